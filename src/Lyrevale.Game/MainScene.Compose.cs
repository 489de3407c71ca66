/*
 * Builds the composing part of the main scene in code and hands the finished objects to
 * CreateManager and SeManager, which drive them afterwards. BuildCompose adds both managers first,
 * then calls the builders, which create objects, connect buttons to manager methods and store in
 * manager fields whatever must be reached later. The footer and the room have to exist beforehand,
 * because their objects are looked up by name. Captions with a string key are collected as pairs
 * in LocalizedLabels, and the roots of the built areas in FontRoots. Views, buttons and templates
 * not wanted at the start are built in full and then switched off.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

/// <summary>
/// Composing: the compose panel (cards and confirmation), the composing bar in the header, the completion panel
/// (roulette and song data), the release banner, the tap-effect templates and the sound switches.
/// </summary>
public static partial class MainScene
{
    static partial void BuildCompose(MainSceneContext ctx)
    {
        // Both managers must exist before any builder runs: the builders bind button listeners to
        // methods of these very instances and write into their fields and lists.
        var cm = ctx.AddManager<CreateManager>("CreateManager");
        var se = ctx.AddManager<SeManager>("SeManager");

        WireFooter(ctx, cm);
        // The lookup tolerates a room without the player's body: PlayerAnim is then null and the
        // build goes on, unlike the footer lookups, which dereference their result at once.
        cm.PlayerAnim = ctx.Room.FindDeep(PlayerBodyName)?.GetComponent<Lyrevale.Engine.Animation.Animator>();
        BuildCreatingBar(ctx, cm);
        BuildCreatePanel(ctx, cm);
        BuildCompletePanel(ctx, cm);
        BuildReleaseBanner(ctx, cm);
        BuildTapEffects(ctx, cm);
        BuildSoundSwitches(ctx, cm, se);
    }

    /// <summary>
    /// Connects the footer that has already been built instead of creating one, so the names here
    /// must match the names given there. The ! operators check nothing at run time: if CreateBtn or
    /// a label owner is missing, the next member access throws during set-up. compBadge,
    /// SongSalesFooter and FooterBGSalingImg are stored unchecked, so a wrong name there leaves
    /// null in the field and shows up only when the manager uses it.
    /// </summary>
    private static void WireFooter(MainSceneContext ctx, CreateManager cm)
    {
        var footer = ctx.Footer;
        var create = footer.FindDeep("CreateBtn")!;
        create.GetComponent<Button>()!.AddListener(cm.PushFooterCreateBtn);
        cm.CreateBtn = create.GetComponent<Image>();
        cm.CreateBtnText = create.FindDeep("CreateBtnText")!.GetComponent<Text>();
        cm.compBadge = create.FindDeep("compBadge");
        cm.SongSalesFooter = footer.FindDeep("SongSalesFooter");
        cm.FooterBGSalingImg = footer.FindDeep("FooterBGSalingImg");
        // Each pair ties a label to a key of the string table, not to a finished text. The key
        // must match a row exactly, otherwise a lookup gives back the key itself.
        cm.LocalizedLabels.Add((cm.CreateBtnText!, "Compose"));
        cm.LocalizedLabels.Add((footer.FindDeep("FooterRoomBtnText")!.GetComponent<Text>()!, "Room"));
        cm.LocalizedLabels.Add((footer.FindDeep("FooterShopBtnText")!.GetComponent<Text>()!, "Shop"));
        cm.FontRoots.Add(footer.FindDeep("Footer")!);
    }

    // The compose panel and the completion panel share one size, so the screen does not jump between them.
    private static readonly Vector2 ComposeBodySize = new(640, 900);
    /// <summary>
    /// The card grid, the caption margins and the confirmation view are all worked out from this
    /// size, so changing it means checking the hand-set card positions as well.
    /// </summary>
    private static readonly Vector2 CardSize = new(196, 274);
    /// <summary>
    /// 26 more than the card in both directions, so the glow shows 13 units beyond each edge of the
    /// card it marks.
    /// </summary>
    private static readonly Vector2 CardGlowSize = new(222, 300);

    /// <summary>
    /// Builds two views on top of each other inside ContentsWrap: the cards to choose from, active
    /// at first, and the confirmation, inactive at first. Both fill the same area, so only one of
    /// them should be active at a time. The manager fields are filled at the end, once every object
    /// they refer to exists.
    /// </summary>
    private static void BuildCreatePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = PanelKit.Modal(ctx.Panels, "CreatePanel", ComposeBodySize, out var body, "CreatePanelBody");
        // BuildCompletePanel raises its body by the same 20; the two offsets must stay equal, or
        // the screen would jump between panels of equal size.
        body.Rect!.AnchoredPosition = new Vector2(0, 20);
        var title = PanelKit.TitlePlate(body, "CreatePanelTitle", "SelectTopic", 400);
        cm.LocalizedLabels.Add((title, "SelectTopic"));
        PanelKit.CloseButton(body, "CloseCreatePanelBtn", cm.PushCreateCloseBtn);

        var contents = MainScene.Ui(body, "ContentsWrap");
        contents.Rect!.Stretch(0, 20, 0, 60);

        // Card view: the caption, four cards in two rows and the redraw button.
        var cards = ComposeKit.Stretched(contents, "CardView");
        var caption = PanelKit.Label(cards, "SelectInspiNumText", "SelectTwoTopics", 32, PanelKit.SoftInk, bold: true);
        PanelKit.Band(caption.Owner, 40, 40, 4, 56);
        cm.LocalizedLabels.Add((caption, "SelectTwoTopics"));
        for (var k = 0; k < CreateManager.INSPI_CARD_NUM; k++)
        {
            // Even k goes left and odd k right, and the first two cards form the upper row: k = 0
            // gives (-112, 193) and k = 3 gives (112, -105). With 196 by 274 cards this leaves
            // gaps of 224 - 196 = 28 across and 298 - 274 = 24 down. The formula knows only two
            // rows, so a fifth card, k = 4, would land exactly on card 2.
            var x = k % 2 == 0 ? -112f : 112f;
            var y = k < 2 ? 193f : -105f;
            // Cards are appended in the order of k, so the index in InspiBtns is the same number
            // the card later reports to PushInspiBtn.
            cm.InspiBtns.Add(BuildCard(cards, k, new Vector2(x, y), cm));
        }

        var redraw = PanelKit.MakeButton(cards, "RedrawBtn", PanelKit.Diamonds, new Vector2(360, PanelKit.ButtonHeight));
        PanelKit.Place(redraw.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(360, PanelKit.ButtonHeight), new Vector2(0, 14));
        // The 360 wide button is shared by three parts: the icon, centred at 48, takes 24 to 72,
        // the caption starts at 80 and keeps 130 free on the right, and the cost sits at the right
        // edge with a margin of 22. The icon and the cost are raised by half of PanelKit.Lip, so
        // they stay level with each other.
        var redrawIcon = PanelKit.Icon(redraw.Owner, "RedrawIcon", "icon/redraw", 48);
        PanelKit.Place(redrawIcon.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(48, 48), new Vector2(48, PanelKit.Lip / 2));
        var redrawText = PanelKit.ButtonLabel(redraw.Owner, "RedrawText", "Redraw", PanelKit.Diamonds, 30, left: 80, right: 130);
        cm.LocalizedLabels.Add((redrawText, "Redraw"));
        var redrawCost = BuildDiaCostText(redraw.Owner, "RedrawDiaCostText", new Vector2(112, 44), 30, PanelKit.YellowInk);
        PanelKit.Place(redrawCost.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(112, 44), new Vector2(-22, PanelKit.Lip / 2));
        redrawCost.diaCostText!.Bold = true;
        redrawCost.Centred = true;
        redraw.AddListener(cm.PushRedrawBtn);
        // The button starts hidden; the manager receives its object through RedrawBtn below and
        // can switch it on without building anything.
        redraw.Owner.SetActive(false);

        // Confirmation view: both topics and the start button.
        var kakunin = ComposeKit.Stretched(contents, "KakuninView");
        var ask = PanelKit.Label(kakunin, "KakuninTitle", "DoCompose", 34, PanelKit.SoftInk, bold: true);
        PanelKit.Band(ask.Owner, 40, 40, 20, 70);
        cm.LocalizedLabels.Add((ask, "DoCompose"));
        for (var i = 0; i < 2; i++)
        {
            // The two chosen topics stand at x = -150 and 150, enlarged by 1.15. A card is then
            // 196 * 1.15 = 225.4 wide, so the inner edges lie at about -37 and 37, and the cross
            // drawn at x = 0 falls into the space between. The scale is set on the holder, so the
            // caption inside grows with the card. The captions start empty and reach the manager
            // by index, 0 on the left and 1 on the right.
            var holder = ComposeKit.Rect(kakunin, "KakuninInspi" + i, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardSize, new Vector2(i == 0 ? -150 : 150, 40));
            holder.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
            UiSkin.Picture(holder, SpriteNames.CardFront).RaycastTarget = false;
            var name = PanelKit.Label(holder, "KakuninInspiText" + i, string.Empty, 38, ComposeKit.Ink, bold: true);
            CardCaption(name);
            cm.KakuninInspiText[i] = name;
        }

        var cross = PanelKit.Label(kakunin, "KakuninCross", "×", 64, PanelKit.Warm, bold: true);
        PanelKit.Place(cross.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80, 90), new Vector2(0, 40));
        var start = PanelKit.MakeButton(kakunin, "StartCreateBtn", PanelKit.Go, new Vector2(420, 108));
        PanelKit.Place(start.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(420, 108), new Vector2(0, 50));
        var startText = PanelKit.ButtonLabel(start.Owner, "StartCreateText", "StartCompose", PanelKit.Go, 40, left: 24, right: 24);
        cm.LocalizedLabels.Add((startText, "StartCompose"));
        start.AddListener(cm.StartCreate);
        kakunin.SetActive(false);

        cm.CreatePanel = panel;
        // The index is the contract with the manager: 0 is the card view and 1 the confirmation.
        // Swapping them would exchange the two steps.
        cm.ContentsWrap[0] = cards;
        cm.ContentsWrap[1] = kakunin;
        cm.SelectInspiNumText = caption;
        cm.RedrawBtn = redraw.Owner;
        cm.RedrawDiaCostText = redrawCost;
        cm.FontRoots.Add(panel);
    }

    /// <summary>A card's caption in the middle of its face, between the note above and the lines below.</summary>
    private static void CardCaption(Text name)
    {
        // The margins are 16 at the sides and 274 * 0.27, about 74, above and below, which leaves
        // roughly 164 by 126 for the text. The vertical margin follows CardSize, while the 16 is
        // fixed. The confirmation cards use this method too, so a topic is laid out alike in both
        // views.
        name.Owner.Rect!.Stretch(16, CardSize.Y * 0.27f, 16, CardSize.Y * 0.27f);
        name.MinFontSize = 20;
        name.LineSpacing = 1.05f;
    }

    /// <summary>
    /// Creates one card with its face, caption and hidden glow, and gives these parts to an
    /// InspiBtnCtrl, which is returned for the manager's list. The click goes to the manager rather
    /// than to the card's own controller, because the choice concerns several cards at once.
    /// </summary>
    private static InspiBtnCtrl BuildCard(SceneObject parent, int k, Vector2 position, CreateManager cm)
    {
        var card = ComposeKit.Rect(parent, "InspiBtn" + k, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardSize, position);
        var button = card.AddComponent<Button>();
        var face = UiSkin.Picture(card, SpriteNames.CardFront);
        face.PreserveAspect = false;
        var name = PanelKit.Label(card, "InspiName", string.Empty, 38, ComposeKit.Ink, bold: true);
        CardCaption(name);
        // Icon takes a single size, so the width is passed first and the real 222 by 300 is set
        // just after. Without switching PreserveAspect off, the picture could keep its own
        // proportions and miss the card's outline.
        var glow = PanelKit.Icon(card, "SelectGlow", SpriteNames.CardSelect, CardGlowSize.X);
        glow.PreserveAspect = false;
        glow.Owner.Rect!.SizeDelta = CardGlowSize;
        glow.Owner.SetActive(false);

        var ctrl = card.AddComponent<InspiBtnCtrl>();
        ctrl.inspiBtnImg = face;
        ctrl.inspiName = name;
        ctrl.selectImg = glow.Owner;
        ctrl.TextInk = ComposeKit.Ink;
        // The lambda captures the parameter k, which is separate for each call, so card 2 keeps
        // reporting 2. Written directly inside the caller's for loop it would capture the shared
        // loop variable, and all cards would report its final value.
        button.AddListener(() => cm.PushInspiBtn(k));
        return ctrl;
    }

    /// <summary>
    /// Builds the roulette view, active at first, and the song data view, inactive at first, over
    /// the same area of the completion panel. The first settles the title with the stop and OK
    /// buttons; the second shows the result and offers the release. References are handed to the
    /// manager at the end, in the order the views are used.
    /// </summary>
    private static void BuildCompletePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = PanelKit.Modal(ctx.Panels, "CompletePanel", ComposeBodySize, out var body, "CompletePanelBody");
        body.Rect!.AnchoredPosition = new Vector2(0, 20);
        var content = ComposeKit.Stretched(body, "CompleteContent");

        // Roulette view.
        var roulette = ComposeKit.Stretched(content, "RouletteView");
        var finished = PanelKit.TitlePlate(roulette, "FinishedText", "Finished", 400, 40);
        cm.LocalizedLabels.Add((finished, "Finished"));
        var note = PanelKit.Icon(roulette, "FinishedNote", SpriteNames.IconNote, 96);
        PanelKit.Place(note.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(0, -56));
        var caption = PanelKit.Label(roulette, "CreateTitleText", "NameYourSong", 34, PanelKit.SoftInk, bold: true);
        PanelKit.Place(caption.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 60), new Vector2(0, 220));
        cm.LocalizedLabels.Add((caption, "NameYourSong"));
        var slots = ComposeKit.Rect(roulette, "SongTitleWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 270), new Vector2(0, 40));
        PanelKit.Inner(slots);
        var rule = ComposeKit.Rect(slots, "SlotRule", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(460, 3), Vector2.Zero);
        ComposeKit.Fill(rule, ComposeKit.Sand).RaycastTarget = false;
        for (var i = 0; i < 2; i++)
        {
            var slot = PanelKit.Label(slots, "SongTitleText" + i, string.Empty, 48, ComposeKit.Ink, bold: true);
            // The anchors split the 560 by 270 box into halves: i = 0 takes the upper half and i =
            // 1 the lower, with the rule on the border between them. The negative size is taken
            // off the anchored area, so a slot measures 560 - 48 = 512 by 135 - 20 = 115.
            ComposeKit.Place(slot.Owner, new Vector2(0, i == 0 ? 0.5f : 0), new Vector2(1, i == 0 ? 1 : 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-48, -20), Vector2.Zero);
            // A title part has to stay on one line within its half, so wrapping is off and the
            // minimum size of 22 leaves a long word room to shrink from 48.
            slot.Wrap = false;
            slot.MinFontSize = 22;
            cm.SongTitleText[i] = slot;
        }

        var stop = PanelKit.MakeButton(roulette, "StopBtn", PanelKit.Cancel, new Vector2(340, 108));
        PanelKit.Place(stop.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(340, 108), new Vector2(0, -240));
        var stopText = PanelKit.ButtonLabel(stop.Owner, "StopText", "Stop", PanelKit.Cancel, 42);
        cm.LocalizedLabels.Add((stopText, "Stop"));
        stop.AddListener(cm.PushSongTitleDeceisionBtn);

        var ok = PanelKit.MakeButton(roulette, "CreateTitleOKBtn", PanelKit.Go, new Vector2(340, 108));
        PanelKit.Place(ok.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(340, 108), new Vector2(0, -240));
        PanelKit.ButtonLabel(ok.Owner, "OKText", "OK", PanelKit.Go, 44);
        ok.AddListener(cm.TapCreateTitleOK);
        // OK has the same place and size as the stop button. A horizontal scale of 0 squeezes it
        // to nothing while the object stays active, so it does not cover the stop button until the
        // manager widens it.
        ok.Owner.Transform.LocalScale = new Vector3(0, 1, 1);

        // Sharing a song comes with the sharing service; until then the button stays hidden rather than dead.
        var share = ComposeKit.Button(roulette, "CreateTitleShareBtn", new Vector2(88, 88), new Vector2(232, -240), ComposeKit.Teal, 44);
        // Three separate switches are turned off: the picture, the button's reaction and the
        // object. Showing the share button therefore takes all three; activating the object alone
        // gives neither a visible face nor a working button.
        share.GetComponent<Image>()!.Enabled = false;
        share.GetComponent<Button>()!.Interactable = false;
        share.SetActive(false);

        // Song data view.
        var songData = ComposeKit.Stretched(content, "SongDataView");
        var header = PanelKit.TitlePlate(songData, "SongDataHeader", "SongData", 400, 38);
        cm.LocalizedLabels.Add((header, "SongData"));
        var titleBed = ComposeKit.Rect(songData, "TitleBG", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(576, 150), new Vector2(0, -60));
        PanelKit.Inner(titleBed);
        var songTitle = PanelKit.Label(songData, "Title", string.Empty, 44, ComposeKit.Ink, bold: true);
        // The title is a sibling of its bed, not a child, so the two are lined up by numbers: the
        // bed covers 60 to 210 below the top edge and the title 70 to 200, with 20 free on each
        // side. Moving one means moving the other.
        ComposeKit.Place(songTitle.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(536, 130), new Vector2(0, -70));
        songTitle.MinFontSize = 22;
        songTitle.LineSpacing = 1.1f;

        var theme = ComposeKit.Rect(songData, "ThemeWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(576, 170), new Vector2(0, 110));
        var themeCaption = PanelKit.Label(theme, "ThemeCaption", "ComboOfTopics", 28, PanelKit.SoftInk, bold: true);
        ComposeKit.Place(themeCaption.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 44), Vector2.Zero);
        cm.LocalizedLabels.Add((themeCaption, "ComboOfTopics"));
        var maru = ComposeKit.Rect(theme, "AishoMaruImg", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(112, 112), new Vector2(-132, -26));
        var maruImage = UiSkin.Picture(maru, SpriteNames.GradeGood);
        maruImage.RaycastTarget = false;
        // Only the image is disabled and its object stays active, so the manager has to set
        // Enabled on AishoMaruImg to show the grade; SetActive would change nothing visible.
        maruImage.Enabled = false;
        var aisho = PanelKit.Label(theme, "Aisho", string.Empty, 46, PanelKit.Warm, bold: true);
        ComposeKit.Place(aisho.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(280, 90), new Vector2(0, -26));
        aisho.Wrap = false;
        PanelKit.Outline(aisho, Color.White, 3);

        var redBg = ComposeKit.Rect(songData, "CreateEndRedBG", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(576, 330), new Vector2(0, -210));
        PanelKit.Inner(redBg).Color = Color.FromHex("#FFE2D6");
        var priceCaption = PanelKit.Label(songData, "UnitPriceCaption", "UnitPrice", 28, PanelKit.SoftInk, bold: true);
        ComposeKit.Place(priceCaption.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(540, 44), new Vector2(0, -72));
        cm.LocalizedLabels.Add((priceCaption, "UnitPrice"));

        // The offers are 268 wide and centred at -142 and 142, so they cover -276 to -8 and 8 to
        // 276: a gap of 16 between them and 12 left to the edge of the 576 wide bed. Vertically
        // they reach from -348 to -132, below the price caption, which ends at -94.
        var normal = ReleaseOffer(songData, "NormalReleaseBtn", new Vector2(-142, -240), PanelKit.Go, cm, out var normalTanka);
        // The argument tells the manager which offer was taken: 0 for the normal release, 1 for
        // the bonus release with the diamond price.
        normal.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(0));
        var bonus = ReleaseOffer(songData, "BonusReleaseBtn", new Vector2(142, -240), PanelKit.Diamonds, cm, out var bonusTanka);
        bonus.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(1));
        var bonusCost = BuildDiaCostText(bonus, "BonusReleaseDiaCostText", new Vector2(130, 44), 30, PanelKit.YellowInk);
        ComposeKit.Place(bonusCost.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(130, 44), new Vector2(0, PanelKit.Lip + 14));
        bonusCost.diaCostText!.Bold = true;
        bonusCost.Centred = true;
        bonus.SetActive(false);
        songData.SetActive(false);

        cm.CompletePanel = panel;
        cm.CompleteContent[0] = roulette;
        cm.CompleteContent[1] = songData;
        cm.StopBtn = stop.Owner;
        cm.CreateTitleText = caption;
        cm.CreateTitleOKBtn = ok.Owner;
        cm.CreateTitleShareBtn = share;
        cm.AishoMaruImg = maruImage;
        // The grade pictures are picked by position, good at 0 and great at 1, so this order must
        // match the index the manager uses.
        cm.AishoEfeSpr[0] = SpriteNames.GradeGood;
        cm.AishoEfeSpr[1] = SpriteNames.GradeGreat;
        cm.CreateEndRedBG = redBg;
        cm.NormalTanka = normalTanka;
        cm.BonusTanka = bonusTanka;
        cm.BonusReleaseBtn = bonus;
        cm.NormalReleaseBtn = normal;
        // Two places for the normal offer: left of the bonus, or centred when it stands alone. The
        // first repeats the position given to ReleaseOffer above, so both have to be changed
        // together. After the build the bonus is hidden while the normal offer still stands on the
        // left; the manager has to choose the place.
        cm.NormalOfferBeside = new Vector2(-142, -240);
        cm.NormalOfferAlone = new Vector2(0, -240);
        cm.BonusReleaseDiaCostText = bonusCost;
        cm.FontRoots.Add(panel);
    }

    /// <summary>A release offer: "Release" above, the unit price (coin and amount) in the middle.</summary>
    private static SceneObject ReleaseOffer(SceneObject parent, string name, Vector2 position, string colour, CreateManager cm, out TankaTextCtrl tanka)
    {
        // Makes the button and its contents but attaches no listener, so the caller must add one.
        // The price controller goes out through tanka, because the manager updates the amount
        // separately from the button that is returned.
        var button = PanelKit.MakeButton(parent, name, colour, new Vector2(268, 216));
        var b = button.Owner;
        ComposeKit.Place(b, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(268, 216), position);
        var label = PanelKit.ButtonLabel(b, name + "Text", "Release", colour, 34);
        ComposeKit.Place(label.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-28, 56), new Vector2(0, -16));
        cm.LocalizedLabels.Add((label, "Release"));

        // The holder's name comes from the button's: NormalReleaseBtn gives NormalTanka. A name
        // without "ReleaseBtn" would pass unchanged, and the holder would share the button's name,
        // which makes a search by name ambiguous.
        var holder = ComposeKit.Rect(b, name.Replace("ReleaseBtn", "Tanka", StringComparison.Ordinal), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(236, 64), new Vector2(0, 6));
        tanka = holder.AddComponent<TankaTextCtrl>();
        var coin = CostIcon(holder, "MoneyImg", SpriteNames.IconMoney, 46);
        var text = PanelKit.Label(holder, "TankaText", "100", 44, PanelKit.LabelInk(colour), bold: true);
        text.Owner.Rect!.Stretch();
        text.Wrap = false;
        // Only white lettering gets an outline, in the button's own edge colour, to stand out from
        // the face; other inks are left plain.
        if (PanelKit.LabelInk(colour) == Color.White)
        {
            PanelKit.Outline(text, PanelKit.EdgeOf(colour));
        }

        tanka.MoneyImg = coin;
        tanka.TankaText = text;
        return b;
    }

    private static void BuildReleaseBanner(MainSceneContext ctx, CreateManager cm)
    {
        var banner = ComposeKit.Rect(ctx.Popups, "CompleteRelease", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 124), new Vector2(0, 220));
        // The banner lies in the popup layer above the panels' content, so its picture is kept
        // from receiving taps meant for what is underneath.
        UiSkin.Sliced(banner, SpriteNames.Banner).RaycastTarget = false;
        var text = PanelKit.Label(banner, "CompleteReleaseText", "NewSongReleased", 40, Color.White, bold: true);
        text.Owner.Rect!.Stretch(96, 22, 96, 14);
        text.Wrap = false;
        PanelKit.Outline(text, PanelKit.EdgeOf(PanelKit.Cancel));
        cm.LocalizedLabels.Add((text, "NewSongReleased"));
        banner.SetActive(false);
        cm.CompleteRelease = banner;
        cm.FontRoots.Add(banner);
    }

    private static void BuildTapEffects(MainSceneContext ctx, CreateManager cm)
    {
        // The musician's hands, where tap effects rise from on their way into the time bar: it follows the
        // figure through drags, zooms and moves.
        var hand = ComposeKit.Rect(ctx.Overlay, "HandPos", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(-40, -60));
        var anchor = hand.AddComponent<Ui.WorldAnchor>();
        anchor.Camera = ctx.Camera.GetComponent<Camera>();
        // Without a player's body the target is null and the build still completes. The search
        // uses the same name as the animator lookup in BuildCompose, so both follow the same
        // figure.
        anchor.Target = ctx.Room.FindDeep(PlayerBodyName)?.Transform;
        var player = Room.RoomLayout.Player(0);
        var hands = Room.RoomLayout.HandPos(0);
        // Both layout points are taken for room 0 and only their difference is kept, so the offset
        // describes the hands relative to the body and does not depend on where the figure stands.
        anchor.Offset = new Vector2(hands.X - player.X, hands.Y - player.Y);
        cm.HandPos = hand;

        // Notes rise up and to the left of the hands, clear of the speech bubble above the head.
        cm.EffectRise = new Vector3(-60, 70, 0);
        // Index 0 holds the plain effect and index 1 the larger bonus effect. The functions turn a
        // frame number into a picture path, so frame 3 is fx/tap/3 or fx/tap/bonus/3.
        cm.EffectObj[0] = TapEffect(ctx, "EffectObj0", 76, i => $"fx/tap/{i}");
        cm.EffectObj[1] = TapEffect(ctx, "EffectObj1", 92, i => $"fx/tap/bonus/{i}");
    }

    /// <summary>A tap effect template: the art kit's note with sparkles, twinkling through its frames.</summary>
    private static SceneObject TapEffect(MainSceneContext ctx, string name, float size, Func<int, string> frame)
    {
        var fx = ComposeKit.Rect(ctx.Overlay, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        var image = Art.UiSkin.Picture(fx, frame(0));
        image.RaycastTarget = false;
        var flip = fx.AddComponent<Lyrevale.Engine.Animation.FrameAnimation>();
        // The clip's frames come from the same function that supplied the still picture above, so
        // both use one numbered set and the path is written in a single place. The clip is chosen
        // before the object is switched off, so whoever activates the effect does not have to name
        // it.
        flip.AddClip("Twinkle", 12, true, Room.RoomSprites.Frames(Art.SpriteNames.TapEffectFrames, frame));
        flip.Play("Twinkle");
        fx.SetActive(false);
        return fx;
    }

    /// <summary>
    /// Needs both managers: SeManager receives the switches, labels and wrapper, while
    /// CreateManager only gets the wrapper as a font root. The row captions are created empty and
    /// have no entry in LocalizedLabels here; their labels go to SeManager instead.
    /// </summary>
    private static void BuildSoundSwitches(MainSceneContext ctx, CreateManager cm, SeManager se)
    {
        // Built here, moved into the settings panel's place for them when the sound manager starts.
        var wrap = MainScene.Ui(ctx.Panels, "SoundSwitchWrap");
        wrap.Rect!.Stretch();
        se.BGMtgl = SwitchRow(wrap, "BGMRow", "BGMtgl", top: true, "icon/music", "icon/music/off", out var bgmLabel);
        se.SFXtgl = SwitchRow(wrap, "SFXRow", "SFXtgl", top: false, "icon/sound", "icon/sound/off", out var sfxLabel);
        var rule = ComposeKit.Rect(wrap, "RowRule", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-48, 3), Vector2.Zero);
        ComposeKit.Fill(rule, ComposeKit.Sand).RaycastTarget = false;
        se.BGMLabel = bgmLabel;
        se.SFXLabel = sfxLabel;
        se.SwitchWrap = wrap;
        wrap.SetActive(false);
        cm.FontRoots.Add(wrap);
    }

    /// <summary>A settings row: the row's icon, its caption and the switch at the right.</summary>
    private static SeSwitchCtrl SwitchRow(SceneObject wrap, string rowName, string switchName, bool top, string iconOn, string iconOff, out Text label)
    {
        // The anchors give each row half of the wrapper's height, whatever size the wrapper is
        // later stretched to: the upper row takes 0.5 to 1, the lower 0 to 0.5. The rule in
        // BuildSoundSwitches sits on the 0.5 line between them.
        var row = ComposeKit.Rect(wrap, rowName, new Vector2(0, top ? 0.5f : 0), new Vector2(1, top ? 1 : 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var icon = PanelKit.Icon(row, rowName + "Icon", iconOn, 60);
        // 24 is the left margin and 30 half the icon's width, needed because the pivot is at the
        // centre. The icon ends at 84, so the label's margin of 100 leaves 16 between them; on the
        // right the switch takes up 24 to 144, inside the label's margin of 170.
        PanelKit.Place(icon.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 60), new Vector2(24 + 30, 0));
        label = PanelKit.Label(row, rowName + "Label", string.Empty, 34, PanelKit.Ink, bold: true, align: TextAnchor.MiddleLeft);
        label.Owner.Rect!.Stretch(100, 0, 170, 0);
        label.Wrap = false;

        var sw = ComposeKit.Rect(row, switchName, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(120, 65), new Vector2(-24, 0));
        var button = sw.AddComponent<Button>();
        // The track and the icon start with their "on" pictures whatever the stored setting is;
        // the controller gets both icon names and the track so that it can show the real state.
        var track = UiSkin.Picture(sw, SpriteNames.ToggleOn);
        var ctrl = sw.AddComponent<SeSwitchCtrl>();
        ctrl.Track = track;
        ctrl.Icon = icon;
        ctrl.IconOn = iconOn;
        ctrl.IconOff = iconOff;
        button.AddListener(ctrl.Toggle);
        return ctrl;
    }

    /// <summary>Small builders and the warm palette of the composing screens.</summary>
    private static class ComposeKit
    {
        public static readonly Color Ink = Color.FromHex("#5B3A29");
        public static readonly Color Brown = Color.FromHex("#8A5A3C");
        public static readonly Color FooterBrown = Color.FromHex("#4A3228");
        public static readonly Color FooterBand = Color.FromHex("#6B4A3A");
        public static readonly Color Cream = Color.FromHex("#FFF6E6");
        public static readonly Color White = Color.White;
        public static readonly Color Sand = Color.FromHex("#EBD9C2");
        public static readonly Color Orange = Color.FromHex("#F2994A");
        public static readonly Color DeepOrange = Color.FromHex("#E07A3C");
        public static readonly Color Coral = Color.FromHex("#E86A5C");
        public static readonly Color Teal = Color.FromHex("#4FA3A5");
        public static readonly Color Gold = Color.FromHex("#F4C542");
        public static readonly Color Blush = Color.FromHex("#F8D6C8");
        public static readonly Color Flame = Color.FromHex("#E8503A");
        public static readonly Color Butter = Color.FromHex("#FFE08A");
        public static readonly Color Ice = Color.FromHex("#CFF3F6");
        public static readonly Color Dim = new(0, 0, 0, 0.45f);

        public static SceneObject Rect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
        {
            var o = MainScene.Ui(parent, name);
            Place(o, anchorMin, anchorMax, pivot, sizeDelta, position);
            return o;
        }

        /// <summary>
        /// The size is added to the span between the anchors. With equal anchors it is the plain
        /// size; with anchors from 0 to 1 a width of -48 means 48 less than the parent. Unlike the
        /// PanelKit.Place calls above, which pass one anchor point, this takes a minimum and a
        /// maximum and so can also stretch. The object must have a Rect, since the ! does not check
        /// for one.
        /// </summary>
        public static void Place(SceneObject o, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position)
        {
            var r = o.Rect!;
            r.AnchorMin = anchorMin;
            r.AnchorMax = anchorMax;
            r.Pivot = pivot;
            r.SizeDelta = sizeDelta;
            r.AnchoredPosition = position;
        }

        public static SceneObject Stretched(SceneObject parent, string name)
        {
            var o = MainScene.Ui(parent, name);
            o.Rect!.Stretch();
            return o;
        }

        /// <summary>
        /// Adds a new Image on every call instead of looking for an existing one, so it belongs on
        /// an object that has no picture yet. The image is returned so that callers can turn off
        /// RaycastTarget for mere decoration.
        /// </summary>
        public static Image Fill(SceneObject o, Color color, float radius = 0)
        {
            var image = o.AddComponent<Image>();
            image.Color = color;
            image.CornerRadius = radius;
            return image;
        }

        /// <summary>A centred button of that size: a rounded face and a button component.</summary>
        public static SceneObject Button(SceneObject parent, string name, Vector2 size, Vector2 position, Color color, float radius)
        {
            var o = Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
            Fill(o, color, radius);
            o.AddComponent<Lyrevale.Engine.UI.Button>();
            return o;
        }

        public static SceneObject Label(SceneObject parent, string name, string text, float size, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
        {
            var o = MainScene.Ui(parent, name);
            var t = o.AddComponent<Text>();
            t.Value = text;
            t.FontSize = size;
            t.Color = color;
            t.Bold = bold;
            t.Alignment = align;
            // The lower limit may not exceed the wanted size: a label of size 34 can shrink to 18,
            // while one of size 14 keeps 14 as its minimum.
            t.MinFontSize = Math.Min(18, size);
            return o;
        }

        /// <summary>A diamond price label: a small diamond and the number, or a text alone.</summary>
        public static DiaCostTextCtrl DiaCost(SceneObject parent, string name, float size, Color color)
        {
            var o = MainScene.Ui(parent, name);
            var ctrl = o.AddComponent<DiaCostTextCtrl>();
            // Everything scales with the font size. At 30 the square is 18 wide and centred at x =
            // 15; turned by 45 it spans about 25 across, so it fits in the 30 units the number's
            // left margin keeps free.
            var icon = Rect(o, "DiaImg", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size * 0.6f, size * 0.6f), new Vector2(size * 0.5f, 0));
            icon.Transform.LocalRotation = 45;
            Fill(icon, Ice, 3).RaycastTarget = false;
            var text = Label(o, "DiaCostText", string.Empty, size, color, bold: true);
            text.Rect!.Stretch(size, 0, 0, 0);
            ctrl.diaImg = icon;
            ctrl.diaCostText = text.GetComponent<Text>();
            return ctrl;
        }
    }
}
