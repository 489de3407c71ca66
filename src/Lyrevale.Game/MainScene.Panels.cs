using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.State;

namespace Lyrevale.Game;

public static partial class MainScene
{
    private const float NoticeWidth = 580f;
    private const float NoticeHeight = 380f;
    private const float PanelButtonWidth = 220f;
    private const float PanelButtonHeight = 84f;

    private static readonly Color Backdrop = new(0.12f, 0.07f, 0.05f, 0.6f);
    private static readonly Color WindowCream = Color.FromHex("#FFF8EC");
    private static readonly Color SwitchTrackOff = Color.FromHex("#D9CCC0");

    /// <summary>
    /// The shared notices over everything else: the fixed notice, the custom notice, the not-enough-diamonds
    /// notice and the settings panel. All start hidden; each dims the screen behind it and catches its taps.
    /// </summary>
    static partial void BuildPanels(MainSceneContext ctx)
    {
        var data = ctx.Managers.Find("GameDataManager")!.RequireComponent<GameDataManager>();

        // The fixed notice: the money no longer suffices at the last step of a purchase.
        var simple = Notice(ctx.Popups, "SimpleKakuninPanel", NoticeHeight, out var simpleWindow);
        NoticeText(simpleWindow, "お金が足りません", "NoMoney");
        PanelButton(simpleWindow, "OKBtn", "閉じる", "Close", Accent, 0).AddListener(data.HideSimpleKakuninPanel);
        data.SimpleKakuninPanel = simple;

        var custom = Notice(ctx.Popups, "CustomKakuninPanel", NoticeHeight, out var customWindow);
        var customCtrl = custom.AddComponent<CustomKakuninPanelCtrl>();
        customCtrl.kakuninText = NoticeText(customWindow, string.Empty, null);
        PanelButton(customWindow, "OKBtn", "閉じる", "Close", Accent, 0).AddListener(() => custom.SetActive(false));
        data.CustomKakuninPanel = customCtrl;

        // Not enough diamonds: OK leads to the diamond shop, which is not built yet, so it is shown inactive.
        var noDia = Notice(ctx.Popups, "NoDiaPanel", NoticeHeight + 20, out var noDiaWindow);
        var noDiaCtrl = noDia.AddComponent<NoDiaPanelCtrl>();
        noDiaCtrl.kakuninText = NoticeText(noDiaWindow, string.Empty, null);
        var ok = PanelButton(noDiaWindow, "OKBtn", "はい", "Yes", Accent, (PanelButtonWidth / 2) + 16);
        ok.Interactable = false;
        var okLook = ok.Owner.AddComponent<CanvasGroup>();
        okLook.Alpha = 0.45f;
        okLook.Interactable = false;
        PanelButton(noDiaWindow, "CancelBtn", "いいえ", "No", Muted, -(PanelButtonWidth / 2) - 16).AddListener(() => noDia.SetActive(false));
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
        ctrl.MoneyImg = MoneyIcon(o, "MoneyImg", icon);
        ctrl.MoneyImg.Rect!.AnchoredPosition = new Vector2(icon / 2, 0);
        ctrl.DiaImg = DiamondIcon(o, "DiaImg", icon);
        ctrl.DiaImg.Rect!.AnchoredPosition = new Vector2(icon / 2, 0);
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
        ctrl.diaImg = DiamondIcon(o, "DiaImg", icon);
        ctrl.diaImg.Rect!.AnchoredPosition = new Vector2(icon / 2, 0);
        ctrl.diaCostText = Label(o, "DiaCostText", string.Empty, fontSize, color);
        ctrl.diaCostText.Owner.Rect!.Stretch(left: icon + 6);
        ctrl.diaCostText.Wrap = false;
        return ctrl;
    }

    private static SceneObject SettingPanel(SceneObject layer, GameDataManager data)
    {
        var panel = Notice(layer, "SettingPanel", 470, out var window);
        var title = Label(window, "TitleText", "設定", 40, Ink, "Settings");
        title.Bold = true;
        var tr = title.Owner.Rect!;
        tr.AnchorMin = new Vector2(0, 1);
        tr.AnchorMax = new Vector2(1, 1);
        tr.Pivot = new Vector2(0.5f, 1);
        tr.SizeDelta = new Vector2(-48, 60);
        tr.AnchoredPosition = new Vector2(0, -28);

        // The music and sound switches arrive with the sound; until then their places show a switch that cannot be moved.
        SettingRow(window, "BGMRow", "BGM", "SettingsBGM", "BGMtglSlot", -124);
        SettingRow(window, "SFXRow", "サウンド", "SettingsSound", "SFXtglSlot", -220);

        PanelButton(window, "CloseBtn", "閉じる", "Close", Accent, 0).AddListener(data.HideSettingPanel);
        return panel;
    }

    private static void SettingRow(SceneObject window, string name, string authored, string langID, string slotName, float y)
    {
        var row = Ui(window, name);
        var r = row.Rect!;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.SizeDelta = new Vector2(-64, 76);
        r.AnchoredPosition = new Vector2(0, y - 38);
        var bg = row.AddComponent<Image>();
        bg.Color = Cream;
        bg.CornerRadius = 20;
        bg.RaycastTarget = false;

        var label = Label(row, "Label", authored, 30, Ink, langID);
        label.Owner.Rect!.Stretch(24, 4, 170, 4);
        label.Alignment = TextAnchor.MiddleLeft;

        var slot = Ui(row, slotName);
        slot.Rect!.AnchorMin = slot.Rect.AnchorMax = new Vector2(1, 0.5f);
        slot.Rect.SizeDelta = new Vector2(110, 52);
        slot.Rect.AnchoredPosition = new Vector2(-24 - 55, 0);
        var track = Ui(slot, "InactiveSwitch");
        track.Rect!.Stretch();
        var t = track.AddComponent<Image>();
        t.Color = SwitchTrackOff;
        t.CornerRadius = 26;
        t.RaycastTarget = false;
        var knob = Ui(track, "Knob");
        knob.Rect!.AnchorMin = knob.Rect.AnchorMax = new Vector2(0, 0.5f);
        knob.Rect.SizeDelta = new Vector2(42, 42);
        knob.Rect.AnchoredPosition = new Vector2(28, 0);
        var k = knob.AddComponent<Image>();
        k.Color = Color.White;
        k.CornerRadius = 21;
        k.RaycastTarget = false;
        var look = slot.AddComponent<CanvasGroup>();
        look.Alpha = 0.5f;
        look.Interactable = false;
    }

    /// <summary>A hidden full-screen notice: a dimming backdrop that catches taps and a centred window.</summary>
    private static SceneObject Notice(SceneObject layer, string name, float height, out SceneObject window)
    {
        var panel = Ui(layer, name);
        panel.Rect!.Stretch();
        var dim = panel.AddComponent<Image>();
        dim.Color = Backdrop;
        window = Ui(panel, "Window");
        window.Rect!.SizeDelta = new Vector2(NoticeWidth, height);
        var w = window.AddComponent<Image>();
        w.Color = WindowCream;
        w.CornerRadius = 32;
        panel.SetActive(false);
        return panel;
    }

    private static Text NoticeText(SceneObject window, string authored, string? langID)
    {
        var text = Label(window, "KakuninText", authored, 32, Ink, langID);
        var r = text.Owner.Rect!;
        r.Stretch(40, 40 + PanelButtonHeight + 16, 40, 36);
        text.LineSpacing = 1.2f;
        return text;
    }

    private static Button PanelButton(SceneObject window, string name, string authored, string langID, Color color, float x)
    {
        var o = Ui(window, name);
        var r = o.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0);
        r.SizeDelta = new Vector2(PanelButtonWidth, PanelButtonHeight);
        r.AnchoredPosition = new Vector2(x, 36 + (PanelButtonHeight / 2));
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = PanelButtonHeight / 2;
        var label = Label(o, "Label", authored, 30, Color.White, langID);
        label.Owner.Rect!.Stretch(12, 6, 12, 6);
        label.Bold = true;
        return o.AddComponent<Button>();
    }
}
