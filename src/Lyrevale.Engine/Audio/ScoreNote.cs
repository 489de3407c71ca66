namespace Lyrevale.Engine.Audio;

/// <summary>One note of a <see cref="Score"/>.</summary>
/// <param name="Beat">Start, in beats from the beginning.</param>
/// <param name="Length">Held length in beats (drums ignore it).</param>
/// <param name="Midi">Pitch as a MIDI note number (60 is middle C; drums ignore it).</param>
/// <param name="Level">Loudness, 0..1.</param>
/// <param name="Voice">The instrument.</param>
public readonly record struct ScoreNote(float Beat, float Length, int Midi, float Level, ScoreVoice Voice);
