/*
 * Creates the shop's scene objects and stores references to them in a ShopManager, which then
 * drives them. Build is the entry point: it needs the room's backgrounds and the footer's buttons
 * to exist already, runs one builder per area and returns the three objects the tutorial needs.
 * Control comes back through listeners, since the buttons made here call the manager's methods or
 * a row's own component. Texts and pictures that depend on a product start empty, and
 * ShopPanelList.Fill and Open complete the list later. The class keeps no state between calls; its
 * lasting results are the objects and the manager's references.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Shop;

/// <summary>
/// The shop: the furniture of all four rooms on their backgrounds, the shop panel and its popup, the review,
/// all-clear and special-item panels, the move banner, the diamond shop with its confirmation, and the blockers;
/// it wires the footer's room and shop buttons.
/// </summary>
public static class ShopScene
{
    /// <summary>
    /// The number of rows made up front. ShopPanelList.Fill never adds one: when a view has more
    /// products than this, the surplus gets no row and Fill returns false, so raise it along with
    /// the longest view.
    /// </summary>
    private const int ShopBtnCount = 16;
    private const float ShopRowHeight = 140f;
    /// <summary>
    /// Top-to-top distance, so it must exceed the row height: 150 - 140 leaves a gap of 10 between
    /// rows.
    /// </summary>
    private const float ShopRowPitch = 150f;
    /// <summary>
    /// Given both to ShopButton and to UiKit.BottomRow for the same pair of buttons, so the size
    /// and the row's spacing stay in step.
    /// </summary>
    private const float ShopPopupButtonWidth = 220f;
    private const float ShopPriceWidth = 210f;
    /// <summary>
    /// The list bed's bottom inset in the ordinary views. It is used while building and also stored
    /// as ListBottom, which Open writes back after the diamond view has raised the list.
    /// </summary>
    private const float ShopListBottom = 56f;
    private const float DiaPackHeight = 150f;
    /// <summary>
    /// 166 - 150 leaves 16 between packs. The pitch also sets the window's height and the place of
    /// the note under the packs.
    /// </summary>
    private const float DiaPackPitch = 166f;

    // The room's move banner, new-item glow and badge keep their own colours.
    private static readonly Color ShopAccent = Color.FromHex("#F08A4B");
    private static readonly Color ShopGold = Color.FromHex("#F2B632");

    /// <summary>What the tutorial points at in the shop: the purchase button, the panel's arrow and close button.</summary>
    public sealed record Parts(Button ShopPurchaseBtn, SceneObject ShopTutoArrow, SceneObject CloseShopPanelBtn);

    /// <summary>
    /// Meant to run a single time per shop: the builders append to the manager's lists and add
    /// listeners to the footer's buttons, so a second run would double the rows, pieces and packs
    /// and make one tap call its handler twice.
    /// </summary>
    public static Parts Build(MainSceneContext ctx, ShopManager shop, RoomScene.Parts room, FooterScene.Parts footer)
    {
        // Stack later spaces the visible rows by this value, while ShopRow and the content's first
        // height use the constant directly, so both have to come from the same number.
        shop.Panel.Pitch = ShopRowPitch;
        shop.Figures = room.Figures;

        BuildRooms(ctx, shop, room);
        var (close, arrow) = BuildShopPanel(ctx, shop);
        var purchase = BuildKakuninPopup(ctx, shop);
        BuildReviewPanel(ctx, shop);
        BuildAllClearPanel(ctx, shop);
        BuildSpItemGetPanel(ctx, shop);
        BuildDiaShopPanel(ctx, shop);
        BuildShopEffects(ctx, shop);
        WireFooter(shop, footer);
        return new Parts(purchase, arrow, close.Owner);
    }

    // The room: one background per room carrying its pieces, so a room slides out with its furniture.

    private static void BuildRooms(MainSceneContext ctx, ShopManager shop, RoomScene.Parts room)
    {
        // These three are indexed by room first and must already hold an inner list for each room,
        // because the loop only adds to lists[r], icons[r] and specials[r].
        var lists = shop.Interiors.Pieces;
        var icons = shop.Interiors.Sprites;
        var specials = shop.Interiors.Specials;
        var products = ProductCatalog.Products;

        // Backgrounds are appended in room order, so an index in shop.Move.Backgrounds is a room
        // number. The room scene has to supply at least RoomCount of them.
        for (var r = 0; r < ShopManager.RoomCount; r++)
        {
            var background = room.Backgrounds[r];
            shop.Move.Backgrounds.Add(background.Root);

            // Every piece stands where the layout (and so the background's drawing) puts it, at its depth.
            var slotCount = products.Count(p => p.RoomIndex == r && p.ProductType != ProductType.Room);
            var parent = background.Interior;
            // Slots are looked up by number and not in catalogue order, so a piece's position in
            // lists[r] equals its InteriorIndex. The indexes of a room must therefore run from 0
            // without gaps or duplicates: with 0, 1 and 3 the count is 3, and the search for slot
            // 2 throws.
            for (var s = 0; s < slotCount; s++)
            {
                var index = FindProduct(r, s);
                var upgradable = products[index].ProductType == ProductType.Upgrade;
                // Only a product of type Upgrade gets a second sprite name; null tells Piece to
                // build no upgraded look.
                var piece = Piece(ctx, parent, $"Room{r}Interior{s}", SpriteNames.Product(index), RoomLayout.ForProduct(index), upgradable ? SpriteNames.ProductUpgraded(index) : null);
                lists[r].Add(piece);
                // Added in the same pass as the piece, which keeps icons[r][s] and lists[r][s] on
                // the same product.
                icons[r].Add(SpriteNames.Product(index));
            }

            var spParent = background.InteriorSp;
            // Each special item gets a piece in every room, at a place that depends on the room,
            // so k means the same item whichever room is shown.
            for (var k = 0; k < ShopManager.SpecialCount; k++)
            {
                specials[r].Add(Piece(ctx, spParent, $"Room{r}InteriorSp{k}", SpriteNames.Product(SpecialProductBase + k), RoomLayout.Special(r, k), null));
            }
        }

        // Filled outside the room loop because a special item's sprite depends on k alone; inside
        // it, the names would be repeated for every room.
        for (var k = 0; k < ShopManager.SpecialCount; k++)
        {
            shop.Interiors.SpecialSprites.Add(SpriteNames.Product(SpecialProductBase + k));
        }
    }

    /// <summary>The catalogue index of the first diamond item; the four follow it.</summary>
    private const int SpecialProductBase = 54;

    /// <summary>
    /// Turns a room and slot into a catalogue index by scanning for the first match. Products of
    /// type Room are passed over here just as in the slot count; the two conditions must stay
    /// alike, or the count and the search would disagree.
    /// </summary>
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

        // A hole in the catalogue stops the build with the room and slot named, instead of
        // shifting the later pieces to wrong indexes.
        throw new InvalidOperationException($"Room {room} has no product at slot {slot}.");
    }

    /// <summary>
    /// The piece's own object carries the position and the controller, while its sprites sit on
    /// child objects. One look can thus be switched off without moving or disabling the piece.
    /// </summary>
    private static InteriorCtrl Piece(MainSceneContext ctx, SceneObject parent, string name, string sprite, RoomPlacement place, string? upgradeSprite)
    {
        var o = ctx.Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(place.X, place.Y, 0);
        var ctrl = o.AddComponent<InteriorCtrl>();
        var size = new Vector2(place.Width, place.Height);
        ctrl.interiorSpr = Look(ctx, o, "InteriorSpr", sprite, size, place.Order);
        // Both looks share size and sorting order, so the upgraded one covers the same spot. It
        // starts hidden, and without an upgrade sprite upgradeSpr is left unset.
        if (upgradeSprite is not null)
        {
            ctrl.upgradeSpr = Look(ctx, o, "UpgradeSpr", upgradeSprite, size, place.Order);
            ctrl.upgradeSpr.SetActive(false);
        }

        return ctrl;
    }

    /// <summary>
    /// Sets no position of its own, so the sprite is drawn at the origin of its piece.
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

    private static (Button Close, SceneObject Arrow) BuildShopPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = UiKit.Ui(ctx.Panels, "ShopPanel");
        panel.Rect!.Stretch();
        panel.AddComponent<Image>().Color = UiKit.Backdrop;
        shop.Panel.Panel = panel;

        var window = UiKit.Ui(panel, "ShopWindow");
        window.Rect!.Stretch(18, 170, 18, 184);
        UiSkin.Panel(window);
        // ShopPanelList.Open and its animated Close pass this same panel to PanelAnim, so the
        // window is attached to it here, before the panel can be opened.
        PanelAnim.Attach(panel, window);

        // Left empty because Open sets the title for the view being shown.
        var title = UiKit.TitlePlate(window, "ShopTitleText", string.Empty, 360, 38);
        shop.Panel.Title = title;
        var close = UiKit.CloseButton(window, "CloseShopPanelBtn", shop.ShopPanelCloseBtn);

        var bed = UiKit.Ui(window, "ShopListBed");
        bed.Rect!.Stretch(22, ShopListBottom, 22, 56);
        UiKit.Inner(bed);

        var scrollObj = UiKit.Ui(window, "ShopPanelScrollRect");
        // The scroll area lies 8 inside the bed on all four sides: 30 is 22 + 8, 64 is 56 + 8, and
        // the bottom adds 8 as well. Open repeats that bottom + 8 when it moves the list, so
        // change both together.
        scrollObj.Rect!.Stretch(30, ShopListBottom + 8, 30, 64);
        var scroll = scrollObj.AddComponent<ScrollRect>();
        var viewport = UiKit.Ui(scrollObj, "Viewport");
        viewport.Rect!.Stretch();
        viewport.AddComponent<RectMask>();

        // An invisible catcher over the whole list, so a drag that starts between two rows still scrolls it.
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = UiKit.Ui(viewport, "Content");
        var cr = content.Rect!;
        // Anchored along the viewport's top edge with the pivot at the top, so the content grows
        // downwards and SizeDelta.Y is its full height, while an X of 0 keeps the viewport's
        // width. Stack relies on this when it writes only the height.
        cr.AnchorMin = new Vector2(0, 1);
        cr.AnchorMax = new Vector2(1, 1);
        cr.Pivot = new Vector2(0.5f, 1);
        // Room for all the rows, 16 * 150 = 2400, until Stack fits the height to the rows in use.
        cr.SizeDelta = new Vector2(0, ShopBtnCount * ShopRowPitch);
        scroll.Viewport = viewport;
        scroll.Content = content;
        shop.Panel.Scroll = scroll;

        // The order matters: Fill puts the product at index i into Rows[i], and Stack places the
        // rows from the top in list order.
        for (var i = 0; i < ShopBtnCount; i++)
        {
            shop.Panel.Rows.Add(ShopRow(content, i));
        }

        // Points at the first row while the tutorial walks the player through a purchase.
        var arrow = UiKit.Ui(window, "ShopTutoArrow");
        // The 64 is the scroll area's top inset, where the first row begins. With the pivot on the
        // arrow's lower edge, that edge ends 20 below the row's top, at -84, and 90 in from the
        // window's right side.
        UiKit.Place(arrow, new Vector2(1, 1), new Vector2(0.5f, 0), new Vector2(58, 70), new Vector2(-90, -64 - 20));
        UiSkin.Picture(arrow, SpriteNames.Arrow).RaycastTarget = false;
        arrow.SetActive(false);

        // The diamond view's way to the diamond shop sits inside the window under the list, which rises for it;
        // wide enough for its label on one line in every language.
        var diaGetSize = new Vector2(380, UiKit.ButtonHeight);
        var diaGet = ShopButton(shop, window, "ShopPanelDiaGetBtn", "PurchaseDiamond", UiKit.Diamonds, diaGetSize, 28, shop.ShowDiaShopPanel, iconSprite: SpriteNames.IconDiamond, oneLine: true);
        // The 22 is the button's distance from the window's bottom, and DiamondListBottom below
        // counts on it. The button is not hidden here, since Open sets its state each time the
        // panel is shown.
        UiKit.Place(diaGet.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), diaGetSize, new Vector2(0, 22));
        shop.Panel.DiaGetButton = diaGet.Owner;
        shop.Panel.ListBed = bed;
        shop.Panel.ListBottom = ShopListBottom;
        // The button's offset, its height and a gap of 12, so in the diamond view the list bed
        // ends just above the button.
        shop.Panel.DiamondListBottom = 22 + UiKit.ButtonHeight + 12;

        panel.SetActive(false);
        return (close, arrow);
    }

    /// <summary>
    /// The index gives only the name and the starting place. The product shown by a row changes
    /// with every Fill, so nothing product-specific belongs here.
    /// </summary>
    private static ShopBtnCtrl ShopRow(SceneObject content, int i)
    {
        var row = UiKit.Ui(content, $"ShopBtn{i}");
        var r = row.Rect!;
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.SizeDelta = new Vector2(0, ShopRowHeight);
        // Negative because the row hangs from the content's top: row 2 starts at -300. Stack
        // overwrites Y later but keeps X.
        r.AnchoredPosition = new Vector2(0, -i * ShopRowPitch);
        UiSkin.Sliced(row, SpriteNames.ListRow);
        var ctrl = row.AddComponent<ShopBtnCtrl>();
        // The tap goes to the row's own component, because the row's product is not known yet when
        // the listener is added.
        row.AddComponent<Button>().AddListener(ctrl.ShopButtonClicked);

        var frame = UiKit.Ui(row, "IconFrame");
        // A frame of 112 in a row of 140 leaves 14 above and below, the same as its left margin.
        UiKit.Place(frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(112, 112), new Vector2(14, 0));
        UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
        var icon = UiKit.Ui(frame, "ProductIcon");
        icon.Rect!.Stretch(10, 10, 10, 10);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        ctrl.ProductIcon = iconImage;

        // An upgrade improves a piece the room has: the badge on its picture's corner tells it from new furniture.
        var upgrade = UiKit.Icon(frame, "UpgradeMark", SpriteNames.IconUpgrade, UiKit.TopRight, UiKit.Centre, 44, new Vector2(-8, -8));
        upgrade.RaycastTarget = false;
        upgrade.Owner.SetActive(false);
        ctrl.UpgradeMark = upgrade.Owner;

        ctrl.NameText = UiKit.Label(row, "NameText", string.Empty, 32, UiKit.Ink, minFontSize: 14);
        ctrl.NameText.Bold = true;
        ctrl.NameText.Alignment = TextAnchor.MiddleLeft;

        // A long name takes two lines rather than shrinking out of reach.
        ctrl.NameText.LineSpacing = 0.95f;
        ctrl.NameText.MinFontSize = 20;
        // The text starts at 144, which is 18 past the frame's right edge at 14 + 112. On the
        // right it keeps clear of the price's width and its margin of 24, so a change to either
        // must be made in both places.
        UiKit.Band(ctrl.NameText.Owner, 144, ShopPriceWidth + 24, 12, 58);

        var price = UiKit.Ui(row, "PriceWrap");
        UiKit.Place(price, UiKit.TopRight, UiKit.TopRight, new Vector2(ShopPriceWidth, 52), new Vector2(-24, -16));
        ctrl.PriceText = UiKit.Label(price, "PriceText", string.Empty, 30, ShopBtnCtrl.PriceInk, minFontSize: 14);
        ctrl.PriceText.Bold = true;
        ctrl.PriceText.Alignment = TextAnchor.MiddleRight;
        ctrl.PriceText.Wrap = false;
        ctrl.PriceText.Owner.Rect!.Stretch();
        // Both currency icons share one wrap, and the diamond is switched off so that a new row
        // does not show the two together.
        ctrl.MoneyIcon = UiKit.CostIcon(price, "MoneyIcon", SpriteNames.IconMoney, 40);
        ctrl.DiaIcon = UiKit.CostIcon(price, "DiaIcon", SpriteNames.IconDiamond, 40);
        ctrl.DiaIcon.SetActive(false);

        ctrl.SalesNumText = UiKit.Label(row, "SalesNumText", string.Empty, 25, UiKit.SoftInk, minFontSize: 14);
        ctrl.SalesNumText.Alignment = TextAnchor.MiddleLeft;
        ctrl.SalesNumText.MinFontSize = 18;
        // Starts at 70, exactly where the name's band ends (12 + 58). It ends at 126, inside the
        // row's 140, and can run wider than the name because the price sits above it.
        UiKit.Band(ctrl.SalesNumText.Owner, 144, 24, 70, 56);

        // A bought product: the row settles back and a check stamps its picture.
        var lockWrap = UiKit.Ui(row, "LockWrap");
        lockWrap.Rect!.Stretch();
        var shade = UiSkin.Sliced(lockWrap, SpriteNames.ListRow);
        shade.Color = new Color(0.36f, 0.24f, 0.16f, 0.22f);
        // The shade covers the whole row, so it is kept from being a raycast target and does not
        // catch taps itself.
        shade.RaycastTarget = false;
        var check = UiKit.Icon(lockWrap, "CheckIcon", "icon/check", 56);
        // Measured from the row's lower left corner to the check's centre: 118 across and 30 up.
        // The frame reaches from 14 to 126 across and starts 14 up, so the check sits over its
        // lower right corner.
        UiKit.Place(check.Owner, new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(56, 56), new Vector2(14 + 104, 30));
        lockWrap.SetActive(false);
        ctrl.LockWrap = lockWrap;
        return ctrl;
    }

    // The purchase confirmation over the panel (or over the room, for a move).

    private static Button BuildKakuninPopup(MainSceneContext ctx, ShopManager shop)
    {
        // One window serves every purchase. Icon, title, detail and cost are handed to shop.Popup
        // without content and have to be filled before it is shown.
        var popup = UiKit.Modal(ctx.Popups, "KakuninPopup", new Vector2(580, 620), out var window);
        shop.Popup.Popup = popup;

        var frame = UiKit.Ui(window, "KakuninIconFrame");
        UiKit.Place(frame, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -40));
        UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
        var icon = UiKit.Ui(frame, "KakuninPopupIcon");
        icon.Rect!.Stretch(14, 14, 14, 14);
        var iconImage = icon.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        iconImage.RaycastTarget = false;
        shop.Popup.Icon = iconImage;

        var title = UiKit.Label(window, "KakuninPopupTitle", string.Empty, 32, UiKit.Ink, minFontSize: 14);
        title.Bold = true;
        title.LineSpacing = 1.15f;
        title.MinFontSize = 20;
        // The bands are counted from the window's top and must not overlap: the title takes 206 to
        // 322, the detail 330 to 370 and the cost 372 to 436.
        UiKit.Band(title.Owner, 40, 40, 206, 116);
        shop.Popup.Title = title;

        var detail = UiKit.Label(window, "KakuninPopupDetail", string.Empty, 26, UiKit.SoftInk, minFontSize: 14);
        UiKit.Band(detail.Owner, 40, 40, 330, 40);
        shop.Popup.Detail = detail;

        var cost = UiKit.Ui(window, "KakuninCostText");
        UiKit.Band(cost, 70, 70, 372, 64);
        UiKit.Inner(cost);
        var costCtrl = cost.AddComponent<CostTextCtrl>();
        costCtrl.Centred = true;
        costCtrl.MoneyImg = UiKit.CostIcon(cost, "MoneyImg", SpriteNames.IconMoney, 44);
        costCtrl.DiaImg = UiKit.CostIcon(cost, "DiaImg", SpriteNames.IconDiamond, 44);
        // Money is the starting currency; hiding the diamond keeps the two icons from showing at
        // once.
        costCtrl.DiaImg.SetActive(false);
        costCtrl.CostText = UiKit.Label(cost, "CostText", string.Empty, 36, UiKit.Ink, minFontSize: 14);
        costCtrl.CostText.Bold = true;
        costCtrl.CostText.Wrap = false;
        costCtrl.CostText.Owner.Rect!.Stretch(12, 0, 12, 0);
        shop.Popup.Cost = costCtrl;

        // "ShopPurchaseBtn": the tutorial listens on it for the first purchase.
        var ok = ShopButton(shop, window, "ShopPurchaseBtn", "Yes", UiKit.Go, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 32, () => shop.PushKakuninPopupOKBtn(true));
        var ng = ShopButton(shop, window, "KakuninPopupNGBtn", "No", UiKit.Cancel, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 32, shop.PushKakuninPopupNGBtn);
        UiKit.BottomRow(ng, ok, ShopPopupButtonWidth);
        return ok;
    }

    /// <summary>
    /// Both answers go through PushReviewBtn and differ only in the number: 0 for rating, 1 for
    /// declining. The manager depends on these values, so keep them if the buttons are reordered.
    /// </summary>
    private static void BuildReviewPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = UiKit.Modal(ctx.Popups, "ReviewPanel", new Vector2(580, 520), out var window);
        shop.Notices.Review = panel;
        for (var k = 0; k < 3; k++)
        {
            var star = UiKit.Icon(window, $"ReviewStar{k}", "icon/star", k == 1 ? 76 : 60);
            // The middle star is larger and its centre higher, yet all three share a lower edge:
            // 78 + 38 and 86 + 30 both give 116, which is 12 above the title's band. Their centres
            // lie at -78, 0 and 78 across.
            UiKit.Place(star.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(k == 1 ? 76 : 60, k == 1 ? 76 : 60), new Vector2((k - 1) * 78, k == 1 ? -78 : -86));
        }

        // The string-table key is given twice, as the label's first text and to Localize, which
        // looks up the real text with it. Keep the two equal.
        var title = UiKit.Localize(UiKit.Label(window, "ReviewTitle", "RateThisApp", 36, UiKit.Warm, minFontSize: 14), "RateThisApp");
        title.Bold = true;
        title.Wrap = false;
        UiKit.Band(title.Owner, 36, 36, 128, 60);
        var text = UiKit.Localize(UiKit.Label(window, "ReviewText", "PleaseRate", 30, UiKit.Ink, minFontSize: 14), "PleaseRate");
        text.LineSpacing = 1.2f;
        text.MinFontSize = 20;
        UiKit.Band(text.Owner, 40, 40, 196, 170);

        var rate = ShopButton(shop, window, "ReviewRateBtn", "Rate", UiKit.Go, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 30, () => shop.PushReviewBtn(0));
        var no = ShopButton(shop, window, "ReviewNoThanksBtn", "NoThanks", UiKit.Cancel, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 30, () => shop.PushReviewBtn(1));
        UiKit.BottomRow(no, rate, ShopPopupButtonWidth);
    }

    private static void BuildAllClearPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = UiKit.Modal(ctx.Popups, "AllClearPanel", new Vector2(620, 760), out var window);
        shop.Notices.AllClear = panel;
        var glow = UiKit.Icon(window, "AllClearGlow", SpriteNames.Rays, 260);
        glow.Color = UiKit.Warm.WithAlpha(0.35f);
        // Glow and star share one centre, 100 below the window's top. The glow's half height is
        // 130, so its rays reach 30 past the window's edge.
        UiKit.Place(glow.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(260, 260), new Vector2(0, -100));
        var star = UiKit.Icon(window, "AllClearStar", "icon/star", 110);
        UiKit.Place(star.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(0, -100));

        var title = UiKit.Localize(UiKit.Label(window, "AllClearTitle", "Congrats", 42, UiKit.Warm, minFontSize: 14), "Congrats");
        title.Bold = true;
        title.Wrap = false;
        UiKit.Band(title.Owner, 36, 36, 186, 68);
        UiKit.Outline(title, Color.White, 3);

        var bed = UiKit.Ui(window, "AllClearTextBed");
        UiKit.Band(bed, 32, 32, 266, 330);
        UiKit.Inner(bed);
        var text = UiKit.Localize(UiKit.Label(bed, "AllClearText", "ThankYouForPlaying", 28, UiKit.Ink, minFontSize: 14), "ThankYouForPlaying");
        text.LineSpacing = 1.25f;
        text.MinFontSize = 18;
        text.Owner.Rect!.Stretch(24, 20, 24, 20);
        var close = ShopButton(shop, window, "AllClearCloseBtn", "Close", UiKit.Go, new Vector2(260, UiKit.ButtonHeight), 32, shop.HideAllClearPanel);
        // With null for the second button the row holds a single one; the width repeats the 260
        // the button was made with.
        UiKit.BottomRow(close, null, 260);
    }

    /// <summary>
    /// The title and the close button are the same for every item and are finished here. The
    /// picture and the name vary, so their components go to shop.Notices to be set before the panel
    /// is shown.
    /// </summary>
    private static void BuildSpItemGetPanel(MainSceneContext ctx, ShopManager shop)
    {
        var panel = UiKit.Modal(ctx.Popups, "SpItemGetPanel", new Vector2(560, 640), out var window);
        shop.Notices.SpItemGet = panel;
        var title = UiKit.TitlePlate(window, "SpItemGetTitle", "BonusGet", 360, 36);
        UiKit.Localize(title, "BonusGet");

        var rays = UiKit.Icon(window, "SpItemRays", SpriteNames.Rays, 340);
        rays.Color = Color.FromHex("#FFC94A").WithAlpha(0.55f);
        UiKit.Place(rays.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(340, 340), new Vector2(0, -210));

        var image = UiKit.Ui(window, "SpItemImage");
        // Centred on the rays, the picture covers 95 to 325 from the top and the rays 40 to 380,
        // so they show as a ring around it.
        UiKit.Place(image, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(230, 230), new Vector2(0, -210));
        var img = image.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        shop.Notices.SpItemImage = img;

        var name = UiKit.Label(window, "SpItemNameText", string.Empty, 36, UiKit.Ink, minFontSize: 14);
        name.Bold = true;
        name.MinFontSize = 22;
        UiKit.Band(name.Owner, 36, 36, 372, 100);
        shop.Notices.SpItemName = name;

        var close = ShopButton(shop, window, "SpItemGetCloseBtn", "Close", UiKit.Go, new Vector2(260, UiKit.ButtonHeight), 32, shop.HideSpItemGetPanel);
        UiKit.BottomRow(close, null, 260);
    }

    // The diamond shop and the question asked before a pack goes to the store.

    private static void BuildDiaShopPanel(MainSceneContext ctx, ShopManager shop)
    {
        // The store settings are optional: without a registered service the default packs are
        // used. They are read while building, so later changes to the settings do not alter the
        // rows.
        var packs = (ctx.Scene.Services.TryGet<DiamondStoreSettings>() ?? DiamondStoreSettings.Default).Packs;
        const float top = 74f;
        // The space above the packs, the packs themselves, 120 for the note and 24 of margin.
        // Three packs give 74 + 498 + 144 = 716. Five give 1048, which the limit below cuts to
        // 1040, and the note still ends inside at 1020.
        var height = top + (packs.Count * DiaPackPitch) + 120 + 24;
        var panel = UiKit.Modal(ctx.Popups, "DiaShopPanel", new Vector2(640, Math.Min(height, 1040)), out var window);
        shop.DiamondShop.Panel = panel;

        var title = UiKit.TitlePlate(window, "DiaShopTitleText", string.Empty, 380, 38);
        shop.DiamondShop.Title = title;
        UiKit.CloseButton(window, "DiaShopCloseBtn", shop.HideDiaShopPanel);

        for (var i = 0; i < packs.Count; i++)
        {
            var pack = packs[i];
            var o = UiKit.Ui(window, $"DiaShopBtn{i}");
            UiKit.Band(o, 30, 30, top + (i * DiaPackPitch), DiaPackHeight);
            UiSkin.Sliced(o, SpriteNames.ListRow);
            var ctrl = o.AddComponent<DiaShopBtnCtrl>();
            // The pack's data is copied onto the row's component because the tap passes only that
            // component to the manager.
            ctrl.diaNum = pack.DiaNum;
            ctrl.bonusNum = pack.BonusNum;
            ctrl.productId = pack.ProductId;
            ctrl.price = pack.Price;

            var frame = UiKit.Ui(o, "PackFrame");
            UiKit.Place(frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(14, 0));
            UiSkin.Sliced(frame, SpriteNames.IconFrame).RaycastTarget = false;
            // Packs beyond the last picture reuse it instead of asking for one that does not
            // exist; with four pictures, a pack at index 5 would get picture 3.
            var icon = UiKit.Icon(frame, "PackIcon", SpriteNames.DiamondPack(Math.Min(i, SpriteNames.DiamondPackCount - 1)), 104);
            icon.Owner.Rect!.Stretch(8, 8, 8, 8);

            ctrl.NameText = UiKit.Label(o, "NameText", string.Empty, 34, UiKit.Ink, minFontSize: 14);
            ctrl.NameText.Bold = true;
            ctrl.NameText.Wrap = false;
            ctrl.NameText.Alignment = TextAnchor.MiddleLeft;
            // A pack without a bonus line has its count in the middle of the row.
            UiKit.Band(ctrl.NameText.Owner, 150, 196, pack.BonusNum > 0 ? 22 : (DiaPackHeight - 56) / 2, 56);
            ctrl.BonusText = UiKit.Label(o, "BonusText", string.Empty, 26, UiKit.Warm, minFontSize: 14);
            ctrl.BonusText.Bold = true;
            ctrl.BonusText.Wrap = false;
            ctrl.BonusText.Alignment = TextAnchor.MiddleLeft;
            // Sits 2 below the raised name, which takes 22 to 78 when there is a bonus. The right
            // inset of 196 is the price tag's 170 and its margin of 18, with 8 to spare.
            UiKit.Band(ctrl.BonusText.Owner, 150, 196, 80, 46);

            var priceTag = UiKit.Ui(o, "PriceTag");
            UiKit.Place(priceTag, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(170, UiKit.ButtonHeight), new Vector2(-18, 0));
            UiSkin.Sliced(priceTag, SpriteNames.Button(UiKit.Diamonds)).RaycastTarget = false;
            ctrl.PriceText = UiKit.Label(priceTag, "PriceText", string.Empty, 30, UiKit.YellowInk, minFontSize: 14);
            ctrl.PriceText.Bold = true;
            ctrl.PriceText.Wrap = false;
            // The bottom inset is larger than the top one by UiKit.Lip, which lifts the text by
            // half of it, so it centres on the button's face and not on the whole picture.
            ctrl.PriceText.Owner.Rect!.Stretch(12, UiKit.Lip + 4, 12, 4);

            var button = o.AddComponent<Button>();
            button.AddListener(ctrl.DiaShopBtnClicked);
            // The lambda captures ctrl, which is declared inside the loop, so each row passes its
            // own pack and not the last one built.
            button.AddListener(() => shop.PushDiaShopPurchaseBtn(ctrl));
            shop.DiamondShop.Packs.Add(ctrl);
        }

        var note = UiKit.Label(window, "DiaShopNote", string.Empty, 22, UiKit.SoftInk, minFontSize: 14);
        // This text is set directly and not through Localize, so it does not follow the string
        // table. The manager receives the note's object, not its label.
        note.Value = DiamondShopTexts.DiaShopNoteJa;
        note.Alignment = TextAnchor.MiddleLeft;
        note.MinFontSize = 16;
        UiKit.Band(note.Owner, 44, 44, top + (packs.Count * DiaPackPitch) + 6, 110);
        shop.DiamondShop.Note = note.Owner;

        // A separate window in the same layer as the pack list. A tap on a pack only reaches
        // PushDiaShopPurchaseBtn; the answer comes through this window's two buttons.
        var ask = UiKit.Modal(ctx.Popups, "DiaShopKakuninPanel", new Vector2(580, 600), out var askWindow);
        shop.DiamondShop.ConfirmPanel = ask;
        var askIcon = UiKit.Icon(askWindow, "DiaShopKakuninIcon", SpriteNames.IconDiamond, 88);
        UiKit.Place(askIcon.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(88, 88), new Vector2(0, -36));
        var askText = UiKit.Label(askWindow, "DiaShopKakuninText", string.Empty, 30, UiKit.Ink, minFontSize: 14);
        askText.LineSpacing = 1.2f;
        askText.MinFontSize = 18;
        UiKit.Band(askText.Owner, 40, 40, 136, 310);
        shop.DiamondShop.ConfirmText = askText;
        var ok = ShopButton(shop, askWindow, "DiaShopKakuninOKBtn", "Yes", UiKit.Go, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 32, shop.PushDiaShopKakuninOKBtn);
        var ng = ShopButton(shop, askWindow, "DiaShopKakuninNGBtn", "No", UiKit.Cancel, new Vector2(ShopPopupButtonWidth, UiKit.ButtonHeight), 32, shop.PushDiaShopKakuninNGBtn);
        UiKit.BottomRow(ng, ok, ShopPopupButtonWidth);
    }

    // The move banner, the new-item effect and the two blockers.

    private static void BuildShopEffects(MainSceneContext ctx, ShopManager shop)
    {
        // Banner and new-item glow belong to the room's layer, not to the panels. Neither is a
        // raycast target, so they do not catch taps while shown.
        var banner = UiKit.Ui(ctx.RoomUi, "CompleteHikkoshi");
        UiKit.Place(banner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(520, 110), new Vector2(0, 260));
        UiKit.Fill(banner, ShopAccent, 55).RaycastTarget = false;
        var moved = UiKit.Localize(UiKit.Label(banner, "CompleteHikkoshiText", "YouMoved", 42, Color.White, minFontSize: 14), "YouMoved");
        moved.Bold = true;
        moved.Owner.Rect!.Stretch(24, 8, 24, 8);
        banner.SetActive(false);
        shop.Move.Banner = banner;

        var newItem = UiKit.Ui(ctx.RoomUi, "NewItemGetObj");
        UiKit.Place(newItem, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(0, 80));
        UiKit.Fill(newItem, ShopGold.WithAlpha(0.35f), 150).RaycastTarget = false;
        newItem.SetActive(false);
        shop.Notices.NewItemGet = newItem;

        var guard = UiKit.Ui(ctx.Overlay, "TapGuardPanel");
        guard.Rect!.Stretch();
        // Fully transparent, but the image still catches taps over the whole overlay. It therefore
        // has to start inactive, or nothing beneath it could be pressed.
        guard.AddComponent<Image>().Color = Color.Clear;
        guard.SetActive(false);
        shop.Notices.TapGuard = guard;

        var processing = UiKit.Ui(ctx.Overlay, "purchaseProcessingPanel");
        processing.Rect!.Stretch();
        // Stretched over the whole overlay, the backdrop blocks input as well as dimming the
        // screen for as long as the panel is active.
        processing.AddComponent<Image>().Color = UiKit.Backdrop;
        var box = UiKit.Ui(processing, "Window");
        box.Rect!.SizeDelta = new Vector2(400, 170);
        UiSkin.Panel(box);
        var clock = UiKit.Icon(box, "WaitingIcon", SpriteNames.IconClock, 60);
        // The position is the icon's centre, hence a margin of 40 plus half of its 60. It ends at
        // 100, and the text starts at 110.
        UiKit.Place(clock.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 60), new Vector2(40 + 30, 0));
        var waiting = UiKit.Localize(UiKit.Label(box, "WaitingText", "WaitingIAP", 34, UiKit.Ink, minFontSize: 14), "WaitingIAP");
        waiting.Bold = true;
        waiting.Owner.Rect!.Stretch(110, 10, 30, 10);
        processing.SetActive(false);
        shop.DiamondShop.Processing = processing;
    }

    /// <summary>
    /// The footer's buttons are made elsewhere and only get their handlers here. The badge starts
    /// hidden, and the manager keeps it so that it can be switched later.
    /// </summary>
    private static void WireFooter(ShopManager shop, FooterScene.Parts footer)
    {
        footer.Room.Button.AddListener(shop.PushFooterRoomBtn);
        footer.Shop.Button.AddListener(shop.PushFooterShopBtn);

        // The badge sits on the room button's upper right corner.
        footer.RoomBadge.SetActive(false);
        shop.roomBadge = footer.RoomBadge;
    }

    /// <summary>A kit button with a caption filled from the string table when the shop starts, and an optional icon before it.</summary>
    /// <param name="oneLine">The label shrinks to stay on one line rather than wrapping onto two.</param>
    private static Button ShopButton(ShopManager shop, SceneObject parent, string name, string key, string colour, Vector2 size, float fontSize, Action onClick, string? iconSprite = null, bool oneLine = false)
    {
        var button = UiKit.MakeButton(parent, name, colour, size);
        var o = button.Owner;
        var iconRoom = 0f;
        if (iconSprite is not null)
        {
            // A margin of 22 plus half of the icon's 48 puts its right edge at 70. The label then
            // starts at 14 + 60 = 74, which leaves 4 between them; without an icon it starts at
            // 14.
            UiKit.Icon(o, "Icon", iconSprite, UiKit.MiddleLeft, UiKit.Centre, 48, new Vector2(22 + 24, UiKit.Lip / 2));
            iconRoom = 60;
        }

        var label = UiKit.ButtonLabel(o, "Label", key, colour, fontSize, left: 14 + iconRoom);
        label.LineSpacing = 0.95f;
        label.Wrap = true;
        UiKit.Localize(label, key);
        // Has to follow Localize, because it requires the LocalizeText component on the label's
        // object. Both settings are changed so that the label and the component that fills it
        // agree on one line.
        if (oneLine)
        {
            label.Wrap = false;
            label.Owner.RequireComponent<LocalizeText>().oneLine = true;
        }

        button.AddListener(onClick);
        return button;
    }
}
