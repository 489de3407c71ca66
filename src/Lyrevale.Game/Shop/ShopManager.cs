using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The shop: products, purchases, the room the player lives in and the bonuses bought. The panel and purchase
/// flow, the rooms and their furniture, and the diamond shop live in the other files of this class.
/// </summary>
public sealed partial class ShopManager : Behaviour
{
    public bool hasUnitPriceUp;
    public bool hasCompSpdUp;
    public bool hasSalesUp;
    public bool hasAutoTap;

    /// <summary>Captions of the shop's panels, filled from the string table at start (text, key).</summary>
    internal readonly List<(Text Label, string Key)> ShopLabels = new();

    public static ShopManager? instance => InstanceSlot<ShopManager>.Value;

    private static GameDataManager? Data => GameDataManager.instance;

    protected override void Awake()
    {
        if (!ClaimInstance<ShopManager>())
        {
            return;
        }

        RegisterCall(nameof(ShowReview), ShowReview);
        RegisterCall(nameof(ReviewReward), ReviewReward);
        RegisterCall(nameof(ShowAllClearPanel), ShowAllClearPanel);
        RegisterCall(nameof(HideCompleteHikkoshi), HideCompleteHikkoshi);
        RegisterCall(nameof(HideNewItemGetObj), HideNewItemGetObj);
    }

    protected override void Start()
    {
        foreach (var (label, key) in ShopLabels)
        {
            label.Value = GetMultiLang(key);
        }

        LoadCatalogue();
        SetProduct();
    }

    private string GetMultiLang(string key) => Data?.GetMultiLang(key) ?? key;

    private static void SetScreenTapNG(bool on)
    {
        if (ShowRoomManager.instance is { } room)
        {
            room.ScreenTapNGFlag = on;
        }
    }

    private static void SetAllPanelOpen(bool on)
    {
        if (Data is { } data)
        {
            data.AllPanelOpenFlag = on;
        }
    }
}
