using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// Answers an exit request from outside the game loop (SIGTERM, SIGINT): the loop is asked to close at its next
/// frame, as the window's close button would, and saves on the way out. A loop that does not end within
/// <see cref="Grace"/> is stuck in a frame's work; the request then lets the process end anyway rather than leave
/// it running against the system's wish.
/// </summary>
internal sealed class ExitRequest : IDisposable
{
    public static readonly TimeSpan DefaultGrace = TimeSpan.FromSeconds(3);

    private readonly Action _askLoop;
    private readonly GameLog _log;
    private readonly ManualResetEventSlim _loopEnded = new();

    public ExitRequest(Action askLoop, GameLog log, TimeSpan? grace = null)
    {
        _askLoop = askLoop;
        _log = log;
        Grace = grace ?? DefaultGrace;
    }

    public TimeSpan Grace { get; }

    /// <summary>The loop has returned; a waiting request may let the signal go.</summary>
    public void LoopEnded() => _loopEnded.Set();

    /// <summary>
    /// Runs on the signal's thread. True when the loop ended within the grace time (the signal is then handled);
    /// false when it did not, and the signal's own action, ending the process, should go ahead.
    /// </summary>
    public bool Handle(string signal)
    {
        _askLoop();
        if (_loopEnded.Wait(Grace))
        {
            return true;
        }

        _log.Error($"The game did not close within {Grace.TotalSeconds:0.#} s of {signal}; it ends without a last save.");
        return false;
    }

    public void Dispose() => _loopEnded.Dispose();
}
