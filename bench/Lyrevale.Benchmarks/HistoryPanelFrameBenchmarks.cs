using BenchmarkDotNet.Attributes;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Sales;
using Lyrevale.Testing;

namespace Lyrevale.Benchmarks;

/// <summary>
/// One frame of the main scene with the song history open over 10,000 songs: still (the pointer resting where
/// it clicked the history button), scrolling by one row (every frame brings a new row into view), and still with
/// the pointer resting on a row in the middle of the list (the hit test walks the rows every frame).
/// Goal: a frame's game work under 1 ms.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class HistoryPanelFrameBenchmarks
{
    private GameHarness? _harness;
    private GameHarness? _overList;
    private ScrollRect? _scroll;

    [GlobalSetup(Targets = [nameof(OpenPanelFrame), nameof(ScrollingPanelFrame)])]
    public void Setup()
    {
        _harness = GameHarness.Start(new GameHarnessOptions(Saved: SongHistorySaves.Released(10_000)));
        _harness.Click(SalesScene.OldSongDataBtnName);
        _harness.Step();
        _scroll = _harness.Find("OldSongScroll")!.GetComponent<ScrollRect>()!;
    }

    [GlobalSetup(Target = nameof(PointerOnListFrame))]
    public void SetupPointerOnList()
    {
        _overList = GameHarness.Start(new GameHarnessOptions(Saved: SongHistorySaves.Released(10_000)));
        _overList.Click(SalesScene.OldSongDataBtnName);
        _overList.Step(30);
        var viewport = _overList.Find("OldSongScroll")!.GetComponent<ScrollRect>()!.Viewport!.Rect!.WorldCorners();
        var centre = ((viewport[0] + viewport[2]) / 2) + new System.Numerics.Vector2(Canvas.DesignWidth / 2, Canvas.DesignHeight / 2);
        _overList.Scene.Input.SetPointer(centre, false);
        _overList.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _harness?.Dispose();
        _overList?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void OpenPanelFrame() => _harness!.Step();

    [Benchmark]
    public void ScrollingPanelFrame()
    {
        if (_scroll!.VerticalNormalizedPosition <= 0)
        {
            _scroll.VerticalNormalizedPosition = 1;
        }

        _scroll.ScrollBy(170f);
        _harness!.Step();
    }

    [Benchmark]
    public void PointerOnListFrame() => _overList!.Step();
}
