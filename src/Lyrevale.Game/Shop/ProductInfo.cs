using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Shop;

/// <summary>
/// One product of the shop. A value record: the shop keeps them in a list and changes a field by reading
/// the element, changing the copy and writing it back.
/// </summary>
public struct ProductInfo
{
    /// <summary>Position in the product list; -1 until the list is initialised (and for "no product").</summary>
    public int index;

    public bool isPurchased;

    /// <summary>Display names indexed by <see cref="LangType"/>.</summary>
    public IReadOnlyList<string> name;

    /// <summary>Descriptions indexed by <see cref="LangType"/>; empty except for the diamond items.</summary>
    public IReadOnlyList<string> description;

    public ProductType ProductType;

    /// <summary>The room whose furniture this is, the room moved into for a move, -1 for diamond items.</summary>
    public int RoomIndex;

    /// <summary>Furniture slot inside the room, -1 for a move, 0 to 3 (the bonus) for diamond items.</summary>
    public int InteriorIndex;

    /// <summary>-1, or the slot in the same room that must be bought before this product is offered.</summary>
    public int Condition;

    /// <summary>Carried by every furniture item; nothing in the game reads it.</summary>
    public int ComposePow;

    /// <summary>Extra sales per song while owned.</summary>
    public int SalesNum;

    /// <summary>Price in money, or in diamonds for <see cref="ProductType.Diamond"/>.</summary>
    public float PriceNum;

    public ProductInfo(
        string nameJa,
        string nameEn,
        string nameZh,
        string descriptionJa,
        string descriptionEn,
        string descriptionZh,
        ProductType productType,
        int roomIndex,
        int interiorIndex,
        int condition,
        int composePow,
        int salesNum,
        float priceNum)
    {
        index = -1;
        isPurchased = false;
        name = new[] { nameJa, nameEn, nameZh };
        description = new[] { descriptionJa, descriptionEn, descriptionZh };
        ProductType = productType;
        RoomIndex = roomIndex;
        InteriorIndex = interiorIndex;
        Condition = condition;
        ComposePow = composePow;
        SalesNum = salesNum;
        PriceNum = priceNum;
    }

    public readonly string getName(LangType lang) => name[(int)lang];

    public readonly string getDescription(LangType lang) => description[(int)lang];
}
