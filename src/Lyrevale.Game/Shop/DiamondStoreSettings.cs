namespace Lyrevale.Game.Shop;

/// <summary>
/// The diamond packs on sale and the page the review prompt opens. A host registers its own values as a service;
/// without one the game uses <see cref="Default"/>.
/// </summary>
/// <param name="Packs">The packs in display order.</param>
/// <param name="StorePageUrl">
/// The game's page, where the review prompt sends a player who agrees to rate; null when there is none, and then
/// the prompt is not offered at all (there would be nowhere to rate).
/// </param>
public sealed record DiamondStoreSettings(IReadOnlyList<DiamondPackSetting> Packs, string? StorePageUrl)
{
    public static DiamondStoreSettings Default { get; } = new(
        [
            new DiamondPackSetting("lyrevale.diamonds.100", 100, 0, "$0.99"),
            new DiamondPackSetting("lyrevale.diamonds.550", 550, 50, "$4.99"),
            new DiamondPackSetting("lyrevale.diamonds.1200", 1200, 200, "$9.99"),
        ],
        null);
}
