/*
 * Builds the hidden sales card, the song history window whose rows reuse that card, and the header
 * button that opens the window. BuildSales hands over to SalesScene.Build, which makes the card
 * first and then passes the same object to the card stack, to CreateManager and to the history
 * list, so a change to the card reaches all three. The code here creates objects, places them and
 * stores references in SalesManager, GameDataManager and the views; the history's buttons call
 * straight into GameDataManager. The managers and the layers in the context must therefore exist
 * before BuildSales runs.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Tweening;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

/// <summary>Sales: the sales card template above the footer and the song history panel.</summary>
public static partial class MainScene
{
    public const string SongSalesFooterName = "SongSalesFooter";
    public const string SalesCardTemplateName = "SongSalesFooterBGPre";
    public const string OldSongDataPanelName = "OldSongDataPanel";
    public const string OldSongDataBtnName = "OldSongDataBtn";

    static partial void BuildSales(MainSceneContext ctx) => SalesScene.Build(ctx);

    /// <summary>Layout and wiring of the sales objects; the numbers are design-space pixels.</summary>
    private static class SalesScene
    {
        // The cards stand just above the footer (the banner space is under its buttons).
        private const float SalesCardsBottom = FooterTop + 6f;
        /// <summary>
        /// The history depends on this width too: its window is 28 wider, which the scroll area's
        /// two side insets of 14 use up, leaving rows of exactly 680.
        /// </summary>
        private const float CardWidth = 680f;
        private const float CardHeight = 124f;
        private const float CardGap = 8f;

        // Two or more cards at once would cover the musician: the stack shrinks and a newer card tucks over
        // the older one's empty top margin.
        private const float StackScale = 0.82f;
        /// <summary>
        /// Added to CardGap for the stack's overlap because the pitch already contains the gap: a
        /// pitch of 124 + 8 = 132 less an overlap of 8 + 6 = 14 gives 118, which is 6 less than a
        /// card's height.
        /// </summary>
        private const float StackTuck = 6f;

        /// <summary>Left edge of the card's texts, clear of its coloured edge.</summary>
        private const float TextLeft = 30f;

        /// <summary>Width of the copies-sold figure at the card's top right.</summary>
        private const float FigureWidth = 230f;

        /// <summary>The title's own width: from the text edge to just short of the figure.</summary>
        private const float TitleWidth = CardWidth - TextLeft - 18f - FigureWidth - 12f;

        private static readonly Color CardTint = Color.FromHex("#F9E2BA");
        private static readonly Color Ink = Color.FromHex("#5B3A29");
        private static readonly Color SoftInk = Color.FromHex("#8A5A3C");
        private static readonly Color DeepOrange = Color.FromHex("#D9661A");
        private static readonly Color Cocoa = Color.FromHex("#8C5A3C");
        private static readonly Color Shell = Color.FromHex("#FBEBD0");
        private static readonly Color ListBed = Color.FromHex("#F3DDBB");

        /// <summary>
        /// The card has to come before everything that takes it as a template. CreateManager is
        /// optional and its wiring is skipped when it is missing, while GameDataManager is
        /// required, since the history panel and its open button both bind to its methods.
        /// </summary>
        public static void Build(MainSceneContext ctx)
        {
            // An object of this name already under the footer is reused and otherwise one is
            // created; the rect settings below apply in both cases and overwrite what a reused
            // object had.
            var footer = ctx.Footer.FindDeep(SongSalesFooterName) ?? Ui(ctx.Footer, SongSalesFooterName);
            var footerRect = footer.Rect!;
            footerRect.AnchorMin = new Vector2(0.5f, 0f);
            footerRect.AnchorMax = new Vector2(0.5f, 0f);
            footerRect.Pivot = new Vector2(0.5f, 0f);
            // The footer object is exactly one card in size and grows from its bottom centre, so
            // the card, anchored at the same point with no offset, covers it.
            footerRect.SizeDelta = new Vector2(CardWidth, CardHeight);
            footerRect.AnchoredPosition = new Vector2(0f, SalesCardsBottom);

            var card = BuildSalesCard(footer);
            var stack = footer.AddComponent<SalesCardStack>();
            stack.Template = card;
            stack.Pitch = CardHeight + CardGap;
            stack.Overlap = CardGap + StackTuck;
            stack.CompactScale = StackScale;

            if (ctx.Managers.Find("CreateManager")?.GetComponent<CreateManager>() is { } create)
            {
                create.SongSalesFooter = footer;
                create.SongSalesFooterBGPre = card;
            }

            var data = ctx.Managers.Find("GameDataManager")!.RequireComponent<GameDataManager>();
            BuildOldSongPanel(ctx, data, card);
            BuildOldSongOpenButton(ctx, data);
        }

        /// <summary>
        /// The sales card template (hidden): the release and the history both copy it. The art kit's card with its
        /// coloured edge; on the left the title, the topics and the countdown, on the right the copies sold and the
        /// extra-sales button.
        /// </summary>
        private static SceneObject BuildSalesCard(SceneObject parent)
        {
            var card = Ui(parent, SalesCardTemplateName);
            // Place in this class takes the offset before the size, the reverse of PanelKit.Place.
            // Both are Vector2, so swapped arguments still compile and only show as a wrong
            // layout.
            Place(card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(CardWidth, CardHeight));
            UiSkin.Sliced(card, SpriteNames.SalesCard);

            var clear = Ui(card, "ClearPanel");
            // Stretch takes its insets as left, bottom, right, top. The wider 16 at the left keeps
            // this wash off the card's coloured edge.
            clear.Rect!.Stretch(16, 6, 6, 6);
            var clearImage = Paint(clear.AddComponent<Image>(), CardTint.WithAlpha(0.35f), 14f);
            clearImage.RaycastTarget = false;

            // The title keeps to the left of the copies sold: a long one shrinks to a readable size, then ends in "…".
            var title = Label(card, "SongTitleText", 28, Ink, TextAnchor.MiddleLeft, bold: true);
            // With a width of 680 - 30 - 18 - 230 - 12 = 390 the title runs from x 30 to 420, and
            // the copies-sold figure starts at 680 - 18 - 230 = 432. Vertically it covers 10 to 48
            // below the top edge, where the next line begins.
            Place(title.Owner, TopLeft, TopLeft, new Vector2(TextLeft, -10), new Vector2(TitleWidth, 38));
            title.Wrap = false;
            // Raises the floor of 14 that Label sets, so a long title is cut off before it becomes
            // too small to read.
            title.MinFontSize = 18;
            title.Owner.AddComponent<EllipsisFit>().Target = title;
            var dataLine = Label(card, "SongDataText", 22, SoftInk, TextAnchor.MiddleLeft);
            Place(dataLine.Owner, TopLeft, TopLeft, new Vector2(TextLeft, -48), new Vector2(410, 30));

            var earning = Label(card, "SongEarningText", 30, Color.White, TextAnchor.MiddleRight, bold: true);
            Place(earning.Owner, TopRight, TopRight, new Vector2(-18, -6), new Vector2(FigureWidth, 42));
            var outline = earning.Owner.AddComponent<CircleOutline>();
            outline.EffectColor = Color.Black;
            outline.Distance = 2f;
            outline.Copies = 8;

            var money = Ui(card, "SongMoneyText");
            Place(money, TopRight, TopRight, new Vector2(-18, -44), new Vector2(230, 40));
            var cost = money.AddComponent<CostTextCtrl>();
            // Both icons stand on the same spot, so only one of them should be visible at a time.
            // The amount starts 38 from the left: 32 for the icon and 6 of air.
            cost.MoneyImg = Icon(money, "MoneyImg", SpriteNames.IconMoney, size: 32f, x: 0f);
            cost.DiaImg = Icon(money, "DiaImg", SpriteNames.IconDiamond, size: 32f, x: 0f);
            cost.CostText = Label(money, "CostText", 28, Ink, TextAnchor.MiddleRight, bold: true);
            cost.CostText.Owner.Rect!.Stretch(left: 38);
            money.SetActive(false);

            var fxTarget = Ui(card, "FxTarget");
            // The centre of the copies-sold figure, worked out by hand from its placement: 18 +
            // 230 / 2 = 133 from the right and 6 + 42 / 2 = 27 from the top. Move or resize the
            // figure and these numbers must follow.
            Place(fxTarget, TopRight, Centre, new Vector2(-133, -27), new Vector2(10, 10));

            var sec = Label(card, "SecText", 22, SoftInk, TextAnchor.MiddleLeft);
            Place(sec.Owner, BottomLeft, BottomLeft, new Vector2(TextLeft, 8), new Vector2(300, 32));

            var share = Ui(card, "ShareBtn");
            Place(share, BottomLeft, BottomLeft, new Vector2(340, 8), new Vector2(52, 56));
            var shareButton = share.AddComponent<Button>();
            UiSkin.RoundButton(share, "teal");
            var shareIcon = Ui(share, "Icon");
            shareIcon.Rect!.SizeDelta = new Vector2(32, 32);
            shareIcon.Rect.AnchoredPosition = new Vector2(0, 2);
            UiSkin.Picture(shareIcon, SpriteNames.IconShare).RaycastTarget = false;
            // A bare rect without a picture, the same size as the share button. It overlaps the
            // area of the extra-sales button, which covers 16 to 216 from the right edge.
            var shareOldPos = Ui(card, "ShareBtnOldPos");
            Place(shareOldPos, BottomRight, BottomRight, new Vector2(-18, 8), new Vector2(52, 56));

            // Created before the button so that it is drawn behind it. Its rect exceeds the
            // button's by 24 on all four sides, for example 240 - 216 at the left and 92 - 68 at
            // the top, so the two placements must change together.
            var extendGlow = Ui(card, "ExtendAnimWrap");
            Place(extendGlow, BottomRight, BottomRight, new Vector2(8, -14), new Vector2(248, 106));
            var glow = UiSkin.Sliced(extendGlow, SpriteNames.Glow);
            // Replaces the sliced mode set by the call above, so the glow is stretched as one
            // picture instead of keeping fixed corners.
            glow.Type = ImageType.Simple;
            glow.Color = Color.FromHex("#FFC94A");
            glow.RaycastTarget = false;
            extendGlow.SetActive(false);

            var extend = Ui(card, "ExtendBtn");
            Place(extend, BottomRight, BottomRight, new Vector2(-16, 10), new Vector2(200, 58));
            var extendButton = extend.AddComponent<Button>();
            UiSkin.Button(extend, "coral");
            var extendText = Label(extend, "ExtendText", 20, Color.White, TextAnchor.MiddleCenter, bold: true);
            Place(extendText.Owner, TopCentre, TopCentre, new Vector2(0, -3), new Vector2(184, 26));
            var diaCost = Ui(extend, "ExtendDiaCostText");
            // The bottom offset of 8 equals PanelKit.Lip, which keeps the price on the button's
            // face and off its lip.
            Place(diaCost, BottomCentre, BottomCentre, new Vector2(0, 8), new Vector2(184, 24));
            var diaCtrl = diaCost.AddComponent<DiaCostTextCtrl>();
            diaCtrl.diaImg = Icon(diaCost, "DiaImg", SpriteNames.IconDiamond, size: 24f, x: 62f);
            diaCtrl.diaCostText = Label(diaCost, "DiaCostText", 20, Color.White, TextAnchor.MiddleCenter, bold: true);
            diaCtrl.diaCostText.Owner.Rect!.Stretch(left: 0);
            // What the extra sales add: on the bottom row, just left of their button.
            var plusFive = Label(extend, "PlusFiveSecText", 22, DeepOrange, TextAnchor.MiddleRight, bold: true);
            // Anchored to the button's left edge with its own right edge as pivot, so it ends 8
            // outside the button. As a child of the button it moves and hides with it.
            Place(plusFive.Owner, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-8, -12), new Vector2(120, 30));

            var best = Ui(card, SalesManager.DownUpAnimWrapName);
            // The bottom pivot on the card's top edge makes the banner stand above the card,
            // overlapping it by 2. The corner radius of 23 is half its height, which rounds the
            // ends fully.
            Place(best, TopRight, BottomRight, new Vector2(-20, -2), new Vector2(260, 46));
            Paint(best.AddComponent<Image>(), Color.FromHex("#FFC94A"), 23f).RaycastTarget = false;
            best.AddComponent<DownUpAnimCtrl>();
            var bestText = Label(best, "BestRecordText", 28, Color.FromHex("#7A3E00"), TextAnchor.MiddleCenter, bold: true);
            bestText.Owner.Rect!.Stretch(8, 0, 8, 0);
            best.SetActive(false);

            var fx = Ui(card, "ExtraSalesFx");
            // Centred across the extra-sales button: 16 + 200 / 2 = 116 from the right edge.
            Place(fx, BottomRight, Centre, new Vector2(-116, 44), new Vector2(220, 40));
            var fxCtrl = fx.AddComponent<ExtraSalesFxCtrl>();
            fxCtrl.thisCG = fx.AddComponent<CanvasGroup>();
            // The effect lies over the extra-sales button, so it must let taps through to it.
            fxCtrl.thisCG.BlocksRaycasts = false;
            fxCtrl.fxText = Label(fx, "FxText", 28, DeepOrange, TextAnchor.MiddleCenter, bold: true);
            fxCtrl.fxText.Owner.Rect!.Stretch();
            var fxOutline = fxCtrl.fxText.Owner.AddComponent<CircleOutline>();
            fxOutline.EffectColor = Color.White;
            fx.SetActive(false);

            // Added once the parts exist, because the lines below only hand over references. A
            // part that SalesManager needs has to be assigned here as well as built above.
            var sales = card.AddComponent<SalesManager>();
            sales.SongEarningText = earning;
            sales.earningTextOL = outline;
            sales.ShareBtn = shareButton;
            sales.SecText = sec;
            sales.BestRecordText = bestText;
            sales.PlusFiveSecText = plusFive;
            sales.ExtendBtn = extendButton;
            sales.ExtendText = extendText;
            sales.ExtendDiaCostText = diaCtrl;
            sales.ExtendAnimWrap = extendGlow;
            sales.extraSalesFx = fxCtrl;
            sales.FxTarget = fxTarget.Transform;
            // Holds every text built for the card, so a new label has to be added by hand. The
            // title and the topics line have no field of their own among these assignments and
            // reach SalesManager only through this array.
            sales.allText = [title, dataLine, earning, cost.CostText, sec, extendText, diaCtrl.diaCostText, plusFive, bestText, fxCtrl.fxText];

            // Keeps the template itself from showing in the footer beside its copies.
            card.SetActive(false);
            return card;
        }

        /// <summary>The song history: a scrolling list of rows copied from the sales card, a copies/money toggle and a close button.</summary>
        private static void BuildOldSongPanel(MainSceneContext ctx, GameDataManager data, SceneObject rowTemplate)
        {
            // Repeats the steps of PanelKit.Modal by hand because this window also needs an offset
            // from the centre; as there, the panel is hidden before it is used.
            var panel = Ui(ctx.Panels, OldSongDataPanelName);
            panel.Rect!.Stretch();
            panel.AddComponent<Image>().Color = PanelKit.Backdrop;

            var window = Ui(panel, "OldSongWindow");
            // As wide as the screen allows: the rows are full sales cards.
            Place(window, Centre, Centre, new Vector2(0, -14), new Vector2(CardWidth + 28, 980));
            UiSkin.Panel(window);
            PanelAnim.Attach(panel, window);

            var title = PanelKit.TitlePlate(window, "OldSongPanelTitle", string.Empty, 360, 38);
            // The title is authored empty and gets its wording through OldSongCaption and this
            // key, where the shared notices use LocalizeText.
            title.Owner.AddComponent<OldSongCaption>().langID = "SongData";
            PanelKit.CloseButton(window, "OldSongCloseBtn", data.CloseOldSongDataPanel);

            // The toggle says what the rows would show instead: copies or money.
            var toggle = PanelKit.MakeButton(window, "OldSongDispBtn", PanelKit.Neutral, new Vector2(250, 80));
            // Place also writes the size, so it has to repeat the one given to MakeButton. The
            // button covers 62 to 142 below the window's top and leaves 14 before the list, which
            // starts at 156.
            Place(toggle.Owner, TopRight, TopRight, new Vector2(-36, -62), new Vector2(250, 80));
            toggle.AddListener(data.ChangeOldSongDisplayData);
            var toggleIcon = PanelKit.Icon(toggle.Owner, "OldSongDispIcon", "icon/sales", 44);
            // Raised by half the lip to sit in the middle of the face: on a button 80 tall with a
            // lip of 8, that is 44 from the bottom instead of 40. The icon ends at 40 + 22 = 62,
            // and the caption starts at 68.
            Place(toggleIcon.Owner, new Vector2(0f, 0.5f), Centre, new Vector2(40, PanelKit.Lip / 2), new Vector2(44, 44));
            var dispText = PanelKit.ButtonLabel(toggle.Owner, "OldSongDispText", string.Empty, PanelKit.Neutral, 28, left: 68, right: 14);
            // No key is set here, unlike on the title, since this wording depends on the display
            // mode; GameDataManager receives the label through OldSongDispText below.
            dispText.Owner.AddComponent<OldSongCaption>();

            var scrollObj = Ui(window, "OldSongScroll");
            scrollObj.Rect!.Stretch(14, 26, 14, 156);
            var viewport = Ui(scrollObj, "OldSongViewport");
            viewport.Rect!.Stretch();
            PanelKit.Inner(viewport);
            viewport.AddComponent<RectMask>();
            var wrap = Ui(viewport, "OldSongListWrap");
            var wrapRect = wrap.Rect!;
            // Pinned to the viewport's top edge with a top pivot, so added height extends
            // downwards and the first row keeps its place. A zero SizeDelta means full viewport
            // width and, for now, no height.
            wrapRect.AnchorMin = new Vector2(0f, 1f);
            wrapRect.AnchorMax = new Vector2(1f, 1f);
            wrapRect.Pivot = new Vector2(0.5f, 1f);
            wrapRect.SizeDelta = Vector2.Zero;
            wrapRect.AnchoredPosition = Vector2.Zero;
            var scroll = scrollObj.AddComponent<ScrollRect>();
            scroll.Viewport = viewport;
            scroll.Content = wrap;
            var list = scrollObj.AddComponent<OldSongListView>();
            list.Scroll = scroll;
            list.RowTemplate = rowTemplate;
            // Rows are copies of the sales card, so height and gap come from the card's constants.
            // Six rows need 12 + 6 * 124 + 5 * 8 + 12 = 808 with both paddings, slightly more than
            // the 980 - 26 - 156 = 798 visible.
            list.RowHeight = CardHeight;
            list.RowSpacing = CardGap;
            list.PaddingTop = 12f;
            list.PaddingBottom = 12f;

            // No reference to this text is handed to GameDataManager below, so the shared name
            // constant is the link between them; it should not be replaced by a literal.
            var nothing = Label(window, GameDataManager.NothingTextName, 32, PanelKit.SoftInk, TextAnchor.MiddleCenter);
            Place(nothing.Owner, Centre, Centre, new Vector2(0, -60), new Vector2(600, 90));
            nothing.Owner.AddComponent<OldSongCaption>().langID = "NoSongData";

            panel.SetActive(false);
            data.OldSongDataPanel = panel;
            data.OldSongListWrap = wrap;
            data.OldSongDispText = dispText;
            data.OldSongList = list;
        }

        /// <summary>Opens the song history: a round button in the header, left of the settings button, named on hover.</summary>
        private static void BuildOldSongOpenButton(MainSceneContext ctx, GameDataManager data)
        {
            // Without a header bar the button goes directly into the header.
            var bar = ctx.Header.FindDeep("HeaderBar") ?? ctx.Header;
            var open = RoundIconButton(bar, OldSongDataBtnName, "icon/history", HeaderSecondButtonPosition);
            // Relies on RoundIconButton having put a Button on the object it returns.
            open.GetComponent<Button>()!.AddListener(data.OpenOldSongDataPanel);
            var text = HoverCaptionLabel(open, "Text", "曲データ");
            text.Owner.AddComponent<OldSongCaption>().langID = "SongData";
        }

        /// <summary>
        /// Anchors and pivots are fractions of a rect measured from its bottom left corner, with y
        /// upwards. Offsets from a top or right anchor are therefore negative when they lead
        /// inwards.
        /// </summary>
        private static readonly Vector2 TopLeft = new(0f, 1f);
        private static readonly Vector2 TopCentre = new(0.5f, 1f);
        private static readonly Vector2 TopRight = new(1f, 1f);
        private static readonly Vector2 Centre = new(0.5f, 0.5f);
        private static readonly Vector2 BottomLeft = new(0f, 0f);
        private static readonly Vector2 BottomCentre = new(0.5f, 0f);
        private static readonly Vector2 BottomRight = new(1f, 0f);

        /// <summary>Anchors an element at one point of its parent, with its own pivot, offset and size.</summary>
        private static void Place(SceneObject o, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
            PanelKit.Place(o, anchor, pivot, size, position);

        /// <summary>
        /// Inside this class it takes the place of the scene's own Label and differs from it: it
        /// accepts no text or language key, so the wording must come later, and it keeps every text
        /// on one line.
        /// </summary>
        private static Text Label(SceneObject parent, string name, float fontSize, Color color, TextAnchor alignment, bool bold = false)
        {
            var o = Ui(parent, name);
            var t = o.AddComponent<Text>();
            t.FontSize = fontSize;
            t.MinFontSize = 14;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
            t.Wrap = false;
            return t;
        }

        /// <summary>
        /// Anchor and pivot are both at the left middle, so x is the icon's left edge, not its
        /// centre as in CostIcon. It returns the object instead of the image because the cost
        /// controls hold their icons as objects.
        /// </summary>
        private static SceneObject Icon(SceneObject parent, string name, string sprite, float size = 36f, float x = 0f)
        {
            var o = Ui(parent, name);
            Place(o, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(size, size));
            UiSkin.Picture(o, sprite).RaycastTarget = false;
            return o;
        }

        /// <summary>
        /// Returns the image it was given, so a caller can switch off its raycasts in the same
        /// statement.
        /// </summary>
        private static Image Paint(Image image, Color color, float cornerRadius)
        {
            image.Color = color;
            image.CornerRadius = cornerRadius;
            return image;
        }
    }
}
