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

    /// <summary>
    /// Synthesises <paramref name="score"/> (off the game thread) and plays it once at <paramref name="volume"/> as
    /// soon as it is ready; a score asked for again under the same <paramref name="name"/> is not made twice. A new
    /// score stops the one playing, so two melodies never sound together.
    /// </summary>
    void PlayScore(string name, Score score, float volume = 1f);

    /// <summary>A source that plays one clip at a time, optionally looping (music).</summary>
    IAudioSource CreateSource(string name);
}
