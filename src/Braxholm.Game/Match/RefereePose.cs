using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// One moment of the referee's body, in degrees. An arm's <c>Raise</c> swings it forward and up from
/// hanging (90 points it ahead, 180 straight up); its <c>Spread</c> swings it out to its own side.
/// </summary>
public struct RefereeStance
{
    public float RaiseL, SpreadL, BendL, RaiseR, SpreadR, BendR;
    public float Lean, Nod;

    /// <summary>Knees bent and hips lowered, from 0 (standing tall) to 1 (a deep crouch).</summary>
    public float Crouch;

    /// <summary>Walking: the legs' swing, from −1 to 1, and how far the stride goes.</summary>
    public float Stride, StrideSize;
}

/// <summary>Turns the referee's bones to a <see cref="RefereeStance"/>; found once, so posing allocates nothing.</summary>
public sealed class RefereePose
{
    private readonly SceneObject _pelvis, _torso, _head, _shoulderL, _shoulderR, _elbowL, _elbowR, _hipL, _hipR, _kneeL, _kneeR;

    public RefereePose(SceneObject root)
    {
        _pelvis = Find(root, RefereeBones.Pelvis);
        _torso = Find(root, RefereeBones.Torso);
        _head = Find(root, RefereeBones.Head);
        _shoulderL = Find(root, RefereeBones.ShoulderL);
        _shoulderR = Find(root, RefereeBones.ShoulderR);
        _elbowL = Find(root, RefereeBones.ElbowL);
        _elbowR = Find(root, RefereeBones.ElbowR);
        _hipL = Find(root, RefereeBones.HipL);
        _hipR = Find(root, RefereeBones.HipR);
        _kneeL = Find(root, RefereeBones.KneeL);
        _kneeR = Find(root, RefereeBones.KneeR);
    }

    public void Apply(in RefereeStance s)
    {
        _torso.LocalRotation = Rotations.Euler(s.Lean, 0f, 0f);
        _head.LocalRotation = Rotations.Euler(s.Nod, 0f, 0f);
        // The left arm sits at −x: spreading it turns it towards −x, the right one towards +x.
        _shoulderL.LocalRotation = Arm(s.RaiseL, -s.SpreadL);
        _shoulderR.LocalRotation = Arm(s.RaiseR, s.SpreadR);
        _elbowL.LocalRotation = Rotations.Euler(-s.BendL, 0f, 0f);
        _elbowR.LocalRotation = Rotations.Euler(-s.BendR, 0f, 0f);
        // A crouch bends hips and knees so the feet stay under him; the pelvis drops to keep them on the canvas.
        float crouch = Math.Clamp(s.Crouch, 0f, 1f);
        float thigh = 50f * crouch, knee = 95f * crouch;
        float drop = RefereeBones.Thigh * (1f - MathF.Cos(thigh * MathF.PI / 180f))
            + RefereeBones.Shin * (1f - MathF.Cos((knee - thigh) * MathF.PI / 180f));
        _pelvis.LocalPosition = new Vector3(0f, RefereeBones.PelvisHeight - drop, 0f);
        float swing = s.Stride * s.StrideSize;
        _hipL.LocalRotation = Rotations.Euler(-swing - thigh, 0f, 0f);
        _hipR.LocalRotation = Rotations.Euler(swing - thigh, 0f, 0f);
        _kneeL.LocalRotation = Rotations.Euler(MathF.Max(0f, swing) * 1.2f + knee, 0f, 0f);
        _kneeR.LocalRotation = Rotations.Euler(MathF.Max(0f, -swing) * 1.2f + knee, 0f, 0f);
    }

    /// <summary>
    /// Spread out to the side first, then raised about the shoulders' line: a spread arm stays out to its own
    /// side however high it goes, so a raised arm with a spread leans outwards, never across the head.
    /// </summary>
    private static Quaternion Arm(float raise, float spread) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, -raise * MathF.PI / 180f)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spread * MathF.PI / 180f);

    private static SceneObject Find(SceneObject root, string path) =>
        root.Find(path) ?? throw new InvalidOperationException($"the referee has no bone {path}");
}
