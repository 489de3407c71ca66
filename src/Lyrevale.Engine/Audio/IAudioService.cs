namespace Lyrevale.Engine.Audio;

/// <summary>
/// Sound output of the platform. Clips are known by name (the desktop synthesises them at start-up);
/// an unknown name or a machine without an audio device plays nothing.
/// </summary>
public interface IAudioService
{
    /// <summary>Whether sound actually reaches a device (false: the game runs silent).</summary>
    bool IsAvailable { get; }

    /// <summary>Plays a short clip once at <paramref name="volume"/> (0..1).</summary>
    void PlayOneShot(string clip, float volume = 1f);

    /// <summary>A source that plays one clip at a time, optionally looping (music).</summary>
    IAudioSource CreateSource(string name);
}
