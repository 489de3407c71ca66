using System.Text.Json;

namespace Lyrevale.Game.Ads;

/// <summary>The cross-promotion document: one JSON object with "adKey", "iosUrl", "androidUrl" and "imgUrl".</summary>
/// <param name="AdKey">True: show the promotion now.</param>
/// <param name="IosUrl">The promoted app's address for the other mobile platform (kept, not used).</param>
/// <param name="AndroidUrl">The promoted app's address, opened on a tap.</param>
/// <param name="ImgUrl">The promotion picture's address.</param>
public sealed record PromotionDocument(bool AdKey, string IosUrl, string AndroidUrl, string ImgUrl)
{
    /// <summary>Reads a reply; null when it is not a JSON object, a key is missing or has the wrong type.</summary>
    public static PromotionDocument? Parse(byte[] utf8)
    {
        try
        {
            using var document = JsonDocument.Parse(utf8, new JsonDocumentOptions { MaxDepth = 8 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("adKey", out var adKey) || adKey.ValueKind is not (JsonValueKind.True or JsonValueKind.False)
                || Text(root, "iosUrl") is not { } ios
                || Text(root, "androidUrl") is not { } android
                || Text(root, "imgUrl") is not { } img)
            {
                return null;
            }

            return new PromotionDocument(adKey.GetBoolean(), ios, android, img);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
