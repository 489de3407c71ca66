namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// Makes sure the window opened where it was asked to. A window is positioned before it is shown, when nobody
/// knows its frame yet, and window managers differ in whether they put the frame or the client area at the asked
/// point. Once the window is shown and has stayed put for a moment, a client area found elsewhere is asked back
/// to its place (SDL then allows for the frame it has learned), a few times at most, within the first seconds.
/// </summary>
internal sealed class PlacementCheck
{
    /// <summary>How long the window must stay still before it is judged (the window manager may still be placing it).</summary>
    public const double Settle = 0.15;

    /// <summary>After this long shown, the window is left where it is (the player may be moving it).</summary>
    public const double GiveUp = 3.0;

    public const int MaxRequests = 3;

    private readonly (int X, int Y) _target;
    private (int X, int Y)? _last;
    private double _still;
    private double _shown;
    private int _requests;

    public PlacementCheck(int x, int y) => _target = (x, y);

    /// <summary>True once the window is where it belongs or the check gave up.</summary>
    public bool Done { get; private set; }

    /// <summary>Where to ask the client area to go this frame, or null.</summary>
    public (int X, int Y)? Step((int X, int Y)? actual, double dt)
    {
        if (Done || actual is not { } now)
        {
            Done |= actual is null;
            return null;
        }

        _shown += dt;
        if (now == _target)
        {
            Done = true;
            return null;
        }

        _still = now == _last ? _still + dt : 0;
        _last = now;
        if (_shown > GiveUp || _requests >= MaxRequests)
        {
            Done = true;
            return null;
        }

        if (_still < Settle)
        {
            return null;
        }

        _requests++;
        _still = 0;
        return _target;
    }
}
