namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The see-through shapes of a frame with their distances from the eye, put in painting order (farthest
/// first) without allocating: the array is kept from frame to frame and the comparison made once (sorting
/// with an <see cref="IComparer{T}"/> wraps its Compare in a new delegate on every call).
/// </summary>
internal sealed class FarthestFirstList<T> where T : class
{
    private readonly record struct Entry(T Item, float Distance);

    private static readonly Comparison<Entry> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private Entry[] _entries = new Entry[64];

    public int Count { get; private set; }

    public T this[int index] => _entries[index].Item;

    public void Add(T item, float distance)
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, Count * 2);
        _entries[Count++] = new Entry(item, distance);
    }

    public void Sort() => _entries.AsSpan(0, Count).Sort(FarthestFirst);

    /// <summary>Empties the list and lets go of its items, which may belong to a scene about to unload.</summary>
    public void Clear()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }
}
