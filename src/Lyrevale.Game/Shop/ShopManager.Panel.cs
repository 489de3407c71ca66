/*
 * Runs the shop from opening the panel to applying a purchase. ShowShopPanel fills the rows for a
 * room or diamond view, and PushShopProductBtn notes the pressed product in SelectingItemNum
 * before the confirmation popup opens. PushKakuninPopupOKBtn then takes the payment, records
 * ownership, applies the product's effect and closes the panels, so SelectingItemNum must still
 * hold the product when OK is pressed. Opening the shop blocks screen taps and closing it releases
 * them. The review and all-clear panels follow some purchases after a delay.
 */
using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>The shop panel, its list, the confirmation popup, the purchase, the review prompt and the closing panels.</summary>
public sealed partial class ShopManager
{
    public const float HideAnimSeconds = 0.5f;
    public const float ReviewDelay = 2f;
    public const float ReviewRewardDelay = 1f;
    public const int ReviewRewardNum = 20;
    public const float AllClearDelay = 2f;
    public const float NewItemGetSeconds = 1.5f;

    public SceneObject? ShopPanel;
    public Text? ShopTitleText;
    public ScrollRect? ShopPanelScrollRect;
    public List<ShopBtnCtrl> ShopBtns = new();

    /// <summary>Distance between the tops of two list rows, design pixels; hidden rows leave no gap.</summary>
    public float ShopBtnPitch = 150f;

    public SceneObject? ShopPanelDiaGetBtn;

    public SceneObject? KakuninPopup;
    public Text? KakuninPopupTitle;
    public Text? KakuninPopupDetail;
    public CostTextCtrl? KakuninCostText;

    /// <summary>The picture of the product the popup asks about; optional.</summary>
    public Image? KakuninPopupIcon;

    /// <summary>
    /// Index into ProductList, not a row number. It becomes -1 when a press is turned down for lack
    /// of funds, a value that both ShowKakuninPanel and PushKakuninPopupOKBtn reject.
    /// </summary>
    public int SelectingItemNum;

    /// <summary>Set by the panel's close button; the closing consumes it.</summary>
    public bool InsteCountFlag;

    public SceneObject? TapGuardPanel;
    public SceneObject? ReviewPanel;
    public SceneObject? AllClearPanel;
    public SceneObject? SpItemGetPanel;
    public Image? SpItemImage;
    public Text? SpItemNameText;
    public SceneObject? NewItemGetObj;

    /// <summary>The animated close in progress, if any; opening the panel again calls it off.</summary>

    private LangType Lang => Data?.CrntLangType ?? LangType.ja;

    // Footer buttons.

    public void PushFooterShopBtn() => ShowShopPanel(ShopType.Diamond);

    public void PushFooterRoomBtn()
    {
        // Pieces come before the move: while an Interior product of this room is unbought, the
        // list opens. Upgrades do not count, so unbought upgrades do not hold back the moving
        // offer.
        if (HasUnboughtInterior(CurrentRoom))
        {
            ShowShopPanel(ShopType.Room);
            SetAllPanelOpen(true);
        }
        else if (CurrentRoom == 3)
        {
            ShowAllClearPanel();
        }
        else
        {
            // Takes the first unbought room in list order, so the rooms must be listed in the
            // order the player moves through them.
            var move = ProductList.FindIndex(p => p.ProductType == ProductType.Room && !p.isPurchased);
            if (move >= 0)
            {
                PushShopProductBtn(move, -1);
            }
        }

        // The moving offer opens the popup without ShowShopPanel, so the tap block has to be set
        // here; declining the offer lifts it again.
        SetScreenTapNG(true);
    }

    // The panel and its list.

    public void ShowShopPanel(ShopType v)
    {
        updateShopBtns(v);
        if (ShopPanelScrollRect is not null)
        {
            ShopPanelScrollRect.VerticalNormalizedPosition = 1;
        }

        SetScreenTapNG(true);
        SetAllPanelOpen(true);
        if (ShopPanel is null)
        {
            Scene.Log.Warning("ShopPanel is not set");
        }
        else
        {
            // Open also stops a close still fading out (a move bought a moment ago), so it cannot hide this panel.
            PanelAnim.Open(ShopPanel);
        }

        var diamond = v == ShopType.Diamond;
        if (ShopTitleText is not null)
        {
            ShopTitleText.Value = GetMultiLang(diamond ? "Shop" : "Room");
        }

        ShopPanelDiaGetBtn?.SetActive(diamond);
    }

    public void updateShopBtns(ShopType v)
    {
        var shown = new List<ProductInfo>();
        foreach (var p in ProductList)
        {
            // The room view takes everything tied to the current room except the move itself,
            // which is offered through the footer button instead.
            var inView = v switch
            {
                ShopType.Room => p.RoomIndex == CurrentRoom && p.ProductType != ProductType.Room,
                ShopType.Diamond => p.ProductType == ProductType.Diamond,
                _ => false,
            };
            if (inView)
            {
                shown.Add(p);
            }
        }

        for (var i = 0; i < ShopBtns.Count; i++)
        {
            var btn = ShopBtns[i];
            if (i >= shown.Count)
            {
                // Surplus rows are reset so that products from a longer, earlier view do not
                // linger in them.
                btn.initBtn();
                continue;
            }

            var p = shown[i];
            btn.setBtn(p, i);
            // Condition is a slot that must be bought in the current room first, and -1 means no
            // condition. With Condition 2 in room 1, the row stays reset until a product for slot
            // 2 of room 1 is bought.
            if (p.Condition != -1 && !InteriorIsPurchased(CurrentRoom, p.Condition))
            {
                btn.initBtn();
            }
        }

        // Row i takes shown product i, so products beyond the number of rows get no row and leave
        // just this log entry.
        if (shown.Count > ShopBtns.Count)
        {
            Scene.Log.Error("商品が表示しきれません。詳細はこのエラーをダブルクリックしてください。");
        }

        StackShopBtns();
    }

    /// <summary>Lays the shown rows out from the top without gaps and fits the list's content to them.</summary>
    private void StackShopBtns()
    {
        var y = 0f;
        foreach (var btn in ShopBtns)
        {
            if (!btn.Owner.ActiveSelf || btn.Owner.Rect is not { } rect)
            {
                continue;
            }

            // Offsets grow downwards, hence the minus sign. With a pitch of 150 and the middle of
            // three rows hidden, the other two land at 0 and -150, and the content becomes 300
            // high.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -y);
            y += ShopBtnPitch;
        }

        if (ShopPanelScrollRect?.Content?.Rect is { } content)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, y);
        }
    }

    // Pressing a product and the popup.

    public void PushShopProductBtn(int k, int b)
    {
        _ = b;
        if (k < 0 || k >= ProductList.Count || ProductList[k].isPurchased)
        {
            return;
        }

        SelectingItemNum = k;
        var p = ProductList[k];
        var data = Data;
        if (p.ProductType == ProductType.Diamond)
        {
            if (data is not null && p.PriceNum <= data.DiamondNum)
            {
                ShowKakuninPanel();
            }
            else
            {
                data?.ShowNoDiaPanel();
                SelectingItemNum = -1;
            }

            return;
        }

        // Interior pieces alone need the money at this point. Upgrades and rooms reach the popup
        // whatever the balance, and their price is tested when OK is pressed.
        if ((data is not null && p.PriceNum <= data.MoneyNum) || p.ProductType != ProductType.Interior)
        {
            ShowKakuninPanel();
        }
        else
        {
            data?.ShowCustomKakuninPanel(GetMultiLang("NoMoney"));
            // Clearing the selection keeps a later OK from buying the product that was just turned
            // down.
            SelectingItemNum = -1;
        }
    }

    public void ShowKakuninPanel()
    {
        if (SelectingItemNum < 0 || SelectingItemNum >= ProductList.Count)
        {
            return;
        }

        var p = ProductList[SelectingItemNum];
        var full = NumberForms.getNumStrFull(p.PriceNum, Lang == LangType.ja);
        string title;
        string detail;
        string cost;
        var money = false;
        var dia = false;
        switch (p.ProductType)
        {
            case ProductType.Diamond:
                title = string.Format(CultureInfo.CurrentCulture, GetMultiLang("DoYouWantToPurchase"), p.getName(Lang));
                detail = GetMultiLang("PurchaseCost");
                cost = full;
                dia = true;
                break;
            case ProductType.Room:
                title = GetMultiLang("DoYouWantToMoveNextRoom");
                detail = GetMultiLang("MovingCost");
                cost = full + GetMultiLang("MoneyUnit");
                money = Lang != LangType.ja;
                break;
            default:
                title = string.Format(CultureInfo.CurrentCulture, GetMultiLang("DoYouWantToPurchase"), p.getName(Lang));
                detail = GetMultiLang("PurchaseCost");
                cost = full + GetMultiLang("MoneyUnit");
                money = Lang != LangType.ja;
                break;
        }

        if (KakuninPopupTitle is not null)
        {
            KakuninPopupTitle.Value = title;
        }

        if (KakuninPopupDetail is not null)
        {
            KakuninPopupDetail.Value = detail;
        }

        KakuninCostText?.setText(cost, money, dia);
        if (KakuninPopupIcon is not null)
        {
            // Special pieces are looked up by interior slot, the others by their position in
            // ProductList, which is what SelectingItemNum holds.
            KakuninPopupIcon.Sprite = p.ProductType switch
            {
                ProductType.Diamond => getInteriorSpSpr(p.InteriorIndex),
                ProductType.Upgrade => Art.SpriteNames.ProductUpgraded(SelectingItemNum),
                _ => Art.SpriteNames.Product(SelectingItemNum),
            };
        }

        PanelAnim.Open(KakuninPopup);
    }

    /// <summary>The purchase of the selected product; <paramref name="c"/> off skips the balance test (debug).</summary>
    public void PushKakuninPopupOKBtn(bool c)
    {
        var k = SelectingItemNum;
        var data = Data;
        // The selection survives a successful purchase, so the ownership test is what stops a
        // second press of OK from charging twice.
        if (k < 0 || k >= ProductList.Count || ProductList[k].isPurchased || data is null)
        {
            PanelAnim.Close(KakuninPopup);
            return;
        }

        var p = ProductList[k];

        // Payment.
        if (p.ProductType == ProductType.Diamond)
        {
            if (c && p.PriceNum > data.DiamondNum)
            {
                data.ShowNoDiaPanel();
                CloseRefusedPopup();
                return;
            }

            // The cast drops any fraction of the price, since diamonds are deducted as whole
            // numbers.
            data.DiamondNum -= (int)p.PriceNum;
            data.SaveDiamondNum();
            data.SetDiamondText();
        }
        else
        {
            if (c && p.PriceNum > data.MoneyNum)
            {
                data.ShowSimpleKakuninPanel();
                CloseRefusedPopup();
                return;
            }

            data.UseMoney(p.PriceNum);
        }

        // Flag and key.
        setPurchaseFlg(k, true);
        // Comes after the payment and the flag, so the badge sees the reduced balance and no
        // longer counts this product.
        CheckRoomBadge();
        Scene.Prefs.SetInt(SaveKeys.PurchasedFlagNum(k), 1);

        // What it does.
        switch (p.ProductType)
        {
            case ProductType.Interior:
            case ProductType.Upgrade:
                SetInteriorToRoom(p.RoomIndex, p.InteriorIndex, true, p.ProductType == ProductType.Upgrade);
                break;
            case ProductType.Diamond:
                // The bonus flag must be on before SetInteriorSpToRoom runs below, because that
                // method hides each special piece whose flag is off.
                SetBonusFlag(p.InteriorIndex, true);
                ShowSpItemGetPanel(ProductList[k]);
                Effects.ConfettiManager.instance?.StartRoutine("Confetti");
                ShowNewItemGetObj();

                // The special piece joins the room at once rather than at the next layout.
                SetInteriorSpToRoom(CurrentRoom, p.InteriorIndex, true);
                break;
            case ProductType.Room:
                // CurrentRoom already names the new room when this returns, although the slide is
                // still running.
                GotoNextRoom(CurrentRoom, p.RoomIndex);
                break;
        }

        // A purchase is written the moment it is made: a crash after it keeps both the piece and the payment.
        Scene.Prefs.Save();

        // A diamond purchase hides the panel at once, other purchases with the closing animation.
        // Both ways release the screen taps.
        HideShopPanel(p.ProductType != ProductType.Diamond);
        PanelAnim.Close(KakuninPopup);

        // The review prompt asks for a rating on the game's page; without a page it is not offered.
        if (GetPurchasedTotalNum() == 3 && StoreSettings.StorePageUrl is not null)
        {
            // The count covers all product types and must equal 3, so the fourth purchase does not
            // ask again. The guard covers the two-second wait until ShowReview takes it down.
            TapGuardPanel?.SetActive(true);
            Invoke(nameof(ShowReview), ReviewDelay);
        }

        // Finishing the last room deserves its ending, not silence.
        if (p.ProductType == ProductType.Interior && p.RoomIndex == 3 && !HasUnboughtInterior(3))
        {
            // Room 3 is the last of the four, counted from 0. Unbought upgrades do not delay the
            // ending.
            Invoke(nameof(ShowAllClearPanel), AllClearDelay);
        }
    }

    public void PushKakuninPopupNGBtn()
    {
        PanelAnim.Close(KakuninPopup);
        // Taps return when no panel is marked open. If the shop list is still open beneath the
        // popup, they stay blocked until it closes.
        if (Data is { AllPanelOpenFlag: false })
        {
            SetScreenTapNG(false);
        }
    }

    /// <summary>
    /// A payment refused at OK closes the popup as declining would: a moving offer stands over the room with no
    /// panel below, so the room gets its taps back instead of staying frozen behind a closed notice.
    /// </summary>
    private void CloseRefusedPopup() => PushKakuninPopupNGBtn();

    // Closing.

    public void ShopPanelCloseBtn()
    {
        InsteCountFlag = true;
        HideShopPanel(true);
    }

    public void HideShopPanel(bool a)
    {
        if (a)
        {
            PanelAnim.Close(ShopPanel);
        }
        else
        {
            ShopPanel?.SetActive(false);
        }

        SetScreenTapNG(false);
        if (InsteCountFlag)
        {
            // Cleared before the ad check so that it counts for one closing. A close after a
            // purchase does not set the flag and skips the check.
            InsteCountFlag = false;
            Ads.InsteManager.instance?.PanelCloseShowAdCheck();
        }

        SetAllPanelOpen(false);
    }

    public int GetPurchasedTotalNum() => ProductList.Count(p => p.isPurchased);

    // Review prompt.

    public void ShowReview()
    {
        PanelAnim.Open(ReviewPanel);
        TapGuardPanel?.SetActive(false);
    }

    public void PushReviewBtn(int choice)
    {
        // Choice 0 leads to the rating page and the delayed reward; any other value just closes
        // the prompt.
        if (choice == 0)
        {
            var url = StoreSettings.StorePageUrl;
            if (url is null)
            {
                Scene.Log.Warning("The game has no page to rate on; nothing is opened");
            }
            else if (Scene.Services.TryGet<IUrlOpener>() is { } opener)
            {
                opener.Open(url);
            }
            else
            {
                Scene.Log.Warning($"No way to open {url}");
            }

            Invoke(nameof(ReviewReward), ReviewRewardDelay);
        }

        PanelAnim.Close(ReviewPanel);
    }

    public void ReviewReward()
    {
        Data?.PlusDiamond(ReviewRewardNum);
        Ads.VideoAdManager.instance?.ShowDiaGetPanel(ReviewRewardNum);
    }

    // All-clear, special item and new-item panels.

    public void ShowAllClearPanel()
    {
        PanelAnim.Open(AllClearPanel);
        SetScreenTapNG(true);
    }

    public void HideAllClearPanel()
    {
        TapGuardPanel?.SetActive(false);
        PanelAnim.Close(AllClearPanel);
        SetScreenTapNG(false);
    }

    public void ShowSpItemGetPanel(ProductInfo p)
    {
        if (SpItemNameText is not null)
        {
            SpItemNameText.Value = p.getName(Lang);
        }

        if (SpItemImage is not null)
        {
            // An index outside the sprite list falls back to its first entry, or to null when the
            // list is empty.
            SpItemImage.Sprite = getInteriorSpSpr(p.InteriorIndex);
        }

        PanelAnim.Open(SpItemGetPanel);
    }

    public void HideSpItemGetPanel() => PanelAnim.Close(SpItemGetPanel);

    public void ShowNewItemGetObj()
    {
        if (NewItemGetObj is null)
        {
            return;
        }

        NewItemGetObj.SetActive(false);
        NewItemGetObj.SetActive(true);
        // Finishing a running punch first brings the scale to its end value, so a quick second
        // purchase does not start its punch from a half-stretched size.
        Scene.Tweens.KillTarget(NewItemGetObj, complete: true);
        NewItemGetObj.Transform.TweenPunchScale(new Vector3(0.25f, 0.25f, 0), 0.6f, 6);
        // Drops the hide still pending from an earlier show. Shown at 0 and again at 1 second, the
        // object disappears at 2.5 seconds rather than 1.5.
        CancelInvoke(nameof(HideNewItemGetObj));
        Invoke(nameof(HideNewItemGetObj), NewItemGetSeconds);
    }

    private void HideNewItemGetObj() => NewItemGetObj?.SetActive(false);

    /// <summary>
    /// Counts Interior products alone. The footer button, the room badge and the ending share this
    /// test, so a change here moves all three.
    /// </summary>
    private bool HasUnboughtInterior(int room) =>
        ProductList.Exists(p => p.ProductType == ProductType.Interior && p.RoomIndex == room && !p.isPurchased);
}
