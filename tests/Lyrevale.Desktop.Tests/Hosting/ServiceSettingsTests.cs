/*
 * Tests how the share, promotion and attribution settings are checked and turned into
 * ServiceSettings. ApplyServices takes an already parsed document and logs a warning for a refused
 * value, while LoadServices reads the settings file from a folder first. A refused value leaves
 * its service without a key or address instead of throwing. The attribution key must not show up
 * in log text or in ToString.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class ServiceSettingsTests
{
    /// <summary>
    /// 32 characters, upper-case letters and digits, which is the form that is accepted.
    /// </summary>
    private const string Key = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    [Fact]
    public void Good_values_are_taken()
    {
        var log = new GameLog();
        var s = GameSettingsFile.ApplyServices(new GameSettingsFile.SettingsDocument(null, null, ShareUrl: "https://game.test/Lyrevale", PromotionUrl: "https://promo.test/myAppAd/LyrevaleAd", AttributionApiKey: Key), log);
        Assert.Equal("https://game.test/Lyrevale", s.Share.ShareUrl);
        Assert.Equal("https://promo.test/myAppAd/LyrevaleAd", s.Promotion.DocumentUrl);
        Assert.Equal(Key, s.Attribution.ApiKey);
        Assert.Empty(log.Entries);
        Assert.DoesNotContain(Key, s.ToString());
    }

    /// <summary>
    /// Lower case, 31 characters, 33 characters, and the right length with a character that is not
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ01234-")]
    public void A_malformed_attribution_key_is_refused_with_a_warning_that_does_not_repeat_it(string key)
    {
        var log = new GameLog();
        var s = GameSettingsFile.ApplyServices(new GameSettingsFile.SettingsDocument(null, null, AttributionApiKey: key), log);
        Assert.False(s.Attribution.HasKey);
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.DoesNotContain(key, line.Text);
    }

    [Theory]
    [InlineData("http://promo.test/ad")]
    [InlineData("javascript:1")]
    public void A_promotion_address_that_is_not_https_turns_the_promotion_off(string url)
    {
        var log = new GameLog();
        var s = GameSettingsFile.ApplyServices(new GameSettingsFile.SettingsDocument(null, null, PromotionUrl: url), log);
        // An empty address is how a promotion that is turned off is represented.
        Assert.Equal(string.Empty, s.Promotion.DocumentUrl);
        Assert.Single(log.Entries);
    }

    [Fact]
    public void The_file_is_read_once_more_for_these_settings_and_a_damaged_one_gives_the_defaults_quietly()
    {
        var dir = Directory.CreateTempSubdirectory("lyrevale-settings-").FullName;
        try
        {
            var log = new GameLog();
            File.WriteAllText(Path.Combine(dir, GameSettingsFile.FileName), $$"""{ "promotionUrl": "http://127.0.0.1:8080/ad", "attributionApiKey": "{{Key}}" }""");
            var s = GameSettingsFile.LoadServices(dir, log);
            Assert.Equal("http://127.0.0.1:8080/ad", s.Promotion.DocumentUrl);
            Assert.True(s.Attribution.HasKey);

            File.WriteAllText(Path.Combine(dir, GameSettingsFile.FileName), "{ nope");
            // Same checks the reference: unreadable JSON gives the shared Default instance, not an
            // equal copy.
            Assert.Same(ServiceSettings.Default, GameSettingsFile.LoadServices(dir, log));
            // Covers both loads, so the damaged file must not have been logged by this method
            // either.
            Assert.Empty(log.Entries);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
