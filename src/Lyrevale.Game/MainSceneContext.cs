using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game;

/// <summary>
/// What every scene builder shares: the scene, the manager holder, the camera, the room root and the canvas
/// layers (drawn in this order, so later layers cover earlier ones).
/// </summary>
public sealed class MainSceneContext
{
    private MainSceneContext(Scene scene, GameLaunchOptions options, SceneObject managers, Camera camera, SceneObject room, SceneObject canvas)
    {
        Scene = scene;
        Options = options;
        Managers = managers;
        Camera = camera;
        Room = room;
        Canvas = canvas;
        RoomUi = UiKit.Stretched(canvas, "RoomUiLayer");
        Header = UiKit.Stretched(canvas, "HeaderLayer");
        Footer = UiKit.Stretched(canvas, "FooterLayer");
        RoomEffects = UiKit.Stretched(canvas, "RoomEffectsLayer");
        Panels = UiKit.Stretched(canvas, "PanelLayer");
        Popups = UiKit.Stretched(canvas, "PopupLayer");
        Overlay = UiKit.Stretched(canvas, "OverlayLayer");
    }

    public Scene Scene { get; }

    public GameLaunchOptions Options { get; }

    /// <summary>Parent of the manager objects ("GameDataManager", "CreateManager", ...).</summary>
    public SceneObject Managers { get; }

    /// <summary>The main camera, on the object named <see cref="MainScene.CameraName"/>.</summary>
    public Camera Camera { get; }

    /// <summary>Root of the room's world-space objects (background, furniture, figures).</summary>
    public SceneObject Room { get; }

    public SceneObject Canvas { get; }

    /// <summary>Interface that belongs to the room view (tap effects, speech bubbles drawn as interface).</summary>
    public SceneObject RoomUi { get; }

    /// <summary>The header: money, diamonds, settings, the composing bar.</summary>
    public SceneObject Header { get; }

    /// <summary>The footer buttons and the sales cards above them.</summary>
    public SceneObject Footer { get; }

    /// <summary>
    /// The room's effects that cross the header and footer (the composing notes flying into the time bar);
    /// every panel covers them.
    /// </summary>
    public SceneObject RoomEffects { get; }

    /// <summary>Full panels: compose, completion, shop, history.</summary>
    public SceneObject Panels { get; }

    /// <summary>Confirmations and notices over the panels.</summary>
    public SceneObject Popups { get; }

    /// <summary>Effects and blockers over everything.</summary>
    public SceneObject Overlay { get; }

    /// <summary>The scene's roots in their order: the managers' holder, the camera, the room, the canvas and its layers.</summary>
    public static MainSceneContext Create(Scene scene, GameLaunchOptions options)
    {
        var managers = scene.CreateObject("Managers");
        var cameraObj = scene.CreateObject(MainScene.CameraName);
        cameraObj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var camera = cameraObj.AddComponent<Camera>();
        camera.Background = Color.FromHex("#3B2F2F");
        scene.MainCamera = camera;
        var room = scene.CreateObject(MainScene.RoomName);

        var canvasObj = scene.CreateObject(MainScene.CanvasName);
        canvasObj.AddComponent<Canvas>();
        var rect = canvasObj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Engine.UI.Canvas.DesignWidth, Engine.UI.Canvas.DesignHeight);
        return new MainSceneContext(scene, options, managers, camera, room, canvasObj);
    }

    /// <summary>Creates a manager's own object under <see cref="Managers"/> and adds the behaviour.</summary>
    public T AddManager<T>(string name)
        where T : Behaviour, new()
    {
        var o = Scene.CreateObject(name, Managers);
        return o.AddComponent<T>();
    }
}
