/*
 * Tests the advert and debug settings read from the settings JSON by GameSettingsFile.ParseAll. A
 * value of the wrong form is replaced by its default and reported in one warning that names the
 * setting. The warning leaves out the value, and an accepted SDK key must not appear in the log or
 * in ToString.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Ads;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class AdvertSettingsFileTests
{
    /// <summary>
    /// 40 + 40 + 6 = 86 characters of letters, digits, "-" and "_", the form accepted for an SDK
    /// key.
    /// </summary>
    private static readonly string GoodKey = new string('A', 40) + new string('z', 40) + "-_0987";

    /// <summary>
    /// Goes through the full parse and keeps only the advert part. Entries below or above warning
    /// level are dropped, so tests that count warnings are not disturbed by them.
    /// </summary>
    private static (AdvertSettings Settings, List<LogEntry> Warnings) Parse(string json)
    {
        var log = new GameLog();
        var settings = GameSettingsFile.ParseAll(json, "settings.json", log).Adverts;
        return (settings, log.Entries.Where(e => e.Level == LogLevel.Warning).ToList());
    }

    [Fact]
    public void Without_advert_settings_adverts_are_on_with_the_house_units_and_no_key()
    {
        var (settings, warnings) = Parse("{}");
        Assert.Equal(AdvertSettings.Default, settings);
        Assert.True(settings.Enabled);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The unit ids are 16 lowercase hex digits each.
    /// </summary>
    [Fact]
    public void Adverts_false_turns_them_off_and_good_values_are_taken()
    {
        var json = $$"""
            { "adverts": false, "advertSdkKey": "{{GoodKey}}", "interstitialAdUnitId": "0123456789abcdef",
              "rewardedAdUnitId": "fedcba9876543210", "bannerAdUnitId": "00ff00ff00ff00ff" }
            """;
        var (settings, warnings) = Parse(json);
        Assert.False(settings.Enabled);
        Assert.Equal(GoodKey, settings.SdkKey);
        Assert.Equal("0123456789abcdef", settings.InterstitialAdUnitId);
        Assert.Equal("fedcba9876543210", settings.RewardedAdUnitId);
        Assert.Equal("00ff00ff00ff00ff", settings.BannerAdUnitId);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The refused unit ids are upper case, 17 digits long, not hex, and empty. An empty text is
    /// therefore a wrong value, unlike a setting that is left out, which gives no warning.
    /// </summary>
    [Theory]
    [InlineData("advertSdkKey", "short-key")]
    [InlineData("advertSdkKey", "this key has spaces in it and is long enough to be eighty-six characters long, or so!")]
    [InlineData("interstitialAdUnitId", "0123456789ABCDEF")]
    [InlineData("interstitialAdUnitId", "0123456789abcdeff")]
    [InlineData("rewardedAdUnitId", "xyz0000000000000")]
    [InlineData("bannerAdUnitId", "")]
    public void A_value_of_the_wrong_form_is_refused_with_one_warning_that_names_the_setting_not_its_value(string name, string value)
    {
        var (settings, warnings) = Parse($$"""{ "{{name}}": "{{value}}" }""");
        var warning = Assert.Single(warnings);
        Assert.Contains(name, warning.Text, StringComparison.Ordinal);
        // Every text contains the empty one, so the check would fail for that case whatever the
        // warning said.
        if (value.Length > 0)
        {
            Assert.DoesNotContain(value, warning.Text, StringComparison.Ordinal);
        }

        // The refused value leaves nothing behind: the whole record equals the defaults.
        Assert.Equal(AdvertSettings.Default, settings);
    }

    [Fact]
    public void The_key_is_never_written_to_the_log()
    {
        var log = new GameLog();
        // The other two settings are bad on purpose, so that there are warnings in which the key
        // could turn up.
        var json = $$"""{ "advertSdkKey": "{{GoodKey}}", "interstitialAdUnitId": "bad", "storePageUrl": "ftp://x" }""";
        var settings = GameSettingsFile.ParseAll(json, "settings.json", log);
        Assert.Equal(GoodKey, settings.Adverts.SdkKey);
        // Looks through entries of every level, not just the warnings.
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains(GoodKey, StringComparison.Ordinal));
        Assert.DoesNotContain(GoodKey, settings.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The panel is off when the setting is absent, and the name is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"debug\": true}", true)]
    [InlineData("{\"debug\": false, \"adverts\": false}", false)]
    [InlineData("{\"Debug\": true}", true)]
    public void The_debug_setting_turns_the_developer_panel_on(string json, bool debug) =>
        Assert.Equal(debug, GameSettingsFile.ParseAll(json, "settings.json", new GameLog()).Debug);
}
