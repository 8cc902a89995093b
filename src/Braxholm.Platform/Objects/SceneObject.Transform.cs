using System.Numerics;

namespace Braxholm.Platform;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;
    // The world rotation has a flag of its own: most readers (trigger spheres, positions) want only the
    // matrix, and the rotation's product and normalising are then left until someone asks for it.
    private bool _worldRotationDirty = true;
    // Children whose world matrix or rotation has been worked out since this object last marked them dirty:
    // the only ones a new mark must visit (the rest are marked already, and a bone's meshes, read only when
    // drawn, nearly always are). Sized with the children, so noting one allocates nothing.
    private SceneObject[] _freshChildren = [];
    private int _freshCount;
    private bool _inParentsFresh;
    // Who is told of a change to the local transform or the active switch, and this object's place in its list.
    internal LocalChangeWatch? _watch;
    internal int _watchIndex;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // A pose written again unchanged (a held key, a guard at rest) leaves the world matrices of
            // everything below it as they are.
            if (value == _localPosition) return;
            _localPosition = value;
            MarkWorldDirty();
            _watch?.Note(_watchIndex);
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var rotation = Quaternion.Normalize(value);
            if (rotation == _localRotation) return;
            _localRotation = rotation;
            MarkWorldDirty();
            _watch?.Note(_watchIndex);
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            MarkWorldDirty();
            _watch?.Note(_watchIndex);
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (turned about z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get { RefreshWorld(); return _worldMatrix; }
    }

    public Vector3 Position
    {
        get { RefreshWorld(); return _worldMatrix.Translation; }
        set
        {
            if (_parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get { RefreshWorldRotation(); return _worldRotation; }
        set
        {
            if (_parent is null) { LocalRotation = value; return; }
            LocalRotation = Quaternion.Inverse(_parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down the hierarchy; exact while no parent is both turned and unevenly scaled.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>Turns the object so its forward axis points at the target, keeping <paramref name="up"/> as near to up as it can.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, up ?? Vector3.UnitY);
    }

    public void LookAt(SceneObject target) => LookAt(target.Position);

    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Turns by Euler angles in degrees, about the object's own axes unless <paramref name="inWorldSpace"/>.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var turn = Rotations.Euler(eulerDegrees);
        Rotation = inWorldSpace ? turn * Rotation : Rotation * turn;
    }

    // Descendants of an object with both flags set have both set already. The test sits outside the
    // recursive part so that it is inlined: a posed bone is nearly always marked already, by its parent's
    // pose written just before, and most children met on the way down are too.
    private void MarkWorldDirty()
    {
        if (!(_worldDirty && _worldRotationDirty)) MarkSubtreeDirty();
    }

    private void MarkSubtreeDirty()
    {
        _worldDirty = true;
        _worldRotationDirty = true;
        var fresh = _freshChildren;
        int count = _freshCount;
        _freshCount = 0;
        for (int i = 0; i < count; i++)
        {
            var child = fresh[i];
            fresh[i] = null!;
            child._inParentsFresh = false;
            if (!(child._worldDirty && child._worldRotationDirty)) child.MarkSubtreeDirty();
        }
    }

    /// <summary>Called as a flag is cleared: the parent's next mark must come this way.</summary>
    private void NoteFresh()
    {
        var parent = _parent;
        if (_inParentsFresh || parent is null) return;
        _inParentsFresh = true;
        parent._freshChildren[parent._freshCount++] = this;
    }

    /// <summary>Before this object leaves its parent: out of the parent's list of fresh children.</summary>
    private void LeaveParentsFresh()
    {
        if (!_inParentsFresh) return;
        _inParentsFresh = false;
        var parent = _parent!;
        int last = parent._freshCount - 1;
        for (int i = 0; i <= last; i++)
        {
            if (parent._freshChildren[i] != this) continue;
            parent._freshChildren[i] = parent._freshChildren[last];
            parent._freshChildren[last] = null!;
            parent._freshCount = last;
            return;
        }
    }

    /// <summary>After a child joined: room in the list of fresh children for every child.</summary>
    private void MakeRoomForFreshChildren()
    {
        if (_freshChildren.Length < _children.Count)
            Array.Resize(ref _freshChildren, Math.Max(4, _children.Count * 2));
    }

    private void RefreshWorld()
    {
        if (!_worldDirty) return;
        // Scale, then rotation, then translation, written out: the scale multiplies the rotation's rows and
        // the translation is the last row, without two full matrix products per object.
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        var s = _localScale;
        local.M11 *= s.X; local.M12 *= s.X; local.M13 *= s.X;
        local.M21 *= s.Y; local.M22 *= s.Y; local.M23 *= s.Y;
        local.M31 *= s.Z; local.M32 *= s.Z; local.M33 *= s.Z;
        local.M41 = _localPosition.X; local.M42 = _localPosition.Y; local.M43 = _localPosition.Z;
        _worldMatrix = _parent is null ? local : local * _parent.WorldMatrix;
        _worldDirty = false;
        NoteFresh();
    }

    private void RefreshWorldRotation()
    {
        if (!_worldRotationDirty) return;
        _worldRotation = _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        _worldRotationDirty = false;
        NoteFresh();
    }
}
