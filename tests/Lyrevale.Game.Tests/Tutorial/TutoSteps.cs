using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Tutorial;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Tutorial;

/// <summary>A new player's way through the tutorial, pressing where a player would: through the hit test, so only the hole lets a click through.</summary>
internal static class TutoSteps
{
    private const float Frame = 1f / 60f;

    /// <summary>A point of the room, away from the footer and the bubble.</summary>
    public static readonly Vector2 RoomPoint = new(560, 900);

    public static TutorialManager Tuto => TutorialManager.instance!;

    public static TextController Typewriter => TextController.instance!;

    public static GameHarness StartFirstRun(LangType lang = LangType.en, IReadOnlyDictionary<string, object>? saved = null) =>
        GameHarness.Start(new GameHarnessOptions(Language: lang, Saved: saved, FirstRun: true));

    /// <summary>The centre of an interface object, in design points (origin lower left).</summary>
    public static Vector2 Centre(SceneObject o)
    {
        var c = o.Rect!.WorldCorners();
        return ((c[0] + c[2]) / 2) + new Vector2(360, 640);
    }

    /// <summary>Presses and releases the pointer at <paramref name="p"/>, one frame each.</summary>
    public static void PressAt(GameHarness h, Vector2 p)
    {
        h.Scene.Input.SetPointer(p, true);
        h.Scene.Step(Frame);
        h.Scene.Input.SetPointer(p, false);
        h.Scene.Step(Frame);
    }

    /// <summary>Presses a button at its centre through the pointer path; fails, naming what covers it, when a player could not reach it.</summary>
    public static void Press(GameHarness h, string path) => h.Click(path);

    /// <summary>Whether the pointer at the button's centre would reach it.</summary>
    public static bool Reachable(GameHarness h, string path)
    {
        var o = h.Find(path)!;
        var hit = h.Scene.RaycastInterface(Centre(o));
        return o.GetComponent<Button>()!.IsClickable && hit?.Owner.GetComponentInParent<Button>() == o.GetComponent<Button>();
    }

    /// <summary>A tap on the overlay, over the room.</summary>
    public static void TapOverlay(GameHarness h) => PressAt(h, RoomPoint);

    /// <summary>Taps through the bubble's lines until the script may advance.</summary>
    public static void ReadBatch(GameHarness h)
    {
        // The typewriter raises the flag on the frame after a line completes; a frame is let pass before each look.
        for (var i = 0; i < 60; i++)
        {
            h.Step();
            if (Tuto.NextOKFlag)
            {
                break;
            }

            TapOverlay(h);
            h.Run(0.1f);
        }

        Assert.True(Tuto.NextOKFlag, "the bubble's lines did not run out");
    }

    /// <summary>From the first line to the compose panel, two cards picked and composing started.</summary>
    public static void WalkToComposing(GameHarness h)
    {
        h.Run(1f);
        ReadBatch(h);
        TapOverlay(h);
        Press(h, "TutoFooter0Btn");
        h.Run(1.1f);
        Press(h, "InspiBtn0");
        Press(h, "InspiBtn1");
        Press(h, "StartCreateBtn");
    }

    /// <summary>Taps the room until the song is done.</summary>
    public static void ComposeByTapping(GameHarness h)
    {
        for (var i = 0; i < 4000 && CreateManager.instance!.CreatingFlag; i++)
        {
            TapOverlay(h);
            h.Step(4);
        }

        Assert.False(CreateManager.instance!.CreatingFlag, "the song did not complete");
    }

    /// <summary>Names the finished song and releases it.</summary>
    public static void NameAndRelease(GameHarness h, string release = "NormalReleaseBtn")
    {
        h.Run(0.6f);
        Press(h, "StopBtn");
        h.Step(3);
        Press(h, "StopBtn");
        h.Run(1.1f);
        Press(h, "CreateTitleOKBtn");
        h.Run(0.6f);
        Press(h, release);
    }

    /// <summary>After the release: the lines, then the room button's spotlight.</summary>
    public static void WalkToShopSpotlight(GameHarness h)
    {
        h.Run(2.2f);
        ReadBatch(h);
        TapOverlay(h);
    }

    /// <summary>The room button, the first row, the purchase.</summary>
    public static void Buy(GameHarness h)
    {
        Press(h, "TutoFooter1Btn");
        h.Run(0.6f);
        Press(h, "ShopBtn0");
        h.Run(0.5f);
        Press(h, "ShopPurchaseBtn");
    }

    /// <summary>The closing lines and the last tap.</summary>
    public static void Finish(GameHarness h)
    {
        h.Run(4.2f);
        ReadBatch(h);
        TapOverlay(h);
        h.Step();
    }
}
