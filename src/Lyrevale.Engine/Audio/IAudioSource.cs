namespace Lyrevale.Engine.Audio;

/// <summary>A playing channel such as a music track; muting is by volume so the track keeps its place.
/// Disposing stops it for good and lets the platform forget it.</summary>
public interface IAudioSource : IDisposable
{
    string? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>0..1, applied at once to what is playing.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();
}
