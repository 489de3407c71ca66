/*
 * Builds three modal panels in code: the backup list, its yes/no confirmation and the damaged-save
 * offer. Build creates the BackupPanelCtrl first, because the buttons are wired to its methods,
 * then calls Row for each slot, Confirm and Damage, which store their panels and labels on that
 * same controller. Nothing is kept in this class: presses go to the controller or to the file
 * dialog, and later changes to the texts go through the references the controller holds.
 */
using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// The restore screen (the backups, newest first, each with its date, what made it, its level, money and room), its
/// confirmation, and the offer of the newest good backup when the save was found damaged, which stands over
/// everything, the tutorial too.
/// </summary>
public static class BackupScene
{
    /// <summary>
    /// The number of row objects built, so a longer list of backups has no slot past index 11. The
    /// last row starts at 12 + 11 × 74 = 826 and ends at 896, while the list is 1160 - 120 - 44 =
    /// 996 high less one button height; check that sum before raising this or the row sizes.
    /// </summary>
    public const int RowCount = 12;

    private static readonly Vector2 WindowSize = new(640, 1160);
    private const float RowHeight = 70f;
    private const float RowGap = 4f;

    public static BackupPanelCtrl Build(MainSceneContext ctx, SaveFileDialogCtrl files)
    {
        var ctrl = ctx.AddManager<BackupPanelCtrl>("BackupCtrl");
        var panel = UiKit.Modal(ctx.Popups, "BackupPanel", WindowSize, out var window);
        ctrl.Panel = panel;
        // The plate starts with the Japanese title whatever the current language is; keeping it in
        // TitleText lets the controller replace it.
        ctrl.TitleText = UiKit.TitlePlate(window, "BackupTitleText", BackupTexts.Title.getString(LangType.ja), 340);
        UiKit.CloseButton(window, "BackupCloseBtn", ctrl.Close);

        var hint = UiKit.Label(window, "BackupHintText", string.Empty, 26, UiKit.SoftInk, minFontSize: 16, wrap: false);
        UiKit.Band(hint.Owner, 40, 40, 64, 48);
        ctrl.HintText = hint;

        var list = UiKit.Ui(window, "BackupList");
        // The bottom inset leaves room for the export and import buttons, and the top inset of 120
        // starts the list just under the hint, which ends at 64 + 48 = 112.
        list.Rect!.Stretch(32, 44 + UiKit.ButtonHeight, 32, 120);
        UiKit.Inner(list);
        for (var i = 0; i < RowCount; i++)
        {
            // Rows are added in index order, so a row's place in ctrl.Rows equals the index its
            // button passes to Choose.
            ctrl.Rows.Add(Row(list, ctrl, i));
        }

        var export = UiKit.MakeButton(window, "SaveExportBtn", UiKit.Neutral, new Vector2(240, UiKit.ButtonHeight));
        export.Owner.AddComponent<OwnCaption>().Bind(UiKit.ButtonLabel(export.Owner, "Label", string.Empty, UiKit.Neutral, 30), BackupTexts.Export);
        // Both buttons open the same dialog; only the import flag tells it which way the save
        // travels.
        export.AddListener(() => files.Open(import: false));
        var import = UiKit.MakeButton(window, "SaveImportBtn", UiKit.Neutral, new Vector2(240, UiKit.ButtonHeight));
        import.Owner.AddComponent<OwnCaption>().Bind(UiKit.ButtonLabel(import.Owner, "Label", string.Empty, UiKit.Neutral, 30), BackupTexts.Import);
        import.AddListener(() => files.Open(import: true));
        UiKit.BottomRow(export, import, 240, 30);

        Confirm(ctx, ctrl);
        Damage(ctx, ctrl);
        return ctrl;
    }

    private static BackupPanelCtrl.Row Row(SceneObject list, BackupPanelCtrl ctrl, int index)
    {
        // The zero size is only a starting value, since the band on the next line sets the row's
        // place and height.
        var button = UiKit.MakeButton(list, "BackupRow" + index.ToString(CultureInfo.InvariantCulture), "cream", Vector2.Zero);
        UiKit.Band(button.Owner, 14, 14, 12 + (index * (RowHeight + RowGap)), RowHeight);
        var when = UiKit.Label(button.Owner, "WhenText", string.Empty, 25, UiKit.Ink, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        // The 70-high row is split in two: the date spans 4 to 34 from the top, and the summary
        // starts at 34 and stops just above the button's lip.
        when.Owner.Rect!.Stretch(22, 36, 22, 4);
        var summary = UiKit.Label(button.Owner, "SummaryText", string.Empty, 22, UiKit.SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        summary.Owner.Rect!.Stretch(22, UiKit.Lip + 2, 22, 34);
        // Captures this call's own index parameter. A lambda written inside Build's loop would
        // share one loop variable, and every row would then choose 12.
        button.AddListener(() => ctrl.Choose(index));
        // Rows start hidden, so a slot without a backup stays out of sight until it is activated.
        button.Owner.SetActive(false);
        return new BackupPanelCtrl.Row(button, when, summary);
    }

    private static void Confirm(MainSceneContext ctx, BackupPanelCtrl ctrl)
    {
        var panel = UiKit.Modal(ctx.Popups, "BackupConfirmPanel", new Vector2(580, 420), out var window);
        ctrl.ConfirmPanel = panel;
        var text = UiKit.Label(window, "BackupConfirmText", string.Empty, 30, UiKit.Ink, minFontSize: 16);
        // The bottom inset keeps the message clear of the answer buttons, leaving it 420 - 44 - 52
        // = 324 less one button height.
        text.Owner.Rect!.Stretch(40, 34 + UiKit.ButtonHeight + 18, 40, 44);
        text.LineSpacing = 1.2f;
        ctrl.ConfirmText = text;
        (ctrl.NoLabel, ctrl.YesLabel) = UiKit.AnswerRow(window, "BackupCancelBtn", ctrl.ConfirmNo, "BackupYesBtn", ctrl.ConfirmYes);
    }

    private static void Damage(MainSceneContext ctx, BackupPanelCtrl ctrl)
    {
        // Parented to Overlay, unlike the other two panels, which go to Popups; this is what lifts
        // it above them.
        var panel = UiKit.Modal(ctx.Overlay, "SaveDamagedPanel", new Vector2(620, 560), out var window);
        ctrl.DamagePanel = panel;
        ctrl.DamageTitle = UiKit.TitlePlate(window, "SaveDamagedTitleText", string.Empty, 440, 32);
        var text = UiKit.Label(window, "SaveDamagedText", string.Empty, 28, UiKit.Ink, minFontSize: 16);
        // The top inset is 70 against 44 in the confirmation, because this window also carries a
        // title plate.
        text.Owner.Rect!.Stretch(40, 34 + UiKit.ButtonHeight + 18, 40, 70);
        text.LineSpacing = 1.2f;
        ctrl.DamageText = text;
        (ctrl.FreshLabel, ctrl.ContinueLabel) = UiKit.AnswerRow(window, "SaveDamagedFreshBtn", ctrl.DamageFresh, "SaveDamagedContinueBtn", ctrl.DamageContinue, 230);
    }
}
