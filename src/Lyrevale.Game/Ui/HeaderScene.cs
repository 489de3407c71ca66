using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The header band: the money counter (one for Japanese, whose text carries its own unit, and one with a coin
/// for the other languages), the diamond counter and the settings button with its two positions. The song
/// history's round button joins it from the sales part, left of the settings button; the composing bar hangs
/// under it from the compose part.
/// </summary>
public static class HeaderScene
{
    /// <summary>Height of the header band at the top of the design space.</summary>
    public const float HeaderHeight = 120f;

    /// <summary>Inset of the header's contents from the screen's sides.</summary>
    internal const float Margin = 12f;

    private const float CounterHeight = 52f;
    private const float CounterIconSize = 64f;
    private const float MoneyCounterWidth = 298f;
    private const float DiamondCounterWidth = 232f;
    private const float CounterGap = 10f;

    /// <summary>What the other parts need of the header: the band the round buttons stand on.</summary>
    public sealed record Parts(SceneObject Bar)
    {
        /// <summary>Where the header's second round button (the song history) stands: left of the settings button.</summary>
        public Vector2 SecondButtonPosition => new(-Margin - (UiKit.RoundButtonSize * 1.5f) - CounterGap, -HeaderHeight / 2);
    }

    public static Parts Build(MainSceneContext ctx, GameDataManager data)
    {
        var bar = UiKit.Rect(ctx.Header, "HeaderBar", UiKit.TopLeft, UiKit.TopRight, UiKit.TopCentre, new Vector2(0, HeaderHeight), Vector2.Zero);
        UiSkin.Sliced(bar, SpriteNames.Hud);

        var x = Margin;

        // Japanese: "お金:…円" says what it is; no icon needed.
        var moneyJa = CounterBox(bar, "MoneyForJa", x, MoneyCounterWidth, withIcon: false);
        data.MoneyForJa = moneyJa;
        data.MoneyTextJa = CounterText(moneyJa, "MoneyTextJa", 18, 20);

        var moneyOther = CounterBox(bar, "MoneyForOthers", x, MoneyCounterWidth, withIcon: true);
        CounterIcon(moneyOther, "MoneyIcon", SpriteNames.IconMoney);
        data.MoneyForOthers = moneyOther;
        data.MoneyTextOther = CounterText(moneyOther, "MoneyTextOther", CounterIconSize + 4, 20);
        x += MoneyCounterWidth + CounterGap;

        var dia = CounterBox(bar, "DiamondCounter", x, DiamondCounterWidth, withIcon: true);
        CounterIcon(dia, "DiamondIcon", SpriteNames.IconDiamond);
        data.DiamondText = CounterText(dia, "DiamondText", CounterIconSize + 4, 20);

        ExactCaption(moneyJa, () => data.MoneyNum, m => NumberForms.ExactAmount(m, true, "円"));
        ExactCaption(moneyOther, () => data.MoneyNum, m => NumberForms.ExactAmount(m, false));
        ExactCaption(dia, () => data.DiamondNum, d => NumberForms.ExactAmount(d, data.CrntLangType == Localization.LangType.ja));

        // The settings button rests at the header's right end; while a composition runs it steps down below the
        // composing bar, which spans the width under the header.
        var right = -Margin - (UiKit.RoundButtonSize / 2);
        var defaultPos = SettingsAnchor(bar, "SettingsBtnDefaultPos", new Vector2(right, -HeaderHeight / 2));
        var creatingPos = SettingsAnchor(bar, "SettingsBtnPos", new Vector2(right, -CreatingBarScene.PlateBottom - 10 - (UiKit.RoundButtonSize / 2)));
        data.SettingsBtnDefaultPos = defaultPos.Transform;
        data.SettingsBtnPos = creatingPos.Transform;

        var settings = UiKit.RoundIconButton(bar, "SettingsBtn", SpriteNames.IconSettings, defaultPos.Rect!.AnchoredPosition);
        settings.GetComponent<Button>()!.AddListener(data.ShowSettingPanel);
        UiKit.Localize(UiKit.HoverCaptionLabel(settings, "Label", "設定"), "Settings");
        data.SettingsBtn = settings.Transform;
        return new Parts(bar);
    }

    /// <summary>
    /// A counter: a dark capsule the height of <see cref="CounterHeight"/>, with room on its left for an icon
    /// that overhangs it (the icon's centre sits on the capsule's rounded end).
    /// </summary>
    private static SceneObject CounterBox(SceneObject bar, string name, float left, float width, bool withIcon)
    {
        var box = UiKit.Rect(bar, name, UiKit.TopLeft, UiKit.MiddleLeft, new Vector2(width, CounterIconSize), new Vector2(left, -HeaderHeight / 2));
        var capsule = UiKit.Ui(box, "Capsule");
        capsule.Rect!.AnchorMin = UiKit.MiddleLeft;
        capsule.Rect.AnchorMax = UiKit.MiddleRight;
        var inset = withIcon ? CounterIconSize / 2 : 0;
        capsule.Rect.OffsetMin = new Vector2(inset, -CounterHeight / 2);
        capsule.Rect.OffsetMax = new Vector2(0, CounterHeight / 2);
        UiSkin.Sliced(capsule, SpriteNames.Counter).RaycastTarget = false;
        return box;
    }

    /// <summary>The art kit's coin or diamond, its centre on the capsule's rounded end.</summary>
    private static void CounterIcon(SceneObject box, string name, string sprite) =>
        UiKit.Icon(box, name, sprite, UiKit.MiddleLeft, UiKit.Centre, CounterIconSize, new Vector2(CounterIconSize / 2, 0));

    private static Text CounterText(SceneObject box, string name, float left, float right)
    {
        var text = UiKit.Label(box, name, "0", 30, UiKit.CounterInk, bold: true, align: TextAnchor.MiddleRight, minFontSize: 14, wrap: false);
        text.Owner.Rect!.Stretch(left, 8, right, 8);
        return text;
    }

    /// <summary>
    /// Makes a counter show its exact amount under it while hovered or after a tap: a dark capsule like the icon
    /// buttons' names, as wide as its text up to the longest amounts.
    /// </summary>
    private static void ExactCaption(SceneObject box, Func<double> amount, Func<double, string> format)
    {
        var hit = box.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = box.AddComponent<Button>();

        var o = UiKit.Rect(box, "ExactAmount", UiKit.BottomLeft, UiKit.TopLeft, new Vector2(460, 84), new Vector2(0, -6));
        var back = o.AddComponent<Image>();
        back.Color = UiKit.CaptionBack;
        back.CornerRadius = 22;
        back.RaycastTarget = false;
        var text = UiKit.Label(o, "ExactAmountText", string.Empty, 28, UiKit.CounterInk, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        text.Owner.Rect!.Stretch(ExactAmountCaption.Padding, 6, ExactAmountCaption.Padding, 6);
        var group = o.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var caption = box.AddComponent<ExactAmountCaption>();
        caption.Button = button;
        caption.Caption = group;
        caption.Text = text;
        caption.Amount = amount;
        caption.Format = format;
    }

    private static SceneObject SettingsAnchor(SceneObject bar, string name, Vector2 position) =>
        UiKit.Rect(bar, name, UiKit.TopRight, UiKit.Centre, new Vector2(UiKit.RoundButtonSize, UiKit.RoundButtonSize), position);
}
