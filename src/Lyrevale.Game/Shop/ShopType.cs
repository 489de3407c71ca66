namespace Lyrevale.Game.Shop;

/// <summary>The two views of the shop panel.</summary>
public enum ShopType
{
    /// <summary>The current room's furniture and upgrades.</summary>
    Room = 0,

    /// <summary>The diamond items.</summary>
    Diamond = 1,
}
