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
    // Plain arrays rather than lists: every bone of both boxers samples two or three channels each step,
    // and a list's checks on each read are a fair share of that.
    private float[] _times = [];
    private T[] _values = [];
    private int _count;

    public int Count => _count;

    public T Value(int index) => _values[index];

    /// <summary>Adds a key, replacing one already at that time.</summary>
    public void Add(float time, T value)
    {
        int at = _count;
        while (at > 0 && _times[at - 1] > time) at--;
        if (at > 0 && _times[at - 1] == time)
        {
            _values[at - 1] = value;
            return;
        }
        if (_count == _times.Length)
        {
            int size = Math.Max(4, _count * 2);
            Array.Resize(ref _times, size);
            Array.Resize(ref _values, size);
        }
        Array.Copy(_times, at, _times, at + 1, _count - at);
        Array.Copy(_values, at, _values, at + 1, _count - at);
        _times[at] = time;
        _values[at] = value;
        _count++;
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is towards the next (0 when it holds).</summary>
    public void Find(float time, out int index, out float fraction)
    {
        var times = _times;
        int last = _count - 1;
        if (last < 0) throw new InvalidOperationException("a channel without keys cannot be sampled");
        if (time <= times[0]) { index = 0; fraction = 0f; return; }
        if (time >= times[last]) { index = last; fraction = 0f; return; }
        int lo = 0, hi = last; // times[lo] < time < times[hi]
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        fraction = (time - times[lo]) / (times[hi] - times[lo]);
    }
}
