/*
 * Puts the advert managers into the main scene, authors the video offer and reward panels, and
 * ties them together. Build creates the managers first, because the panels' buttons bind to
 * methods of the video manager, which in turn receives the finished panels and the gift boxes. It
 * then builds the house adverts' screens, but only when the registered service is that kind. Only
 * layout and click wiring happen here: loading and showing adverts is left to the managers and the
 * service.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads.House;
using Lyrevale.Game.Art;
using Lyrevale.Game.Effects;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Ads;

/// <summary>
/// Authors the advertising part of the main scene: the manager that starts the advert service, the loaders of
/// the interstitial and the rewarded video, the interstitial pacing, the video reward with its offer panel and
/// the diamonds-received panel, wired to the room's gift boxes.
/// </summary>
public static class AdsScene
{
    public const string VideoAdPanelName = "VideoAdPanel";
    public const string DiaGetPanelName = "DiaGetPanel";

    private static readonly Vector2 VideoPanelSize = new(580, 560);
    private static readonly Vector2 DiaGetPanelSize = new(480, 440);
    private static readonly Vector2 GetButtonSize = new(300, 112);

    /// <summary>
    /// The advert service has to be registered before this runs, because it is looked up here once.
    /// With none, or with one of another kind, the type test fails and no house screens are built.
    /// The gift boxes are copied into the manager's collection, so a box added to the caller's list
    /// later is not picked up.
    /// </summary>
    public static AdsParts Build(MainSceneContext ctx, IReadOnlyList<GiftBoxCtrl> giftBoxes)
    {
        var sdk = ctx.AddManager<AdSdkManager>("AdSdkManager");
        var interstitial = ctx.AddManager<InterstitialAdManager>("InterstitialAdManager");
        var rewarded = ctx.AddManager<RewardedAdManager>("RewardedAdManager");
        var inste = ctx.AddManager<InsteManager>("InsteManager");
        var video = ctx.AddManager<VideoAdManager>("VideoAdManager");
        var banner = ctx.AddManager<BannerAdManager>("BannerAdManager");

        // The boxes stand in the rooms, one per room; whichever room is shown offers the video.
        video.GiftBoxes.AddRange(giftBoxes);
        // The manager is passed in because the close button binds to it, while the returned
        // controller is what the manager keeps.
        video.VideoAdPanel = VideoAdPanel(ctx.Popups, video);
        (video.DiaGetPanel, video.DiaRewardNumText) = DiaGetPanel(ctx.Popups, video);

        // The desktop's own adverts need screens to be shown on; another platform's service draws its own.
        if (ctx.Scene.Services.TryGet<IAdvertService>() is HouseAdverts house)
        {
            house.Attach(HouseAdvertScene.Build(ctx));
        }

        return new AdsParts(sdk, interstitial, rewarded, inste, video, banner);
    }

    /// <summary>The offer: a video for diamonds, the watch button that counts the cool-down down, and a close button.</summary>
    private static VideoAdPanelCtrl VideoAdPanel(SceneObject layer, VideoAdManager video)
    {
        // The controller sits on the panel's root, and the visible parts go into the window inside
        // it. Closing is handled by the manager, watching by the controller.
        var panel = UiKit.Modal(layer, VideoAdPanelName, VideoPanelSize, out var window);
        var ctrl = panel.AddComponent<VideoAdPanelCtrl>();
        Localize(UiKit.TitlePlate(window, "VideoAdTitle", "動画を見る", 360), "WatchVideoAd");
        UiKit.CloseButton(window, "VideoAdCloseBtn", video.CloseVideoAdPanel);

        var picture = UiKit.Icon(window, "VideoIcon", SpriteNames.IconVideo, 110);
        // Both icons hang from the window's top edge: the video's ends 84 + 110 = 194 down, the
        // diamond's 116 + 80 = 196.
        UiKit.Place(picture.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(-50, -84));
        var dia = UiKit.Icon(window, "VideoDiaIcon", SpriteNames.IconDiamond, 80);
        UiKit.Place(dia.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(80, 80), new Vector2(52, -116));

        var detail = UiKit.Label(window, "DetailText", string.Empty, 32, UiKit.Ink);
        // The lower inset is the button's offset, its height and a gap, 34 + 112 + 20 = 166; the
        // upper 210 clears the icons, which end at 196. Moving the button or the icons means
        // changing these too.
        detail.Owner.Rect!.Stretch(40, 34 + GetButtonSize.Y + 20, 40, 210);
        detail.LineSpacing = 1.2f;
        detail.MinFontSize = 20;
        ctrl.DetailText = detail;

        var get = UiKit.MakeButton(window, "GetBtn", UiKit.Diamonds, GetButtonSize);
        UiKit.Place(get.Owner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), GetButtonSize, new Vector2(0, 34));
        get.AddListener(ctrl.ShowRewardedAd);
        ctrl.GetBtn = get;

        // The countdown is a child of the button and shares its face with the caption below, so
        // only one of the two should be visible at a time.
        var countDown = UiKit.Ui(get.Owner, "GetBtnCountDown");
        countDown.Rect!.Stretch(14, UiKit.Lip + 4, 14, 6);
        var wait = UiKit.Label(countDown, "GetBtnWaitText", "次のゲットまで", 28, UiKit.YellowInk, bold: true);
        UiKit.Band(wait.Owner, 0, 0, 4, 38);
        wait.Wrap = false;
        var time = UiKit.Label(countDown, "GetBtnTimeText", "1:00", 38, UiKit.YellowInk, bold: true);
        UiKit.Band(time.Owner, 0, 0, 40, 50);
        time.Wrap = false;
        // The panel starts ready to watch, with the countdown hidden and the caption showing.
        countDown.SetActive(false);
        ctrl.GetBtnCountDown = countDown;
        ctrl.GetBtnWaitText = wait;
        ctrl.GetBtnTimeText = time;

        // The caption gets no language key here, unlike the title; the controller receives the
        // label itself, as it does the two countdown labels.
        var caption = UiKit.Label(get.Owner, "GetBtnText", "ゲットする", 36, UiKit.YellowInk, bold: true);
        caption.Owner.Rect!.Stretch(14, UiKit.Lip + 6, 14, 6);
        caption.Wrap = false;
        ctrl.GetBtnText = caption;
        return ctrl;
    }

    /// <summary>The diamonds received: a big diamond, "x2" and a button that closes it.</summary>
    private static (SceneObject Panel, Text Amount) DiaGetPanel(SceneObject layer, VideoAdManager video)
    {
        // This panel has no controller of its own, so the caller hands the root and the amount
        // label to the manager.
        var panel = UiKit.Modal(layer, DiaGetPanelName, DiaGetPanelSize, out var window);
        Localize(UiKit.TitlePlate(window, "DiaGetTitle", "ダイヤをゲット", 340), "GetDiamond");

        var glow = UiKit.Icon(window, "DiaGetGlow", SpriteNames.Glow, 220);
        glow.Color = Lyrevale.Engine.Rendering.Color.FromHex("#FFE08A").WithAlpha(0.8f);
        // The glow and the diamond share one anchor, pivot and offset, so they stay concentric
        // despite their sizes, 220 and 130. Move them together.
        UiKit.Place(glow.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(220, 220), new Vector2(-60, -150));
        var dia = UiKit.Icon(window, "DiaGetIcon", SpriteNames.IconDiamond, 130);
        UiKit.Place(dia.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(130, 130), new Vector2(-60, -150));

        var amount = UiKit.Label(window, "DiaRewardNumText", "x2", 64, UiKit.Warm, bold: true);
        UiKit.Place(amount.Owner, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(180, 100), new Vector2(90, -150));
        amount.Wrap = false;
        UiKit.Outline(amount, Lyrevale.Engine.Rendering.Color.White, 3);

        var ok = UiKit.MakeButton(window, "DiaGetOKBtn", UiKit.Go, new Vector2(240, UiKit.ButtonHeight));
        Localize(UiKit.ButtonLabel(ok.Owner, "Label", "閉じる", UiKit.Go), "Close");
        ok.AddListener(video.HideDiaGetPanel);
        UiKit.BottomRow(ok, null, 240);
        return (panel, amount);
    }

    /// <summary>
    /// Binds the label to a language key through a component on the label's own object. The key is
    /// a plain string, so a misspelt one still compiles.
    /// </summary>
    private static void Localize(Text text, string langID)
    {
        var localize = text.Owner.AddComponent<LocalizeText>();
        localize.text = text;
        localize.langID = langID;
    }
}
