namespace Lyrevale.Engine.Audio;

/// <summary>No device: every call is accepted and nothing is heard. Records what was asked, for tests.</summary>
public sealed class SilentAudioService : IAudioService
{
    private readonly List<string> _played = new();

    public bool IsAvailable => false;

    /// <summary>Clips asked for with <see cref="PlayOneShot"/>, oldest first.</summary>
    public IReadOnlyList<string> Played => _played;

    public void PlayOneShot(string clip, float volume = 1f) => _played.Add(clip);

    public void PlayScore(string name, Score score, float volume = 1f) => _played.Add(name);

    public IAudioSource CreateSource(string name) => new Source();

    private sealed class Source : IAudioSource
    {
        public string? Clip { get; set; }

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1f;

        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = Clip is not null;

        public void Stop() => IsPlaying = false;

        public void Dispose() => IsPlaying = false;
    }
}
