using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The panels the shop raises after a purchase: the review prompt, the all-clear ending, the special item's
/// panel, the new-item glow, and the guard that swallows taps until the review prompt shows.
/// </summary>
public sealed class ShopNotices
{
    public SceneObject? TapGuard { get; set; }

    public SceneObject? Review { get; set; }

    public SceneObject? AllClear { get; set; }

    public SceneObject? SpItemGet { get; set; }

    public Image? SpItemImage { get; set; }

    public Text? SpItemName { get; set; }

    public SceneObject? NewItemGet { get; set; }
}
