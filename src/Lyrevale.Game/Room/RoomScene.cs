/*
 * Assembles the room's object tree under ctx.Room, taking places and sizes from RoomStage and
 * sprite names from RoomSprites. Build runs the steps in a fixed order: camera and framing,
 * backgrounds, standing places, musician, cat, then the bubble. RoomFigures must exist before the
 * two figures, because their builders store references in it, and the bubble needs the finished
 * musician as its parent. Lists filled per room use the room number as index. At the end the
 * camera and bubble references go into ShowRoomManager, and the rest goes back to the caller in
 * Parts.
 */
using System.Numerics;
using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Room;

/// <summary>
/// Builds the room: a background per room (only the first shown; the shop shows the current one), the standing
/// places, the musician with hands, fire face and speech bubble, the cat and the fire cat, and the camera
/// with its start view. The shop lays furniture under each background's "Interior" and "InteriorSp".
/// </summary>
public static class RoomScene
{
    public const string PlayerBodyName = "PlayerBody";
    public const string CatName = "Cat";
    public const string FukidashiName = "Fukidashi";

    /// <summary>A room's background and the two holders its furniture goes under.</summary>
    public sealed record Background(SceneObject Root, SceneObject Interior, SceneObject InteriorSp);

    /// <summary>The looks of the coffee bonus: the flames behind the musician, the fired-up face, the fire cat and the cat it replaces.</summary>
    public sealed record BonusLook(SceneObject FireEffect, SceneObject FireFace, SceneObject FireCat, SceneObject Cat);

    /// <summary>What the other parts need of the room: the camera, the backgrounds (one per room), the musician, the figure mover and the bonus looks.</summary>
    public sealed record Parts(Camera Camera, IReadOnlyList<Background> Backgrounds, PlayerBodyCtrl Player, RoomFigures Figures, BonusLook Bonus);

    /// <summary>Name of room <paramref name="room"/>'s background object; its children "Interior" and "InteriorSp" hold the furniture.</summary>
    public static string RoomBackgroundName(int room) => $"RoomBG{room}";

    /// <summary>
    /// Until this has run, showRoom has no camera or bubble from here: its MoveCamera returns at
    /// once while _camera is null, and ShowFukidashiComment only logs a warning while Fukidashi is
    /// null.
    /// </summary>
    public static Parts Build(MainSceneContext ctx, ShowRoomManager showRoom)
    {
        var scene = ctx.Scene;
        var root = ctx.Room;

        // The camera opens on room 0's framing. Its depth is ShowRoomManager.CameraZ, the same
        // depth that dragging and gliding write, so later moves change only x and y.
        var camera = ctx.Camera;
        camera.Orthographic = true;
        camera.OrthographicSize = RoomStage.ViewSize(0);
        camera.Background = RoomStage.Backdrop(0);
        camera.Transform.LocalPosition = new Vector3(RoomStage.CameraHome(0), ShowRoomManager.CameraZ);
        var framing = camera.Owner.AddComponent<RoomFraming>();
        framing.Camera = camera;
        // Three parallel lists, one entry per room in room order. ShowRoomManager looks up Homes
        // and ViewSizes by the framed room's number and gives up the glide home when the number is
        // out of range, so each room needs an entry in both.
        for (var r = 0; r < RoomStage.RoomCount; r++)
        {
            framing.ViewSizes.Add(RoomStage.ViewSize(r));
            framing.Homes.Add(RoomStage.CameraHome(r));
            framing.Backdrops.Add(RoomStage.Backdrop(r));
        }

        var backgrounds = new List<Background>();
        for (var r = 0; r < RoomStage.RoomCount; r++)
        {
            backgrounds.Add(BuildRoomBackground(ctx, r));
        }

        // Created before the figures because BuildPlayer and BuildCat write into it. The four
        // lists below share the room number as index and must grow together.
        var figures = root.AddComponent<RoomFigures>();
        var places = scene.CreateObject("FigurePlaces", root);
        for (var r = 0; r < RoomStage.RoomCount; r++)
        {
            figures.PlayerPos.Add(Marker(places, $"PlayerPos{r}", RoomStage.Player(r)).Transform);
            figures.CatPos.Add(Marker(places, $"CatPos{r}", RoomStage.Cat(r)).Transform);
            figures.PlayerOrder.Add(RoomStage.Player(r).Order);
            figures.CatOrder.Add(RoomStage.Cat(r).Order);
        }

        var (player, fire, fireFace) = BuildPlayer(ctx, figures);
        var (cat, fireCat) = BuildCat(ctx, figures);
        // Hung under the musician's own object, so the bubble follows wherever that object moves.
        var bubble = BuildFukidashi(player.Owner);
        var steady = bubble.Holder.AddComponent<SteadyOnScreen>();
        steady.Camera = camera;
        // Room 0's view size is also the size the camera was given above, so the reference equals
        // the opening zoom.
        steady.ReferenceSize = RoomStage.ViewSize(0);
        steady.Framing = framing;
        bubble.Holder.AddComponent<BubbleInView>().Camera = camera;

        showRoom._camera = camera;
        showRoom.Fukidashi = bubble.Holder;
        showRoom.FukidashiSmall = bubble.Small;
        showRoom.FukidashiMid = bubble.Mid;
        showRoom.FukidashiLarge = bubble.Large;
        showRoom.FukidashiTextMeshObj = bubble.Text.Owner;
        showRoom.FukidashiTextMesh = bubble.Text;
        // Must equal the order BuildFukidashi gives the text itself; change both together.
        showRoom.FukidashiTextSortingOrder = RoomStage.OrderBubble + 10;
        // The same Animator that BuildPlayer gives to PlayerAnimCtrl, so the "Talk" bool set while
        // a bubble shows reaches the musician's animation.
        showRoom.FukidashiTalkAnim = player.Owner.GetComponent<Animator>();
        showRoom.FukidashiMaxWidth = RoomStage.BubbleMaxWidth;
        return new Parts(camera, backgrounds, player, figures, new BonusLook(fire, fireFace, fireCat, cat));
    }

    /// <summary>
    /// Both holders are created for every room, even while empty, because the returned Background
    /// hands them out as non-null references.
    /// </summary>
    private static Background BuildRoomBackground(MainSceneContext ctx, int room)
    {
        var scene = ctx.Scene;
        var bg = scene.CreateObject(RoomBackgroundName(room), ctx.Room);
        var spot = RoomStage.Background(room);
        Sprite(bg, RoomSprites.RoomBackground(room), spot);
        // Room 0 is the visible one at the start, matching the camera's opening view.
        bg.SetActive(room == 0);
        var interior = scene.CreateObject("Interior", bg);
        var interiorSp = scene.CreateObject("InteriorSp", bg);
        if (room == 0)
        {
            // The first room's own table and stool; later rooms buy theirs.
            Sprite(scene.CreateObject("Desk", bg), RoomSprites.FirstRoomDesk, RoomStage.FirstRoomDesk);
            Sprite(scene.CreateObject("Chair", bg), RoomSprites.FirstRoomChair, RoomStage.FirstRoomChair);
        }

        return new Background(bg, interior, interiorSp);
    }

    /// <summary>
    /// An empty object that keeps only the x and y of the spot. Size and draw order are dropped
    /// here, which is why Build stores the orders in PlayerOrder and CatOrder alongside.
    /// </summary>
    private static SceneObject Marker(SceneObject parent, string name, RoomPlacement spot)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(spot.X, spot.Y, 0);
        return o;
    }

    /// <summary>A world sprite centred on its spot, drawn at the spot's order.</summary>
    internal static SpriteRenderer Sprite(SceneObject o, string? sprite, RoomPlacement spot)
    {
        o.Transform.LocalPosition = new Vector3(spot.X, spot.Y, 0);
        // An existing renderer is reused, so calling this again on the same object changes its
        // picture, size and order instead of adding a second renderer.
        var sr = o.GetComponent<SpriteRenderer>() ?? o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = new Vector2(spot.Width, spot.Height);
        sr.SortingOrder = spot.Order;
        return sr;
    }

    /// <summary>A sprite of a figure: centred on the figure, the figure's size, an order relative to the body's.</summary>
    private static SpriteRenderer FigurePart(SceneObject parent, string name, string? sprite, Vector2 size, int order, bool active = true)
    {
        // No position is set, unlike in Sprite: the part stays on its parent's origin, and parts
        // of equal size therefore cover each other exactly. The order is written as given, with
        // nothing added to it.
        var o = parent.Scene.CreateObject(name, parent);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
        o.SetActive(active);
        return sr;
    }

    /// <summary>
    /// Adds a new component on each call, so call it once per renderer and keep the result.
    /// </summary>
    private static FrameAnimation FlipBook(SpriteRenderer sr) => sr.Owner.AddComponent<FrameAnimation>();

    /// <summary>
    /// The outer object carries the controllers and the position, while the pictures sit one level
    /// down in "PlayerSprites". The bubble is later added beside that holder, not inside it, so the
    /// pictures can be addressed without it.
    /// </summary>
    private static (PlayerBodyCtrl Body, SceneObject Fire, SceneObject FireFace) BuildPlayer(MainSceneContext ctx, RoomFigures figures)
    {
        var scene = ctx.Scene;
        var home = RoomStage.Player(0);
        var o = scene.CreateObject(PlayerBodyName, ctx.Room);
        o.Transform.LocalPosition = new Vector3(home.X, home.Y, 0);
        var body = o.AddComponent<PlayerBodyCtrl>();
        var anim = o.AddComponent<Animator>();
        var animCtrl = o.AddComponent<PlayerAnimCtrl>();

        var sprites = scene.CreateObject("PlayerSprites", o);
        var size = RoomStage.PlayerSize;
        var b = home.Order;

        // Orders relative to the body, as the layout stacks them: flames behind the chair, hands over the desk.
        var fire = FigurePart(sprites, "FireEfeObj", RoomSprites.FireEffect(0), size, RoomLayout.FireEffect(0).Order, active: false);
        // The clip is started here although the flames begin inactive; the builder leaves only the
        // object's active state to be switched.
        var fireFlip = FlipBook(fire);
        fireFlip.AddClip("Burn", 10, true, RoomSprites.Frames(RoomSprites.FireEffectFrames, RoomSprites.FireEffect));
        fireFlip.Play("Burn");

        body.bodySR = FigurePart(sprites, "Body", RoomSprites.PlayerIdle(0, 0), size, b);
        // The fired-up face shares the hands' order, not the body's, so changing the hands' order
        // moves the face with it.
        var hands = RoomLayout.Hands(0).Order;
        var fireFace = FigurePart(sprites, "FireFaceForBoy", RoomSprites.PlayerFireFace, size, hands, active: false);

        var handsNormal = scene.CreateObject("HandsNormal", sprites);
        body.LHandNormalSR = FigurePart(handsNormal, "LHandNormal", RoomSprites.PlayerHandLeft(0), size, hands);
        body.RHandNormalSR = FigurePart(handsNormal, "RHandNormal", RoomSprites.PlayerHandRight(0), size, hands);
        // Each pair of hands has its own holder, so one switch swaps both hands. The composing
        // hands are active themselves and hidden only through this holder.
        var handsCreating = scene.CreateObject("HandsCreating", sprites);
        handsCreating.SetActive(false);
        body.LHandCreatingSR = FigurePart(handsCreating, "LHandCreating", RoomSprites.PlayerHandLeftCompose(0, 0), size, hands);
        body.RHandCreatingSR = FigurePart(handsCreating, "RHandCreating", RoomSprites.PlayerHandRightCompose(0, 0), size, hands);

        // Still pictures for each outfit, always frame 0 of the idle and composing sets. The
        // resting hands have a single picture per outfit and so take no frame.
        for (var i = 0; i < PlayerBodyCtrl.OutfitNum; i++)
        {
            body.bodySprite[i] = RoomSprites.PlayerIdle(i, 0);
            body.LHandNormalSprite[i] = RoomSprites.PlayerHandLeft(i);
            body.RHandNormalSprite[i] = RoomSprites.PlayerHandRight(i);
            body.LHandCreatingSprite[i] = RoomSprites.PlayerHandLeftCompose(i, 0);
            body.RHandCreatingSprite[i] = RoomSprites.PlayerHandRightCompose(i, 0);
        }

        // The three flip books must be assigned before AddPlayerClips, which uses them without a
        // null check. The resting hands get none, as they do not animate.
        animCtrl.Anim = anim;
        animCtrl.Body = body;
        animCtrl.BodyFlip = FlipBook(body.bodySR);
        animCtrl.LHandCreatingFlip = FlipBook(body.LHandCreatingSR);
        animCtrl.RHandCreatingFlip = FlipBook(body.RHandCreatingSR);
        animCtrl.HandsNormal = handsNormal;
        animCtrl.HandsCreating = handsCreating;
        AddPlayerClips(animCtrl);

        figures.playerOutfit = body;
        figures.PlayerBody = o.Transform;
        figures.PlayerSprites = sprites;
        // Records the body order these parts were built with, namely room 0's.
        figures.AppliedPlayerOrder = b;
        return (body, fire.Owner, fireFace.Owner);
    }

    /// <summary>Every pose in every outfit: resting, talking, and the composing variants (outfits 2 and 3 have their own).</summary>
    private static void AddPlayerClips(PlayerAnimCtrl ctrl)
    {
        for (var o = 0; o < PlayerBodyCtrl.OutfitNum; o++)
        {
            // Lambdas capture a for variable itself, not its value, so the copy ties each one to
            // this outfit. Frames happens to call them at once, but the copy keeps them right even
            // if they ran later.
            var outfit = o;
            var idle = RoomSprites.Frames(RoomSprites.PlayerIdleFrames, f => RoomSprites.PlayerIdle(outfit, f));
            var talk = RoomSprites.Frames(RoomSprites.PlayerTalkFrames, f => RoomSprites.PlayerTalk(outfit, f));
            var compose = RoomSprites.Frames(RoomSprites.PlayerComposeFrames, f => RoomSprites.PlayerCompose(outfit, f));
            var left = RoomSprites.Frames(RoomSprites.PlayerHandComposeFrames, f => RoomSprites.PlayerHandLeftCompose(outfit, f));
            var right = RoomSprites.Frames(RoomSprites.PlayerHandComposeFrames, f => RoomSprites.PlayerHandRightCompose(outfit, f));

            ctrl.BodyFlip!.AddClip(PlayerAnimCtrl.ClipName(PlayerAnimCtrl.IdleState, o), 4, true, idle);
            ctrl.BodyFlip.AddClip(PlayerAnimCtrl.ClipName(PlayerAnimCtrl.TalkState, o), 8, true, talk);
            // The outfit picks the frames and the state picks the tempo, so the same composing
            // frames are added at 8, 6 and 10 frames per second. Body and both hands get the same
            // clip name and rate, so one name addresses all three. With idle and talk, each outfit
            // ends up with five body clips.
            foreach (var (state, fps) in RoomStage.ComposeTempo)
            {
                var clip = PlayerAnimCtrl.ClipName(state, o);
                ctrl.BodyFlip.AddClip(clip, fps, true, compose);
                ctrl.LHandCreatingFlip!.AddClip(clip, fps, true, left);
                ctrl.RHandCreatingFlip!.AddClip(clip, fps, true, right);
            }
        }
    }

    /// <summary>
    /// The two cats share place, size and order, and only the plain one starts visible. The
    /// returned objects are the pictures, for switching between them; figures.CatObj is their
    /// common parent, so moving it moves both.
    /// </summary>
    private static (SceneObject Cat, SceneObject FireCat) BuildCat(MainSceneContext ctx, RoomFigures figures)
    {
        var scene = ctx.Scene;
        var home = RoomStage.Cat(0);
        var o = scene.CreateObject(CatName, ctx.Room);
        o.Transform.LocalPosition = new Vector3(home.X, home.Y, 0);

        var cat = FigurePart(o, "CatObj", RoomSprites.CatIdle(0), RoomStage.CatSize, home.Order);
        var catFlip = FlipBook(cat);
        catFlip.AddClip("Idle", 3, true, RoomSprites.Frames(RoomSprites.CatIdleFrames, RoomSprites.CatIdle));
        catFlip.Play("Idle");

        var fireCat = FigurePart(o, "FireCatObj", RoomSprites.CatFire(0), RoomStage.CatSize, home.Order, active: false);
        var fireFlip = FlipBook(fireCat);
        fireFlip.AddClip("Burn", 8, true, RoomSprites.Frames(RoomSprites.CatFireFrames, RoomSprites.CatFire));
        fireFlip.Play("Burn");

        figures.CatObj = o.Transform;
        return (cat.Owner, fireCat.Owner);
    }

    /// <summary>
    /// Carries the bubble's pieces back to Build, which copies them into ShowRoomManager.
    /// </summary>
    private sealed record FukidashiParts(SceneObject Holder, SceneObject Small, SceneObject Mid, SceneObject Large, TextMesh Text);

    /// <summary>
    /// The speech bubble over the musician's head: three backgrounds with their tail tip at the holder's
    /// origin, and the world text the room view wraps into them.
    /// </summary>
    private static FukidashiParts BuildFukidashi(SceneObject player)
    {
        var scene = player.Scene;
        var holder = scene.CreateObject(FukidashiName, player);
        holder.Transform.LocalPosition = new Vector3(RoomStage.BubbleAnchor, 0);

        SceneObject Bubble(string name, string sprite, Vector2 size)
        {
            var o = scene.CreateObject(name, holder);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            sr.Size = size;
            // Pivot at the bottom centre: the picture grows upwards from the tail tip and widens
            // equally to both sides. ShowRoomManager's PlaceText reads this pivot; with y at 0,
            // the body's middle lies (0.5 - 0) × height above the tip, before its text raise.
            sr.Pivot = new Vector2(0.5f, 0);
            sr.SortingOrder = RoomStage.OrderBubble;
            return o;
        }

        // Sizes are indexed small, mid, large. Small stays active, which is also the state
        // ShowFukidashiComment resets to before choosing by length.
        var small = Bubble("FukidashiSmall", RoomSprites.BubbleSmall, RoomStage.BubbleSizes[0]);
        var mid = Bubble("FukidashiMid", RoomSprites.BubbleMid, RoomStage.BubbleSizes[1]);
        var large = Bubble("FukidashiLarge", RoomSprites.BubbleLarge, RoomStage.BubbleSizes[2]);
        mid.SetActive(false);
        large.SetActive(false);

        var textObj = scene.CreateObject("FukidashiTextMesh", holder);
        // A starting place only, 58% of the way up the small bubble. PlaceText replaces x and y
        // for each line shown and keeps z.
        textObj.Transform.LocalPosition = new Vector3(0, RoomStage.BubbleSizes[0].Y * 0.58f, 0);
        var text = textObj.AddComponent<TextMesh>();
        text.Anchor = TextAnchor.MiddleCenter;
        text.Color = RoomStage.BubbleTextColor;
        // Measured in the same units as the text's bounds. With the spacing below, one line step
        // is 0.24 × 1.1 = 0.264, which PlaceText uses to discount leading empty lines.
        text.FontSize = 0.24f;
        text.LineSpacing = 1.1f;
        text.Font = FontFace.Japanese;
        text.SortingOrder = RoomStage.OrderBubble + 10;

        // Hidden until ShowFukidashiComment activates the holder; HideFukidashi turns it off
        // again.
        holder.SetActive(false);
        return new FukidashiParts(holder, small, mid, large, text);
    }
}
