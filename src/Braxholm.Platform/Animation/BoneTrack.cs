using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Keys of one bone's local position, rotation and scale. Each channel is optional; between keys position
/// and scale are interpolated linearly and rotation spherically; before the first key and after the last
/// the nearest key holds.
/// </summary>
public sealed class BoneTrack
{
    private readonly AnimationClip _clip;

    internal BoneTrack(AnimationClip clip, string bonePath)
    {
        _clip = clip;
        BonePath = bonePath;
    }

    /// <summary>Child names from the controller's object, separated by '/'; "" is that object.</summary>
    public string BonePath { get; }

    internal KeyList<Vector3> PositionKeys { get; } = new();
    internal KeyList<Quaternion> RotationKeys { get; } = new();
    internal KeyList<Vector3> ScaleKeys { get; } = new();

    public bool HasPosition => PositionKeys.Count > 0;
    public bool HasRotation => RotationKeys.Count > 0;
    public bool HasScale => ScaleKeys.Count > 0;

    public BoneTrack Position(float time, Vector3 localPosition)
    {
        Check(time);
        PositionKeys.Add(time, localPosition);
        return this;
    }

    public BoneTrack Rotation(float time, Quaternion localRotation)
    {
        Check(time);
        RotationKeys.Add(time, Quaternion.Normalize(localRotation));
        return this;
    }

    /// <summary>A rotation key given as Euler angles in degrees, in the order of <see cref="Rotations.Euler(Vector3)"/>.</summary>
    public BoneTrack Rotation(float time, Vector3 eulerDegrees) => Rotation(time, Rotations.Euler(eulerDegrees));

    public BoneTrack Scale(float time, Vector3 localScale)
    {
        Check(time);
        ScaleKeys.Add(time, localScale);
        return this;
    }

    public Vector3 SamplePosition(float time)
    {
        PositionKeys.Find(time, out int i, out float f);
        return f <= 0f ? PositionKeys.Value(i) : Vector3.Lerp(PositionKeys.Value(i), PositionKeys.Value(i + 1), f);
    }

    public Quaternion SampleRotation(float time)
    {
        RotationKeys.Find(time, out int i, out float f);
        return f <= 0f ? RotationKeys.Value(i) : Quaternion.Slerp(RotationKeys.Value(i), RotationKeys.Value(i + 1), f);
    }

    public Vector3 SampleScale(float time)
    {
        ScaleKeys.Find(time, out int i, out float f);
        return f <= 0f ? ScaleKeys.Value(i) : Vector3.Lerp(ScaleKeys.Value(i), ScaleKeys.Value(i + 1), f);
    }

    private void Check(float time)
    {
        _clip.ThrowIfFrozen();
        if (time < 0f || time > _clip.Duration)
            throw new ArgumentOutOfRangeException(nameof(time), $"key at {time} s lies outside clip \"{_clip.Name}\" (0 to {_clip.Duration} s)");
    }
}

/// <summary>Keys of one channel, kept in order of time.</summary>
internal sealed class KeyList<T> where T : struct
{
    private readonly List<float> _times = new();
    private readonly List<T> _values = new();

    public int Count => _times.Count;

    public T Value(int index) => _values[index];

    /// <summary>Adds a key, replacing one already at that time.</summary>
    public void Add(float time, T value)
    {
        int at = _times.Count;
        while (at > 0 && _times[at - 1] > time) at--;
        if (at > 0 && _times[at - 1] == time)
        {
            _values[at - 1] = value;
            return;
        }
        _times.Insert(at, time);
        _values.Insert(at, value);
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is towards the next (0 when it holds).</summary>
    public void Find(float time, out int index, out float fraction)
    {
        int last = _times.Count - 1;
        if (last < 0) throw new InvalidOperationException("a channel without keys cannot be sampled");
        if (time <= _times[0]) { index = 0; fraction = 0f; return; }
        if (time >= _times[last]) { index = last; fraction = 0f; return; }
        int lo = 0, hi = last; // _times[lo] < time < _times[hi]
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        fraction = (time - _times[lo]) / (_times[hi] - _times[lo]);
    }
}
