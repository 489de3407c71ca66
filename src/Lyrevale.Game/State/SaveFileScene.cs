/*
 * Builds the controls of the export and import dialog in a modal among the popups and hands them
 * to a SaveFileDialogCtrl, which runs the dialog from then on. The labels start empty because the
 * controller's Open writes them for the chosen direction each time. OK and the entry's own submit
 * both lead to the controller's Submit, while cancel only closes the panel.
 */
using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The export and import dialog over the backups: a title, the file name being typed, a status line, OK and cancel.</summary>
public static class SaveFileScene
{
    private static readonly Vector2 WindowSize = new(640, 520);

    public static SaveFileDialogCtrl Build(MainSceneContext ctx)
    {
        var ctrl = ctx.AddManager<SaveFileDialogCtrl>("SaveFileDialogCtrl");
        var panel = UiKit.Modal(ctx.Popups, "SaveFilePanel", WindowSize, out var window);
        ctrl.Panel = panel;
        ctrl.TitleText = UiKit.TitlePlate(window, "SaveFileTitleText", string.Empty, 340);

        var caption = UiKit.Label(window, "SaveFileCaption", string.Empty, 26, UiKit.SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 16, wrap: false);
        UiKit.Band(caption.Owner, 44, 44, 70, 44);
        ctrl.CaptionText = caption;

        var box = UiKit.Ui(window, "SaveFileNameBox");
        UiKit.Band(box, 36, 36, 118, 110);
        UiKit.Inner(box);
        var name = UiKit.Label(box, "SaveFileNameText", string.Empty, 26, UiKit.Ink, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 14);
        name.Owner.Rect!.Stretch(16, 8, 16, 8);
        var entry = box.AddComponent<TextEntry>();
        entry.Label = name;
        entry.Submitted += ctrl.Submit;
        // Submit returns at once while Entry is null, so without this neither OK nor the entry
        // would do anything.
        ctrl.Entry = entry;

        var status = UiKit.Label(window, "SaveFileStatusText", string.Empty, 24, UiKit.Warm, minFontSize: 14);
        UiKit.Band(status.Owner, 40, 40, 236, 120);
        ctrl.StatusText = status;

        (ctrl.CancelLabel, ctrl.OkLabel) = UiKit.AnswerRow(window, "SaveFileCancelBtn", ctrl.Close, "SaveFileOKBtn", ctrl.Submit);
        return ctrl;
    }
}
