using System.Numerics;

namespace Braxholm.Game.Content;

/// <summary>
/// Measurements of the one skeleton every boxer shares, in the units of a boxer of standard height whose
/// feet stand on y = 0 and who faces +z. Clips are keyed for these lengths, so a punch thrown by any boxer
/// reaches an opponent standing <see cref="FightDistance"/> away.
/// </summary>
public static class BoxerSkeleton
{
    public const float StandardHeight = 1.85f;

    /// <summary>Root to root, from the player's boxer to its attack point where the opponent stands.</summary>
    public const float FightDistance = 1.1f;

    public static readonly Vector3 PelvisRest = new(0f, 0.97f, 0f);
    public static readonly Vector3 TorsoOffset = new(0f, 0.10f, 0f);
    public static readonly Vector3 NeckOffset = new(0f, 0.50f, 0f);
    public static readonly Vector3 HeadCentre = new(0f, 0.15f, 0.03f);
    public const float HeadRadius = 0.125f;

    /// <summary>Left shoulder; the right one mirrors it in x.</summary>
    public static readonly Vector3 ShoulderOffsetL = new(-0.20f, 0.42f, 0f);
    public const float UpperArmLength = 0.32f;
    public const float ForearmLength = 0.30f;
    /// <summary>From the wrist (the glove bone) to the middle of the glove, along the forearm.</summary>
    public const float GloveReach = 0.08f;

    public static readonly Vector3 HipOffsetL = new(-0.11f, -0.05f, 0f);
    public const float ThighLength = 0.44f;
    public const float ShinLength = 0.42f;
    /// <summary>From the ankle (the foot bone) down to the sole.</summary>
    public const float AnkleHeight = 0.06f;

    /// <summary>Trigger radii: a little larger than the meshes, so a punch that visibly lands also counts.</summary>
    public const float HeadVolumeRadius = 0.14f;
    public const float GloveVolumeRadius = 0.11f;

    public static Vector3 ShoulderOffset(Side side) => Mirror(ShoulderOffsetL, side);
    public static Vector3 HipOffset(Side side) => Mirror(HipOffsetL, side);

    public static Vector3 Mirror(Vector3 left, Side side) => side == Side.Left ? left : new Vector3(-left.X, left.Y, left.Z);
}

public enum Side { Left, Right }
