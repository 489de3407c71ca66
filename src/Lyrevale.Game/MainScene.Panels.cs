using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

public static partial class MainScene
{
    private const float NoticeWidth = 580f;
    private const float NoticeHeight = 400f;
    private const float NoticeButtonWidth = 220f;
    private const float NoticeIconSize = 88f;

    /// <summary>
    /// The shared notices over everything else: the fixed notice, the custom notice, the not-enough-diamonds
    /// notice and the settings panel. All start hidden; each dims the screen behind it and catches its taps.
    /// </summary>
    static partial void BuildPanels(MainSceneContext ctx)
    {
        var data = ctx.Managers.Find("GameDataManager")!.RequireComponent<GameDataManager>();

        // The fixed notice: the money no longer suffices at the last step of a purchase.
        var simple = PanelKit.Modal(ctx.Popups, "SimpleKakuninPanel", new Vector2(NoticeWidth, NoticeHeight + 40), out var simpleWindow);
        NoticeIcon(simpleWindow, SpriteNames.IconMoney);
        NoticeText(simpleWindow, "お金が足りません", "NoMoney", NoticeIconSize);
        NoticeButton(simpleWindow, "OKBtn", "閉じる", "Close", PanelKit.Cancel, data.HideSimpleKakuninPanel);
        data.SimpleKakuninPanel = simple;

        var custom = PanelKit.Modal(ctx.Popups, "CustomKakuninPanel", new Vector2(NoticeWidth, NoticeHeight), out var customWindow);
        var customCtrl = custom.AddComponent<CustomKakuninPanelCtrl>();
        customCtrl.kakuninText = NoticeText(customWindow, string.Empty, null, 0);
        NoticeButton(customWindow, "OKBtn", "閉じる", "Close", PanelKit.Go, () => PanelAnim.Close(custom));
        data.CustomKakuninPanel = customCtrl;

        // Not enough diamonds: OK leads to the diamond shop.
        var noDia = PanelKit.Modal(ctx.Popups, "NoDiaPanel", new Vector2(NoticeWidth, NoticeHeight + 80), out var noDiaWindow);
        var noDiaCtrl = noDia.AddComponent<NoDiaPanelCtrl>();
        NoticeIcon(noDiaWindow, SpriteNames.IconDiamond);
        noDiaCtrl.kakuninText = NoticeText(noDiaWindow, string.Empty, null, NoticeIconSize);
        var ok = NoticeButton(noDiaWindow, "OKBtn", "はい", "Yes", PanelKit.Diamonds, noDiaCtrl.OKBtnPressed);
        var cancel = NoticeButton(noDiaWindow, "CancelBtn", "いいえ", "No", PanelKit.Cancel, noDiaCtrl.Close);
        PanelKit.BottomRow(cancel, ok, NoticeButtonWidth);
        data.NoDiaPanel = noDiaCtrl;

        data.SettingPanel = SettingPanel(ctx.Popups, data);
    }

    /// <summary>
    /// A price label: an optional coin or diamond icon at the left and the amount after it. The label's
    /// <see cref="CostTextCtrl.setText"/> shows the icons and moves the text to the left edge when neither shows.
    /// </summary>
    public static CostTextCtrl BuildCostText(SceneObject parent, string name, Vector2 size, float fontSize, Color color)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        var ctrl = o.AddComponent<CostTextCtrl>();
        var icon = size.Y * 0.8f;
        ctrl.IconInset = icon + 8;
        ctrl.MoneyImg = CostIcon(o, "MoneyImg", SpriteNames.IconMoney, icon);
        ctrl.DiaImg = CostIcon(o, "DiaImg", SpriteNames.IconDiamond, icon);
        ctrl.DiaImg.SetActive(false);
        ctrl.CostText = Label(o, "CostText", string.Empty, fontSize, color);
        ctrl.CostText.Owner.Rect!.Stretch(left: ctrl.IconInset);
        ctrl.CostText.Alignment = TextAnchor.MiddleLeft;
        ctrl.CostText.Wrap = false;
        return ctrl;
    }

    /// <summary>A diamond price label: the diamond icon at the left and the number (or a word such as "Free") after it.</summary>
    public static DiaCostTextCtrl BuildDiaCostText(SceneObject parent, string name, Vector2 size, float fontSize, Color color)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        var ctrl = o.AddComponent<DiaCostTextCtrl>();
        var icon = size.Y * 0.8f;
        ctrl.diaImg = CostIcon(o, "DiaImg", SpriteNames.IconDiamond, icon);
        ctrl.diaCostText = Label(o, "DiaCostText", string.Empty, fontSize, color);
        ctrl.diaCostText.Owner.Rect!.Stretch(left: icon + 6);
        ctrl.diaCostText.Wrap = false;
        return ctrl;
    }

    /// <summary>The kit's coin or diamond at the left middle of a price label.</summary>
    internal static SceneObject CostIcon(SceneObject parent, string name, string sprite, float size)
    {
        var icon = PanelKit.Icon(parent, name, sprite, size);
        PanelKit.Place(icon.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(size / 2, 0));
        return icon.Owner;
    }

    /// <summary>
    /// The settings: a title plate, the close button, and an inset area that takes the music and sound switch
    /// rows when the sound manager starts.
    /// </summary>
    private static SceneObject SettingPanel(SceneObject layer, GameDataManager data)
    {
        var panel = PanelKit.Modal(layer, "SettingPanel", new Vector2(NoticeWidth, 380), out var window);
        var title = PanelKit.TitlePlate(window, "TitleText", "設定", 320);
        Localize(title, "Settings");
        PanelKit.CloseButton(window, "CloseBtn", data.HideSettingPanel);

        var slot = Ui(window, SeManager.SwitchSlotName);
        slot.Rect!.Stretch(36, 40, 36, 84);
        PanelKit.Inner(slot);
        return panel;
    }

    private static void Localize(Text text, string langID)
    {
        var localize = text.Owner.AddComponent<LocalizeText>();
        localize.text = text;
        localize.langID = langID;
    }

    /// <summary>The picture at the top of a notice that says what it is about.</summary>
    private static void NoticeIcon(SceneObject window, string sprite)
    {
        var icon = PanelKit.Icon(window, "NoticeIcon", sprite, NoticeIconSize);
        PanelKit.Place(icon.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(NoticeIconSize, NoticeIconSize), new Vector2(0, -40));
    }

    /// <summary>The notice's message between its picture (if any) and its buttons.</summary>
    private static Text NoticeText(SceneObject window, string authored, string? langID, float iconRoom)
    {
        var text = Label(window, "KakuninText", authored, 32, PanelKit.Ink, langID);
        text.Owner.Rect!.Stretch(44, 34 + PanelKit.ButtonHeight + 18, 44, iconRoom > 0 ? 40 + iconRoom + 12 : 44);
        text.LineSpacing = 1.2f;
        text.MinFontSize = 20;
        return text;
    }

    /// <summary>A notice's button, alone in the middle of the bottom; a second button is laid out by the caller.</summary>
    private static Button NoticeButton(SceneObject window, string name, string authored, string langID, string colour, Action onClick)
    {
        var button = PanelKit.MakeButton(window, name, colour, new Vector2(NoticeButtonWidth, PanelKit.ButtonHeight));
        var label = PanelKit.ButtonLabel(button.Owner, "Label", authored, colour, 32);
        Localize(label, langID);
        button.AddListener(onClick);
        PanelKit.BottomRow(button, null, NoticeButtonWidth);
        return button;
    }
}
