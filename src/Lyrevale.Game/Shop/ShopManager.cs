using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Shop;

/// <summary>The shop: products, purchases, the room the player lives in and the bonuses bought.</summary>
public sealed partial class ShopManager : Behaviour
{
    public bool hasUnitPriceUp;
    public bool hasCompSpdUp;
    public bool hasSalesUp;
    public bool hasAutoTap;

    public static ShopManager? instance => InstanceSlot<ShopManager>.Value;

    protected override void Awake()
    {
        ClaimInstance<ShopManager>();
    }
}
