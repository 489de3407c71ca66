/*
 * Checks how two topics, a grade and a title become a tune, mostly by calling the generator
 * directly and comparing notes, voices, tempo and length. The last two tests go through a running
 * game instead, where the fake audio records each score with its name and volume. The generator
 * has to be repeatable, because a song's tune is worked out from those four inputs.
 */
using Lyrevale.Engine.Audio;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;

namespace Lyrevale.Game.Tests.Sound;

public sealed class SongMelodyTests
{
    /// <summary>
    /// Semitones above the tonic for the major and natural minor scales; a lead note may use only
    /// these, in whatever octave.
    /// </summary>
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    [Fact]
    public void The_same_song_has_the_same_tune_and_the_order_of_its_topics_does_not_matter()
    {
        var tune = SongMelody.Compose(7, 30, 2, "Midnight Letter");
        Assert.Equal(tune.Notes, SongMelody.Compose(7, 30, 2, "Midnight Letter").Notes);
        Assert.Equal(tune.Notes, SongMelody.Compose(30, 7, 2, "Midnight Letter").Notes);
        Assert.NotEqual(tune.Notes, SongMelody.Compose(7, 30, 2, "Midnight Letters").Notes);
    }

    [Fact]
    public void A_fixed_song_keeps_its_tune_from_build_to_build()
    {
        // Guards the generator's arithmetic: a change here changes every player's songs.
        var tune = SongMelody.Compose(0, 28, 3, "Love Song");
        // Invariant formatting keeps the decimal point in beats such as `1.5:74`, so the expected
        // text matches under every culture.
        var lead = tune.Notes.Where(n => n.Voice == ScoreVoice.Lead).Select(n => FormattableString.Invariant($"{n.Beat}:{n.Midi}"));
        Assert.Equal(
            "118 16 0:76,1.5:74,2:72,3:74,4:72,5:71,6:72,7:74,8:76,10:81,11:79,12:79,13:77,14:72",
            FormattableString.Invariant($"{tune.Tempo} {tune.Beats} ") + string.Join(",", lead));
    }

    [Theory]
    [InlineData(5, 27, true)]   // heartbreak, sorrow
    [InlineData(12, 40, true)]  // death, loneliness
    [InlineData(28, 29, false)] // joy, fun
    [InlineData(0, 25, false)]  // love, celebration
    public void Sad_topics_write_in_a_minor_key_and_happy_ones_in_a_major_key(int a, int b, bool minor)
    {
        Assert.Equal(minor, SongMelody.IsMinor(a, b));
        foreach (var title in (string[])["A", "Rain on the window", "夜明け"])
        {
            var lead = SongMelody.Compose(a, b, 0, title).Notes.Where(n => n.Voice == ScoreVoice.Lead).ToList();
            // The last lead note serves as the reference for the scale check, so a tune ending
            // elsewhere would shift all the steps.
            var tonic = lead[^1].Midi; // every tune comes home to its tonic
            var steps = minor ? MinorSteps : MajorSteps;
            // `%` keeps the sign in C#, so a note below the tonic needs the second turn: 71
            // against 72 gives -1, then 11, which is a major step.
            Assert.All(lead, n => Assert.Contains((((n.Midi - tonic) % 12) + 12) % 12, steps));
        }
    }

    /// <summary>
    /// The gap must exceed 40, so a merely slightly faster tempo fails.
    /// </summary>
    [Fact]
    public void Lively_topics_are_faster_than_still_ones() =>
        Assert.True(SongMelody.Tempo(16, 28) > SongMelody.Tempo(12, 40) + 40);

    /// <summary>
    /// Both sides are sorted because `Distinct` yields voices as they first appear in the score,
    /// while the test cares only about which voices occur.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { ScoreVoice.Lead })]
    [InlineData(1, new[] { ScoreVoice.Lead, ScoreVoice.Bass })]
    [InlineData(2, new[] { ScoreVoice.Lead, ScoreVoice.Bass, ScoreVoice.Chord })]
    [InlineData(3, new[] { ScoreVoice.Lead, ScoreVoice.Bass, ScoreVoice.Chord, ScoreVoice.Bell, ScoreVoice.Kick, ScoreVoice.Snare, ScoreVoice.Hat })]
    public void The_grade_decides_how_rich_the_arrangement_is(int grade, ScoreVoice[] voices) =>
        Assert.Equal(voices.Order(), SongMelody.Compose(3, 19, grade, "Work Dream").Notes.Select(n => n.Voice).Distinct().Order());

    [Fact]
    public void Every_pair_of_topics_makes_a_tune_of_six_to_ten_seconds_in_a_singable_range()
    {
        var count = TopicTables.INSPI_NAME.Count;
        // The counts must agree so that every topic number used below has a mood.
        Assert.Equal(count, TopicMoods.Count);
        for (var a = 0; a < count; a++)
        {
            // Starting at `a + 1` visits each unordered pair once and never pairs a topic with
            // itself; swapping the topics is covered by the first test.
            for (var b = a + 1; b < count; b++)
            {
                var tune = SongMelody.Compose(a, b, 3, $"{a}-{b}");
                Assert.InRange(tune.Seconds, SongMelody.MinSeconds, SongMelody.MaxSeconds);
                Assert.All(tune.Notes, n => Assert.InRange(n.Beat, 0, tune.Beats));
                // The lead has to stay within MIDI notes 57 to 92.
                Assert.All(tune.Notes.Where(n => n.Voice == ScoreVoice.Lead), n => Assert.InRange(n.Midi, 57, 57 + 11 + 24));
            }
        }
    }

    [Fact]
    public void A_release_plays_its_song_tune_after_the_fanfare_at_the_effects_volume()
    {
        using var h = ComposeSteps.Start();
        ComposeSteps.BeginSong(h);
        ComposeSteps.RunToCompletion(h);
        ComposeSteps.NameSong(h);
        ComposeSteps.Release(h);
        h.Run(1f);
        // One second after the release the tune has not begun; it must be recorded by two and a
        // half seconds.
        Assert.Empty(h.Fakes.Audio.Scores);
        h.Run(1.5f);

        var (name, score, volume) = Assert.Single(h.Fakes.Audio.Scores);
        // The first released song is stored under index 0, and the score's name ends with that
        // saved title.
        Assert.EndsWith("/" + h.Prefs.GetString(SaveKeys.OldSongTitleStem + "0"), name);
        Assert.Equal(1f, volume);
        Assert.NotEmpty(score.Notes);
    }

    [Fact]
    public void With_effects_off_a_tune_plays_silently()
    {
        using var h = ComposeSteps.Start();
        SeManager.instance!.SFXtgl!.Toggle();
        SeManager.instance.PlaySongMelody(1, 2, 0, "Quiet");
        Assert.Equal(0f, Assert.Single(h.Fakes.Audio.Scores).Volume);
    }
}
