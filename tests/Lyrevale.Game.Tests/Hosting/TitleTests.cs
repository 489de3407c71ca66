/*
 * Starts the game at its title scene, without the harness, and follows the handover to Main. The
 * platform is put together by hand with an in-memory store, a manual clock and a seeded random
 * source, so nothing depends on the machine.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.Timing;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game.Tests.Hosting;

public sealed class TitleSceneTests
{
    [Fact]
    public void The_title_loads_Main_after_its_first_frame_and_is_gone_with_it()
    {
        var services = new ServiceRegistry();
        services.Set<ITextMeasurer>(new ApproximateTextMeasurer());
        var platform = new GamePlatform(new MemoryPreferenceStore(), new ManualLocalClock(new DateTime(2026, 1, 1)), new SeededRandom(1), new GameLog(), services);
        using var director = GameLauncher.CreateDirector(platform, new GameLaunchOptions(), s => s.RethrowExceptions = true, GameLauncher.TitleSceneName);
        director.Start();

        var title = director.Current;
        Assert.Equal("Title", title.Name);
        Assert.Equal("Lyrevale", title.Find("TitleText")!.GetComponent<Text>()!.Value);
        // Main is already requested once Start returns, but the title stays current until a step
        // has run, so it gets its one frame.
        Assert.Equal("Main", title.PendingLoad);

        director.Step(1 / 60f);
        Assert.Equal("Main", director.Current.Name);
        Assert.True(title.IsDisposed);
        Assert.NotNull(director.Current.Find("TutoWrap"));
    }
}
