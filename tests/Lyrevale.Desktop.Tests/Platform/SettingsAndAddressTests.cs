/*
 * Checks that whatever the settings file holds, the game ends up with usable settings. The tests
 * enter at different depths: Apply takes a parsed document, Parse and ParseAll take text, and Load
 * takes a folder with a file in it. Rejected values fall back to the defaults, and most tests also
 * look for the warning in a fresh log. The last test feeds generated documents from the nested
 * Fuzz class through ParseAll and checks rules rather than exact results.
 */
using System.Text.Json;
using CsCheck;
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Tests.Platform;

public sealed class SettingsAndAddressTests
{
    /// <summary>
    /// Only absolute http and https addresses pass. "--help" matters because it could be read as an
    /// option by a program it is handed to, and "example.com" has no scheme.
    /// </summary>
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

        // Both parts are bad: the address is not a web address, and a pack of 0 diamonds is worth
        // nothing. With no valid pack left, the default list is used.
        var bad = GameSettingsFile.Apply(
            new GameSettingsFile.SettingsDocument("file:///etc/passwd", [new("pack.a", 0, 0, "€1")]),
            log);
        Assert.Equal(DiamondStoreSettings.Default.StorePageUrl, bad.StorePageUrl);
        Assert.Equal(DiamondStoreSettings.Default.Packs, bad.Packs);
        // One warning for the address and one for the pack. The log is shared with the good
        // document, so this also shows that the good one caused none.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    /// <summary>
    /// The cases cover null entries, a null beside a complete pack, a number beyond the int range,
    /// deep nesting, a document that is only null, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"diamondPacks\": [null]}")]
    [InlineData("{\"diamondPacks\": [{\"productId\": \"a\", \"diamonds\": 1, \"price\": \"1\"}, null]}")]
    [InlineData("{\"diamondPacks\": [{\"diamonds\": 99999999999}]}")]
    [InlineData("[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]")]
    [InlineData("null")]
    [InlineData("")]
    public void A_bad_settings_file_gives_the_defaults_with_a_warning(string text)
    {
        var dir = Directory.CreateTempSubdirectory("lyrevale-settings-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, GameSettingsFile.FileName), text);
            var log = new GameLog();
            var settings = GameSettingsFile.Load(dir.FullName, log);
            Assert.Equal(DiamondStoreSettings.Default.Packs, settings.Packs);
            Assert.Equal(DiamondStoreSettings.Default.StorePageUrl, settings.StorePageUrl);
            // The text null is valid JSON, so it may give the defaults without a warning; the
            // other cases must log one.
            Assert.True(text == "null" || log.Entries.Any(e => e.Level == LogLevel.Warning));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_huge_rejected_address_is_shortened_in_the_log()
    {
        var log = new GameLog();
        GameSettingsFile.Parse($"{{\"storePageUrl\": \"ftp://{new string('x', 100_000)}\"}}", "settings.json", log);

        var warning = Assert.Single(log.Entries);
        Assert.InRange(warning.Text.Length, 1, 500);
        Assert.Contains("100006 characters", warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_settings_file_far_larger_than_any_real_one_is_not_read()
    {
        var dir = Directory.CreateTempSubdirectory("lyrevale-settings-");
        try
        {
            var path = Path.Combine(dir.FullName, GameSettingsFile.FileName);
            using (var file = File.Create(path))
            {
                // SetLength makes the file one byte over the limit without writing any content.
                // The "larger than" text below shows that it was refused for its size and not as
                // broken JSON.
                file.SetLength(GameSettingsFile.MaxBytes + 1);
            }

            var log = new GameLog();
            Assert.Equal(DiamondStoreSettings.Default.Packs, GameSettingsFile.Load(dir.FullName, log).Packs);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("larger than"));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void No_settings_document_makes_the_loader_throw_or_accept_an_unusable_value()
    {
        // Runs 20,000 documents, starting from a fixed seed. An exception from the parser fails
        // the test just as a broken rule does.
        Fuzz.Documents.Sample(
            text =>
            {
                var all = GameSettingsFile.ParseAll(text, "settings.json", new GameLog());
                var settings = all.Store;
                // An empty key or unit id means not set and is allowed; anything else must pass
                // the same check that the settings code offers.
                Assert.True(all.Adverts.SdkKey.Length == 0 || AdvertSettings.IsSdkKey(all.Adverts.SdkKey));
                Assert.All(new[] { all.Adverts.InterstitialAdUnitId, all.Adverts.RewardedAdUnitId, all.Adverts.BannerAdUnitId }, id => Assert.True(id.Length == 0 || AdvertSettings.IsUnitId(id)));
                Assert.True(settings.StorePageUrl is null || SystemUrlOpener.IsWebAddress(settings.StorePageUrl));
                // The pack list may never be empty, so a document whose packs are all rejected
                // must still give the defaults.
                Assert.NotEmpty(settings.Packs);
                Assert.All(settings.Packs, p =>
                {
                    Assert.False(string.IsNullOrWhiteSpace(p.ProductId));
                    Assert.False(string.IsNullOrWhiteSpace(p.Price));
                    Assert.True(p.DiaNum > 0 && p.BonusNum >= 0);
                });
            },
            seed: "0N0XIzNsQ0O2",
            iter: 20_000);
    }

    /// <summary>JSON-shaped documents around the settings' own names, their broken prefixes, and plain noise.</summary>
    private static class Fuzz
    {
        /// <summary>
        /// Mixes real names, some in another letter case, with random short ones. Serializing makes
        /// each a quoted, escaped JSON string, so a key alone never breaks the document.
        /// </summary>
        private static readonly Gen<string> Key = Gen.OneOf(
            Gen.OneOf<string>("storePageUrl", "diamondPacks", "productId", "diamonds", "bonus", "price", "STOREPAGEURL", "DiamondPacks", "adverts", "advertSdkKey", "interstitialAdUnitId", "rewardedAdUnitId", "bannerAdUnitId", "debug"),
            Gen.String[0, 8]).Select(k => JsonSerializer.Serialize(k));

        private static readonly Gen<string> Leaf = Gen.OneOf(
            Gen.OneOf<string>("null", "true", "false", "0", "-0", "1", "-1", "1.5", "1e400", "-1e400", "2147483647", "2147483648", "-2147483649", "99999999999999999999", "\"\"", "\" \"", "\"https://x.example/\"", "\"file:///etc/passwd\"", "\"\\u0000\"", "\"\\ud800\""),
            Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            Gen.Double.Select(d => d.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
            Gen.String[0, 12].Select(s => JsonSerializer.Serialize(s)));

        /// <summary>
        /// Below depth 4 a value is a leaf, an array or an object with weights 3, 2 and 3; from
        /// depth 4 on it is always a leaf, which ends the recursion. Members are drawn
        /// independently, so an object can hold the same key twice.
        /// </summary>
        private static readonly Gen<string> Value = Gen.Recursive<string>((depth, self) => depth >= 4
            ? Leaf
            : Gen.Frequency(
                (3, Leaf),
                (2, self.Array[0, 4].Select(items => "[" + string.Join(",", items) + "]")),
                (3, Gen.Select(Key, self).Array[0, 5].Select(members => "{" + string.Join(",", members.Select(m => m.Item1 + ":" + m.Item2)) + "}"))));

        /// <summary>
        /// Of nine documents, about six are whole, two are cut and one is plain noise. The cut
        /// keeps a random share of the text: 0.5 of 20 characters leaves the first 10, usually with
        /// brackets still open.
        /// </summary>
        public static readonly Gen<string> Documents = Gen.Frequency(
            (6, Value),
            (2, Gen.Select(Value, Gen.Double[0, 1]).Select(v => v.Item1[..(int)(v.Item1.Length * v.Item2)])),
            (1, Gen.String));
    }
}
