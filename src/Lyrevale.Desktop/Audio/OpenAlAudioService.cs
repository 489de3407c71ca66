using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Diagnostics;
using Microsoft.Xna.Framework.Audio;

namespace Lyrevale.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through MonoGame (OpenAL). Every clip is made on a worker thread (it touches
/// nothing but its own buffer) and becomes playable at the first frame after it is done, a fraction of a second
/// after start-up; a source asked to play a clip that is not ready yet starts it then.
/// </summary>
internal sealed class OpenAlAudioService : IAudioService, IDisposable
{
    private readonly GameLog _log;
    private readonly Dictionary<string, SoundEffect> _clips = new();
    private readonly Dictionary<string, Task<byte[]>> _pending = new();
    private readonly List<OpenAlAudioSource> _sources = new();
    private readonly HashSet<string> _warned = new();
    private readonly List<string> _done = new();

    private OpenAlAudioService(GameLog log)
    {
        _log = log;
    }

    public bool IsAvailable => true;

    /// <summary>True while the application is paused: nothing new starts and playing sources hold.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>The OpenAL service, or a silent one (with one warning) when no audio device can be opened.</summary>
    public static IAudioService Create(GameLog log)
    {
        OpenAlAudioService? service = null;
        try
        {
            SoundEffect.Initialize();
            service = new OpenAlAudioService(log);
            foreach (var (name, recipe) in ClipCatalog.Effects.Concat(ClipCatalog.Music))
            {
                service._pending[name] = Task.Run(() => recipe().ToPcm16());
            }

            return service;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException or EntryPointNotFoundException)
        {
            service?.Dispose();
            var reason = (e as TypeInitializationException)?.InnerException?.Message ?? e.Message;
            log.Warning($"No audio device could be opened ({reason}): the game runs silent.");
            return new SilentAudioService();
        }
    }

    public void PlayOneShot(string clip, float volume = 1f)
    {
        if (IsSuspended)
        {
            return;
        }

        if (Clip(clip) is { } effect)
        {
            effect.Play(Math.Clamp(volume, 0, 1), 0, 0);
        }
        else if (!_pending.ContainsKey(clip))
        {
            WarnUnknown(clip);
        }
    }

    public IAudioSource CreateSource(string name)
    {
        var source = new OpenAlAudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    /// <summary>Called once a frame on the main thread: clips that finished rendering become playable.</summary>
    public void Update()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        _done.Clear();
        foreach (var (name, task) in _pending)
        {
            if (task.IsCompleted)
            {
                _done.Add(name);
            }
        }

        foreach (var name in _done)
        {
            var task = _pending[name];
            _pending.Remove(name);
            if (task.IsFaulted)
            {
                _log.Warning($"Sound \"{name}\" could not be made: {task.Exception?.GetBaseException().Message}");
                continue;
            }

            var effect = new SoundEffect(task.Result, Synth.Rate, AudioChannels.Mono);
            _clips[name] = effect;
            foreach (var source in _sources)
            {
                source.OnClipReady(name, effect);
            }
        }
    }

    public void Suspend()
    {
        IsSuspended = true;
        foreach (var s in _sources)
        {
            s.Suspend();
        }
    }

    public void Resume()
    {
        IsSuspended = false;
        foreach (var s in _sources)
        {
            s.Resume();
        }
    }

    internal SoundEffect? Clip(string name) => _clips.TryGetValue(name, out var e) ? e : null;

    internal bool IsPending(string name) => _pending.ContainsKey(name);

    internal void WarnUnknown(string clip)
    {
        if (_warned.Add(clip))
        {
            _log.Warning($"No sound clip is called \"{clip}\".");
        }
    }

    public void Dispose()
    {
        foreach (var s in _sources)
        {
            s.Stop();
        }

        foreach (var e in _clips.Values)
        {
            e.Dispose();
        }

        _clips.Clear();
    }
}
