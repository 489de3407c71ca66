using BenchmarkDotNet.Attributes;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Benchmarks;

/// <summary>
/// One frame of the game's update, headless: idle in the room, and composing with the pointer held down and
/// auto-tap owned (an automatic tap, its effect and its tweens every eighth frame, the automatic effect every
/// second), without a coffee cup and with one drifting through the room. Goal: well under 1 % of a 60 fps frame
/// (167 µs); a drifting cup should add no more than a few microseconds.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class ComposeFrameBenchmarks
{
    private GameHarness? _idle;
    private GameHarness? _composing;
    private GameHarness? _withCup;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle()
    {
        _idle = GameHarness.Start();
        _idle.Run(2f);
    }

    [GlobalSetup(Target = nameof(ComposingFrameHeldWithAutoTap))]
    public void SetupComposing() => _composing = StartComposing(withCup: false);

    [GlobalSetup(Target = nameof(ComposingFrameHeldWithCupDrifting))]
    public void SetupWithCup()
    {
        _withCup = StartComposing(withCup: true);

        // The cup drifts for as long as the benchmark runs and is never missed.
        var cup = CoffeeController.instance ?? throw new InvalidOperationException("no coffee cup");
        cup.DriftCycles = int.MaxValue;
        cup.rect = (-1e6f, -1e6f, 2e6f, 2e6f);
    }

    private static GameHarness StartComposing(bool withCup)
    {
        var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.CreateLevelNum] = 8f,
            [SaveKeys.PurchasedFlagNum(57)] = 1,
        }));
        if (!withCup)
        {
            CoffeeManager.instance!.INIT_SHOW_TIME = float.MaxValue;
        }

        h.Click("CreateBtn");
        h.Click("InspiBtn0");
        h.Click("InspiBtn1");
        h.Click("StartCreateBtn");
        h.Fakes.Adverts.CloseInterstitial();
        h.HoldPointer(true);
        h.Run(6f);
        return h;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle?.Dispose();
        _composing?.Dispose();
        _withCup?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _idle!.Step();

    [Benchmark]
    public void ComposingFrameHeldWithAutoTap() => ComposeStep(_composing!);

    [Benchmark]
    public void ComposingFrameHeldWithCupDrifting() => ComposeStep(_withCup!);

    private static void ComposeStep(GameHarness h)
    {
        var create = CreateManager.instance!;

        // Keeps the song from completing however long the run lasts.
        if (create.TimeDelta > 1500f)
        {
            create.TimeDelta = 0f;
        }

        h.Step();
    }
}
