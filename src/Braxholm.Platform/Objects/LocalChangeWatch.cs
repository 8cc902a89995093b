namespace Braxholm.Platform;

/// <summary>
/// Notes which of a fixed set of objects had their local position, rotation, scale or own active switch
/// changed, so a reader that copies those every step (a replay's recording) reads only the ones that moved
/// instead of visiting hundreds of objects scattered through memory. An object reports to one watch at a
/// time, the latest made over it: an older watch that lost one is no longer <see cref="IsWhole"/>, and its
/// reader must read everything. <see cref="Stop"/> lets go of them all. Noting a change allocates nothing.
/// </summary>
public sealed class LocalChangeWatch
{
    private readonly SceneObject[] _objects;
    private readonly bool[] _marked;
    private readonly int[] _changed;
    private int _count;
    private bool _stopped;

    public LocalChangeWatch(IReadOnlyList<SceneObject> objects)
    {
        _objects = objects.ToArray();
        _marked = new bool[_objects.Length];
        _changed = new int[_objects.Length];
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            if (o._watch is { } older && older != this) older.IsWhole = false;
            o._watch = this;
            o._watchIndex = i;
        }
    }

    /// <summary>Every object still reports to this watch: <see cref="Changed"/> is the whole truth.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>Indices, into the list the watch was made with, of the objects changed since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<int> Changed => _changed.AsSpan(0, _count);

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _marked[_changed[i]] = false;
        _count = 0;
    }

    public void Stop()
    {
        if (_stopped) return;
        _stopped = true;
        IsWhole = false;
        foreach (var o in _objects)
            if (o._watch == this) o._watch = null;
    }

    internal void Note(int index)
    {
        if (_marked[index]) return;
        _marked[index] = true;
        _changed[_count++] = index;
    }
}
