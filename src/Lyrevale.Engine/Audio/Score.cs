namespace Lyrevale.Engine.Audio;

/// <summary>
/// A short piece written as notes, for the platform to synthesise and play: a tempo, a length in beats and the
/// notes. Pure data, so the same score sounds the same on every machine.
/// </summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Beats">Length of the piece in beats; notes that ring past it are cut with a short fade.</param>
/// <param name="Notes">The notes, in any order.</param>
public sealed record Score(float Tempo, float Beats, IReadOnlyList<ScoreNote> Notes)
{
    /// <summary>Length of the piece in seconds.</summary>
    public float Seconds => Beats * 60f / Tempo;
}
