namespace Braxholm.Game.Rigs.Sounds;

/// <summary>Recipes for the boxers' grunts and the crowd: a buzzing voice source shaped by vowel resonances.</summary>
internal static class VoiceSounds
{
    /// <summary>A vowel as its three resonances (Hz) and their levels.</summary>
    public readonly record struct Vowel(float F1, float F2, float F3, float G1 = 1f, float G2 = 0.55f, float G3 = 0.25f);

    public static readonly Vowel Uh = new(640f, 1190f, 2390f);
    public static readonly Vowel Oh = new(500f, 880f, 2500f, 1f, 0.5f, 0.15f);

    /// <summary>
    /// A hurt grunt: a short forced "uh" whose pitch jumps up and sags, with breath noise and a rough edge.
    /// <paramref name="size"/> scales the resonances down for a bigger man.
    /// </summary>
    public static float[] Grunt(float pitchHz, float size, float roughness, uint seed)
    {
        const float seconds = 0.38f;
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var v = Uh;
        var f1 = new Biquad(Biquad.Kind.BandPass, v.F1 / size, 5f);
        var f2 = new Biquad(Biquad.Kind.BandPass, v.F2 / size, 8f);
        var f3 = new Biquad(Biquad.Kind.BandPass, v.F3 / size, 10f);
        var breath = new Biquad(Biquad.Kind.BandPass, 1600f / size, 1.2f);
        float phase = 0f, jitter = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float x = t / seconds;
            // The voice breaks in high and sags as the air goes out.
            float pitch = pitchHz * (1.25f - 0.45f * x) * (1f + jitter);
            phase += pitch * Synth.Dt;
            if (phase >= 1f)
            {
                phase -= 1f;
                jitter = (noise.Next() * 0.04f) * roughness; // each cycle a little off, as a strained voice is
            }
            // A glottal pulse: a sharp closing edge, rich in the harmonics the resonances pick from.
            float source = phase < 0.6f ? phase / 0.6f : 1f - (phase - 0.6f) / 0.4f * 2f;
            source += noise.Next() * 0.12f * roughness;
            float shaped = f1.Process(source) * v.G1 + f2.Process(source) * v.G2 + f3.Process(source) * v.G3;
            float air = breath.Process(noise.Next()) * 0.35f;
            float env = Synth.Strike(t, 0.012f, 0.11f) * (x < 0.85f ? 1f : (1f - x) / 0.15f);
            float growl = 1f - roughness * 0.35f * (0.5f + 0.5f * MathF.Sin(Synth.TwoPi * pitch * 0.5f * t));
            s[i] = Synth.SoftClip((shaped * 3f * growl + air) * env, 1.5f);
        }
        return Synth.Finish(s, 0.85f);
    }

    /// <summary>
    /// A crowd's "ooh": many voices as band-passed noise shaped by an "oh" vowel, swelling and dying away,
    /// with slow unevenness so it never sounds like a steady hiss.
    /// </summary>
    public static float[] CrowdOoh(float seconds, uint seed)
    {
        var s = Synth.Buffer(seconds);
        var noise = new Noise(seed);
        var v = Oh;
        var f1 = new Biquad(Biquad.Kind.BandPass, v.F1, 3f);
        var f2 = new Biquad(Biquad.Kind.BandPass, v.F2, 4f);
        var f3 = new Biquad(Biquad.Kind.BandPass, v.F3, 5f);
        var wash = new Biquad(Biquad.Kind.BandPass, 1200f, 0.6f);
        var pitches = new[] { 180f, 205f, 223f, 247f, 262f, 290f, 310f, 131f, 147f, 165f };
        var phases = new float[pitches.Length];
        var drift = new Noise(seed ^ 0x51ED270Bu);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i * Synth.Dt;
            float x = t / seconds;
            float voices = 0f;
            for (int k = 0; k < pitches.Length; k++)
            {
                // Each voice slides down a little as the "ooh" falls, at its own rate.
                float p = pitches[k] * (1.08f - 0.12f * x * (1f + k * 0.03f));
                phases[k] += p * Synth.Dt;
                if (phases[k] >= 1f) phases[k] -= 1f;
                voices += phases[k] * 2f - 1f;
            }
            voices = voices * 0.12f + noise.Next() * 0.6f;
            float shaped = f1.Process(voices) * v.G1 + f2.Process(voices) * v.G2 + f3.Process(voices) * v.G3;
            float hiss = wash.Process(noise.Next()) * 0.25f;
            float swell = Synth.Hump(t, seconds, 0.28f);
            float uneven = 0.85f + 0.15f * MathF.Sin(Synth.TwoPi * 3.1f * t + drift.Next() * 0.02f);
            s[i] = (shaped * 2.5f + hiss) * swell * uneven;
        }
        return Synth.Finish(s, 0.7f);
    }
}
