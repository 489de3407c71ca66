using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Sales;

namespace Lyrevale.Game.Ui;

/// <summary>
/// The footer: the compose button in the middle, the room and shop buttons beside it, the banner space under
/// them, and the band above it that the sales cards go into. The buttons are laid out here and wired by their
/// subsystems (compose, shop).
/// </summary>
public static class FooterScene
{
    public const string FooterRoomBtnName = "FooterRoomBtn";
    public const string FooterShopBtnName = "FooterShopBtn";

    /// <summary>Height kept free at the very bottom for the advertising banner.</summary>
    public const float BannerSpaceHeight = 100f;

    /// <summary>Height of the footer's buttons band, above the banner space.</summary>
    public const float FooterHeight = 140f;

    /// <summary>Top edge of the footer in design pixels from the bottom: the room is framed above it.</summary>
    public const float FooterTop = BannerSpaceHeight + FooterHeight;

    private static readonly Vector2 SideButtonSize = new(196, 100);
    private static readonly Vector2 CreateButtonSize = new(236, 112);
    private const float SideButtonX = 234f;
    private const float FooterIconSize = 52f;
    private static readonly Color FooterLabel = Color.White;
    private static readonly Color FooterLabelOutline = Color.FromHex("#3E2A20").WithAlpha(0.55f);

    /// <summary>A footer button and its caption.</summary>
    public sealed record FooterButton(Button Button, Text Label);

    /// <summary>
    /// What the other parts need of the footer: the sales band (the sales part lays it out), the bar and its
    /// selling look, the three buttons and their badges.
    /// </summary>
    public sealed record Parts(
        SceneObject SalesBand,
        SceneObject Bar,
        SceneObject SellingLook,
        FooterButton Create,
        SceneObject CreateBadge,
        FooterButton Room,
        SceneObject RoomBadge,
        FooterButton Shop);

    public static Parts Build(MainSceneContext ctx)
    {
        var layer = ctx.Footer;

        // The sales cards go into "SongSalesFooter", above the footer.
        var salesBand = UiKit.Ui(layer, SalesScene.SongSalesFooterName);

        // One bar from the bottom edge up: the banner space at its foot, the buttons above it. While a song sells
        // the bar turns to its selling look (FooterBGSalingImg over the plain one).
        var footer = UiKit.Rect(layer, "Footer", UiKit.BottomLeft, UiKit.BottomRight, UiKit.BottomCentre, new Vector2(0, FooterTop), Vector2.Zero);
        UiSkin.Sliced(UiKit.Stretched(footer, "FooterBG"), SpriteNames.Footer);
        var saling = UiKit.Stretched(footer, "FooterBGSalingImg");
        UiSkin.Sliced(saling, SpriteNames.FooterSelling);
        saling.SetActive(false);
        var banner = UiKit.Rect(footer, "BannerSpace", UiKit.BottomLeft, UiKit.BottomRight, UiKit.BottomCentre, new Vector2(0, BannerSpaceHeight), Vector2.Zero);
        UiKit.Fill(banner, Color.FromHex("#4A3428").WithAlpha(0.10f)).RaycastTarget = false;
        DecorateBannerSpace(banner);

        var buttons = UiKit.Rect(footer, "FooterButtons", UiKit.TopLeft, UiKit.TopRight, UiKit.TopCentre, new Vector2(0, FooterHeight), Vector2.Zero);

        var create = Button(buttons, "CreateBtn", CreateButtonSize, Vector2.Zero, "green", "icon/compose", "作曲", 34);
        var badge = Badge(create.Button.Owner, "compBadge", 36, new Vector2(-12, -10));

        var room = Button(buttons, FooterRoomBtnName, SideButtonSize, new Vector2(-SideButtonX, 0), "teal", "icon/room", "お部屋", 30);
        var roomBadge = Badge(room.Button.Owner, "roomBadge", 32, new Vector2(-10, -8));
        var shop = Button(buttons, FooterShopBtnName, SideButtonSize, new Vector2(SideButtonX, 0), "coral", "icon/shop", "ショップ", 30);
        return new Parts(salesBand, footer, saling, create, badge, room, roomBadge, shop);
    }

    /// <summary>A hidden badge on a button's upper right corner.</summary>
    private static SceneObject Badge(SceneObject button, string name, float size, Vector2 position)
    {
        var badge = UiKit.Rect(button, name, Vector2.One, UiKit.Centre, new Vector2(size, size), position);
        UiSkin.Picture(badge, SpriteNames.Badge).RaycastTarget = false;
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Until the banner arrives its space reads as part of the footer: a fine seam under the buttons and a faint
    /// row of notes, alternately raised and lowered like a stave.
    /// </summary>
    private static void DecorateBannerSpace(SceneObject banner)
    {
        var seam = UiKit.Rect(banner, "BannerSeam", UiKit.TopLeft, Vector2.One, UiKit.TopCentre, new Vector2(-48, 2), Vector2.Zero);
        var seamImage = UiSkin.Picture(seam, SpriteNames.Pixel);
        seamImage.Color = Color.FromHex("#4A3428").WithAlpha(0.16f);
        seamImage.RaycastTarget = false;

        const int notes = 8;
        const float spacing = 720f / notes;
        for (var k = 0; k < notes; k++)
        {
            var position = new Vector2((spacing / 2) + (k * spacing), k % 2 == 0 ? 8 : -8);
            var note = UiKit.Icon(banner, "BannerNote" + k.ToString(CultureInfo.InvariantCulture), SpriteNames.IconNote, UiKit.MiddleLeft, UiKit.Centre, 34, position);
            note.Color = Color.White.WithAlpha(0.22f);
        }
    }

    /// <summary>
    /// A footer button: the art kit's button in <paramref name="colour"/> (its pressed and hover looks come with
    /// it), an icon on the left and the label beside it, both riding the face down when pressed.
    /// </summary>
    private static FooterButton Button(SceneObject parent, string name, Vector2 size, Vector2 position, string colour, string icon, string authored, float fontSize)
    {
        var b = UiKit.Rect(parent, name, UiKit.Centre, UiKit.Centre, size, position);
        var button = b.AddComponent<Button>();
        UiSkin.Button(b, colour);
        var content = UiKit.Stretched(b, name + "Face");
        var nudge = b.AddComponent<PressNudge>();
        nudge.Button = button;
        nudge.Content = content.Rect;

        UiKit.Icon(content, name + "Icon", icon, UiKit.MiddleLeft, UiKit.Centre, FooterIconSize, new Vector2(14 + (FooterIconSize / 2), 4));

        var text = UiKit.Label(content, name + "Text", authored, fontSize, FooterLabel, bold: true, minFontSize: 18, wrap: false);
        text.Owner.Rect!.Stretch(14 + FooterIconSize + 2, 14, 12, 6);
        UiKit.Outline(text, FooterLabelOutline);
        return new FooterButton(button, text);
    }
}
