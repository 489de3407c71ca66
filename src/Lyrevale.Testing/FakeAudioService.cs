using Lyrevale.Engine.Audio;

namespace Lyrevale.Testing;

/// <summary>An audio device that hears nothing but remembers every one-shot (with its volume) and every source.</summary>
public sealed class FakeAudioService : IAudioService
{
    private readonly List<(string Clip, float Volume)> _oneShots = new();
    private readonly Dictionary<string, FakeAudioSource> _sources = new();

    public bool IsAvailable => true;

    /// <summary>One-shots asked for, oldest first.</summary>
    public IReadOnlyList<(string Clip, float Volume)> OneShots => _oneShots;

    /// <summary>The newest source of each name.</summary>
    public IReadOnlyDictionary<string, FakeAudioSource> Sources => _sources;

    /// <summary>Every source ever made, oldest first (a reloaded scene makes new ones).</summary>
    public List<FakeAudioSource> AllSources { get; } = new();

    public int Count(string clip) => _oneShots.Count(s => s.Clip == clip);

    public void PlayOneShot(string clip, float volume = 1f) => _oneShots.Add((clip, volume));

    /// <summary>Scores asked for, oldest first, with their volume.</summary>
    public List<(string Name, Score Score, float Volume)> Scores { get; } = new();

    public void PlayScore(string name, Score score, float volume = 1f) => Scores.Add((name, score, volume));

    public IAudioSource CreateSource(string name)
    {
        var s = new FakeAudioSource();
        _sources[name] = s;
        AllSources.Add(s);
        return s;
    }

    public void Clear() => _oneShots.Clear();
}
