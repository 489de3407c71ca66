using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Sales;

/// <summary>
/// Sales: the sales card template above the footer and the song history panel with its header button. The
/// numbers are design-space pixels.
/// </summary>
public static class SalesScene
{
    public const string SongSalesFooterName = "SongSalesFooter";
    public const string SalesCardTemplateName = "SongSalesFooterBGPre";
    public const string OldSongDataPanelName = "OldSongDataPanel";
    public const string OldSongDataBtnName = "OldSongDataBtn";

    // The cards stand just above the footer (the banner space is under its buttons).
    private const float SalesCardsBottom = FooterScene.FooterTop + 6f;
    private const float CardWidth = 680f;

    /// <summary>The history window's width: the shop window's (the screen less 18 on each side).</summary>
    private const float HistoryWidth = 684f;
    private const float CardHeight = 124f;
    private const float CardGap = 8f;

    // Two or more cards at once would cover the musician: the stack shrinks and a newer card tucks over
    // the older one's empty top margin.
    private const float StackScale = 0.82f;
    private const float StackTuck = 6f;

    /// <summary>Left edge of the card's texts, clear of its coloured edge.</summary>
    private const float TextLeft = 30f;

    /// <summary>The grade's mark before the data line.</summary>
    private const float GradeMarkSize = 28f;

    /// <summary>Left edge of a live card's share button, between the countdown and the extra sales' figure.</summary>
    private const float ShareLeft = 236f;

    /// <summary>Width of the copies-sold figure at the card's top right.</summary>
    private const float FigureWidth = 230f;

    /// <summary>The title's own width: from the text edge to just short of the figure.</summary>
    private const float TitleWidth = CardWidth - TextLeft - 18f - FigureWidth - 12f;

    private static readonly Color CardTint = Color.FromHex("#F9E2BA");
    private static readonly Color Ink = Color.FromHex("#5B3A29");
    private static readonly Color SoftInk = Color.FromHex("#8A5A3C");
    private static readonly Color DeepOrange = Color.FromHex("#D9661A");

    /// <summary>What the other parts need of the sales part: the button that opens the song history.</summary>
    public sealed record Parts(Button HistoryButton);

    public static Parts Build(MainSceneContext ctx, GameDataManager data, CreateManager create, HeaderScene.Parts header, FooterScene.Parts footerParts)
    {
        var footer = footerParts.SalesBand;
        UiKit.Place(footer, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(CardWidth, CardHeight), new Vector2(0f, SalesCardsBottom));

        var card = BuildSalesCard(footer);
        var stack = footer.AddComponent<SalesCardStack>();
        stack.Template = card;
        stack.Pitch = CardHeight + CardGap;
        stack.Overlap = CardGap + StackTuck;
        stack.CompactScale = StackScale;

        create.SalesFooter.Band = footer;
        create.SalesFooter.CardTemplate = card;

        BuildOldSongPanel(ctx, data, card);
        return new Parts(BuildOldSongOpenButton(header, data));
    }

    /// <summary>
    /// The sales card template (hidden): the release and the history both copy it. The art kit's card with its
    /// coloured edge; on the left the title, the topics and the countdown, on the right the copies sold and the
    /// extra-sales button.
    /// </summary>
    private static SceneObject BuildSalesCard(SceneObject parent)
    {
        var card = UiKit.Ui(parent, SalesCardTemplateName);
        UiKit.Place(card, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(CardWidth, CardHeight), Vector2.Zero);
        UiSkin.Sliced(card, SpriteNames.SalesCard);

        var clear = UiKit.Ui(card, "ClearPanel");
        clear.Rect!.Stretch(16, 6, 6, 6);
        var clearImage = UiKit.Fill(clear, CardTint.WithAlpha(0.35f), 14f);
        clearImage.RaycastTarget = false;

        // The title keeps to the left of the copies sold: a long one shrinks to a readable size, then ends in "…".
        var title = UiKit.Label(card, "SongTitleText", string.Empty, 28, Ink, bold: true, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        UiKit.Place(title.Owner, UiKit.TopLeft, UiKit.TopLeft, new Vector2(TitleWidth, 38), new Vector2(TextLeft, -10));

        // It follows the card's width (history rows are narrower than a live card), keeping its gap to the figure.
        var titleRect = title.Owner.Rect!;
        titleRect.AnchorMax = new Vector2(1f, 1f);
        titleRect.SizeDelta = new Vector2(TitleWidth - CardWidth, 38);
        title.Wrap = false;
        title.MinFontSize = 18;
        title.Owner.AddComponent<EllipsisFit>().Target = title;
        // The grade's mark leads the data line and hides with it (the history's money view shows neither).
        var dataLine = UiKit.Label(card, "SongDataText", string.Empty, 22, SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        UiKit.Place(dataLine.Owner, UiKit.TopLeft, UiKit.TopLeft, new Vector2(410 - GradeMarkSize - 4, 30), new Vector2(TextLeft + GradeMarkSize + 4, -48));
        var gradeMark = dataLine.Owner.AddComponent<GradeMark>();
        gradeMark.Icon = UiKit.Icon(dataLine.Owner, "GradeMark", SpriteNames.GradeIcon(0), UiKit.MiddleLeft, UiKit.MiddleRight, GradeMarkSize, new Vector2(-4, 0));
        gradeMark.Show(-1);

        var earning = UiKit.Label(card, "SongEarningText", string.Empty, 30, Color.White, bold: true, align: TextAnchor.MiddleRight, minFontSize: 14, wrap: false);
        UiKit.Place(earning.Owner, UiKit.TopRight, UiKit.TopRight, new Vector2(FigureWidth, 42), new Vector2(-18, -6));
        var outline = earning.Owner.AddComponent<CircleOutline>();
        outline.EffectColor = Color.Black;
        outline.Distance = 2f;
        outline.Copies = 8;

        var money = UiKit.Ui(card, "SongMoneyText");
        UiKit.Place(money, UiKit.TopRight, UiKit.TopRight, new Vector2(230, 40), new Vector2(-18, -44));
        var cost = money.AddComponent<CostTextCtrl>();
        cost.MoneyImg = UiKit.Icon(money, "MoneyImg", SpriteNames.IconMoney, UiKit.MiddleLeft, UiKit.MiddleLeft, 32f, new Vector2(0f, 0f)).Owner;
        cost.DiaImg = UiKit.Icon(money, "DiaImg", SpriteNames.IconDiamond, UiKit.MiddleLeft, UiKit.MiddleLeft, 32f, new Vector2(0f, 0f)).Owner;
        cost.CostText = UiKit.Label(money, "CostText", string.Empty, 28, Ink, bold: true, align: TextAnchor.MiddleRight, minFontSize: 14, wrap: false);
        cost.CostText.Owner.Rect!.Stretch(left: 38);
        money.SetActive(false);

        var fxTarget = UiKit.Ui(card, "FxTarget");
        UiKit.Place(fxTarget, UiKit.TopRight, UiKit.Centre, new Vector2(10, 10), new Vector2(-133, -27));

        var sec = UiKit.Label(card, "SecText", string.Empty, 22, SoftInk, align: TextAnchor.MiddleLeft, minFontSize: 14, wrap: false);
        // The bottom row from the left: the countdown, the share button, the extra sales' figure and their button.
        UiKit.Place(sec.Owner, UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(ShareLeft - TextLeft - 6, 32), new Vector2(TextLeft, 8));

        var share = UiKit.Ui(card, "ShareBtn");
        // Small on the live card, under the data line; the history's rows give it the full size at their right end.
        UiKit.Place(share, UiKit.BottomLeft, UiKit.BottomLeft, new Vector2(42, 45), new Vector2(ShareLeft, 4));
        var shareButton = share.AddComponent<Button>();
        UiSkin.RoundButton(share, "teal");
        var shareIcon = UiKit.Ui(share, "Icon");
        shareIcon.Rect!.AnchorMin = new Vector2(0.2f, 0.18f);
        shareIcon.Rect.AnchorMax = new Vector2(0.8f, 0.78f);
        shareIcon.Rect.SizeDelta = Vector2.Zero;
        UiSkin.Picture(shareIcon, SpriteNames.IconShare).RaycastTarget = false;
        var shareOldPos = UiKit.Ui(card, "ShareBtnOldPos");
        UiKit.Place(shareOldPos, UiKit.BottomRight, UiKit.BottomRight, new Vector2(52, 56), new Vector2(-18, 8));

        // Only the history's rows play their song's tune; the live card is busy with its sales.
        var play = UiKit.Ui(card, OldSongListView.PlayButtonName);
        UiKit.Place(play, UiKit.BottomRight, UiKit.BottomRight, new Vector2(52, 56), new Vector2(-80, 8));
        play.AddComponent<Button>();
        UiSkin.RoundButton(play, "teal");
        var playIcon = UiKit.Ui(play, "Icon");
        playIcon.Rect!.SizeDelta = new Vector2(40, 40);
        playIcon.Rect.AnchoredPosition = new Vector2(0, 2);
        UiSkin.Picture(playIcon, SpriteNames.IconPlay).RaycastTarget = false;
        play.SetActive(false);

        var extendGlow = UiKit.Ui(card, "ExtendAnimWrap");
        UiKit.Place(extendGlow, UiKit.BottomRight, UiKit.BottomRight, new Vector2(248, 106), new Vector2(8, -14));
        var glow = UiSkin.Sliced(extendGlow, SpriteNames.Glow);
        glow.Type = ImageType.Simple;
        glow.Color = Color.FromHex("#FFC94A");
        glow.RaycastTarget = false;
        extendGlow.SetActive(false);

        var extend = UiKit.Ui(card, "ExtendBtn");
        UiKit.Place(extend, UiKit.BottomRight, UiKit.BottomRight, new Vector2(200, 58), new Vector2(-16, 10));
        var extendButton = extend.AddComponent<Button>();
        UiSkin.Button(extend, "coral");
        var extendText = UiKit.Label(extend, "ExtendText", string.Empty, 20, Color.White, bold: true, align: TextAnchor.MiddleCenter, minFontSize: 14, wrap: false);
        UiKit.Place(extendText.Owner, UiKit.TopCentre, UiKit.TopCentre, new Vector2(184, 26), new Vector2(0, -3));
        var diaCost = UiKit.Ui(extend, "ExtendDiaCostText");
        UiKit.Place(diaCost, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(184, 24), new Vector2(0, 8));
        var diaCtrl = diaCost.AddComponent<DiaCostTextCtrl>();
        diaCtrl.diaImg = UiKit.Icon(diaCost, "DiaImg", SpriteNames.IconDiamond, UiKit.MiddleLeft, UiKit.MiddleLeft, 24f, new Vector2(62f, 0f)).Owner;
        diaCtrl.diaCostText = UiKit.Label(diaCost, "DiaCostText", string.Empty, 20, Color.White, bold: true, align: TextAnchor.MiddleCenter, minFontSize: 14, wrap: false);
        diaCtrl.diaCostText.Owner.Rect!.Stretch(left: 0);
        // What the extra sales add: on the bottom row, just left of their button.
        var plusFive = UiKit.Label(extend, "PlusFiveSecText", string.Empty, 22, DeepOrange, bold: true, align: TextAnchor.MiddleRight, minFontSize: 14, wrap: false);
        UiKit.Place(plusFive.Owner, UiKit.MiddleLeft, UiKit.MiddleRight, new Vector2(120, 30), new Vector2(-8, -12));

        var best = UiKit.Ui(card, SalesManager.DownUpAnimWrapName);
        UiKit.Place(best, UiKit.TopRight, UiKit.BottomRight, new Vector2(260, 46), new Vector2(-20, -2));
        UiKit.Fill(best, Color.FromHex("#FFC94A"), 23f).RaycastTarget = false;
        best.AddComponent<DownUpAnimCtrl>();
        var bestText = UiKit.Label(best, "BestRecordText", string.Empty, 28, Color.FromHex("#7A3E00"), bold: true, align: TextAnchor.MiddleCenter, minFontSize: 14, wrap: false);
        bestText.Owner.Rect!.Stretch(8, 0, 8, 0);
        best.SetActive(false);

        var fx = UiKit.Ui(card, "ExtraSalesFx");
        UiKit.Place(fx, UiKit.BottomRight, UiKit.Centre, new Vector2(220, 40), new Vector2(-116, 44));
        var fxCtrl = fx.AddComponent<ExtraSalesFxCtrl>();
        fxCtrl.thisCG = fx.AddComponent<CanvasGroup>();
        fxCtrl.thisCG.BlocksRaycasts = false;
        fxCtrl.fxText = UiKit.Label(fx, "FxText", string.Empty, 28, DeepOrange, bold: true, align: TextAnchor.MiddleCenter, minFontSize: 14, wrap: false);
        fxCtrl.fxText.Owner.Rect!.Stretch();
        UiKit.Outline(fxCtrl.fxText, Color.White);
        fx.SetActive(false);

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
        sales.allText = [title, dataLine, earning, cost.CostText, sec, extendText, diaCtrl.diaCostText, plusFive, bestText, fxCtrl.fxText];

        card.SetActive(false);
        return card;
    }

    /// <summary>The song history: a scrolling list of rows copied from the sales card, a copies/money toggle and a close button.</summary>
    private static void BuildOldSongPanel(MainSceneContext ctx, GameDataManager data, SceneObject rowTemplate)
    {
        var panel = UiKit.Stretched(ctx.Panels, OldSongDataPanelName);
        panel.AddComponent<Image>().Color = UiKit.Backdrop;

        var window = UiKit.Ui(panel, "OldSongWindow");
        // As wide as the shop's window, so its close button stays inside the screen; the rows take its width.
        UiKit.Place(window, UiKit.Centre, UiKit.Centre, new Vector2(HistoryWidth, 980), new Vector2(0, -14));
        UiSkin.Panel(window);
        PanelAnim.Attach(panel, window);

        var title = UiKit.TitlePlate(window, "OldSongPanelTitle", string.Empty, 360, 38);
        UiKit.Localize(title, "SongData");
        UiKit.CloseButton(window, "OldSongCloseBtn", data.CloseOldSongDataPanel);

        // The toggle says what the rows would show instead: copies or money.
        var toggle = UiKit.MakeButton(window, "OldSongDispBtn", UiKit.Neutral, new Vector2(250, 80));
        UiKit.Place(toggle.Owner, UiKit.TopRight, UiKit.TopRight, new Vector2(250, 80), new Vector2(-36, -62));
        toggle.AddListener(data.ChangeOldSongDisplayData);
        UiKit.Icon(toggle.Owner, "OldSongDispIcon", "icon/sales", UiKit.MiddleLeft, UiKit.Centre, 44, new Vector2(40, UiKit.Lip / 2));
        var dispText = UiKit.ButtonLabel(toggle.Owner, "OldSongDispText", string.Empty, UiKit.Neutral, 28, left: 68, right: 14);

        var scrollObj = UiKit.Ui(window, "OldSongScroll");
        scrollObj.Rect!.Stretch(14, 26, 14, 156);
        var viewport = UiKit.Stretched(scrollObj, "OldSongViewport");
        // The whole list area takes the pointer, so a drag that starts between two rows still scrolls it.
        UiKit.Inner(viewport).RaycastTarget = true;
        viewport.AddComponent<RectMask>();
        var wrap = UiKit.Rect(viewport, "OldSongListWrap", UiKit.TopLeft, UiKit.TopRight, UiKit.TopCentre, Vector2.Zero, Vector2.Zero);
        var scroll = scrollObj.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = wrap;
        var list = scrollObj.AddComponent<OldSongListView>();
        list.Scroll = scroll;
        list.RowTemplate = rowTemplate;
        list.RowHeight = CardHeight;
        list.RowSpacing = CardGap;
        list.PaddingTop = 12f;
        list.PaddingBottom = 12f;

        var nothing = UiKit.Label(window, GameDataManager.NothingTextName, string.Empty, 32, UiKit.SoftInk, align: TextAnchor.MiddleCenter, minFontSize: 14, wrap: false);
        UiKit.Place(nothing.Owner, UiKit.Centre, UiKit.Centre, new Vector2(600, 90), new Vector2(0, -60));
        UiKit.Localize(nothing, "NoSongData");

        panel.SetActive(false);
        data.OldSongDataPanel = panel;
        data.OldSongListWrap = wrap;
        data.OldSongDispText = dispText;
        data.OldSongList = list;
    }

    /// <summary>Opens the song history: a round button in the header, left of the settings button, named on hover.</summary>
    private static Button BuildOldSongOpenButton(HeaderScene.Parts header, GameDataManager data)
    {
        var open = UiKit.RoundIconButton(header.Bar, OldSongDataBtnName, "icon/history", header.SecondButtonPosition);
        var button = open.GetComponent<Button>()!;
        button.AddListener(data.OpenOldSongDataPanel);
        var text = UiKit.HoverCaptionLabel(open, "Text", "曲データ");
        UiKit.Localize(text, "SongData");
        return button;
    }
}
