using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// A ring of the last <see cref="Seconds"/> of drawn frames: for every tracked object its local position,
/// rotation, scale and whether it is shown, and for each frame the ring camera's shake, the blood on the
/// screen and the step it was taken at. All of it is allocated when the objects are bound; writing a frame
/// allocates nothing. Frame 0 is the oldest held, <see cref="Count"/> - 1 the newest.
/// </summary>
public sealed class ReplayBuffer
{
    public const float Seconds = 4f;
    public const int Capacity = (int)(Seconds * GameClock.StepsPerSecond);

    /// <summary>Further than anything of a boxer moves in one step: between two frames, a move this long is a jump.</summary>
    public const float JumpDistance = 0.5f;

    private SceneObject[] _objects = [];
    private Vector3[] _positions = [], _scales = [];
    private Quaternion[] _rotations = [];
    private bool[] _shown = [];
    // Whether a replay may show and hide the object. Never one that carries a trigger volume, itself or below:
    // hiding it would take its volume out of the trigger world and bring it back as a new one.
    private bool[] _toggles = [];
    private readonly Vector3[] _shake = new Vector3[Capacity];
    private readonly float[] _blood = new float[Capacity];
    private readonly long[] _steps = new long[Capacity];
    private int _newest = -1;

    // The live state, put aside while a replay poses the objects.
    private Vector3[] _livePositions = [], _liveScales = [];
    private Quaternion[] _liveRotations = [];
    private bool[] _liveShown = [];

    public IReadOnlyList<SceneObject> Objects => _objects;
    public int Count { get; private set; }

    public void Bind(IReadOnlyList<SceneObject> objects)
    {
        _objects = objects.ToArray();
        int n = _objects.Length;
        _positions = new Vector3[Capacity * n];
        _scales = new Vector3[Capacity * n];
        _rotations = new Quaternion[Capacity * n];
        _shown = new bool[Capacity * n];
        _livePositions = new Vector3[n];
        _liveScales = new Vector3[n];
        _liveRotations = new Quaternion[n];
        _liveShown = new bool[n];
        _toggles = new bool[n];
        var volumes = new List<TriggerVolume>();
        for (int i = 0; i < n; i++)
        {
            volumes.Clear();
            _objects[i].GetComponentsInChildren(volumes, includeInactive: true);
            _toggles[i] = volumes.Count == 0;
        }
        Clear();
    }

    public void Clear()
    {
        Count = 0;
        _newest = -1;
    }

    /// <summary>Writes the objects as they stand now over the oldest frame once the ring is full.</summary>
    public void Record(long step, Vector3 shake, float blood)
    {
        _newest = (_newest + 1) % Capacity;
        if (Count < Capacity) Count++;
        int at = _newest * _objects.Length;
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            _positions[at + i] = o.LocalPosition;
            _rotations[at + i] = o.LocalRotation;
            _scales[at + i] = o.LocalScale;
            _shown[at + i] = o.ActiveSelf;
        }
        _shake[_newest] = shake;
        _blood[_newest] = blood;
        _steps[_newest] = step;
    }

    private int Slot(int frame)
    {
        if ((uint)frame >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(frame), frame, $"the buffer holds {Count} frames");
        return (_newest - (Count - 1) + frame + Capacity) % Capacity;
    }

    public long StepOf(int frame) => _steps[Slot(frame)];
    public Vector3 ShakeOf(int frame) => _shake[Slot(frame)];
    public float BloodOf(int frame) => _blood[Slot(frame)];
    public Vector3 PositionOf(int frame, int obj) => _positions[Slot(frame) * _objects.Length + obj];
    public Quaternion RotationOf(int frame, int obj) => _rotations[Slot(frame) * _objects.Length + obj];

    /// <summary>The world position object <paramref name="obj"/> had in <paramref name="frame"/>, through its recorded parents.</summary>
    public Vector3 WorldPositionOf(int frame, int obj)
    {
        var o = _objects[obj];
        var m = LocalMatrix(frame, obj);
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            int index = Array.IndexOf(_objects, p);
            m *= index >= 0 ? LocalMatrix(frame, index) : Matrix4x4.CreateScale(p.LocalScale)
                * Matrix4x4.CreateFromQuaternion(p.LocalRotation) * Matrix4x4.CreateTranslation(p.LocalPosition);
        }
        return m.Translation;
    }

    private Matrix4x4 LocalMatrix(int frame, int obj)
    {
        int at = Slot(frame) * _objects.Length + obj;
        return Matrix4x4.CreateScale(_scales[at]) * Matrix4x4.CreateFromQuaternion(_rotations[at]) * Matrix4x4.CreateTranslation(_positions[at]);
    }

    /// <summary>Poses every object between frame <c>floor(at)</c> and the next, by the fraction of <paramref name="at"/>.</summary>
    public void Pose(float at)
    {
        int first = Math.Clamp((int)MathF.Floor(at), 0, Count - 1);
        int second = Math.Min(first + 1, Count - 1);
        float t = Math.Clamp(at - first, 0f, 1f);
        int a = Slot(first) * _objects.Length, b = Slot(second) * _objects.Length;
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            // A jump (a drop of spray sent to where the next punch landed) is shown as a jump, not a flight.
            bool jumped = Vector3.DistanceSquared(_positions[a + i], _positions[b + i]) > JumpDistance * JumpDistance;
            o.LocalPosition = jumped ? (t < 0.5f ? _positions[a + i] : _positions[b + i]) : Vector3.Lerp(_positions[a + i], _positions[b + i], t);
            o.LocalRotation = Quaternion.Slerp(_rotations[a + i], _rotations[b + i], t);
            o.LocalScale = Vector3.Lerp(_scales[a + i], _scales[b + i], t);
            if (_toggles[i]) SetShown(o, t < 0.5f ? _shown[a + i] : _shown[b + i]);
        }
    }

    /// <summary>Puts the live state aside before a replay poses the objects.</summary>
    public void KeepLive()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            _livePositions[i] = o.LocalPosition;
            _liveRotations[i] = o.LocalRotation;
            _liveScales[i] = o.LocalScale;
            _liveShown[i] = o.ActiveSelf;
        }
    }

    /// <summary>Puts back exactly what <see cref="KeepLive"/> put aside.</summary>
    public void RestoreLive()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            o.LocalPosition = _livePositions[i];
            o.LocalRotation = _liveRotations[i];
            o.LocalScale = _liveScales[i];
            if (_toggles[i]) SetShown(o, _liveShown[i]);
        }
    }

    private static void SetShown(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown) o.SetActive(shown);
    }
}
