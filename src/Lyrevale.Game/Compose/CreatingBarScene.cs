using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The composing bar, a second row of the header while a song is composed: a clock, the time bar (the art kit's
/// frame with a sliced fill that grows with progress) with the remaining time on it, and the skip button beside
/// it when skipping is offered.
/// </summary>
public static class CreatingBarScene
{
    /// <summary>Top of the composing bar under the header, and its height.</summary>
    public const float CreatingBarTop = HeaderScene.HeaderHeight + 4f;
    public const float CreatingBarHeight = 64f;

    /// <summary>The composing row's plate: how far it tucks under the header and its height.</summary>
    private const float CreatingPlateTuck = 10f;
    private const float CreatingPlateHeight = CreatingPlateTuck + 4f + CreatingBarHeight + 14f;

    /// <summary>How far below the screen's top the composing row's plate reaches.</summary>
    internal const float PlateBottom = HeaderScene.HeaderHeight - CreatingPlateTuck + CreatingPlateHeight;

    private const float TimeFrameHeight = 44f;
    private const float TimeFrameInset = 6f;
    private const float ClockSize = 60f;
    private const float SkipWidth = 110f;

    /// <summary>
    /// The composing bar under the header: a clock, the time bar (the art kit's frame with a sliced fill that
    /// grows with progress) with the remaining time on it, and the skip button beside it when skipping is
    /// offered. The time bar's wrap reaches past its area when alone and stops short of it beside the skip button.
    /// </summary>
    public static void Build(MainSceneContext ctx, CreateManager cm)
    {
        // A second row of the header: its plate tucks under the header's lower edge (drawn first, so the header's
        // buttons and their names stay over it), the bar sits on it.
        var header = UiKit.Rect(ctx.Header, "CreatingHeader", UiKit.TopLeft, UiKit.TopRight, UiKit.TopCentre, new Vector2(0, CreatingPlateHeight), new Vector2(0, -(HeaderScene.HeaderHeight - CreatingPlateTuck)));
        UiSkin.Sliced(header, SpriteNames.Hud);
        header.SetAsFirstSibling();
        var row = UiKit.Rect(header, "CreatingBar", UiKit.TopLeft, UiKit.TopRight, UiKit.TopCentre, new Vector2(-2 * HeaderScene.Margin, CreatingBarHeight), new Vector2(0, -(CreatingBarTop - HeaderScene.HeaderHeight + CreatingPlateTuck)));

        // The area ends short of the bar's right edge by that much, so the wrap's +15 still stays inside.
        const float areaRight = 24f;
        var area = UiKit.Ui(row, "TimeBarArea");
        area.Rect!.Stretch(ClockSize / 2, 0, areaRight, 0);
        var wrap = UiKit.Rect(area, "TimeBarWrap", Vector2.Zero, Vector2.One, UiKit.MiddleLeft, Vector2.Zero, Vector2.Zero);
        var wrapRect = wrap.Rect!;
        wrapRect.OffsetMax = ComposingBar.FullWidth;

        var frame = UiKit.Ui(wrap, "TimeBarBG");
        var inset = (CreatingBarHeight - TimeFrameHeight) / 2;
        frame.Rect!.Stretch(0, inset, 0, inset);
        UiSkin.Sliced(frame, SpriteNames.TimeBarFrame).RaycastTarget = false;
        var track = UiKit.Ui(frame, "TimeBarTrack");
        track.Rect!.Stretch(TimeFrameInset, TimeFrameInset, TimeFrameInset, TimeFrameInset);
        var fillObj = UiKit.Rect(track, "TimeBar", Vector2.Zero, UiKit.TopLeft, UiKit.MiddleRight, new Vector2(TimeBarFill.MinWidth, 0), new Vector2(TimeBarFill.MinWidth, 0));
        var fill = UiSkin.Sliced(fillObj, SpriteNames.TimeBarFill);
        fill.RaycastTarget = false;
        fill.FillAmount = 0;
        var grow = fillObj.AddComponent<TimeBarFill>();
        grow.Fill = fill;
        grow.Track = track.Rect;
        grow.NormalSprite = SpriteNames.TimeBarFill;
        grow.BonusSprite = SpriteNames.TimeBarFillBonus;

        var time = UiKit.Label(wrap, "TimeText", "0:00", 28, Color.White, bold: true, minFontSize: 14, wrap: false);
        time.Owner.Rect!.Stretch(ClockSize / 2, inset, 8, inset);
        UiKit.Outline(time, Color.FromHex("#3E2A20"));

        UiKit.Icon(row, "ClockIcon", SpriteNames.IconClock, UiKit.MiddleLeft, UiKit.Centre, ClockSize, new Vector2(ClockSize / 2, 0));

        var skip = UiKit.Rect(row, "SkipBtn", UiKit.MiddleRight, UiKit.MiddleRight, new Vector2(SkipWidth, CreatingBarHeight - 4), Vector2.Zero);
        skip.AddComponent<Button>().AddListener(cm.SkipCompose);
        UiSkin.Button(skip, "coral");
        var skipFace = UiKit.Stretched(skip, "SkipFace");
        var skipNudge = skip.AddComponent<PressNudge>();
        skipNudge.Button = skip.GetComponent<Button>();
        skipNudge.Content = skipFace.Rect;
        UiKit.Icon(skipFace, "SkipIcon", "icon/skip", UiKit.MiddleLeft, UiKit.Centre, 32, new Vector2(8 + 16, 3));
        var skipCost = CostOnButton(skipFace, "SkipDiaCostText", 22);
        skipCost.Owner.Rect!.Stretch(42, 8, 6, 2);
        var skipText = UiKit.HoverCaptionLabel(skip, "SkipText", "今すぐ完成", toTheLeft: true);
        skip.SetActive(false);
        header.SetActive(false);

        cm.Bar.Header = header;
        cm.Bar.Fill = fill;
        cm.Bar.Wrap = wrapRect;
        cm.Bar.Time = time;
        cm.Bar.Skip = skip;
        cm.Bar.SkipCaption = skipText;
        cm.Prices.Skip = skipCost;
    }

    /// <summary>A diamond price on a button: the art kit's diamond and the number, or a word alone, centred.</summary>
    private static DiaCostTextCtrl CostOnButton(SceneObject parent, string name, float size)
    {
        var o = UiKit.Ui(parent, name);
        var ctrl = o.AddComponent<DiaCostTextCtrl>();
        var icon = UiKit.Icon(o, "DiaImg", SpriteNames.IconDiamond, UiKit.MiddleLeft, UiKit.Centre, size + 2, new Vector2((size + 2) / 2, 0));
        var text = UiKit.Label(o, "DiaCostText", string.Empty, size, Color.White, bold: true, minFontSize: 14, wrap: false);
        text.Owner.Rect!.Stretch();
        ctrl.diaImg = icon.Owner;
        ctrl.diaCostText = text;
        return ctrl;
    }
}
