/*
 * Holds the product list with its purchase flags, and works out the current room from them.
 * LoadCatalogue copies the saved flags in once; later calls return early. setPurchaseFlg changes
 * the list alone, so PushKakuninPopupOKBtn writes the matching saved key itself.
 */
using Lyrevale.Game.State;

namespace Lyrevale.Game.Shop;

/// <summary>Stand-in for the catalogue side of the shop until the compose issue lands; its version replaces this file.</summary>
public sealed partial class ShopManager
{
    public List<ProductInfo> ProductList = ProductCatalog.CreateProductList();

    private bool _catalogueLoaded;

    public void LoadCatalogue()
    {
        if (_catalogueLoaded)
        {
            return;
        }

        _catalogueLoaded = true;
        for (var i = 0; i < ProductList.Count; i++)
        {
            var p = ProductList[i];
            // The list position forms the saved key, so reordering products would hand an old
            // purchase to a different product.
            p.isPurchased = Scene.Prefs.GetInt(SaveKeys.PurchasedFlagNum(i), 0) == 1;
            p.index = i;
            ProductList[i] = p;
        }
    }

    public void setPurchaseFlg(int index, bool isPurchased)
    {
        var p = ProductList[index];
        p.isPurchased = isPurchased;
        ProductList[index] = p;
    }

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

    public int getCurrentRoom()
    {
        var room = 0;
        foreach (var p in ProductList)
        {
            if (p.ProductType == ProductType.Room && p.isPurchased)
            {
                // A later bought room overrides an earlier one, so list order decides the result;
                // with no room bought it stays 0.
                room = p.RoomIndex;
            }
        }

        return room;
    }
}
