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

    // Between two rotation keys the angle, its sine and the side of the turn stay the same; the slerp's
    // inverse cosine and one of its sines are worked out once per pair of keys when the clip is frozen.
    private RotationSpan[]? _rotationSpans;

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
        if (f <= 0f) return RotationKeys.Value(i);
        var spans = _rotationSpans;
        return spans is null
            ? Quaternion.Slerp(RotationKeys.Value(i), RotationKeys.Value(i + 1), f)
            : spans[i].Blend(RotationKeys.Value(i), RotationKeys.Value(i + 1), f);
    }

    /// <summary>Called once the clip can no longer change.</summary>
    internal void Freeze()
    {
        int spans = RotationKeys.Count - 1;
        if (spans <= 0) return;
        var made = new RotationSpan[spans];
        for (int i = 0; i < spans; i++) made[i] = RotationSpan.Between(RotationKeys.Value(i), RotationKeys.Value(i + 1));
        _rotationSpans = made;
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

/// <summary>
/// What a spherical blend between two fixed unit quaternions needs besides the amount: the same steps as
/// <see cref="Quaternion.Slerp"/>, in the same order, so a blend comes out the same to the bit.
/// </summary>
internal readonly struct RotationSpan
{
    private const float NearlyParallel = 1e-6f;

    private readonly float _angle;
    private readonly float _inverseSine;
    private readonly bool _flip;
    private readonly bool _linear;

    private RotationSpan(float angle, float inverseSine, bool flip, bool linear)
    {
        _angle = angle;
        _inverseSine = inverseSine;
        _flip = flip;
        _linear = linear;
    }

    public static RotationSpan Between(Quaternion a, Quaternion b)
    {
        float cos = Quaternion.Dot(a, b);
        bool flip = cos < 0f;
        if (flip) cos = -cos;
        // Nearly the same rotation: the sine would be too small to divide by, so the blend is linear.
        if (cos > 1f - NearlyParallel) return new RotationSpan(0f, 0f, flip, linear: true);
        float angle = MathF.Acos(cos);
        return new RotationSpan(angle, 1f / MathF.Sin(angle), flip, linear: false);
    }

    public Quaternion Blend(Quaternion a, Quaternion b, float amount)
    {
        float fromA, fromB;
        if (_linear)
        {
            fromA = 1f - amount;
            fromB = _flip ? -amount : amount;
        }
        else
        {
            fromA = MathF.Sin((1f - amount) * _angle) * _inverseSine;
            float s = MathF.Sin(amount * _angle) * _inverseSine;
            fromB = _flip ? -s : s;
        }
        return a * fromA + b * fromB;
    }
}
