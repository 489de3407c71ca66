using Lyrevale.Engine.Core;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game;

/// <summary>
/// What the parts of <see cref="MainScene"/> share while authoring: the scene, the camera, the room root and the
/// canvas layers (drawn in this order, so later layers cover earlier ones).
/// </summary>
public sealed class MainSceneContext
{
    internal MainSceneContext(Scene scene, GameLaunchOptions options, SceneObject managers, SceneObject camera, SceneObject room, SceneObject canvas)
    {
        Scene = scene;
        Options = options;
        Managers = managers;
        Camera = camera;
        Room = room;
        Canvas = canvas;
        RoomUi = MainScene.Layer(canvas, "RoomUiLayer");
        Header = MainScene.Layer(canvas, "HeaderLayer");
        Footer = MainScene.Layer(canvas, "FooterLayer");
        Panels = MainScene.Layer(canvas, "PanelLayer");
        Popups = MainScene.Layer(canvas, "PopupLayer");
        Overlay = MainScene.Layer(canvas, "OverlayLayer");
    }

    public Scene Scene { get; }

    public GameLaunchOptions Options { get; }

    /// <summary>Parent of the manager objects ("GameDataManager", "CreateManager", ...).</summary>
    public SceneObject Managers { get; }

    public SceneObject Camera { get; }

    /// <summary>Root of the room's world-space objects (background, furniture, figures).</summary>
    public SceneObject Room { get; }

    public SceneObject Canvas { get; }

    /// <summary>Interface that belongs to the room view (tap effects, speech bubbles drawn as interface).</summary>
    public SceneObject RoomUi { get; }

    /// <summary>The header: money, diamonds, settings, the composing bar.</summary>
    public SceneObject Header { get; }

    /// <summary>The footer buttons and the sales cards above them.</summary>
    public SceneObject Footer { get; }

    /// <summary>Full panels: compose, completion, shop, history.</summary>
    public SceneObject Panels { get; }

    /// <summary>Confirmations and notices over the panels.</summary>
    public SceneObject Popups { get; }

    /// <summary>Effects and blockers over everything.</summary>
    public SceneObject Overlay { get; }

    /// <summary>Creates a manager's own object under <see cref="Managers"/> and adds the behaviour.</summary>
    public T AddManager<T>(string name)
        where T : Behaviour, new()
    {
        var o = Scene.CreateObject(name, Managers);
        return o.AddComponent<T>();
    }
}
