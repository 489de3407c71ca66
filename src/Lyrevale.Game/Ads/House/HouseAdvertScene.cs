/*
 * Builds the full-screen house adverts and the footer banner as scene objects, and records them on
 * one HouseAdvertScreens component. Build creates that component first, since the buttons call its
 * methods and the helpers fill its poster and banner-line lists. Screen makes an advert with its
 * posters, CloseButton and VideoProgress add the controls on top, and Banner makes the strip. The
 * adverts, their posters and the banner all start hidden, so showing an advert takes both its
 * screen and one of its posters.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;
using Kit = Lyrevale.Game.Ui.UiKit;

namespace Lyrevale.Game.Ads.House;

/// <summary>
/// Authors the house adverts' screens: the interstitial and the video over everything (each a poster in turn:
/// the next room, the sales extension, the diamond shop), and the banner in the band under the footer.
/// </summary>
public static class HouseAdvertScene
{
    public const string InterstitialName = "HouseInterstitial";
    public const string RewardedName = "HouseRewarded";
    public const string BannerName = "HouseBanner";

    private static readonly Color TitleEdge = Color.FromHex("#A84A3A");

    /// <summary>The next room's building, by the room the player lives in (rooms 0 to 2 have a next one).</summary>
    private static readonly int[] NextRoomPicture = [8, 21, 37];

    /// <summary>
    /// The adverts hang from a stretched layer in the overlay, but the banner goes into the
    /// footer's layer, so hiding the overlay layer would not hide the banner. The returned
    /// component is the one handle the service needs for all of them.
    /// </summary>
    public static HouseAdvertScreens Build(MainSceneContext ctx)
    {
        var layer = Kit.Stretched(ctx.Overlay, "HouseAdvertLayer");
        var screens = layer.AddComponent<HouseAdvertScreens>();

        // The poster list is passed in and filled in place, while the return value is only the
        // screen object. The list must therefore be the component's own.
        var interstitial = Screen(layer, InterstitialName, screens, screens.InterstitialPosters);
        screens.Interstitial = interstitial;
        // The component keeps the button's scene object rather than the button.
        screens.InterstitialCloseBtn = CloseButton(interstitial, "HouseInterstitialCloseBtn", screens.CloseInterstitial).Owner;

        var rewarded = Screen(layer, RewardedName, screens, screens.RewardedPosters);
        screens.Rewarded = rewarded;
        screens.RewardedCloseBtn = CloseButton(rewarded, "HouseRewardedCloseBtn", screens.CloseRewarded).Owner;
        (screens.RewardedCountText, screens.RewardedBar) = VideoProgress(rewarded);

        screens.Banner = Banner(ctx.Footer, screens);
        return screens;
    }

    /// <summary>A hidden full-screen advert that catches every tap, with one poster of each kind.</summary>
    private static SceneObject Screen(SceneObject layer, string name, HouseAdvertScreens screens, List<HousePoster> posters)
    {
        var screen = Kit.Ui(layer, name);
        screen.Rect!.Stretch();
        // An image without a sprite is a plain rectangle, and it catches the pointer by default.
        // That gives the button on this same object the whole screen as its area.
        screen.AddComponent<Image>().Color = Color.FromHex("#2B1D16");
        var click = screen.AddComponent<Button>();
        click.AddListener(screens.ClickPoster);

        // The array index is the room number, so the list order is rooms 0, 1 and 2, then the
        // extension at 3 and the diamond shop at 4. A further entry in the array adds a further
        // poster.
        for (var room = 0; room < NextRoomPicture.Length; room++)
        {
            posters.Add(Poster(screen, "NextRoom", room, "DoYouWantToMoveNextRoom", "より広い部屋に\n引っ越しますか？", SpriteNames.Product(NextRoomPicture[room]), 460, "Move", "引っ越し"));
        }

        // Room -1 marks a poster that belongs to no room.
        posters.Add(Poster(screen, "Extension", -1, "ExtraSales", "売上+15%", SpriteNames.IconSales, 360, "Extend", "延長+5秒"));
        // The packs are counted from zero, so Count - 1 picks the last one.
        posters.Add(Poster(screen, "DiamondShop", -1, "DiamondShop", "ダイヤショップ", SpriteNames.DiamondPack(SpriteNames.DiamondPackCount - 1), 400, "GetDiamond", "ダイヤをゲット"));
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// The title and caption arrive as authored text plus a language key each; the picture size
    /// also sets the size of the glow.
    /// </summary>
    private static HousePoster Poster(SceneObject screen, string kind, int room, string titleKey, string title, string picture, float pictureSize, string captionKey, string caption)
    {
        // A room number is added to the name only from 0 up: "NextRoom" with room 1 gives
        // "PosterNextRoom1", "Extension" with -1 gives "PosterExtension".
        var o = Kit.Ui(screen, "Poster" + kind + (room >= 0 ? room.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty));
        o.Rect!.Stretch();
        var poster = o.AddComponent<HousePoster>();
        poster.Kind = kind;
        poster.ForRoom = room;

        var back = Kit.Ui(o, "PosterBack");
        back.Rect!.Stretch();
        // The backdrop fills the screen, so it must let the pointer through to the screen's own
        // image and button.
        UiSkin.Picture(back, SpriteNames.AdPoster).RaycastTarget = false;

        var heading = Kit.Label(o, "PosterTitle", title, 54, Color.White, bold: true);
        Kit.Band(heading.Owner, 28, 28, 170, 220);
        heading.LineSpacing = 1.1f;
        heading.MinFontSize = 30;
        heading.RaycastTarget = false;
        Kit.Outline(heading, TitleEdge, 3);
        Localize(heading, titleKey);

        // The glow is 1.3 times the picture, so a 460 picture gets a 598 glow. Both use the same
        // offset to stay concentric.
        var glow = Kit.Icon(o, "PosterGlow", SpriteNames.Glow, pictureSize * 1.3f);
        glow.Color = Color.White.WithAlpha(0.7f);
        Kit.Place(glow.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(pictureSize * 1.3f, pictureSize * 1.3f), new Vector2(0, 40));
        var image = Kit.Icon(o, "PosterPicture", picture, pictureSize);
        image.PreserveAspect = true;
        Kit.Place(image.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(pictureSize, pictureSize), new Vector2(0, 40));

        var plate = Kit.Ui(o, "PosterCaptionPlate");
        // The plate is centred 330 above the foot and 96 high, so it spans 282 to 378. That keeps
        // it clear of the video's progress bar, which ends at 172.
        Kit.Place(plate, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(480, 96), new Vector2(0, 330));
        UiSkin.Sliced(plate, SpriteNames.PanelHeader).RaycastTarget = false;
        var text = Kit.Label(plate, "PosterCaption", caption, 40, Color.White, bold: true);
        text.Owner.Rect!.Stretch(24, 10, 24, 14);
        text.Wrap = false;
        text.RaycastTarget = false;
        Kit.Outline(text, Kit.PlateEdge);
        Localize(text, captionKey);
        o.SetActive(false);
        return poster;
    }

    /// <summary>
    /// The button is its own object under the screen, so a tap on it closes the advert instead of
    /// counting as a tap on the poster.
    /// </summary>
    private static Button CloseButton(SceneObject screen, string name, Action onClick)
    {
        var o = Kit.Ui(screen, name);
        // The height is 102/96 of the width, or 1.0625 times it. The button's centre lies 72 in
        // from the right edge and 76 down from the top.
        Kit.Place(o, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(Kit.CloseSize, Kit.CloseSize * 102f / 96f), new Vector2(-72, -76));
        var button = o.AddComponent<Button>();
        UiSkin.RoundButton(o, Kit.Cancel);
        var icon = Kit.Icon(o, "CloseIcon", SpriteNames.IconClose, Kit.CloseSize * 0.5f);
        Kit.Place(icon.Owner, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(Kit.CloseSize * 0.5f, Kit.CloseSize * 0.5f), new Vector2(0, 3));
        button.AddListener(onClick);
        return button;
    }

    /// <summary>The seconds left in a disc at the top left, and the bar along the foot that fills as the video runs.</summary>
    private static (Text Count, RectTransform Bar) VideoProgress(SceneObject screen)
    {
        var disc = Kit.Ui(screen, "HouseRewardedCount");
        // The disc's centre is 76 down, level with the close button in the opposite corner.
        Kit.Place(disc, new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(96, 96), new Vector2(76, -76));
        UiSkin.Picture(disc, SpriteNames.RoundButton(Kit.Neutral)).RaycastTarget = false;
        var count = Kit.Label(disc, "HouseRewardedCountText", "5", 44, Color.White, bold: true);
        count.Owner.Rect!.Stretch(0, 10, 0, 4);
        count.RaycastTarget = false;
        Kit.Outline(count, Kit.PlateEdge);

        var frame = Kit.Ui(screen, "HouseRewardedBar");
        // Centred 150 above the foot and 44 high, the frame spans 128 to 172. The track's inset of
        // 6 on each side leaves 608 × 32 for the fill.
        Kit.Place(frame, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(620, 44), new Vector2(0, 150));
        UiSkin.Sliced(frame, SpriteNames.TimeBarFrame).RaycastTarget = false;
        var track = Kit.Ui(frame, "HouseRewardedTrack");
        track.Rect!.Stretch(6, 6, 6, 6);
        var fill = Kit.Ui(track, "HouseRewardedFill");
        var r = fill.Rect!;
        // Both anchors lie on the track's left edge and the size delta is zero, so the fill starts
        // with no width and the track's full height. The pivot on the left edge makes it grow
        // rightwards only. The caller keeps this rect as the bar to widen.
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(0, 1);
        r.SizeDelta = Vector2.Zero;
        r.Pivot = new Vector2(0, 0.5f);
        UiSkin.Sliced(fill, SpriteNames.TimeBarFill).RaycastTarget = false;
        return (count, r);
    }

    /// <summary>The banner: a strip in the band under the footer, with lines about the game that take turns.</summary>
    private static SceneObject Banner(SceneObject footerLayer, HouseAdvertScreens screens)
    {
        var banner = Kit.Ui(footerLayer, BannerName);
        // The strip is 12 lower than the band and raised by 6, which leaves 6 free above and below
        // it.
        Kit.Place(banner, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(640, FooterScene.BannerSpaceHeight - 12), new Vector2(0, 6));
        UiSkin.Sliced(banner, SpriteNames.AdBannerStrip);
        banner.AddComponent<Button>().AddListener(screens.ClickBanner);

        (string Icon, string Key, string Authored)[] lines =
        [
            (SpriteNames.IconDiamond, "DiamondShop", "ダイヤショップ"),
            (SpriteNames.IconSales, "ExtraSales", "売上+15%"),
            (SpriteNames.IconMove, "DoYouWantToMoveNextRoom", "より広い部屋に\n引っ越しますか？"),
        ];
        foreach (var (icon, key, authored) in lines)
        {
            // The key names the line's object as well as its text, so each entry needs a different
            // key.
            var line = Kit.Ui(banner, "BannerLine" + key);
            line.Rect!.Stretch();
            var picture = Kit.Icon(line, "BannerIcon", icon, 60);
            Kit.Place(picture.Owner, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 60), new Vector2(86, 0));
            var text = Kit.Label(line, "BannerText", authored, 30, Kit.Ink, bold: true);
            // The icon ends at 86 + 30 = 116, so the left inset of 130 leaves a gap of 14. The
            // smaller minimum size gives the two-line text room to shrink.
            text.Owner.Rect!.Stretch(130, 8, 70, 8);
            text.MinFontSize = 18;
            text.RaycastTarget = false;
            Localize(text, key);
            // The count is read before the line is added, so it is 0 for the first line alone;
            // that one starts visible and the others hidden. This relies on the list being empty
            // when Banner is called.
            line.SetActive(screens.BannerLines.Count == 0);
            screens.BannerLines.Add(line);
        }

        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// The component goes on the label's own object and needs both the label and the key set.
    /// </summary>
    private static void Localize(Text text, string langID)
    {
        var localize = text.Owner.AddComponent<LocalizeText>();
        localize.text = text;
        localize.langID = langID;
    }
}
