using Lyrevale.Engine.Audio;

namespace Lyrevale.Testing;

/// <summary>A channel of <see cref="FakeAudioService"/>: playing means Play was called and Stop was not since.</summary>
public sealed class FakeAudioSource : IAudioSource
{
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>How often the track was started from its beginning.</summary>
    public int Starts { get; private set; }

    public void Play()
    {
        IsPlaying = Clip is not null;
        Starts++;
    }

    /// <summary>Released by the scene that made it (a reload or the end of the run).</summary>
    public bool IsDisposed { get; private set; }

    public void Stop() => IsPlaying = false;

    public void Dispose()
    {
        IsPlaying = false;
        IsDisposed = true;
    }
}
