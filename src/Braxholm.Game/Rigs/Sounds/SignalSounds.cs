namespace Braxholm.Game.Rigs.Sounds;

/// <summary>Recipes for the ring bell, the result stingers and the menu's clicks and blips.</summary>
internal static class SignalSounds
{
    // A struck bell's partials, as multiples of its strike note, with their levels: not whole numbers, which is
    // what makes a bell a bell rather than an organ pipe.
    private static readonly (float Ratio, float Level)[] BellPartials =
    {
        (0.50f, 0.35f), (1.00f, 1.00f), (1.19f, 0.55f), (1.51f, 0.40f), (2.00f, 0.65f),
        (2.52f, 0.30f), (2.66f, 0.28f), (3.01f, 0.22f), (4.17f, 0.16f), (5.43f, 0.10f),
    };

    /// <summary>One strike of the ring bell: the partials ring out, higher ones dying first, over a metallic click.</summary>
    public static float[] Bell(float seconds, float strikeHz, uint seed)
    {
        var s = Synth.Buffer(seconds);
        AddBellStrike(s, 0, strikeHz, 1f, seed);
        return Synth.Finish(s, 0.9f);
    }

    /// <summary>The bell rung fast, the way it is when a bout is over, with the crowd rising underneath.</summary>
    public static float[] BellRun(int strikes, float gapSeconds, float strikeHz, uint seed)
    {
        float seconds = gapSeconds * strikes + 1.4f;
        var s = Synth.Buffer(seconds);
        for (int k = 0; k < strikes; k++)
            AddBellStrike(s, (int)(k * gapSeconds * Synth.Rate), strikeHz, k == strikes - 1 ? 1f : 0.85f, seed + (uint)k);
        Synth.Mix(s, VoiceSounds.CrowdOoh(seconds, seed ^ 0xC0FFEEu), 0, 0.45f);
        return Synth.Finish(s, 0.9f);
    }

    private static void AddBellStrike(float[] s, int offset, float strikeHz, float level, uint seed)
    {
        var noise = new Noise(seed);
        var ping = new Biquad(Biquad.Kind.HighPass, 4000f, 0.8f);
        var phases = new float[BellPartials.Length];
        for (int i = offset; i < s.Length; i++)
        {
            float t = (i - offset) * Synth.Dt;
            float v = 0f;
            for (int k = 0; k < BellPartials.Length; k++)
            {
                var (ratio, partLevel) = BellPartials[k];
                float hz = strikeHz * ratio;
                // Each partial is two close modes, so it beats slowly as a real bell does.
                phases[k] += Synth.TwoPi * hz * Synth.Dt;
                float beat = 1f + 0.25f * MathF.Sin(Synth.TwoPi * (0.7f + 0.4f * k) * t);
                float decay = 1.5f / MathF.Pow(ratio + 0.5f, 0.9f);
                v += MathF.Sin(phases[k]) * partLevel * beat * Synth.Strike(t, 0.0015f, decay);
            }
            float click = ping.Process(noise.Next()) * Synth.Strike(t, 0.0003f, 0.006f) * 1.5f;
            s[i] += (v * 0.35f + click) * level;
        }
    }

    /// <summary>One brass note by its harmonics: the tone brightens as it swells, as a horn does, with a little vibrato on long notes.</summary>
    private static void AddHornNote(float[] s, float startSeconds, float lengthSeconds, float hz, float level, float slideDown = 0f)
    {
        int start = (int)(startSeconds * Synth.Rate);
        int length = (int)(lengthSeconds * Synth.Rate);
        int harmonics = Math.Min(24, (int)(Synth.Rate * 0.4f / hz));
        float phase = 0f;
        for (int i = 0; i < length && start + i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float x = t / lengthSeconds;
            float vibrato = lengthSeconds > 0.4f ? 0.006f * MathF.Sin(Synth.TwoPi * 5.5f * t) * MathF.Min(1f, t / 0.3f) : 0f;
            float f = hz * (1f + vibrato - slideDown * x * x);
            phase += Synth.TwoPi * f * Synth.Dt;
            float env = MathF.Min(1f, t / 0.025f) * (x < 0.8f ? 1f - 0.25f * x : (1f - x) / 0.2f * 0.8f);
            float brightness = 2f + 7f * MathF.Min(1f, t / 0.08f) * env;
            float v = 0f;
            for (int n = 1; n <= harmonics; n++)
                v += MathF.Sin(phase * n) * MathF.Exp(-n / brightness) / n;
            s[start + i] += v * env * level;
        }
    }

    /// <summary>The win: a rising call on the horns ending on a held major chord, with a cymbal wash.</summary>
    public static float[] WinFanfare(uint seed)
    {
        const float seconds = 1.9f;
        var s = Synth.Buffer(seconds);
        // G4 C5 E5, then G5 held over a C major chord.
        AddHornNote(s, 0.00f, 0.13f, Synth.Note(67), 0.55f);
        AddHornNote(s, 0.14f, 0.13f, Synth.Note(72), 0.55f);
        AddHornNote(s, 0.28f, 0.13f, Synth.Note(76), 0.55f);
        AddHornNote(s, 0.42f, 1.40f, Synth.Note(79), 0.60f);
        AddHornNote(s, 0.42f, 1.40f, Synth.Note(72), 0.40f);
        AddHornNote(s, 0.42f, 1.40f, Synth.Note(64), 0.35f);
        AddHornNote(s, 0.42f, 1.40f, Synth.Note(48), 0.35f);
        AddCymbal(s, 0.42f, 1.3f, 0.22f, seed);
        for (int i = 0; i < s.Length; i++) s[i] = Synth.SoftClip(s[i], 1.3f);
        return Synth.Finish(s, 0.85f);
    }

    /// <summary>The loss: a sad trombone, three falling steps and a long last note that sags.</summary>
    public static float[] LoseStinger()
    {
        const float seconds = 2.0f;
        var s = Synth.Buffer(seconds);
        AddHornNote(s, 0.00f, 0.34f, Synth.Note(55), 0.6f);
        AddHornNote(s, 0.36f, 0.34f, Synth.Note(54), 0.6f);
        AddHornNote(s, 0.72f, 0.34f, Synth.Note(53), 0.6f);
        AddHornNote(s, 1.08f, 0.90f, Synth.Note(52), 0.65f, slideDown: 0.06f);
        for (int i = 0; i < s.Length; i++) s[i] = Synth.SoftClip(s[i], 1.2f);
        return Synth.Finish(s, 0.8f);
    }

    private static void AddCymbal(float[] s, float startSeconds, float lengthSeconds, float level, uint seed)
    {
        var noise = new Noise(seed);
        var sizzle = new Biquad(Biquad.Kind.HighPass, 6000f, 0.7f);
        var body = new Biquad(Biquad.Kind.BandPass, 3500f, 1.5f);
        int start = (int)(startSeconds * Synth.Rate);
        for (int i = 0; i < (int)(lengthSeconds * Synth.Rate) && start + i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float n = noise.Next();
            s[start + i] += (sizzle.Process(n) + body.Process(n) * 0.5f) * Synth.Strike(t, 0.002f, 0.45f) * level;
        }
    }

    /// <summary>A button's tick: a tiny bright knock.</summary>
    public static float[] Click(uint seed)
    {
        const float seconds = 0.06f;
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var tick = new Biquad(Biquad.Kind.BandPass, 3200f, 2f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            phase += Synth.TwoPi * (1500f + 900f * MathF.Exp(-t / 0.004f)) * Synth.Dt;
            s[i] = MathF.Sin(phase) * Synth.Strike(t, 0.0005f, 0.01f) * 0.7f
                 + tick.Process(noise.Next()) * Synth.Strike(t, 0.0002f, 0.003f) * 1.5f;
        }
        return Synth.Finish(s, 0.6f);
    }

    /// <summary>A selection blip: two quick bell-like tones, a fifth apart, rising.</summary>
    public static float[] SelectBlip()
    {
        const float seconds = 0.32f;
        var s = Synth.Buffer(seconds);
        AddChime(s, 0.00f, Synth.Note(76), 0.8f);
        AddChime(s, 0.07f, Synth.Note(83), 0.7f);
        return Synth.Finish(s, 0.7f);
    }

    private static void AddChime(float[] s, float startSeconds, float hz, float level)
    {
        int start = (int)(startSeconds * Synth.Rate);
        float phase = 0f;
        for (int i = start; i < s.Length; i++)
        {
            float t = (i - start) * Synth.Dt;
            phase += Synth.TwoPi * hz * Synth.Dt;
            float v = MathF.Sin(phase) + 0.3f * MathF.Sin(phase * 2f) + 0.12f * MathF.Sin(phase * 3.01f);
            s[i] += v * Synth.Strike(t, 0.002f, 0.07f) * level;
        }
    }
}
