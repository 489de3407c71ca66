/*
 * Checks that the back key closes open panels one at a time from the top, and logs no error when
 * none is left. Each press gets 0.6 seconds for the panel to go before the checks.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ui;

public sealed class BackKeyTests
{
    [Fact]
    public void Escape_closes_the_topmost_panel_first_and_nothing_when_none_is_open()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object> { ["tutoClearFlag"] = 1 }));
        h.Click("CreateBtn");
        h.Step();
        Assert.True(h.Find("CreatePanel")!.ActiveInHierarchy);

        GameDataManager.instance!.UseDiamond(5);
        h.Step();
        Assert.True(h.Find("NoDiaPanel")!.ActiveInHierarchy);

        Back(h);
        h.Run(0.6f);
        Assert.False(h.Find("NoDiaPanel")!.ActiveInHierarchy);
        Assert.True(h.Find("CreatePanel")!.ActiveInHierarchy);

        Back(h);
        h.Run(0.6f);
        Assert.False(h.Find("CreatePanel")!.ActiveInHierarchy);

        Back(h);
        h.Run(0.6f);
        // The third press finds nothing to close, so the proof is a log without errors; entries
        // starting with "[言語" are left out of the check.
        Assert.DoesNotContain(h.LogEntries.Entries, e => e.Level == LogLevel.Error && !e.Text.StartsWith("[言語", StringComparison.Ordinal));
    }

    private static void Back(GameHarness h)
    {
        h.Scene.Input.SetBackPressed(true);
        h.Step();
    }
}
