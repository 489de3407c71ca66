namespace Lyrevale.Game.Shop;

/// <summary>
/// The shop's catalogue state: every product with its purchase flag, and the four bonuses the diamond items
/// switch on. What was bought decides the room the player lives in and the furniture's sales bonus.
/// </summary>
public sealed class ShopCatalogue
{
    private bool _loaded;

    /// <summary>Every product in catalogue order; only <c>isPurchased</c> changes at run time.</summary>
    public List<ProductInfo> Products { get; } = ProductCatalog.CreateProductList();

    public bool HasUnitPriceUp { get; set; }

    public bool HasCompSpdUp { get; set; }

    public bool HasSalesUp { get; set; }

    public bool HasAutoTap { get; set; }

    /// <summary>
    /// Reads the purchase flags once (<paramref name="isPurchased"/> answers per list index), numbers the list
    /// and sets the four bonus flags from the diamond items; later calls do nothing.
    /// </summary>
    public void Load(Func<int, bool> isPurchased)
    {
        if (_loaded)
        {
            return;
        }

        _loaded = true;
        for (var i = 0; i < Products.Count; i++)
        {
            SetPurchased(i, isPurchased(i));
        }

        Number();
        SetBonusFlagsFromPurchases();
    }

    /// <summary>Writes <c>isPurchased</c> of one list element (read, change, write back).</summary>
    public void SetPurchased(int index, bool isPurchased)
    {
        var p = Products[index];
        p.isPurchased = isPurchased;
        Products[index] = p;
    }

    /// <summary>Sets every product's <c>index</c> to its list position.</summary>
    public void Number()
    {
        for (var i = 0; i < Products.Count; i++)
        {
            var p = Products[i];
            p.index = i;
            Products[i] = p;
        }
    }

    /// <summary>Each diamond item, in catalogue order, sets the flag its slot selects to whether it is bought.</summary>
    public void SetBonusFlagsFromPurchases()
    {
        foreach (var p in Products)
        {
            if (p.ProductType == ProductType.Diamond)
            {
                SetBonusFlag(p.InteriorIndex, p.isPurchased);
            }
        }
    }

    /// <summary>Switches one diamond bonus: 0 unit price, 1 composing speed, 2 sales, 3 auto-tap.</summary>
    public void SetBonusFlag(int interiorIndex, bool on)
    {
        switch (interiorIndex)
        {
            case 0:
                HasUnitPriceUp = on;
                break;
            case 1:
                HasCompSpdUp = on;
                break;
            case 2:
                HasSalesUp = on;
                break;
            case 3:
                HasAutoTap = on;
                break;
        }
    }

    public bool BonusFlag(int interiorIndex) => interiorIndex switch
    {
        0 => HasUnitPriceUp,
        1 => HasCompSpdUp,
        2 => HasSalesUp,
        3 => HasAutoTap,
        _ => false,
    };

    /// <summary>Extra copies per song from every bought product that is not a move (diamond items add 0).</summary>
    public float InteriorBonus()
    {
        var sum = 0;
        foreach (var p in Products)
        {
            if (p.ProductType != ProductType.Room && p.isPurchased)
            {
                sum += p.SalesNum;
            }
        }

        return sum;
    }

    /// <summary>The room of the last bought move in catalogue order; 0 when no move is bought.</summary>
    public int CurrentRoom()
    {
        var room = 0;
        foreach (var p in Products)
        {
            if (p.ProductType == ProductType.Room && p.isPurchased)
            {
                room = p.RoomIndex;
            }
        }

        return room;
    }

    public bool IsPurchased(int room, int slot) =>
        Products.Exists(p => p.RoomIndex == room && p.InteriorIndex == slot && p.isPurchased);

    public bool HasUnboughtInterior(int room) =>
        Products.Exists(p => p.ProductType == ProductType.Interior && p.RoomIndex == room && !p.isPurchased);

    public int PurchasedCount() => Products.Count(p => p.isPurchased);

    /// <summary>The products one view of the shop lists, in catalogue order.</summary>
    public List<ProductInfo> InView(ShopType view, int room)
    {
        var shown = new List<ProductInfo>();
        foreach (var p in Products)
        {
            var inView = view switch
            {
                ShopType.Room => p.RoomIndex == room && p.ProductType != ProductType.Room,
                ShopType.Diamond => p.ProductType == ProductType.Diamond,
                _ => false,
            };
            if (inView)
            {
                shown.Add(p);
            }
        }

        return shown;
    }
}
