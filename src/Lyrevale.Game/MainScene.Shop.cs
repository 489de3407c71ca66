/*
 * Builds the shop's objects in code and hands them to an existing ShopManager. BuildShop finds the
 * manager, then runs one builder per area; each creates its objects under a container from the
 * context (Room, Panels, Popups, RoomUi, Overlay) and stores the references in the manager's
 * fields and lists. Taps are wired to methods of the manager or of the row controllers, so what
 * happens on a purchase is not decided here. Captions with a string-table key are also collected
 * in ShopManager.ShopLabels. WireFooter differs from the rest: it attaches to buttons that must
 * already be in the scene.
 */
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
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

public static partial class MainScene
{
    // Names the shop looks for in the footer.
    public const string FooterRoomBtnName = "FooterRoomBtn";
    /// <summary>
    /// WireFooter searches the scene by these exact names, so renaming a footer button without
    /// changing its constant leaves that button without a shop listener and logs a warning.
    /// </summary>
    public const string FooterShopBtnName = "FooterShopBtn";

    /// <summary>
    /// The number of rows built up front, which also fixes the scroll height: 16 rows at a pitch of
    /// 150 give 2400, and the last row ends at 15 * 150 + 140 = 2390.
    /// </summary>
    private const int ShopBtnCount = 16;
    private const float ShopRowHeight = 140f;
    /// <summary>
    /// Distance from the top of one row to the top of the next. It has to stay above ShopRowHeight
    /// or rows overlap; 150 against 140 leaves a gap of 10.
    /// </summary>
    private const float ShopRowPitch = 150f;
    private const float ShopPopupButtonWidth = 220f;
    private const float ShopPriceWidth = 210f;
    /// <summary>
    /// Bottom inset of the list's bed inside the window. The scroll area is derived from it, so the
    /// two move together.
    /// </summary>
    private const float ShopListBottom = 56f;
    private const float DiaPackHeight = 150f;
    /// <summary>
    /// Top-to-top distance of the diamond packs, leaving 16 between rows of 150. The panel's height
    /// and the note's position are computed from it too.
    /// </summary>
    private const float DiaPackPitch = 166f;

    // The room's move banner, new-item glow and badge keep their own colours.
    private static readonly Color ShopAccent = Color.FromHex("#F08A4B");
    private static readonly Color ShopGold = Color.FromHex("#F2B632");
    private static readonly Color ShopBadgeRed = Color.FromHex("#E5484D");

    /// <summary>
    /// The shop: the furniture of all four rooms on their backgrounds, the shop panel and its popup, the review,
    /// all-clear and special-item panels, the move banner, the diamond shop with its confirmation, and the blockers.
    /// </summary>
    static partial void BuildShop(MainSceneContext ctx)
    {
        // The ShopManager object and its component must exist before this runs, since nothing here
        // creates them and each builder below writes into the component.
        var shop = ctx.Managers.Find("ShopManager")!.RequireComponent<ShopManager>();
        // The manager gets the same pitch that ShopRow places rows by, so both work from one
        // figure.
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
        // These arrays let the loop pick a list by room number, and adding through them fills the
        // manager's lists. Their order must stay room 0 to 3, and a RoomCount above 4 would run
        // past their end.
        var lists = new[] { shop.Room0InteriorList, shop.Room1InteriorList, shop.Room2InteriorList, shop.Room3InteriorList };
        var icons = new[] { shop.Room0InteriorSpr, shop.Room1InteriorSpr, shop.Room2InteriorSpr, shop.Room3InteriorSpr };
        var specials = new[] { shop.Room0InteriorSpList, shop.Room1InteriorSpList, shop.Room2InteriorSpList, shop.Room3InteriorSpList };
        var products = ProductCatalog.Products;

        for (var r = 0; r < ShopManager.RoomCount; r++)
        {
            // A background already under Room is reused with the sprite and placement it has; only
            // a missing one is created and dressed here.
            var bg = ctx.Room.Find(RoomBackgroundName(r));
            if (bg is null)
            {
                bg = ctx.Scene.CreateObject(RoomBackgroundName(r), ctx.Room);
                Sprite(bg, SpriteNames.RoomBackground(r), RoomLayout.Background(r));
            }

            // Only the first room starts visible. Backgrounds are added in room order, so an index
            // into RoomBGObj is the room number.
            bg.SetActive(r == 0);
            shop.RoomBGObj.Add(bg);

            // Every piece stands where the layout (and so the background's drawing) puts it, at its depth.
            var slotCount = products.Count(p => p.RoomIndex == r && p.ProductType != ProductType.Room);
            var parent = bg.Find("Interior") ?? ctx.Scene.CreateObject("Interior", bg);
            // Slots must run from 0 without gaps, because the loop counts the room's products and
            // then asks for each slot by number. With three products at slots 0, 1 and 3,
            // slotCount is 3 and FindProduct throws at slot 2.
            for (var s = 0; s < slotCount; s++)
            {
                // The slot only numbers the piece within its room. Sprites and placement go by
                // this catalogue index, so the lists end up in slot order even if the catalogue is
                // sorted differently.
                var index = FindProduct(r, s);
                // Only products of type Upgrade get a second look; for the others the upgraded
                // sprite is null and Piece leaves upgradeSpr unset.
                var upgradable = products[index].ProductType == ProductType.Upgrade;
                var piece = Piece(ctx, parent, $"Room{r}Interior{s}", SpriteNames.Product(index), RoomLayout.ForProduct(index), upgradable ? SpriteNames.ProductUpgraded(index) : null);
                lists[r].Add(piece);
                icons[r].Add(SpriteNames.Product(index));
            }

            var spParent = bg.Find("InteriorSp") ?? ctx.Scene.CreateObject("InteriorSp", bg);
            for (var k = 0; k < ShopManager.SpecialCount; k++)
            {
                // The same special items are built once in each room with the same sprites; only
                // their placement depends on the room. Index k therefore means the same item in
                // each of the four lists.
                specials[r].Add(Piece(ctx, spParent, $"Room{r}InteriorSp{k}", SpriteNames.Product(SpecialProductBase + k), RoomLayout.Special(r, k), null));
            }
        }

        // The specials' icons do not vary by room, so they are listed once, outside the room loop,
        // in the same order as the pieces.
        for (var k = 0; k < ShopManager.SpecialCount; k++)
        {
            shop.InteriorSpSpr.Add(SpriteNames.Product(SpecialProductBase + k));
        }
    }

    /// <summary>The catalogue index of the first diamond item; the four follow it.</summary>
    private const int SpecialProductBase = 54;

    /// <summary>
    /// Turns a room and slot into a catalogue index by linear search; the first match wins. A
    /// missing slot throws, so a hole in the catalogue stops the build instead of leaving a list
    /// whose indexes are shifted.
    /// </summary>
    private static int FindProduct(int room, int slot)
    {
        var products = ProductCatalog.Products;
        for (var i = 0; i < products.Count; i++)
        {
            // Entries of type Room are skipped because one with the same room and interior index
            // would otherwise be taken for furniture. The slot count in BuildRooms leaves them out
            // in the same way.
            if (products[i].RoomIndex == room && products[i].InteriorIndex == slot && products[i].ProductType != ProductType.Room)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"Room {room} has no product at slot {slot}.");
    }

    /// <summary>
    /// The piece itself carries only the position and the controller; what is seen are child
    /// objects made by Look. That lets the normal and the upgraded look be switched without
    /// touching the piece.
    /// </summary>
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
            // Both looks share position, size and sorting order, so they would cover one another
            // if both were active. The upgraded one starts hidden.
            ctrl.upgradeSpr.SetActive(false);
        }

        return ctrl;
    }

    /// <summary>
    /// Sets no position of its own, so the look stays at the piece's origin and moves with it. The
    /// sorting order comes from the room layout and decides the depth among the pieces.
    /// </summary>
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
        panel.AddComponent<Image>().Color = PanelKit.Backdrop;
        shop.ShopPanel = panel;

        var window = Ui(panel, "ShopWindow");
        // Insets are given as left, bottom, right, top: the window keeps 18 from the sides, 170
        // from the bottom and 184 from the top of the full-size backdrop.
        window.Rect!.Stretch(18, 170, 18, 184);
        UiSkin.Panel(window);
        PanelAnim.Attach(panel, window);

        // Starts empty and is not added to ShopLabels, so the string-table pass does not fill it;
        // the manager holds the label itself.
        var title = PanelKit.TitlePlate(window, "ShopTitleText", string.Empty, 360, 38);
        shop.ShopTitleText = title;
        PanelKit.CloseButton(window, "CloseShopPanelBtn", shop.ShopPanelCloseBtn);

        var bed = Ui(window, "ShopListBed");
        bed.Rect!.Stretch(22, ShopListBottom, 22, 56);
        PanelKit.Inner(bed);

        var scrollObj = Ui(window, "ShopPanelScrollRect");
        // Keeps 8 inside the bed on each side: 30 against 22 at the sides, 64 against 56 at the
        // top, and ShopListBottom + 8 below.
        scrollObj.Rect!.Stretch(30, ShopListBottom + 8, 30, 64);
        var scroll = scrollObj.AddComponent<ScrollRect>();
        var viewport = Ui(scrollObj, "Viewport");
        viewport.Rect!.Stretch();
        viewport.AddComponent<RectMask>();
        var content = Ui(viewport, "Content");
        var cr = content.Rect!;
        // Anchored and pivoted at the top edge, so the content's height extends downwards and row
        // 0 sits at its top. The width follows the viewport; the part outside it is cut off by the
        // mask.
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
        // Hung from the window's top right corner by its own bottom edge, 84 down. The list starts
        // 64 down, so the arrow's lower end reaches 20 into the first row; a change to the scroll
        // area's top inset has to be repeated here.
        PanelKit.Place(arrow, new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(58, 70), new Vector2(-90, -64 - 20));
        UiSkin.Picture(arrow, SpriteNames.Arrow).RaycastTarget = false;
        arrow.SetActive(false);

        // The diamond view's way to the diamond shop sits on the window's bottom edge.
        var diaGet = ShopButton(shop, window, "ShopPanelDiaGetBtn", "PurchaseDiamond", PanelKit.Diamonds, new Vector2(320, PanelKit.ButtonHeight), 28, shop.ShowDiaShopPanel, iconSprite: SpriteNames.IconDiamond);
        // The pivot is the button's centre, which lands 10 above the window's bottom edge, below
        // the list bed that ends at ShopListBottom.
        PanelKit.Place(diaGet.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(320, PanelKit.ButtonHeight), new Vector2(0, 10));
        shop.ShopPanelDiaGetBtn = diaGet.Owner;

        panel.SetActive(false);
    }

    /// <summary>
    /// Builds one blank row and its controller: pictures and texts are created without content and
    /// handed to ShopBtnCtrl. Row i hangs i * 150 below the content's top, so row 3 covers 450 to
    /// 590 and row 4 starts at 600.
    /// </summary>
    private static ShopBtnCtrl ShopRow(SceneObject content, int i)
    {
        var row = Ui(content, $"ShopBtn{i}");
        var r = row.Rect!;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(0, ShopRowHeight);
        r.AnchoredPosition = new Vector2(0, -i * ShopRowPitch);
        UiSkin.Sliced(row, SpriteNames.ListRow);
        var ctrl = row.AddComponent<ShopBtnCtrl>();
        // The whole row is the button. The frame, icon and shade on it turn RaycastTarget off so
        // that they do not take the tap themselves.
        row.AddComponent<Button>().AddListener(ctrl.ShopButtonClicked);

        var frame = Ui(row, "IconFrame");
        PanelKit.Place(frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(14, 0));
        UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
        var icon = Ui(frame, "ProductIcon");
        icon.Rect!.Stretch(10, 10, 10, 10);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        ctrl.ProductIcon = iconImage;

        ctrl.NameText = ShopText(row, "NameText", 32, PanelKit.Ink, null);
        ctrl.NameText.Bold = true;
        ctrl.NameText.Alignment = TextAnchor.MiddleLeft;

        // A long name takes two lines rather than shrinking out of reach.
        ctrl.NameText.LineSpacing = 0.95f;
        ctrl.NameText.MinFontSize = 20;
        // The right inset is 210 + 24 = 234, exactly where the price box begins, so a long name
        // cannot run under the price. The left inset clears the icon frame, which ends at 14 + 112
        // = 126.
        ShopSpan(ctrl.NameText.Owner, left: 144, right: ShopPriceWidth + 24, top: 12, height: 58);

        var price = Ui(row, "PriceWrap");
        // With a width given, ShopSpan ignores left and places a box of that width 24 from the
        // row's right edge.
        ShopSpan(price, left: 0, right: 24, top: 16, height: 52, width: ShopPriceWidth);
        ctrl.PriceText = ShopText(price, "PriceText", 30, ShopBtnCtrl.PriceInk, null);
        ctrl.PriceText.Bold = true;
        ctrl.PriceText.Alignment = TextAnchor.MiddleRight;
        ctrl.PriceText.Wrap = false;
        ctrl.PriceText.Owner.Rect!.Stretch();
        // Both currency icons are built into the same price box, and the row starts out showing
        // money with the diamond hidden.
        ctrl.MoneyIcon = CostIcon(price, "MoneyIcon", SpriteNames.IconMoney, 40);
        ctrl.DiaIcon = CostIcon(price, "DiaIcon", SpriteNames.IconDiamond, 40);
        ctrl.DiaIcon.SetActive(false);

        ctrl.SalesNumText = ShopText(row, "SalesNumText", 25, PanelKit.SoftInk, null);
        ctrl.SalesNumText.Alignment = TextAnchor.MiddleLeft;
        ctrl.SalesNumText.MinFontSize = 18;
        // Begins at 70, where the name's box (12 + 58) ends and just below the price box, which
        // ends at 68. That is why this line can use the full width up to 24 from the right.
        ShopSpan(ctrl.SalesNumText.Owner, left: 144, right: 24, top: 70, height: 56);

        // A bought product: the row settles back and a check stamps its picture.
        var lockWrap = Ui(row, "LockWrap");
        lockWrap.Rect!.Stretch();
        // Uses the row's own sprite, so the translucent tint has the same outline as the row
        // beneath it.
        var shade = UiSkin.Sliced(lockWrap, SpriteNames.ListRow);
        shade.Color = new Color(0.36f, 0.24f, 0.16f, 0.22f);
        shade.RaycastTarget = false;
        var check = PanelKit.Icon(lockWrap, "CheckIcon", "icon/check", 56);
        // The check's centre is 118 from the left and 30 from the bottom of the row. The icon
        // frame covers 14 to 126 both ways, so the check sits over its lower right corner.
        PanelKit.Place(check.Owner, new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(56, 56), new Vector2(14 + 104, 30));
        lockWrap.SetActive(false);
        ctrl.LockWrap = lockWrap;
        return ctrl;
    }

    // The purchase confirmation over the panel (or over the room, for a move).

    private static void BuildKakuninPopup(MainSceneContext ctx, ShopManager shop)
    {
        var popup = PanelKit.Modal(ctx.Popups, "KakuninPopup", new Vector2(580, 620), out var window);
        shop.KakuninPopup = popup;

        var frame = Ui(window, "KakuninIconFrame");
        PanelKit.Place(frame, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -40));
        UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
        var icon = Ui(frame, "KakuninPopupIcon");
        icon.Rect!.Stretch(14, 14, 14, 14);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        shop.KakuninPopupIcon = iconImage;

        var title = ShopText(window, "KakuninPopupTitle", 32, PanelKit.Ink, null);
        title.Bold = true;
        title.LineSpacing = 1.15f;
        title.MinFontSize = 20;
        // The window is laid out by fixed offsets from its top: icon 40 to 190, title 206 to 322,
        // detail 330 to 370, cost 372 to 436. Making one taller means moving those below it, with
        // the button row taking the rest of the 620.
        ShopSpan(title.Owner, left: 40, right: 40, top: 206, height: 116);
        shop.KakuninPopupTitle = title;

        var detail = ShopText(window, "KakuninPopupDetail", 26, PanelKit.SoftInk, null);
        ShopSpan(detail.Owner, left: 40, right: 40, top: 330, height: 40);
        shop.KakuninPopupDetail = detail;

        var cost = Ui(window, "KakuninCostText");
        ShopSpan(cost, left: 70, right: 70, top: 372, height: 64);
        PanelKit.Inner(cost);
        var costCtrl = cost.AddComponent<CostTextCtrl>();
        costCtrl.Centred = true;
        costCtrl.MoneyImg = CostIcon(cost, "MoneyImg", SpriteNames.IconMoney, 44);
        costCtrl.DiaImg = CostIcon(cost, "DiaImg", SpriteNames.IconDiamond, 44);
        costCtrl.DiaImg.SetActive(false);
        costCtrl.CostText = ShopText(cost, "CostText", 36, PanelKit.Ink, null);
        costCtrl.CostText.Bold = true;
        costCtrl.CostText.Wrap = false;
        costCtrl.CostText.Owner.Rect!.Stretch(12, 0, 12, 0);
        shop.KakuninCostText = costCtrl;

        // "ShopPurchaseBtn": the tutorial listens on it for the first purchase.
        var ok = ShopButton(shop, window, "ShopPurchaseBtn", "Yes", PanelKit.Go, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 32, () => shop.PushKakuninPopupOKBtn(true));
        var ng = ShopButton(shop, window, "KakuninPopupNGBtn", "No", PanelKit.Cancel, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 32, shop.PushKakuninPopupNGBtn);
        // The refusing button is passed first and the accepting one second, as in the review panel
        // and the diamond confirmation; keep that order so the answers stay in the same places.
        PanelKit.BottomRow(ng, ok, ShopPopupButtonWidth);
    }

    private static void BuildReviewPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = PanelKit.Modal(ctx.Popups, "ReviewPanel", new Vector2(580, 520), out var window);
        shop.ReviewPanel = panel;
        for (var k = 0; k < 3; k++)
        {
            // The middle star is larger (76 against 60) and sits 8 higher. Centres are 78 apart
            // and the half sizes add up to 30 + 38 = 68, which leaves 10 between neighbours.
            var star = PanelKit.Icon(window, $"ReviewStar{k}", "icon/star", k == 1 ? 76 : 60);
            PanelKit.Place(star.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(k == 1 ? 76 : 60, k == 1 ? 76 : 60), new Vector2((k - 1) * 78, k == 1 ? -78 : -86));
        }

        var title = ShopText(window, "ReviewTitle", 36, PanelKit.Warm, "RateThisApp", shop);
        title.Bold = true;
        title.Wrap = false;
        ShopSpan(title.Owner, left: 36, right: 36, top: 128, height: 60);
        var text = ShopText(window, "ReviewText", 30, PanelKit.Ink, "PleaseRate", shop);
        text.LineSpacing = 1.2f;
        text.MinFontSize = 20;
        ShopSpan(text.Owner, left: 40, right: 40, top: 196, height: 170);

        // Both answers go to the same manager method and are told apart only by the argument: 0
        // for rating, 1 for declining.
        var rate = ShopButton(shop, window, "ReviewRateBtn", "Rate", PanelKit.Go, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 30, () => shop.PushReviewBtn(0));
        var no = ShopButton(shop, window, "ReviewNoThanksBtn", "NoThanks", PanelKit.Cancel, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 30, () => shop.PushReviewBtn(1));
        PanelKit.BottomRow(no, rate, ShopPopupButtonWidth);
    }

    private static void BuildAllClearPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = PanelKit.Modal(ctx.Popups, "AllClearPanel", new Vector2(620, 760), out var window);
        shop.AllClearPanel = panel;
        var glow = PanelKit.Icon(window, "AllClearGlow", SpriteNames.Rays, 260);
        glow.Color = PanelKit.Warm.WithAlpha(0.35f);
        // Glow and star share one centre, 100 below the window's top. The glow reaches down to 230
        // and so extends behind the title, which starts at 186; move the two together.
        PanelKit.Place(glow.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(260, 260), new Vector2(0, -100));
        var star = PanelKit.Icon(window, "AllClearStar", "icon/star", 110);
        PanelKit.Place(star.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0, -100));

        var title = ShopText(window, "AllClearTitle", 42, PanelKit.Warm, "Congrats", shop);
        title.Bold = true;
        title.Wrap = false;
        ShopSpan(title.Owner, left: 36, right: 36, top: 186, height: 68);
        PanelKit.Outline(title, Color.White, 3);

        var bed = Ui(window, "AllClearTextBed");
        ShopSpan(bed, left: 32, right: 32, top: 266, height: 330);
        PanelKit.Inner(bed);
        var text = ShopText(bed, "AllClearText", 28, PanelKit.Ink, "ThankYouForPlaying", shop);
        text.LineSpacing = 1.25f;
        text.MinFontSize = 18;
        text.Owner.Rect!.Stretch(24, 20, 24, 20);
        var close = ShopButton(shop, window, "AllClearCloseBtn", "Close", PanelKit.Go, new Vector2(260, PanelKit.ButtonHeight), 32, shop.HideAllClearPanel);
        // Passing null for the second button makes a row with a single button.
        PanelKit.BottomRow(close, null, 260);
    }

    private static void BuildSpItemGetPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = PanelKit.Modal(ctx.Popups, "SpItemGetPanel", new Vector2(560, 640), out var window);
        shop.SpItemGetPanel = panel;
        var title = PanelKit.TitlePlate(window, "SpItemGetTitle", "BonusGet", 360, 36);
        // Registered by hand because TitlePlate is not given the manager. Without this entry the
        // plate would keep showing the key it was created with.
        shop.ShopLabels.Add((title, "BonusGet"));

        var rays = PanelKit.Icon(window, "SpItemRays", SpriteNames.Rays, 340);
        rays.Color = Color.FromHex("#FFC94A").WithAlpha(0.55f);
        // Rays and item picture are both centred 210 below the top. The picture ends at 325, ahead
        // of the name at 372, while the rays reach 380 and just touch the name's box.
        PanelKit.Place(rays.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(340, 340), new Vector2(0, -210));

        var image = Ui(window, "SpItemImage");
        PanelKit.Place(image, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(230, 230), new Vector2(0, -210));
        var img = image.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        shop.SpItemImage = img;

        var name = ShopText(window, "SpItemNameText", 36, PanelKit.Ink, null);
        name.Bold = true;
        name.MinFontSize = 22;
        ShopSpan(name.Owner, left: 36, right: 36, top: 372, height: 100);
        shop.SpItemNameText = name;

        var close = ShopButton(shop, window, "SpItemGetCloseBtn", "Close", PanelKit.Go, new Vector2(260, PanelKit.ButtonHeight), 32, shop.HideSpItemGetPanel);
        PanelKit.BottomRow(close, null, 260);
    }

    // The diamond shop and the question asked before a pack goes to the store.

    private static void BuildDiaShopPanel(MainSceneContext ctx, ShopManager shop)
    {
        // A DiamondStoreSettings service, when registered, decides the packs; otherwise the
        // defaults are used. The number of packs drives the panel's height, the rows and the
        // note's position.
        var packs = (ctx.Scene.Services.TryGet<DiamondStoreSettings>() ?? DiamondStoreSettings.Default).Packs;
        const float top = 74f;
        // Title space, then one pitch per pack, then 120 for the note and 24 of margin. Four packs
        // give 74 + 664 + 144 = 882; five give 1048, which the modal below limits to 1040, and the
        // note then ends at 1020.
        var height = top + (packs.Count * DiaPackPitch) + 120 + 24;
        var panel = PanelKit.Modal(ctx.Popups, "DiaShopPanel", new Vector2(640, Math.Min(height, 1040)), out var window);
        shop.DiaShopPanel = panel;

        var title = PanelKit.TitlePlate(window, "DiaShopTitleText", string.Empty, 380, 38);
        shop.DiaShopTitleText = title;
        PanelKit.CloseButton(window, "DiaShopCloseBtn", shop.HideDiaShopPanel);

        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var o = Ui(window, $"DiaShopBtn{i}");
            ShopSpan(o, left: 30, right: 30, top: top + (i * DiaPackPitch), height: DiaPackHeight);
            UiSkin.Sliced(o, SpriteNames.ListRow);
            var ctrl = o.AddComponent<DiaShopBtnCtrl>();
            // The pack's data is copied onto the row's controller, and that controller is what the
            // tap passes on, so a row needs no index back into the pack list.
            ctrl.diaNum = pack.DiaNum;
            ctrl.bonusNum = pack.BonusNum;
            ctrl.productId = pack.ProductId;
            ctrl.price = pack.Price;

            var frame = Ui(o, "PackFrame");
            PanelKit.Place(frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(14, 0));
            UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
            // Packs beyond the number of pictures reuse the last one. If DiamondPackCount were 3,
            // rows 2, 3 and 4 would all show picture 2.
            var icon = PanelKit.Icon(frame, "PackIcon", SpriteNames.DiamondPack(Math.Min(i, SpriteNames.DiamondPackCount - 1)), 104);
            icon.Owner.Rect!.Stretch(8, 8, 8, 8);

            ctrl.NameText = ShopText(o, "NameText", 34, PanelKit.Ink, null);
            ctrl.NameText.Bold = true;
            ctrl.NameText.Wrap = false;
            ctrl.NameText.Alignment = TextAnchor.MiddleLeft;
            // A pack without a bonus line has its count in the middle of the row.
            ShopSpan(ctrl.NameText.Owner, left: 150, right: 196, top: pack.BonusNum > 0 ? 22 : (DiaPackHeight - 56) / 2, height: 56);
            ctrl.BonusText = ShopText(o, "BonusText", 26, PanelKit.Warm, null);
            ctrl.BonusText.Bold = true;
            ctrl.BonusText.Wrap = false;
            ctrl.BonusText.Alignment = TextAnchor.MiddleLeft;
            ShopSpan(ctrl.BonusText.Owner, left: 150, right: 196, top: 80, height: 46);

            var priceTag = Ui(o, "PriceTag");
            // The tag takes 18 + 170 = 188 from the right edge, which is why the texts stop 196
            // short of it. It only looks like a button; the tap belongs to the row.
            PanelKit.Place(priceTag, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(170, PanelKit.ButtonHeight), new Vector2(-18, 0));
            UiSkin.Sliced(priceTag, SpriteNames.Button(PanelKit.Diamonds)).RaycastTarget = false;
            ctrl.PriceText = ShopText(priceTag, "PriceText", 30, PanelKit.YellowInk, null);
            ctrl.PriceText.Bold = true;
            ctrl.PriceText.Wrap = false;
            // The bottom inset is larger than the top one by PanelKit.Lip, which centres the price
            // on the button's face above its lip.
            ctrl.PriceText.Owner.Rect!.Stretch(12, PanelKit.Lip + 4, 12, 4);

            var button = o.AddComponent<Button>();
            button.AddListener(ctrl.DiaShopBtnClicked);
            // Added after the controller's own listener. The controller variable is declared
            // inside the loop, so each closure keeps its own row; the loop counter, captured here
            // instead, would have its final value by the time of a tap.
            button.AddListener(() => shop.PushDiaShopPurchaseBtn(ctrl));
            shop.DiaShopBtns.Add(ctrl);
        }

        var note = ShopText(window, "DiaShopNote", 22, PanelKit.SoftInk, null);
        // The note's text is a constant rather than a string-table key, so it is not in ShopLabels
        // and the label pass leaves it as it is. The manager receives the owning object, not the
        // Text.
        note.Value = DiamondShopTexts.DiaShopNoteJa;
        note.Alignment = TextAnchor.MiddleLeft;
        note.MinFontSize = 16;
        ShopSpan(note.Owner, left: 44, right: 44, top: top + (packs.Count * DiaPackPitch) + 6, height: 110);
        shop.DiaShopNote = note.Owner;

        var ask = PanelKit.Modal(ctx.Popups, "DiaShopKakuninPanel", new Vector2(580, 600), out var askWindow);
        shop.DiaShopKakuninPanel = ask;
        var askIcon = PanelKit.Icon(askWindow, "DiaShopKakuninIcon", SpriteNames.IconDiamond, 88);
        PanelKit.Place(askIcon.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(88, 88), new Vector2(0, -36));
        var askText = ShopText(askWindow, "DiaShopKakuninText", 30, PanelKit.Ink, null);
        askText.LineSpacing = 1.2f;
        askText.MinFontSize = 18;
        ShopSpan(askText.Owner, left: 40, right: 40, top: 136, height: 310);
        shop.DiaShopKakuninText = askText;
        var ok = ShopButton(shop, askWindow, "DiaShopKakuninOKBtn", "Yes", PanelKit.Go, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 32, shop.PushDiaShopKakuninOKBtn);
        var ng = ShopButton(shop, askWindow, "DiaShopKakuninNGBtn", "No", PanelKit.Cancel, new Vector2(ShopPopupButtonWidth, PanelKit.ButtonHeight), 32, shop.PushDiaShopKakuninNGBtn);
        PanelKit.BottomRow(ng, ok, ShopPopupButtonWidth);
    }

    // The move banner, the new-item effect and the two blockers.

    private static void BuildShopEffects(MainSceneContext ctx, ShopManager shop)
    {
        var banner = Ui(ctx.RoomUi, "CompleteHikkoshi");
        PanelKit.Place(banner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(520, 110), new Vector2(0, 260));
        // A radius of half the height (55 of 110) gives the banner fully rounded ends. The glow
        // below and the footer badge use the same rule, 150 of 300 and 15 of 30, and become
        // circles.
        ShopImage(banner, ShopAccent, 55).RaycastTarget = false;
        var moved = ShopText(banner, "CompleteHikkoshiText", 42, Color.White, "YouMoved", shop);
        moved.Bold = true;
        moved.Owner.Rect!.Stretch(24, 8, 24, 8);
        banner.SetActive(false);
        shop.CompleteHikkoshi = banner;

        var newItem = Ui(ctx.RoomUi, "NewItemGetObj");
        PanelKit.Place(newItem, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(0, 80));
        ShopImage(newItem, ShopGold.WithAlpha(0.35f), 150).RaycastTarget = false;
        newItem.SetActive(false);
        shop.NewItemGetObj = newItem;

        var guard = Ui(ctx.Overlay, "TapGuardPanel");
        guard.Rect!.Stretch();
        // Invisible but as large as the overlay. Unlike the decorative images, it does not turn
        // RaycastTarget off, because its purpose is to catch taps while it is active.
        guard.AddComponent<Image>().Color = Color.Clear;
        guard.SetActive(false);
        shop.TapGuardPanel = guard;

        var processing = Ui(ctx.Overlay, "purchaseProcessingPanel");
        processing.Rect!.Stretch();
        processing.AddComponent<Image>().Color = PanelKit.Backdrop;
        var box = Ui(processing, "Window");
        box.Rect!.SizeDelta = new Vector2(400, 170);
        UiSkin.Panel(box);
        var clock = PanelKit.Icon(box, "WaitingIcon", SpriteNames.IconClock, 60);
        PanelKit.Place(clock.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 60), new Vector2(40 + 30, 0));
        var waiting = ShopText(box, "WaitingText", 34, PanelKit.Ink, "WaitingIAP", shop);
        waiting.Bold = true;
        // The left inset of 110 clears the clock, whose centre is at 70 and whose right edge is at
        // 100.
        waiting.Owner.Rect!.Stretch(110, 10, 30, 10);
        processing.SetActive(false);
        shop.purchaseProcessingPanel = processing;
    }

    /// <summary>
    /// Connects the footer's two buttons to the manager and supplies the new-item badge. The footer
    /// has to be built before this runs. A missing button is logged and skipped, so the rest of the
    /// shop still works.
    /// </summary>
    private static void WireFooter(MainSceneContext ctx, ShopManager shop)
    {
        // The object is kept apart from its Button because the badge below needs it as a parent,
        // even if it has no Button component.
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
            // Without a badge drawn by the footer, one is made on the room button, or on the
            // footer itself when that button is missing, so the manager's roomBadge is set in each
            // case.
            badge = Ui(room ?? ctx.Footer, "RoomBadge");
            PanelKit.Place(badge, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(30, 30), new Vector2(-10, -10));
            ShopImage(badge, ShopBadgeRed, 15).RaycastTarget = false;
        }

        // Applies to a badge found in the footer as well as to one made here, so both start
        // hidden.
        badge.SetActive(false);
        shop.roomBadge = badge;
    }

    // Small builders of the shop's look.

    private static Image ShopImage(SceneObject o, Color color, float radius)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A label; with a key, its text is filled from the string table when the shop starts.</summary>
    private static Text ShopText(SceneObject parent, string name, float fontSize, Color color, string? key, ShopManager? shop = null)
    {
        var o = Ui(parent, name);
        var text = o.AddComponent<Text>();
        text.FontSize = fontSize;
        // A floor for shrinking text to fit its box. Callers that need a larger one overwrite it
        // after the call, as the product name does with 20.
        text.MinFontSize = 14;
        text.Color = color;
        // Both key and manager are needed. Labels whose text depends on the product or pack pass a
        // null key and stay empty and unregistered until something sets their Value.
        if (key is not null && shop is not null)
        {
            // The key stands in as the visible text until the entry in ShopLabels is used to
            // replace it.
            text.Value = key;
            shop.ShopLabels.Add((text, key));
        }

        return text;
    }

    /// <summary>A kit button with a caption filled from the string table when the shop starts, and an optional icon before it.</summary>
    private static Button ShopButton(ShopManager shop, SceneObject parent, string name, string key, string colour, Vector2 size, float fontSize, Action onClick, string? iconSprite = null)
    {
        var button = PanelKit.MakeButton(parent, name, colour, size);
        var o = button.Owner;
        var iconRoom = 0f;
        if (iconSprite is not null)
        {
            var icon = PanelKit.Icon(o, "Icon", iconSprite, 48);
            // The icon is 48 wide with its centre at 46, so it covers 22 to 70, and the label then
            // starts at 14 + 60 = 74. Half a lip upwards centres it on the button's face.
            PanelKit.Place(icon.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(48, 48), new Vector2(22 + 24, PanelKit.Lip / 2));
            iconRoom = 60;
        }

        var label = PanelKit.ButtonLabel(o, "Label", key, colour, fontSize, left: 14 + iconRoom);
        label.LineSpacing = 0.95f;
        // Captions may break into two lines, so a longer translation still fits a button of fixed
        // size.
        label.Wrap = true;
        shop.ShopLabels.Add((label, key));
        button.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// Spans the parent's width less the insets, <paramref name="top"/> pixels below its top edge; with a
    /// <paramref name="width"/>, a fixed-width box at the right edge instead.
    /// </summary>
    private static void ShopSpan(SceneObject o, float left, float right, float top, float height, float width = 0)
    {
        var r = o.Rect!;
        // Zero, the default, means no fixed width and selects the stretching layout below.
        if (width > 0)
        {
            r.AnchorMin = new Vector2(1, 1);
            r.AnchorMax = new Vector2(1, 1);
            r.Pivot = new Vector2(1, 1);
            r.SizeDelta = new Vector2(width, height);
            // Anchor and pivot are both the top right corner, so the insets are applied as
            // negative offsets, left and down.
            r.AnchoredPosition = new Vector2(-right, -top);
            return;
        }

        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        // With anchors at both sides, SizeDelta is relative to the parent's width, hence the
        // negative sum, and the centre shifts by half the difference of the insets. For left 144
        // and right 234 in a parent of 800, the width is 800 - 378 = 422 and the shift -45, so the
        // box runs from 144 to 566, which is 234 short of the right edge.
        r.SizeDelta = new Vector2(-(left + right), height);
        r.AnchoredPosition = new Vector2((left - right) / 2, -top);
    }
}
