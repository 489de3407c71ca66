/*
 * Builds the celebration objects of the main scene and leaves them hidden for other code to switch
 * on. BuildEffects creates an overlay layer holding the ribbons, then a confetti piece under the
 * manager's own object, and hands all three to ConfettiManager. It then walks the rooms and has
 * BuildGiftBox hang a box with a speech bubble on each background it finds. One camera lookup
 * serves the confetti piece and the gift boxes.
 */
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Effects;
using Lyrevale.Game.Room;

namespace Lyrevale.Game;

public static partial class MainScene
{
    public const string ConfettiLayerName = "ConfettiLayer";
    public const string GiftBoxName = "GiftBox";

    /// <summary>Design size of one confetti piece.</summary>
    private static readonly Vector2 ConfettiPieceSize = new(24, 14);

    /// <summary>Design size of the ribbon streamers across the top of the screen.</summary>
    private static readonly Vector2 RibbonSize = new(720, 560);

    /// <summary>
    /// Celebrations: the confetti manager with its piece template, the layer over everything the pieces and
    /// the ribbons fall in (it never catches the pointer), and a hidden gift box in every room.
    /// </summary>
    static partial void BuildEffects(MainSceneContext ctx)
    {
        // The result may be null; it is passed on unchecked, which is why BuildGiftBox takes a
        // nullable camera.
        var camera = ctx.Camera.GetComponent<Camera>();
        var manager = ctx.AddManager<ConfettiManager>("ConfettiManager");

        var layer = Layer(ctx.Overlay, ConfettiLayerName);
        var group = layer.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var ribbons = Ui(layer, "RibbonsWrap");
        // Anchored to both top corners, so the width follows the layer and SizeDelta.X of 0 adds
        // nothing; only RibbonSize.Y is used, hanging the strip 560 down from the top edge.
        ribbons.Rect!.AnchorMin = new Vector2(0, 1);
        ribbons.Rect.AnchorMax = new Vector2(1, 1);
        ribbons.Rect.Pivot = new Vector2(0.5f, 1);
        ribbons.Rect.SizeDelta = new Vector2(0, RibbonSize.Y);
        var ribbonImage = ribbons.AddComponent<Image>();
        ribbonImage.RaycastTarget = false;
        ribbonImage.PreserveAspect = true;
        var ribbonCtrl = ribbons.AddComponent<RibbonsCtrl>();
        ribbonCtrl.Frames = RoomSprites.Frames(RoomSprites.RibbonFrames, RoomSprites.Ribbon);
        ribbonCtrl.Picture = ribbonImage;
        ribbonCtrl.Group = ribbons.AddComponent<CanvasGroup>();
        // Needs at least one frame: an empty list would throw here and stop the build.
        ribbonImage.Sprite = ribbonCtrl.Frames[0];
        ribbons.SetActive(false);

        var template = Ui(manager.Owner, "Kami");
        template.Rect!.SizeDelta = ConfettiPieceSize;
        var paper = template.AddComponent<Image>();
        paper.Sprite = RoomSprites.ConfettiPaper;
        paper.RaycastTarget = false;
        template.AddComponent<Kami>().MainCamera = camera;
        template.SetActive(false);

        manager.Kami = template;
        manager.canvas = layer;
        manager.RibbonsWrap = ribbons;

        for (var r = 0; r < RoomStage.RoomCount; r++)
        {
            // Backgrounds are looked up by name, so they must already exist under ctx.Room; a room
            // without one is skipped and gets no gift box.
            var bg = ctx.Room.Find(RoomBackgroundName(r));
            if (bg is not null)
            {
                BuildGiftBox(bg, r, camera);
            }
        }
    }

    private static void BuildGiftBox(SceneObject roomBackground, int room, Camera? camera)
    {
        var box = roomBackground.Scene.CreateObject(GiftBoxName, roomBackground);
        Sprite(box, RoomSprites.GiftBox, RoomStage.GiftBox(room));
        var ctrl = box.AddComponent<GiftBoxCtrl>();
        ctrl.MainCamera = camera;

        var bubble = box.Scene.CreateObject("GiftFukidashi", box);
        var offset = RoomStage.GiftBubbleOffset(room);
        // Keeps the layout's other values and replaces only X and Y with the room's bubble offset.
        Sprite(bubble, RoomSprites.GiftBubble, RoomLayout.GiftBubble(room) with { X = offset.X, Y = offset.Y });
        // The bubble has its own inactive flag, so activating the box alone does not reveal it.
        bubble.SetActive(false);
        ctrl.fukidashiObj = bubble;
        box.SetActive(false);
    }
}
