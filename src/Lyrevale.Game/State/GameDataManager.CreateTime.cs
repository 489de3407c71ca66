using System.Globalization;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.State;

/// <summary>The duration of the composition in progress.</summary>
public sealed partial class GameDataManager
{
    /// <summary>Duration in seconds of the running composition.</summary>
    public float CreateTimeNum;

    /// <summary>Duration by composing level; levels past the end use the last entry.</summary>
    public float[] CREATE_TIME_NUM = [20f, 30f, 60f, 180f, 300f, 600f, 1200f, 1800f, 1800f];

    /// <summary>
    /// Fixes the duration of a composition that starts or resumes: a stored duration (a resume after a
    /// restart) is used once and deleted; otherwise it is computed, stored and flushed.
    /// </summary>
    public void SetCreateTimeNum()
    {
        var prefs = Scene.Prefs;
        if (prefs.HasKey(SaveKeys.CreateTimeNum))
        {
            var stored = prefs.GetFloat(SaveKeys.CreateTimeNum);
            prefs.DeleteKey(SaveKeys.CreateTimeNum);

            // A duration that is not a positive number would never complete (NaN, infinite) or give a song for nothing.
            if (float.IsFinite(stored) && stored > 0)
            {
                CreateTimeNum = stored;
                return;
            }

            Scene.Log.Warning("Stored composing duration " + stored.ToString(CultureInfo.InvariantCulture) + " is not a positive number of seconds; computed afresh");
        }

        CreateTimeNum = GetCreateTimeNum();
        prefs.SetFloat(SaveKeys.CreateTimeNum, CreateTimeNum);
        prefs.Save();
    }

    /// <summary>The duration for the current level, room and upgrades; also picks the row of the tap tables.</summary>
    public float GetCreateTimeNum()
    {
        var level = (int)CreateLevelNum;
        var last = CREATE_TIME_NUM.Length - 1;
        var row = level < CREATE_TIME_NUM.Length ? Math.Max(level, 0) : last;
        var t = CREATE_TIME_NUM[row];
        if (CreateManager.instance is { } create)
        {
            create.TapCreateSpeedID = row;
        }

        t = Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0) switch
        {
            1 => 1800f,
            2 => 3600f,
            3 => 3600f,
            _ => t,
        };

        if (ShopManager.instance?.hasCompSpdUp == true)
        {
            t *= 0.5f;
        }

        return t;
    }
}
