namespace Lyrevale.Desktop.Audio;

/// <summary>The game's short sounds, each a few synthesised layers.</summary>
internal static class SoundEffectRecipes
{
    /// <summary>A soft click: a short falling blip with a breath of noise.</summary>
    public static Synth Button()
    {
        var s = new Synth(0.09f);
        s.Glide(0, 0.08f, 1150, 760, 0.8f, 0.018f);
        s.Noise(0, 0.01f, 0.25f, 0.003f, 2000, 9000);
        s.Normalize(0.55f);
        return s;
    }

    /// <summary>Lower and softer than the click, falling further.</summary>
    public static Synth Cancel()
    {
        var s = new Synth(0.14f);
        s.Glide(0, 0.13f, 520, 330, 0.8f, 0.034f, 0.004f);
        s.Glide(0, 0.13f, 1040, 660, 0.12f, 0.02f, 0.004f);
        s.Normalize(0.42f);
        return s;
    }

    /// <summary>About two seconds of snare roll swelling to an accent.</summary>
    public static Synth DrumRoll()
    {
        var s = new Synth(2.15f);
        const float roll = 1.85f;
        var hit = 0;
        for (var t = 0f; t < roll; t += 1 / 26f, hit++)
        {
            var swell = 0.25f + (0.6f * (t / roll));
            var stroke = hit % 2 == 0 ? 1f : 0.82f;
            s.Noise(t, 0.09f, swell * stroke, 0.028f, 1500, 7500);
            s.Glide(t, 0.05f, 205, 180, swell * stroke * 0.25f, 0.02f);
        }

        s.Snare(roll, 1.1f);
        s.Kick(roll, 0.7f);
        s.Room(0.22f, 0.4f);
        s.Normalize(0.7f);
        return s;
    }

    /// <summary>A very short, light tap (it plays on every composing tap).</summary>
    public static Synth CreateTap()
    {
        var s = new Synth(0.05f);
        s.Glide(0, 0.045f, 1650, 1400, 0.6f, 0.009f, 0.001f);
        s.Glide(0, 0.045f, 2480, 2300, 0.2f, 0.006f, 0.001f);
        s.Noise(0, 0.008f, 0.2f, 0.002f, 3000, 10000);
        s.Normalize(0.38f);
        return s;
    }

    /// <summary>A clear "ding" as a roulette word stops.</summary>
    public static Synth Stop()
    {
        var s = new Synth(1.2f);
        s.Note(0, 0.9f, Synth.Midi(81), 0.8f, Voice.Bell);
        s.Note(0, 0.9f, Synth.Midi(88), 0.22f, Voice.Bell);
        s.Noise(0, 0.006f, 0.2f, 0.002f, 3000, 12000);
        s.Room(0.25f);
        s.Normalize(0.6f);
        return s;
    }

    /// <summary>A short brass fanfare: a rising call and a held major chord.</summary>
    public static Synth Fanfare()
    {
        var s = new Synth(2.3f);
        var brass = Voice.Brass;
        s.Note(0.00f, 0.12f, Synth.Midi(67), 0.5f, brass);
        s.Note(0.15f, 0.12f, Synth.Midi(72), 0.5f, brass);
        s.Note(0.30f, 0.12f, Synth.Midi(76), 0.5f, brass);
        s.Note(0.45f, 0.32f, Synth.Midi(79), 0.55f, brass);
        s.Note(0.80f, 0.12f, Synth.Midi(76), 0.45f, brass);
        foreach (var n in new[] { 72f, 76f, 79f, 84f })
        {
            s.Note(0.95f, 1.05f, Synth.Midi(n), 0.3f, brass);
        }

        s.Note(0.95f, 1.05f, Synth.Midi(48), 0.35f, Voice.Bass);
        s.Snare(0.95f, 0.45f);
        s.Kick(0.95f, 0.6f);
        s.Room(0.3f, 0.5f);
        s.Normalize(0.72f);
        return s;
    }

    /// <summary>A rising chime arpeggio when a song is finished.</summary>
    public static Synth Complete()
    {
        var s = new Synth(1.7f);
        float[] notes = [72, 76, 79, 84, 88];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Note(i * 0.085f, 1.1f - (i * 0.06f), Synth.Midi(notes[i]), 0.45f, Voice.Bell);
        }

        s.Room(0.3f, 0.5f);
        s.Normalize(0.6f);
        return s;
    }

    /// <summary>A tiny tick for each roulette step.</summary>
    public static Synth Roulette()
    {
        var s = new Synth(0.03f);
        s.Noise(0, 0.02f, 0.7f, 0.003f, 2500, 9000);
        s.Glide(0, 0.02f, 3100, 2900, 0.3f, 0.004f, 0.0005f);
        s.Normalize(0.35f);
        return s;
    }

    /// <summary>A slurp of coffee and a sparkle of the bonus.</summary>
    public static Synth Coffee()
    {
        var s = new Synth(1.0f);
        s.Sweep(0, 0.36f, 1.0f, 380, 1500, 17);
        float[] sparkle = [96, 100, 103, 108];
        for (var i = 0; i < sparkle.Length; i++)
        {
            s.Note(0.3f + (i * 0.06f), 0.4f, Synth.Midi(sparkle[i]), 0.2f, Voice.Bell);
        }

        s.Room(0.2f);
        s.Normalize(0.55f);
        return s;
    }
}
