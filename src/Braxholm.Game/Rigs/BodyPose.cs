using System.Numerics;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// One key pose of a boxer, said the way a fight animator thinks of it: where the hips are and how the trunk
/// and head turn, where each glove and each ankle should be (in the boxer's root space), and which way the
/// elbows and knees point. <see cref="PoseSolver"/> turns it into bone rotations.
/// </summary>
public struct BodyPose
{
    public Vector3 Pelvis;
    /// <summary>Euler degrees; y turns the hips, x tips them forward.</summary>
    public Vector3 PelvisTurn;
    public Vector3 TorsoTurn;
    public Vector3 HeadTurn;
    public Vector3 GloveL;
    public Vector3 GloveR;
    /// <summary>Direction the elbow points (root space); it need not be exact.</summary>
    public Vector3 ElbowL;
    public Vector3 ElbowR;
    public Vector3 FootL;
    public Vector3 FootR;
    /// <summary>Euler degrees of each foot in root space (y turns the toes out).</summary>
    public Vector3 FootTurnL;
    public Vector3 FootTurnR;
    public Vector3 KneeL;
    public Vector3 KneeR;
    /// <summary>Local turn of each glove on its wrist (degrees); 0 keeps the glove in line with the forearm.</summary>
    public Vector3 WristL;
    public Vector3 WristR;

    public Vector3 Glove(Side side) => side == Side.Left ? GloveL : GloveR;

    /// <summary>The same pose with left and right swapped, as the mirror image.</summary>
    public readonly BodyPose Mirrored() => new()
    {
        Pelvis = Flip(Pelvis),
        PelvisTurn = FlipTurn(PelvisTurn),
        TorsoTurn = FlipTurn(TorsoTurn),
        HeadTurn = FlipTurn(HeadTurn),
        GloveL = Flip(GloveR),
        GloveR = Flip(GloveL),
        ElbowL = Flip(ElbowR),
        ElbowR = Flip(ElbowL),
        FootL = Flip(FootR),
        FootR = Flip(FootL),
        FootTurnL = FlipTurn(FootTurnR),
        FootTurnR = FlipTurn(FootTurnL),
        KneeL = Flip(KneeR),
        KneeR = Flip(KneeL),
        WristL = FlipTurn(WristR),
        WristR = FlipTurn(WristL),
    };

    /// <summary>
    /// The pose <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>; past 1 it goes on
    /// beyond <paramref name="b"/>, which exaggerates a move away from <paramref name="a"/>.
    /// </summary>
    public static BodyPose Blend(in BodyPose a, in BodyPose b, float t) => new()
    {
        Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
        PelvisTurn = Vector3.Lerp(a.PelvisTurn, b.PelvisTurn, t),
        TorsoTurn = Vector3.Lerp(a.TorsoTurn, b.TorsoTurn, t),
        HeadTurn = Vector3.Lerp(a.HeadTurn, b.HeadTurn, t),
        GloveL = Vector3.Lerp(a.GloveL, b.GloveL, t),
        GloveR = Vector3.Lerp(a.GloveR, b.GloveR, t),
        ElbowL = Vector3.Lerp(a.ElbowL, b.ElbowL, t),
        ElbowR = Vector3.Lerp(a.ElbowR, b.ElbowR, t),
        FootL = Vector3.Lerp(a.FootL, b.FootL, t),
        FootR = Vector3.Lerp(a.FootR, b.FootR, t),
        FootTurnL = Vector3.Lerp(a.FootTurnL, b.FootTurnL, t),
        FootTurnR = Vector3.Lerp(a.FootTurnR, b.FootTurnR, t),
        KneeL = Vector3.Lerp(a.KneeL, b.KneeL, t),
        KneeR = Vector3.Lerp(a.KneeR, b.KneeR, t),
        WristL = Vector3.Lerp(a.WristL, b.WristL, t),
        WristR = Vector3.Lerp(a.WristR, b.WristR, t),
    };

    private static Vector3 Flip(Vector3 v) => new(-v.X, v.Y, v.Z);
    private static Vector3 FlipTurn(Vector3 e) => new(e.X, -e.Y, -e.Z);
}
