/*
 * Checks when the advert service used by the harness reports a load, and which identifiers and
 * keys AdvertSettings accepts. The first test drives the service through a running game, while the
 * others call the settings directly and need no harness.
 */
using Lyrevale.Engine.Services;
using Lyrevale.Game.Ads;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

public sealed class AdvertServiceTests
{
    [Fact]
    public void The_service_is_started_in_set_up_and_its_reports_arrive_a_frame_later()
    {
        using var h = GameHarness.Start();
        var ads = h.Fakes.Adverts;
        Assert.Equal(string.Empty, ads.SdkKey);

        var seen = new List<AdvertEventKind>();
        ads.Raised += e => seen.Add(e.Kind);
        // Load only queues its outcome: neither the event nor IsReady changes until the next Step,
        // so callers cannot rely on a result within the same frame.
        ads.Load(AdvertFormat.Interstitial, "00000000000000ff");
        Assert.Empty(seen);
        Assert.False(ads.IsReady(AdvertFormat.Interstitial, "00000000000000ff"));

        h.Step();
        Assert.Contains(AdvertEventKind.Loaded, seen);
        Assert.True(ads.IsReady(AdvertFormat.Interstitial, "00000000000000ff"));
    }

    /// <summary>
    /// The rejected rows each break one rule: upper case, 15 characters, 17 characters, a letter
    /// past f, and no characters.
    /// </summary>
    [Theory]
    [InlineData("00000000000000a1", true)]
    [InlineData("0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF", false)]
    [InlineData("0123456789abcde", false)]
    [InlineData("0123456789abcdef0", false)]
    [InlineData("0123456789abcdeg", false)]
    [InlineData("", false)]
    public void Unit_ids_are_sixteen_lower_case_hex_characters(string value, bool valid) =>
        Assert.Equal(valid, AdvertSettings.IsUnitId(value));

    /// <summary>
    /// The key is length - 1 fillers plus a "7", so each accepted row also proves that digits pass.
    /// 'é' is a letter in Unicode but is refused, so the allowed letters are ASCII.
    /// </summary>
    [Theory]
    [InlineData(86, 'a', true)]
    [InlineData(86, '-', true)]
    [InlineData(86, '_', true)]
    [InlineData(86, 'Z', true)]
    [InlineData(85, 'a', false)]
    [InlineData(87, 'a', false)]
    [InlineData(86, '+', false)]
    [InlineData(86, 'é', false)]
    public void Service_keys_are_86_letters_digits_dashes_and_underscores(int length, char filler, bool valid) =>
        Assert.Equal(valid, AdvertSettings.IsSdkKey(new string(filler, length - 1) + "7"));

    [Fact]
    public void The_settings_never_print_their_key()
    {
        var key = new string('k', AdvertSettings.SdkKeyLength);
        var text = (AdvertSettings.Default with { SdkKey = key }).ToString();
        Assert.DoesNotContain(key, text, StringComparison.Ordinal);
    }
}
