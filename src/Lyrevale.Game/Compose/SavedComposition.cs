using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>
/// A composition in the store while the game is away: its elapsed time, its topics and the local time of the
/// pause. Its keys stay until its song is released.
/// </summary>
public static class SavedComposition
{
    /// <summary>
    /// Records the elapsed time, the topics and the local time of the pause. The platform persists the store
    /// on pause and on exit, so there is no flush here.
    /// </summary>
    public static void StoreRunning(IPreferenceStore prefs, float elapsed, int topicA, int topicB, DateTime now)
    {
        prefs.SetFloat(SaveKeys.TimeDelta, elapsed);
        prefs.SetInt(SaveKeys.SelectInspiId0, topicA);
        prefs.SetInt(SaveKeys.SelectInspiId1, topicB);
        prefs.SetString(SaveKeys.LastTime, StoredDateTime.Write(now));
    }

    /// <summary>
    /// A finished song not yet released is stored as a composition whose elapsed time equals its duration,
    /// with that duration: the next start resumes it and completes it at once, with the same two topics.
    /// The time of an earlier pause goes: a finished song has no time away to credit, and a clock set back
    /// would otherwise take time off it.
    /// </summary>
    public static void StoreFinished(IPreferenceStore prefs, float duration, int topicA, int topicB)
    {
        prefs.SetFloat(SaveKeys.TimeDelta, duration);
        prefs.SetFloat(SaveKeys.CreateTimeNum, duration);
        prefs.SetInt(SaveKeys.SelectInspiId0, topicA);
        prefs.SetInt(SaveKeys.SelectInspiId1, topicB);
        prefs.DeleteKey(SaveKeys.LastTime);
    }

    /// <summary>The released song's composition keys go, so nothing of it resumes at a later start.</summary>
    public static void Forget(IPreferenceStore prefs)
    {
        prefs.DeleteKey(SaveKeys.TimeDelta);
        prefs.DeleteKey(SaveKeys.CreateTimeNum);
        prefs.DeleteKey(SaveKeys.SelectInspiId0);
        prefs.DeleteKey(SaveKeys.SelectInspiId1);
        prefs.DeleteKey(SaveKeys.LastTime);
        prefs.Save();
    }

    /// <summary>
    /// The seconds since the last pause, read from the store and taken out of it; 0 when there was none or
    /// when the stored time does not read (which is logged).
    /// </summary>
    public static float TakeTimeAway(IPreferenceStore prefs, DateTime now, GameLog log)
    {
        if (!prefs.HasKey(SaveKeys.LastTime))
        {
            return 0;
        }

        var text = prefs.GetString(SaveKeys.LastTime, string.Empty);
        var away = 0f;
        if (StoredDateTime.TryRead(text, out var then))
        {
            away = (float)(now - then).TotalSeconds;
        }
        else
        {
            log.Warning("LASTTIME \"" + text + "\" is not a date and time: no time away is credited");
        }

        prefs.DeleteKey(SaveKeys.LastTime);
        return away;
    }
}
