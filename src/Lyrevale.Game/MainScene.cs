using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;

namespace Lyrevale.Game;

/// <summary>
/// Authors the main scene in code, as an editor scene would be: the room camera, the room layer and the
/// interface canvas in the 720 × 1280 design space (y up, origin at the centre). Each subsystem authors its
/// objects in its own part of this class; the order of the calls below is the order of creation.
/// </summary>
public static partial class MainScene
{
    public const string CanvasName = "Canvas";
    public const string CameraName = "Main Camera";
    public const string RoomName = "Room";

    public static void Build(Scene scene, GameLaunchOptions options)
    {
        var managers = scene.CreateObject("Managers");
        var camera = scene.CreateObject(CameraName);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().Background = Color.FromHex("#3B2F2F");
        var room = scene.CreateObject(RoomName);

        var canvasObj = scene.CreateObject(CanvasName);
        canvasObj.AddComponent<Canvas>();
        var rect = canvasObj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);

        var ctx = new MainSceneContext(scene, options, managers, camera, room, canvasObj);

        // Managers first, in this order: the language is decided before anything else sets up.
        var lang = ctx.AddManager<LangManager>("LangManager");
        var data = ctx.AddManager<GameDataManager>("GameDataManager");
        data.LangManager = lang;
        ctx.AddManager<ShopManager>("ShopManager");
        ctx.AddManager<ShowRoomManager>("ShowRoomManager");

        BuildRoom(ctx);
        BuildHeader(ctx);
        BuildFooter(ctx);
        BuildCompose(ctx);
        BuildSales(ctx);
        BuildShop(ctx);
        BuildPanels(ctx);
        BuildEffects(ctx);
        Device.NotificationScene.Build(ctx);
        var ads = Ads.AdsScene.Build(ctx);
        Coffee.CoffeeScene.Build(ctx, ads.Inste);

        var back = ctx.AddManager<Ui.BackKeyCtrl>("BackKeyCtrl");
        back.Layers.AddRange([ctx.Popups, ctx.Panels]);
    }

    /// <summary>The room: background, furniture, the musician and the cat, the camera's limits.</summary>
    static partial void BuildRoom(MainSceneContext ctx);

    /// <summary>The header: money and diamond counters, settings button.</summary>
    static partial void BuildHeader(MainSceneContext ctx);

    /// <summary>The footer: compose, shop and room buttons.</summary>
    static partial void BuildFooter(MainSceneContext ctx);

    /// <summary>Composing: compose panel, composing bar, completion panel, tap effects.</summary>
    static partial void BuildCompose(MainSceneContext ctx);

    /// <summary>Sales: the sales card template and the song history panel.</summary>
    static partial void BuildSales(MainSceneContext ctx);

    /// <summary>Shop: the shop panel, its popup, the diamond shop.</summary>
    static partial void BuildShop(MainSceneContext ctx);

    /// <summary>The shared notices, confirmations and the settings panel.</summary>
    static partial void BuildPanels(MainSceneContext ctx);

    /// <summary>Celebrations: confetti, ribbons, gift boxes.</summary>
    static partial void BuildEffects(MainSceneContext ctx);

    /// <summary>Creates an interface object with a rect under <paramref name="parent"/>.</summary>
    public static SceneObject Ui(SceneObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>();
        return o;
    }

    /// <summary>A full-canvas container that draws in its place among the canvas's children.</summary>
    internal static SceneObject Layer(SceneObject canvas, string name)
    {
        var o = Ui(canvas, name);
        o.Rect!.Stretch();
        return o;
    }
}
