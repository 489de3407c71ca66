using System.Text.Json;
using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Platform.Web;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Device;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// The optional settings file <c>settings.json</c> in the data folder: the game's web page, the diamond packs and
/// the adverts (on or off, the service key and the advert units), and the developer panel ("debug").
/// A missing file gives the defaults; a damaged one, whatever it holds, gives the defaults with a warning, never
/// a crash. The file is read into one typed <see cref="SettingsDocument"/> (every field optional) and each field
/// is then checked on its own, so a bad value costs only that value.
/// </summary>
internal static class GameSettingsFile
{
    public const string FileName = "settings.json";

    // A settings file is a few hundred bytes; anything far larger is not one, and is not read into memory.
    internal const long MaxBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 16,
    };

    public static DiamondStoreSettings Load(string dataDirectory, GameLog log) => LoadAll(dataDirectory, log).Store;

    /// <summary>Every setting of the file, read once: the store's and the adverts'.</summary>
    public static GameSettings LoadAll(string dataDirectory, GameLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return GameSettings.Default;
        }

        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} could not be read, the defaults apply: {LogText.Clip(e.Message)}");
            return GameSettings.Default;
        }

        return ParseAll(text, path, log);
    }

    /// <summary>The store's settings a document's text gives; never throws, whatever the text.</summary>
    internal static DiamondStoreSettings Parse(string text, string source, GameLog log) => ParseAll(text, source, log).Store;

    /// <summary>The settings a document's text gives; never throws, whatever the text.</summary>
    internal static GameSettings ParseAll(string text, string source, GameLog log)
    {
        SettingsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize<SettingsDocument>(text, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            log.Warning($"{source} is not a valid settings file, the defaults apply: {LogText.Clip(e.Message)}");
            return GameSettings.Default;
        }

        return new GameSettings(Apply(document, log), ApplyAdverts(document, log), document?.Debug ?? false);
    }

    internal static DiamondStoreSettings Apply(SettingsDocument? file, GameLog log)
    {
        var defaults = DiamondStoreSettings.Default;
        if (file is null)
        {
            return defaults;
        }

        var page = defaults.StorePageUrl;
        if (file.StorePageUrl is { } url)
        {
            if (SystemUrlOpener.IsWebAddress(url))
            {
                page = url;
            }
            else
            {
                log.Warning($"storePageUrl is not an http or https address, so the game has no page (the review prompt is not offered): {LogText.Clip(url)}");
            }
        }

        var packs = defaults.Packs;
        if (file.DiamondPacks is { Count: > 0 } given)
        {
            if (given.All(IsValidPack))
            {
                packs = given.Select(p => new DiamondPackSetting(p!.ProductId!, p.Diamonds, p.Bonus, p.Price!)).ToList();
            }
            else
            {
                log.Warning("diamondPacks needs a productId, diamonds above 0, bonus of 0 or more and a price for every pack; the defaults apply");
            }
        }

        return new DiamondStoreSettings(packs, page);
    }

    /// <summary>
    /// The advert settings: each value of the wrong form is refused with one warning that names the setting and
    /// never its value (the key is a secret of the app's account), and its default applies.
    /// </summary>
    internal static AdvertSettings ApplyAdverts(SettingsDocument? file, GameLog log)
    {
        var defaults = AdvertSettings.Default;
        if (file is null)
        {
            return defaults;
        }

        var key = defaults.SdkKey;
        if (file.AdvertSdkKey is { } givenKey)
        {
            if (AdvertSettings.IsSdkKey(givenKey))
            {
                key = givenKey;
            }
            else
            {
                log.Warning($"advertSdkKey is not {AdvertSettings.SdkKeyLength} letters, digits, '-' or '_'; no key is used");
            }
        }

        return new AdvertSettings(
            file.Adverts ?? defaults.Enabled,
            key,
            UnitId(file.InterstitialAdUnitId, "interstitialAdUnitId", defaults.InterstitialAdUnitId, log),
            UnitId(file.RewardedAdUnitId, "rewardedAdUnitId", defaults.RewardedAdUnitId, log),
            UnitId(file.BannerAdUnitId, "bannerAdUnitId", defaults.BannerAdUnitId, log));
    }

    private static string UnitId(string? given, string name, string fallback, GameLog log)
    {
        if (given is null)
        {
            return fallback;
        }

        if (AdvertSettings.IsUnitId(given))
        {
            return given;
        }

        log.Warning($"{name} is not {AdvertSettings.UnitIdLength} lower-case hexadecimal characters, the default applies");
        return fallback;
    }

    private static bool IsValidPack(PackDocument? pack) =>
        pack is not null && !string.IsNullOrWhiteSpace(pack.ProductId) && pack.Diamonds > 0 && pack.Bonus >= 0
        && !string.IsNullOrWhiteSpace(pack.Price);

    /// <summary>
    /// The platform services' settings of the same file: the share address, the cross-promotion document and the
    /// attribution key. Read quietly: <see cref="Load"/> already said what is wrong with a damaged file.
    /// </summary>
    public static ServiceSettings LoadServices(string dataDirectory, GameLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return ServiceSettings.Default;
        }

        try
        {
            return ApplyServices(JsonSerializer.Deserialize<SettingsDocument>(BoundedFile.ReadAllText(path, MaxBytes), Json), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            return ServiceSettings.Default;
        }
    }

    internal static ServiceSettings ApplyServices(SettingsDocument? file, GameLog log)
    {
        var defaults = ServiceSettings.Default;
        if (file is null)
        {
            return defaults;
        }

        var share = defaults.Share;
        if (file.ShareUrl is { } shareUrl)
        {
            if (SystemUrlOpener.IsWebAddress(shareUrl))
            {
                share = new ShareSettings(shareUrl);
            }
            else
            {
                log.Warning($"shareUrl is not an http or https address, the default applies: {LogText.Clip(shareUrl)}");
            }
        }

        var promotion = defaults.Promotion;
        if (file.PromotionUrl is { Length: > 0 } promotionUrl)
        {
            if (HttpWebService.IsAllowed(promotionUrl))
            {
                promotion = new MyAppAdSettings(promotionUrl);
            }
            else
            {
                log.Warning($"promotionUrl is not an https address, the promotion is off: {LogText.Clip(promotionUrl)}");
            }
        }

        // The key is the account's secret: a bad one is refused without repeating it anywhere.
        var attribution = defaults.Attribution;
        if (file.AttributionApiKey is { Length: > 0 } key)
        {
            if (AttributionSettings.IsWellFormed(key))
            {
                attribution = new AttributionSettings(key);
            }
            else
            {
                log.Warning("attributionApiKey is not 32 upper-case letters and digits: attribution is off");
            }
        }

        return new ServiceSettings(share, promotion, attribution);
    }

    /// <summary>Everything settings.json may hold; a field left out (or null) keeps its default.</summary>
    internal sealed record SettingsDocument(
        string? StorePageUrl,
        List<PackDocument?>? DiamondPacks,
        bool? Adverts = null,
        string? AdvertSdkKey = null,
        string? InterstitialAdUnitId = null,
        string? RewardedAdUnitId = null,
        string? BannerAdUnitId = null,
        string? ShareUrl = null,
        string? PromotionUrl = null,
        string? AttributionApiKey = null,
        bool? Debug = null);

    internal sealed record PackDocument(string? ProductId, int Diamonds, int Bonus, string? Price);
}
