namespace Lyrevale.Desktop.Audio;

/// <summary>
/// The two music loops, written as bars of chords, bass and melody. Each is exactly a whole number of bars long
/// and everything that rings past its end wraps to its start, so it loops without a seam.
/// </summary>
internal static class MusicRecipes
{
    /// <summary>Calm room music: 76 beats a minute, eight bars in F major on piano and pad (about 25 seconds).</summary>
    public static Synth Room()
    {
        const float bpm = 76;
        const float beat = 60 / bpm;
        var s = new Synth(8 * 4 * beat, loop: true);

        // Pad voicings and bass roots, one chord a bar: Fmaj7 Dm7 Bbmaj7 C7 Fmaj7 Am7 Bbmaj7 C7.
        float[][] chords = [[53, 57, 60, 64], [50, 53, 57, 60], [46, 50, 53, 57], [48, 52, 55, 58], [53, 57, 60, 64], [45, 48, 52, 55], [46, 50, 53, 57], [48, 52, 55, 58]];
        float[] roots = [41, 38, 34, 36, 41, 33, 34, 36];
        for (var bar = 0; bar < 8; bar++)
        {
            var t = bar * 4 * beat;
            foreach (var n in chords[bar])
            {
                s.Note(t, (4 * beat) - 0.3f, Synth.Midi(n), 0.09f, Voice.Pad);
            }

            s.Note(t, (2 * beat) - 0.1f, Synth.Midi(roots[bar]), 0.32f, Voice.Bass);
            s.Note(t + (2 * beat), (2 * beat) - 0.1f, Synth.Midi(roots[bar] + 7), 0.24f, Voice.Bass);

            // A quiet broken chord on the off-beats.
            s.Note(t + (1.5f * beat), 0.3f, Synth.Midi(chords[bar][2] + 12), 0.06f, Voice.Piano);
            s.Note(t + (3.5f * beat), 0.3f, Synth.Midi(chords[bar][3] + 12), 0.05f, Voice.Piano);
        }

        // Melody: (bar, beat, length in beats, note).
        float[][] melody =
        [
            [0, 0, 1, 72], [0, 1, 0.5f, 69], [0, 1.5f, 0.5f, 72], [0, 2, 1.5f, 76], [0, 3.5f, 0.5f, 74],
            [1, 0, 1, 74], [1, 1, 0.5f, 72], [1, 1.5f, 0.5f, 69], [1, 2, 2, 65],
            [2, 0, 1, 74], [2, 1, 0.5f, 77], [2, 1.5f, 0.5f, 74], [2, 2, 1.5f, 69], [2, 3.5f, 0.5f, 70],
            [3, 0, 1.5f, 72], [3, 1.5f, 0.5f, 70], [3, 2, 2, 67],
            [4, 0, 0.5f, 69], [4, 0.5f, 0.5f, 72], [4, 1, 1, 77], [4, 2, 1, 76], [4, 3, 1, 72],
            [5, 0, 1.5f, 76], [5, 1.5f, 0.5f, 74], [5, 2, 1, 72], [5, 3, 1, 69],
            [6, 0, 1, 74], [6, 1, 0.5f, 72], [6, 1.5f, 0.5f, 70], [6, 2, 1, 69], [6, 3, 1, 67],
            [7, 0, 1, 67], [7, 1, 1, 70], [7, 2, 2, 72],
        ];
        foreach (var m in melody)
        {
            s.Note(((m[0] * 4) + m[1]) * beat, (m[2] * beat) * 0.92f, Synth.Midi(m[3]), 0.2f, Voice.Piano);
        }

        s.Room(0.35f, 0.55f, echo: 0.75f * beat, echoLevel: 0.18f);
        s.Normalize(0.55f);
        return s;
    }

    /// <summary>Livelier composing music: 112 beats a minute, eight bars in C major with drums (about 17 seconds).</summary>
    public static Synth Compose()
    {
        const float bpm = 112;
        const float beat = 60 / bpm;
        var s = new Synth(8 * 4 * beat, loop: true);

        // C G Am F C G F G: chord tones for the arpeggio, bass roots.
        float[][] chords = [[60, 64, 67, 72], [59, 62, 67, 71], [57, 60, 64, 69], [57, 60, 65, 69], [60, 64, 67, 72], [59, 62, 67, 71], [57, 60, 65, 69], [59, 62, 67, 71]];
        float[] roots = [36, 43, 45, 41, 36, 43, 41, 43];
        int[] arp = [0, 1, 2, 3, 2, 1, 2, 1];
        int[] bassOctave = [0, 0, 12, 0, 0, 0, 12, 0];
        for (var bar = 0; bar < 8; bar++)
        {
            var t = bar * 4 * beat;
            for (var e = 0; e < 8; e++)
            {
                var at = t + (e * beat / 2);
                s.Note(at, beat * 0.3f, Synth.Midi(chords[bar][arp[e]]), e % 2 == 0 ? 0.13f : 0.1f, Voice.Pluck);
                s.Note(at, beat * 0.32f, Synth.Midi(roots[bar] + bassOctave[e]), 0.3f, Voice.Bass);
                s.Hat(at, e % 2 == 1 ? 0.12f : 0.07f);
            }

            s.Kick(t, 0.7f);
            s.Kick(t + (2 * beat), 0.6f);
            s.Kick(t + (2.5f * beat), 0.35f);
            s.Snare(t + beat, 0.32f);
            s.Snare(t + (3 * beat), 0.34f);
            foreach (var n in chords[bar])
            {
                s.Note(t, (4 * beat) - 0.2f, Synth.Midi(n - 12), 0.035f, Voice.Pad);
            }
        }

        // A bell melody in two-bar phrases: (bar, beat, length in beats, note).
        float[][] melody =
        [
            [0, 0, 1, 76], [0, 1.5f, 0.5f, 79], [0, 2, 1, 84], [0, 3.5f, 0.5f, 79],
            [1, 0, 1.5f, 83], [1, 1.5f, 0.5f, 79], [1, 2, 2, 74],
            [2, 0, 1, 72], [2, 1.5f, 0.5f, 76], [2, 2, 1, 81], [2, 3.5f, 0.5f, 79],
            [3, 0, 1.5f, 77], [3, 1.5f, 0.5f, 76], [3, 2, 2, 72],
            [4, 0, 1, 76], [4, 1.5f, 0.5f, 79], [4, 2, 1, 84], [4, 3.5f, 0.5f, 86],
            [5, 0, 1.5f, 83], [5, 1.5f, 0.5f, 81], [5, 2, 2, 79],
            [6, 0, 1, 77], [6, 1, 1, 76], [6, 2, 1, 74], [6, 3, 1, 72],
            [7, 0, 2, 74], [7, 2, 1, 71], [7, 3, 1, 67],
        ];
        foreach (var m in melody)
        {
            s.Note(((m[0] * 4) + m[1]) * beat, (m[2] * beat) * 0.8f, Synth.Midi(m[3]), 0.16f, Voice.Bell);
        }

        s.Room(0.22f, 0.45f, echo: 0.75f * beat, echoLevel: 0.12f);
        s.Normalize(0.55f);
        return s;
    }
}
