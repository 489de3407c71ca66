using Lyrevale.Desktop.Rendering;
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

    // Songs' tunes, made on demand; the few heard last are kept, so a replay starts at once.
    private const int KeptScores = 8;
    private readonly Dictionary<string, Task<byte[]>> _pendingScores = new();
    private readonly LinkedList<(string Name, SoundEffect Effect)> _scores = new();
    private (string Name, float Volume)? _wantedScore;
    private SoundEffectInstance? _scorePlaying;
    private SoundEffect? _retiredWhilePlaying;
    private string? _scorePlayingName;

    private OpenAlAudioService(GameLog log)
    {
        _log = log;
    }

    public bool IsAvailable => true;

    /// <summary>True while the application is paused: nothing new starts and playing sources hold.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>The OpenAL service, or a silent one (with one warning) when no audio device can be opened.</summary>
    /// <param name="cache">Where clips made at an earlier start are kept (none: every clip is made at every start).</param>
    public static IAudioService Create(GameLog log, PictureCache? cache = null)
    {
        OpenAlAudioService? service = null;
        try
        {
            SoundEffect.Initialize();
            service = new OpenAlAudioService(log);
            foreach (var (name, recipe) in ClipCatalog.Effects.Concat(ClipCatalog.Music))
            {
                service._pending[name] = Task.Run(() => cache?.GetBytes(name, () => recipe().ToPcm16()) ?? recipe().ToPcm16());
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

    public void PlayScore(string name, Score score, float volume = 1f)
    {
        if (IsSuspended)
        {
            return;
        }

        StopScore();
        _wantedScore = (name, Math.Clamp(volume, 0, 1));
        if (!TryStartWantedScore() && !_pendingScores.ContainsKey(name))
        {
            _pendingScores[name] = Task.Run(() => ScoreSynthesis.Render(score).ToPcm16());
        }
    }

    public IAudioSource CreateSource(string name)
    {
        var source = new OpenAlAudioSource(this, name);
        _sources.Add(source);
        return source;
    }

    /// <summary>A disposed source is forgotten: a reloaded scene makes its own.</summary>
    internal void Forget(OpenAlAudioSource source) => _sources.Remove(source);

    /// <summary>Called once a frame on the main thread: clips that finished rendering become playable.</summary>
    public void Update()
    {
        if (_pendingScores.Count > 0)
        {
            UpdateScores();
        }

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

    private void UpdateScores()
    {
        foreach (var (name, task) in _pendingScores.Where(p => p.Value.IsCompleted).ToList())
        {
            _pendingScores.Remove(name);
            if (task.IsFaulted)
            {
                _log.Warning($"The tune \"{name}\" could not be made: {task.Exception?.GetBaseException().Message}");
                continue;
            }

            _scores.AddFirst((name, new SoundEffect(task.Result, Synth.Rate, AudioChannels.Mono)));
            while (_scores.Count > KeptScores)
            {
                var oldest = _scores.Last!.Value;
                _scores.RemoveLast();
                // A tune still sounding is freed once it is stopped.
                if (_scorePlaying is { State: SoundState.Playing } && _scorePlayingName == oldest.Name)
                {
                    _retiredWhilePlaying = oldest.Effect;
                }
                else
                {
                    oldest.Effect.Dispose();
                }
            }

            TryStartWantedScore();
        }
    }

    private bool TryStartWantedScore()
    {
        if (_wantedScore is not { } wanted)
        {
            return false;
        }

        for (var node = _scores.First; node is not null; node = node.Next)
        {
            if (node.Value.Name == wanted.Name)
            {
                _scores.Remove(node);
                _scores.AddFirst(node);
                _scorePlaying = node.Value.Effect.CreateInstance();
                _scorePlayingName = wanted.Name;
                _scorePlaying.Volume = wanted.Volume;
                _scorePlaying.Play();
                _wantedScore = null;
                return true;
            }
        }

        return false;
    }

    private void StopScore()
    {
        _wantedScore = null;
        _scorePlaying?.Stop();
        _scorePlaying?.Dispose();
        _scorePlaying = null;
        _scorePlayingName = null;
        _retiredWhilePlaying?.Dispose();
        _retiredWhilePlaying = null;
    }

    public void Suspend()
    {
        IsSuspended = true;
        StopScore();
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

        StopScore();
        foreach (var e in _clips.Values.Concat(_scores.Select(s => s.Effect)))
        {
            e.Dispose();
        }

        _scores.Clear();

        _clips.Clear();
    }
}
