using BenchmarkDotNet.Attributes;
using Lyrevale.Engine.UI;
using Lyrevale.Game;
using Lyrevale.Game.Sales;
using Lyrevale.Testing;

namespace Lyrevale.Benchmarks;

/// <summary>
/// One frame of the main scene with the song history open over 10,000 songs: still, and scrolling by one row
/// (every frame brings a new row into view). Goal: a frame's game work under 1 ms.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class HistoryPanelFrameBenchmarks
{
    private GameHarness? _harness;
    private ScrollRect? _scroll;

    [GlobalSetup]
    public void Setup()
    {
        _harness = GameHarness.Start(new GameHarnessOptions(Saved: SongHistorySaves.Released(10_000)));
        _harness.Click(SalesScene.OldSongDataBtnName);
        _harness.Step();
        _scroll = _harness.Find("OldSongScroll")!.GetComponent<ScrollRect>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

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
}
