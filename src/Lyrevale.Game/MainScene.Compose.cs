using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Sales;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;

namespace Lyrevale.Game;

/// <summary>
/// Composing: the compose panel (cards and confirmation), the composing bar in the header, the completion panel
/// (roulette and song data), the release banner, the tap-effect templates and the sound switches.
/// </summary>
public static partial class MainScene
{
    static partial void BuildCompose(MainSceneContext ctx)
    {
        var cm = ctx.AddManager<CreateManager>("CreateManager");
        var se = ctx.AddManager<SeManager>("SeManager");

        WireFooter(ctx, cm);
        cm.PlayerAnim = ctx.Room.FindDeep(PlayerBodyName)?.GetComponent<Lyrevale.Engine.Animation.Animator>();
        BuildCreatingBar(ctx, cm);
        BuildCreatePanel(ctx, cm);
        BuildCompletePanel(ctx, cm);
        BuildReleaseBanner(ctx, cm);
        BuildTapEffects(ctx, cm);
        BuildSoundSwitches(ctx, cm, se);
    }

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
        cm.LocalizedLabels.Add((cm.CreateBtnText!, "Compose"));
        cm.LocalizedLabels.Add((footer.FindDeep("FooterRoomBtnText")!.GetComponent<Text>()!, "Room"));
        cm.LocalizedLabels.Add((footer.FindDeep("FooterShopBtnText")!.GetComponent<Text>()!, "Shop"));
        cm.FontRoots.Add(footer.FindDeep("Footer")!);
    }

    private static void BuildCreatePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = MainScene.Ui(ctx.Panels, "CreatePanel");
        panel.Rect!.Stretch();
        ComposeKit.Fill(ComposeKit.Stretched(panel, "CreatePanelDim"), ComposeKit.Dim);
        var body = ComposeKit.Rect(panel, "CreatePanelBody", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 840), new Vector2(0, 30));
        ComposeKit.Fill(body, ComposeKit.Cream, 32);
        var title = ComposeKit.Label(body, "CreatePanelTitle", "SelectTopic", 42, ComposeKit.Ink, bold: true);
        ComposeKit.Place(title, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-180, 70), new Vector2(0, -22));
        cm.LocalizedLabels.Add((title.GetComponent<Text>()!, "SelectTopic"));

        var close = ComposeKit.Button(body, "CloseCreatePanelBtn", new Vector2(72, 72), new Vector2(-16, -16), ComposeKit.Sand, 36);
        ComposeKit.Place(close, new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(72, 72), new Vector2(-16, -16));
        ComposeKit.Label(close, "CloseText", "×", 46, ComposeKit.Ink, bold: true).Rect!.Stretch();
        close.GetComponent<Button>()!.AddListener(cm.PushCreateCloseBtn);

        var contents = MainScene.Ui(body, "ContentsWrap");
        contents.Rect!.Stretch(0, 20, 0, 100);

        // Card view: the caption, four cards in two rows and the redraw button.
        var cards = ComposeKit.Stretched(contents, "CardView");
        var caption = ComposeKit.Label(cards, "SelectInspiNumText", "SelectTwoTopics", 30, ComposeKit.Brown);
        ComposeKit.Place(caption, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 50), Vector2.Zero);
        cm.LocalizedLabels.Add((caption.GetComponent<Text>()!, "SelectTwoTopics"));
        for (var k = 0; k < CreateManager.INSPI_CARD_NUM; k++)
        {
            var x = k % 2 == 0 ? -142f : 142f;
            var y = k < 2 ? 160f : -88f;
            cm.InspiBtns.Add(BuildCard(cards, k, new Vector2(x, y), cm));
        }

        var redraw = ComposeKit.Button(cards, "RedrawBtn", new Vector2(300, 86), new Vector2(0, -282), ComposeKit.Teal, 24);
        var redrawText = ComposeKit.Label(redraw, "RedrawText", "Redraw", 30, ComposeKit.White, bold: true);
        redrawText.Rect!.Stretch(16, 6, 110, 6);
        cm.LocalizedLabels.Add((redrawText.GetComponent<Text>()!, "Redraw"));
        var redrawCost = ComposeKit.DiaCost(redraw, "RedrawDiaCostText", 28, ComposeKit.White);
        redrawCost.Owner.Rect!.Stretch(190, 6, 12, 6);
        redraw.GetComponent<Button>()!.AddListener(cm.PushRedrawBtn);
        redraw.SetActive(false);

        // Confirmation view: both topics and the start button.
        var kakunin = ComposeKit.Stretched(contents, "KakuninView");
        var ask = ComposeKit.Label(kakunin, "KakuninTitle", "DoCompose", 34, ComposeKit.Brown, bold: true);
        ComposeKit.Place(ask, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 80), new Vector2(0, -30));
        cm.LocalizedLabels.Add((ask.GetComponent<Text>()!, "DoCompose"));
        for (var i = 0; i < 2; i++)
        {
            var holder = ComposeKit.Rect(kakunin, "KakuninInspi" + i, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(240, 210), new Vector2(i == 0 ? -150 : 150, 80));
            ComposeKit.Fill(holder, ComposeKit.White, 26);
            ComposeKit.Fill(ComposeKit.Rect(holder, "CardStripe", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-28, 16), new Vector2(0, -14)), ComposeKit.Orange, 8);
            var name = ComposeKit.Label(holder, "KakuninInspiText" + i, string.Empty, 42, ComposeKit.Ink, bold: true);
            name.Rect!.Stretch(14, 14, 14, 36);
            cm.KakuninInspiText[i] = name.GetComponent<Text>();
        }

        ComposeKit.Place(ComposeKit.Label(kakunin, "KakuninCross", "×", 58, ComposeKit.Orange, bold: true), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 80), new Vector2(0, 80));
        var start = ComposeKit.Button(kakunin, "StartCreateBtn", new Vector2(380, 112), new Vector2(0, -180), ComposeKit.Orange, 32);
        var startText = ComposeKit.Label(start, "StartCreateText", "StartCompose", 38, ComposeKit.White, bold: true);
        startText.Rect!.Stretch(16, 8, 16, 8);
        cm.LocalizedLabels.Add((startText.GetComponent<Text>()!, "StartCompose"));
        start.GetComponent<Button>()!.AddListener(cm.StartCreate);
        kakunin.SetActive(false);
        panel.SetActive(false);

        cm.CreatePanel = panel;
        cm.ContentsWrap[0] = cards;
        cm.ContentsWrap[1] = kakunin;
        cm.SelectInspiNumText = caption.GetComponent<Text>();
        cm.RedrawBtn = redraw;
        cm.RedrawDiaCostText = redrawCost;
        cm.FontRoots.Add(panel);
    }

    private static InspiBtnCtrl BuildCard(SceneObject parent, int k, Vector2 position, CreateManager cm)
    {
        var card = ComposeKit.Button(parent, "InspiBtn" + k, new Vector2(264, 226), position, ComposeKit.White, 26);
        var stripe = ComposeKit.Rect(card, "CardStripe", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-30, 16), new Vector2(0, -14));
        ComposeKit.Fill(stripe, ComposeKit.Sand, 8).RaycastTarget = false;
        var name = ComposeKit.Label(card, "InspiName", string.Empty, 44, ComposeKit.Ink, bold: true);
        name.Rect!.Stretch(14, 14, 14, 36);
        var ctrl = card.AddComponent<InspiBtnCtrl>();
        ctrl.inspiBtnImg = card.GetComponent<Image>();
        ctrl.inspiName = name.GetComponent<Text>();
        ctrl.TextInk = ComposeKit.Ink;
        card.GetComponent<Button>()!.AddListener(() => cm.PushInspiBtn(k));
        return ctrl;
    }

    private static void BuildCompletePanel(MainSceneContext ctx, CreateManager cm)
    {
        var panel = MainScene.Ui(ctx.Panels, "CompletePanel");
        panel.Rect!.Stretch();
        ComposeKit.Fill(ComposeKit.Stretched(panel, "CompletePanelDim"), ComposeKit.Dim);
        var body = ComposeKit.Rect(panel, "CompletePanelBody", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(640, 880), new Vector2(0, 30));
        ComposeKit.Fill(body, ComposeKit.Cream, 32);
        var content = ComposeKit.Stretched(body, "CompleteContent");

        // Roulette view.
        var roulette = ComposeKit.Stretched(content, "RouletteView");
        var finished = ComposeKit.Label(roulette, "FinishedText", "Finished", 52, ComposeKit.DeepOrange, bold: true);
        ComposeKit.Place(finished, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-60, 90), new Vector2(0, -40));
        cm.LocalizedLabels.Add((finished.GetComponent<Text>()!, "Finished"));
        var caption = ComposeKit.Label(roulette, "CreateTitleText", "NameYourSong", 32, ComposeKit.Brown);
        ComposeKit.Place(caption, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 60), new Vector2(0, 215));
        cm.LocalizedLabels.Add((caption.GetComponent<Text>()!, "NameYourSong"));
        var slots = ComposeKit.Rect(roulette, "SongTitleWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 250), new Vector2(0, 40));
        ComposeKit.Fill(slots, ComposeKit.White, 26);
        for (var i = 0; i < 2; i++)
        {
            var slot = ComposeKit.Label(slots, "SongTitleText" + i, string.Empty, 46, ComposeKit.Ink, bold: true);
            ComposeKit.Place(slot, new Vector2(0, i == 0 ? 0.5f : 0), new Vector2(1, i == 0 ? 1 : 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-40, -16), Vector2.Zero);
            cm.SongTitleText[i] = slot.GetComponent<Text>();
        }

        var stop = ComposeKit.Button(roulette, "StopBtn", new Vector2(320, 110), new Vector2(0, -215), ComposeKit.Coral, 32);
        var stopText = ComposeKit.Label(stop, "StopText", "Stop", 40, ComposeKit.White, bold: true);
        stopText.Rect!.Stretch(12, 8, 12, 8);
        cm.LocalizedLabels.Add((stopText.GetComponent<Text>()!, "Stop"));
        stop.GetComponent<Button>()!.AddListener(cm.PushSongTitleDeceisionBtn);

        var ok = ComposeKit.Button(roulette, "CreateTitleOKBtn", new Vector2(320, 110), new Vector2(0, -215), ComposeKit.Orange, 32);
        ComposeKit.Label(ok, "OKText", "OK", 42, ComposeKit.White, bold: true).Rect!.Stretch();
        ok.GetComponent<Button>()!.AddListener(cm.TapCreateTitleOK);
        ok.Transform.LocalScale = new Vector3(0, 1, 1);

        // Sharing a song comes with the sharing service; until then the button stays inactive.
        var share = ComposeKit.Button(roulette, "CreateTitleShareBtn", new Vector2(88, 88), new Vector2(232, -215), ComposeKit.Teal, 44);
        share.GetComponent<Image>()!.Enabled = false;
        share.GetComponent<Button>()!.Interactable = false;

        // Song data view.
        var songData = ComposeKit.Stretched(content, "SongDataView");
        var header = ComposeKit.Label(songData, "SongDataHeader", "SongData", 40, ComposeKit.DeepOrange, bold: true);
        ComposeKit.Place(header, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-60, 80), new Vector2(0, -36));
        cm.LocalizedLabels.Add((header.GetComponent<Text>()!, "SongData"));
        var songTitle = ComposeKit.Label(songData, "Title", string.Empty, 46, ComposeKit.Ink, bold: true);
        ComposeKit.Place(songTitle, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(580, 120), new Vector2(0, 250));

        var theme = ComposeKit.Rect(songData, "ThemeWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 150), new Vector2(0, 100));
        var themeCaption = ComposeKit.Label(theme, "ThemeCaption", "ComboOfTopics", 28, ComposeKit.Brown);
        ComposeKit.Place(themeCaption, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 44), Vector2.Zero);
        cm.LocalizedLabels.Add((themeCaption.GetComponent<Text>()!, "ComboOfTopics"));
        var maru = ComposeKit.Rect(theme, "AishoMaruImg", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200, 92), new Vector2(0, -28));
        var maruImage = ComposeKit.Fill(maru, ComposeKit.Gold, 46);
        maruImage.Enabled = false;
        var aisho = ComposeKit.Label(theme, "Aisho", string.Empty, 44, ComposeKit.Ink, bold: true);
        ComposeKit.Place(aisho, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(400, 80), new Vector2(0, -28));

        var redBg = ComposeKit.Rect(songData, "CreateEndRedBG", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(604, 330), new Vector2(0, -200));
        ComposeKit.Fill(redBg, ComposeKit.Blush, 30).RaycastTarget = false;
        var priceCaption = ComposeKit.Label(songData, "UnitPriceCaption", "UnitPrice", 28, ComposeKit.Brown);
        ComposeKit.Place(priceCaption, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(560, 44), new Vector2(0, -60));
        cm.LocalizedLabels.Add((priceCaption.GetComponent<Text>()!, "UnitPrice"));

        var normal = ReleaseOffer(songData, "NormalReleaseBtn", new Vector2(-146, -220), ComposeKit.Orange, cm, out var normalTanka);
        normal.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(0));
        var bonus = ReleaseOffer(songData, "BonusReleaseBtn", new Vector2(146, -220), ComposeKit.Coral, cm, out var bonusTanka);
        bonus.GetComponent<Button>()!.AddListener(() => cm.PushCreateEndBtn(1));
        var bonusCost = ComposeKit.DiaCost(bonus, "BonusReleaseDiaCostText", 26, ComposeKit.White);
        ComposeKit.Place(bonusCost.Owner, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-20, 44), new Vector2(0, 10));
        bonus.SetActive(false);
        songData.SetActive(false);
        panel.SetActive(false);

        cm.CompletePanel = panel;
        cm.CompleteContent[0] = roulette;
        cm.CompleteContent[1] = songData;
        cm.StopBtn = stop;
        cm.CreateTitleText = caption.GetComponent<Text>();
        cm.CreateTitleOKBtn = ok;
        cm.CreateTitleShareBtn = share;
        cm.AishoMaruImg = maruImage;
        cm.CreateEndRedBG = redBg;
        cm.NormalTanka = normalTanka;
        cm.BonusTanka = bonusTanka;
        cm.BonusReleaseBtn = bonus;
        cm.NormalReleaseBtn = normal;
        cm.NormalOfferBeside = new Vector2(-146, -220);
        cm.NormalOfferAlone = new Vector2(0, -220);
        cm.BonusReleaseDiaCostText = bonusCost;
        cm.FontRoots.Add(panel);
    }

    private static SceneObject ReleaseOffer(SceneObject parent, string name, Vector2 position, Color color, CreateManager cm, out TankaTextCtrl tanka)
    {
        var b = ComposeKit.Button(parent, name, new Vector2(270, 230), position, color, 28);
        var label = ComposeKit.Label(b, name + "Text", "Release", 34, ComposeKit.White, bold: true);
        ComposeKit.Place(label, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-20, 60), new Vector2(0, -14));
        cm.LocalizedLabels.Add((label.GetComponent<Text>()!, "Release"));

        var holder = ComposeKit.Rect(b, name.Replace("ReleaseBtn", "Tanka", StringComparison.Ordinal), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(240, 70), new Vector2(0, 4));
        tanka = holder.AddComponent<TankaTextCtrl>();
        var coin = ComposeKit.Rect(holder, "MoneyImg", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(18, 0));
        ComposeKit.Fill(coin, ComposeKit.Gold, 20).RaycastTarget = false;
        var text = ComposeKit.Label(holder, "TankaText", "100", 40, ComposeKit.White, bold: true);
        text.Rect!.Stretch(60, 0, 10, 0);
        tanka.MoneyImg = coin;
        tanka.TankaText = text.GetComponent<Text>();
        return b;
    }

    private static void BuildReleaseBanner(MainSceneContext ctx, CreateManager cm)
    {
        var banner = ComposeKit.Rect(ctx.Popups, "CompleteRelease", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(580, 130), new Vector2(0, 220));
        ComposeKit.Fill(banner, ComposeKit.Gold, 34).RaycastTarget = false;
        var text = ComposeKit.Label(banner, "CompleteReleaseText", "NewSongReleased", 40, ComposeKit.Ink, bold: true);
        text.Rect!.Stretch(20, 10, 20, 10);
        cm.LocalizedLabels.Add((text.GetComponent<Text>()!, "NewSongReleased"));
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
        anchor.Target = ctx.Room.FindDeep(PlayerBodyName)?.Transform;
        var player = Room.RoomLayout.Player(0);
        var hands = Room.RoomLayout.HandPos(0);
        anchor.Offset = new Vector2(hands.X - player.X, hands.Y - player.Y);
        cm.HandPos = hand;

        // Notes rise up and to the left of the hands, clear of the speech bubble above the head.
        cm.EffectRise = new Vector3(-60, 70, 0);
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
        flip.AddClip("Twinkle", 12, true, Room.RoomSprites.Frames(Art.SpriteNames.TapEffectFrames, frame));
        flip.Play("Twinkle");
        fx.SetActive(false);
        return fx;
    }

    private static void BuildSoundSwitches(MainSceneContext ctx, CreateManager cm, SeManager se)
    {
        // Built here, moved into the settings panel when the sound manager starts.
        var wrap = ComposeKit.Rect(ctx.Panels, "SoundSwitchWrap", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(480, 200), Vector2.Zero);
        se.BGMtgl = SwitchRow(wrap, "BGMRow", "BGMtgl", 50, out var bgmLabel);
        se.SFXtgl = SwitchRow(wrap, "SFXRow", "SFXtgl", -50, out var sfxLabel);
        se.BGMLabel = bgmLabel;
        se.SFXLabel = sfxLabel;
        se.SwitchWrap = wrap;
        wrap.SetActive(false);
        cm.FontRoots.Add(wrap);
    }

    private static SeSwitchCtrl SwitchRow(SceneObject wrap, string rowName, string switchName, float y, out Text label)
    {
        var row = ComposeKit.Rect(wrap, rowName, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(0, y));
        var text = ComposeKit.Label(row, rowName + "Label", string.Empty, 32, ComposeKit.Ink, bold: true, align: TextAnchor.MiddleLeft);
        text.Rect!.Stretch(10, 0, 150, 0);
        label = text.GetComponent<Text>()!;

        var sw = ComposeKit.Button(row, switchName, new Vector2(116, 58), new Vector2(-70, 0), SeSwitchCtrl.OnColor, 29);
        var swRect = sw.Rect!;
        swRect.AnchorMin = swRect.AnchorMax = new Vector2(1, 0.5f);
        var knob = ComposeKit.Rect(sw, "Knob", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(48, 48), new Vector2(26, 0));
        ComposeKit.Fill(knob, ComposeKit.White, 24).RaycastTarget = false;
        var ctrl = sw.AddComponent<SeSwitchCtrl>();
        ctrl.Track = sw.GetComponent<Image>();
        ctrl.Knob = knob.Rect;
        sw.GetComponent<Button>()!.AddListener(ctrl.Toggle);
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
            t.MinFontSize = Math.Min(18, size);
            return o;
        }

        /// <summary>A diamond price label: a small diamond and the number, or a text alone.</summary>
        public static DiaCostTextCtrl DiaCost(SceneObject parent, string name, float size, Color color)
        {
            var o = MainScene.Ui(parent, name);
            var ctrl = o.AddComponent<DiaCostTextCtrl>();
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
