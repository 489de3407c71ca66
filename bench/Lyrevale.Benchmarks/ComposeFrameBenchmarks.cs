using BenchmarkDotNet.Attributes;
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Benchmarks;

/// <summary>
/// One frame of the game's update, headless: idle in the room, and composing with the pointer held down and
/// auto-tap owned (an automatic tap, its effect and its tweens every eighth frame, the automatic effect every
/// second). Goal: well under 1 % of a 60 fps frame (167 µs).
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class ComposeFrameBenchmarks
{
    private GameHarness? _idle;
    private GameHarness? _composing;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle()
    {
        _idle = GameHarness.Start();
        _idle.Run(2f);
    }

    [GlobalSetup(Target = nameof(ComposingFrameHeldWithAutoTap))]
    public void SetupComposing()
    {
        _composing = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.CreateLevelNum] = 8f,
            [SaveKeys.PurchasedFlagNum(57)] = 1,
        }));
        _composing.Click("CreateBtn");
        _composing.Click("InspiBtn0");
        _composing.Click("InspiBtn1");
        _composing.Click("StartCreateBtn");
        _composing.HoldPointer(true);
        _composing.Run(5f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _idle?.Dispose();
        _composing?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void IdleFrame() => _idle!.Step();

    [Benchmark]
    public void ComposingFrameHeldWithAutoTap()
    {
        var create = CreateManager.instance!;

        // Keeps the song from completing however long the run lasts.
        if (create.TimeDelta > 1500f)
        {
            create.TimeDelta = 0f;
        }

        _composing!.Step();
    }
}
