namespace Lyrevale.Engine.Audio;

/// <summary>The instruments a <see cref="Score"/> can ask for; the platform decides how each sounds.</summary>
public enum ScoreVoice
{
    Lead,
    Bass,
    Chord,
    Bell,
    Kick,
    Snare,
    Hat,
}
