/*
 * Exercises the panels and controls shared across the game: the notices, the settings panel with
 * its sound switches, the movable settings button and the cost labels. Most tests start a fresh
 * game, open a panel through a manager or a click, and then press its buttons by path.
 * AssertCloses captures the two stages of closing, in which a panel stops counting as shown at
 * once but stays active until its animation ends. Checks on what happens immediately after a click
 * therefore have to come before it, because it advances time.
 */
using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class SharedPanelsTests
{
    private static string Text(GameHarness h, string path) => h.Find(path)!.GetComponent<Text>()!.Value;

    /// <summary>Closed as a player sees it at once (fading, taps pass) and gone once the close animation ends.</summary>
    private static void AssertCloses(GameHarness h, string panel)
    {
        Assert.False(PanelAnim.IsShown(h.Find(panel)!));
        // The extra 0.05 seconds carries the run past the end of the animation, so the check does
        // not depend on the last frame.
        h.Run(PanelAnim.HideSeconds + 0.05f);
        Assert.False(h.Find(panel)!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(LangType.ja, "ダイヤが足りません\n購入しますか？")]
    [InlineData(LangType.en, "Not enough diamond\nDo you want to purchase\ndiamonds?")]
    [InlineData(LangType.zh, "钻石不够\n你想购买钻石？")]
    public void The_not_enough_diamonds_notice_asks_to_buy_and_its_cancel_button_closes_it(LangType lang, string expected)
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: lang));

        GameDataManager.instance!.ShowNoDiaPanel();

        Assert.Equal(expected, Text(h, "NoDiaPanel/Window/KakuninText"));
        Assert.True(h.Find("NoDiaPanel/Window/OKBtn")!.GetComponent<Button>()!.IsClickable);
        h.Click("NoDiaPanel/Window/CancelBtn");
        AssertCloses(h, "NoDiaPanel");
        // Cancelling must only close the notice; the diamond shop opens from the OK button alone.
        Assert.False(h.Find("DiaShopPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_not_enough_diamonds_notices_OK_opens_the_diamond_shop_over_the_shop_and_closes_the_notice()
    {
        // Five diamonds do not cover the first shop item, so trying to buy it brings up the
        // notice.
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 5 }));
        ShopManager.instance!.PushFooterShopBtn();
        h.Click("ShopBtn0");
        Assert.True(PanelAnim.IsShown(h.Find("NoDiaPanel")!));

        h.Click("NoDiaPanel/Window/OKBtn");
        // Checked before time runs, since the shop has to open on the click itself and not after
        // the notice has faded.
        Assert.True(PanelAnim.IsShown(h.Find("DiaShopPanel")!));
        Assert.Equal("Diamond Shop", ShopManager.instance.DiaShopTitleText!.Value);
        AssertCloses(h, "NoDiaPanel");
        // Repeated after the notice is gone: its closing must take neither the diamond shop nor
        // the shop beneath down with it.
        Assert.True(PanelAnim.IsShown(h.Find("DiaShopPanel")!));
        Assert.True(PanelAnim.IsShown(h.Find("ShopPanel")!));
    }

    [Fact]
    public void The_custom_notice_shows_the_callers_message_and_closes()
    {
        using var h = GameHarness.Start();
        var data = GameDataManager.instance!;

        // The caller translates the key first; the panel shows the string it is given, as the
        // plain "first" and "second" of a later test confirm.
        data.ShowCustomKakuninPanel(data.GetMultiLang("NoVideoAd"));

        Assert.Equal("No video ad loaded.", Text(h, "CustomKakuninPanel/Window/KakuninText"));
        h.Click("CustomKakuninPanel/Window/OKBtn");
        AssertCloses(h, "CustomKakuninPanel");
    }

    [Fact]
    public void The_fixed_notice_carries_its_authored_key_and_hides_from_its_button()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.zh));

        // Takes no message: the text comes from the panel's own key, resolved here in Chinese.
        GameDataManager.instance!.ShowSimpleKakuninPanel();

        Assert.Equal("钱不够", Text(h, "SimpleKakuninPanel/Window/KakuninText"));
        h.Click("SimpleKakuninPanel/Window/OKBtn");
        AssertCloses(h, "SimpleKakuninPanel");
    }

    [Fact]
    public void A_notice_shown_again_while_it_closes_stays_open()
    {
        using var h = GameHarness.Start();
        var data = GameDataManager.instance!;
        data.ShowCustomKakuninPanel("first");
        h.Click("CustomKakuninPanel/Window/OKBtn");
        // Leaves the close under way when the notice is shown again.
        h.Run(0.2f);

        data.ShowCustomKakuninPanel("second");
        // Runs longer than a whole close, so a leftover end of the first one would have hidden the
        // panel by now.
        h.Run(PanelAnim.HideSeconds + 0.1f);
        Assert.True(PanelAnim.IsShown(h.Find("CustomKakuninPanel")!));
        Assert.Equal("second", Text(h, "CustomKakuninPanel/Window/KakuninText"));
        Assert.True(h.Find("CustomKakuninPanel/Window/OKBtn")!.GetComponent<Button>()!.IsClickable);
    }

    [Fact]
    public void The_settings_panel_stops_screen_taps_while_open()
    {
        using var h = GameHarness.Start();
        Assert.False(h.Find("SettingPanel")!.ActiveInHierarchy);

        h.Click("SettingsBtn");
        Assert.True(h.Find("SettingPanel")!.ActiveInHierarchy);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.Equal("Settings", Text(h, "SettingPanel/Window/TitleText"));

        h.Click("SettingPanel/Window/CloseBtn");
        // Taps must be allowed again as soon as the button is pressed, so this comes before
        // AssertCloses lets the animation run.
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
        AssertCloses(h, "SettingPanel");
    }

    /// <summary>
    /// Each row names a switch, the key it must change and the key it must leave alone.
    /// </summary>
    [Theory]
    [InlineData("BGMRow/BGMtgl", SaveKeys.BgmIsOn, SaveKeys.SfxIsOn)]
    [InlineData("SFXRow/SFXtgl", SaveKeys.SfxIsOn, SaveKeys.BgmIsOn)]
    public void A_settings_switch_turns_its_sound_off_and_on_and_shows_it(string path, string key, string otherKey)
    {
        using var h = GameHarness.Start();
        h.Click("SettingsBtn");
        // The same image is read throughout, so the switch has to change its sprite in place and
        // not swap in another object.
        var face = h.Find(path)!.GetComponent<Image>()!;
        Assert.True(h.Find(path)!.IsDescendantOf(h.Find("SettingPanel/Window")!));
        Assert.Equal(SpriteNames.ToggleOn, face.Sprite);

        h.Click(path);
        Assert.Equal(0, h.Prefs.GetInt(key));
        // The other sound stays at 1, which catches a switch wired to both keys or to the wrong
        // one.
        Assert.Equal(1, h.Prefs.GetInt(otherKey));
        Assert.Equal(SpriteNames.ToggleOff, face.Sprite);
        // Music and effects play through different sources, so the volume is read from the one
        // that belongs to the key under test.
        var volume = key == SaveKeys.BgmIsOn ? h.Fakes.Audio.Sources["MainBGM"].Volume : SeManager.instance!.AS!.Volume;
        Assert.Equal(0f, volume);

        h.Click(path);
        Assert.Equal(1, h.Prefs.GetInt(key));
        Assert.Equal(SpriteNames.ToggleOn, face.Sprite);
    }

    [Fact]
    public void The_settings_panel_holds_only_the_working_switches()
    {
        using var h = GameHarness.Start();
        var window = h.Find("SettingPanel/Window")!;
        var switches = new[] { "BGMtglSlot", "SFXtglSlot", "InactiveSwitch" };
        Assert.All(switches, n => Assert.Null(window.FindDeep(n)));
        // Counts over the whole scene, not just the window, so a stray third switch anywhere would
        // fail.
        Assert.Equal(2, h.Scene.FindAll<SeSwitchCtrl>().Count());
    }

    [Fact]
    public void The_settings_button_moves_between_its_two_positions()
    {
        using var h = GameHarness.Start();
        var data = GameDataManager.instance!;
        // Reads the position anew on each call, so the same name can be compared before and after
        // a move.
        Vector3 At(string name) => h.Find(name)!.Transform.Position;

        data.ChangeSettingsBtnPos(true);
        Assert.Equal(At("SettingsBtnPos"), At("SettingsBtn"));
        // Without this the test would pass even if both markers stood at the same place and the
        // button never moved.
        Assert.NotEqual(At("SettingsBtnDefaultPos"), At("SettingsBtn"));

        data.ChangeSettingsBtnPos(false);
        Assert.Equal(At("SettingsBtnDefaultPos"), At("SettingsBtn"));
    }

    [Fact]
    public void Cost_labels_show_the_icon_asked_for()
    {
        using var h = GameHarness.Start();
        var cost = UiKit.CostText(h.Find("PopupLayer")!, "TestCost", new Vector2(240, 40), 28, UiKit.Ink);
        var dia = UiKit.DiaCostText(h.Find("PopupLayer")!, "TestDiaCost", new Vector2(120, 40), 28, UiKit.Ink);

        cost.setText("1,200", isMoney: true, isDia: false);
        Assert.Equal((true, false, "1,200"), (cost.MoneyImg!.ActiveSelf, cost.DiaImg!.ActiveSelf, cost.CostText!.Value));
        // Left edge of the text while an icon is shown, kept to compare with the layout without
        // one.
        var withIcon = cost.CostText.Owner.Rect!.WorldCorners()[0].X;
        cost.setText("集計中", isMoney: false, isDia: false);
        Assert.Equal((false, false, "集計中"), (cost.MoneyImg.ActiveSelf, cost.DiaImg.ActiveSelf, cost.CostText.Value));
        // With no icon the text reaches further left, into the space the icon took.
        Assert.True(cost.CostText.Owner.Rect.WorldCorners()[0].X < withIcon);
        cost.setText("3", isMoney: false, isDia: true);
        Assert.Equal((false, true), (cost.MoneyImg.ActiveSelf, cost.DiaImg.ActiveSelf));

        // Zero is a real price here and still gets its number and icon, while the text form below
        // hides the icon.
        dia.setText(0, showIcon: true);
        Assert.Equal((true, "0"), (dia.diaImg!.ActiveSelf, dia.diaCostText!.Value));
        dia.setText("Free");
        Assert.Equal((false, "Free"), (dia.diaImg.ActiveSelf, dia.diaCostText.Value));
        // German formatting would give 12.000; the label must write 12000 without a separator. The
        // text is set inside the scope, so checking it afterwards is enough.
        using (new CultureScope("de-DE"))
        {
            dia.setText(12000, showIcon: true);
        }

        Assert.Equal((true, "12000"), (dia.diaImg.ActiveSelf, dia.diaCostText.Value));
    }
}
