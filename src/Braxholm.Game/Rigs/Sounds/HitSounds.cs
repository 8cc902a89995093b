namespace Braxholm.Game.Rigs.Sounds;

/// <summary>Recipes for what fists and bodies do: the swing, the landed punch, the block, the fall.</summary>
internal static class HitSounds
{
    /// <summary>A glove cutting the air: band-passed noise whose centre sweeps up and back as the arm passes.</summary>
    public static float[] Whoosh(float seconds, float lowHz, float highHz, uint seed)
    {
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var band = new Biquad(Biquad.Kind.BandPass, lowHz, 1.4f);
        var body = new Biquad(Biquad.Kind.LowPass, lowHz * 0.8f, 0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float x = t / seconds;
            float sweep = MathF.Sin(MathF.PI * MathF.Min(1f, x * 1.15f));
            if ((i & 15) == 0) band.SetFrequency(lowHz + (highHz - lowHz) * sweep);
            float n = noise.Next();
            float env = Synth.Hump(t, seconds, 0.45f);
            s[i] = (band.Process(n) * 1.0f + body.Process(n) * 0.35f) * env;
        }
        return Synth.Finish(s, 0.8f);
    }

    /// <summary>
    /// A punch landing: a low body thump that drops in pitch, a bright smack of leather on skin, and a click
    /// at the very front so it cuts through the crowd.
    /// </summary>
    public static float[] Thud(uint seed)
    {
        const float seconds = 0.32f;
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var smack = new Biquad(Biquad.Kind.BandPass, 1400f, 0.9f);
        var crack = new Biquad(Biquad.Kind.HighPass, 3000f, 0.7f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float pitch = 52f + 120f * MathF.Exp(-t / 0.03f);
            phase += Synth.TwoPi * pitch * Synth.Dt;
            float thump = MathF.Sin(phase) * Synth.Strike(t, 0.002f, 0.07f);
            float n = noise.Next();
            float slap = smack.Process(n) * Synth.Strike(t, 0.001f, 0.028f) * 2.2f;
            float click = crack.Process(n) * Synth.Strike(t, 0.0005f, 0.004f) * 1.5f;
            s[i] = Synth.SoftClip(thump * 1.1f + slap + click, 2.2f);
        }
        return Synth.Finish(s, 0.95f);
    }

    /// <summary>A punch caught on the gloves: duller and shorter than a landed one, with a padded pat.</summary>
    public static float[] Block(uint seed)
    {
        const float seconds = 0.22f;
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var pad = new Biquad(Biquad.Kind.BandPass, 520f, 1.1f);
        var leather = new Biquad(Biquad.Kind.BandPass, 2300f, 3f);
        float phase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float pitch = 85f + 60f * MathF.Exp(-t / 0.02f);
            phase += Synth.TwoPi * pitch * Synth.Dt;
            float thump = MathF.Sin(phase) * Synth.Strike(t, 0.003f, 0.045f) * 0.7f;
            float n = noise.Next();
            float pat = pad.Process(n) * Synth.Strike(t, 0.002f, 0.04f) * 2.4f;
            float creak = leather.Process(n) * Synth.Strike(t, 0.004f, 0.02f) * 0.8f;
            s[i] = Synth.SoftClip(thump + pat + creak, 1.6f);
        }
        return Synth.Finish(s, 0.8f);
    }

    /// <summary>A boxer going down: a heavy boom on the canvas, a smaller bounce, and the ropes rattling.</summary>
    public static float[] BodyFall(uint seed)
    {
        const float seconds = 0.95f;
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var floor = new Biquad(Biquad.Kind.LowPass, 700f, 0.8f);
        var rattle = new Biquad(Biquad.Kind.BandPass, 1800f, 4f);
        float phase = 0f, phase2 = 0f;
        const float bounceAt = 0.16f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            phase += Synth.TwoPi * (38f + 75f * MathF.Exp(-t / 0.06f)) * Synth.Dt;
            float boom = MathF.Sin(phase) * Synth.Strike(t, 0.004f, 0.22f);
            float tb = t - bounceAt;
            float bounce = 0f;
            if (tb >= 0f)
            {
                phase2 += Synth.TwoPi * (55f + 60f * MathF.Exp(-tb / 0.03f)) * Synth.Dt;
                bounce = MathF.Sin(phase2) * Synth.Strike(tb, 0.003f, 0.08f) * 0.45f;
            }
            float n = noise.Next();
            float slam = floor.Process(n) * (Synth.Strike(t, 0.002f, 0.09f) + Synth.Strike(tb, 0.002f, 0.04f) * 0.4f) * 1.6f;
            float wobble = 0.5f + 0.5f * MathF.Sin(Synth.TwoPi * 23f * t);
            float ropes = rattle.Process(n) * Synth.Strike(t - 0.02f, 0.03f, 0.25f) * wobble * 0.35f;
            s[i] = Synth.SoftClip(boom * 1.2f + bounce + slam + ropes, 1.8f);
        }
        return Synth.Finish(s, 0.95f);
    }
}
