/*
 * Holds the store, clock, random source, log and service registry that GameLauncher passes to both
 * scenes it builds, so a reloaded "Main" gets the same instances.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Game.Hosting;

/// <summary>What a host plugs into a run: the desktop's real services or the harness's fakes.</summary>
public sealed class GamePlatform
{
    public GamePlatform(IPreferenceStore prefs, ILocalClock localClock, IRandomSource random, GameLog log, ServiceRegistry? services = null)
    {
        Prefs = prefs;
        LocalClock = localClock;
        Random = random;
        Log = log;
        Services = services ?? new ServiceRegistry();
    }

    public IPreferenceStore Prefs { get; }

    public ILocalClock LocalClock { get; }

    public IRandomSource Random { get; }

    public GameLog Log { get; }

    /// <summary>
    /// Never null; CreateMain writes the launch options into it, so a registry passed in is
    /// changed.
    /// </summary>
    public ServiceRegistry Services { get; }
}
