using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Effects;

/// <summary>
/// Celebrations: the confetti manager's piece template, the layer over everything the pieces and the ribbons
/// fall in (it never catches the pointer), and a hidden gift box in every room.
/// </summary>
public static class EffectsScene
{
    public const string ConfettiLayerName = "ConfettiLayer";
    public const string GiftBoxName = "GiftBox";

    /// <summary>Design size of one confetti piece.</summary>
    private static readonly Vector2 ConfettiPieceSize = new(24, 14);

    /// <summary>Design size of the ribbon streamers across the top of the screen.</summary>
    private static readonly Vector2 RibbonSize = new(720, 560);

    /// <summary>What the other parts need of the celebrations: the rooms' gift boxes, in room order.</summary>
    public sealed record Parts(IReadOnlyList<GiftBoxCtrl> GiftBoxes);

    public static Parts Build(MainSceneContext ctx, ConfettiManager manager, RoomScene.Parts room)
    {
        var camera = room.Camera;

        var layer = UiKit.Stretched(ctx.Overlay, ConfettiLayerName);
        var group = layer.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var ribbons = UiKit.Ui(layer, "RibbonsWrap");
        ribbons.Rect!.AnchorMin = UiKit.TopLeft;
        ribbons.Rect.AnchorMax = UiKit.TopRight;
        ribbons.Rect.Pivot = UiKit.TopCentre;
        ribbons.Rect.SizeDelta = new Vector2(0, RibbonSize.Y);
        var ribbonImage = ribbons.AddComponent<Image>();
        ribbonImage.RaycastTarget = false;
        ribbonImage.PreserveAspect = true;
        var ribbonCtrl = ribbons.AddComponent<RibbonsCtrl>();
        ribbonCtrl.Frames = RoomSprites.Frames(RoomSprites.RibbonFrames, RoomSprites.Ribbon);
        ribbonCtrl.Picture = ribbonImage;
        ribbonCtrl.Group = ribbons.AddComponent<CanvasGroup>();
        ribbonImage.Sprite = ribbonCtrl.Frames[0];
        ribbons.SetActive(false);

        var template = UiKit.Ui(manager.Owner, "Kami");
        template.Rect!.SizeDelta = ConfettiPieceSize;
        var paper = template.AddComponent<Image>();
        paper.Sprite = RoomSprites.ConfettiPaper;
        paper.RaycastTarget = false;
        template.AddComponent<Kami>().MainCamera = camera;
        template.SetActive(false);

        manager.Kami = template;
        manager.canvas = layer;
        manager.RibbonsWrap = ribbons;

        var boxes = new List<GiftBoxCtrl>();
        for (var r = 0; r < room.Backgrounds.Count; r++)
        {
            boxes.Add(BuildGiftBox(room.Backgrounds[r].Root, r, camera));
        }

        return new Parts(boxes);
    }

    private static GiftBoxCtrl BuildGiftBox(SceneObject roomBackground, int room, Camera camera)
    {
        var box = roomBackground.Scene.CreateObject(GiftBoxName, roomBackground);
        RoomScene.Sprite(box, RoomSprites.GiftBox, RoomStage.GiftBox(room));
        var ctrl = box.AddComponent<GiftBoxCtrl>();
        ctrl.MainCamera = camera;

        var bubble = box.Scene.CreateObject("GiftFukidashi", box);
        var offset = RoomStage.GiftBubbleOffset(room);
        RoomScene.Sprite(bubble, RoomSprites.GiftBubble, RoomLayout.GiftBubble(room) with { X = offset.X, Y = offset.Y });
        bubble.SetActive(false);
        ctrl.fukidashiObj = bubble;
        box.SetActive(false);
        return ctrl;
    }
}
