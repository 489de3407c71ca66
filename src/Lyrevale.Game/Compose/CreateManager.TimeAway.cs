using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>
/// Composing goes on while the game is away. A pause stores the running composition; the next start or
/// resume credits the time away. A composition's keys stay in the store until its song is released.
/// </summary>
public sealed partial class CreateManager
{
    protected override void OnApplicationPause(bool paused)
    {
        if (IsTutorialRunning())
        {
            return;
        }

        if (paused)
        {
            if (CreatingFlag)
            {
                StoreRunningComposition();
                Device.NotificationManager.instance?.SetNotification(NotificationDelay(Data.CreateTimeNum, TimeDelta));
            }
            else if (_songAwaitingRelease)
            {
                StoreFinishedSong();
            }

            return;
        }

        if (CreatingFlag && !StartFlag && OutTime is { } outTime)
        {
            // Credited in full: no cap, and a clock set back takes time off.
            TimeDelta += (float)(Scene.LocalClock.Now - outTime).TotalSeconds;
        }
    }

    /// <summary>Whole seconds until the song is done, at least one: a song due now is still announced a moment later.</summary>
    public static int NotificationDelay(float duration, float elapsed) => (int)Math.Max(1f, duration - elapsed);

    /// <summary>
    /// Records the elapsed time, the topics and the local time of the pause. The platform persists the store
    /// on pause and on exit, so there is no flush here.
    /// </summary>
    private void StoreRunningComposition()
    {
        var now = Scene.LocalClock.Now;
        OutTime = now;
        StartFlag = false;
        var prefs = Scene.Prefs;
        prefs.SetFloat(SaveKeys.TimeDelta, TimeDelta);
        prefs.SetInt(SaveKeys.SelectInspiId0, SelectInspiID[0]);
        prefs.SetInt(SaveKeys.SelectInspiId1, SelectInspiID[1]);
        prefs.SetString(SaveKeys.LastTime, StoredDateTime.Write(now));
    }

    /// <summary>
    /// A finished song not yet released is stored as a composition whose elapsed time equals its duration,
    /// with that duration: the next start resumes it and completes it at once, with the same two topics.
    /// The time of an earlier pause goes: a finished song has no time away to credit, and a clock set back
    /// would otherwise take time off it.
    /// </summary>
    private void StoreFinishedSong()
    {
        var duration = Data.CreateTimeNum;
        var prefs = Scene.Prefs;
        prefs.SetFloat(SaveKeys.TimeDelta, duration);
        prefs.SetFloat(SaveKeys.CreateTimeNum, duration);
        prefs.SetInt(SaveKeys.SelectInspiId0, SelectInspiID[0]);
        prefs.SetInt(SaveKeys.SelectInspiId1, SelectInspiID[1]);
        prefs.DeleteKey(SaveKeys.LastTime);
    }

    /// <summary>The released song's composition keys go, so nothing of it resumes at a later start.</summary>
    private void ForgetComposition()
    {
        var prefs = Scene.Prefs;
        prefs.DeleteKey(SaveKeys.TimeDelta);
        prefs.DeleteKey(SaveKeys.CreateTimeNum);
        prefs.DeleteKey(SaveKeys.SelectInspiId0);
        prefs.DeleteKey(SaveKeys.SelectInspiId1);
        prefs.DeleteKey(SaveKeys.LastTime);
        prefs.Save();
    }

    /// <summary>
    /// Credits the time since the last pause, read from the store, to the elapsed time. Runs at every start;
    /// when no composition resumed, the time stays in the elapsed time for the next composition of this run.
    /// An unreadable stored time credits nothing.
    /// </summary>
    private void CalcSpanTime()
    {
        var prefs = Scene.Prefs;
        if (!prefs.HasKey(SaveKeys.LastTime))
        {
            return;
        }

        var text = prefs.GetString(SaveKeys.LastTime, string.Empty);
        if (StoredDateTime.TryRead(text, out var then))
        {
            TimeDelta += (float)(Scene.LocalClock.Now - then).TotalSeconds;
        }
        else
        {
            Scene.Log.Warning("LASTTIME \"" + text + "\" is not a date and time: no time away is credited");
        }

        prefs.DeleteKey(SaveKeys.LastTime);
    }
}
