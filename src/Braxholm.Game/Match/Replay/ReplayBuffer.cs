using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// A ring of the last <see cref="Seconds"/> of drawn frames: for every tracked object its local position,
/// rotation, scale and whether it is shown, and for each frame the ring camera's shake, the blood on the
/// screen and the step it was taken at. All of it is allocated when the objects are bound; writing a frame
/// allocates nothing. Frame 0 is the oldest held, <see cref="Count"/> - 1 the newest.
///
/// Most of a figure holds still from one step to the next (a tenth of it moves in a typical step), so each
/// object keeps its own short history of the poses it took and the record they were taken at: a step writes
/// only what moved, and a frame's pose of an object is the last one it took at or before that frame.
/// </summary>
public sealed class ReplayBuffer
{
    public const float Seconds = 4f;
    public const int Capacity = (int)(Seconds * GameClock.StepsPerSecond);

    /// <summary>Further than anything of a boxer moves in one step: between two frames, a move this long is a jump.</summary>
    public const float JumpDistance = 0.5f;

    private SceneObject[] _objects = [];
    private LocalChangeWatch? _watch;
    // Object i's history: Capacity slots from i * Capacity, oldest at _first[i], _taken[i] of them in use;
    // each pose with the number of the record it was taken at. An object can take one pose a record and the
    // ring holds Capacity records, so its history always reaches back to the oldest frame held.
    private ObjectPose[] _history = [];
    private int[] _takenAt = [];
    private int[] _first = [], _taken = [];
    // Whether a replay may show and hide the object. Never one that carries a trigger volume, itself or below:
    // hiding it would take its volume out of the trigger world and bring it back as a new one.
    private bool[] _toggles = [];
    private readonly Vector3[] _shake = new Vector3[Capacity];
    private readonly float[] _blood = new float[Capacity];
    private readonly long[] _steps = new long[Capacity];
    // Records are counted per bout's ring (a new ring every bout): an int lasts over a year of steps.
    private readonly int[] _records = new int[Capacity];
    private int _record;
    private int _newest = -1;

    // The live state, put aside while a replay poses the objects.
    private ObjectPose[] _live = [];

    private struct ObjectPose
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public bool Shown;

        public static ObjectPose Of(SceneObject o) => new()
        {
            Position = o.LocalPosition,
            Rotation = o.LocalRotation,
            Scale = o.LocalScale,
            Shown = o.ActiveSelf,
        };
    }

    public IReadOnlyList<SceneObject> Objects => _objects;
    public int Count { get; private set; }

    public void Bind(IReadOnlyList<SceneObject> objects)
    {
        _watch?.Stop();
        _objects = objects.ToArray();
        _watch = new LocalChangeWatch(_objects);
        int n = _objects.Length;
        _history = new ObjectPose[Capacity * n];
        _takenAt = new int[Capacity * n];
        _first = new int[n];
        _taken = new int[n];
        _live = new ObjectPose[n];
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

    /// <summary>Lets go of the objects: they no longer report their changes here.</summary>
    public void Unbind() => _watch?.Stop();

    /// <summary>Writes the objects as they stand now over the oldest frame once the ring is full.</summary>
    public void Record(long step, Vector3 shake, float blood)
    {
        var watch = _watch ?? throw new InvalidOperationException("the buffer records only once its objects are bound");
        bool first = Count == 0;
        _newest = (_newest + 1) % Capacity;
        if (Count < Capacity) Count++;
        int record = ++_record;
        if (first || !watch.IsWhole)
        {
            // A fresh ring: every object's history starts with where it stands now. Without a watch that sees
            // every object (another ring took some over) everything is taken every step.
            if (first) Array.Clear(_taken);
            for (int i = 0; i < _objects.Length; i++) Take(i, record);
        }
        else
        {
            foreach (int i in watch.Changed) Take(i, record);
        }
        watch.Clear();
        _shake[_newest] = shake;
        _blood[_newest] = blood;
        _steps[_newest] = step;
        _records[_newest] = record;
    }

    private void Take(int obj, int record)
    {
        int at;
        if (_taken[obj] < Capacity) at = (_first[obj] + _taken[obj]++) % Capacity;
        else
        {
            at = _first[obj];
            _first[obj] = (at + 1) % Capacity;
        }
        at += obj * Capacity;
        _history[at] = ObjectPose.Of(_objects[obj]);
        _takenAt[at] = record;
    }

    /// <summary>The pose object <paramref name="obj"/> had in <paramref name="frame"/>: the last it took by then.</summary>
    private ref readonly ObjectPose PoseOf(int frame, int obj)
    {
        int record = _records[Slot(frame)];
        int first = _first[obj], taken = _taken[obj], baseAt = obj * Capacity;
        // The newest pose taken at or before that record, by halving over the history in age order.
        int lo = 0, hi = taken - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_takenAt[baseAt + (first + mid) % Capacity] <= record) lo = mid;
            else hi = mid - 1;
        }
        return ref _history[baseAt + (first + lo) % Capacity];
    }

    private int Slot(int frame)
    {
        if ((uint)frame >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(frame), frame, $"the buffer holds {Count} frames");
        return (_newest - (Count - 1) + frame + Capacity) % Capacity;
    }

    public long StepOf(int frame) => _steps[Slot(frame)];
    public Vector3 ShakeOf(int frame) => _shake[Slot(frame)];
    public float BloodOf(int frame) => _blood[Slot(frame)];
    public Vector3 PositionOf(int frame, int obj) => PoseOf(frame, obj).Position;
    public Quaternion RotationOf(int frame, int obj) => PoseOf(frame, obj).Rotation;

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
        ref readonly var pose = ref PoseOf(frame, obj);
        return Matrix4x4.CreateScale(pose.Scale) * Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
    }

    /// <summary>Poses every object between frame <c>floor(at)</c> and the next, by the fraction of <paramref name="at"/>.</summary>
    public void Pose(float at)
    {
        int first = Math.Clamp((int)MathF.Floor(at), 0, Count - 1);
        int second = Math.Min(first + 1, Count - 1);
        float t = Math.Clamp(at - first, 0f, 1f);
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            ref readonly var from = ref PoseOf(first, i);
            ref readonly var to = ref PoseOf(second, i);
            // A jump (a drop of spray sent to where the next punch landed) is shown as a jump, not a flight.
            bool jumped = Vector3.DistanceSquared(from.Position, to.Position) > JumpDistance * JumpDistance;
            o.LocalPosition = jumped ? (t < 0.5f ? from.Position : to.Position) : Vector3.Lerp(from.Position, to.Position, t);
            o.LocalRotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
            o.LocalScale = Vector3.Lerp(from.Scale, to.Scale, t);
            if (_toggles[i]) SetShown(o, t < 0.5f ? from.Shown : to.Shown);
        }
    }

    /// <summary>Puts the live state aside before a replay poses the objects.</summary>
    public void KeepLive()
    {
        for (int i = 0; i < _objects.Length; i++) _live[i] = ObjectPose.Of(_objects[i]);
    }

    /// <summary>Puts back exactly what <see cref="KeepLive"/> put aside.</summary>
    public void RestoreLive()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            var o = _objects[i];
            ref readonly var live = ref _live[i];
            o.LocalPosition = live.Position;
            o.LocalRotation = live.Rotation;
            o.LocalScale = live.Scale;
            if (_toggles[i]) SetShown(o, live.Shown);
        }
    }

    private static void SetShown(SceneObject o, bool shown)
    {
        if (o.ActiveSelf != shown) o.SetActive(shown);
    }
}
