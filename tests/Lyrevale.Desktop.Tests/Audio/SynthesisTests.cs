/*
 * Renders the game's sound effects, music loops and song tunes and measures the samples, since
 * nothing can listen to them here. Clips come from ClipCatalog, whose entries are functions that
 * synthesise a clip when called, while song tunes are composed by SongMelody and rendered by
 * ScoreSynthesis. Peak level stands for loudness, RMS for silence and zero crossings for pitch, so
 * a changed recipe may fail on a limit without sounding wrong.
 */
using Lyrevale.Desktop.Audio;
using Lyrevale.Game.Sound;

namespace Lyrevale.Desktop.Tests.Audio;

public sealed class SynthesisTests
{
    [Fact]
    public void Every_clip_the_game_names_has_a_recipe()
    {
        // Concat keeps duplicates, so a clip listed as both effect and music fails, just like a
        // missing one.
        var made = ClipCatalog.Effects.Keys.Concat(ClipCatalog.Music.Keys).Order().ToArray();
        Assert.Equal(SoundClips.All.Order(), made);
    }

    [Theory]
    [InlineData(SoundClips.CreateTap, 0, 0.06)]
    [InlineData(SoundClips.Roulette, 0, 0.04)]
    [InlineData(SoundClips.Button, 0, 0.15)]
    [InlineData(SoundClips.DrumRoll, 1.8, 2.5)]
    [InlineData(SoundClips.Fanfare, 1.8, 2.5)]
    [InlineData(SoundClips.Complete, 0.8, 2)]
    public void Effects_have_their_lengths_and_are_audible_without_clipping(string clip, double min, double max)
    {
        var s = ClipCatalog.Effects[clip]();
        Assert.InRange(s.Seconds, min, max);
        // The largest absolute sample must reach 0.3 to be audible and stay within 1, which is
        // full scale.
        Assert.InRange(s.Samples.Max(MathF.Abs), 0.3f, 1f);
    }

    [Fact]
    public void Cancel_sounds_lower_than_the_click()
    {
        // Crossings rise with pitch: a 440 Hz sine crosses zero about 880 times a second. If the
        // click had 1000, Cancel would have to stay below 700.
        Assert.True(ZeroCrossingsPerSecond(SoundEffectRecipes.Cancel()) < 0.7 * ZeroCrossingsPerSecond(SoundEffectRecipes.Button()));
    }

    [Theory]
    [InlineData(SoundClips.MainBgm)]
    [InlineData(SoundClips.CreateBgm)]
    public void Music_loops_are_long_and_join_without_a_click(string clip)
    {
        var s = ClipCatalog.Music[clip]();
        Assert.True(s.Loop);
        Assert.InRange(s.Seconds, 15, 30);
        var x = s.Samples;
        var steps = new float[x.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(x[i + 1] - x[i]);
        }

        Array.Sort(steps);
        // On looping, playback jumps from the last sample to the first; a jump bigger than the
        // track's usual steps is heard as a click.
        var seam = MathF.Abs(x[0] - x[^1]);
        // The limit comes from the track itself: of 1000 sorted steps, it is the one at index 990.
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam steps {seam}, more than 99 % of the track's steps");

        // Sound all the way through: no second of the loop is silent.
        for (var second = 0; second + 1 <= s.Seconds; second++)
        {
            // Whole seconds only: a loop of 20.5 s is checked for seconds 0 to 19.
            var chunk = x.AsSpan(second * Synth.Rate, Synth.Rate);
            var rms = MathF.Sqrt(chunk.ToArray().Average(v => v * v));
            Assert.True(rms > 0.02f, $"second {second} is nearly silent");
        }
    }

    [Fact]
    public void Pcm_is_sixteen_bit_little_endian_mono()
    {
        var s = new Synth(0.001f);
        s.Samples[0] = 1;
        s.Samples[1] = -1;
        var pcm = s.ToPcm16();
        Assert.Equal(s.Samples.Length * 2, pcm.Length);
        // Full scale is symmetric: 1 becomes 32767 and -1 becomes -32767, not -32768.
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(pcm, 0));
        Assert.Equal(-short.MaxValue, BitConverter.ToInt16(pcm, 2));
    }

    private static double ZeroCrossingsPerSecond(Synth s)
    {
        var n = 0;
        for (var i = 1; i < s.Samples.Length; i++)
        {
            // Zero counts as positive, so -0.1, 0, 0.1 is one crossing, not two.
            if (s.Samples[i - 1] < 0 != s.Samples[i] < 0)
            {
                n++;
            }
        }

        return n / s.Seconds;
    }
}

public sealed class SongTuneSynthesisTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_song_tune_sounds_through_its_length_under_the_music(int grade)
    {
        var score = SongMelody.Compose(5, 27, grade, "Goodbye Rain");
        var s = ScoreSynthesis.Render(score);
        // The render may outlast the score by the tail; the extra 0.01 s is slack for rounding.
        Assert.InRange(s.Seconds, score.Seconds, score.Seconds + ScoreSynthesis.Tail + 0.01f);
        Assert.InRange(s.Samples.Max(MathF.Abs), 0.3f, ScoreSynthesis.Peak + 0.001f);
        // The tune's peak limit must stay below the main music's measured peak, so making that
        // music quieter can fail here.
        Assert.True(ScoreSynthesis.Peak < ClipCatalog.Music[SoundClips.MainBgm]().Samples.Max(MathF.Abs));

        // No silent stretch of a second anywhere in the tune itself.
        var second = Synth.Rate;
        // One-second windows overlap by half, so a gap across a window's edge is still caught.
        // They end with the score, leaving the fading tail out.
        for (var start = 0; start + second <= (int)(score.Seconds * Synth.Rate); start += second / 2)
        {
            var rms = MathF.Sqrt(s.Samples.Skip(start).Take(second).Average(v => v * v));
            Assert.True(rms > 0.01f, $"silent around {start / (float)Synth.Rate:F1} s");
        }
    }
}
