using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

/// <summary>The footer: the compose button in the middle, the room and shop buttons beside it, the sales cards above.</summary>
public static partial class MainScene
{
    /// <summary>Height kept free at the very bottom for the advertising banner.</summary>
    public const float BannerSpaceHeight = 100f;

    /// <summary>Height of the footer's buttons band, above the banner space.</summary>
    public const float FooterHeight = 140f;

    /// <summary>Top edge of the footer in design pixels from the bottom: the room is framed above it.</summary>
    public const float FooterTop = BannerSpaceHeight + FooterHeight;

    public const float SalesBandHeight = 130f;

    private static readonly Vector2 SideButtonSize = new(196, 100);
    private static readonly Vector2 CreateButtonSize = new(236, 112);
    private const float SideButtonX = 234f;
    private const float FooterIconSize = 52f;
    private static readonly Color FooterLabel = Color.White;
    private static readonly Color FooterLabelOutline = Color.FromHex("#3E2A20").WithAlpha(0.55f);

    static partial void BuildFooter(MainSceneContext ctx)
    {
        var layer = ctx.Footer;

        // The sales cards go into "SongSalesFooter", above the footer (the sales part places it).
        ComposeKit.Rect(layer, "SongSalesFooter", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, SalesBandHeight), new Vector2(0, FooterTop));

        // One bar from the bottom edge up: the banner space at its foot, the buttons above it. While a song sells
        // the bar turns to its selling look (FooterBGSalingImg over the plain one).
        var footer = ComposeKit.Rect(layer, "Footer", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, FooterTop), Vector2.Zero);
        var plain = Ui(footer, "FooterBG");
        plain.Rect!.Stretch();
        UiSkin.Sliced(plain, SpriteNames.Footer);
        var saling = Ui(footer, "FooterBGSalingImg");
        saling.Rect!.Stretch();
        UiSkin.Sliced(saling, SpriteNames.FooterSelling);
        saling.SetActive(false);
        var banner = Ui(footer, "BannerSpace");
        var br = banner.Rect!;
        br.AnchorMin = Vector2.Zero;
        br.AnchorMax = new Vector2(1, 0);
        br.Pivot = new Vector2(0.5f, 0);
        br.SizeDelta = new Vector2(0, BannerSpaceHeight);
        var bannerImage = banner.AddComponent<Image>();
        bannerImage.Color = Color.FromHex("#4A3428").WithAlpha(0.10f);
        bannerImage.RaycastTarget = false;
        DecorateBannerSpace(banner);

        var buttons = Ui(footer, "FooterButtons");
        var bb = buttons.Rect!;
        bb.AnchorMin = new Vector2(0, 1);
        bb.AnchorMax = new Vector2(1, 1);
        bb.Pivot = new Vector2(0.5f, 1);
        bb.SizeDelta = new Vector2(0, FooterHeight);

        var create = FooterButton(buttons, "CreateBtn", CreateButtonSize, Vector2.Zero, "green", "icon/compose", "作曲", 34);
        var badge = Ui(create, "compBadge");
        badge.Rect!.AnchorMin = badge.Rect.AnchorMax = Vector2.One;
        badge.Rect.SizeDelta = new Vector2(36, 36);
        badge.Rect.AnchoredPosition = new Vector2(-12, -10);
        UiSkin.Picture(badge, SpriteNames.Badge).RaycastTarget = false;
        badge.SetActive(false);

        // The shop's two buttons: laid out here, wired by the shop.
        var room = FooterButton(buttons, "FooterRoomBtn", SideButtonSize, new Vector2(-SideButtonX, 0), "teal", "icon/room", "お部屋", 30);
        var roomBadge = Ui(room, "roomBadge");
        roomBadge.Rect!.AnchorMin = roomBadge.Rect.AnchorMax = Vector2.One;
        roomBadge.Rect.SizeDelta = new Vector2(32, 32);
        roomBadge.Rect.AnchoredPosition = new Vector2(-10, -8);
        UiSkin.Picture(roomBadge, SpriteNames.Badge).RaycastTarget = false;
        roomBadge.SetActive(false);
        FooterButton(buttons, "FooterShopBtn", SideButtonSize, new Vector2(SideButtonX, 0), "coral", "icon/shop", "ショップ", 30);
    }

    /// <summary>
    /// Until the banner arrives its space reads as part of the footer: a fine seam under the buttons and a faint
    /// row of notes, alternately raised and lowered like a stave.
    /// </summary>
    private static void DecorateBannerSpace(SceneObject banner)
    {
        var seam = Ui(banner, "BannerSeam");
        var sr = seam.Rect!;
        sr.AnchorMin = new Vector2(0, 1);
        sr.AnchorMax = Vector2.One;
        sr.Pivot = new Vector2(0.5f, 1);
        sr.SizeDelta = new Vector2(-48, 2);
        var seamImage = UiSkin.Picture(seam, SpriteNames.Pixel);
        seamImage.Color = Color.FromHex("#4A3428").WithAlpha(0.16f);
        seamImage.RaycastTarget = false;

        const int notes = 8;
        const float spacing = 720f / notes;
        for (var k = 0; k < notes; k++)
        {
            var note = Ui(banner, "BannerNote" + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var nr = note.Rect!;
            nr.AnchorMin = nr.AnchorMax = new Vector2(0, 0.5f);
            nr.SizeDelta = new Vector2(34, 34);
            nr.AnchoredPosition = new Vector2((spacing / 2) + (k * spacing), k % 2 == 0 ? 8 : -8);
            var image = UiSkin.Picture(note, SpriteNames.IconNote);
            image.Color = Color.White.WithAlpha(0.22f);
            image.RaycastTarget = false;
        }
    }

    /// <summary>
    /// A footer button: the art kit's button in <paramref name="colour"/> (its pressed and hover looks come with
    /// it), an icon on the left and the label beside it, both riding the face down when pressed.
    /// </summary>
    private static SceneObject FooterButton(SceneObject parent, string name, Vector2 size, Vector2 position, string colour, string icon, string authored, float fontSize)
    {
        var b = Ui(parent, name);
        b.Rect!.SizeDelta = size;
        b.Rect.AnchoredPosition = position;
        var button = b.AddComponent<Button>();
        UiSkin.Button(b, colour);
        var content = Ui(b, name + "Face");
        content.Rect!.Stretch();
        var nudge = b.AddComponent<PressNudge>();
        nudge.Button = button;
        nudge.Content = content.Rect;

        var face = Ui(content, name + "Icon");
        var fr = face.Rect!;
        fr.AnchorMin = fr.AnchorMax = new Vector2(0, 0.5f);
        fr.SizeDelta = new Vector2(FooterIconSize, FooterIconSize);
        fr.AnchoredPosition = new Vector2(14 + (FooterIconSize / 2), 4);
        UiSkin.Picture(face, icon).RaycastTarget = false;

        var text = ComposeKit.Label(content, name + "Text", authored, fontSize, FooterLabel, bold: true);
        text.Rect!.Stretch(14 + FooterIconSize + 2, 14, 12, 6);
        text.GetComponent<Text>()!.Wrap = false;
        var outline = text.AddComponent<CircleOutline>();
        outline.EffectColor = FooterLabelOutline;
        outline.Distance = 2f;
        outline.Copies = 8;
        return b;
    }
}
