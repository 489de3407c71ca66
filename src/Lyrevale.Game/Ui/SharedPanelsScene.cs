using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The shared notices over everything else: the fixed notice, the custom notice, the not-enough-diamonds
/// notice and the settings panel. All start hidden; each dims the screen behind it and catches its taps.
/// </summary>
public static class SharedPanelsScene
{
    private const float NoticeWidth = 580f;
    private const float NoticeHeight = 400f;
    private const float NoticeButtonWidth = 220f;
    private const float NoticeIconSize = 88f;
    private const float SettingsButtonRow = UiKit.ButtonHeight + 24;
    private const float SettingsButtonWidth = 236f;

    public static void Build(MainSceneContext ctx, GameDataManager data, SeManager se, StatsPanelCtrl stats, BackupPanelCtrl backups)
    {
        // The fixed notice: the money no longer suffices at the last step of a purchase.
        var simple = UiKit.Modal(ctx.Popups, "SimpleKakuninPanel", new Vector2(NoticeWidth, NoticeHeight + 40), out var simpleWindow);
        NoticeIcon(simpleWindow, SpriteNames.IconMoney);
        UiKit.Localize(NoticeText(simpleWindow, "お金が足りません", NoticeIconSize), "NoMoney");
        NoticeButton(simpleWindow, "OKBtn", "閉じる", "Close", UiKit.Cancel, data.HideSimpleKakuninPanel);
        data.SimpleKakuninPanel = simple;

        var custom = UiKit.Modal(ctx.Popups, "CustomKakuninPanel", new Vector2(NoticeWidth, NoticeHeight), out var customWindow);
        var customCtrl = custom.AddComponent<CustomKakuninPanelCtrl>();
        customCtrl.kakuninText = NoticeText(customWindow, string.Empty, 0);
        NoticeButton(customWindow, "OKBtn", "閉じる", "Close", UiKit.Go, () => PanelAnim.Close(custom));
        data.CustomKakuninPanel = customCtrl;

        // Not enough diamonds: OK leads to the diamond shop.
        var noDia = UiKit.Modal(ctx.Popups, "NoDiaPanel", new Vector2(NoticeWidth, NoticeHeight + 80), out var noDiaWindow);
        var noDiaCtrl = noDia.AddComponent<NoDiaPanelCtrl>();
        NoticeIcon(noDiaWindow, SpriteNames.IconDiamond);
        noDiaCtrl.kakuninText = NoticeText(noDiaWindow, string.Empty, NoticeIconSize);
        var ok = NoticeButton(noDiaWindow, "OKBtn", "はい", "Yes", UiKit.Diamonds, noDiaCtrl.OKBtnPressed);
        var cancel = NoticeButton(noDiaWindow, "CancelBtn", "いいえ", "No", UiKit.Cancel, noDiaCtrl.Close);
        UiKit.BottomRow(cancel, ok, NoticeButtonWidth);
        data.NoDiaPanel = noDiaCtrl;

        data.SettingPanel = SettingPanel(ctx.Popups, data, se, stats, backups);
    }

    /// <summary>
    /// The settings: a title plate, the close button, an inset area that takes the music and sound switch rows when
    /// the sound manager starts, and under it the buttons to the player's records.
    /// </summary>
    private static SceneObject SettingPanel(SceneObject layer, GameDataManager data, SeManager se, StatsPanelCtrl stats, BackupPanelCtrl backups)
    {
        var panel = UiKit.Modal(layer, "SettingPanel", new Vector2(NoticeWidth, 380 + SettingsButtonRow), out var window);
        UiKit.Localize(UiKit.TitlePlate(window, "TitleText", "設定", 320), "Settings");
        UiKit.CloseButton(window, "CloseBtn", data.HideSettingPanel);

        var slot = UiKit.Ui(window, SeManager.SwitchSlotName);
        slot.Rect!.Stretch(36, 40 + SettingsButtonRow, 36, 84);
        UiKit.Inner(slot);
        se.SwitchSlot = slot;

        var statsButton = SettingsButton(window, "StatsBtn", UiKit.Go, StatsTexts.Open, stats.Open);
        var backupButton = SettingsButton(window, "BackupBtn", UiKit.Neutral, BackupTexts.Open, backups.Open);
        UiKit.BottomRow(statsButton, backupButton, SettingsButtonWidth, 36);
        return panel;
    }

    private static Button SettingsButton(SceneObject window, string name, string colour, Localization.MultiLang caption, Action onClick)
    {
        var button = UiKit.MakeButton(window, name, colour, new Vector2(SettingsButtonWidth, UiKit.ButtonHeight));
        var label = UiKit.ButtonLabel(button.Owner, "Label", caption.getString(Localization.LangType.ja), colour, 30);
        button.Owner.AddComponent<OwnCaption>().Bind(label, caption);
        button.AddListener(onClick);
        return button;
    }

    /// <summary>The picture at the top of a notice that says what it is about.</summary>
    private static void NoticeIcon(SceneObject window, string sprite) =>
        UiKit.Icon(window, "NoticeIcon", sprite, UiKit.TopCentre, UiKit.TopCentre, NoticeIconSize, new Vector2(0, -40));

    /// <summary>The notice's message between its picture (if any) and its buttons.</summary>
    private static Text NoticeText(SceneObject window, string authored, float iconRoom)
    {
        var text = UiKit.Label(window, "KakuninText", authored, 32, UiKit.Ink, minFontSize: 14);
        text.Owner.Rect!.Stretch(44, 34 + UiKit.ButtonHeight + 18, 44, iconRoom > 0 ? 40 + iconRoom + 12 : 44);
        text.LineSpacing = 1.2f;
        text.MinFontSize = 20;
        return text;
    }

    /// <summary>A notice's button, alone in the middle of the bottom; a second button is laid out by the caller.</summary>
    private static Button NoticeButton(SceneObject window, string name, string authored, string langID, string colour, Action onClick)
    {
        var button = UiKit.MakeButton(window, name, colour, new Vector2(NoticeButtonWidth, UiKit.ButtonHeight));
        UiKit.Localize(UiKit.ButtonLabel(button.Owner, "Label", authored, colour, 32), langID);
        button.AddListener(onClick);
        UiKit.BottomRow(button, null, NoticeButtonWidth);
        return button;
    }
}
