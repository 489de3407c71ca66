/*
 * Checks how a line of text is revealed letter by letter, and what a tap does before and after the
 * line is whole. StartWith replaces the running batch with a test's own lines. T and Shown read
 * the controller's static instance, so a harness has to be started before they are used.
 */
using Lyrevale.Game.Sound;
using Lyrevale.Game.Tutorial;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Tutorial;

/// <summary>The typewriter on its own, past the tutorial (so the script does not hand over its lines); taps are calls of PushText.</summary>
public sealed class TextControllerTests
{
    private const string Twenty = "abcdefghijklmnopqrst";

    private static TextController T => TextController.instance!;

    private static string Shown => T.uiText!.Value;

    /// <summary>
    /// The step lets the scene run a frame before its batch is replaced. The index goes back to 0
    /// before SetNextSentence, so that lines[0] is the line that starts.
    /// </summary>
    private static GameHarness StartWith(params string[] lines)
    {
        var h = GameHarness.Start();
        h.Step();
        T.currentSentenceNum = 0;
        TextController.sentences = lines;
        T.SetNextSentence();
        return h;
    }

    [Fact]
    public void A_twenty_character_line_takes_one_second_and_a_PushText_tap_at_0_3_s_shows_it_all_without_starting_the_next()
    {
        using var h = StartWith(Twenty, "next");

        h.Run(0.3f);
        // At 20 characters a second, 0.3 s gives 6; 5 is accepted because the time adds up in
        // whole frames.
        Assert.InRange(Shown.Length, 5, 6);
        T.PushText();
        h.Step();
        Assert.Equal(Twenty, Shown);
        h.Run(1f);
        Assert.Equal(Twenty, Shown);

        T.PushText();
        h.Step();
        Assert.Equal(string.Empty, Shown);
        Assert.Equal("next", T.currentSentence);
    }

    [Fact]
    public void Untouched_a_twenty_character_line_is_whole_after_one_second()
    {
        using var h = StartWith(Twenty);

        h.Run(0.5f);
        Assert.InRange(Shown.Length, 9, 10);
        // At 0.95 s about 19 of the 20 characters are due, and at 1.05 s all of them.
        h.Run(0.45f);
        Assert.NotEqual(Twenty, Shown);
        h.Run(0.1f);
        Assert.Equal(Twenty, Shown);
    }

    [Fact]
    public void An_empty_line_is_complete_on_the_next_frame_and_shows_nothing()
    {
        using var h = StartWith(string.Empty, "after");

        h.Step();
        Assert.True(T.IsDisplayComplete());
        Assert.Equal(string.Empty, Shown);

        // The empty line already counts as complete, so one tap moves on instead of being spent on
        // completing it.
        T.PushText();
        h.Step();
        Assert.Equal("after", T.currentSentence);
    }

    [Fact]
    public void Each_new_line_plays_the_button_sound_but_completing_one_does_not()
    {
        using var h = StartWith(Twenty, Twenty);
        h.Run(0.2f);
        T.PushText();
        h.Step();
        Assert.DoesNotContain(h.Fakes.Audio.OneShots, s => s.Clip == SoundClips.Button);

        T.PushText();
        h.Step();
        // The first tap completed the line silently, so the single sound belongs to the second
        // tap, which started the next line.
        Assert.Single(h.Fakes.Audio.OneShots, s => s.Clip == SoundClips.Button);
    }

    [Fact]
    public void The_built_in_batch_starts_at_scene_start()
    {
        using var h = GameHarness.Start();
        h.Run(2f);
        Assert.Equal(TextController.BuiltInSentences[0], Shown);
    }
}
