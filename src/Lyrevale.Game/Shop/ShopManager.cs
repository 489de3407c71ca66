using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The shop's rules: what can be bought where, the purchase flow, the move into the next room, the bonuses and
/// the room button's badge. What it shows and animates is owned by its collaborators: the catalogue, the shop
/// panel's list, the purchase popup, the rooms' furniture, the move, the diamond shop and the after-purchase
/// notices; the members named below forward to them.
/// </summary>
public sealed class ShopManager : Behaviour
{
    public const float ReviewDelay = 2f;
    public const float ReviewRewardDelay = 1f;
    public const int ReviewRewardNum = 20;
    public const float AllClearDelay = 2f;
    public const float NewItemGetSeconds = 1.5f;
    public const int RoomCount = RoomInteriors.RoomCount;
    public const int SpecialCount = RoomInteriors.SpecialCount;
    public const float SlideDistance = RoomMove.SlideDistance;
    public const float CompleteHikkoshiSeconds = 4f;

    public int CurrentRoom;
    public int SelectingItemNum;

    /// <summary>Set by the panel's close button; the closing consumes it.</summary>
    public bool InsteCountFlag;

    public SceneObject? roomBadge;

    public static ShopManager? instance => InstanceSlot<ShopManager>.Value;

    public ShopCatalogue Catalogue { get; } = new();

    public ShopPanelList Panel { get; } = new();

    public PurchasePopup Popup { get; } = new();

    public RoomInteriors Interiors { get; } = new();

    public RoomMove Move { get; } = new();

    public DiamondShop DiamondShop { get; } = new();

    public ShopNotices Notices { get; } = new();

    /// <summary>The room's figure mover, handed over by the room part.</summary>
    public RoomFigures? Figures { get; set; }

    // The catalogue.

    /// <summary>Every product in catalogue order; only <c>isPurchased</c> changes at run time.</summary>
    public List<ProductInfo> ProductList => Catalogue.Products;

    public bool hasUnitPriceUp { get => Catalogue.HasUnitPriceUp; set => Catalogue.HasUnitPriceUp = value; }

    public bool hasCompSpdUp { get => Catalogue.HasCompSpdUp; set => Catalogue.HasCompSpdUp = value; }

    public bool hasSalesUp { get => Catalogue.HasSalesUp; set => Catalogue.HasSalesUp = value; }

    public bool hasAutoTap { get => Catalogue.HasAutoTap; set => Catalogue.HasAutoTap = value; }

    // The shop panel and the purchase popup.

    public SceneObject? ShopPanel => Panel.Panel;

    public Text? ShopTitleText => Panel.Title;

    public ScrollRect? ShopPanelScrollRect => Panel.Scroll;

    public List<ShopBtnCtrl> ShopBtns => Panel.Rows;

    public SceneObject? ShopPanelDiaGetBtn => Panel.DiaGetButton;

    public SceneObject? KakuninPopup => Popup.Popup;

    public Text? KakuninPopupTitle => Popup.Title;

    public Text? KakuninPopupDetail => Popup.Detail;

    public CostTextCtrl? KakuninCostText => Popup.Cost;

    // The notices after a purchase.

    public SceneObject? TapGuardPanel => Notices.TapGuard;

    public SceneObject? ReviewPanel => Notices.Review;

    public SceneObject? AllClearPanel => Notices.AllClear;

    public SceneObject? SpItemGetPanel => Notices.SpItemGet;

    public Image? SpItemImage => Notices.SpItemImage;

    public Text? SpItemNameText => Notices.SpItemName;

    public SceneObject? NewItemGetObj => Notices.NewItemGet;

    // The rooms, their furniture and the move.

    public List<SceneObject> RoomBGObj => Move.Backgrounds;

    public List<InteriorCtrl?> Room0InteriorList => Interiors.Pieces[0];

    public List<InteriorCtrl?> Room1InteriorList => Interiors.Pieces[1];

    public List<InteriorCtrl?> Room2InteriorList => Interiors.Pieces[2];

    public List<InteriorCtrl?> Room3InteriorList => Interiors.Pieces[3];

    public List<string?> Room0InteriorSpr => Interiors.Sprites[0];

    public List<string?> Room1InteriorSpr => Interiors.Sprites[1];

    public List<string?> Room2InteriorSpr => Interiors.Sprites[2];

    public List<string?> Room3InteriorSpr => Interiors.Sprites[3];

    public List<InteriorCtrl?> Room0InteriorSpList => Interiors.Specials[0];

    public List<InteriorCtrl?> Room1InteriorSpList => Interiors.Specials[1];

    public List<InteriorCtrl?> Room2InteriorSpList => Interiors.Specials[2];

    public List<InteriorCtrl?> Room3InteriorSpList => Interiors.Specials[3];

    public List<string?> InteriorSpSpr => Interiors.SpecialSprites;

    public float interiorHeight { get => Interiors.DropHeight; set => Interiors.DropHeight = value; }

    public EaseKind interiorEase { get => Interiors.DropEase; set => Interiors.DropEase = value; }

    public float oldRoomDur { get => Move.OldRoomDur; set => Move.OldRoomDur = value; }

    public EaseKind oldRoomEase { get => Move.OldRoomEase; set => Move.OldRoomEase = value; }

    public float newRoomDur { get => Move.NewRoomDur; set => Move.NewRoomDur = value; }

    public EaseKind newRoomEase { get => Move.NewRoomEase; set => Move.NewRoomEase = value; }

    public SceneObject? CompleteHikkoshi => Move.Banner;

    public bool isMoving { get => Move.IsMoving; set => Move.IsMoving = value; }

    // The diamond shop.

    public SceneObject? DiaShopPanel => DiamondShop.Panel;

    public Text? DiaShopTitleText => DiamondShop.Title;

    public List<DiaShopBtnCtrl> DiaShopBtns => DiamondShop.Packs;

    public SceneObject? DiaShopNote => DiamondShop.Note;

    public SceneObject? purchaseProcessingPanel => DiamondShop.Processing;

    /// <summary>The packs and the review page: the host's settings, or the defaults.</summary>
    public DiamondStoreSettings StoreSettings => Scene.Services.TryGet<DiamondStoreSettings>() ?? DiamondStoreSettings.Default;

    // The figures, as the shop moves them: the room's figure mover does the work.

    public PlayerBodyCtrl? playerOutfit => Figures?.playerOutfit;

    public Transform? PlayerBody => Figures?.PlayerBody;

    public Transform? CatObj => Figures?.CatObj;

    public List<Transform> PlayerPos => Figures?.PlayerPos ?? [];

    public List<Transform> CatPos => Figures?.CatPos ?? [];

    private static GameDataManager? Data => GameDataManager.instance;

    private static LangType Lang => LangManager.Current;

    private IDiamondStore? Store => Scene.Services.TryGet<IDiamondStore>();

    private ISaveBackups? Backups => Scene.Services.TryGet<ISaveBackups>();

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
        LoadCatalogue();
        SetProduct();
    }

    // The catalogue.

    /// <summary>
    /// Reads the purchase flags from the store, numbers the list and sets the four bonus flags from the
    /// diamond items. Runs once per scene; whichever start step needs the flags first triggers it, so the
    /// composing duration never sees the flags before they are loaded.
    /// </summary>
    public void LoadCatalogue() => Catalogue.Load(i => Scene.Prefs.GetInt(SaveKeys.PurchasedFlagNum(i), 0) == 1);

    /// <summary>Writes <c>isPurchased</c> of one list element (read, change, write back); the store is not touched.</summary>
    public void setPurchaseFlg(int index, bool isPurchased) => Catalogue.SetPurchased(index, isPurchased);

    /// <summary>Sets every product's <c>index</c> to its list position.</summary>
    public void InitProductList() => Catalogue.Number();

    /// <summary>Each diamond item, in catalogue order, sets the flag its slot selects to whether it is bought.</summary>
    public void SetBonusFlagsFromPurchases() => Catalogue.SetBonusFlagsFromPurchases();

    /// <summary>Switches one diamond bonus: 0 unit price, 1 composing speed, 2 sales, 3 auto-tap.</summary>
    public void SetBonusFlag(int interiorIndex, bool on) => Catalogue.SetBonusFlag(interiorIndex, on);

    /// <summary>Extra copies per song from every bought product that is not a move (diamond items add 0).</summary>
    public float getInteriorBonus() => Catalogue.InteriorBonus();

    /// <summary>The room of the last bought move in catalogue order; 0 when no move is bought.</summary>
    public int getCurrentRoom() => Catalogue.CurrentRoom();

    public int GetPurchasedTotalNum() => Catalogue.PurchasedCount();

    public bool InteriorIsPurchased(int room, int slot) => Catalogue.IsPurchased(room, slot);

    // Footer buttons.

    public void PushFooterShopBtn() => ShowShopPanel(ShopType.Diamond);

    public void PushFooterRoomBtn()
    {
        if (Catalogue.HasUnboughtInterior(CurrentRoom))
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
            var move = ProductList.FindIndex(p => p.ProductType == ProductType.Room && !p.isPurchased);
            if (move >= 0)
            {
                PushShopProductBtn(move, -1);
            }
        }

        SetScreenTapNG(true);
    }

    // The panel and its list.

    public void ShowShopPanel(ShopType v)
    {
        updateShopBtns(v);
        SetScreenTapNG(true);
        SetAllPanelOpen(true);
        if (Panel.Panel is null)
        {
            Scene.Log.Warning("ShopPanel is not set");
        }

        var diamond = v == ShopType.Diamond;
        Panel.Open(GetMultiLang(diamond ? "Shop" : "Room"), diamond);
    }

    public void updateShopBtns(ShopType v)
    {
        var fits = Panel.Fill(Catalogue.InView(v, CurrentRoom), p => p.Condition == -1 || InteriorIsPurchased(CurrentRoom, p.Condition));
        if (!fits)
        {
            Scene.Log.Error("商品が表示しきれません。詳細はこのエラーをダブルクリックしてください。");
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

        if ((data is not null && p.PriceNum <= data.MoneyNum) || p.ProductType != ProductType.Interior)
        {
            ShowKakuninPanel();
        }
        else
        {
            data?.ShowCustomKakuninPanel(GetMultiLang("NoMoney"));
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

        var sprite = p.ProductType switch
        {
            ProductType.Diamond => getInteriorSpSpr(p.InteriorIndex),
            ProductType.Upgrade => Art.SpriteNames.ProductUpgraded(SelectingItemNum),
            _ => Art.SpriteNames.Product(SelectingItemNum),
        };
        Popup.Open(title, detail, cost, money, dia, sprite);
    }

    /// <summary>The purchase of the selected product; <paramref name="c"/> off skips the balance test (debug).</summary>
    public void PushKakuninPopupOKBtn(bool c)
    {
        var k = SelectingItemNum;
        var data = Data;
        if (k < 0 || k >= ProductList.Count || ProductList[k].isPurchased || data is null)
        {
            Popup.Close();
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

            // The save as it stood before the diamonds went, kept in case the player wants it back.
            Backups?.Make(BackupReason.Diamond);
            data.DiamondNum -= (int)p.PriceNum;
            GameStats.DiamondsSpent(Scene.Prefs, (int)p.PriceNum);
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

            if (p.ProductType == ProductType.Room)
            {
                Backups?.Make(BackupReason.Move);
            }

            data.UseMoney(p.PriceNum);
        }

        // Flag and key.
        setPurchaseFlg(k, true);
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
                SetBonusFlag(p.InteriorIndex, true);
                ShowSpItemGetPanel(ProductList[k]);
                Effects.ConfettiManager.instance?.StartRoutine("Confetti");
                ShowNewItemGetObj();

                // The special piece joins the room at once rather than at the next layout.
                SetInteriorSpToRoom(CurrentRoom, p.InteriorIndex, true);
                break;
            case ProductType.Room:
                GotoNextRoom(CurrentRoom, p.RoomIndex);
                break;
        }

        // A purchase is written the moment it is made: a crash after it keeps both the piece and the payment.
        Scene.Prefs.Save();

        HideShopPanel(p.ProductType != ProductType.Diamond);
        Popup.Close();

        // The review prompt asks for a rating on the game's page; without a page it is not offered.
        if (GetPurchasedTotalNum() == 3 && StoreSettings.StorePageUrl is not null)
        {
            Notices.TapGuard?.SetActive(true);
            Invoke(nameof(ShowReview), ReviewDelay);
        }

        // Finishing the last room deserves its ending, not silence.
        if (p.ProductType == ProductType.Interior && p.RoomIndex == 3 && !Catalogue.HasUnboughtInterior(3))
        {
            Invoke(nameof(ShowAllClearPanel), AllClearDelay);
        }
    }

    public void PushKakuninPopupNGBtn()
    {
        Popup.Close();
        if (Data is { AllPanelOpenFlag: false })
        {
            SetScreenTapNG(false);
        }
    }

    // Closing.

    public void ShopPanelCloseBtn()
    {
        InsteCountFlag = true;
        HideShopPanel(true);
    }

    public void HideShopPanel(bool a)
    {
        Panel.Close(a);
        SetScreenTapNG(false);
        if (InsteCountFlag)
        {
            InsteCountFlag = false;
            Ads.InsteManager.instance?.PanelCloseShowAdCheck();
        }

        SetAllPanelOpen(false);
    }

    // Review prompt.

    public void ShowReview()
    {
        PanelAnim.Open(Notices.Review);
        Notices.TapGuard?.SetActive(false);
    }

    public void PushReviewBtn(int choice)
    {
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
                Scene.Log.Warning($"No way to open {LogText.Clip(url)}");
            }

            Invoke(nameof(ReviewReward), ReviewRewardDelay);
        }

        PanelAnim.Close(Notices.Review);
    }

    public void ReviewReward()
    {
        Data?.PlusDiamond(ReviewRewardNum);
        Ads.VideoAdManager.instance?.ShowDiaGetPanel(ReviewRewardNum);
    }

    // All-clear, special item and new-item panels.

    public void ShowAllClearPanel()
    {
        PanelAnim.Open(Notices.AllClear);
        SetScreenTapNG(true);
    }

    public void HideAllClearPanel()
    {
        Notices.TapGuard?.SetActive(false);
        PanelAnim.Close(Notices.AllClear);
        SetScreenTapNG(false);
    }

    public void ShowSpItemGetPanel(ProductInfo p)
    {
        if (Notices.SpItemName is not null)
        {
            Notices.SpItemName.Value = p.getName(Lang);
        }

        if (Notices.SpItemImage is not null)
        {
            Notices.SpItemImage.Sprite = getInteriorSpSpr(p.InteriorIndex);
        }

        PanelAnim.Open(Notices.SpItemGet);
    }

    public void HideSpItemGetPanel() => PanelAnim.Close(Notices.SpItemGet);

    public void ShowNewItemGetObj()
    {
        if (Notices.NewItemGet is not { } glow)
        {
            return;
        }

        glow.SetActive(false);
        glow.SetActive(true);
        Scene.Tweens.KillTarget(glow, complete: true);
        glow.Transform.TweenPunchScale(new Vector3(0.25f, 0.25f, 0), 0.6f, 6);
        CancelInvoke(nameof(HideNewItemGetObj));
        Invoke(nameof(HideNewItemGetObj), NewItemGetSeconds);
    }

    // Developer commands of the debug panel.

    /// <summary>Buys the first product not yet owned (any kind) with the money in memory when it is enough; nothing is stored.</summary>
    public bool DebugPurchaseTest()
    {
        var data = Data;
        for (var i = 0; i < ProductList.Count; i++)
        {
            var p = ProductList[i];
            if (p.isPurchased)
            {
                continue;
            }

            if (data is null || data.MoneyNum < p.PriceNum)
            {
                return false;
            }

            data.MoneyNum -= p.PriceNum;
            setPurchaseFlg(i, true);
            return true;
        }

        return false;
    }

    /// <summary>Selects the first product not yet owned (any kind) and confirms it as OK would, without the balance test.</summary>
    public void DebugPushKakuninPopupOKBtn()
    {
        var k = ProductList.FindIndex(p => !p.isPurchased);
        if (k < 0)
        {
            return;
        }

        SelectingItemNum = k;
        PushKakuninPopupOKBtn(false);
    }

    /// <summary>Takes back the last product bought that is not a diamond product and lays the rooms out again.</summary>
    public void DebugRollBackInterior()
    {
        var k = ProductList.FindLastIndex(p => p.isPurchased && p.ProductType != ProductType.Diamond);
        if (k < 0)
        {
            return;
        }

        setPurchaseFlg(k, false);
        SetProduct();
        CheckRoomBadge();
    }

    // The rooms.

    /// <summary>Lays out all four rooms, the special pieces and the figures from the purchase flags.</summary>
    public void SetProduct()
    {
        var r = getCurrentRoom();
        for (var i = 0; i < RoomBGObj.Count; i++)
        {
            RoomBGObj[i].SetActive(i == r);
        }

        foreach (var p in ProductList)
        {
            if (p.ProductType == ProductType.Room)
            {
                continue;
            }

            if (p.isPurchased)
            {
                SetInteriorToRoom(p.RoomIndex, p.InteriorIndex, false, p.ProductType == ProductType.Upgrade);
            }
            else
            {
                HideInterior(p.RoomIndex, p.InteriorIndex);
            }
        }

        Scene.Log.Debug("crntRoom" + r.ToString(CultureInfo.InvariantCulture));

        // Before the tutorial is done the figures keep their places in the scene, which are the first room's. A save
        // made before the game had a tutorial can live in a later room without the flag: there those places would
        // stand in the wrong room, so the figures go to the room's own.
        if (Scene.Prefs.GetInt(SaveKeys.TutoClearFlag, 0) > 0 || r > 0)
        {
            // Through the figure mover, so the figures also take the room's depth behind its desk.
            Figures?.PlaceFigures(r);
        }

        var k = 0;
        foreach (var p in ProductList)
        {
            if (p.ProductType != ProductType.Diamond)
            {
                continue;
            }

            SetBonusFlag(p.InteriorIndex, p.isPurchased);
            SetInteriorSpToRoom(r, k, false);
            k++;
        }

        CurrentRoom = r;
        Scene.Prefs.SetInt(SaveKeys.CurrentRoom, r);
        Scene.Prefs.Save();
        playerOutfit?.SetOutfit(r);
    }

    public void SetInteriorToRoom(int room, int slot, bool animated, bool upgrade)
    {
        var piece = Interiors.Piece(room, slot);
        if (piece is null)
        {
            return;
        }

        if (animated)
        {
            if (upgrade)
            {
                piece.upgradeInteriorWithAnim(interiorHeight, interiorEase);
            }
            else
            {
                piece.setInteriorWithAnim(interiorHeight, interiorEase);
            }

            GlideToPiece(piece);
        }
        else if (upgrade)
        {
            piece.upgradeInterior();
        }
        else
        {
            piece.setInterior();
        }
    }

    public void HideInterior(int room, int slot) => Interiors.Piece(room, slot)?.hideInterior();

    /// <summary>Shows the special pieces owned in room <paramref name="r"/>; <paramref name="k"/> drops in when animated.</summary>
    public void SetInteriorSpToRoom(int r, int k, bool animated)
    {
        for (var j = 0; j < SpecialCount; j++)
        {
            var piece = Interiors.Special(r, j);
            if (piece is null)
            {
                continue;
            }

            if (!Catalogue.BonusFlag(j))
            {
                piece.hideInterior();
            }
            else if (j == k && animated)
            {
                GlideToPiece(piece);
                piece.setInteriorWithAnim(interiorHeight, interiorEase);
            }
            else
            {
                piece.setInterior();
            }
        }
    }

    public string? getInteriorSpr(int room, int slot) => Interiors.SpriteOf(room, slot);

    public string? getInteriorSpSpr(int index) => Interiors.SpecialSpriteOf(index);

    /// <summary>The move: the old room slides out, the new one in, the figures jump across; confetti and the banner at the end.</summary>
    public void GotoNextRoom(int o, int n)
    {
        Move.IsMoving = true;
        var view = ShowRoomManager.instance;
        view?.HideFukidashi();
        if (PlayerBody is not null)
        {
            view?.MoveCameraTo(PlayerBody);
        }

        // The figures jump across while the rooms slide.
        jumpPlayer(n);
        jumpCat(n);
        Move.Slide(Scene.Tweens, gameObject, o, n, () =>
        {
            Effects.ConfettiManager.instance?.StartRoutine("Confetti");
            Move.Banner?.SetActive(true);
            Invoke(nameof(HideCompleteHikkoshi), CompleteHikkoshiSeconds);
        });

        for (var k = 0; k < SpecialCount; k++)
        {
            SetInteriorSpToRoom(n, k, false);
        }

        CurrentRoom = n;
        Scene.Prefs.SetInt(SaveKeys.CurrentRoom, n);
        Scene.Prefs.Save();

        // The badge was judged against the old room while it was being paid for; judge the new one.
        CheckRoomBadge();
    }

    public void HideCompleteHikkoshi() => Move.Banner?.SetActive(false);

    /// <summary>The room button's badge: something of this room is affordable, or (all bought) the next move is.</summary>
    public void CheckRoomBadge()
    {
        if (roomBadge is null)
        {
            return;
        }

        var c = CurrentRoom;
        var money = Data?.MoneyNum ?? 0f;
        if (Catalogue.HasUnboughtInterior(c))
        {
            roomBadge.SetActive(ProductList.Exists(p =>
                p.ProductType == ProductType.Interior && p.RoomIndex == c && !p.isPurchased && p.PriceNum <= money));
            return;
        }

        if (c == 3)
        {
            roomBadge.SetActive(false);
            return;
        }

        var next = ProductList.FindIndex(p => p.ProductType == ProductType.Room && p.RoomIndex == c + 1);
        if (next < 0)
        {
            return;
        }

        Scene.Log.Debug("room p index:" + next.ToString(CultureInfo.InvariantCulture));
        roomBadge.SetActive(money >= ProductList[next].PriceNum);
    }

    // The figures.

    public void jumpPlayer(int n) => Figures?.jumpPlayer(n);

    public void jumpCat(int n) => Figures?.jumpCat(n);

    /// <summary>The musician's straight move to room <paramref name="n"/>'s place, offered to scene events.</summary>
    public void dropPlayer(int n) => Figures?.dropPlayer(n);

    /// <summary>The cat's straight move to room <paramref name="n"/>'s place, offered to scene events.</summary>
    public void dropCat(int n) => Figures?.dropCat(n);

    // The diamond shop.

    public void ShowDiaShopPanel()
    {
        var store = Store;
        if (store is null)
        {
            Scene.Log.Warning("No diamond store is available; the packs cannot be bought");
        }

        DiamondShop.Open(GetMultiLang("DiamondShop"), store is not null, Lang);
    }

    public void HideDiaShopPanel() => DiamondShop.Close();

    public void showPurchaseProcessingPanel(bool on) => DiamondShop.Processing?.SetActive(on);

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

        var simulated = store.IsSimulated ? DiamondShopTexts.SimulatedPurchase.getString(Lang) : null;
        DiamondShop.Ask(pack, DiamondShop.Question(pack, GetMultiLang, simulated));
    }

    /// <summary>Confirmed: the blocker goes up and the store takes the purchase.</summary>
    public void PushDiaShopKakuninOKBtn()
    {
        var pack = DiamondShop.Answer();
        var store = Store;
        if (pack is null || store is null)
        {
            return;
        }

        Backups?.Make(BackupReason.Diamond);
        showPurchaseProcessingPanel(true);
        StartRoutine(DiamondShop.Deliver(pack, store.Purchase(pack.productId)));
    }

    public void PushDiaShopKakuninNGBtn() => DiamondShop.Answer();

    private void HideNewItemGetObj() => Notices.NewItemGet?.SetActive(false);

    /// <summary>
    /// A payment refused at OK closes the popup as declining would: a moving offer stands over the room with no
    /// panel below, so the room gets its taps back instead of staying frozen behind a closed notice.
    /// </summary>
    private void CloseRefusedPopup() => PushKakuninPopupNGBtn();

    /// <summary>Glides the camera to where a piece will stand once its room is at rest.</summary>
    private void GlideToPiece(InteriorCtrl piece)
    {
        if (ShowRoomManager.instance is { } view)
        {
            view.MoveCameraTo(Move.RestingPosition(piece.Owner));
        }
    }

    private static string GetMultiLang(string key) => LangManager.Text(key);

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
