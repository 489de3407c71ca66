using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class SettingsAndAddressTests
{
    [Theory]
    [InlineData("https://example.com/Lyrevale", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    public void Only_web_addresses_are_opened(string url, bool opened) =>
        Assert.Equal(opened, SystemUrlOpener.IsWebAddress(url));

    [Fact]
    public void Settings_take_valid_values_and_keep_the_defaults_for_bad_ones()
    {
        var log = new GameLog();
        var good = GameSettingsFile.Apply(
            new GameSettingsFile.SettingsDocument("https://lyrevale.example/page", [new("pack.a", 10, 2, "€1")]),
            log);
        Assert.Equal("https://lyrevale.example/page", good.StorePageUrl);
        Assert.Equal(new DiamondPackSetting("pack.a", 10, 2, "€1"), Assert.Single(good.Packs));

        var bad = GameSettingsFile.Apply(
            new GameSettingsFile.SettingsDocument("file:///etc/passwd", [new("pack.a", 0, 0, "€1")]),
            log);
        Assert.Equal(DiamondStoreSettings.Default.StorePageUrl, bad.StorePageUrl);
        Assert.Equal(DiamondStoreSettings.Default.Packs, bad.Packs);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
