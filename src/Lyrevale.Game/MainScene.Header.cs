using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

public static partial class MainScene
{
    /// <summary>Height of the header band at the top of the design space.</summary>
    public const float HeaderHeight = 120f;

    // The warm palette shared by the header, notices and cost labels.
    internal static readonly Color Cream = Color.FromHex("#FFF3DC");
    internal static readonly Color Ink = Color.FromHex("#4A2E22");
    internal static readonly Color Accent = Color.FromHex("#F08A4B");
    internal static readonly Color Muted = Color.FromHex("#B9A08E");

    private const float CounterHeight = 52f;
    private const float CounterIconSize = 64f;
    private const float HeaderMargin = 12f;
    private const float MoneyCounterWidth = 298f;
    private const float DiamondCounterWidth = 232f;
    private const float CounterGap = 10f;

    /// <summary>Round icon buttons of the header (settings, song history): their size, and the icon on their face.</summary>
    internal const float RoundButtonSize = 68f;
    private const float RoundButtonIcon = 44f;

    internal static readonly Color CounterInk = Color.FromHex("#FFF3DC");
    internal static readonly Color CaptionBack = Color.FromHex("#4A2E22").WithAlpha(0.92f);

    /// <summary>
    /// The header band: the money counter (one for Japanese, whose text carries its own unit, and one with a coin
    /// for the other languages), the diamond counter and the settings button with its two positions. The song
    /// history's round button joins it from the sales part, left of the settings button.
    /// </summary>
    static partial void BuildHeader(MainSceneContext ctx)
    {
        var data = ctx.Managers.Find("GameDataManager")!.RequireComponent<GameDataManager>();

        var bar = Ui(ctx.Header, "HeaderBar");
        var barRect = bar.Rect!;
        barRect.AnchorMin = new Vector2(0, 1);
        barRect.AnchorMax = new Vector2(1, 1);
        barRect.Pivot = new Vector2(0.5f, 1);
        barRect.SizeDelta = new Vector2(0, HeaderHeight);
        barRect.AnchoredPosition = Vector2.Zero;
        UiSkin.Sliced(bar, SpriteNames.Hud);

        var x = HeaderMargin;

        // Japanese: "お金:…円" says what it is; no icon needed.
        var moneyJa = CounterBox(bar, "MoneyForJa", x, MoneyCounterWidth, withIcon: false);
        data.MoneyForJa = moneyJa;
        data.MoneyTextJa = CounterText(moneyJa, "MoneyTextJa", 18, 20);

        var moneyOther = CounterBox(bar, "MoneyForOthers", x, MoneyCounterWidth, withIcon: true);
        CounterIcon(moneyOther, MoneyIcon(moneyOther, "MoneyIcon", CounterIconSize));
        data.MoneyForOthers = moneyOther;
        data.MoneyTextOther = CounterText(moneyOther, "MoneyTextOther", CounterIconSize + 4, 20);
        x += MoneyCounterWidth + CounterGap;

        var dia = CounterBox(bar, "DiamondCounter", x, DiamondCounterWidth, withIcon: true);
        CounterIcon(dia, DiamondIcon(dia, "DiamondIcon", CounterIconSize));
        data.DiamondText = CounterText(dia, "DiamondText", CounterIconSize + 4, 20);

        // The settings button rests at the header's right end; while a composition runs it steps down below the
        // composing bar, which spans the width under the header.
        var right = -HeaderMargin - (RoundButtonSize / 2);
        var defaultPos = SettingsAnchor(bar, "SettingsBtnDefaultPos", new Vector2(right, -HeaderHeight / 2));
        var creatingPos = SettingsAnchor(bar, "SettingsBtnPos", new Vector2(right, -(HeaderHeight - CreatingPlateTuck + CreatingPlateHeight) - 10 - (RoundButtonSize / 2)));
        data.SettingsBtnDefaultPos = defaultPos.Transform;
        data.SettingsBtnPos = creatingPos.Transform;

        var settings = RoundIconButton(bar, "SettingsBtn", SpriteNames.IconSettings, defaultPos.Rect!.AnchoredPosition);
        settings.GetComponent<Button>()!.AddListener(data.ShowSettingPanel);
        var label = HoverCaptionLabel(settings, "Label", "設定");
        var localize = label.Owner.AddComponent<LocalizeText>();
        localize.text = label;
        localize.langID = "Settings";
        data.SettingsBtn = settings.Transform;
    }

    /// <summary>Top of the composing bar under the header, and its height.</summary>
    public const float CreatingBarTop = HeaderHeight + 4f;
    public const float CreatingBarHeight = 64f;

    /// <summary>The composing row's plate: how far it tucks under the header and its height.</summary>
    private const float CreatingPlateTuck = 10f;
    private const float CreatingPlateHeight = CreatingPlateTuck + 4f + CreatingBarHeight + 14f;

    private const float TimeFrameHeight = 44f;
    private const float TimeFrameInset = 6f;
    private const float ClockSize = 60f;
    private const float SkipWidth = 110f;

    /// <summary>
    /// The composing bar under the header: a clock, the time bar (the art kit's frame with a sliced fill that
    /// grows with progress) with the remaining time on it, and the skip button beside it when skipping is
    /// offered. The time bar's wrap reaches past its area when alone and stops short of it beside the skip button.
    /// </summary>
    private static void BuildCreatingBar(MainSceneContext ctx, CreateManager cm)
    {
        // A second row of the header: its plate tucks under the header's lower edge (drawn first, so the header's
        // buttons and their names stay over it), the bar sits on it.
        var header = Ui(ctx.Header, "CreatingHeader");
        var hr = header.Rect!;
        hr.AnchorMin = new Vector2(0, 1);
        hr.AnchorMax = new Vector2(1, 1);
        hr.Pivot = new Vector2(0.5f, 1);
        hr.SizeDelta = new Vector2(0, CreatingPlateHeight);
        hr.AnchoredPosition = new Vector2(0, -(HeaderHeight - CreatingPlateTuck));
        UiSkin.Sliced(header, SpriteNames.Hud);
        header.SetAsFirstSibling();
        var row = Ui(header, "CreatingBar");
        var rr = row.Rect!;
        rr.AnchorMin = new Vector2(0, 1);
        rr.AnchorMax = new Vector2(1, 1);
        rr.Pivot = new Vector2(0.5f, 1);
        rr.SizeDelta = new Vector2(-2 * HeaderMargin, CreatingBarHeight);
        rr.AnchoredPosition = new Vector2(0, -(CreatingBarTop - HeaderHeight + CreatingPlateTuck));

        // The area ends short of the bar's right edge by that much, so the wrap's +15 still stays inside.
        const float areaRight = 24f;
        var area = Ui(row, "TimeBarArea");
        area.Rect!.Stretch(ClockSize / 2, 0, areaRight, 0);
        var wrap = Ui(area, "TimeBarWrap");
        var wrapRect = wrap.Rect!;
        wrapRect.AnchorMin = Vector2.Zero;
        wrapRect.AnchorMax = Vector2.One;
        wrapRect.Pivot = new Vector2(0, 0.5f);
        wrapRect.SizeDelta = Vector2.Zero;
        wrapRect.AnchoredPosition = Vector2.Zero;
        wrapRect.OffsetMax = CreateManager.TimeBarFullWidth;

        var frame = Ui(wrap, "TimeBarBG");
        var inset = (CreatingBarHeight - TimeFrameHeight) / 2;
        frame.Rect!.Stretch(0, inset, 0, inset);
        UiSkin.Sliced(frame, SpriteNames.TimeBarFrame).RaycastTarget = false;
        var track = Ui(frame, "TimeBarTrack");
        track.Rect!.Stretch(TimeFrameInset, TimeFrameInset, TimeFrameInset, TimeFrameInset);
        var fillObj = Ui(track, "TimeBar");
        var fr = fillObj.Rect!;
        fr.AnchorMin = Vector2.Zero;
        fr.AnchorMax = new Vector2(0, 1);
        fr.Pivot = new Vector2(1, 0.5f);
        fr.SizeDelta = new Vector2(TimeBarFill.MinWidth, 0);
        fr.AnchoredPosition = new Vector2(TimeBarFill.MinWidth, 0);
        var fill = UiSkin.Sliced(fillObj, SpriteNames.TimeBarFill);
        fill.RaycastTarget = false;
        fill.FillAmount = 0;
        var grow = fillObj.AddComponent<TimeBarFill>();
        grow.Fill = fill;
        grow.Track = track.Rect;
        grow.NormalSprite = SpriteNames.TimeBarFill;
        grow.BonusSprite = SpriteNames.TimeBarFillBonus;

        var time = Label(wrap, "TimeText", "0:00", 28, Color.White);
        time.Owner.Rect!.Stretch(ClockSize / 2, inset, 8, inset);
        time.Bold = true;
        time.Wrap = false;
        var outline = time.Owner.AddComponent<CircleOutline>();
        outline.EffectColor = Color.FromHex("#3E2A20");
        outline.Distance = 2f;
        outline.Copies = 8;

        var clock = Ui(row, "ClockIcon");
        clock.Rect!.AnchorMin = clock.Rect.AnchorMax = new Vector2(0, 0.5f);
        clock.Rect.SizeDelta = new Vector2(ClockSize, ClockSize);
        clock.Rect.AnchoredPosition = new Vector2(ClockSize / 2, 0);
        UiSkin.Picture(clock, SpriteNames.IconClock).RaycastTarget = false;

        var skip = Ui(row, "SkipBtn");
        var sr = skip.Rect!;
        sr.AnchorMin = sr.AnchorMax = new Vector2(1, 0.5f);
        sr.Pivot = new Vector2(1, 0.5f);
        sr.SizeDelta = new Vector2(SkipWidth, CreatingBarHeight - 4);
        sr.AnchoredPosition = Vector2.Zero;
        skip.AddComponent<Button>().AddListener(cm.SkipCompose);
        UiSkin.Button(skip, "coral");
        var skipFace = Ui(skip, "SkipFace");
        skipFace.Rect!.Stretch();
        var skipNudge = skip.AddComponent<PressNudge>();
        skipNudge.Button = skip.GetComponent<Button>();
        skipNudge.Content = skipFace.Rect;
        var skipIcon = Ui(skipFace, "SkipIcon");
        skipIcon.Rect!.AnchorMin = skipIcon.Rect.AnchorMax = new Vector2(0, 0.5f);
        skipIcon.Rect.SizeDelta = new Vector2(32, 32);
        skipIcon.Rect.AnchoredPosition = new Vector2(8 + 16, 3);
        UiSkin.Picture(skipIcon, "icon/skip").RaycastTarget = false;
        var skipCost = CostOnButton(skipFace, "SkipDiaCostText", 22);
        skipCost.Owner.Rect!.Stretch(42, 8, 6, 2);
        var skipText = HoverCaptionLabel(skip, "SkipText", "今すぐ完成", toTheLeft: true);
        skip.SetActive(false);
        header.SetActive(false);

        cm.CreatingHeader = header;
        cm.TimeBar = fill;
        cm.TimeBarTransform = wrapRect;
        cm.TimeText = time;
        cm.SkipBtn = skip;
        cm.SkipText = skipText;
        cm.SkipDiaCostText = skipCost;
        cm.FontRoots.Add(header);
    }

    /// <summary>A diamond price on a button: the art kit's diamond and the number, or a word alone, centred.</summary>
    private static DiaCostTextCtrl CostOnButton(SceneObject parent, string name, float size)
    {
        var o = Ui(parent, name);
        var ctrl = o.AddComponent<DiaCostTextCtrl>();
        var icon = Ui(o, "DiaImg");
        icon.Rect!.AnchorMin = icon.Rect.AnchorMax = new Vector2(0, 0.5f);
        icon.Rect.SizeDelta = new Vector2(size + 2, size + 2);
        icon.Rect.AnchoredPosition = new Vector2((size + 2) / 2, 0);
        UiSkin.Picture(icon, SpriteNames.IconDiamond).RaycastTarget = false;
        var text = Label(o, "DiaCostText", string.Empty, size, Color.White);
        text.Owner.Rect!.Stretch();
        text.Bold = true;
        text.Wrap = false;
        ctrl.diaImg = icon;
        ctrl.diaCostText = text;
        return ctrl;
    }

    /// <summary>Where the header's second round button (the song history) stands: left of the settings button.</summary>
    internal static Vector2 HeaderSecondButtonPosition =>
        new(-HeaderMargin - (RoundButtonSize * 1.5f) - CounterGap, -HeaderHeight / 2);

    /// <summary>A round cream button with an icon on its face, anchored at the header's top right.</summary>
    internal static SceneObject RoundIconButton(SceneObject parent, string name, string icon, Vector2 position)
    {
        var o = Ui(parent, name);
        var r = o.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(1, 1);
        r.SizeDelta = new Vector2(RoundButtonSize, RoundButtonSize * 102f / 96f);
        r.AnchoredPosition = position;
        o.AddComponent<Button>();
        UiSkin.RoundButton(o, "cream");
        var face = Ui(o, "Icon");
        face.Rect!.SizeDelta = new Vector2(RoundButtonIcon, RoundButtonIcon);
        face.Rect.AnchoredPosition = new Vector2(0, 2);
        UiSkin.Picture(face, icon).RaycastTarget = false;
        var nudge = o.AddComponent<PressNudge>();
        nudge.Button = o.GetComponent<Button>();
        nudge.Content = face.Rect;
        return o;
    }

    /// <summary>
    /// The name of an icon button, shown under it (or to its left) while hovered: a dark capsule with cream text,
    /// faded out otherwise (it stays in the scene so the localization pass fills it).
    /// </summary>
    internal static Text HoverCaptionLabel(SceneObject button, string name, string authored, bool toTheLeft = false)
    {
        var o = Ui(button, name);
        var r = o.Rect!;
        r.SizeDelta = new Vector2(170, 44);
        if (toTheLeft)
        {
            r.AnchorMin = r.AnchorMax = new Vector2(0, 0.5f);
            r.Pivot = new Vector2(1, 0.5f);
            r.AnchoredPosition = new Vector2(-8, 0);
        }
        else
        {
            // Under the button, flush with its right edge: these buttons stand at the screen's right.
            r.AnchorMin = r.AnchorMax = new Vector2(1, 0);
            r.Pivot = new Vector2(1, 1);
            r.AnchoredPosition = new Vector2(0, -8);
        }

        var back = o.AddComponent<Image>();
        back.Color = CaptionBack;
        back.CornerRadius = 22;
        back.RaycastTarget = false;
        var text = o.AddComponent<Text>();
        text.Value = authored;
        text.FontSize = 24;
        text.MinFontSize = 14;
        text.Color = CounterInk;
        text.Bold = true;
        text.Wrap = false;
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var hover = button.AddComponent<HoverCaption>();
        hover.Button = button.GetComponent<Button>();
        hover.Caption = group;
        return text;
    }

    /// <summary>The art kit's coin, kept at its shape inside a square of <paramref name="size"/>.</summary>
    public static SceneObject MoneyIcon(SceneObject parent, string name, float size) => Icon(parent, name, SpriteNames.IconMoney, size);

    /// <summary>The art kit's diamond, kept at its shape inside a square of <paramref name="size"/>.</summary>
    public static SceneObject DiamondIcon(SceneObject parent, string name, float size) => Icon(parent, name, SpriteNames.IconDiamond, size);

    private static SceneObject Icon(SceneObject parent, string name, string sprite, float size)
    {
        var icon = Ui(parent, name);
        icon.Rect!.AnchorMin = icon.Rect.AnchorMax = new Vector2(0, 0.5f);
        icon.Rect.SizeDelta = new Vector2(size, size);
        UiSkin.Picture(icon, sprite).RaycastTarget = false;
        return icon;
    }

    /// <summary>
    /// A label with its text authored in Japanese; with <paramref name="langID"/> it is filled from the string
    /// table at set-up.
    /// </summary>
    public static Text Label(SceneObject parent, string name, string authored, float fontSize, Color color, string? langID = null)
    {
        var o = Ui(parent, name);
        var text = o.AddComponent<Text>();
        text.Value = authored;
        text.FontSize = fontSize;
        text.MinFontSize = 14;
        text.Color = color;
        if (langID is not null)
        {
            var localize = o.AddComponent<LocalizeText>();
            localize.text = text;
            localize.langID = langID;
        }

        return text;
    }

    /// <summary>
    /// A counter: a dark capsule the height of <see cref="CounterHeight"/>, with room on its left for an icon
    /// that overhangs it (the icon's centre sits on the capsule's rounded end).
    /// </summary>
    private static SceneObject CounterBox(SceneObject bar, string name, float left, float width, bool withIcon)
    {
        var box = Ui(bar, name);
        var r = box.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 0.5f);
        r.SizeDelta = new Vector2(width, CounterIconSize);
        r.AnchoredPosition = new Vector2(left, -HeaderHeight / 2);
        var capsule = Ui(box, "Capsule");
        capsule.Rect!.AnchorMin = new Vector2(0, 0.5f);
        capsule.Rect.AnchorMax = new Vector2(1, 0.5f);
        var inset = withIcon ? CounterIconSize / 2 : 0;
        capsule.Rect.OffsetMin = new Vector2(inset, -CounterHeight / 2);
        capsule.Rect.OffsetMax = new Vector2(0, CounterHeight / 2);
        UiSkin.Sliced(capsule, SpriteNames.Counter).RaycastTarget = false;
        return box;
    }

    private static void CounterIcon(SceneObject box, SceneObject icon) => icon.Rect!.AnchoredPosition = new Vector2(CounterIconSize / 2, 0);

    private static Text CounterText(SceneObject box, string name, float left, float right)
    {
        var text = Label(box, name, "0", 30, CounterInk);
        text.Owner.Rect!.Stretch(left, 8, right, 8);
        text.Alignment = TextAnchor.MiddleRight;
        text.Wrap = false;
        text.Bold = true;
        return text;
    }

    private static SceneObject SettingsAnchor(SceneObject bar, string name, Vector2 position)
    {
        var o = Ui(bar, name);
        o.Rect!.AnchorMin = o.Rect.AnchorMax = new Vector2(1, 1);
        o.Rect.SizeDelta = new Vector2(RoundButtonSize, RoundButtonSize);
        o.Rect.AnchoredPosition = position;
        return o;
    }
}
