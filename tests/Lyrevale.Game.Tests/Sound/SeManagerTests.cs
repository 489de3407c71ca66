/*
 * Runs the sound switches and the change of music inside a whole started game. A test starts a
 * harness, works the manager's toggles or a composition, then reads the saved keys and the fake
 * audio's record of sources and one-shots. The manager comes from a static instance, so the
 * harness has to start before `Se` is used. Switching sound off shows as volume 0 while playback
 * is still recorded.
 */
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Sound;

public sealed class SeManagerTests
{
    private static SeManager Se => SeManager.instance!;

    [Fact]
    public void A_first_run_starts_with_both_switches_on_and_writes_both_keys()
    {
        using var h = GameHarness.Start();
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.BgmIsOn));
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.SfxIsOn));
        Assert.True(Se.BGMtgl!.isOn);
        Assert.True(Se.SFXtgl!.isOn);
        Assert.True(h.Fakes.Audio.Sources["MainBGM"].IsPlaying);
        Assert.False(h.Fakes.Audio.Sources["CreateBGM"].IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_stored_switch_other_than_1_reads_as_off_and_is_rewritten(int stored, bool on)
    {
        // Both keys get the same stored value; 2 loads as off and is written back as 0, so the
        // keys hold only 0 or 1 afterwards.
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.BgmIsOn] = stored,
            [SaveKeys.SfxIsOn] = stored,
        }));
        Assert.Equal(on ? 1 : 0, h.Prefs.GetInt(SaveKeys.BgmIsOn));
        Assert.Equal(on ? 1 : 0, h.Prefs.GetInt(SaveKeys.SfxIsOn));
        Assert.Equal(on ? 1f : 0f, h.Fakes.Audio.Sources["MainBGM"].Volume);
        Assert.Equal(on ? 1f : 0f, Se.AS!.Volume);
        Assert.Equal(on, Se.SFXtgl!.isOn);
    }

    [Fact]
    public void With_effects_off_the_effects_still_run_silently_and_turning_them_on_replays_nothing()
    {
        using var h = GameHarness.Start();
        Se.SFXtgl!.Toggle();
        Assert.Equal(0, h.Prefs.GetInt(SaveKeys.SfxIsOn));
        Se.PlayBtnSe();
        Assert.Equal((SoundClips.Button, 0f), h.Fakes.Audio.OneShots[^1]);

        Se.SFXtgl.Toggle();
        // Still the one entry from the muted button press: switching effects on adds no one-shot.
        Assert.Single(h.Fakes.Audio.OneShots);
        Se.PlayFanfare();
        Assert.Equal((SoundClips.Fanfare, 1f), h.Fakes.Audio.OneShots[^1]);
    }

    [Fact]
    public void Composing_switches_to_the_composing_music_and_completion_back_even_with_music_off()
    {
        using var h = ComposeSteps.Start();
        // Music goes off before the song begins, so the change of source has to show in
        // `IsPlaying` while the volume stays 0.
        Se.BGMtgl!.Toggle();
        var room = h.Fakes.Audio.Sources["MainBGM"];
        var compose = h.Fakes.Audio.Sources["CreateBGM"];

        ComposeSteps.BeginSong(h);
        Assert.False(room.IsPlaying);
        Assert.True(compose.IsPlaying);
        Assert.Equal(0f, compose.Volume);

        ComposeSteps.RunToCompletion(h);
        Assert.True(room.IsPlaying);
        Assert.False(compose.IsPlaying);
        // One start belongs to the launch and the second to the return from composing.
        Assert.Equal(2, room.Starts);
    }

    [Fact]
    public void The_sound_switches_sit_in_the_settings_panel()
    {
        using var h = GameHarness.Start();
        Assert.True(h.Find("SoundSwitchWrap")!.IsDescendantOf(h.Find("SettingPanel")!));
        Assert.DoesNotContain(h.Log, l => l.StartsWith("SettingPanel not found", StringComparison.Ordinal));
    }
}
