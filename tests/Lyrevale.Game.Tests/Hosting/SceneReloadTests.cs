/*
 * Reloads Main while a song is being composed, then checks that the old scene has stopped
 * completely and that the new one is built from the same store. References to the old scene, its
 * manager and its audio sources are taken before the reload, because h.Scene and the statics move
 * on to the new ones.
 */
using Lyrevale.Game.Compose;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;

namespace Lyrevale.Game.Tests.Hosting;

public class SceneReloadTests
{
    [Fact]
    public void Reloading_Main_mid_song_leaves_nothing_of_the_old_scene_running_and_starts_afresh_from_the_store()
    {
        using var h = ComposeSteps.Start(level: 3);
        ComposeSteps.BeginSong(h);
        h.Run(2);
        var old = h.Scene;
        var oldCreate = CreateManager.instance!;
        var oldSources = h.Fakes.Audio.AllSources.ToList();
        Assert.True(oldCreate.CreatingFlag);
        // Makes sure there is work to stop, so the zero counts after the reload mean something.
        Assert.True(old.Routines.RunningCount + old.Routines.ScheduledCount > 0);

        old.LoadScene("Main");
        // The load takes effect during this step, not inside LoadScene.
        h.Step();

        Assert.True(old.IsDisposed);
        Assert.Empty(old.Roots);
        Assert.Equal(0, old.Routines.RunningCount);
        Assert.Equal(0, old.Routines.ScheduledCount);
        Assert.Equal(0, old.Tweens.ActiveCount);
        Assert.All(oldSources, s => Assert.True(s.IsDisposed && !s.IsPlaying));

        Assert.NotSame(old, h.Scene);
        Assert.NotSame(oldCreate, CreateManager.instance);
        Assert.Same(h.Scene, CreateManager.instance!.Owner.Scene);
        Assert.Same(h.Scene, GameDataManager.instance!.Owner.Scene);
        Assert.Same(h.Prefs, h.Scene.Prefs);
        Assert.Equal(3f, GameDataManager.instance!.CreateLevelNum);

        // The new scene plays its own music, and the old manager's frame work is over.
        Assert.Contains(h.Fakes.Audio.Sources.Values, s => s.IsPlaying);
        var elapsed = oldCreate.TimeDelta;
        h.Run(5);
        Assert.Equal(elapsed, oldCreate.TimeDelta);
        Assert.Single(h.Scene.FindAll<CreateManager>());
    }
}
