using Lyrevale.Engine.Audio;

namespace Lyrevale.Desktop.Audio;

/// <summary>Turns a <see cref="Score"/> into samples with the game's own instruments.</summary>
internal static class ScoreSynthesis
{
    /// <summary>Time after the last beat for the final notes and the room to ring out, in seconds.</summary>
    public const float Tail = 1.2f;

    /// <summary>Peak level: under the music loops, which peak at 0.55.</summary>
    public const float Peak = 0.45f;

    public static Synth Render(Score score)
    {
        var beat = 60f / score.Tempo;
        var s = new Synth(score.Seconds + Tail);
        foreach (var n in score.Notes)
        {
            var start = n.Beat * beat;
            var hold = MathF.Max(0.05f, n.Length * beat);
            switch (n.Voice)
            {
                case ScoreVoice.Kick:
                    s.Kick(start, n.Level * 0.5f);
                    break;
                case ScoreVoice.Snare:
                    s.Snare(start, n.Level * 0.25f);
                    break;
                case ScoreVoice.Hat:
                    s.Hat(start, n.Level * 0.2f);
                    break;
                default:
                    var (voice, level) = n.Voice switch
                    {
                        ScoreVoice.Bass => (Voice.Bass, 0.3f),
                        ScoreVoice.Chord => (Voice.Pad, 0.09f),
                        ScoreVoice.Bell => (Voice.Bell, 0.1f),
                        _ => (Voice.Piano, 0.22f),
                    };
                    s.Note(start, hold, Synth.Midi(n.Midi), n.Level * level, voice);
                    break;
            }
        }

        s.Room(0.3f, 0.5f, echo: 0.75f * beat, echoLevel: 0.12f);
        s.Normalize(Peak);
        return s;
    }
}
