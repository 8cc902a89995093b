/*
 * Checks the shared clips, the synthesised thud and the wave reader by calling them directly.
 * AllClips is the one list behind the clip theory: ClipNames turns it into test cases and the test
 * looks each clip up again by name, so a clip missing from the list goes unchecked. Wave builds
 * small files in memory for the reader tests.
 */
using Braxholm.Game.Rigs.Sounds;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

/// <summary>The clips the cues play: built once per process, no world needed.</summary>
public class SoundBankTests
{
    public static TheoryData<string> ClipNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var clip in AllClips()) data.Add(clip.Name);
            return data;
        }
    }

    private static IEnumerable<AudioClip> AllClips()
    {
        var b = SoundBank.Shared;
        return new[]
        {
            b.ButtonClick, b.Dodge, b.OpponentSelect, b.PunchWhoosh, b.PunchLand, b.PlayerHurt, b.OpponentHurt, b.Block,
            b.KnockdownFall, b.KnockdownCrowd, b.KnockoutBells, b.Bell, b.WinFanfare, b.LoseStinger,
        }.Concat(b.Count);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Every_clip_is_short_audible_and_within_full_scale(string name)
    {
        // Single also fails when two clips share a name, so names have to be unique across the
        // bank.
        var clip = AllClips().Single(c => c.Name == name);
        Assert.InRange(clip.Duration, 0.04f, 2.5f);
        float peak = 0f;
        double energy = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number");
            peak = MathF.Max(peak, MathF.Abs(s));
            energy += s * s;
        }
        // The peak alone would let through a clip with one loud click and silence around it, so
        // the root mean square over all samples has to pass 0.02 as well.
        Assert.InRange(peak, 0.3f, 1f);
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, $"{name} is nearly silent");
    }

    [Fact]
    public void The_count_words_are_read_from_the_game_in_order()
    {
        var count = SoundBank.Shared.Count;
        Assert.Equal(SoundBank.CountWords.Select(w => "count-" + w), count.Select(c => c.Name));
        Assert.All(count, c => Assert.Equal(22050, c.SampleRate));
    }

    /// <summary>
    /// The second check shows that the argument really shapes the sound; without it, a Thud that
    /// ignored its argument would pass.
    /// </summary>
    [Fact]
    public void A_synthesised_clip_is_the_same_every_time_it_is_made()
    {
        Assert.Equal(HitSounds.Thud(14), HitSounds.Thud(14));
        Assert.NotEqual(HitSounds.Thud(14), HitSounds.Thud(15));
    }

    /// <summary>
    /// Samples are divided by 32768, so 16384 becomes 0.5. Stereo frames are averaged: 16384 and 0
    /// give 0.25, and two samples of -32768 give -1.
    /// </summary>
    [Theory]
    [InlineData(1, new short[] { 16384, -16384, 0 }, new[] { 0.5f, -0.5f, 0f })]
    [InlineData(2, new short[] { 16384, 0, -32768, -32768 }, new[] { 0.25f, -1f })]
    public void Sixteen_bit_wave_data_is_read_and_stereo_mixed_down(int channels, short[] frames, float[] expected)
    {
        var clip = WaveFile.Read("test", Wave(channels, 8000, frames));
        Assert.Equal(8000, clip.SampleRate);
        Assert.Equal(expected, clip.Samples);
    }

    [Fact]
    public void Data_that_is_not_sixteen_bit_wave_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => WaveFile.Read("junk", new byte[64]));
        var eightBit = Wave(1, 8000, new short[] { 1, 2 });
        // The RIFF header takes 12 bytes and the "fmt " tag and size 8 more; the bit depth lies 14
        // bytes into that chunk, at 34. Its high byte is already 0.
        eightBit[34] = 8; // bits per sample
        Assert.Throws<InvalidDataException>(() => WaveFile.Read("eight", eightBit));
    }

    /// <summary>
    /// Samples are interleaved by channel, so their number must be a multiple of channels.
    /// BinaryWriter writes little-endian, as RIFF requires.
    /// </summary>
    private static byte[] Wave(int channels, int rate, short[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); // an odd-sized chunk before the data, padded
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }
}
