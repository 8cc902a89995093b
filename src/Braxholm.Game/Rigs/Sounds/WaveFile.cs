/*
 * Turns the bytes of a WAV file into an AudioClip by walking its chunks in file order. The format
 * chunk fills in the layout, the first data chunk is converted with it and ends the walk, and
 * chunks of other kinds are stepped over. Input that does not fit raises InvalidDataException with
 * the clip's name.
 */
using System.Buffers.Binary;
using Braxholm.Platform;

namespace Braxholm.Game.Rigs.Sounds;

/// <summary>Reads uncompressed 16-bit WAV data (mono, or stereo mixed down) into a clip.</summary>
public static class WaveFile
{
    public static AudioClip Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            throw new InvalidDataException($"{name}: not a WAV file");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int at = 12;
        while (at + 8 <= data.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(data[(at + 4)..]);
            // A size larger than what is left is cut to the bytes present, so a shortened file
            // still gives its samples.
            var body = data.Slice(at + 8, Math.Min(size, data.Length - at - 8));
            if (Tag(data, at, "fmt "))
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (Tag(data, at, "data"))
            {
                // These values stay 0 until a format chunk is read, so a data chunk that comes
                // first is refused here too.
                if (format != 1 || bits != 16 || channels is < 1 or > 2)
                    throw new InvalidDataException($"{name}: only 16-bit PCM, mono or stereo, is read (format {format}, {bits} bits, {channels} channels)");
                return new AudioClip(name, Samples(body, channels), rate);
            }
            at += 8 + size + (size & 1); // chunks are padded to even lengths
        }
        throw new InvalidDataException($"{name}: no sound data");
    }

    private static float[] Samples(ReadOnlySpan<byte> body, int channels)
    {
        // Whole division drops an incomplete last frame: 10 bytes of stereo give 2 frames.
        int frames = body.Length / (2 * channels);
        var samples = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            float sum = 0f;
            for (int c = 0; c < channels; c++)
                sum += BinaryPrimitives.ReadInt16LittleEndian(body[((i * channels + c) * 2)..]) / 32768f;
            // The mean, not the sum, keeps stereo within -1 to 1: 0.5 and 0 give 0.25.
            samples[i] = sum / channels;
        }
        return samples;
    }

    private static bool Tag(ReadOnlySpan<byte> data, int at, string tag)
    {
        for (int i = 0; i < 4; i++)
            if (data[at + i] != tag[i]) return false;
        return true;
    }
}
