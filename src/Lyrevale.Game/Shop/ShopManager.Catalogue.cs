using Lyrevale.Game.State;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The catalogue side of the shop: the product list with its purchase flags, the furniture sales bonus,
/// the four diamond bonuses and the room the bought moves lead to.
/// </summary>
public sealed partial class ShopManager
{
    /// <summary>Every product in catalogue order; only <c>isPurchased</c> changes at run time.</summary>
    public List<ProductInfo> ProductList = ProductCatalog.CreateProductList();

    private bool _catalogueLoaded;

    /// <summary>
    /// Reads the purchase flags from the store, numbers the list and sets the four bonus flags from the
    /// diamond items. Runs once per scene; whichever start step needs the flags first triggers it, so the
    /// composing duration never sees the flags before they are loaded.
    /// </summary>
    public void LoadCatalogue()
    {
        if (_catalogueLoaded)
        {
            return;
        }

        _catalogueLoaded = true;
        for (var i = 0; i < ProductList.Count; i++)
        {
            setPurchaseFlg(i, Scene.Prefs.GetInt(SaveKeys.PurchasedFlagNum(i), 0) == 1);
        }

        InitProductList();
        SetBonusFlagsFromPurchases();
    }

    /// <summary>Writes <c>isPurchased</c> of one list element (read, change, write back); the store is not touched.</summary>
    public void setPurchaseFlg(int index, bool isPurchased)
    {
        var p = ProductList[index];
        p.isPurchased = isPurchased;
        ProductList[index] = p;
    }

    /// <summary>Sets every product's <c>index</c> to its list position.</summary>
    public void InitProductList()
    {
        for (var i = 0; i < ProductList.Count; i++)
        {
            var p = ProductList[i];
            p.index = i;
            ProductList[i] = p;
        }
    }

    /// <summary>Each diamond item, in catalogue order, sets the flag its slot selects to whether it is bought.</summary>
    public void SetBonusFlagsFromPurchases()
    {
        foreach (var p in ProductList)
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
                hasUnitPriceUp = on;
                break;
            case 1:
                hasCompSpdUp = on;
                break;
            case 2:
                hasSalesUp = on;
                break;
            case 3:
                hasAutoTap = on;
                break;
        }
    }

    /// <summary>Extra copies per song from every bought product that is not a move (diamond items add 0).</summary>
    public float getInteriorBonus()
    {
        var sum = 0;
        foreach (var p in ProductList)
        {
            if (p.ProductType != ProductType.Room && p.isPurchased)
            {
                sum += p.SalesNum;
            }
        }

        return sum;
    }

    /// <summary>The room of the last bought move in catalogue order; 0 when no move is bought.</summary>
    public int getCurrentRoom()
    {
        var room = 0;
        foreach (var p in ProductList)
        {
            if (p.ProductType == ProductType.Room && p.isPurchased)
            {
                room = p.RoomIndex;
            }
        }

        return room;
    }
}
