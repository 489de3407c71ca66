using System.Text.Json;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// The optional settings file <c>settings.json</c> in the data folder: the game's web page and the diamond packs.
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

    public static DiamondStoreSettings Load(string dataDirectory, GameLog log)
    {
        var path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            return DiamondStoreSettings.Default;
        }

        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{path} could not be read, the defaults apply: {LogText.Clip(e.Message)}");
            return DiamondStoreSettings.Default;
        }

        return Parse(text, path, log);
    }

    /// <summary>The settings a document's text gives; never throws, whatever the text.</summary>
    internal static DiamondStoreSettings Parse(string text, string source, GameLog log)
    {
        SettingsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize<SettingsDocument>(text, Json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            log.Warning($"{source} is not a valid settings file, the defaults apply: {LogText.Clip(e.Message)}");
            return DiamondStoreSettings.Default;
        }

        return Apply(document, log);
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

    private static bool IsValidPack(PackDocument? pack) =>
        pack is not null && !string.IsNullOrWhiteSpace(pack.ProductId) && pack.Diamonds > 0 && pack.Bonus >= 0
        && !string.IsNullOrWhiteSpace(pack.Price);

    /// <summary>Everything settings.json may hold; a field left out (or null) keeps its default.</summary>
    internal sealed record SettingsDocument(string? StorePageUrl, List<PackDocument?>? DiamondPacks);

    internal sealed record PackDocument(string? ProductId, int Diamonds, int Bonus, string? Price);
}
