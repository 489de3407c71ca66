using System.Text.Json;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// The optional settings file <c>settings.json</c> in the data folder: the game's web page and the diamond packs.
/// A missing file gives the defaults; a damaged one gives the defaults with a warning, never a crash.
/// </summary>
internal static class GameSettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static DiamondStoreSettings Load(string dataDirectory, GameLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return DiamondStoreSettings.Default;
        }

        try
        {
            var file = JsonSerializer.Deserialize<SettingsDocument>(File.ReadAllText(path), Json);
            return Apply(file, log);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} could not be read, the defaults apply: {e.Message}");
            return DiamondStoreSettings.Default;
        }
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
                log.Warning($"storePageUrl is not an http or https address, the default applies: {url}");
            }
        }

        var packs = defaults.Packs;
        if (file.DiamondPacks is { Count: > 0 } given)
        {
            if (given.All(p => !string.IsNullOrWhiteSpace(p.ProductId) && p.Diamonds > 0 && p.Bonus >= 0 && !string.IsNullOrWhiteSpace(p.Price)))
            {
                packs = given.Select(p => new DiamondPackSetting(p.ProductId!, p.Diamonds, p.Bonus, p.Price!)).ToList();
            }
            else
            {
                log.Warning("diamondPacks needs a productId, diamonds above 0, bonus of 0 or more and a price for every pack; the defaults apply");
            }
        }

        return new DiamondStoreSettings(packs, page);
    }

    internal sealed record SettingsDocument(string? StorePageUrl, List<PackDocument>? DiamondPacks);

    internal sealed record PackDocument(string? ProductId, int Diamonds, int Bonus, string? Price);
}
