using System.Numerics;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game;

/// <summary>The footer: the compose button in the middle, the room and shop buttons beside it, the sales cards above.</summary>
public static partial class MainScene
{
    public const float FooterHeight = 150f;
    public const float SalesBandHeight = 130f;

    static partial void BuildFooter(MainSceneContext ctx)
    {
        var layer = ctx.Footer;

        // Behind the sales cards while one sells; the cards themselves go into "SongSalesFooter".
        var saling = ComposeKit.Rect(layer, "FooterBGSalingImg", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, SalesBandHeight), new Vector2(0, FooterHeight));
        ComposeKit.Fill(saling, ComposeKit.FooterBand.WithAlpha(0.92f));
        saling.SetActive(false);
        ComposeKit.Rect(layer, "SongSalesFooter", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, SalesBandHeight), new Vector2(0, FooterHeight));

        var footer = ComposeKit.Rect(layer, "Footer", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, FooterHeight), Vector2.Zero);
        ComposeKit.Fill(footer, ComposeKit.FooterBrown);

        var create = ComposeKit.Button(footer, "CreateBtn", new Vector2(250, 112), new Vector2(0, 4), ComposeKit.White, 28);
        ComposeKit.Label(create, "CreateBtnText", "Compose", 36, ComposeKit.Ink, bold: true).Rect!.Stretch(12, 8, 12, 8);
        var badge = ComposeKit.Rect(create, "compBadge", new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(38, 38), new Vector2(-10, -8));
        ComposeKit.Fill(badge, ComposeKit.Coral, 19).RaycastTarget = false;
        ComposeKit.Label(badge, "compBadgeText", "!", 28, ComposeKit.White, bold: true).Rect!.Stretch();
        badge.SetActive(false);

        // The shop's two buttons: laid out here, wired by the shop, inactive until then.
        var room = InactiveFooterButton(footer, "FooterRoomBtn", new Vector2(-238, 0), "Room");
        var roomBadge = ComposeKit.Rect(room, "roomBadge", new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(32, 32), new Vector2(-10, -8));
        ComposeKit.Fill(roomBadge, ComposeKit.Coral, 16).RaycastTarget = false;
        roomBadge.SetActive(false);
        InactiveFooterButton(footer, "FooterShopBtn", new Vector2(238, 0), "Shop");
    }

    private static Lyrevale.Engine.Core.SceneObject InactiveFooterButton(Lyrevale.Engine.Core.SceneObject footer, string name, Vector2 position, string labelKey)
    {
        var b = ComposeKit.Button(footer, name, new Vector2(196, 100), position, ComposeKit.Sand, 24);
        b.GetComponent<Button>()!.Interactable = false;
        var group = b.AddComponent<CanvasGroup>();
        group.Alpha = 0.55f;
        group.Interactable = false;
        ComposeKit.Label(b, name + "Text", labelKey, 32, ComposeKit.Ink, bold: true).Rect!.Stretch(10, 6, 10, 6);
        return b;
    }
}
