using Lyrevale.Desktop.Balance;
using Lyrevale.Desktop.Tests.Platform.Web;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.Debug;
using Lyrevale.Testing;

namespace Lyrevale.Desktop.Tests.Balance;

// The model player and the harness hold the managers' instance slots: never beside another run.
[Collection(nameof(HarnessCollection))]
public sealed class BalanceReportTests
{
    [Fact]
    public void The_model_player_owns_everything_and_needs_fewer_songs_for_the_first_move_than_the_marketing_simulation()
    {
        var result = BalancePlayer.Play(seed: 1, tapsPerSecond: 5, new GameLog());
        Assert.Equal(string.Empty, result.Stuck);
        Assert.NotNull(result.AllOwnedAt);
        Assert.Equal([0, 1, 2], result.Rooms.Select(r => r.Room));
        Assert.Equal(result.Compositions, (int)result.Samples[^1].Level);
        Assert.Equal(1, result.Extensions);
        Assert.True(result.Rooms.Zip(result.Rooms.Skip(1)).All(p => p.First.PlaySecondsAtMove < p.Second.PlaySecondsAtMove));

        // The simulation composes Normal songs at 100 a copy and buys in catalogue order; the model player picks the
        // best pair it is dealt (Good and Great sell more), so it reaches the first move with fewer songs, but not
        // with fewer than a Great-only player would need (Great sells at most four times a Normal song's copies).
        var marketing = MarketingSongsToFirstRoom();
        Assert.InRange(result.Rooms[0].Compositions, marketing / 4, marketing);
    }

    [Fact]
    public void Fewer_taps_make_a_longer_game()
    {
        var fast = BalancePlayer.Play(seed: 2, tapsPerSecond: 5, new GameLog());
        var slow = BalancePlayer.Play(seed: 2, tapsPerSecond: 1, new GameLog());
        Assert.True(slow.AllOwnedAt > fast.AllOwnedAt * 1.5);
        Assert.All(slow.Rooms.Zip(fast.Rooms), p => Assert.True(p.First.PlaySecondsAtMove > p.Second.PlaySecondsAtMove));
    }

    [Fact]
    public void The_report_writes_its_table_and_both_pictures()
    {
        var dir = Directory.CreateTempSubdirectory("lyrevale-balance-");
        try
        {
            using var output = new StringWriter();
            Assert.Equal(0, BalanceReport.Run(dir.FullName, 1, 5, new GameLog(), output));
            var md = File.ReadAllText(Path.Combine(dir.FullName, BalanceReport.ReportName));
            Assert.Contains("| 1: Wooden apartment |", md, StringComparison.Ordinal);
            Assert.Contains("Everything bought with money is owned after", md, StringComparison.Ordinal);
            foreach (var png in new[] { BalanceReport.MoneyPlotName, BalanceReport.RoomsPlotName })
            {
                var bytes = File.ReadAllBytes(Path.Combine(dir.FullName, png));
                Assert.True(bytes.Length > 10_000);
                Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static int MarketingSongsToFirstRoom()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Debug: true));
        DebugManager.instance!.PushDebugBtn("TestMarketing");
        var report = h.Log[^1];
        var first = report.IndexOf("R 作曲数:", StringComparison.Ordinal);
        Assert.True(first > 0);
        var digits = new string(report[(first + "R 作曲数:".Length)..].TakeWhile(char.IsAsciiDigit).ToArray());
        return int.Parse(digits, System.Globalization.CultureInfo.InvariantCulture);
    }
}
