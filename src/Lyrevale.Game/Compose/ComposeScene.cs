/*
 * Builds the composing interface as scene objects and stores the references to it on one
 * CreateManager, which also receives most of the button taps. Build is the entry point: it wires
 * the footer and the room's figures first, then has one helper per screen create its objects,
 * attach listeners and fill the manager's groups such as Topics, Prices, Roulette and SongData.
 * Only layout and wiring happen here; which view is open and what the texts say is left to the
 * manager. Several pieces are left inactive when built, so they stay unseen until other code
 * activates them. Paired views, slots and effects are stored by index, and those indices must stay
 * in step with the code that reads them.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Compose;

/// <summary>
/// Composing: the footer's compose button, the composing bar under the header, the compose panel (cards and
/// confirmation), the completion panel (roulette and song data), the release banner and the tap-effect templates.
/// </summary>
public static class ComposeScene
{
    /// <summary>
    /// Ink is the text colour on the light card, slot and title faces; it is also handed to each
    /// card's controller as TextInk.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#5B3A29");
    /// <summary>
    /// Colours the thin rule between the two title slots of the roulette.
    /// </summary>
    private static readonly Color Sand = Color.FromHex("#EBD9C2");
    private static readonly Color Teal = Color.FromHex("#4FA3A5");

    /// <summary>What the tutorial points at in the compose screens.</summary>
    public sealed record Parts(Button StartCreateBtn, SceneObject CloseCreatePanelBtn, Button NormalReleaseBtn, Button BonusReleaseBtn);

    /// <summary>
    /// Needs the room and footer already built, since it only reads their parts. The completion
    /// panel has to be built before the return statement, which reads the two release buttons back
    /// from the manager.
    /// </summary>
    public static Parts Build(MainSceneContext ctx, CreateManager cm, RoomScene.Parts room, FooterScene.Parts footer)
    {
        WireFooter(cm, footer);
        // The animator is looked up on the player's object, so PlayerAnim stays null if that
        // object carries none.
        cm.PlayerAnim = room.Player.Owner.GetComponent<Animator>();
        // The four objects are copied one by one into the look the manager already holds. Cat is
        // switched opposite to the other three: while the bonus shows, the fire cat is on and the
        // cat is off.
        cm.Bonus.FireEffect = room.Bonus.FireEffect;
        cm.Bonus.FireFace = room.Bonus.FireFace;
        cm.Bonus.FireCat = room.Bonus.FireCat;
        cm.Bonus.Cat = room.Bonus.Cat;
        CreatingBarScene.Build(ctx, cm);
        var (start, close) = BuildCreatePanel(ctx, cm);
        BuildCompletePanel(ctx, cm);
        BuildReleaseBanner(ctx, cm);
        BuildTapEffects(ctx, cm, room);
        // The null-forgiving operators only silence the compiler: if a release button was not
        // stored on the manager, this line throws during the build and not later on a tap.
        return new Parts(start, close.Owner, cm.NormalReleaseBtn!.GetComponent<Button>()!, cm.BonusReleaseBtn!.GetComponent<Button>()!);
    }

    /// <summary>
    /// The footer's objects exist already; this gives the compose button its action, hands the
    /// manager what it changes there, and binds the three labels to their text keys. The room and
    /// shop buttons get only their labels here, not a listener.
    /// </summary>
    private static void WireFooter(CreateManager cm, FooterScene.Parts footer)
    {
        footer.Create.Button.AddListener(cm.PushFooterCreateBtn);
        // The manager keeps the button's picture, not the Button component, which suits changing
        // how it looks; the tap itself goes through the listener above.
        cm.CreateBtn = footer.Create.Button.Owner.GetComponent<Image>();
        cm.CreateBtnText = footer.Create.Label;
        cm.compBadge = footer.CreateBadge;
        cm.SalesFooter.Band = footer.SalesBand;
        cm.SalesFooter.SellingLook = footer.SellingLook;
        UiKit.Localize(footer.Create.Label, "Compose");
        UiKit.Localize(footer.Room.Label, "Room");
        UiKit.Localize(footer.Shop.Label, "Shop");
    }

    // The compose panel and the completion panel share one size, so the screen does not jump between them.
    private static readonly Vector2 ComposeBodySize = new(640, 900);
    /// <summary>
    /// Shared by the selection cards, the confirmation cards and the caption insets, so a change
    /// here moves all three. The grid offsets in BuildCreatePanel are plain numbers and have to be
    /// adjusted by hand.
    /// </summary>
    private static readonly Vector2 CardSize = new(196, 274);
    /// <summary>
    /// 26 units larger than the card both ways, so a centred glow shows 13 units beyond each edge.
    /// </summary>
    private static readonly Vector2 CardGlowSize = new(222, 300);

    /// <summary>
    /// Builds two views over the same area: the cards, left active, and the confirmation, left
    /// inactive. Exactly one is meant to be seen at a time, because they overlap. The start and
    /// close buttons are returned because Build passes them on in Parts.
    /// </summary>
    private static (Button Start, Button Close) BuildCreatePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = UiKit.Modal(ctx.Panels, "CreatePanel", ComposeBodySize, out var body, "CreatePanelBody");
        // The completion panel uses the same offset as well as the same size; change both together
        // or the body jumps between the two.
        body.Rect!.AnchoredPosition = new Vector2(0, 20);
        var title = UiKit.TitlePlate(body, "CreatePanelTitle", "SelectTopic", 400);
        UiKit.Localize(title, "SelectTopic");
        var close = UiKit.CloseButton(body, "CloseCreatePanelBtn", cm.PushCreateCloseBtn);

        var contents = UiKit.Ui(body, "ContentsWrap");
        contents.Rect!.Stretch(0, 20, 0, 60);

        // Card view: the caption, four cards in two rows and the redraw button.
        var cards = UiKit.Stretched(contents, "CardView");
        var caption = UiKit.Label(cards, "SelectInspiNumText", "SelectTwoTopics", 32, UiKit.SoftInk, bold: true);
        UiKit.Band(caption.Owner, 40, 40, 4, 56);
        UiKit.Localize(caption, "SelectTwoTopics");
        for (var k = 0; k < CreateManager.INSPI_CARD_NUM; k++)
        {
            // Even k goes left, odd k right, and the first two form the upper row: k = 2 lands at
            // (-112, -105). Columns are 224 apart for cards 196 wide, a gap of 28; rows are 298
            // apart for cards 274 high, a gap of 24. A fifth card would fall on top of the third,
            // so raising INSPI_CARD_NUM needs a new layout.
            var x = k % 2 == 0 ? -112f : 112f;
            var y = k < 2 ? 193f : -105f;
            // Cards are added in order of k, so a card's place in the list matches the index its
            // button reports, as long as the list was empty before.
            cm.Topics.Cards.Add(BuildCard(cards, k, new Vector2(x, y), cm));
        }

        var redraw = UiKit.MakeButton(cards, "RedrawBtn", UiKit.Diamonds, new Vector2(360, UiKit.ButtonHeight));
        UiKit.Place(redraw.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(360, UiKit.ButtonHeight), new Vector2(0, 14));
        var redrawIcon = UiKit.Icon(redraw.Owner, "RedrawIcon", "icon/redraw", 48);
        // Anchored to the left edge but centred on its own middle, so the icon covers 24 to 72
        // units from that edge. Half the lip is added to the height so that it sits in the middle
        // of the button's face and not of the whole picture, lip included.
        UiKit.Place(redrawIcon.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(48, 48), new Vector2(48, UiKit.Lip / 2));
        // The left inset of 80 starts the label just past the icon, which ends at 72; the right
        // inset of 130 leaves room for the diamond cost.
        var redrawText = UiKit.ButtonLabel(redraw.Owner, "RedrawText", "Redraw", UiKit.Diamonds, 30, left: 80, right: 130);
        UiKit.Localize(redrawText, "Redraw");
        var redrawCost = UiKit.DiaCostText(redraw.Owner, "RedrawDiaCostText", new Vector2(112, 44), 30, UiKit.YellowInk);
        UiKit.Place(redrawCost.Owner, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(112, 44), new Vector2(-22, UiKit.Lip / 2));
        redrawCost.diaCostText!.Bold = true;
        redrawCost.Centred = true;
        redraw.AddListener(cm.PushRedrawBtn);
        // Starts hidden; the manager gets the object through Prices.RedrawButton and can bring it
        // back.
        redraw.Owner.SetActive(false);

        // Confirmation view: both topics and the start button.
        var kakunin = UiKit.Stretched(contents, "KakuninView");
        var ask = UiKit.Label(kakunin, "KakuninTitle", "DoCompose", 34, UiKit.SoftInk, bold: true);
        UiKit.Band(ask.Owner, 40, 40, 20, 70);
        UiKit.Localize(ask, "DoCompose");
        for (var i = 0; i < 2; i++)
        {
            var holder = UiKit.Rect(kakunin, "KakuninInspi" + i, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardSize, new Vector2(i == 0 ? -150 : 150, 40));
            // Scaling the object, and not its rect, enlarges the caption along with the face, so
            // CardCaption's insets still fit. The card becomes about 225 wide; with centres at
            // -150 and 150 that leaves a gap of about 75 for the cross.
            holder.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1);
            UiSkin.Picture(holder, SpriteNames.CardFront).RaycastTarget = false;
            var name = UiKit.Label(holder, "KakuninInspiText" + i, string.Empty, 38, Ink, bold: true);
            CardCaption(name);
            // The text is empty until a topic is written into it; index i is the left card for 0
            // and the right one for 1.
            cm.Topics.ConfirmNames[i] = name;
        }

        var cross = UiKit.Label(kakunin, "KakuninCross", "×", 64, UiKit.Warm, bold: true);
        UiKit.Place(cross.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(80, 90), new Vector2(0, 40));
        var start = UiKit.MakeButton(kakunin, "StartCreateBtn", UiKit.Go, new Vector2(420, 108));
        UiKit.Place(start.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(420, 108), new Vector2(0, 50));
        var startText = UiKit.ButtonLabel(start.Owner, "StartCreateText", "StartCompose", UiKit.Go, 40, left: 24, right: 24);
        UiKit.Localize(startText, "StartCompose");
        start.AddListener(cm.StartCreate);
        kakunin.SetActive(false);

        cm.CreatePanel = panel;
        // Index 0 is the card view and 1 the confirmation; code that switches views relies on this
        // order.
        cm.ContentsWrap[0] = cards;
        cm.ContentsWrap[1] = kakunin;
        cm.Topics.Caption = caption;
        cm.Prices.RedrawButton = redraw.Owner;
        cm.Prices.Redraw = redrawCost;
        return (start, close);
    }

    /// <summary>A card's caption in the middle of its face, between the note above and the lines below.</summary>
    private static void CardCaption(Text name)
    {
        // The insets of 16 at the sides and 27 % of the height above and below leave about 164 by
        // 126 units of a 196 by 274 card for the name.
        name.Owner.Rect!.Stretch(16, CardSize.Y * 0.27f, 16, CardSize.Y * 0.27f);
        name.MinFontSize = 20;
        name.LineSpacing = 1.05f;
    }

    /// <summary>
    /// Makes one selectable card: a button with its face, name and glow, all handed to an
    /// InspiBtnCtrl. The name is empty and the glow off until that controller is used.
    /// </summary>
    private static InspiBtnCtrl BuildCard(SceneObject parent, int k, Vector2 position, CreateManager cm)
    {
        var card = UiKit.Rect(parent, "InspiBtn" + k, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardSize, position);
        var button = card.AddComponent<Button>();
        var face = UiSkin.Picture(card, SpriteNames.CardFront);
        // UiSkin.Picture turns aspect keeping on; it is turned off again so that the face fills
        // the whole card rect.
        face.PreserveAspect = false;
        var name = UiKit.Label(card, "InspiName", string.Empty, 38, Ink, bold: true);
        CardCaption(name);
        var glow = UiKit.Icon(card, "SelectGlow", SpriteNames.CardSelect, CardGlowSize.X);
        glow.PreserveAspect = false;
        // UiKit.Icon takes a single size, so the glow's real width and height of 222 by 300 are
        // set afterwards.
        glow.Owner.Rect!.SizeDelta = CardGlowSize;
        glow.Owner.SetActive(false);

        var ctrl = card.AddComponent<InspiBtnCtrl>();
        ctrl.inspiBtnImg = face;
        ctrl.inspiName = name;
        ctrl.selectImg = glow.Owner;
        ctrl.TextInk = Ink;
        // The lambda captures this method's own k, so each card keeps its index. Written inside
        // the caller's for loop, the lambdas would share one loop variable and all report its
        // final value.
        button.AddListener(() => cm.PushInspiBtn(k));
        return ctrl;
    }

    /// <summary>
    /// Builds the roulette, left active, and the song data, left inactive, in the same content
    /// area, then stores the references in one block at the end. A new element that the manager
    /// must reach belongs in that block too.
    /// </summary>
    private static void BuildCompletePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = UiKit.Modal(ctx.Panels, "CompletePanel", ComposeBodySize, out var body, "CompletePanelBody");
        body.Rect!.AnchoredPosition = new Vector2(0, 20);
        var content = UiKit.Stretched(body, "CompleteContent");

        // Roulette view.
        var roulette = UiKit.Stretched(content, "RouletteView");
        var finished = UiKit.TitlePlate(roulette, "FinishedText", "Finished", 400, 40);
        UiKit.Localize(finished, "Finished");
        var note = UiKit.Icon(roulette, "FinishedNote", SpriteNames.IconNote, 96);
        UiKit.Place(note.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(96, 96), new Vector2(0, -56));
        var caption = UiKit.Label(roulette, "CreateTitleText", "NameYourSong", 34, UiKit.SoftInk, bold: true);
        UiKit.Place(caption.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 60), new Vector2(0, 220));
        UiKit.Localize(caption, "NameYourSong");
        var slots = UiKit.Rect(roulette, "SongTitleWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 270), new Vector2(0, 40));
        UiKit.Inner(slots);
        var rule = UiKit.Rect(slots, "SlotRule", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(460, 3), Vector2.Zero);
        UiKit.Fill(rule, Sand).RaycastTarget = false;
        for (var i = 0; i < 2; i++)
        {
            var slot = UiKit.Label(slots, "SongTitleText" + i, string.Empty, 48, Ink, bold: true);
            // Slot 0 is stretched over the upper half of the frame and slot 1 over the lower half.
            // With stretched anchors the size is relative to the anchored area: half of the 560 by
            // 270 frame is 560 by 135, and (-48, -20) makes the slot 512 by 115.
            UiKit.Place(slot.Owner, new Vector2(0, i == 0 ? 0.5f : 0), new Vector2(1, i == 0 ? 1 : 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-48, -20), Vector2.Zero);
            slot.Wrap = false;
            slot.MinFontSize = 22;
            cm.Roulette.Slots[i] = slot;
        }

        var stop = UiKit.MakeButton(roulette, "StopBtn", UiKit.Cancel, new Vector2(340, 108));
        UiKit.Place(stop.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(340, 108), new Vector2(0, -240));
        var stopText = UiKit.ButtonLabel(stop.Owner, "StopText", "Stop", UiKit.Cancel, 42);
        UiKit.Localize(stopText, "Stop");
        stop.AddListener(cm.PushSongTitleDeceisionBtn);

        var ok = UiKit.MakeButton(roulette, "CreateTitleOKBtn", UiKit.Go, new Vector2(340, 108));
        // OK takes exactly the place and size of the stop button, so one can replace the other
        // without a shift.
        UiKit.Place(ok.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(340, 108), new Vector2(0, -240));
        UiKit.ButtonLabel(ok.Owner, "OKText", "OK", UiKit.Go, 44);
        ok.AddListener(cm.TapCreateTitleOK);
        // Only the width is zero, so OK is active but has no visible extent, and restoring the x
        // scale alone is enough to open it.
        ok.Owner.Transform.LocalScale = new Vector3(0, 1, 1);

        // Beside OK once the title is decided: shares the game, with a screenshot of the new title.
        var share = UiKit.Rect(roulette, "CreateTitleShareBtn", UiKit.Centre, UiKit.Centre, new Vector2(88, 88 * 102f / 96f), new Vector2(232, -240));
        var shareFace = UiSkin.RoundButton(share, "teal");
        shareFace.Enabled = false;
        // The social manager is looked up at the tap, not at the build, so it may be created
        // later; while there is none, the tap does nothing.
        share.AddComponent<Button>().AddListener(() => Device.SocialManager.instance?.TitleShareClick());
        UiKit.Icon(share, "Icon", SpriteNames.IconShare, 48);
        share.SetActive(false);

        // Song data view.
        var songData = UiKit.Stretched(content, "SongDataView");
        var header = UiKit.TitlePlate(songData, "SongDataHeader", "SongData", 400, 38);
        UiKit.Localize(header, "SongData");
        var titleBed = UiKit.Rect(songData, "TitleBG", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(576, 150), new Vector2(0, -60));
        UiKit.Inner(titleBed);
        var songTitle = UiKit.Label(songData, "Title", string.Empty, 44, Ink, bold: true);
        // The title's box lies inside its bed with 20 units to spare at each side and 10 above and
        // below. It is a sibling of the bed, so moving the bed means moving the title as well.
        UiKit.Place(songTitle.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(536, 130), new Vector2(0, -70));
        songTitle.MinFontSize = 22;
        songTitle.LineSpacing = 1.1f;

        var theme = UiKit.Rect(songData, "ThemeWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(576, 170), new Vector2(0, 110));
        var themeCaption = UiKit.Label(theme, "ThemeCaption", "ComboOfTopics", 28, UiKit.SoftInk, bold: true);
        UiKit.Place(themeCaption.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 44), Vector2.Zero);
        UiKit.Localize(themeCaption, "ComboOfTopics");
        var maru = UiKit.Rect(theme, "AishoMaruImg", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(112, 112), new Vector2(-132, -26));
        var maruImage = UiSkin.Picture(maru, SpriteNames.GradeGood);
        maruImage.RaycastTarget = false;
        // The picture component is disabled, not the object, so the seal is shown by enabling the
        // image that SongData.Seal refers to.
        maruImage.Enabled = false;
        var aisho = UiKit.Label(theme, "Aisho", string.Empty, 46, UiKit.Warm, bold: true);
        UiKit.Place(aisho.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(280, 90), new Vector2(0, -26));
        aisho.Wrap = false;
        UiKit.Outline(aisho, Color.White, 3);
        // The grade's mark on the word's other side from the seal, so the grade reads without its colour.
        var mark = aisho.Owner.AddComponent<Sales.GradeMark>();
        mark.Icon = UiKit.Icon(theme, "AishoMark", SpriteNames.GradeIcon(0), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 64, new Vector2(SongDataView.MarkBesideSeal, -26));
        mark.Show(-1);
        cm.SongData.Mark = mark;

        // The backdrop spans y from -375 to -45, which holds the price caption and both release
        // offers. They are its siblings, not its children, so they do not follow if it is moved or
        // scaled.
        var redBg = UiKit.Rect(songData, "CreateEndRedBG", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(576, 330), new Vector2(0, -210));
        UiKit.Inner(redBg).Color = Color.FromHex("#FFE2D6");
        var priceCaption = UiKit.Label(songData, "UnitPriceCaption", "UnitPrice", 28, UiKit.SoftInk, bold: true);
        UiKit.Place(priceCaption.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(540, 44), new Vector2(0, -72));
        UiKit.Localize(priceCaption, "UnitPrice");

        // Each offer is 268 wide and centred 142 from the middle, which leaves 16 units between
        // the two. The argument of PushCreateEndBtn tells them apart: 0 for the normal release, 1
        // for the bonus release.
        var normal = ReleaseOffer(songData, "NormalReleaseBtn", new Vector2(-142, -240), UiKit.Go, cm, out var normalTanka);
        normal.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(0));
        var bonus = ReleaseOffer(songData, "BonusReleaseBtn", new Vector2(142, -240), UiKit.Diamonds, cm, out var bonusTanka);
        bonus.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(1));
        var bonusCost = UiKit.DiaCostText(bonus, "BonusReleaseDiaCostText", new Vector2(130, 44), 30, UiKit.YellowInk);
        // Measured from the bottom edge, with the lip's height added so that the cost stays on the
        // button's face.
        UiKit.Place(bonusCost.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(130, 44), new Vector2(0, UiKit.Lip + 14));
        bonusCost.diaCostText!.Bold = true;
        bonusCost.Centred = true;
        bonus.SetActive(false);
        songData.SetActive(false);

        cm.CompletePanel = panel;
        // Index 0 is the roulette and 1 the song data, in the order in which they are built.
        cm.SongData.Views[0] = roulette;
        cm.SongData.Views[1] = songData;
        cm.StopBtn = stop.Owner;
        cm.Roulette.Caption = caption;
        cm.Roulette.OkButton = ok.Owner;
        cm.Roulette.ShareButton = share;
        cm.SongData.Seal = maruImage;
        // The seal's sprites go by index: 0 for good, 1 for great.
        cm.SongData.SealSprites[0] = SpriteNames.GradeGood;
        cm.SongData.SealSprites[1] = SpriteNames.GradeGreat;
        cm.SongData.Highlight = redBg;
        cm.SongData.Title = songTitle;
        cm.SongData.Grade = aisho;
        cm.SongData.NormalPrice = normalTanka;
        cm.SongData.BonusPrice = bonusTanka;
        cm.Prices.BonusReleaseButton = bonus;
        cm.SongData.NormalOffer = normal;
        // Two resting places for the normal offer: left of the bonus offer, or centred when it
        // stands alone. The first repeats the position given to ReleaseOffer above, so change both
        // together.
        cm.SongData.NormalBeside = new Vector2(-142, -240);
        cm.SongData.NormalAlone = new Vector2(0, -240);
        cm.Prices.BonusRelease = bonusCost;
    }

    /// <summary>A release offer: "Release" above, the unit price (coin and amount) in the middle.</summary>
    private static SceneObject ReleaseOffer(SceneObject parent, string name, Vector2 position, string colour, CreateManager cm, out TankaTextCtrl tanka)
    {
        // Returns the button's object and hands the price controller out through tanka; the caller
        // adds the listener, because only the caller knows which offer this is.
        var button = UiKit.MakeButton(parent, name, colour, new Vector2(268, 216));
        var b = button.Owner;
        UiKit.Place(b, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(268, 216), position);
        var label = UiKit.ButtonLabel(b, name + "Text", "Release", colour, 34);
        // Moves the label from its usual place to a strip at the top, 56 high and 240 wide (268
        // less 28), which leaves the middle to the price.
        UiKit.Place(label.Owner, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-28, 56), new Vector2(0, -16));
        UiKit.Localize(label, "Release");

        // The holder's name comes from the button's: "NormalReleaseBtn" gives "NormalTanka". A
        // name without "ReleaseBtn" would pass unchanged, and holder and button would then share
        // it.
        var holder = UiKit.Rect(b, name.Replace("ReleaseBtn", "Tanka", StringComparison.Ordinal), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(236, 64), new Vector2(0, 6));
        tanka = holder.AddComponent<TankaTextCtrl>();
        var coin = UiKit.CostIcon(holder, "MoneyImg", SpriteNames.IconMoney, 46);
        var text = UiKit.Label(holder, "TankaText", "100", 44, UiKit.LabelInk(colour), bold: true);
        text.Owner.Rect!.Stretch();
        text.Wrap = false;
        // Only white figures get an outline, in the edge colour that belongs to the button; darker
        // ink is left plain.
        if (UiKit.LabelInk(colour) == Color.White)
        {
            UiKit.Outline(text, UiKit.EdgeOf(colour));
        }

        tanka.MoneyImg = coin;
        tanka.TankaText = text;
        return b;
    }

    /// <summary>
    /// The banner is placed in the popup layer, outside the completion panel, so closing that panel
    /// does not hide it. It starts inactive and is reached through SongData.Banner.
    /// </summary>
    private static void BuildReleaseBanner(MainSceneContext ctx, CreateManager cm)
    {
        var banner = UiKit.Rect(ctx.Popups, "CompleteRelease", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 124), new Vector2(0, 220));
        UiSkin.Sliced(banner, SpriteNames.Banner).RaycastTarget = false;
        var text = UiKit.Label(banner, "CompleteReleaseText", "NewSongReleased", 40, Color.White, bold: true);
        text.Owner.Rect!.Stretch(96, 22, 96, 14);
        text.Wrap = false;
        UiKit.Outline(text, UiKit.EdgeOf(UiKit.Cancel));
        UiKit.Localize(text, "NewSongReleased");
        banner.SetActive(false);
        cm.SongData.Banner = banner;
    }

    private static void BuildTapEffects(MainSceneContext ctx, CreateManager cm, RoomScene.Parts room)
    {
        // The musician's hands, where tap effects rise from on their way into the time bar: it follows the
        // figure through drags, zooms and moves.
        var hand = UiKit.Rect(ctx.Overlay, "HandPos", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(10, 10), new Vector2(-40, -60));
        var anchor = hand.AddComponent<WorldAnchor>();
        anchor.Camera = room.Camera;
        anchor.Target = room.Player.Transform;
        var player = RoomLayout.Player(0);
        var hands = RoomLayout.HandPos(0);
        // The offset is the distance from figure to hands in room 0, so it carries over to another
        // room as long as the figure has the same proportions there. The rect's own starting
        // position matters only until the anchor first places it.
        anchor.Offset = new Vector2(hands.X - player.X, hands.Y - player.Y);
        cm.TapEffects.Hand = hand;

        // Notes rise up and to the left of the hands, clear of the speech bubble above the head.
        cm.TapEffects.Rise = new Vector3(-60, 70, 0);
        // Template 0 is the ordinary effect and 1 the larger bonus one. The lambda turns a frame
        // number into a sprite name: 3 gives "fx/tap/3" here and "fx/tap/bonus/3" in the next
        // line.
        cm.TapEffects.Templates[0] = TapEffect(ctx, "EffectObj0", 76, i => $"fx/tap/{i}");
        cm.TapEffects.Templates[1] = TapEffect(ctx, "EffectObj1", 92, i => $"fx/tap/bonus/{i}");
    }

    /// <summary>A tap effect template: the art kit's note with sparkles, twinkling through its frames.</summary>
    private static SceneObject TapEffect(MainSceneContext ctx, string name, float size, Func<int, string> frame)
    {
        // Frame 0 serves as the first picture, and the same function then names the frames of the
        // looping clip. Taps are switched off on the image so that a rising note does not block
        // what lies under it.
        var fx = UiKit.Rect(ctx.RoomEffects, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        var image = UiSkin.Picture(fx, frame(0));
        image.RaycastTarget = false;
        var flip = fx.AddComponent<FrameAnimation>();
        flip.AddClip("Twinkle", 12, true, RoomSprites.Frames(SpriteNames.TapEffectFrames, frame));
        flip.Play("Twinkle");
        // The template itself stays hidden; a copy made from it has to be activated before it can
        // be seen.
        fx.SetActive(false);
        return fx;
    }
}
