namespace Lyrevale.Desktop.Audio;

/// <summary>
/// An additive instrument: partials (frequency ratio, level, decay time in seconds, 0 = sustained), an attack and
/// a release in seconds, and optional vibrato. Notes end with the release after their held duration.
/// </summary>
internal sealed record Voice(Partial[] Partials, float Attack, float Release, float VibratoDepth = 0, float VibratoRate = 5.5f, float Detune = 0)
{
    /// <summary>Soft bell: the chimes, the ding and the composing melody.</summary>
    public static readonly Voice Bell = new([new(1, 1, 1.1f), new(2, 0.28f, 0.5f), new(3.01f, 0.12f, 0.3f), new(4.2f, 0.06f, 0.18f)], 0.003f, 0.25f);

    /// <summary>Electric-piano-like: a round fundamental, a fading octave and a short tine.</summary>
    public static readonly Voice Piano = new([new(1, 1, 1.6f), new(2, 0.35f, 0.6f), new(3, 0.08f, 0.4f), new(7, 0.03f, 0.05f)], 0.006f, 0.35f);

    /// <summary>Warm pad: odd harmonics of a triangle, two detuned copies, slow swell.</summary>
    public static readonly Voice Pad = new([new(1, 1, 0), new(3, 0.11f, 0), new(5, 0.04f, 0)], 0.7f, 0.9f, Detune: 0.0025f);

    /// <summary>Round bass.</summary>
    public static readonly Voice Bass = new([new(1, 1, 1.2f), new(2, 0.25f, 0.4f), new(3, 0.06f, 0.2f)], 0.01f, 0.08f);

    /// <summary>Short pluck for the composing arpeggios.</summary>
    public static readonly Voice Pluck = new([new(1, 1, 0.35f), new(2, 0.45f, 0.18f), new(3, 0.2f, 0.1f), new(4, 0.1f, 0.06f)], 0.002f, 0.06f);

    /// <summary>Brass-like: a full harmonic series with vibrato.</summary>
    public static readonly Voice Brass = new(
        [new(1, 1, 0), new(2, 0.6f, 0), new(3, 0.42f, 0), new(4, 0.28f, 0), new(5, 0.18f, 0), new(6, 0.1f, 0), new(7, 0.06f, 0), new(8, 0.035f, 0)],
        0.045f, 0.18f, VibratoDepth: 0.006f, VibratoRate: 5.2f, Detune: 0.002f);
}
