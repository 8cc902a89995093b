/*
 * Checks that floats, ints, strings and int arrays survive the trip through the settings file
 * unchanged, at the edges of their ranges too. Each test writes through one store and reads
 * through another opened afterwards on the same folder, so the value must come from the file.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>Values come back from the file exactly as they were written.</summary>
public sealed class StoredValuesTests : IDisposable
{
    private readonly SettingsFolder _folder = new();

    /// <summary>
    /// Covers both ends of the range, subnormal values, negative zero, and NaN and the infinities,
    /// which JSON numbers cannot express.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -2.5e-7f, 16777215f, float.MaxValue, float.MinValue,
        float.Epsilon, 1.17549421e-38f, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_comes_back_bit_for_bit(float value)
    {
        var settings = _folder.Open();
        // Written over 0 first: -0 equals 0 as a number, and must still replace it.
        settings.SetFloat("f", 0f);
        settings.SetFloat("f", value);

        var read = _folder.Open().GetFloat("f", 99f);
        // Bits are compared because -0 and 0 are equal as numbers.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(_folder.Warnings());
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void An_int_comes_back_exactly(int value)
    {
        _folder.Open().SetInt("i", value);
        // The default matches no row, so a missing key cannot pass.
        Assert.Equal(value, _folder.Open().GetInt("i", 12345));
    }

    [Theory]
    [InlineData("10000", "10000")]
    [InlineData("", "")]
    [InlineData("quote\"back\\slash", "line\nbreak\ttab")]
    [InlineData("Ødegård ✓", "拳击 🥊")]
    [InlineData("entries", "{\"version\":1,\"entries\":{}}")]
    [InlineData("com.braxholm.promo", "<Installed & ready>")]
    public void Odd_keys_and_strings_come_back_exactly(string key, string value)
    {
        _folder.Open().SetString(key, value);

        var reopened = _folder.Open();
        Assert.Equal(value, reopened.GetString(key, "absent"));
        Assert.Empty(_folder.Warnings());
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { int.MinValue, 0, int.MaxValue, 0 })]
    public void An_int_array_comes_back_exactly(int[] values)
    {
        _folder.Open().SetIntArray("a", values);

        var reopened = _folder.Open();
        // An empty array and an absent key read alike, so only HasKey shows that the empty one was
        // stored.
        Assert.True(reopened.HasKey("a"));
        Assert.Equal(values, reopened.GetIntArray("a"));
    }

    [Fact]
    public void An_int_array_changes_only_through_SetIntArray()
    {
        var settings = _folder.Open();
        var written = new[] { 1, 2, 3 };
        settings.SetIntArray("a", written);
        // Changes the caller's array after storing it, then one handed out by the getter; neither
        // may reach the store or its file.
        written[0] = 100;
        settings.GetIntArray("a")[1] = 200;

        Assert.Equal([1, 2, 3], settings.GetIntArray("a"));
        Assert.Equal([1, 2, 3], _folder.Open().GetIntArray("a"));
    }

    public void Dispose() => _folder.Dispose();
}
