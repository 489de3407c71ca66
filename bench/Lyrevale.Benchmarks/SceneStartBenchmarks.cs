using BenchmarkDotNet.Attributes;
using Lyrevale.Testing;

namespace Lyrevale.Benchmarks;

/// <summary>
/// Start of the main scene (set-up and start steps) for a player with 0, 100 and 10,000 released songs.
/// Goal: 10,000 songs add under 200 ms to the start of 0 songs.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class SceneStartBenchmarks
{
    private Dictionary<string, object> _saved = new();

    [Params(0, 100, 10_000)]
    public int Songs { get; set; }

    [GlobalSetup]
    public void Setup() => _saved = SongHistorySaves.Released(Songs);

    [Benchmark]
    public bool StartScene()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: _saved));
        return h.Scene.IsStarted;
    }
}
