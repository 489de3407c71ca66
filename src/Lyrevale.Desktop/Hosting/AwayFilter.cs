namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// Decides when the window counts as away (minimised or hidden). A switch to or from full screen hides the
/// window for a moment on some window managers; that must not pause the game, so the away state has to last
/// <see cref="Settle"/> seconds, and is not believed at all for a while after a mode switch.
/// </summary>
internal sealed class AwayFilter
{
    public const double Settle = 0.25;
    public const double ModeSwitchGrace = 1.5;

    private double _awayFor;
    private double _ignoreFor;

    public bool IsAway { get; private set; }

    /// <summary>Disbelieves the away state for <paramref name="seconds"/>.</summary>
    public void Ignore(double seconds) => _ignoreFor = Math.Max(_ignoreFor, seconds);

    /// <summary>Feeds one frame's observation; returns whether the window is away now.</summary>
    public bool Update(bool observedAway, double elapsedSeconds)
    {
        _ignoreFor = Math.Max(0, _ignoreFor - elapsedSeconds);
        if (!observedAway)
        {
            _awayFor = 0;
            IsAway = false;
        }
        else if (_ignoreFor <= 0)
        {
            _awayFor += elapsedSeconds;
            if (_awayFor >= Settle)
            {
                IsAway = true;
            }
        }

        return IsAway;
    }
}
