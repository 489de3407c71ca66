using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Sound;

/// <summary>
/// Plays every sound effect as a one-shot through one effects channel and switches between the room music and
/// the composing music. Muting is by volume, so effects still "play" silently and the music keeps its place.
/// Without an audio device the game runs silent.
/// </summary>
public sealed class SeManager : Behaviour
{
    public const float RouletteSpan = 0.08f;

    // The clips, by name; the platform synthesises them.
    public string BtnSe = SoundClips.Button;
    public string CancelSe = SoundClips.Cancel;
    public string DrumRoll = SoundClips.DrumRoll;
    public string CreateTap = SoundClips.CreateTap;
    public string StopSe = SoundClips.Stop;
    public string Fanfare = SoundClips.Fanfare;
    public string Complete = SoundClips.Complete;
    public string Roulette = SoundClips.Roulette;
    public string GetCoffee = SoundClips.Coffee;

    /// <summary>The effects channel; its volume is the effects switch.</summary>
    public IAudioSource? AS;

    /// <summary>[0] the room music, [1] the composing music; only one plays at a time.</summary>
    public IAudioSource?[] BGMAS = new IAudioSource?[2];

    /// <summary>While set, the roulette tick repeats every <see cref="RouletteSpan"/> seconds.</summary>
    public bool RouletteSeFlag;

    public float RouletteDelta;

    public SeSwitchCtrl? BGMtgl;
    public SeSwitchCtrl? SFXtgl;

    /// <summary>Name of the place in the settings panel that takes the switch rows.</summary>
    public const string SwitchSlotName = "SoundSwitchSlot";

    /// <summary>The two switch rows, moved into the settings panel at start.</summary>
    public SceneObject? SwitchWrap;

    /// <summary>The settings panel's place for the switch rows, handed over by the panel's builder.</summary>
    public SceneObject? SwitchSlot;

    /// <summary>The switch rows' captions, localized at start.</summary>
    public Text? BGMLabel;
    public Text? SFXLabel;

    private IAudioService? _audio;

    public static SeManager? instance => InstanceSlot<SeManager>.Value;

    public override int UpdateOrder => FrameOrder.Se;

    protected override void Awake()
    {
        if (!ClaimInstance<SeManager>())
        {
            return;
        }

        _audio = Scene.Services.TryGet<IAudioService>();
        // A platform without a device says so itself; only a run with no audio service at all is told here.
        if (_audio is null)
        {
            Scene.Log.Warning("No audio device: the game runs silent");
        }

        if (_audio is not null)
        {
            AS = Scene.CreateAudioSource("SE");
            BGMAS[0] = MusicSource("MainBGM", SoundClips.MainBgm);
            BGMAS[1] = MusicSource("CreateBGM", SoundClips.CreateBgm);
        }

        // Volumes before anything is heard; the start step applies and stores them as the switches say.
        SetMusicVolume(IsOnInStore(SaveKeys.BgmIsOn) ? 1f : 0f);
        if (AS is not null)
        {
            AS.Volume = IsOnInStore(SaveKeys.SfxIsOn) ? 1f : 0f;
        }

        // The room music source is the one enabled when the scene begins.
        BGMAS[0]?.Play();
    }

    protected override void Start()
    {
        PlaceSwitches();
        setVolumeTgls();
    }

    protected override void Update()
    {
        if (!RouletteSeFlag)
        {
            return;
        }

        RouletteDelta += Scene.Clock.DeltaTime;
        if (RouletteDelta >= RouletteSpan)
        {
            RouletteDelta = 0;
            PlayOneShot(Roulette);
        }
    }

    public void PlayBtnSe() => PlayOneShot(BtnSe);

    public void PlayCancelSe() => PlayOneShot(CancelSe);

    public void PlayDrumRollSe() => PlayOneShot(DrumRoll);

    public void PlayCreateTapSe() => PlayOneShot(CreateTap);

    public void PlayStopSe() => PlayOneShot(StopSe);

    public void GetCoffeeSe() => PlayOneShot(GetCoffee);

    public void PlayFanfare() => PlayOneShot(Fanfare);

    public void PlayComplete() => PlayOneShot(Complete);

    /// <summary>Seconds the release fanfare rings before a new song's own tune begins.</summary>
    public float FanfareSeconds = 2.3f;

    private Routine? _melodyAfterFanfare;

    /// <summary>Plays a song's own tune, at the effects switch's volume (off mutes it).</summary>
    public void PlaySongMelody(int topicA, int topicB, int grade, string title)
    {
        StopRoutine(_melodyAfterFanfare);
        _melodyAfterFanfare = null;
        var score = SongMelody.Compose(topicA, topicB, grade, title);
        _audio?.PlayScore(MelodyName(topicA, topicB, grade, title), score, AS?.Volume ?? 1f);
    }

    /// <summary>A newly released song's tune, once the fanfare has rung; a later release or replay takes its place.</summary>
    public void PlaySongMelodyAfterFanfare(int topicA, int topicB, int grade, string title)
    {
        StopRoutine(_melodyAfterFanfare);
        _melodyAfterFanfare = StartRoutine(AfterFanfare());

        IEnumerator<Wait> AfterFanfare()
        {
            yield return Wait.Seconds(FanfareSeconds);
            PlaySongMelody(topicA, topicB, grade, title);
        }
    }

    private static string MelodyName(int topicA, int topicB, int grade, string title) =>
        $"melody/{Math.Min(topicA, topicB)}/{Math.Max(topicA, topicB)}/{grade}/{title}";

    /// <summary>The room music on, the composing music off.</summary>
    public void PlayMainBGM() => SwitchMusic(on: 0, off: 1);

    /// <summary>The composing music on, the room music off.</summary>
    public void PlayCreateBGM() => SwitchMusic(on: 1, off: 0);

    /// <summary>Music on or off (by volume) and the choice saved.</summary>
    public void setBGMvolume(bool flag)
    {
        SetMusicVolume(flag ? 1f : 0f);
        Scene.Prefs.SetInt(SaveKeys.BgmIsOn, flag ? 1 : 0);
    }

    /// <summary>Effects on or off (by volume) and the choice saved.</summary>
    public void setSFXvolume(bool flag)
    {
        if (AS is not null)
        {
            AS.Volume = flag ? 1f : 0f;
        }

        Scene.Prefs.SetInt(SaveKeys.SfxIsOn, flag ? 1 : 0);
    }

    /// <summary>Reads both saved states (absent or 1 is on, anything else off), shows them on the switches and applies them.</summary>
    public void setVolumeTgls()
    {
        var bgm = IsOnInStore(SaveKeys.BgmIsOn);
        var sfx = IsOnInStore(SaveKeys.SfxIsOn);
        BGMtgl?.SetIsOnWithoutNotify(bgm);
        SFXtgl?.SetIsOnWithoutNotify(sfx);
        setBGMvolume(bgm);
        setSFXvolume(sfx);
    }

    private bool IsOnInStore(string key) => !Scene.Prefs.HasKey(key) || Scene.Prefs.GetInt(key, 0) == 1;

    private void PlayOneShot(string clip) => _audio?.PlayOneShot(clip, AS?.Volume ?? 1f);

    private IAudioSource MusicSource(string name, string clip)
    {
        var s = Scene.CreateAudioSource(name)!;
        s.Clip = clip;
        s.Loop = true;
        return s;
    }

    private void SetMusicVolume(float volume)
    {
        foreach (var s in BGMAS)
        {
            if (s is not null)
            {
                s.Volume = volume;
            }
        }
    }

    // A source starts its track when enabled and stops when disabled, as the scene's sources are set up.
    private void SwitchMusic(int on, int off)
    {
        BGMAS[off]?.Stop();
        if (BGMAS[on] is { IsPlaying: false } source)
        {
            source.Play();
        }
    }

    /// <summary>Puts the two switch rows into the settings panel and wires them.</summary>
    private void PlaceSwitches()
    {
        if (BGMLabel is not null)
        {
            BGMLabel.Value = LangManager.Text("SettingsBGM");
        }

        if (SFXLabel is not null)
        {
            SFXLabel.Value = LangManager.Text("SettingsSound");
        }

        if (BGMtgl is not null)
        {
            BGMtgl.onValueChanged = setBGMvolume;
        }

        if (SFXtgl is not null)
        {
            SFXtgl.onValueChanged = setSFXvolume;
        }

        if (SwitchWrap is null)
        {
            return;
        }

        if (SwitchSlot is null)
        {
            Scene.Log.Warning("SettingPanel not found: the music and sound switches are not shown");
            return;
        }

        SwitchWrap.SetParent(SwitchSlot);
        SwitchWrap.SetActive(true);
    }
}
