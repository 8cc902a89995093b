using System.Numerics;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The key poses the clips are made of, in the boxer's root space (feet on y = 0, facing +z, an orthodox
/// stance: left foot and left glove forward). Punches aim at <see cref="Target"/>, where the opponent's head
/// is when he stands in his guard at the fight distance.
/// </summary>
public static class BoxerPoses
{
    public static readonly Vector3 StanceFootL = new(-0.14f, BoxerSkeleton.AnkleHeight, 0.16f);
    public static readonly Vector3 StanceFootR = new(0.16f, BoxerSkeleton.AnkleHeight, -0.18f);
    private static readonly Vector3 KneeForward = new(0f, 0f, 1f);

    public static readonly BodyPose Guard = new()
    {
        Pelvis = new(0f, 0.93f, 0f),
        PelvisTurn = new(0f, 8f, 0f),
        TorsoTurn = new(8f, 6f, 0f),
        HeadTurn = new(-2f, -14f, 0f),
        GloveL = new(-0.12f, 1.56f, 0.34f),
        GloveR = new(0.11f, 1.52f, 0.23f),
        ElbowL = new(-0.5f, -1f, 0f),
        ElbowR = new(0.5f, -1f, 0f),
        FootL = StanceFootL,
        FootR = StanceFootR,
        FootTurnL = new(0f, 10f, 0f),
        FootTurnR = new(0f, 30f, 0f),
        KneeL = new(-0.2f, 0f, 1f),
        KneeR = new(0.3f, 0f, 1f),
    };

    /// <summary>Where the head of an opponent in his guard is, seen from this boxer's root.</summary>
    public static readonly Vector3 Target = OpponentHead(Guard);

    /// <summary>A head of a pose of the opponent, at the fight distance, in this boxer's root space.</summary>
    public static Vector3 OpponentHead(in BodyPose opponentPose)
    {
        var head = PoseSolver.Solve(opponentPose).HeadCentre;
        return new Vector3(-head.X, head.Y, BoxerSkeleton.FightDistance - head.Z);
    }

    /// <summary>
    /// A point on the head of an opponent in his guard at the fight distance, given in his head's own frame
    /// (from its centre: +x his right, +y up, +z out of his face), in this boxer's root space. Hooks aim at the
    /// side of his jaw and uppercuts under his chin through this.
    /// </summary>
    public static Vector3 OnOpponentHead(Vector3 fromCentre)
    {
        var s = PoseSolver.Solve(Guard);
        var head = s.HeadCentre + Vector3.Transform(fromCentre, s.Pelvis * s.Torso * s.Head);
        return new Vector3(-head.X, head.Y, BoxerSkeleton.FightDistance - head.Z);
    }

    /// <summary>The pose moved bodily (hips and gloves, feet planted).</summary>
    public static BodyPose Shift(BodyPose p, Vector3 by)
    {
        p.Pelvis += by;
        p.GloveL += by;
        p.GloveR += by;
        return p;
    }

    /// <summary>The mirror image of a pose, standing on the orthodox feet again.</summary>
    public static BodyPose MirrorOnStance(in BodyPose p)
    {
        var m = p.Mirrored();
        m.FootL = p.FootL;
        m.FootR = p.FootR;
        m.FootTurnL = p.FootTurnL;
        m.FootTurnR = p.FootTurnR;
        m.KneeL = p.KneeL;
        m.KneeR = p.KneeR;
        // The hips and trunk keep the stance's own turn on top of the mirrored one.
        m.PelvisTurn.Y += 2f * Guard.PelvisTurn.Y;
        m.TorsoTurn.Y += 2f * Guard.TorsoTurn.Y;
        m.HeadTurn.Y += 2f * Guard.HeadTurn.Y;
        return m;
    }

    public static BodyPose Legs(BodyPose p, Vector3 footL, Vector3 footR)
    {
        p.FootL = footL;
        p.FootR = footR;
        return p;
    }

    public static Vector3 Knee => KneeForward;
}
