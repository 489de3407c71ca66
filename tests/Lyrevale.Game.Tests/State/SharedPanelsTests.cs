using System.Numerics;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.State;

public sealed class SharedPanelsTests
{
    private static string Text(GameHarness h, string path) => h.Find(path)!.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(LangType.ja, "ダイヤが足りません\n購入しますか？")]
    [InlineData(LangType.en, "Not enough diamond\nDo you want to purchase\ndiamonds?")]
    [InlineData(LangType.zh, "钻石不够\n你想购买钻石？")]
    public void The_not_enough_diamonds_notice_asks_to_buy_and_only_its_cancel_button_works(LangType lang, string expected)
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: lang));

        GameDataManager.instance!.ShowNoDiaPanel();

        Assert.Equal(expected, Text(h, "NoDiaPanel/Window/KakuninText"));
        var ok = h.Find("NoDiaPanel/Window/OKBtn")!.GetComponent<Button>()!;
        Assert.False(ok.IsClickable);
        Assert.Throws<InvalidOperationException>(() => h.Click("NoDiaPanel/Window/OKBtn"));
        h.Click("NoDiaPanel/Window/CancelBtn");
        Assert.False(h.Find("NoDiaPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_custom_notice_shows_the_callers_message_and_closes()
    {
        using var h = GameHarness.Start();
        var data = GameDataManager.instance!;

        data.ShowCustomKakuninPanel(data.GetMultiLang("NoVideoAd"));

        Assert.Equal("No video ad loaded.", Text(h, "CustomKakuninPanel/Window/KakuninText"));
        h.Click("CustomKakuninPanel/Window/OKBtn");
        Assert.False(h.Find("CustomKakuninPanel")!.ActiveInHierarchy);
    }

    [Fact]
    public void The_fixed_notice_carries_its_authored_key_and_hides_from_its_button()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Language: LangType.zh));

        GameDataManager.instance!.ShowSimpleKakuninPanel();

        Assert.Equal("钱不够", Text(h, "SimpleKakuninPanel/Window/KakuninText"));
        h.Click("SimpleKakuninPanel/Window/OKBtn");
        Assert.False(h.Find("SimpleKakuninPanel")!.ActiveInHierarchy);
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
        Assert.False(h.Find("SettingPanel")!.ActiveInHierarchy);
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);
    }

    [Fact]
    public void The_settings_button_moves_between_its_two_positions()
    {
        using var h = GameHarness.Start();
        var data = GameDataManager.instance!;
        Vector3 At(string name) => h.Find(name)!.Transform.Position;

        data.ChangeSettingsBtnPos(true);
        Assert.Equal(At("SettingsBtnPos"), At("SettingsBtn"));
        Assert.NotEqual(At("SettingsBtnDefaultPos"), At("SettingsBtn"));

        data.ChangeSettingsBtnPos(false);
        Assert.Equal(At("SettingsBtnDefaultPos"), At("SettingsBtn"));
    }

    [Fact]
    public void Cost_labels_show_the_icon_asked_for()
    {
        using var h = GameHarness.Start();
        var cost = MainScene.BuildCostText(h.Find("PopupLayer")!, "TestCost", new Vector2(240, 40), 28, MainScene.Ink);
        var dia = MainScene.BuildDiaCostText(h.Find("PopupLayer")!, "TestDiaCost", new Vector2(120, 40), 28, MainScene.Ink);

        cost.setText("1,200", isMoney: true, isDia: false);
        Assert.Equal((true, false, "1,200"), (cost.MoneyImg!.ActiveSelf, cost.DiaImg!.ActiveSelf, cost.CostText!.Value));
        var withIcon = cost.CostText.Owner.Rect!.WorldCorners()[0].X;
        cost.setText("集計中", isMoney: false, isDia: false);
        Assert.Equal((false, false, "集計中"), (cost.MoneyImg.ActiveSelf, cost.DiaImg.ActiveSelf, cost.CostText.Value));
        Assert.True(cost.CostText.Owner.Rect.WorldCorners()[0].X < withIcon);
        cost.setText("3", isMoney: false, isDia: true);
        Assert.Equal((false, true), (cost.MoneyImg.ActiveSelf, cost.DiaImg.ActiveSelf));

        dia.setText(0, showIcon: true);
        Assert.Equal((true, "0"), (dia.diaImg!.ActiveSelf, dia.diaCostText!.Value));
        dia.setText("Free");
        Assert.Equal((false, "Free"), (dia.diaImg.ActiveSelf, dia.diaCostText.Value));
        using (new CultureScope("de-DE"))
        {
            dia.setText(12000, showIcon: true);
        }

        Assert.Equal((true, "12000"), (dia.diaImg.ActiveSelf, dia.diaCostText.Value));
    }
}
