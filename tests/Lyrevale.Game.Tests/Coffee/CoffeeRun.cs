using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Coffee;

/// <summary>Runs with a long composition and a coffee cup, tapped where a player sees it.</summary>
internal static class CoffeeRun
{
    public static CoffeeManager Manager => CoffeeManager.instance!;

    public static InsteManager Inste => InsteManager.instance!;

    public static CreateManager Create => CreateManager.instance!;

    /// <summary>A run at level 4 whose next composition lasts <paramref name="seconds"/>.</summary>
    public static GameHarness Start(float seconds = 1800, bool loadsFail = false)
    {
        return ComposeSteps.Start(level: 4, saved: new Dictionary<string, object> { [SaveKeys.CreateTimeNum] = seconds }, setUp: f => f.Adverts.LoadsFail = loadsFail);
    }

    /// <summary>Starts the composition and waits until its cup is out (5 s after the start).</summary>
    public static SceneObject BeginAndWaitForCup(GameHarness h)
    {
        ComposeSteps.BeginSong(h);
        CloseAnyInterstitial(h);
        h.Run(5.05f);
        return Cup(h) ?? throw new InvalidOperationException("no cup after 5 s");
    }

    public static SceneObject? Cup(GameHarness h) => h.Find(CoffeeManager.CoffeeObjName);

    public static Camera Camera(GameHarness h) => h.Find(MainScene.CameraName)!.GetComponent<Camera>()!;

    /// <summary>Taps the cup's picture where it is drawn.</summary>
    public static void TapCup(GameHarness h, SceneObject cup)
    {
        var p = Camera(h).WorldToScreenPoint(cup.Transform.Position);
        h.TapAt(p);
        h.Step(2);
    }

    /// <summary>Closes the interstitial the composition start may have shown, and lets its report arrive.</summary>
    public static void CloseAnyInterstitial(GameHarness h)
    {
        h.Step();
        if (h.Fakes.Adverts.CloseInterstitial())
        {
            h.Step();
        }
    }

    public static Vector3 Position(SceneObject o) => o.Transform.Position;
}
