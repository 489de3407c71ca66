/*
 * Feeds AwayFilter a minimised flag and the seconds since the last update, and checks when it
 * reports the window as away.
 */
using Lyrevale.Desktop.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class AwayFilterTests
{
    [Fact]
    public void A_minimised_window_is_away_once_it_stays_minimised_and_back_at_once()
    {
        var f = new AwayFilter();
        Assert.False(f.Update(true, 0.1));
        Assert.False(f.Update(true, 0.1));
        // Minimised time adds up over updates: 0.1 and 0.2 s are too short, 0.3 s is enough.
        Assert.True(f.Update(true, 0.1));
        Assert.False(f.Update(false, 0.1));
    }

    [Fact]
    public void A_flicker_while_switching_to_full_screen_is_not_a_pause()
    {
        var f = new AwayFilter();
        f.Ignore(AwayFilter.ModeSwitchGrace);
        // One second of minimised updates falls within the grace and must not count towards being
        // away afterwards.
        for (var i = 0; i < 10; i++)
        {
            Assert.False(f.Update(true, 0.1));
        }

        Assert.False(f.Update(false, 0.4)); // the grace is over
        Assert.False(f.Update(true, 0.1)); // not yet settled
        Assert.True(f.Update(true, 0.2));
    }
}
