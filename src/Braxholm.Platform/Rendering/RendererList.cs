namespace Braxholm.Platform;

/// <summary>The shapes a host draws this frame, kept in the order they were enabled.</summary>
public sealed class RendererList
{
    // A shape switched off leaves a hole at its slot, closed up the next time the list is read: a flash or a
    // get-up dial blinking in a scene of thousands of shapes must not shift the whole list each time.
    private readonly List<ShapeRenderer> _shapes = new();
    private int _holes;
    private const int MaxHoles = 32;

    /// <summary>Goes up whenever the set of shapes changes, so a host can rebuild merged meshes only then.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<ShapeRenderer> Shapes
    {
        get
        {
            if (_holes > 0) CloseHoles();
            return _shapes;
        }
    }

    internal void Add(ShapeRenderer r)
    {
        if (r.RendererSlot >= 0) return;
        // Nobody reads the list in a headless run: close the holes here too now and then, before the list
        // outgrows its storage.
        if (_holes >= MaxHoles || (_holes > 0 && _shapes.Count == _shapes.Capacity)) CloseHoles();
        r.RendererSlot = _shapes.Count;
        _shapes.Add(r);
        Version++;
    }

    internal void Remove(ShapeRenderer r)
    {
        int slot = r.RendererSlot;
        if (slot < 0 || slot >= _shapes.Count || _shapes[slot] != r) return;
        _shapes[slot] = null!;
        r.RendererSlot = -1;
        _holes++;
        Version++;
    }

    private void CloseHoles()
    {
        // Shapes before the first hole keep their slots, and are not touched: a blinking light leaves its hole
        // near the end (it went back on at the end), and writing the slot of each of thousands of shapes
        // scattered through memory is what made closing up dear.
        int count = _shapes.Count;
        int kept = 0;
        while (kept < count && _shapes[kept] is not null) kept++;
        for (int i = kept; i < count; i++)
        {
            var r = _shapes[i];
            if (r is null) continue;
            r.RendererSlot = kept;
            _shapes[kept++] = r;
        }
        _shapes.RemoveRange(kept, _shapes.Count - kept);
        _holes = 0;
    }
}
