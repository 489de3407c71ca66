/*
 * Builds a sound by adding layers into one mono float buffer and then turning it into PCM bytes.
 * Note, Glide, Noise and Sweep compute their samples one by one and mix them in through Add, which
 * alone decides what happens outside the buffer; Kick, Snare and Hat are presets of Glide and
 * Noise. Order matters: Room reworks only what is already in the buffer, Normalize measures the
 * peak at that moment, and ToPcm16 reads the result, so they come after the layers, in that order.
 */
namespace Lyrevale.Desktop.Audio;

/// <summary>
/// Building blocks of the synthesised sounds: additive notes, drums and noise written into a mono buffer at
/// <see cref="Rate"/>. With a loop length, everything that rings past the end wraps to the start, so a track
/// loops without a seam.
/// </summary>
internal sealed class Synth
{
    public const int Rate = 44100;

    /// <summary>
    /// Fixed seed, so the same calls in the same order give the same noise on every run; it must
    /// not be zero, because the shifts in NextNoise would then yield zero forever.
    /// </summary>
    private uint _noise = 0x9E3779B9u;

    public Synth(float seconds, bool loop = false)
    {
        // At least one sample, so that wrapping by the length in Add never divides by zero.
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        Loop = loop;
    }

    public float[] Samples { get; }

    public bool Loop { get; }

    public float Seconds => Samples.Length / (float)Rate;

    /// <summary>
    /// Equal temperament around note 69 at 440 Hz: 12 notes up doubles the frequency, so 81 gives
    /// 880 Hz.
    /// </summary>
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>Adds a note held for <paramref name="hold"/> seconds, then released.</summary>
    public void Note(float start, float hold, float frequency, float level, Voice voice)
    {
        var holdSamples = (int)(hold * Rate);
        // The release comes on top of the hold, so the note sounds longer than its hold time.
        var n = holdSamples + (int)(voice.Release * Rate);
        var attack = Math.Max(1, (int)(voice.Attack * Rate));
        var release = Math.Max(1, n - holdSamples);
        var first = (int)(start * Rate);
        // A detuned voice plays two copies, one slightly flat and one slightly sharp, each at half
        // level so the sum keeps its loudness.
        var copies = voice.Detune > 0 ? 2 : 1;

        // Every partial (and detuned copy) is a rotating phasor: a few multiplies a sample instead of a sine.
        var count = voice.Partials.Length * copies;
        Span<float> c = stackalloc float[count];
        Span<float> si = stackalloc float[count];
        Span<float> cw = stackalloc float[count];
        Span<float> sw = stackalloc float[count];
        Span<float> amp = stackalloc float[count];
        Span<float> decay = stackalloc float[count];
        Span<float> freq = stackalloc float[count];
        var k = 0;
        for (var copy = 0; copy < copies; copy++)
        {
            var detune = copies == 1 ? 1 : copy == 0 ? 1 - voice.Detune : 1 + voice.Detune;
            foreach (var p in voice.Partials)
            {
                var f = frequency * p.Ratio * detune;
                // Partials from about 20,045 Hz up are left out: beyond half the sample rate they
                // would fold back as false lower tones.
                if (f >= Rate / 2.2f)
                {
                    continue;
                }

                freq[k] = f;
                // Cosine 1 and sine 0 is phase zero, so each partial begins in silence and does
                // not click.
                c[k] = 1;
                si[k] = 0;
                cw[k] = MathF.Cos(2 * MathF.PI * f / Rate);
                sw[k] = MathF.Sin(2 * MathF.PI * f / Rate);
                amp[k] = level / copies * p.Level;
                // Per-sample factor that brings the level down to 1/e, about 37 percent, after
                // Decay seconds.
                decay[k] = p.Decay > 0 ? MathF.Exp(-1f / (p.Decay * Rate)) : 1f;
                k++;
            }
        }

        // Skipped partials left unused slots at the end of the spans; from here on only the filled
        // ones count.
        count = k;
        const int block = 32;
        for (var i = 0; i < n; i++)
        {
            if (i % block == 0)
            {
                Renew(i, count, c, si, cw, sw, freq, voice);
            }

            // Linear attack times linear release. As the two are multiplied, a hold shorter than
            // the attack still fades out smoothly, only from a lower level.
            var env = (i < attack ? i / (float)attack : 1) * (i < holdSamples ? 1 : 1 - ((i - holdSamples) / (float)release));
            float sum = 0;
            for (var j = 0; j < count; j++)
            {
                sum += amp[j] * si[j];
                amp[j] *= decay[j];
                // Rotates the phasor by one step. The new cosine is held back in nc because the
                // sine on the next line still needs the old one.
                var nc = (c[j] * cw[j]) - (si[j] * sw[j]);
                si[j] = (si[j] * cw[j]) + (c[j] * sw[j]);
                c[j] = nc;
            }

            Add(first + i, env * sum);
        }
    }

    /// <summary>Keeps the phasors on the unit circle and, with vibrato, renews their steps for the next block.</summary>
    private static void Renew(int i, int count, Span<float> c, Span<float> si, Span<float> cw, Span<float> sw, Span<float> freq, Voice voice)
    {
        var vib = 1f;
        if (voice.VibratoDepth > 0)
        {
            var t = i / (float)Rate;
            // Vibrato swings the frequency by VibratoDepth around 1 and grows in over the first
            // 0.25 seconds.
            vib = 1 + (voice.VibratoDepth * MathF.Sin(2 * MathF.PI * voice.VibratoRate * t) * MathF.Min(1, t / 0.25f));
        }

        for (var j = 0; j < count; j++)
        {
            // Rounding in the repeated rotations slowly changes the phasor's length, and with it
            // the loudness; dividing by the length brings it back to 1.
            var norm = 1 / MathF.Sqrt((c[j] * c[j]) + (si[j] * si[j]));
            c[j] *= norm;
            si[j] *= norm;
            if (voice.VibratoDepth > 0)
            {
                var w = 2 * MathF.PI * freq[j] * vib / Rate;
                cw[j] = MathF.Cos(w);
                sw[j] = MathF.Sin(w);
            }
        }
    }

    /// <summary>A sine whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz, decaying with <paramref name="decay"/> seconds.</summary>
    public void Glide(float start, float length, float from, float to, float level, float decay, float attack = 0.002f)
    {
        var first = (int)(start * Rate);
        var n = (int)(length * Rate);
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            // The pitch moves by equal ratios, not equal steps in Hz: 1150 to 760 passes about 935
            // halfway. Both ends must be above zero.
            var f = from * MathF.Pow(to / from, MathF.Min(1, t / length));
            // Phase is summed step by step, so the wave stays continuous while the pitch moves.
            phase += 2 * MathF.PI * f / Rate;
            // Attack and decay must be above zero: at t = 0 a zero would make 0/0, and the NaN
            // would end up in the buffer.
            var env = MathF.Min(1, t / attack) * MathF.Exp(-t / decay) * Fade(t, length, 0.004f);
            Add(first + i, level * env * MathF.Sin(phase));
        }
    }

    /// <summary>A burst of filtered noise: <paramref name="low"/> and <paramref name="high"/> are the band's corner frequencies in Hz.</summary>
    public void Noise(float start, float length, float level, float decay, float low, float high, float attack = 0.001f)
    {
        var first = (int)(start * Rate);
        var n = (int)(length * Rate);
        var hp = OnePole(low);
        var lp = OnePole(high);
        float lowState = 0, bandState = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var x = NextNoise();
            lowState += hp * (x - lowState);
            // Taking away the low-passed part leaves what lies above the low corner; the second
            // filter then smooths off what lies above the high one.
            var highPassed = x - lowState;
            bandState += lp * (highPassed - bandState);
            var env = MathF.Min(1, t / attack) * MathF.Exp(-t / decay) * Fade(t, length, 0.004f);
            Add(first + i, level * env * bandState);
        }
    }

    /// <summary>Noise through a resonant band-pass whose centre sweeps, trembling at <paramref name="tremolo"/> Hz (a slurp).</summary>
    public void Sweep(float start, float length, float level, float fromHz, float toHz, float tremolo)
    {
        var first = (int)(start * Rate);
        var n = (int)(length * Rate);
        float low = 0, band = 0;
        const float damping = 0.18f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var fc = fromHz * MathF.Pow(toHz / fromHz, t / length);
            // Tuning coefficient of a two-state filter, worked out for each sample as the centre
            // moves; the small damping is what makes the band ring.
            var f = 2 * MathF.Sin(MathF.PI * fc / Rate);
            var x = NextNoise();
            low += f * band;
            var high = x - low - (damping * band);
            band += f * high;
            // A half-sine arch, silent at both ends and loudest in the middle, times a tremolo
            // that moves between 0.3 and 1.
            var env = MathF.Sin(MathF.PI * MathF.Min(1, t / length)) * (0.65f + (0.35f * MathF.Sin(2 * MathF.PI * tremolo * t)));
            Add(first + i, level * env * band * 0.35f);
        }
    }

    public void Kick(float start, float level) => Glide(start, 0.32f, 115, 42, level, 0.16f, 0.001f);

    public void Snare(float start, float level)
    {
        Noise(start, 0.2f, level * 0.9f, 0.055f, 1200, 7000);
        Glide(start, 0.1f, 210, 170, level * 0.45f, 0.035f);
    }

    public void Hat(float start, float level) => Noise(start, 0.06f, level, 0.018f, 6500, 14000);

    /// <summary>
    /// A soft room: a few feedback delays mixed under the dry sound. A looping track is processed around the loop
    /// twice so its echoes at the start are the ones its end leaves.
    /// </summary>
    public void Room(float mix, float feedback = 0.45f, float echo = 0f, float echoLevel = 0f)
    {
        // Four unequal delays of 1309, 1636, 1812 and 1927 samples, so their echoes rarely
        // coincide and blur into a room.
        int[] lengths = [(int)(0.0297f * Rate), (int)(0.0371f * Rate), (int)(0.0411f * Rate), (int)(0.0437f * Rate)];
        var combs = lengths.Select(l => new float[l]).ToArray();
        var index = new int[combs.Length];
        var damp = new float[combs.Length];
        // Without an echo the line still has one sample, which keeps the index arithmetic valid;
        // its output is then left out of the mix.
        var echoLength = Math.Max(1, (int)(echo * Rate));
        var echoLine = new float[echoLength];
        var echoIndex = 0;
        var dry = (float[])Samples.Clone();
        // For a loop the first pass only fills the delay lines, which carry over into the second,
        // the one that is written.
        var passes = Loop ? 2 : 1;
        var n = Samples.Length;
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                var x = dry[i];
                float wet = 0;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var y = line[index[c]];
                    // A low-pass inside the feedback path makes each repeat duller than the last.
                    // Feedback must stay below 1 for the room to die away.
                    damp[c] = (y * 0.6f) + (damp[c] * 0.4f);
                    line[index[c]] = x + (damp[c] * feedback);
                    index[c] = (index[c] + 1) % line.Length;
                    wet += y;
                }

                var e = echoLine[echoIndex];
                echoLine[echoIndex] = x + (e * 0.35f);
                echoIndex = (echoIndex + 1) % echoLength;
                if (pass == passes - 1)
                {
                    Samples[i] = x + (wet * mix / combs.Length) + (echo > 0 ? e * echoLevel : 0);
                }
            }
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float max = 0;
        foreach (var s in Samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        // A silent buffer stays as it is; scaling it would divide by zero.
        if (max <= 0)
        {
            return;
        }

        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= k;
        }
    }

    /// <summary>16-bit little-endian mono PCM, softly limited.</summary>
    public byte[] ToPcm16()
    {
        var bytes = new byte[Samples.Length * 2];
        for (var i = 0; i < Samples.Length; i++)
        {
            // Scaled so that 1 stays 1 while quieter samples are lifted: 0.5 becomes about 0.63.
            // Very loud input can reach about 1.25, so the clamp below is still needed before the
            // cast.
            var s = MathF.Tanh(Samples[i] * 1.1f) / MathF.Tanh(1.1f);
            var v = (short)Math.Clamp((int)MathF.Round(s * 32767), short.MinValue, short.MaxValue);
            bytes[i * 2] = (byte)v;
            bytes[(i * 2) + 1] = (byte)(v >> 8);
        }

        return bytes;
    }

    /// <summary>
    /// Mixes one value into the buffer. Positions before the start are dropped; those past the end
    /// are dropped too, or wrap when looping: in 1000 samples, 1005 lands on 5.
    /// </summary>
    private void Add(int i, float v)
    {
        if (i < 0)
        {
            return;
        }

        if (i >= Samples.Length)
        {
            if (!Loop)
            {
                return;
            }

            i %= Samples.Length;
        }

        Samples[i] += v;
    }

    /// <summary>
    /// Xorshift generator, scaled to the range from -1 to 1; it advances the state shared by all
    /// noise layers of this instance.
    /// </summary>
    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2) - 1;
    }

    /// <summary>
    /// Smoothing factor of a one-pole low-pass: between 0 and 1, and larger for a higher corner, so
    /// the filter follows its input faster.
    /// </summary>
    private static float OnePole(float hz) => 1 - MathF.Exp(-2 * MathF.PI * hz / Rate);

    /// <summary>
    /// Stays at 1 until the last fade seconds, then falls to 0, so a cut-off layer does not click:
    /// with length 0.08 and fade 0.004, t = 0.078 gives 0.5.
    /// </summary>
    private static float Fade(float t, float length, float fade) => MathF.Min(1, MathF.Max(0, (length - t) / fade));
}
