using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Tests;

/// <summary>Small scenes for engine tests: no game, no platform services, exceptions rethrown.</summary>
internal static class TestScene
{
    public const float Frame = 1f / 60f;

    public static Scene Create(int seed = 1) =>
        new("Test", new ServiceRegistry(), new MemoryPreferenceStore(), new ManualLocalClock(new DateTime(2026, 1, 1)), new SeededRandom(seed), new GameLog())
        {
            RethrowExceptions = true,
        };

    public static void Steps(this Scene scene, int frames, float dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(dt);
        }
    }

    /// <summary>A full-screen canvas at the design size, as the game's interface layers are.</summary>
    public static SceneObject AddCanvas(this Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var o = scene.CreateObject(name);
        o.AddComponent<RectTransform>().SizeDelta = new Vector2(Canvas.DesignWidth, Canvas.DesignHeight);
        o.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return o;
    }

    /// <summary>A rect of <paramref name="size"/> centred at <paramref name="centre"/> in screen pixels (origin lower left) under a full-screen canvas.</summary>
    public static SceneObject AddRect(this Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = scene.CreateObject(name, parent);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        o.Transform.Position = new Vector3(centre - new Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2), 0);
        return o;
    }

    public static Button AddButton(this Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var o = scene.AddRect(parent, name, centre, size);
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    /// <summary>One frame with the pointer at <paramref name="p"/>, held or not.</summary>
    public static void Pointer(this Scene scene, Vector2 p, bool held)
    {
        scene.Input.SetPointer(p, held);
        scene.Step(Frame);
    }
}
