using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>The local transforms a <see cref="BodyPose"/> asks of each bone, and where that puts head and gloves.</summary>
public struct SolvedPose
{
    public Vector3 PelvisPosition;
    public Quaternion Pelvis, Torso, Head;
    public Quaternion UpperArmL, ForearmL, GloveL, UpperArmR, ForearmR, GloveR;
    public Quaternion ThighL, ShinL, FootL, ThighR, ShinR, FootR;

    /// <summary>Root-space centres the pose really reaches (a glove asked to go out of reach stops short).</summary>
    public Vector3 HeadCentre, GloveCentreL, GloveCentreR;

    public readonly Vector3 GloveCentre(Side side) => side == Side.Left ? GloveCentreL : GloveCentreR;
}

/// <summary>
/// Turns key poses into bone rotations: two-bone reaching for arms and legs, so a glove keyed onto a point
/// really arrives there and feet stay planted while the hips move. Clips are solved when they are built; the
/// guard's life layer re-plants the feet with <see cref="SolveLegTo"/> each frame, which allocates nothing.
/// </summary>
public static class PoseSolver
{
    public static SolvedPose Solve(in BodyPose pose)
    {
        var s = new SolvedPose { PelvisPosition = pose.Pelvis };
        var pelvisWorld = Rotations.Euler(pose.PelvisTurn);
        s.Pelvis = pelvisWorld;

        var torsoPos = pose.Pelvis + Vector3.Transform(BoxerSkeleton.TorsoOffset, pelvisWorld);
        s.Torso = Rotations.Euler(pose.TorsoTurn);
        var torsoWorld = pelvisWorld * s.Torso;

        var neck = torsoPos + Vector3.Transform(BoxerSkeleton.NeckOffset, torsoWorld);
        s.Head = Rotations.Euler(pose.HeadTurn);
        var headWorld = torsoWorld * s.Head;
        s.HeadCentre = neck + Vector3.Transform(BoxerSkeleton.HeadCentre, headWorld);

        s.GloveCentreL = SolveArm(torsoPos, torsoWorld, Side.Left, pose.GloveL, pose.ElbowL, pose.WristL, out s.UpperArmL, out s.ForearmL, out s.GloveL);
        s.GloveCentreR = SolveArm(torsoPos, torsoWorld, Side.Right, pose.GloveR, pose.ElbowR, pose.WristR, out s.UpperArmR, out s.ForearmR, out s.GloveR);
        SolveLeg(pose.Pelvis, pelvisWorld, Side.Left, pose.FootL, pose.KneeL, pose.FootTurnL, out s.ThighL, out s.ShinL, out s.FootL);
        SolveLeg(pose.Pelvis, pelvisWorld, Side.Right, pose.FootR, pose.KneeR, pose.FootTurnR, out s.ThighR, out s.ShinR, out s.FootR);
        return s;
    }

    private static Vector3 SolveArm(Vector3 torsoPos, Quaternion torsoWorld, Side side, Vector3 target, Vector3 elbowHint, Vector3 wrist,
        out Quaternion upper, out Quaternion fore, out Quaternion glove)
    {
        var shoulder = torsoPos + Vector3.Transform(BoxerSkeleton.ShoulderOffset(side), torsoWorld);
        const float a = BoxerSkeleton.UpperArmLength;
        const float b = BoxerSkeleton.ForearmLength + BoxerSkeleton.GloveReach;
        Reach(shoulder, target, elbowHint, a, b, out var upperDir, out var lowerDir, out var hingeOf);
        var hinge = Vector3.Normalize(Vector3.Cross(hingeOf.Along, hingeOf.Bend));

        var upperWorld = AlongZ(upperDir, hinge);
        var foreWorld = AlongZ(lowerDir, hinge);
        upper = Quaternion.Normalize(Quaternion.Inverse(torsoWorld) * upperWorld);
        fore = Quaternion.Normalize(Quaternion.Inverse(upperWorld) * foreWorld);
        glove = Rotations.Euler(wrist);

        var elbow = shoulder + upperDir * a;
        var wristPos = elbow + lowerDir * BoxerSkeleton.ForearmLength;
        return wristPos + Vector3.Transform(new Vector3(0f, 0f, BoxerSkeleton.GloveReach), foreWorld * glove);
    }

    private static void SolveLeg(Vector3 pelvisPos, Quaternion pelvisWorld, Side side, Vector3 ankle, Vector3 kneeHint, Vector3 footTurn,
        out Quaternion thigh, out Quaternion shin, out Quaternion foot) =>
        SolveLegTo(pelvisPos, pelvisWorld, side, ankle, kneeHint, Rotations.Euler(footTurn), out thigh, out shin, out foot);

    /// <summary>
    /// Local turns of thigh, shin and foot that put the ankle on <paramref name="ankle"/> (root space) from hips
    /// at <paramref name="pelvisPos"/>, the knee bent towards the hint and the foot turned to <paramref name="footWorld"/>.
    /// </summary>
    public static void SolveLegTo(Vector3 pelvisPos, Quaternion pelvisWorld, Side side, Vector3 ankle, Vector3 kneeHint, Quaternion footWorld,
        out Quaternion thigh, out Quaternion shin, out Quaternion foot)
    {
        var hip = pelvisPos + Vector3.Transform(BoxerSkeleton.HipOffset(side), pelvisWorld);
        Reach(hip, ankle, kneeHint, BoxerSkeleton.ThighLength, BoxerSkeleton.ShinLength, out var upperDir, out var lowerDir, out var hingeOf);
        var hinge = Vector3.Normalize(Vector3.Cross(hingeOf.Bend, hingeOf.Along));

        var thighWorld = AlongMinusY(upperDir, hinge);
        var shinWorld = AlongMinusY(lowerDir, hinge);
        thigh = Quaternion.Normalize(Quaternion.Inverse(pelvisWorld) * thighWorld);
        shin = Quaternion.Normalize(Quaternion.Inverse(thighWorld) * shinWorld);
        foot = Quaternion.Normalize(Quaternion.Inverse(shinWorld) * footWorld);
    }

    private readonly record struct BendPlane(Vector3 Along, Vector3 Bend);

    /// <summary>Directions of the two bones from <paramref name="from"/> towards <paramref name="to"/>, the joint bent towards the hint.</summary>
    private static void Reach(Vector3 from, Vector3 to, Vector3 hint, float a, float b,
        out Vector3 upperDir, out Vector3 lowerDir, out BendPlane plane)
    {
        var offset = to - from;
        float d = offset.Length();
        var u = d > 1e-5f ? offset / d : Vector3.UnitZ;
        d = Math.Clamp(d, MathF.Abs(a - b) + 1e-3f, a + b - 1e-4f);

        var bend = hint - Vector3.Dot(hint, u) * u;
        if (bend.LengthSquared() < 1e-8f)
        {
            var fallback = MathF.Abs(u.Y) < 0.9f ? -Vector3.UnitY : Vector3.UnitZ;
            bend = fallback - Vector3.Dot(fallback, u) * u;
        }
        bend = Vector3.Normalize(bend);

        float cos = Math.Clamp((a * a + d * d - b * b) / (2f * a * d), -1f, 1f);
        float sin = MathF.Sqrt(1f - cos * cos);
        upperDir = Vector3.Normalize(cos * u + sin * bend);
        var joint = from + upperDir * a;
        lowerDir = Vector3.Normalize(from + u * d - joint);
        plane = new BendPlane(u, bend);
    }

    private static Quaternion AlongZ(Vector3 z, Vector3 x) => FromBasis(x, Vector3.Cross(z, x), z);

    private static Quaternion AlongMinusY(Vector3 down, Vector3 x)
    {
        var y = -down;
        return FromBasis(x, y, Vector3.Cross(x, y));
    }

    private static Quaternion FromBasis(Vector3 x, Vector3 y, Vector3 z) =>
        Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1)));
}
