using System.Globalization;
using BenchmarkDotNet.Attributes;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;

namespace Lyrevale.Benchmarks;

/// <summary>
/// The save store at the size of a very long game: 10,000 song records of four keys each.
/// Goals on the development machine: open under 100 ms, a save of one changed key under 5 ms, a backup of the whole
/// save (online backup into a new file, then pruning) under a second.
/// </summary>
[SimpleJob(warmupCount: 3, iterationCount: 10)]
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const int Songs = 10_000;

    private readonly GameLog _log = new();
    private string _root = string.Empty;
    private string _openFolder = string.Empty;
    private SqlitePreferenceStore? _store;
    private SaveBackups? _backups;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _root = Directory.CreateTempSubdirectory("lyrevale-bench-").FullName;
        _openFolder = Path.Combine(_root, "open");
        Fill(_openFolder);
        var saveFolder = Path.Combine(_root, "save");
        Fill(saveFolder);
        _store = SqlitePreferenceStore.Open(saveFolder, _log);
        _backups = new SaveBackups(_store, new Engine.Timing.ManualLocalClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)), _log);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store?.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark]
    public float Open40kKeys()
    {
        using var store = SqlitePreferenceStore.Open(_openFolder, _log);
        return store.GetFloat("OldSongMoney9999");
    }

    [Benchmark]
    public void SaveOneChangedKey()
    {
        _store!.SetFloat("MoneyNum", _round++);
        _store.Save();
    }

    [Benchmark]
    public bool Backup40kKeys()
    {
        _store!.SetFloat("MoneyNum", _round++);
        return _backups!.Make(BackupReason.Move) ? true : throw new InvalidOperationException("The backup failed.");
    }

    /// <summary>An export to a new file, then its whole check and read-back as an import does before it replaces anything.</summary>
    [Benchmark]
    public int ExportAndInspect40kKeys()
    {
        var path = Path.Combine(_root, "export-" + (_round++).ToString(CultureInfo.InvariantCulture) + ".lyrevale");
        if (_backups!.Export(path) is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        var report = _backups.Inspect(path);
        File.Delete(path);
        return report.IsGood ? report.Values!.Count : throw new InvalidOperationException(report.Problem);
    }

    private void Fill(string folder)
    {
        using var store = SqlitePreferenceStore.Open(folder, _log);
        for (var i = 0; i < Songs; i++)
        {
            var index = i.ToString(CultureInfo.InvariantCulture);
            store.SetString("OldSongTitle" + index, "真夜中のセレナーデ " + index);
            store.SetString("OldSongDataStr" + index, "ロック:恋愛×Great 2:3");
            store.SetFloat("OldSongAllEarning" + index, 1500f + i);
            store.SetFloat("OldSongMoney" + index, 15000f + (10 * i));
        }

        store.Save();
        if (store.GetFloat("OldSongMoney9999") == 0f || _log.Entries.Count > 0)
        {
            throw new InvalidOperationException("The benchmark save was not written.");
        }
    }
}
