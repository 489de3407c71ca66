/*
 * Checks both outcomes of ExitRequest.Handle: true when the loop reports its end in time, false
 * with a logged error when it does not.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class ExitRequestTests
{
    [Fact]
    public void A_loop_that_closes_when_asked_keeps_the_signal_handled()
    {
        var log = new GameLog();
        // Declared before the using so that the callback can capture it and call LoopEnded on the
        // same instance.
        ExitRequest? exit = null;
        using (exit = new ExitRequest(() => Task.Run(() => exit!.LoopEnded()), log, TimeSpan.FromSeconds(30)))
        {
            Assert.True(exit.Handle("SIGTERM"));
        }

        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_loop_stuck_in_a_frame_lets_the_signal_end_the_process_after_the_grace_time()
    {
        var log = new GameLog();
        var asked = false;
        // The callback never calls LoopEnded, so the 20 ms grace runs out.
        using var exit = new ExitRequest(() => asked = true, log, TimeSpan.FromMilliseconds(20));

        Assert.False(exit.Handle("SIGTERM"));

        Assert.True(asked);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("SIGTERM", StringComparison.Ordinal));
    }
}
