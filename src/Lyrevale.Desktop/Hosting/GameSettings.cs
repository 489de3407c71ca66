using Lyrevale.Game.Ads;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Everything <c>settings.json</c> sets.</summary>
internal sealed record GameSettings(DiamondStoreSettings Store, AdvertSettings Adverts)
{
    public static GameSettings Default { get; } = new(DiamondStoreSettings.Default, AdvertSettings.Default);
}
