using System.Numerics;

namespace Braxholm.Game;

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

    private static Vector3 Flip(Vector3 v) => new(-v.X, v.Y, v.Z);
    private static Vector3 FlipTurn(Vector3 e) => new(e.X, -e.Y, -e.Z);
}
