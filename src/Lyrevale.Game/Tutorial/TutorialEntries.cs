using Lyrevale.Game.Compose;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Tutorial;

/// <summary>
/// Chooses where a tutorial starts from what is saved. Only "tutoClearFlag" marks the tutorial as done, so a run
/// quit part-way starts the tutorial again; starting it at its first line would then point at a compose button
/// that cannot open (a song still waits for its release) or at an item already bought, and the player could never
/// finish. So the tutorial starts at the first step not yet done, and no song, money or item is lost.
/// </summary>
public static class TutorialEntries
{
    public static TutorialEntry Choose(CreateManager? create, ShopManager? shop, GameDataManager? data, bool songCompleted)
    {
        if (songCompleted || create is { SongAwaitingRelease: true })
        {
            return TutorialEntry.SongAwaitingRelease;
        }

        if (create is { CreatingFlag: true })
        {
            return TutorialEntry.Composing;
        }

        if (shop is null || data is null)
        {
            return TutorialEntry.FirstLine;
        }

        if (shop.GetPurchasedTotalNum() > 0)
        {
            return TutorialEntry.Closing;
        }

        // Another song comes first when the money does not reach the item (never so after the first song).
        return data.CreateLevelNum >= 1 && PointedItem(shop) is { } item && item.PriceNum <= data.MoneyNum
            ? TutorialEntry.Shop
            : TutorialEntry.FirstLine;
    }

    /// <summary>The item the shop step points at: the first row of the room's furniture list.</summary>
    public static ProductInfo? PointedItem(ShopManager shop)
    {
        var room = shop.CurrentRoom;
        foreach (var p in shop.ProductList)
        {
            if (p.RoomIndex == room && p.ProductType != ProductType.Room && !p.isPurchased
                && (p.Condition == -1 || shop.InteriorIsPurchased(room, p.Condition)))
            {
                return p;
            }
        }

        return null;
    }
}
