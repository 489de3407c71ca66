/*
 * Exercises the title roulette that follows a completed song: two word slots spin, the stop button
 * fixes them one after the other, and an OK button then leads to the song data. Timing matters
 * throughout, since the button only accepts presses after a delay and the slots turn in steps of
 * about 80 ms. The tests therefore run exact amounts of game time between presses and read the
 * slots before and after.
 */
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sound;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class TitleTests
{
    [Fact]
    public void The_stop_button_takes_presses_from_half_a_second_after_completion()
    {
        using var h = Start();
        BeginSong(h);
        RunToCompletion(h);
        // The harness throws when a button cannot be pressed, which is how the tests see that it
        // is still blocked. The waits add up to 0.45 s, still refused, and then 0.5 s.
        Assert.Throws<InvalidOperationException>(() => h.Click("StopBtn"));
        h.Run(0.45f);
        Assert.Throws<InvalidOperationException>(() => h.Click("StopBtn"));
        h.Run(0.05f);
        h.Click("StopBtn");
        Assert.True(Create.SongTitleDecisinonFlag[0]);
    }

    [Theory]
    [InlineData(LangType.en, " ")]
    [InlineData(LangType.ja, "")]
    [InlineData(LangType.zh, "")]
    public void The_title_is_the_two_stopped_words_joined_as_the_language_joins_them(LangType lang, string joint)
    {
        using var h = Start(lang: lang);
        BeginSong(h);
        RunToCompletion(h);
        Assert.Equal(1, h.Fakes.Audio.Count(SoundClips.Complete));
        h.Run(0.5f);
        h.Click("StopBtn");
        var first = TextOf(h, "SongTitleText0");
        // A slot still spinning would turn at least three times in 0.3 s, so an unchanged word
        // means it has stopped.
        h.Run(0.3f);
        Assert.Equal(first, TextOf(h, "SongTitleText0"));
        h.Click("StopBtn");
        var second = TextOf(h, "SongTitleText1");
        Assert.False(Shown(h, "StopBtn"));
        h.Run(0.3f);
        Assert.Equal(second, TextOf(h, "SongTitleText1"));

        Assert.Contains(first, SongTitleWords.FirstWords(lang));
        Assert.Contains(second, SongTitleWords.SecondWords(lang));
        // The OK button exists from the start but is scaled to nothing; it needs up to a second to
        // grow to full size before it is pressed.
        Assert.Equal(0f, h.Find("CreateTitleOKBtn")!.Transform.LocalScale.X);
        h.Run(1f);
        Assert.Equal(1f, h.Find("CreateTitleOKBtn")!.Transform.LocalScale.X);
        h.Click("CreateTitleOKBtn");
        Assert.Equal(first + joint + second, TextOf(h, "SongDataView/Title"));
        Assert.Equal(1, h.Fakes.Audio.Count(SoundClips.DrumRoll));
    }

    [Fact]
    public void Two_presses_within_one_spin_keep_the_second_slot_empty_and_a_third_press_only_sounds()
    {
        using var h = Start();
        BeginSong(h);
        RunToCompletion(h);
        h.Run(0.5f);

        // A turn of the first slot shows a new word; the first press goes down at the next turn, so both presses
        // land before the one after.
        var word = TextOf(h, "SongTitleText0");
        // Twelve frames are 200 ms, more than two turns. The bound keeps a roulette that never
        // turns from looping forever, and the assertion after it then fails.
        for (var i = 0; i < 12 && TextOf(h, "SongTitleText0") == word; i++)
        {
            h.Step();
        }

        Assert.NotEqual(word, TextOf(h, "SongTitleText0"));
        h.Step(2);
        h.Click("StopBtn");
        h.Click("StopBtn");
        h.Run(1.05f);
        Assert.Equal(string.Empty, TextOf(h, "SongTitleText1"));
        // The joining space stays although the second word is empty.
        Assert.Equal(TextOf(h, "SongTitleText0") + " ", Create.SongTitle());

        // The button is hidden by now, so the handler is called directly: the stop sound counts up
        // to 3 and nothing else changes.
        Create.PushSongTitleDeceisionBtn();
        Assert.Equal(3, h.Fakes.Audio.Count(SoundClips.Stop));
        Assert.False(Shown(h, "StopBtn"));
    }

    [Fact]
    public void The_roulette_ticks_every_eighty_milliseconds_until_the_second_stop()
    {
        using var h = Start();
        BeginSong(h);
        RunToCompletion(h);
        h.Run(1f);
        // One second holds 12.5 ticks of 80 ms; the range allows for ticks falling on whole
        // frames.
        Assert.InRange(h.Fakes.Audio.Count(SoundClips.Roulette), 11, 13);
        h.Click("StopBtn");
        h.Step();
        h.Click("StopBtn");
        var ticks = h.Fakes.Audio.Count(SoundClips.Roulette);
        h.Run(1f);
        Assert.Equal(ticks, h.Fakes.Audio.Count(SoundClips.Roulette));
    }
}
