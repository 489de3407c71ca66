namespace Lyrevale.Game.Ads;

/// <summary>
/// What the advert managers are configured with: whether adverts are on, the service key and the three advert
/// units. The key is a secret of the app's account: it is handed to the service and never written anywhere.
/// </summary>
/// <param name="Enabled">False turns every advert off: every load fails, so the game's no-advert paths run.</param>
/// <param name="SdkKey">The service key (86 letters, digits, "-" and "_"); empty when none is configured.</param>
/// <param name="InterstitialAdUnitId">16 lower-case hexadecimal characters.</param>
/// <param name="RewardedAdUnitId">16 lower-case hexadecimal characters.</param>
/// <param name="BannerAdUnitId">16 lower-case hexadecimal characters.</param>
public sealed record AdvertSettings(bool Enabled, string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId, string BannerAdUnitId)
{
    public const int SdkKeyLength = 86;
    public const int UnitIdLength = 16;

    /// <summary>Adverts on, no key, and the house adverts' own units.</summary>
    public static AdvertSettings Default { get; } = new(true, string.Empty, "00000000000000a1", "00000000000000b2", "00000000000000c3");

    /// <summary>Whether <paramref name="value"/> has the form of a service key.</summary>
    public static bool IsSdkKey(string? value) =>
        value is { Length: SdkKeyLength } && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Whether <paramref name="value"/> has the form of an advert unit identifier.</summary>
    public static bool IsUnitId(string? value) =>
        value is { Length: UnitIdLength } && value.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    /// <summary>The key is not shown, so a record printed by mistake cannot leak it.</summary>
    public override string ToString() =>
        $"AdvertSettings {{ Enabled = {Enabled}, SdkKey = {(SdkKey.Length == 0 ? "none" : "set")}, InterstitialAdUnitId = {InterstitialAdUnitId}, RewardedAdUnitId = {RewardedAdUnitId}, BannerAdUnitId = {BannerAdUnitId} }}";
}
