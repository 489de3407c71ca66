namespace Lyrevale.Game.Art;

/// <summary>
/// Names of every picture the art kit draws, with their frame counts. The game refers to pictures
/// only through these names; the desktop front end asks the art kit for the pixels.
/// </summary>
/// <remarks>
/// Conventions, shared by every sprite:
/// <list type="bullet">
/// <item>Room sprites (backgrounds, products, figures, cat, coffee, gift, bubbles, effects placed in
/// the room) are drawn at <see cref="PixelsPerUnit"/> pixels per world unit and are placed by their
/// centre; their world sizes are in <see cref="Room.RoomLayout"/>.</item>
/// <item>UI sprites (names starting "ui/" and "icon/", the ribbon and the confetti paper) are drawn at
/// their natural size in the 720 × 1280 design space (1 texture pixel = 1 design pixel). Names marked
/// "sliced" carry 9-slice borders in their image.</item>
/// <item>Sprites meant to be tinted are drawn white or near-white: "confetti/paper", "ui/pixel",
/// "ui/glow", "ui/rays", "ui/card/front" (the card face tint of the compose panel), "ui/button/highlight".</item>
/// <item>Pressed looks of buttons are their own sprites (the face sits lower, the lip is gone); hover is
/// the same sprite with "ui/button/highlight" (or "ui/button/round/highlight") drawn over it.</item>
/// <item>Animations are numbered frames from 0; the frame counts are below, with a suggested rate.</item>
/// </list>
/// </remarks>
public static class SpriteNames
{
    /// <summary>Texture pixels per world unit of every room sprite.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>Texture pixels per design pixel of the UI sprites.</summary>
    public const float UiScale = 1f;

    // ---- UI: panels and bars (all sliced) ----

    /// <summary>Cream panel with a soft brown rim; sliced. Natural size 160 × 160.</summary>
    public const string Panel = "ui/panel";
    /// <summary>Lighter inset area inside a panel (lists, texts); sliced. 96 × 96.</summary>
    public const string PanelInner = "ui/panel/inner";
    /// <summary>Title plate on top of a panel (teal, rounded); sliced. 240 × 72.</summary>
    public const string PanelHeader = "ui/panel/header";
    /// <summary>Top bar behind the money and diamond counters; sliced. 720 × 120.</summary>
    public const string Hud = "ui/hud";
    /// <summary>Counter capsule (money, diamonds) on the top bar; sliced. 240 × 56.</summary>
    public const string Counter = "ui/counter";
    /// <summary>Bottom bar behind the footer buttons; sliced. 720 × 160.</summary>
    public const string Footer = "ui/footer";
    /// <summary>Footer background shown while a song sells (FooterBGSalingImg); sliced. 720 × 160.</summary>
    public const string FooterSelling = "ui/footer/selling";
    /// <summary>Background of a sales card (live and in the song history); sliced. 680 × 150.</summary>
    public const string SalesCard = "ui/salescard";
    /// <summary>Shop list row; sliced. 640 × 140.</summary>
    public const string ListRow = "ui/listrow";
    /// <summary>Rounded square behind a product picture in a list row; sliced. 112 × 112.</summary>
    public const string IconFrame = "ui/iconframe";
    /// <summary>Ribbon banner for announcements (move completed, best record); sliced left/right. 520 × 110.</summary>
    public const string Banner = "ui/banner";
    /// <summary>Frame of the composing time bar; sliced. 400 × 44.</summary>
    public const string TimeBarFrame = "ui/timebar/frame";
    /// <summary>Fill of the composing time bar (drawn inside the frame, 6 px inset); sliced. 388 × 32.</summary>
    public const string TimeBarFill = "ui/timebar/fill";
    /// <summary>Fill of the time bar during a coffee bonus; sliced. 388 × 32.</summary>
    public const string TimeBarFillBonus = "ui/timebar/fill/bonus";
    /// <summary>Speech bubble body for screen-space use; sliced. 120 × 96. The tail is separate.</summary>
    public const string Bubble = "ui/bubble";
    /// <summary>Tail of <see cref="Bubble"/>, points down; its top edge overlaps the bubble's bottom by 6 px. 40 × 30.</summary>
    public const string BubbleTail = "ui/bubble/tail";

    // ---- UI: buttons ----

    /// <summary>Colours of the rectangular buttons.</summary>
    public static readonly IReadOnlyList<string> ButtonColours = ["green", "teal", "coral", "yellow", "purple", "grey", "cream"];

    /// <summary>Colours of the round buttons.</summary>
    public static readonly IReadOnlyList<string> RoundButtonColours = ["teal", "coral", "cream"];

    /// <summary>Rounded rectangular button with a lip below; sliced. 200 × 88 (face 200 × 80, lip 8).</summary>
    public static string Button(string colour) => $"ui/button/{colour}";
    /// <summary>The pressed look of <see cref="Button"/>: same size, the face 6 px lower, no lip.</summary>
    public static string ButtonPressed(string colour) => $"ui/button/{colour}/pressed";
    /// <summary>White hover glaze for the rectangular buttons (draw over the face); sliced. 200 × 88.</summary>
    public const string ButtonHighlight = "ui/button/highlight";
    /// <summary>Round button with a lip, 96 × 102.</summary>
    public static string RoundButton(string colour) => $"ui/button/round/{colour}";
    /// <summary>The pressed look of <see cref="RoundButton"/>.</summary>
    public static string RoundButtonPressed(string colour) => $"ui/button/round/{colour}/pressed";
    /// <summary>White hover glaze for the round buttons. 96 × 102.</summary>
    public const string RoundButtonHighlight = "ui/button/round/highlight";

    /// <summary>The keyboard focus ring, sliced to fit round the focused control. 96 × 96, slices 34.</summary>
    public const string FocusRing = "ui/focus";
    /// <summary>Selected tab (shop views); sliced. 200 × 72.</summary>
    public const string TabOn = "ui/tab/on";
    /// <summary>Unselected tab; sliced. 200 × 72.</summary>
    public const string TabOff = "ui/tab/off";
    /// <summary>Switch, on. 96 × 52.</summary>
    public const string ToggleOn = "ui/toggle/on";
    /// <summary>Switch, off. 96 × 52.</summary>
    public const string ToggleOff = "ui/toggle/off";

    // ---- UI: compose panel and results ----

    /// <summary>Inspiration card face, near-white so the compose panel can tint it; the caption goes in its middle. 150 × 210.</summary>
    public const string CardFront = "ui/card/front";
    /// <summary>Inspiration card back (shown while a hand is dealt). 150 × 210.</summary>
    public const string CardBack = "ui/card/back";
    /// <summary>Glow frame drawn around a picked card. 170 × 230.</summary>
    public const string CardSelect = "ui/card/select";
    /// <summary>Grade seal for a Good song (AishoEfeSpr[0]). 120 × 120.</summary>
    public const string GradeGood = "ui/grade/good";
    /// <summary>Grade seal for a Great song (AishoEfeSpr[1]). 120 × 120.</summary>
    public const string GradeGreat = "ui/grade/great";

    // ---- UI: small pieces ----

    /// <summary>Red notification dot with a white rim. 28 × 28.</summary>
    public const string Badge = "ui/badge";
    /// <summary>Soft dark ellipse; under figures and pieces, or behind popups. 128 × 48.</summary>
    public const string Shadow = "ui/shadow";
    /// <summary>The promotional picture a song share carries. 600 × 400.</summary>
    public const string SharePromo = "share/promo";
    /// <summary>Solid white square for tinted fills (dim overlays, lines). 8 × 8, sliced 2.</summary>
    public const string Pixel = "ui/pixel";
    /// <summary>White radial glow (tint it). 128 × 128.</summary>
    public const string Glow = "ui/glow";
    /// <summary>White light rays behind a new item (NewItemGetObj; tint it, rotate it slowly). 256 × 256.</summary>
    public const string Rays = "ui/rays";
    /// <summary>Backdrop of a house advert's full-screen poster (stretched over the design space). 360 × 640.</summary>
    public const string AdPoster = "ui/ad/poster";
    /// <summary>The house banner's strip; sliced. 640 × 96.</summary>
    public const string AdBannerStrip = "ui/ad/banner";
    /// <summary>Tutorial pointer, pointing down. 72 × 88.</summary>
    public const string Arrow = "ui/arrow";
    /// <summary>Tutorial hand with its index finger up, tapping. 72 × 96.</summary>
    public const string Finger = "ui/finger";

    // ---- Icons, 72 × 72 ----

    /// <summary>All icon names (each "icon/..." 72 × 72 on transparent).</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "icon/money", "icon/diamond", "icon/note", "icon/clock", "icon/share", "icon/settings", "icon/close",
        "icon/shop", "icon/room", "icon/compose", "icon/history", "icon/video", "icon/gift", "icon/check",
        "icon/lock", "icon/sound", "icon/sound/off", "icon/music", "icon/music/off", "icon/star", "icon/cd",
        "icon/coffee", "icon/arrow", "icon/upgrade", "icon/plus", "icon/redraw", "icon/skip", "icon/sales", "icon/move",
        "icon/play", "icon/grade/0", "icon/grade/1", "icon/grade/2", "icon/grade/3",
    ];

    /// <summary>Plays a song's tune (the history rows).</summary>
    public const string IconPlay = "icon/play";

    /// <summary>
    /// The mark of a compatibility grade beside its word and colour: Bad a rain cloud, Normal a note, Good a star,
    /// Great a crown. Their shapes differ, so they tell the grades apart without colour.
    /// </summary>
    public static string GradeIcon(int grade) => $"icon/grade/{Math.Clamp(grade, 0, 3)}";

    public const string IconMoney = "icon/money";
    public const string IconDiamond = "icon/diamond";
    public const string IconNote = "icon/note";
    public const string IconClock = "icon/clock";
    public const string IconShare = "icon/share";
    public const string IconSettings = "icon/settings";
    public const string IconClose = "icon/close";
    public const string IconCoffee = "icon/coffee";
    public const string IconVideo = "icon/video";
    public const string IconGift = "icon/gift";
    public const string IconSales = "icon/sales";
    public const string IconMove = "icon/move";

    /// <summary>Diamond pack pictures of the diamond shop, from small (0) to large. 128 × 128.</summary>
    public static string DiamondPack(int size) => $"icon/diapack/{size}";
    public const int DiamondPackCount = 3;

    // ---- Room ----

    /// <summary>Background of room 0 to 3 (its world rectangle is RoomLayout.Background).</summary>
    public static string RoomBackground(int room) => $"room/{room}/bg";
    /// <summary>The folding table the player composes at in the first room (rooms 1 to 3 use the desk product).</summary>
    public const string FirstRoomDesk = "room/0/desk";
    /// <summary>The stool of the first room (rooms 1 to 3 use the chair product).</summary>
    public const string FirstRoomChair = "room/0/chair";

    /// <summary>
    /// Picture of product 0 to 57, used in the room (furniture and special pieces) and as the shop icon.
    /// The three moves (8, 21, 37) are pictures of the building; they have no place in a room.
    /// For the six upgradable slots this is the base look.
    /// </summary>
    public static string Product(int index) => $"product/{index}";
    /// <summary>The badge of an upgrade in the shop's list: an upward arrow.</summary>
    public const string IconUpgrade = "icon/upgrade";

    /// <summary>The upgraded look of an upgrade product (14, 17, 27, 28, 40, 43).</summary>
    public static string ProductUpgraded(int index) => $"product/{index}/up";
    /// <summary>The products that have an upgraded look.</summary>
    public static readonly IReadOnlyList<int> UpgradeProducts = [14, 17, 27, 28, 40, 43];
    public const int ProductCount = 58;

    /// <summary>World-space speech bubbles above the player (FukidashiSmall, -Mid, -Large); the tail is at the bottom centre.</summary>
    public const string BubbleSmall = "room/bubble/small";
    public const string BubbleMid = "room/bubble/mid";
    public const string BubbleLarge = "room/bubble/large";

    // ---- Player ----
    // Every player sprite shares one canvas (RoomLayout.PlayerSize) and is drawn at the player's
    // position: body frame first, then (after the desk) the two hand sprites on top.

    public const int OutfitCount = 4;
    /// <summary>Idle body frames (breathing, a blink on frame 2); about 4 frames per second.</summary>
    public const int PlayerIdleFrames = 4;
    /// <summary>Talking body frames (mouth), loop while a bubble shows; about 8 per second.</summary>
    public const int PlayerTalkFrames = 3;
    /// <summary>Composing body frames; outfit 2 is the "CreateAloha" sway, outfit 3 the "CreateTycoon" swagger. About 6 per second.</summary>
    public const int PlayerComposeFrames = 4;
    /// <summary>Composing hand frames (tapping the keys; shaka waves for outfit 2; a baton for outfit 3). About 8 per second.</summary>
    public const int PlayerHandComposeFrames = 4;

    public static string PlayerIdle(int outfit, int frame) => $"player/{outfit}/idle/{frame}";
    public static string PlayerTalk(int outfit, int frame) => $"player/{outfit}/talk/{frame}";
    public static string PlayerCompose(int outfit, int frame) => $"player/{outfit}/compose/{frame}";
    /// <summary>The hand on the left of the picture, at rest on the desk (LHandNormal); "right" is the other one.</summary>
    public static string PlayerHandLeft(int outfit) => $"player/{outfit}/hand/left";
    public static string PlayerHandRight(int outfit) => $"player/{outfit}/hand/right";
    public static string PlayerHandLeftCompose(int outfit, int frame) => $"player/{outfit}/hand/left/compose/{frame}";
    public static string PlayerHandRightCompose(int outfit, int frame) => $"player/{outfit}/hand/right/compose/{frame}";
    /// <summary>The fired-up face (FireFaceForBoy), drawn over any body frame.</summary>
    public const string PlayerFireFace = "player/fireface";
    /// <summary>Flames behind the player during a coffee bonus (FireEfeObj), on the player canvas. About 10 per second.</summary>
    public static string FireEffect(int frame) => $"fx/fire/{frame}";
    public const int FireEffectFrames = 4;

    // ---- Cat ----

    /// <summary>The cat sitting (tail sway, a blink on frame 2); about 3 frames per second.</summary>
    public static string CatIdle(int frame) => $"cat/idle/{frame}";
    public const int CatIdleFrames = 4;
    /// <summary>The fire cat of the coffee bonus (FireCatObj); about 10 frames per second.</summary>
    public static string CatFire(int frame) => $"cat/fire/{frame}";
    public const int CatFireFrames = 4;

    // ---- Coffee, gift, celebrations ----

    /// <summary>The drifting coffee cup (steam and a soft glow so it is noticed).</summary>
    public const string CoffeeCup = "coffee/cup";
    /// <summary>The used cup that flies to the player.</summary>
    public const string CoffeeUsed = "coffee/used";
    /// <summary>The gift box in the room.</summary>
    public const string GiftBox = "gift/box";
    /// <summary>The gift box's bubble (a play sign), shown above the box.</summary>
    public const string GiftBubble = "gift/bubble";
    /// <summary>One confetti piece, white (tint it). 24 × 14 design pixels.</summary>
    public const string ConfettiPaper = "confetti/paper";
    /// <summary>Ribbon streamer frames across the top of the screen. 720 × 560 design pixels, about 20 frames per second; play once.</summary>
    public static string Ribbon(int frame) => $"ribbon/{frame}";
    public const int RibbonFrames = 14;
    /// <summary>Tap effect (a note with sparkles), normal; EffectObj[0]. About 12 frames per second.</summary>
    public static string TapEffect(int frame) => $"fx/tap/{frame}";
    /// <summary>Tap effect during a coffee bonus; EffectObj[1].</summary>
    public static string TapEffectBonus(int frame) => $"fx/tap/bonus/{frame}";
    public const int TapEffectFrames = 4;
    /// <summary>A single twinkle star.</summary>
    public const string Sparkle = "fx/sparkle";

    /// <summary>Every sprite name, in a stable order.</summary>
    public static IReadOnlyList<string> All { get; } = BuildAll();

    private static string[] BuildAll()
    {
        var names = new List<string>
        {
            Panel, PanelInner, PanelHeader, Hud, Counter, Footer, FooterSelling, SalesCard, ListRow, IconFrame, Banner,
            TimeBarFrame, TimeBarFill, TimeBarFillBonus, Bubble, BubbleTail,
        };
        foreach (var c in ButtonColours)
        {
            names.Add(Button(c));
            names.Add(ButtonPressed(c));
        }
        names.Add(ButtonHighlight);
        foreach (var c in RoundButtonColours)
        {
            names.Add(RoundButton(c));
            names.Add(RoundButtonPressed(c));
        }
        names.AddRange([RoundButtonHighlight, FocusRing, TabOn, TabOff, ToggleOn, ToggleOff, CardFront, CardBack, CardSelect,
            GradeGood, GradeGreat, Badge, Shadow, Pixel, Glow, Rays, Arrow, SharePromo, AdPoster, AdBannerStrip, Finger]);
        names.AddRange(Icons);
        for (var i = 0; i < DiamondPackCount; i++) names.Add(DiamondPack(i));

        for (var r = 0; r < 4; r++) names.Add(RoomBackground(r));
        names.AddRange([FirstRoomDesk, FirstRoomChair, BubbleSmall, BubbleMid, BubbleLarge]);
        for (var i = 0; i < ProductCount; i++)
        {
            names.Add(Product(i));
            if (UpgradeProducts.Contains(i)) names.Add(ProductUpgraded(i));
        }

        for (var o = 0; o < OutfitCount; o++)
        {
            for (var f = 0; f < PlayerIdleFrames; f++) names.Add(PlayerIdle(o, f));
            for (var f = 0; f < PlayerTalkFrames; f++) names.Add(PlayerTalk(o, f));
            for (var f = 0; f < PlayerComposeFrames; f++) names.Add(PlayerCompose(o, f));
            names.Add(PlayerHandLeft(o));
            names.Add(PlayerHandRight(o));
            for (var f = 0; f < PlayerHandComposeFrames; f++)
            {
                names.Add(PlayerHandLeftCompose(o, f));
                names.Add(PlayerHandRightCompose(o, f));
            }
        }
        names.Add(PlayerFireFace);
        for (var f = 0; f < FireEffectFrames; f++) names.Add(FireEffect(f));
        for (var f = 0; f < CatIdleFrames; f++) names.Add(CatIdle(f));
        for (var f = 0; f < CatFireFrames; f++) names.Add(CatFire(f));

        names.AddRange([CoffeeCup, CoffeeUsed, GiftBox, GiftBubble, ConfettiPaper]);
        for (var f = 0; f < RibbonFrames; f++) names.Add(Ribbon(f));
        for (var f = 0; f < TapEffectFrames; f++) names.Add(TapEffect(f));
        for (var f = 0; f < TapEffectFrames; f++) names.Add(TapEffectBonus(f));
        names.Add(Sparkle);
        return [.. names];
    }
}
