using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;

namespace Lyrevale.Game;

public static partial class MainScene
{
    // Names the shop looks for in the footer.
    public const string FooterRoomBtnName = "FooterRoomBtn";
    public const string FooterShopBtnName = "FooterShopBtn";

    private const int ShopBtnCount = 16;
    private const float ShopRowHeight = 140f;
    private const float ShopRowPitch = 150f;
    private const float ShopPopupButtonWidth = 220f;
    private const float ShopPopupButtonHeight = 84f;
    private const float DiaPackHeight = 150f;
    private const float DiaPackPitch = 170f;

    private static readonly Color ShopDim = new(0.12f, 0.07f, 0.05f, 0.6f);
    private static readonly Color ShopWindowCream = Color.FromHex("#FFF8EC");
    private static readonly Color ShopRowCream = Color.FromHex("#FFF3DC");
    private static readonly Color ShopInk = Color.FromHex("#4A2E22");
    private static readonly Color ShopSoftInk = Color.FromHex("#8A6A58");
    private static readonly Color ShopAccent = Color.FromHex("#F08A4B");
    private static readonly Color ShopTeal = Color.FromHex("#4FB3A9");
    private static readonly Color ShopMutedBtn = Color.FromHex("#B9A08E");
    private static readonly Color ShopGold = Color.FromHex("#F2B632");
    private static readonly Color ShopDiamond = Color.FromHex("#5FC8E8");
    private static readonly Color ShopIconBack = Color.FromHex("#F3E2C7");
    private static readonly Color ShopBadgeRed = Color.FromHex("#E5484D");

    /// <summary>
    /// The shop: the furniture of all four rooms on their backgrounds, the shop panel and its popup, the review,
    /// all-clear and special-item panels, the move banner, the diamond shop with its confirmation, and the blockers.
    /// </summary>
    static partial void BuildShop(MainSceneContext ctx)
    {
        var shop = ctx.Managers.Find("ShopManager")!.RequireComponent<ShopManager>();
        shop.ShopBtnPitch = ShopRowPitch;

        BuildRooms(ctx, shop);
        BuildShopPanel(ctx, shop);
        BuildKakuninPopup(ctx, shop);
        BuildReviewPanel(ctx, shop);
        BuildAllClearPanel(ctx, shop);
        BuildSpItemGetPanel(ctx, shop);
        BuildDiaShopPanel(ctx, shop);
        BuildShopEffects(ctx, shop);
        WireFooter(ctx, shop);
    }

    // The room: one background per room carrying its pieces, so a room slides out with its furniture.

    private static void BuildRooms(MainSceneContext ctx, ShopManager shop)
    {
        var lists = new[] { shop.Room0InteriorList, shop.Room1InteriorList, shop.Room2InteriorList, shop.Room3InteriorList };
        var icons = new[] { shop.Room0InteriorSpr, shop.Room1InteriorSpr, shop.Room2InteriorSpr, shop.Room3InteriorSpr };
        var specials = new[] { shop.Room0InteriorSpList, shop.Room1InteriorSpList, shop.Room2InteriorSpList, shop.Room3InteriorSpList };
        var products = ProductCatalog.Products;

        for (var r = 0; r < ShopManager.RoomCount; r++)
        {
            var bg = ctx.Room.Find(RoomBackgroundName(r));
            if (bg is null)
            {
                bg = ctx.Scene.CreateObject(RoomBackgroundName(r), ctx.Room);
                Sprite(bg, SpriteNames.RoomBackground(r), RoomLayout.Background(r));
            }

            bg.SetActive(r == 0);
            shop.RoomBGObj.Add(bg);

            // Every piece stands where the layout (and so the background's drawing) puts it, at its depth.
            var slotCount = products.Count(p => p.RoomIndex == r && p.ProductType != ProductType.Room);
            var parent = bg.Find("Interior") ?? ctx.Scene.CreateObject("Interior", bg);
            for (var s = 0; s < slotCount; s++)
            {
                var index = FindProduct(r, s);
                var upgradable = products[index].ProductType == ProductType.Upgrade;
                var piece = Piece(ctx, parent, $"Room{r}Interior{s}", SpriteNames.Product(index), RoomLayout.ForProduct(index), upgradable ? SpriteNames.ProductUpgraded(index) : null);
                lists[r].Add(piece);
                icons[r].Add(SpriteNames.Product(index));
            }

            var spParent = bg.Find("InteriorSp") ?? ctx.Scene.CreateObject("InteriorSp", bg);
            for (var k = 0; k < ShopManager.SpecialCount; k++)
            {
                specials[r].Add(Piece(ctx, spParent, $"Room{r}InteriorSp{k}", SpriteNames.Product(SpecialProductBase + k), RoomLayout.Special(r, k), null));
            }
        }

        for (var k = 0; k < ShopManager.SpecialCount; k++)
        {
            shop.InteriorSpSpr.Add(SpriteNames.Product(SpecialProductBase + k));
        }
    }

    /// <summary>The catalogue index of the first diamond item; the four follow it.</summary>
    private const int SpecialProductBase = 54;

    private static int FindProduct(int room, int slot)
    {
        var products = ProductCatalog.Products;
        for (var i = 0; i < products.Count; i++)
        {
            if (products[i].RoomIndex == room && products[i].InteriorIndex == slot && products[i].ProductType != ProductType.Room)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"Room {room} has no product at slot {slot}.");
    }

    private static InteriorCtrl Piece(MainSceneContext ctx, SceneObject parent, string name, string sprite, RoomPlacement place, string? upgradeSprite)
    {
        var o = ctx.Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(place.X, place.Y, 0);
        var ctrl = o.AddComponent<InteriorCtrl>();
        var size = new Vector2(place.Width, place.Height);
        ctrl.interiorSpr = Look(ctx, o, "InteriorSpr", sprite, size, place.Order);
        if (upgradeSprite is not null)
        {
            ctrl.upgradeSpr = Look(ctx, o, "UpgradeSpr", upgradeSprite, size, place.Order);
            ctrl.upgradeSpr.SetActive(false);
        }

        return ctrl;
    }

    private static SceneObject Look(MainSceneContext ctx, SceneObject piece, string name, string sprite, Vector2 size, int order)
    {
        var o = ctx.Scene.CreateObject(name, piece);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        return o;
    }

    // The shop panel.

    private static void BuildShopPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = Ui(ctx.Panels, "ShopPanel");
        panel.Rect!.Stretch();
        panel.AddComponent<Image>().Color = ShopDim;
        AddPanelAnimator(panel, ctx.Options.ReducedMotion);
        shop.ShopPanel = panel;

        var window = Ui(panel, "ShopWindow");
        window.Rect!.Stretch(16, 180, 16, 126);
        ShopImage(window, ShopWindowCream, 32);

        var title = ShopText(window, "ShopTitleText", 44, ShopInk, null);
        title.Bold = true;
        ShopPlace(title.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(360, 72), new Vector2(0, -20));
        shop.ShopTitleText = title;

        var diaGet = ShopButton(shop, window, "ShopPanelDiaGetBtn", "PurchaseDiamond", ShopDiamond, new Vector2(190, 72), 24, shop.ShowDiaShopPanel);
        ShopPlace(diaGet.Owner, new Vector2(1, 1), new Vector2(1, 1), new Vector2(190, 72), new Vector2(-20, -20));
        shop.ShopPanelDiaGetBtn = diaGet.Owner;

        var scrollObj = Ui(window, "ShopPanelScrollRect");
        scrollObj.Rect!.Stretch(16, 120, 16, 108);
        var scroll = scrollObj.AddComponent<ScrollRect>();
        var viewport = Ui(scrollObj, "Viewport");
        viewport.Rect!.Stretch();
        viewport.AddComponent<RectMask>();
        var content = Ui(viewport, "Content");
        var cr = content.Rect!;
        cr.AnchorMin = new Vector2(0, 1);
        cr.AnchorMax = new Vector2(1, 1);
        cr.Pivot = new Vector2(0.5f, 1);
        cr.SizeDelta = new Vector2(0, ShopBtnCount * ShopRowPitch);
        scroll.Viewport = viewport;
        scroll.Content = content;
        shop.ShopPanelScrollRect = scroll;

        for (var i = 0; i < ShopBtnCount; i++)
        {
            shop.ShopBtns.Add(ShopRow(content, i));
        }

        // Points at the first row while the tutorial walks the player through a purchase.
        var arrow = Ui(window, "ShopTutoArrow");
        ShopPlace(arrow, new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(56, 56), new Vector2(-70, -108 - 30));
        ShopImage(arrow, ShopAccent, 28).RaycastTarget = false;
        arrow.SetActive(false);

        var close = ShopButton(shop, window, "CloseShopPanelBtn", "Close", ShopMutedBtn, new Vector2(240, ShopPopupButtonHeight), 30, shop.ShopPanelCloseBtn);
        ShopPlace(close.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(240, ShopPopupButtonHeight), new Vector2(0, 20));

        panel.SetActive(false);
    }

    private static ShopBtnCtrl ShopRow(SceneObject content, int i)
    {
        var row = Ui(content, $"ShopBtn{i}");
        var r = row.Rect!;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-8, ShopRowHeight);
        r.AnchoredPosition = new Vector2(0, -i * ShopRowPitch);
        ShopImage(row, ShopRowCream, 24);
        var ctrl = row.AddComponent<ShopBtnCtrl>();
        row.AddComponent<Button>().AddListener(ctrl.ShopButtonClicked);

        var frame = Ui(row, "IconFrame");
        ShopPlace(frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(14, 0));
        ShopImage(frame, ShopIconBack, 20).RaycastTarget = false;
        var icon = Ui(frame, "ProductIcon");
        icon.Rect!.Stretch(6, 6, 6, 6);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        ctrl.ProductIcon = iconImage;

        ctrl.NameText = ShopText(row, "NameText", 32, ShopInk, null);
        ctrl.NameText.Bold = true;
        ctrl.NameText.Alignment = TextAnchor.MiddleLeft;
        ShopSpan(ctrl.NameText.Owner, left: 142, right: 236, top: 12, height: 56);

        ctrl.PriceText = ShopText(row, "PriceText", 30, ShopInk, null);
        ctrl.PriceText.Alignment = TextAnchor.MiddleRight;
        ctrl.PriceText.Wrap = false;
        ShopSpan(ctrl.PriceText.Owner, left: -1, right: 18, top: 12, height: 56, width: 176);

        ctrl.MoneyIcon = ShopCoin(row, "MoneyIcon", 36, ShopGold);
        ShopPlace(ctrl.MoneyIcon, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(36, 36), new Vector2(-18 - 176 - 24, -12 - 28));
        ctrl.DiaIcon = ShopCoin(row, "DiaIcon", 36, ShopDiamond);
        ShopPlace(ctrl.DiaIcon, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(36, 36), new Vector2(-18 - 176 - 24, -12 - 28));
        ctrl.DiaIcon.Transform.LocalRotation = 45;
        ctrl.DiaIcon.SetActive(false);

        ctrl.SalesNumText = ShopText(row, "SalesNumText", 24, ShopSoftInk, null);
        ctrl.SalesNumText.Alignment = TextAnchor.MiddleLeft;
        ShopSpan(ctrl.SalesNumText.Owner, left: 142, right: 18, top: 72, height: 58);

        var lockWrap = Ui(row, "LockWrap");
        lockWrap.Rect!.Stretch();
        ShopImage(lockWrap, new Color(0.29f, 0.18f, 0.13f, 0.28f), 24).RaycastTarget = false;
        lockWrap.SetActive(false);
        ctrl.LockWrap = lockWrap;
        return ctrl;
    }

    // The purchase confirmation over the panel (or over the room, for a move).

    private static void BuildKakuninPopup(MainSceneContext ctx, ShopManager shop)
    {
        var popup = ShopNotice(ctx.Popups, "KakuninPopup", new Vector2(580, 470), out var window);
        shop.KakuninPopup = popup;

        var title = ShopText(window, "KakuninPopupTitle", 34, ShopInk, null);
        title.Bold = true;
        title.LineSpacing = 1.15f;
        ShopSpan(title.Owner, left: 36, right: 36, top: 30, height: 140);
        shop.KakuninPopupTitle = title;

        var detail = ShopText(window, "KakuninPopupDetail", 28, ShopSoftInk, null);
        ShopSpan(detail.Owner, left: 36, right: 36, top: 180, height: 48);
        shop.KakuninPopupDetail = detail;

        var cost = Ui(window, "KakuninCostText");
        ShopPlace(cost, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(440, 60), new Vector2(0, -236));
        var costCtrl = cost.AddComponent<CostTextCtrl>();
        costCtrl.MoneyImg = ShopCoin(cost, "MoneyImg", 44, ShopGold);
        ShopPlace(costCtrl.MoneyImg, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(44, 44), new Vector2(8, 0));
        costCtrl.DiaImg = ShopCoin(cost, "DiaImg", 40, ShopDiamond);
        ShopPlace(costCtrl.DiaImg, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(10, 0));
        costCtrl.DiaImg.Transform.LocalRotation = 45;
        costCtrl.DiaImg.SetActive(false);
        costCtrl.CostText = ShopText(cost, "CostText", 38, ShopInk, null);
        costCtrl.CostText.Bold = true;
        costCtrl.CostText.Wrap = false;
        costCtrl.CostText.Owner.Rect!.Stretch(60, 0, 60, 0);
        shop.KakuninCostText = costCtrl;

        // "ShopPurchaseBtn": the tutorial listens on it for the first purchase.
        var ok = ShopButton(shop, window, "ShopPurchaseBtn", "Yes", ShopAccent, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, () => shop.PushKakuninPopupOKBtn(true));
        ShopPlace(ok.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2((ShopPopupButtonWidth / 2) + 16, 32));
        var ng = ShopButton(shop, window, "KakuninPopupNGBtn", "No", ShopMutedBtn, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, shop.PushKakuninPopupNGBtn);
        ShopPlace(ng.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2(-(ShopPopupButtonWidth / 2) - 16, 32));
    }

    private static void BuildReviewPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = ShopNotice(ctx.Popups, "ReviewPanel", new Vector2(580, 460), out var window);
        shop.ReviewPanel = panel;
        var title = ShopText(window, "ReviewTitle", 38, ShopInk, "RateThisApp", shop);
        title.Bold = true;
        ShopSpan(title.Owner, left: 36, right: 36, top: 32, height: 64);
        var text = ShopText(window, "ReviewText", 30, ShopInk, "PleaseRate", shop);
        text.LineSpacing = 1.2f;
        ShopSpan(text.Owner, left: 36, right: 36, top: 110, height: 200);

        var rate = ShopButton(shop, window, "ReviewRateBtn", "Rate", ShopAccent, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, () => shop.PushReviewBtn(0));
        ShopPlace(rate.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2((ShopPopupButtonWidth / 2) + 16, 32));
        var no = ShopButton(shop, window, "ReviewNoThanksBtn", "NoThanks", ShopMutedBtn, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, () => shop.PushReviewBtn(1));
        ShopPlace(no.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2(-(ShopPopupButtonWidth / 2) - 16, 32));
    }

    private static void BuildAllClearPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = ShopNotice(ctx.Popups, "AllClearPanel", new Vector2(620, 700), out var window);
        shop.AllClearPanel = panel;
        var title = ShopText(window, "AllClearTitle", 44, ShopAccent, "Congrats", shop);
        title.Bold = true;
        ShopSpan(title.Owner, left: 36, right: 36, top: 36, height: 72);
        var text = ShopText(window, "AllClearText", 28, ShopInk, "ThankYouForPlaying", shop);
        text.LineSpacing = 1.25f;
        ShopSpan(text.Owner, left: 40, right: 40, top: 124, height: 420);
        var close = ShopButton(shop, window, "AllClearCloseBtn", "Close", ShopAccent, new Vector2(240, ShopPopupButtonHeight), 30, shop.HideAllClearPanel);
        ShopPlace(close.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(240, ShopPopupButtonHeight), new Vector2(0, 32));
    }

    private static void BuildSpItemGetPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = ShopNotice(ctx.Popups, "SpItemGetPanel", new Vector2(560, 600), out var window);
        shop.SpItemGetPanel = panel;
        var title = ShopText(window, "SpItemGetTitle", 40, ShopAccent, "BonusGet", shop);
        title.Bold = true;
        ShopSpan(title.Owner, left: 36, right: 36, top: 32, height: 64);

        var image = Ui(window, "SpItemImage");
        ShopPlace(image, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(220, 220), new Vector2(0, -112));
        var img = image.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        shop.SpItemImage = img;

        var name = ShopText(window, "SpItemNameText", 36, ShopInk, null);
        name.Bold = true;
        ShopSpan(name.Owner, left: 36, right: 36, top: 348, height: 100);
        shop.SpItemNameText = name;

        var close = ShopButton(shop, window, "SpItemGetCloseBtn", "Close", ShopAccent, new Vector2(240, ShopPopupButtonHeight), 30, shop.HideSpItemGetPanel);
        ShopPlace(close.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(240, ShopPopupButtonHeight), new Vector2(0, 32));
    }

    // The diamond shop and the question asked before a pack goes to the store.

    private static void BuildDiaShopPanel(MainSceneContext ctx, ShopManager shop)
    {
        var packs = (ctx.Scene.Services.TryGet<DiamondStoreSettings>() ?? DiamondStoreSettings.Default).Packs;
        var height = 130 + (packs.Count * DiaPackPitch) + 120 + 130;
        var panel = ShopNotice(ctx.Popups, "DiaShopPanel", new Vector2(640, Math.Min(height, 1040)), out var window);
        shop.DiaShopPanel = panel;

        var title = ShopText(window, "DiaShopTitleText", 44, ShopInk, null);
        title.Bold = true;
        ShopSpan(title.Owner, left: 36, right: 36, top: 32, height: 72);
        shop.DiaShopTitleText = title;

        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var o = Ui(window, $"DiaShopBtn{i}");
            ShopSpan(o, left: 30, right: 30, top: 130 + (i * DiaPackPitch), height: DiaPackHeight);
            ShopImage(o, ShopRowCream, 24);
            var ctrl = o.AddComponent<DiaShopBtnCtrl>();
            ctrl.diaNum = pack.DiaNum;
            ctrl.bonusNum = pack.BonusNum;
            ctrl.productId = pack.ProductId;
            ctrl.price = pack.Price;

            var icon = Ui(o, "PackIcon");
            ShopPlace(icon, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80, 80), new Vector2(24 + 56, 0));
            ShopImage(icon, ShopDiamond, 12).RaycastTarget = false;
            icon.Transform.LocalRotation = 45;

            ctrl.NameText = ShopText(o, "NameText", 34, ShopInk, null);
            ctrl.NameText.Bold = true;
            ctrl.NameText.Alignment = TextAnchor.MiddleLeft;
            ShopSpan(ctrl.NameText.Owner, left: 150, right: 180, top: 18, height: 60);
            ctrl.BonusText = ShopText(o, "BonusText", 26, ShopAccent, null);
            ctrl.BonusText.Alignment = TextAnchor.MiddleLeft;
            ShopSpan(ctrl.BonusText.Owner, left: 150, right: 180, top: 80, height: 50);

            var priceTag = Ui(o, "PriceTag");
            ShopPlace(priceTag, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(150, 72), new Vector2(-20, 0));
            ShopImage(priceTag, ShopTeal, 36).RaycastTarget = false;
            ctrl.PriceText = ShopText(priceTag, "PriceText", 30, Color.White, null);
            ctrl.PriceText.Bold = true;
            ctrl.PriceText.Wrap = false;
            ctrl.PriceText.Owner.Rect!.Stretch(10, 4, 10, 4);

            var button = o.AddComponent<Button>();
            button.AddListener(ctrl.DiaShopBtnClicked);
            button.AddListener(() => shop.PushDiaShopPurchaseBtn(ctrl));
            shop.DiaShopBtns.Add(ctrl);
        }

        var note = ShopText(window, "DiaShopNote", 22, ShopSoftInk, null);
        note.Value = DiamondShopTexts.DiaShopNoteJa;
        note.Alignment = TextAnchor.MiddleLeft;
        ShopSpan(note.Owner, left: 40, right: 40, top: 130 + (packs.Count * DiaPackPitch), height: 100);
        shop.DiaShopNote = note.Owner;

        var close = ShopButton(shop, window, "DiaShopCloseBtn", "Close", ShopMutedBtn, new Vector2(240, ShopPopupButtonHeight), 30, shop.HideDiaShopPanel);
        ShopPlace(close.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(240, ShopPopupButtonHeight), new Vector2(0, 32));

        var ask = ShopNotice(ctx.Popups, "DiaShopKakuninPanel", new Vector2(580, 520), out var askWindow);
        shop.DiaShopKakuninPanel = ask;
        var askText = ShopText(askWindow, "DiaShopKakuninText", 30, ShopInk, null);
        askText.LineSpacing = 1.2f;
        ShopSpan(askText.Owner, left: 36, right: 36, top: 36, height: 330);
        shop.DiaShopKakuninText = askText;
        var ok = ShopButton(shop, askWindow, "DiaShopKakuninOKBtn", "Yes", ShopAccent, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, shop.PushDiaShopKakuninOKBtn);
        ShopPlace(ok.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2((ShopPopupButtonWidth / 2) + 16, 32));
        var ng = ShopButton(shop, askWindow, "DiaShopKakuninNGBtn", "No", ShopMutedBtn, new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), 30, shop.PushDiaShopKakuninNGBtn);
        ShopPlace(ng.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(ShopPopupButtonWidth, ShopPopupButtonHeight), new Vector2(-(ShopPopupButtonWidth / 2) - 16, 32));
    }

    // The move banner, the new-item effect and the two blockers.

    private static void BuildShopEffects(MainSceneContext ctx, ShopManager shop)
    {
        var banner = Ui(ctx.RoomUi, "CompleteHikkoshi");
        ShopPlace(banner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(520, 110), new Vector2(0, 260));
        ShopImage(banner, ShopAccent, 55).RaycastTarget = false;
        var moved = ShopText(banner, "CompleteHikkoshiText", 42, Color.White, "YouMoved", shop);
        moved.Bold = true;
        moved.Owner.Rect!.Stretch(24, 8, 24, 8);
        banner.SetActive(false);
        shop.CompleteHikkoshi = banner;

        var newItem = Ui(ctx.RoomUi, "NewItemGetObj");
        ShopPlace(newItem, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(0, 80));
        ShopImage(newItem, ShopGold.WithAlpha(0.35f), 150).RaycastTarget = false;
        newItem.SetActive(false);
        shop.NewItemGetObj = newItem;

        var guard = Ui(ctx.Overlay, "TapGuardPanel");
        guard.Rect!.Stretch();
        guard.AddComponent<Image>().Color = Color.Clear;
        guard.SetActive(false);
        shop.TapGuardPanel = guard;

        var processing = Ui(ctx.Overlay, "purchaseProcessingPanel");
        processing.Rect!.Stretch();
        processing.AddComponent<Image>().Color = ShopDim;
        var box = Ui(processing, "Window");
        box.Rect!.SizeDelta = new Vector2(360, 140);
        ShopImage(box, ShopWindowCream, 28);
        var waiting = ShopText(box, "WaitingText", 34, ShopInk, "WaitingIAP", shop);
        waiting.Owner.Rect!.Stretch(20, 10, 20, 10);
        processing.SetActive(false);
        shop.purchaseProcessingPanel = processing;
    }

    private static void WireFooter(MainSceneContext ctx, ShopManager shop)
    {
        var room = ctx.Scene.Find(FooterRoomBtnName);
        var roomButton = room?.GetComponent<Button>();
        if (roomButton is null)
        {
            ctx.Scene.Log.Warning($"{FooterRoomBtnName} is not in the footer; the room shop cannot be opened from it");
        }
        else
        {
            roomButton.AddListener(shop.PushFooterRoomBtn);
        }

        var shopButton = ctx.Scene.Find(FooterShopBtnName)?.GetComponent<Button>();
        if (shopButton is null)
        {
            ctx.Scene.Log.Warning($"{FooterShopBtnName} is not in the footer; the diamond items cannot be opened from it");
        }
        else
        {
            shopButton.AddListener(shop.PushFooterShopBtn);
        }

        // The badge sits on the room button's upper right corner (the footer draws one there).
        var badge = room?.FindDeep("roomBadge");
        if (badge is null)
        {
            badge = Ui(room ?? ctx.Footer, "RoomBadge");
            ShopPlace(badge, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(-10, -10));
            ShopImage(badge, ShopBadgeRed, 15).RaycastTarget = false;
        }

        badge.SetActive(false);
        shop.roomBadge = badge;
    }

    // Small builders of the shop's look.

    /// <summary>
    /// "Show" pops the panel in; the trigger "Hide" fades it out over the 0.5 s the closing waits. With reduced
    /// motion both jump to their end state.
    /// </summary>
    private static void AddPanelAnimator(SceneObject panel, bool reducedMotion)
    {
        var group = panel.AddComponent<CanvasGroup>();
        var animator = panel.AddComponent<Animator>();
        var shrunk = new Vector3(0.96f, 0.96f, 1);
        animator.AddState("Show", _ =>
        {
            panel.Scene.Tweens.KillTarget(panel);
            group.Interactable = true;
            if (reducedMotion)
            {
                group.Alpha = 1;
                panel.Transform.LocalScale = Vector3.One;
                return;
            }

            group.Alpha = 0;
            panel.Transform.LocalScale = shrunk;
            group.TweenFade(1, 0.18f);
            panel.Transform.TweenScale(Vector3.One, 0.18f).SetEase(EaseKind.OutBack);
        });
        animator.AddState("Hide", _ =>
        {
            panel.Scene.Tweens.KillTarget(panel);
            group.Interactable = false;
            if (reducedMotion)
            {
                group.Alpha = 0;
                return;
            }

            group.TweenFade(0, ShopManager.HideAnimSeconds).SetEase(EaseKind.InQuad);
            panel.Transform.TweenScale(shrunk, ShopManager.HideAnimSeconds).SetEase(EaseKind.InQuad);
        });
        animator.OnTrigger("Hide", "Hide");
    }

    /// <summary>A hidden full-screen notice: a dimming backdrop that catches taps and a centred window.</summary>
    private static SceneObject ShopNotice(SceneObject layer, string name, Vector2 size, out SceneObject window)
    {
        var panel = Ui(layer, name);
        panel.Rect!.Stretch();
        panel.AddComponent<Image>().Color = ShopDim;
        window = Ui(panel, "Window");
        window.Rect!.SizeDelta = size;
        ShopImage(window, ShopWindowCream, 32);
        panel.SetActive(false);
        return panel;
    }

    private static Image ShopImage(SceneObject o, Color color, float radius)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A round token standing for a coin or a diamond until the art kit's icons are swapped in.</summary>
    private static SceneObject ShopCoin(SceneObject parent, string name, float size, Color color)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = new Vector2(size, size);
        ShopImage(o, color, size / 2).RaycastTarget = false;
        return o;
    }

    /// <summary>A label; with a key, its text is filled from the string table when the shop starts.</summary>
    private static Text ShopText(SceneObject parent, string name, float fontSize, Color color, string? key, ShopManager? shop = null)
    {
        var o = Ui(parent, name);
        var text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        text.MinFontSize = 14;
        text.Color = color;
        if (key is not null && shop is not null)
        {
            text.Value = key;
            shop.ShopLabels.Add((text, key));
        }

        return text;
    }

    private static Button ShopButton(ShopManager shop, SceneObject parent, string name, string key, Color color, Vector2 size, float fontSize, Action onClick)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = size;
        ShopImage(o, color, size.Y / 2);
        var label = ShopText(o, "Label", fontSize, Color.White, key, shop);
        label.Bold = true;
        label.Owner.Rect!.Stretch(14, 6, 14, 6);
        var button = o.AddComponent<Button>();
        button.AddListener(onClick);
        return button;
    }

    private static void ShopPlace(SceneObject o, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        var r = o.Rect!;
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
    }

    /// <summary>
    /// Spans the parent's width less the insets, <paramref name="top"/> pixels below its top edge; with a
    /// <paramref name="width"/>, a fixed-width box at the right edge instead.
    /// </summary>
    private static void ShopSpan(SceneObject o, float left, float right, float top, float height, float width = 0)
    {
        var r = o.Rect!;
        if (width > 0)
        {
            r.AnchorMin = new Vector2(1, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(1, 1);
            r.SizeDelta = new Vector2(width, height);
            r.AnchoredPosition = new Vector2(-right, -top);
            return;
        }

        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(-(left + right), height);
        r.AnchoredPosition = new Vector2((left - right) / 2, -top);
    }
}
