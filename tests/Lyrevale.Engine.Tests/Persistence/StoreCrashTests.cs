using System.Diagnostics;
using System.Globalization;
using System.Text;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.StoreCrashChild;
using Xunit.Abstractions;

namespace Lyrevale.Engine.Tests.Persistence;

/// <summary>
/// Kills a separate process that saves in a loop (SIGKILL, no chance to clean up) and checks that
/// the save it leaves behind is always one whole round, never older than a round it reported saved.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private const int Kills = 10;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly TempFolder _folder = new();
    private readonly ITestOutputHelper _output;

    public StoreCrashTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_one_whole_save()
    {
        var random = new Random(1103);
        var log = new GameLog();
        var lastRound = -1;

        for (var kill = 0; kill < Kills; kill++)
        {
            var output = new ChildOutput();
            using var child = StartChild(output);

            // Most kills land in the middle of the save loop; every third one during start-up,
            // while the child opens (and possibly recovers) the store or makes its first save.
            if (kill % 3 != 2)
            {
                WaitForFirstSave(child, output);
                if (kill == 0)
                {
                    Assert.Throws<StoreLockedException>(() => SqlitePreferenceStore.Open(_folder.SaveFolder, log));
                }
            }

            Thread.Sleep(random.Next(0, 150));
            Assert.False(child.HasExited, $"The child ended by itself: {output.Errors}");
            child.Kill();
            child.WaitForExit();

            // Every "saved" line, even one read after the kill, was printed after its save returned.
            var reported = output.LastSaved;
            using var store = SqlitePreferenceStore.Open(_folder.SaveFolder, log);
            var round = store.GetInt(CrashRound.RoundKey, -1);
            _output.WriteLine($"kill {kill}: last reported save {reported}, store holds round {round}");
            Assert.True(round >= reported, $"Kill {kill}: the store holds round {round}, but round {reported} was reported saved.");
            Assert.True(round >= lastRound, $"Kill {kill}: the store went back from round {lastRound} to {round}.");
            var mismatch = round >= 0 ? CrashRound.FirstMismatch(store, round) : null;
            Assert.True(mismatch == null, $"Kill {kill}: the store holds round {round} but {mismatch}: a torn save.");

            lastRound = round;
        }

        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(lastRound > Kills, $"The child saved only {lastRound + 1} rounds.");
    }

    private Process StartChild(ChildOutput output)
    {
        var start = StoreChild.StartInfo(_folder.SaveFolder);
        var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) => output.Line(e.Data);
        child.ErrorDataReceived += (_, e) => output.Error(e.Data);
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private static void WaitForFirstSave(Process child, ChildOutput output)
    {
        var clock = Stopwatch.StartNew();
        while (output.LastSaved < 0 && !child.HasExited && clock.Elapsed < StartTimeout)
        {
            Thread.Sleep(5);
        }

        Assert.True(output.LastSaved >= 0, $"The child did not save within {StartTimeout}: {output.Errors}");
    }

    /// <summary>What the child printed; written from the process's reader threads.</summary>
    private sealed class ChildOutput
    {
        private readonly StringBuilder _errors = new();
        private int _lastSaved = -1;

        public int LastSaved => Volatile.Read(ref _lastSaved);

        public string Errors
        {
            get
            {
                lock (_errors)
                {
                    return _errors.ToString();
                }
            }
        }

        public void Line(string? line)
        {
            if (line != null && line.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref _lastSaved, int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture));
            }
        }

        public void Error(string? line)
        {
            if (line != null)
            {
                lock (_errors)
                {
                    _errors.AppendLine(line);
                }
            }
        }
    }
}
