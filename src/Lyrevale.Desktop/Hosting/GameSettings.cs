using Lyrevale.Game.Ads;
using Lyrevale.Game.Shop;

namespace Lyrevale.Desktop.Hosting;

/// <summary>Everything <c>settings.json</c> sets.</summary>
/// <param name="Debug">Shows the developer panel.</param>
internal sealed record GameSettings(DiamondStoreSettings Store, AdvertSettings Adverts, bool Debug = false)
{
    public static GameSettings Default { get; } = new(DiamondStoreSettings.Default, AdvertSettings.Default);
}
