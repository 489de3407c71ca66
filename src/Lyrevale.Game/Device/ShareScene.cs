/*
 * Builds the interface for sharing and connects it to the two behaviours that run it. Build
 * creates the SocialManager first, because the title button calls it, then hands it the finished
 * panel so that a share has something to open. The panel's controller gets references to the
 * labels and the picture it fills in later. Texts given here are only starting values, which the
 * behaviours replace in the run's language.
 */
using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Device;

/// <summary>
/// Sharing's part of the scene: the social manager, the share panel over the other panels, and the game's share
/// button at the room's upper left, below where the composing bar runs.
/// </summary>
public static class ShareScene
{
    private static readonly Vector2 WindowSize = new(640, 1010);
    private const float Inset = 40f;

    public static ShareSceneParts Build(MainSceneContext ctx)
    {
        var social = ctx.AddManager<SocialManager>("SocialManager");
        var panel = BuildPanel(ctx, social);
        social.SharePanel = panel;
        var button = BuildTitleShareButton(ctx, social);
        return new ShareSceneParts(social, panel, button);
    }

    /// <summary>
    /// The controller is attached before the buttons are made, since their listeners are bound to
    /// its methods.
    /// </summary>
    private static SharePanelCtrl BuildPanel(MainSceneContext ctx, SocialManager social)
    {
        var panel = UiKit.Modal(ctx.Popups, "SharePanel", WindowSize, out var window);
        var ctrl = panel.AddComponent<SharePanelCtrl>();
        // The controller needs this reference to open and close the window and to tell whether it
        // is open.
        ctrl.Panel = panel;
        ctrl.TitleText = UiKit.TitlePlate(window, "ShareTitleText", "シェア");
        UiKit.CloseButton(window, "ShareCloseBtn", ctrl.PushShareCloseBtn);

        var frame = UiKit.Ui(window, "SharePictureFrame");
        // The bands stack downwards: the picture ends at 70 + 360 = 430, the message runs from 446
        // to 746, the address from 760 to 804 and the status line from 808 to 848. Changing one
        // height means moving those below it.
        UiKit.Band(frame, Inset, Inset, 70, 360);
        UiKit.Inner(frame);
        var picture = UiKit.Ui(frame, "SharePicture");
        picture.Rect!.Stretch(10, 10, 10, 10);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        ctrl.Picture = image;

        var messageFrame = UiKit.Ui(window, "ShareMessageFrame");
        UiKit.Band(messageFrame, Inset, Inset, 446, 300);
        UiKit.Inner(messageFrame);
        var message = UiKit.Label(messageFrame, "ShareMessageText", string.Empty, 24, UiKit.Ink, align: TextAnchor.UpperLeft);
        message.Owner.Rect!.Stretch(18, 14, 18, 14);
        message.MinFontSize = 14;
        ctrl.MessageText = message;

        var url = UiKit.Label(window, "ShareUrlText", string.Empty, 26, UiKit.PlateEdge, bold: true);
        UiKit.Band(url.Owner, Inset, Inset, 760, 44);
        // The address stays on one line, as its band is only 44 high.
        url.Wrap = false;
        url.MinFontSize = 14;
        ctrl.UrlText = url;

        var status = UiKit.Label(window, "ShareStatusText", string.Empty, 24, UiKit.SoftInk);
        UiKit.Band(status.Owner, Inset, Inset, 808, 40);
        status.Wrap = false;
        status.MinFontSize = 14;
        ctrl.StatusText = status;

        var copy = UiKit.MakeButton(window, "ShareCopyBtn", UiKit.Go, new Vector2(260, UiKit.ButtonHeight));
        ctrl.CopyLabel = UiKit.ButtonLabel(copy.Owner, "ShareCopyText", "コピー", UiKit.Go, 30);
        copy.AddListener(ctrl.PushShareCopyBtn);
        var folder = UiKit.MakeButton(window, "ShareFolderBtn", UiKit.Neutral, new Vector2(260, UiKit.ButtonHeight));
        ctrl.FolderLabel = UiKit.ButtonLabel(folder.Owner, "ShareFolderText", "画像のフォルダ", UiKit.Neutral, 28);
        folder.AddListener(ctrl.PushShareFolderBtn);
        // Two buttons of 260 with 40 between them fill 560, the window's 640 less an inset on each
        // side.
        UiKit.BottomRow(copy, folder, 260, 40);
        return ctrl;
    }

    private static Engine.Core.SceneObject BuildTitleShareButton(MainSceneContext ctx, SocialManager social)
    {
        // Half the button's size is taken off because the position is that of its centre; this
        // leaves 10 between the plate's bottom and the button's upper edge.
        var y = -CreatingBarScene.PlateBottom - 10 - (UiKit.RoundButtonSize / 2);
        var button = UiKit.RoundIconButton(ctx.Header, "TitleShareBtn", Art.SpriteNames.IconShare, new Vector2(HeaderScene.Margin + (UiKit.RoundButtonSize / 2), y));
        var r = button.Rect!;
        // Anchored to the header's upper left corner, which the offsets above are measured from.
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        button.GetComponent<Button>()!.AddListener(social.TitleShareClick);
        var label = UiKit.HoverCaptionLabel(button, "Label", "シェア");
        var lr = label.Owner.Rect!;
        lr.AnchorMin = lr.AnchorMax = new Vector2(0, 0);
        // With its upper left corner pinned to the button's lower left, the caption hangs below
        // and grows to the right, away from the screen's edge.
        lr.Pivot = new Vector2(0, 1);
        social.TitleShareLabel = label;
        return button;
    }
}
