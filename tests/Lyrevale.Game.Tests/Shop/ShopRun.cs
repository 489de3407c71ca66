using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Shop;

/// <summary>Starts a run with some products already bought and a balance, and drives the shop like a player.</summary>
internal static class ShopRun
{
    public static GameHarness Start(IEnumerable<int>? bought = null, float money = 0f, int diamonds = 0, LangType lang = LangType.en, int? storedRoom = null,
        string? storePage = GameHarnessOptions.TestStorePageUrl)
    {
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.MoneyNum] = money,
            [SaveKeys.DiamondNum] = diamonds,
            [SaveKeys.TutoClearFlag] = 1,
        };
        foreach (var i in bought ?? [])
        {
            saved[SaveKeys.PurchasedFlagNum(i)] = 1;
        }

        if (storedRoom is { } room)
        {
            saved[SaveKeys.CurrentRoom] = room;
        }

        return GameHarness.Start(new GameHarnessOptions(Language: lang, Saved: saved, StorePageUrl: storePage));
    }

    public static ShopManager Manager => ShopManager.instance!;

    public static GameDataManager Data => GameDataManager.instance!;

    /// <summary>Every Interior product of rooms up to <paramref name="room"/> and the moves into them.</summary>
    public static IEnumerable<int> EverythingUpTo(int room, bool upgrades = false) =>
        ProductCatalog.Products
            .Select((p, i) => (p, i))
            .Where(x => x.p.RoomIndex >= 0 && x.p.RoomIndex <= room
                && (x.p.ProductType != ProductType.Upgrade || upgrades))
            .Select(x => x.i);

    /// <summary>On screen: shown, and not inside a panel that is playing its close animation.</summary>
    public static bool Shown(this GameHarness h, string path) => h.Find(path) is { } o && PanelAnim.IsShown(o);

    /// <summary>The list row showing product <paramref name="productIndex"/>, if any.</summary>
    public static ShopBtnCtrl? Row(int productIndex) =>
        Manager.ShopBtns.FirstOrDefault(b => b.Owner.ActiveSelf && b.productIndex == productIndex);

    /// <summary>Scrolls the list to the row of product <paramref name="productIndex"/>, as a player would, and presses it.</summary>
    public static void Press(this GameHarness h, int productIndex)
    {
        var row = Row(productIndex)?.Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"Product {productIndex} is not listed.");
        h.ScrollIntoView(row);
        h.Click(row);
    }
}
