using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Shop;

/// <summary>
/// One diamond pack of the diamond shop: its labels, its store identifier and the handlers the store's outcome
/// is delivered to. The grant is <see cref="diaNum"/>; the bonus is only advertised.
/// </summary>
public sealed class DiaShopBtnCtrl : Behaviour
{
    public int diaNum;
    public int bonusNum;

    /// <summary>The store's identifier of this pack.</summary>
    public string productId = string.Empty;

    /// <summary>The price as the store words it.</summary>
    public string price = string.Empty;

    public Text? NameText;
    public Text? BonusText;
    public Text? PriceText;

    public override int UpdateOrder => FrameOrder.Controllers;

    public void setBtn()
    {
        static string Pattern(string key) => LangManager.Text(key);
        if (NameText is not null)
        {
            NameText.Value = string.Format(CultureInfo.CurrentCulture, Pattern("DiaNum"), diaNum);
        }

        if (BonusText is not null)
        {
            BonusText.Value = bonusNum > 0 ? string.Format(CultureInfo.CurrentCulture, Pattern("DiaBonus"), bonusNum) : string.Empty;
        }

        if (PriceText is not null)
        {
            PriceText.Value = price;
        }

        gameObject.SetActive(true);
    }

    public void initBtn()
    {
        diaNum = 0;
        gameObject.SetActive(false);
    }

    public void DiaShopBtnClicked()
    {
        SeManager.instance?.PlayBtnSe();
        ShopManager.instance?.PushDiaShopBtn(diaNum);
    }

    /// <summary>The store bought this pack: grant it once and say so.</summary>
    public void OnPurchaseComplete(StoreProduct product)
    {
        _ = product;
        Scene.Log.Debug("Purchase success.");
        GameDataManager.instance?.PlusDiamond(diaNum);
        Ads.VideoAdManager.instance?.ShowDiaGetPanel(diaNum);
        ShopManager.instance?.showPurchaseProcessingPanel(false);
    }

    /// <summary>The store did not sell this pack: nothing is granted and the player is not told.</summary>
    public void OnPurchaseFailed(StoreProduct product, StoreFailureReason reason)
    {
        Scene.Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to purchase {0} Reason:{1}", product.Id, reason));
        ShopManager.instance?.showPurchaseProcessingPanel(false);
    }
}
