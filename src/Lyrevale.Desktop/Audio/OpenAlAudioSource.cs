/*
 * Plays one named clip at a time through a sound instance that it creates and disposes itself.
 * Play starts the clip at once when the service has it; if the clip is still being made, the
 * source only marks itself as waiting and the service starts it later through OnClipReady. The
 * service also passes on application pauses through Suspend and Resume, and Dispose takes the
 * source off the service's list.
 */
using Lyrevale.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Lyrevale.Desktop.Audio;

/// <summary>One playing channel (a music track); volume changes reach what is playing at once.</summary>
internal sealed class OpenAlAudioSource : IAudioSource
{
    private readonly OpenAlAudioService _service;
    private SoundEffectInstance? _instance;
    private string? _clip;
    private float _volume = 1f;
    /// <summary>
    /// True only between a Play that found its clip pending and that clip's arrival; Stop or a new
    /// Clip clears it, so a late clip stays silent.
    /// </summary>
    private bool _waiting;

    public OpenAlAudioSource(OpenAlAudioService service, string name)
    {
        _service = service;
        Name = name;
    }

    public string Name { get; }

    public string? Clip
    {
        get => _clip;
        set
        {
            // Assigning the current clip again leaves it sounding; a different one stops playback
            // and needs its own Play.
            if (value == _clip)
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0, 1);
            if (_instance is not null)
            {
                _instance.Volume = _volume;
            }
        }
    }

    /// <summary>
    /// Waiting and paused both count as playing.
    /// </summary>
    public bool IsPlaying => _waiting || (_instance is not null && _instance.State != SoundState.Stopped);

    public void Play()
    {
        StopInstance();
        _waiting = false;
        if (_clip is null)
        {
            return;
        }

        if (_service.Clip(_clip) is { } effect)
        {
            Start(effect);
        }
        else if (_service.IsPending(_clip))
        {
            _waiting = true;
        }
        else
        {
            _service.WarnUnknown(_clip);
        }
    }

    public void Stop()
    {
        _waiting = false;
        StopInstance();
    }

    public void Dispose()
    {
        Stop();
        _service.Forget(this);
    }

    internal void OnClipReady(string clip, SoundEffect effect)
    {
        // The service offers each finished clip to all its sources, hence the name check.
        if (_waiting && clip == _clip)
        {
            _waiting = false;
            Start(effect);
        }
    }

    internal void Suspend()
    {
        if (_instance?.State == SoundState.Playing)
        {
            _instance.Pause();
        }
    }

    internal void Resume()
    {
        if (_instance?.State == SoundState.Paused)
        {
            _instance.Resume();
        }
    }

    private void Start(SoundEffect effect)
    {
        _instance = effect.CreateInstance();
        // Loop is read only here, so changing it mid-play takes effect at the next start.
        _instance.IsLooped = Loop;
        _instance.Volume = _volume;
        if (_service.IsSuspended)
        {
            // Starts paused and goes on when the application resumes.
            _instance.Play();
            _instance.Pause();
            return;
        }

        _instance.Play();
    }

    private void StopInstance()
    {
        if (_instance is null)
        {
            return;
        }

        _instance.Stop();
        _instance.Dispose();
        _instance = null;
    }
}
