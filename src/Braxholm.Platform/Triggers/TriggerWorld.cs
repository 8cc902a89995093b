namespace Braxholm.Platform;

/// <summary>
/// Finds volumes that entered one another this step and tells both sides. A pair is reported once when it
/// starts to overlap, and again only after it has been apart for a step (or one of the two was switched
/// off and on). Two volumes on the same object never pair.
/// </summary>
public sealed class TriggerWorld
{
    private readonly List<TriggerVolume?> _volumes = new();
    private readonly List<Entry> _entries = new();
    private WorldShape[] _shapes = new WorldShape[16];
    // Pairs that overlapped in the last step and in this one, swapped each step so neither is rebuilt.
    private HashSet<long> _overlapping = new();
    private HashSet<long> _overlappingNow = new();
    private int _lastSerial;
    private bool _stepping;
    private bool _hasGaps;

    private readonly record struct Entry(TriggerVolume First, TriggerVolume Second);

    /// <summary>Volumes enabled on active objects.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var v in _volumes) if (v is not null) n++;
            return n;
        }
    }

    /// <summary>Pairs overlapping as of the last step.</summary>
    public int OverlapCount => _overlapping.Count;

    internal void Add(TriggerVolume volume)
    {
        volume.Serial = ++_lastSerial;
        _volumes.Add(volume);
    }

    internal void Remove(TriggerVolume volume)
    {
        int index = _volumes.IndexOf(volume);
        if (index < 0) return;
        // While entries are reported, leave a gap so the indices of the pass stay valid.
        if (_stepping) { _volumes[index] = null; _hasGaps = true; }
        else _volumes.RemoveAt(index);
    }

    internal void Step()
    {
        _stepping = true;
        try
        {
            FindEntries();
            Report();
        }
        finally
        {
            _entries.Clear();
            _stepping = false;
            if (_hasGaps)
            {
                _volumes.RemoveAll(static v => v is null);
                _hasGaps = false;
            }
        }
    }

    private void FindEntries()
    {
        int count = _volumes.Count;
        if (_shapes.Length < count) _shapes = new WorldShape[Math.Max(count, _shapes.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var v = _volumes[i];
            if (v is not null) _shapes[i] = v.ShapeInWorld();
        }

        _overlappingNow.Clear();
        for (int i = 0; i < count; i++)
        {
            var a = _volumes[i];
            if (a is null) continue;
            for (int j = i + 1; j < count; j++)
            {
                var b = _volumes[j];
                if (b is null || b.Owner == a.Owner) continue;
                if (!ShapeOverlap.Test(_shapes[i], _shapes[j])) continue;
                long key = PairKey(a.Serial, b.Serial);
                _overlappingNow.Add(key);
                if (!_overlapping.Contains(key)) _entries.Add(new Entry(a, b));
            }
        }
        (_overlapping, _overlappingNow) = (_overlappingNow, _overlapping);
    }

    private void Report()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var (first, second) = _entries[i];
            // An earlier report this step may have switched either off.
            if (!first.IsActiveAndEnabled || !second.IsActiveAndEnabled) continue;
            Tell(first.Owner, second);
            Tell(second.Owner, first);
        }
    }

    private static void Tell(SceneObject obj, TriggerVolume other)
    {
        var components = obj.Components;
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) c.OnTriggerEntered(other);
        }
    }

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
