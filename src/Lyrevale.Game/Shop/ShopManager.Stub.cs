namespace Lyrevale.Game.Shop;

/// <summary>The room badge as the sales run calls it; the shop brings the badge rule.</summary>
public sealed partial class ShopManager
{
    /// <summary>Refreshes the badge that tells whether the next room is affordable.</summary>
    public void CheckRoomBadge()
    {
    }
}
