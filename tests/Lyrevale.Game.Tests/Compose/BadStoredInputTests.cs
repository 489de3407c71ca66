/*
 * Starts the game from saved composing times that hold no usable number, and checks that each is
 * logged and replaced and that a song can still be finished in its normal 20 s.
 */
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class BadStoredInputTests
{
    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    public void An_elapsed_time_that_is_not_a_number_resumes_nothing_and_the_next_song_completes(float stored, string shown)
    {
        using var h = Start(saved: new Dictionary<string, object> { [SaveKeys.TimeDelta] = stored });
        Assert.False(Create.CreatingFlag);
        Assert.Equal(0f, Create.TimeDelta);
        Assert.False(h.Prefs.HasKey(SaveKeys.TimeDelta));
        Assert.Contains(h.Log, l => l.Contains("Stored elapsed composing time " + shown + " is not a finite number", StringComparison.Ordinal));

        // A level 0 song lasts 20 s, so the 21 s limit fails if any trace of the bad value
        // stretches it.
        BeginSong(h);
        RunToCompletion(h, limit: 21f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void A_stored_duration_that_is_not_a_positive_number_is_computed_afresh(float stored)
    {
        // The elapsed 5 s are valid, so the composition does resume; only its duration is
        // replaced. That leaves 20 - 5 = 15 s: still composing after 14.9 s, done within one more
        // second.
        using var h = Start(saved: new Dictionary<string, object> { [SaveKeys.TimeDelta] = 5f, [SaveKeys.CreateTimeNum] = stored });
        Assert.True(Create.CreatingFlag);
        Assert.Equal(20f, Data.CreateTimeNum);
        Assert.Contains(h.Log, l => l.Contains("is not a positive number of seconds; computed afresh", StringComparison.Ordinal));

        h.Run(14.9f);
        Assert.True(Create.CreatingFlag);
        RunToCompletion(h, limit: 1f);
    }
}
