namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// When the next frame begins and whether a frame is shown: frames at the display's refresh while the window has
/// the focus or is being used, a few a second while another window has it and nothing happens over this one; an
/// unchanged picture is not drawn again until something (the window system included) asks for it. While nothing
/// moves on its own (only the odd flip-book frame of an idle figure) and nobody uses the window, frames are looked at
/// every other refresh: a change then shows at most one refresh late, and anything that keeps moving brings the full
/// rate back from its second frame. The scene is
/// stepped every frame with the real time that passed, so slower frames never slow the game's time.
/// Times are in seconds on any steady clock.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>Refresh assumed when the display does not say (or says something implausible), in hertz.</summary>
    public const double DefaultRefresh = 60;

    /// <summary>Frame interval while another window has the focus and this one is still.</summary>
    public const double UnfocusedInterval = 0.3;

    /// <summary>Seconds without input over the window after which an unfocused window slows down.</summary>
    public const double StillAfter = 1;

    // Some drivers block in the swap until the next refresh anyway: ask for a frame a little early, so the
    // wait here never makes the swap miss its refresh and halve the rate.
    private const double EarlyShare = 0.9;

    private double _lastStart = double.NegativeInfinity;
    private double _lastInput = double.NegativeInfinity;
    private bool _mustPresent = true;
    private int _changedRun;

    public FramePacer(double refreshHz)
    {
        RefreshHz = refreshHz is >= 20 and <= 1000 && double.IsFinite(refreshHz) ? refreshHz : DefaultRefresh;
    }

    public double RefreshHz { get; }

    /// <summary>Seconds from one frame's start to the next's at the full rate.</summary>
    public double ActiveInterval => EarlyShare / RefreshHz;

    /// <summary>The interval between frame starts now.</summary>
    public double Interval(bool focused, double now)
    {
        if (now - _lastInput < StillAfter)
        {
            return ActiveInterval;
        }

        if (!focused)
        {
            return Math.Max(ActiveInterval, UnfocusedInterval);
        }

        return _changedRun >= 2 ? ActiveInterval : 2 * ActiveInterval;
    }

    /// <summary>A frame was worked out; <paramref name="changed"/> says whether it differs from the one before it.</summary>
    public void FramePrepared(bool changed) => _changedRun = changed ? _changedRun + 1 : 0;

    /// <summary>Seconds to wait before the frame that would start at <paramref name="now"/> may start (0: start now).</summary>
    public double WaitBefore(bool focused, double now) => Math.Max(0, _lastStart + Interval(focused, now) - now);

    /// <summary>A frame starts: the next one is timed from here.</summary>
    public void FrameStarted(double now) => _lastStart = now;

    /// <summary>The player used the window (pointer, buttons, keys): full rate again, at once.</summary>
    public void Input(double now)
    {
        _lastInput = now;
        _lastStart = double.NegativeInfinity;
    }

    /// <summary>The window's pixels may be gone or stale (shown again, resized, uncovered): the next frame is shown.</summary>
    public void Invalidate() => _mustPresent = true;

    /// <summary>
    /// Whether the frame just prepared is drawn and shown; <paramref name="changed"/> says whether it differs from
    /// the one on screen. Call <see cref="Presented"/> once it has been.
    /// </summary>
    public bool ShouldPresent(bool changed) => changed || _mustPresent;

    public void Presented() => _mustPresent = false;

    /// <summary>True until the next frame is shown after the window's pixels may have been lost: show it whole.</summary>
    public bool PixelsLost => _mustPresent;
}
