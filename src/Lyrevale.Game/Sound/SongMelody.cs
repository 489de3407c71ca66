using Lyrevale.Engine.Audio;

namespace Lyrevale.Game.Sound;

/// <summary>
/// Writes the short tune of a released song from its two topics, its compatibility grade and its title. The topics
/// choose the key, the mode and the tempo (their moods: a sad pair is minor, a lively pair fast); the grade the
/// arrangement (Bad a bare melody, Normal adds a bass, Good chords, Great a counter-line and drums); the title the
/// melody itself. Everything is integer maths over a generator of our own, so a song has the same tune on every
/// machine and in every version of the runtime.
/// </summary>
public static class SongMelody
{
    public const int Bad = 0;
    public const int Great = 3;

    /// <summary>Shortest and longest tune, in seconds.</summary>
    public const float MinSeconds = 6f;
    public const float MaxSeconds = 10f;

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    // Chord roots as scale degrees, four to a line, one chord a bar.
    private static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 3, 4, 0], [0, 5, 3, 4], [3, 4, 0, 0], [0, 3, 5, 4]];
    private static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 4, 0], [0, 6, 5, 6], [0, 3, 6, 2], [5, 6, 0, 0]];

    // Rhythms of one bar in eighths (each entry a note's length); the last bar always ends on a long note.
    private static readonly int[][] Rhythms = [[2, 2, 2, 2], [2, 1, 1, 2, 2], [3, 1, 2, 2], [1, 1, 2, 1, 1, 2], [2, 2, 1, 1, 2], [4, 2, 2], [3, 1, 3, 1]];

    /// <summary>Whether the two topics make a minor-key song.</summary>
    public static bool IsMinor(int topicA, int topicB) => TopicMoods.Valence(topicA) + TopicMoods.Valence(topicB) < 0;

    /// <summary>Beats a minute for the two topics: 76 for the calmest pair, up to 132 for the liveliest.</summary>
    public static float Tempo(int topicA, int topicB) => 76 + (14 * (TopicMoods.Energy(topicA) + TopicMoods.Energy(topicB)));

    /// <summary>The tune of a song; the order of the two topics does not matter.</summary>
    public static Score Compose(int topicA, int topicB, int grade, string title)
    {
        var (low, high) = topicA <= topicB ? (topicA, topicB) : (topicB, topicA);
        grade = Math.Clamp(grade, Bad, Great);
        var rng = new Mix((ulong)(uint)low * 0x9E3779B97F4A7C15UL ^ (ulong)(uint)high << 20 ^ (ulong)grade << 40 ^ Fnv(title ?? string.Empty));

        var minor = IsMinor(low, high);
        var scale = minor ? Minor : Major;
        var tempo = Tempo(low, high);
        var tonic = 57 + rng.Next(12); // A3 to G#4: the melody sits an octave and a bit above it
        var bars = Math.Clamp((int)MathF.Round(8f * tempo / 240f), 2, 4);
        while (bars * 4 * 60f / tempo > MaxSeconds)
        {
            bars--;
        }

        while (bars * 4 * 60f / tempo < MinSeconds)
        {
            bars++;
        }

        var progressions = minor ? MinorProgressions : MajorProgressions;
        var progression = progressions[rng.Next(progressions.Length)];
        var notes = new List<ScoreNote>();
        var degree = 7 + (2 * rng.Next(2)); // start on the tonic or the third, an octave up
        for (var bar = 0; bar < bars; bar++)
        {
            var root = progression[bar * progression.Length / bars];
            var last = bar == bars - 1;
            var rhythm = last ? [2, 2, 4] : Rhythms[rng.Next(Rhythms.Length)];
            var eighth = 0;
            for (var i = 0; i < rhythm.Length; i++)
            {
                var strong = eighth % 4 == 0;
                if (last && i == rhythm.Length - 1)
                {
                    degree = 7; // home on the tonic
                }
                else if (strong)
                {
                    degree = NearestChordTone(degree + rng.Next(5) - 2, root);
                }
                else
                {
                    degree += rng.Next(2) == 0 ? -1 : 1;
                }

                degree = Math.Clamp(degree, 4, 14);
                var beat = (bar * 4) + (eighth / 2f);
                notes.Add(new ScoreNote(beat, rhythm[i] / 2f * 0.9f, tonic + Pitch(scale, degree), strong ? 0.8f : 0.65f, ScoreVoice.Lead));
                eighth += rhythm[i];
            }

            var barStart = bar * 4f;
            var rootPitch = tonic - 12 + Pitch(scale, root);
            if (grade >= 1)
            {
                notes.Add(new ScoreNote(barStart, 1.8f, rootPitch - 12, 0.7f, ScoreVoice.Bass));
                notes.Add(new ScoreNote(barStart + 2, 1.8f, rootPitch - 12 + (last ? 0 : 7), 0.6f, ScoreVoice.Bass));
            }

            if (grade >= 2)
            {
                foreach (var third in (int[])[0, 2, 4])
                {
                    notes.Add(new ScoreNote(barStart, 3.8f, tonic - 12 + Pitch(scale, root + third), 0.35f, ScoreVoice.Chord));
                }
            }

            if (grade >= Great)
            {
                // A bell answering the melody a sixth above on the off-beats, and a light beat under it all.
                for (var b = 0; b < 4; b++)
                {
                    notes.Add(new ScoreNote(barStart + b + 0.5f, 0.4f, tonic + 12 + Pitch(scale, root + (2 * (b % 3))), 0.3f, ScoreVoice.Bell));
                    notes.Add(new ScoreNote(barStart + b, 0.1f, 0, b % 2 == 0 ? 0.7f : 0.55f, b % 2 == 0 ? ScoreVoice.Kick : ScoreVoice.Snare));
                    notes.Add(new ScoreNote(barStart + b + 0.5f, 0.1f, 0, 0.35f, ScoreVoice.Hat));
                }
            }
        }

        return new Score(tempo, bars * 4, notes);
    }

    // Semitones above the tonic of a scale degree (7 is the tonic an octave up).
    private static int Pitch(int[] scale, int degree)
    {
        var octave = Math.DivRem(degree, 7, out var step);
        if (step < 0)
        {
            step += 7;
            octave--;
        }

        return (12 * octave) + scale[step];
    }

    private static int NearestChordTone(int degree, int root)
    {
        for (var d = 0; d < 4; d++)
        {
            foreach (var candidate in (int[])[degree - d, degree + d])
            {
                var step = ((candidate - root) % 7 + 7) % 7;
                if (step is 0 or 2 or 4)
                {
                    return candidate;
                }
            }
        }

        return degree;
    }

    // FNV-1a over the title's UTF-16 code units: stable, unlike string.GetHashCode, which differs per process.
    private static ulong Fnv(string text)
    {
        var hash = 0xCBF29CE484222325UL;
        foreach (var ch in text)
        {
            hash = (hash ^ ch) * 0x100000001B3UL;
        }

        return hash;
    }

    /// <summary>SplitMix64: a tiny generator whose sequence is fixed by its definition, not by a library version.</summary>
    private sealed class Mix(ulong state)
    {
        private ulong _state = state;

        public int Next(int count)
        {
            _state += 0x9E3779B97F4A7C15UL;
            var z = _state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)(z % (ulong)count);
        }
    }
}
