using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game;

/// <summary>
/// Authors the main scene in code, as an editor scene would be: the room camera, the room layer and the
/// interface canvas in the 720 × 1280 design space. Each subsystem adds its objects in its own part of this class.
/// </summary>
public static partial class MainScene
{
    public const string CanvasName = "Canvas";
    public const string CameraName = "Main Camera";

    public static void Build(Scene scene, GameLaunchOptions options)
    {
        var camera = scene.CreateObject(CameraName);
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().Background = Color.FromHex("#3B2F2F");

        var canvasObj = scene.CreateObject(CanvasName);
        canvasObj.AddComponent<Canvas>();
        var rect = canvasObj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);

        BuildPlaceholder(canvasObj);
    }

    /// <summary>An honest placeholder until the game's screens arrive: the room colour and the title in all three languages.</summary>
    private static void BuildPlaceholder(SceneObject canvas)
    {
        var bg = Ui(canvas, "PlaceholderBackground");
        bg.Rect!.Stretch();
        bg.AddComponent<Image>().Color = Color.FromHex("#F3E3C9");

        AddLabel(canvas, "TitleJa", "リレヴェイル", FontFace.Japanese, 260);
        AddLabel(canvas, "TitleEn", "Lyrevale", FontFace.English, 120);
        AddLabel(canvas, "TitleZh", "作曲小屋", FontFace.Chinese, -20);
        AddLabel(canvas, "TitleNote", "作曲中… · Composing… · 作曲中…", FontFace.Japanese, -160, 30);
    }

    private static void AddLabel(SceneObject parent, string name, string text, FontFace face, float y, float size = 64)
    {
        var o = Ui(parent, name);
        o.Rect!.SizeDelta = new Vector2(640, 120);
        o.Rect.AnchoredPosition = new Vector2(0, y);
        var t = o.AddComponent<Text>();
        t.Value = text;
        t.Font = face;
        t.FontSize = size;
        t.Color = Color.FromHex("#4A3426");
        var outline = o.AddComponent<CircleOutline>();
        outline.EffectColor = Color.White;
        outline.Distance = 3;
        outline.Copies = 15;
    }

    /// <summary>Creates an interface object with a rect under <paramref name="parent"/>.</summary>
    public static SceneObject Ui(SceneObject parent, string name)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent<RectTransform>();
        return o;
    }
}
