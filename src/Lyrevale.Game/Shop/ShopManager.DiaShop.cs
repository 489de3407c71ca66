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
public sealed partial class ShopManager
{
    public SceneObject? DiaShopPanel;
    public Text? DiaShopTitleText;
    public List<DiaShopBtnCtrl> DiaShopBtns = new();
    public SceneObject? DiaShopNote;
    public SceneObject? purchaseProcessingPanel;

    /// <summary>The question asked before a pack goes to the store, and its text.</summary>
    public SceneObject? DiaShopKakuninPanel;
    public Text? DiaShopKakuninText;

    private DiaShopBtnCtrl? _confirmingPack;

    /// <summary>The packs and the review page: the host's settings, or the defaults.</summary>
    public DiamondStoreSettings StoreSettings => Scene.Services.TryGet<DiamondStoreSettings>() ?? DiamondStoreSettings.Default;

    private IDiamondStore? Store => Scene.Services.TryGet<IDiamondStore>();

    public void ShowDiaShopPanel()
    {
        if (DiaShopTitleText is not null)
        {
            DiaShopTitleText.Value = GetMultiLang("DiamondShop");
        }

        // Without a store the packs are shown but cannot be bought.
        var store = Store;
        if (store is null)
        {
            Scene.Log.Warning("No diamond store is available; the packs cannot be bought");
        }

        foreach (var btn in DiaShopBtns)
        {
            btn.setBtn();
            if (btn.GetComponent<Button>() is { } button)
            {
                button.Interactable = store is not null;
            }
        }

        DiaShopNote?.SetActive(Lang == LangType.ja);
        PanelAnim.Open(DiaShopPanel);
    }

    public void HideDiaShopPanel() => PanelAnim.Close(DiaShopPanel);

    public void showPurchaseProcessingPanel(bool on) => purchaseProcessingPanel?.SetActive(on);

    public void PushDiaShopBtn(int diaNum)
    {
        _ = diaNum;
        Scene.Log.Debug("未実装");
    }

    /// <summary>The pack's purchase button: asks the player before anything goes to the store.</summary>
    public void PushDiaShopPurchaseBtn(DiaShopBtnCtrl pack)
    {
        var store = Store;
        if (store is null)
        {
            Scene.Log.Warning("No diamond store is available; the packs cannot be bought");
            return;
        }

        _confirmingPack = pack;
        if (DiaShopKakuninText is not null)
        {
            var text = string.Format(CultureInfo.CurrentCulture, "{0}\n{1}\n\n{2}", string.Format(CultureInfo.CurrentCulture, GetMultiLang("DiaNum"), pack.diaNum), pack.price, GetMultiLang("PurchaseDiamondAsk"));
            if (store.IsSimulated)
            {
                text += "\n\n" + DiamondShopTexts.SimulatedPurchase.getString(Lang);
            }

            DiaShopKakuninText.Value = text;
        }

        PanelAnim.Open(DiaShopKakuninPanel);
    }

    /// <summary>Confirmed: the blocker goes up and the store takes the purchase.</summary>
    public void PushDiaShopKakuninOKBtn()
    {
        PanelAnim.Close(DiaShopKakuninPanel);
        var pack = _confirmingPack;
        _confirmingPack = null;
        var store = Store;
        if (pack is null || store is null)
        {
            return;
        }

        showPurchaseProcessingPanel(true);
        StartRoutine(DeliverPurchase(pack, store.Purchase(pack.productId)));
    }

    public void PushDiaShopKakuninNGBtn()
    {
        _confirmingPack = null;
        PanelAnim.Close(DiaShopKakuninPanel);
    }

    /// <summary>Hands the store's outcome to the pack once, never within the frame the purchase started.</summary>
    private static IEnumerator<Wait> DeliverPurchase(DiaShopBtnCtrl pack, StorePurchase purchase)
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
