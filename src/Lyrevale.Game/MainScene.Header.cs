using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game;

public static partial class MainScene
{
    /// <summary>Height of the header band at the top of the design space.</summary>
    public const float HeaderHeight = 110f;

    // The warm palette shared by the header, notices and cost labels.
    internal static readonly Color HeaderBrown = Color.FromHex("#7A4E3A");
    internal static readonly Color HeaderEdge = Color.FromHex("#5C3A2C");
    internal static readonly Color Cream = Color.FromHex("#FFF3DC");
    internal static readonly Color Ink = Color.FromHex("#4A2E22");
    internal static readonly Color Accent = Color.FromHex("#F08A4B");
    internal static readonly Color Muted = Color.FromHex("#B9A08E");
    internal static readonly Color CoinGold = Color.FromHex("#F2B632");
    internal static readonly Color CoinShine = Color.FromHex("#FFD978");
    internal static readonly Color DiamondBlue = Color.FromHex("#5FC8E8");
    internal static readonly Color DiamondShine = Color.FromHex("#B5ECF8");

    private const float CounterHeight = 72f;
    private const float HeaderMargin = 10f;
    private const float MoneyCounterWidth = 330f;
    private const float DiamondCounterWidth = 230f;
    private const float SettingsBtnWidth = 120f;
    private const float CounterIconSize = 50f;

    /// <summary>
    /// The header band: the money counter (one for Japanese, whose text carries its own unit, and one with a coin
    /// for the other languages), the diamond counter and the settings button with its two positions.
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
        bar.AddComponent<Image>().Color = HeaderBrown;

        var edge = Ui(bar, "HeaderEdge");
        edge.Rect!.AnchorMin = Vector2.Zero;
        edge.Rect.AnchorMax = new Vector2(1, 0);
        edge.Rect.Pivot = new Vector2(0.5f, 0);
        edge.Rect.SizeDelta = new Vector2(0, 6);
        edge.AddComponent<Image>().Color = HeaderEdge;

        var x = HeaderMargin;

        // Japanese: "お金:…円" says what it is; no icon needed.
        var moneyJa = CounterBox(bar, "MoneyForJa", x, MoneyCounterWidth);
        data.MoneyForJa = moneyJa;
        data.MoneyTextJa = CounterText(moneyJa, "MoneyTextJa", 18, 18);

        var moneyOther = CounterBox(bar, "MoneyForOthers", x, MoneyCounterWidth);
        MoneyIcon(moneyOther, "MoneyIcon", CounterIconSize).Rect!.AnchoredPosition = new Vector2(12 + (CounterIconSize / 2), 0);
        data.MoneyForOthers = moneyOther;
        data.MoneyTextOther = CounterText(moneyOther, "MoneyTextOther", 12 + CounterIconSize + 10, 18);
        x += MoneyCounterWidth + HeaderMargin;

        var dia = CounterBox(bar, "DiamondCounter", x, DiamondCounterWidth);
        DiamondIcon(dia, "DiamondIcon", CounterIconSize).Rect!.AnchoredPosition = new Vector2(12 + (CounterIconSize / 2), 0);
        data.DiamondText = CounterText(dia, "DiamondText", 12 + CounterIconSize + 10, 18);

        // The settings button rests in the header; while a composition runs it steps down below the composing bar.
        var defaultPos = SettingsAnchor(bar, "SettingsBtnDefaultPos", new Vector2(-HeaderMargin - (SettingsBtnWidth / 2), -HeaderHeight / 2));
        var creatingPos = SettingsAnchor(bar, "SettingsBtnPos", new Vector2(-HeaderMargin - (SettingsBtnWidth / 2), -HeaderHeight - 110 - (CounterHeight / 2)));
        data.SettingsBtnDefaultPos = defaultPos.Transform;
        data.SettingsBtnPos = creatingPos.Transform;

        var settings = Ui(bar, "SettingsBtn");
        var sr = settings.Rect!;
        sr.AnchorMin = sr.AnchorMax = new Vector2(1, 1);
        sr.SizeDelta = new Vector2(SettingsBtnWidth, CounterHeight);
        sr.AnchoredPosition = defaultPos.Rect!.AnchoredPosition;
        settings.AddComponent<Image>().Color = Accent;
        settings.GetComponent<Image>()!.CornerRadius = 22;
        settings.AddComponent<Button>().AddListener(data.ShowSettingPanel);
        var label = Label(settings, "Label", "設定", 26, Color.White, "Settings");
        label.Owner.Rect!.Stretch(8, 6, 8, 6);
        label.Bold = true;
        data.SettingsBtn = settings.Transform;
    }

    /// <summary>A gold coin drawn as two circles; the art kit's money icon replaces it.</summary>
    public static SceneObject MoneyIcon(SceneObject parent, string name, float size)
    {
        var coin = Ui(parent, name);
        coin.Rect!.AnchorMin = coin.Rect.AnchorMax = new Vector2(0, 0.5f);
        coin.Rect.SizeDelta = new Vector2(size, size);
        var img = coin.AddComponent<Image>();
        img.Color = CoinGold;
        img.CornerRadius = size / 2;
        img.RaycastTarget = false;
        var shine = Ui(coin, "Shine");
        shine.Rect!.SizeDelta = new Vector2(size * 0.62f, size * 0.62f);
        var s = shine.AddComponent<Image>();
        s.Color = CoinShine;
        s.CornerRadius = size * 0.31f;
        s.RaycastTarget = false;
        return coin;
    }

    /// <summary>A diamond drawn as a turned square; the art kit's diamond icon replaces it.</summary>
    public static SceneObject DiamondIcon(SceneObject parent, string name, float size)
    {
        var gem = Ui(parent, name);
        gem.Rect!.AnchorMin = gem.Rect.AnchorMax = new Vector2(0, 0.5f);
        gem.Rect.SizeDelta = new Vector2(size, size);
        var body = Ui(gem, "Body");
        body.Rect!.SizeDelta = new Vector2(size * 0.7f, size * 0.7f);
        body.Transform.LocalRotation = 45;
        var img = body.AddComponent<Image>();
        img.Color = DiamondBlue;
        img.CornerRadius = size * 0.08f;
        img.RaycastTarget = false;
        var shine = Ui(body, "Shine");
        shine.Rect!.SizeDelta = new Vector2(size * 0.3f, size * 0.3f);
        var s = shine.AddComponent<Image>();
        s.Color = DiamondShine;
        s.RaycastTarget = false;
        return gem;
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

    private static SceneObject CounterBox(SceneObject bar, string name, float left, float width)
    {
        var box = Ui(bar, name);
        var r = box.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 0.5f);
        r.SizeDelta = new Vector2(width, CounterHeight);
        r.AnchoredPosition = new Vector2(left, -HeaderHeight / 2);
        var img = box.AddComponent<Image>();
        img.Color = Cream;
        img.CornerRadius = CounterHeight / 2;
        img.RaycastTarget = false;
        return box;
    }

    private static Text CounterText(SceneObject box, string name, float left, float right)
    {
        var text = Label(box, name, "0", 32, Ink);
        text.Owner.Rect!.Stretch(left, 6, right, 6);
        text.Alignment = TextAnchor.MiddleRight;
        text.Wrap = false;
        text.Bold = true;
        return text;
    }

    private static SceneObject SettingsAnchor(SceneObject bar, string name, Vector2 position)
    {
        var o = Ui(bar, name);
        o.Rect!.AnchorMin = o.Rect.AnchorMax = new Vector2(1, 1);
        o.Rect.SizeDelta = new Vector2(SettingsBtnWidth, CounterHeight);
        o.Rect.AnchoredPosition = position;
        return o;
    }
}
