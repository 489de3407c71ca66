using System.Numerics;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>The "progress is not being saved" notice: a dark caption over the room, below the header and the share button, that takes no taps.</summary>
public static class SaveNoticeScene
{
    public const string NoticeName = "SaveNotice";

    public static SaveNoticeCtrl Build(MainSceneContext ctx)
    {
        var ctrl = ctx.AddManager<SaveNoticeCtrl>("SaveNoticeCtrl");
        var notice = UiKit.Rect(ctx.Overlay, NoticeName, UiKit.TopCentre, UiKit.TopCentre, new Vector2(640, 120), new Vector2(0, -300));
        UiKit.Fill(notice, UiKit.CaptionBack, radius: 24).RaycastTarget = false;
        var text = UiKit.Label(notice, "SaveNoticeText", string.Empty, 28, UiKit.CounterInk, bold: true, minFontSize: 18, wrap: false);
        text.Owner.Rect!.Stretch(24, 12, 24, 12);
        notice.SetActive(false);
        ctrl.Notice = notice;
        ctrl.NoticeText = text;
        return ctrl;
    }
}
