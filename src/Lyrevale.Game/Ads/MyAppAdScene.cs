/*
 * Builds the promotion's objects and wires them to one MyAppAd, which later fills in the picture
 * and opens or closes the panel. The notice hangs on the overlay instead of the modal window, so
 * it can still appear after a tap has hidden the panel.
 */
using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Ads;

/// <summary>The cross-promotion's part of the scene: its manager, the modal panel with the picture and a close button, and its notice.</summary>
public static class MyAppAdScene
{
    public const string PanelName = "MyAppAdPanel";

    private static readonly Vector2 WindowSize = new(640, 960);

    public static MyAppAd Build(MainSceneContext ctx)
    {
        var ad = ctx.AddManager<MyAppAd>("MyAppAd");
        var panel = UiKit.Modal(ctx.Popups, PanelName, WindowSize, out var window);
        ad.ModalPanel = panel;

        var picture = UiKit.Ui(window, "MyAppAdImg");
        // Leaves 592 by 912 of the 640 by 960 window; PreserveAspect keeps a downloaded picture of
        // other proportions undistorted.
        picture.Rect!.Stretch(24, 24, 24, 24);
        var image = picture.AddComponent<Image>();
        image.PreserveAspect = true;
        ad.RawImg = image;
        picture.AddComponent<Button>().AddListener(ad.PushMyAppAd);
        UiKit.CloseButton(window, "MyAppAdCloseBtn", ad.PushCloseBtn);

        var box = UiKit.Rect(ctx.Overlay, "MyAppAdNotice", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(600, 96), new Vector2(0, 260));
        UiKit.Fill(box, UiKit.CaptionBack, 24).RaycastTarget = false;
        var notice = UiKit.Label(box, "MyAppAdNoticeText", string.Empty, 26, UiKit.CounterInk, bold: true);
        notice.Owner.Rect!.Stretch(16, 8, 16, 8);
        notice.RaycastTarget = false;
        // MyAppAd switches the text's parent on and off, so the label must stay directly under
        // this box.
        box.SetActive(false);
        ad.NoticeText = notice;
        return ad;
    }
}
