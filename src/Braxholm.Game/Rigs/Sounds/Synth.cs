namespace Braxholm.Game.Rigs.Sounds;

/// <summary>
/// The small kit the sound recipes are made of: a buffer of so many seconds, envelopes, soft clipping and
/// a final tidy-up. Everything is deterministic, so a clip sounds the same on every run.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;
    public const float Dt = 1f / Rate;
    public const float TwoPi = MathF.PI * 2f;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A linear rise over <paramref name="attack"/> seconds, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Strike(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A smooth hump from 0 up to 1 at <paramref name="peakAt"/> (0..1 of the length) and back to 0.</summary>
    public static float Hump(float t, float length, float peakAt)
    {
        if (t <= 0f || t >= length) return 0f;
        float x = t / length;
        float s = x < peakAt ? x / peakAt : (1f - x) / (1f - peakAt);
        return s * s * (3f - 2f * s);
    }

    /// <summary>Saturation that rounds peaks off, as a hot microphone does.</summary>
    public static float SoftClip(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Midi note number to frequency.</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Scales to a peak, takes any offset out, and fades the last few milliseconds so nothing clicks.</summary>
    public static float[] Finish(float[] samples, float peak)
    {
        double mean = 0;
        foreach (var s in samples) mean += s;
        mean /= Math.Max(1, samples.Length);
        float max = 1e-9f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= (float)mean;
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        float gain = peak / max;
        int fade = Math.Min(samples.Length, Rate / 200);
        for (int i = 0; i < samples.Length; i++)
        {
            float g = gain;
            int fromEnd = samples.Length - 1 - i;
            if (fromEnd < fade) g *= fromEnd / (float)fade;
            if (i < 32) g *= i / 32f;
            samples[i] *= g;
        }
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="into"/> from sample <paramref name="offset"/>, scaled.</summary>
    public static void Mix(float[] into, float[] source, int offset, float gain)
    {
        for (int i = 0; i < source.Length && offset + i < into.Length; i++)
            if (offset + i >= 0) into[offset + i] += source[i] * gain;
    }
}

/// <summary>White noise from a fixed seed (xorshift), from -1 to 1.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }
}

/// <summary>
/// A two-pole filter (the usual audio cookbook forms). The frequency may be moved while it runs; the
/// coefficients follow at once.
/// </summary>
internal struct Biquad
{
    public enum Kind { LowPass, HighPass, BandPass }

    private readonly Kind _kind;
    private readonly float _q;
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public Biquad(Kind kind, float frequency, float q)
    {
        _kind = kind;
        _q = q;
        SetFrequency(frequency);
    }

    public void SetFrequency(float frequency)
    {
        float f = Math.Clamp(frequency, 10f, Synth.Rate * 0.45f);
        float w = Synth.TwoPi * f / Synth.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * _q);
        float a0 = 1f + alpha;
        switch (_kind)
        {
            case Kind.LowPass:
                _b0 = (1f - cos) / 2f; _b1 = 1f - cos; _b2 = _b0;
                break;
            case Kind.HighPass:
                _b0 = (1f + cos) / 2f; _b1 = -(1f + cos); _b2 = _b0;
                break;
            default: // band pass with its peak at 0 dB
                _b0 = alpha; _b1 = 0f; _b2 = -alpha;
                break;
        }
        _b0 /= a0; _b1 /= a0; _b2 /= a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}
