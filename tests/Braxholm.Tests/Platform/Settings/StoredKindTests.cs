/*
 * Checks that StoredSettings keeps the kind of a value along with the value, in memory and in the
 * file. The theories run over pairs of kinds from EveryWriteAndRead: Write stores a fixed sample,
 * AssertHoldsWritten expects that sample back, and AssertReadsDefault expects the reader's
 * default. These three helpers must agree on the samples and use defaults that differ from them.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// A new member needs its own case in Write, AssertHoldsWritten and AssertReadsDefault, whose
/// switches do nothing for a kind they do not list.
/// </summary>
public enum Kind { Int, Float, String, IntArray }

/// <summary>A key holds one value of one kind; reading it as another kind gives the reader's default.</summary>
public sealed class StoredKindTests : IDisposable
{
    private readonly SettingsFolder _folder = new();

    public static TheoryData<Kind, Kind> EveryWriteAndRead()
    {
        // Four kinds give 16 pairs, 4 of which write and read the same kind.
        var data = new TheoryData<Kind, Kind>();
        foreach (var written in Enum.GetValues<Kind>())
            foreach (var read in Enum.GetValues<Kind>())
                data.Add(written, read);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWriteAndRead))]
    public void A_value_reads_back_only_as_its_own_kind_before_and_after_reopening(Kind written, Kind read)
    {
        var settings = _folder.Open();
        Write(settings, "k", written);

        // The first store answers from the run that wrote the value, the second from the file.
        foreach (var store in new[] { settings, _folder.Open() })
        {
            Assert.True(store.HasKey("k"));
            if (read == written) AssertHoldsWritten(store, "k", read);
            else AssertReadsDefault(store, "k", read);
        }
    }

    [Theory]
    [MemberData(nameof(EveryWriteAndRead))]
    public void Writing_another_kind_replaces_the_value_for_good(Kind first, Kind second)
    {
        var settings = _folder.Open();
        Write(settings, "k", first);
        Write(settings, "k", second);

        var reopened = _folder.Open();
        AssertHoldsWritten(reopened, "k", second);
        // With equal kinds the second write repeats the first, and there is no other kind left to
        // read as missing.
        if (first != second) AssertReadsDefault(reopened, "k", first);
    }

    [Fact]
    public void Five_as_int_float_and_string_stay_three_different_values()
    {
        var settings = _folder.Open();
        settings.SetInt("i", 5);
        settings.SetFloat("f", 5f);
        settings.SetString("s", "5");

        var reopened = _folder.Open();
        // Each row reads one key through three getters, and only the matching one may answer: the
        // int 5 is not widened to 5f or printed as "5", nor is the text "5" parsed.
        Assert.Equal((5, 0f, ""), (reopened.GetInt("i"), reopened.GetFloat("i"), reopened.GetString("i")));
        Assert.Equal((0, 5f, ""), (reopened.GetInt("f"), reopened.GetFloat("f"), reopened.GetString("f")));
        Assert.Equal((0, 0f, "5"), (reopened.GetInt("s"), reopened.GetFloat("s"), reopened.GetString("s")));
    }

    [Fact]
    public void An_absent_key_gives_each_getters_default()
    {
        var settings = _folder.Open();
        Assert.False(settings.HasKey("missing"));
        Assert.Equal(0, settings.GetInt("missing"));
        Assert.Equal(7, settings.GetInt("missing", 7));
        Assert.Equal(0f, settings.GetFloat("missing"));
        Assert.Equal(2.5f, settings.GetFloat("missing", 2.5f));
        Assert.Equal("", settings.GetString("missing"));
        Assert.Equal("no", settings.GetString("missing", "no"));
        Assert.Empty(settings.GetIntArray("missing"));
    }

    private static readonly int[] SampleArray = [3, -1, int.MaxValue];

    private static void Write(StoredSettings settings, string key, Kind kind)
    {
        switch (kind)
        {
            case Kind.Int: settings.SetInt(key, 42); break;
            case Kind.Float: settings.SetFloat(key, 4.25f); break;
            case Kind.String: settings.SetString(key, "forty-two"); break;
            case Kind.IntArray: settings.SetIntArray(key, SampleArray); break;
        }
    }

    private static void AssertHoldsWritten(StoredSettings settings, string key, Kind kind)
    {
        switch (kind)
        {
            // The default passed here is never the sample, so a lost value cannot pass as a stored
            // one.
            case Kind.Int: Assert.Equal(42, settings.GetInt(key, -1)); break;
            case Kind.Float: Assert.Equal(4.25f, settings.GetFloat(key, -1f)); break;
            case Kind.String: Assert.Equal("forty-two", settings.GetString(key, "default")); break;
            case Kind.IntArray: Assert.Equal(SampleArray, settings.GetIntArray(key)); break;
        }
    }

    private static void AssertReadsDefault(StoredSettings settings, string key, Kind kind)
    {
        switch (kind)
        {
            // Expecting -1 also rules out conversion: a stored 4.25 must not come back as 4.
            case Kind.Int: Assert.Equal(-1, settings.GetInt(key, -1)); break;
            case Kind.Float: Assert.Equal(-1f, settings.GetFloat(key, -1f)); break;
            case Kind.String: Assert.Equal("default", settings.GetString(key, "default")); break;
            case Kind.IntArray: Assert.Empty(settings.GetIntArray(key)); break;
        }
    }

    public void Dispose() => _folder.Dispose();
}
