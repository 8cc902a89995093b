namespace Braxholm.Platform;

internal enum StoredKind : byte { Int, Float, String, IntArray }

/// <summary>One stored entry: a value of exactly one kind, kept unboxed.</summary>
internal readonly struct StoredValue
{
    private readonly int _int;
    private readonly float _float;
    private readonly object? _reference;

    private StoredValue(StoredKind kind, int i, float f, object? reference)
    {
        Kind = kind;
        _int = i;
        _float = f;
        _reference = reference;
    }

    public StoredKind Kind { get; }

    public int Int => _int;
    public float Float => _float;
    public string String => (string)_reference!;
    /// <summary>The store's own copy; callers get copies of it, never this array.</summary>
    public int[] IntArray => (int[])_reference!;

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);
    /// <summary>Every NaN is kept as the one NaN the file can spell, so memory and file never disagree.</summary>
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, float.IsNaN(value) ? float.NaN : value, null);
    public static StoredValue Of(string value) => new(StoredKind.String, 0, 0f, value);
    public static StoredValue OfOwnedArray(int[] value) => new(StoredKind.IntArray, 0, 0f, value);

    /// <summary>
    /// Same kind and same value. Floats compare by bits, so writing -0 over 0 is a change: what is read back
    /// must be exactly what was written.
    /// </summary>
    public bool SameAs(in StoredValue other)
    {
        if (Kind != other.Kind) return false;
        return Kind switch
        {
            StoredKind.Int => _int == other._int,
            StoredKind.Float => BitConverter.SingleToInt32Bits(_float) == BitConverter.SingleToInt32Bits(other._float),
            StoredKind.String => string.Equals(String, other.String, StringComparison.Ordinal),
            _ => IntArray.AsSpan().SequenceEqual(other.IntArray),
        };
    }
}
