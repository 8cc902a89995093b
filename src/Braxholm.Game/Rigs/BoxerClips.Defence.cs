using System.Numerics;
using static Braxholm.Game.Rigs.BoxerPoses;

namespace Braxholm.Game.Rigs;

// Blocks and slips. The player's held block keeps his head where it is, behind the gloves, because the hit
// detection itself absorbs punches while the block button is held. Every other move here takes the head
// out of the line of the punch it answers, which is the only way it can make that punch miss.
public static partial class BoxerClips
{
    /// <summary>The player's held block: gloves up in front of the face, chin down.</summary>
    public static BodyPose HeldBlock()
    {
        var p = Guard;
        p.TorsoTurn = new(12f, 6f, 0f);
        p.HeadTurn = new(6f, -14f, 0f);
        p.GloveL = new(-0.085f, 1.66f, 0.33f);
        p.GloveR = new(0.085f, 1.65f, 0.31f);
        p.ElbowL = new(-0.3f, -1f, 0f);
        p.ElbowR = new(0.3f, -1f, 0f);
        return p;
    }

    /// <summary>Slip: a dip and lean to the left that carries the head well off the centre line.</summary>
    public static BodyPose Slip()
    {
        var p = Guard;
        p.Pelvis = new(-0.14f, 0.76f, -0.17f);
        p.TorsoTurn = new(18f, 10f, 26f);
        p.HeadTurn = new(0f, -16f, -12f);
        p.GloveL = new(-0.38f, 1.30f, 0.14f);
        p.GloveR = new(-0.16f, 1.30f, 0.08f);
        p.ElbowL = new(-0.6f, -1f, 0f);
        p.ElbowR = new(0.3f, -1f, 0f);
        return p;
    }

    /// <summary>Duck: knees bent deep, trunk folded, gloves by the temples.</summary>
    public static BodyPose Duck()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.58f, -0.20f);
        p.TorsoTurn = new(32f, 6f, 0f);
        p.HeadTurn = new(-24f, -14f, 0f);
        p.GloveL = new(-0.14f, 1.20f, 0.40f);
        p.GloveR = new(0.14f, 1.18f, 0.36f);
        p.KneeL = new(-0.3f, 0f, 1f);
        p.KneeR = new(0.4f, 0f, 1f);
        return p;
    }

    /// <summary>Pull back: weight onto the back foot, trunk upright, gloves high.</summary>
    public static BodyPose PullBack()
    {
        var p = Guard;
        p.Pelvis = new(0.02f, 0.88f, -0.17f);
        p.TorsoTurn = new(-12f, 6f, 0f);
        p.HeadTurn = new(14f, -14f, 0f);
        p.GloveL = new(-0.09f, 1.56f, 0.16f);
        p.GloveR = new(0.09f, 1.55f, 0.12f);
        return p;
    }

    /// <summary>Elbows tight and gloves low in front of the chin, head drawn back: against uppercuts and overhands.</summary>
    public static BodyPose ShellLow()
    {
        var p = PullBack();
        p.Pelvis = new(0f, 0.84f, -0.18f);
        p.TorsoTurn = new(-6f, 6f, 0f);
        p.HeadTurn = new(18f, -14f, 0f);
        p.GloveL = new(-0.08f, 1.40f, 0.16f);
        p.GloveR = new(0.08f, 1.38f, 0.14f);
        p.ElbowL = new(-0.1f, -1f, 0.2f);
        p.ElbowR = new(0.1f, -1f, 0.2f);
        return p;
    }

    /// <summary>Slip outside a jab: to the right and back.</summary>
    public static BodyPose SlipRight()
    {
        var p = Guard;
        p.Pelvis = new(0.10f, 0.86f, -0.12f);
        p.TorsoTurn = new(4f, 4f, -22f);
        p.HeadTurn = new(6f, -14f, 10f);
        p.GloveL = new(0.02f, 1.42f, 0.24f);
        p.GloveR = new(0.30f, 1.38f, 0.12f);
        return p;
    }

    /// <summary>Into a defensive pose fast, hold it, and back to the guard.</summary>
    private static PoseKey[] DefenceKeys(in BodyPose pose, float reach, float hold, float end) =>
    [
        new(0f, Guard), new(reach, pose), new(hold, pose), new(end, Guard),
    ];

    private static PoseKey[] HeldKeys(in BodyPose pose) =>
    [
        new(0f, pose), new(0.4f, Shift(pose, new Vector3(0f, -0.015f, 0f))), new(0.8f, pose),
    ];
}
