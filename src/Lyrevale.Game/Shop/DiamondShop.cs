using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The diamond shop: the packs, the player's confirmation, and the store purchase, whose outcome reaches the
/// pack's handlers on the main thread from the next frame on while the processing blocker covers the screen.
/// </summary>
public sealed class DiamondShop
{
    private DiaShopBtnCtrl? _confirmingPack;

    public SceneObject? Panel { get; set; }

    public Text? Title { get; set; }

    public List<DiaShopBtnCtrl> Packs { get; } = new();

    /// <summary>The note under the packs, shown in Japanese only.</summary>
    public SceneObject? Note { get; set; }

    /// <summary>The blocker over everything while the store works.</summary>
    public SceneObject? Processing { get; set; }

    /// <summary>The question asked before a pack goes to the store, and its text.</summary>
    public SceneObject? ConfirmPanel { get; set; }

    public Text? ConfirmText { get; set; }

    /// <summary>Opens the shop; without a store the packs are shown but cannot be bought.</summary>
    public void Open(string title, bool hasStore, LangType lang)
    {
        if (Title is not null)
        {
            Title.Value = title;
        }

        foreach (var btn in Packs)
        {
            btn.setBtn();
            if (btn.GetComponent<Button>() is { } button)
            {
                button.Interactable = hasStore;
            }
        }

        Note?.SetActive(lang == LangType.ja);
        PanelAnim.Open(Panel);
    }

    public void Close() => PanelAnim.Close(Panel);

    /// <summary>Asks the player about <paramref name="pack"/> with <paramref name="text"/>.</summary>
    public void Ask(DiaShopBtnCtrl pack, string text)
    {
        _confirmingPack = pack;
        if (ConfirmText is not null)
        {
            ConfirmText.Value = text;
        }

        PanelAnim.Open(ConfirmPanel);
    }

    /// <summary>Closes the question; the pack asked about, if any, is the answer's.</summary>
    public DiaShopBtnCtrl? Answer()
    {
        var pack = _confirmingPack;
        _confirmingPack = null;
        PanelAnim.Close(ConfirmPanel);
        return pack;
    }

    /// <summary>The question's text: the pack's diamonds and price, the question, and a note for a simulated store.</summary>
    public static string Question(DiaShopBtnCtrl pack, Func<string, string> text, string? simulatedNote) =>
        string.Format(CultureInfo.CurrentCulture, "{0}\n{1}\n\n{2}", string.Format(CultureInfo.CurrentCulture, text("DiaNum"), pack.diaNum), pack.price, text("PurchaseDiamondAsk"))
        + (simulatedNote is null ? string.Empty : "\n\n" + simulatedNote);

    /// <summary>Hands the store's outcome to the pack once, never within the frame the purchase started.</summary>
    public static IEnumerator<Wait> Deliver(DiaShopBtnCtrl pack, StorePurchase purchase)
    {
        yield return Wait.NextFrame;
        yield return Wait.Until(() => purchase.IsDone);
        if (purchase.IsSuccess)
        {
            pack.OnPurchaseComplete(purchase.Product);
        }
        else
        {
            pack.OnPurchaseFailed(purchase.Product, purchase.FailureReason);
        }
    }
}
