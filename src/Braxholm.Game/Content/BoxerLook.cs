using Braxholm.Platform;

namespace Braxholm.Game;

public enum HairStyle { Shaved, Crop, Ridge, Topknot }

/// <summary>
/// How one boxer looks: colours of skin, kit and gloves, and his build. The skeleton is the same for every
/// boxer (so one set of clips fits all); height scales the whole figure a little, shoulders and bulk widen
/// the meshes only.
/// </summary>
public sealed record BoxerLook
{
    public Rgba Skin { get; init; } = Rgba.FromBytes(205, 150, 112);
    public Rgba Hair { get; init; } = Rgba.FromBytes(40, 30, 24);
    public HairStyle HairStyle { get; init; } = HairStyle.Crop;
    public bool Beard { get; init; }
    public Rgba Trunks { get; init; } = Rgba.FromBytes(180, 30, 36);
    public Rgba Waistband { get; init; } = Rgba.FromBytes(240, 236, 226);
    public Rgba Gloves { get; init; } = Rgba.FromBytes(200, 28, 32);
    public Rgba GloveCuff { get; init; } = Rgba.FromBytes(245, 245, 245);
    public Rgba Shoes { get; init; } = Rgba.FromBytes(30, 30, 34);

    /// <summary>Standing height in world units; kept near 1.85 so every boxer's punches reach the same distance.</summary>
    public float Height { get; init; } = BoxerSkeleton.StandardHeight;

    /// <summary>1 is an ordinary middleweight; 1.15 broad, 0.9 narrow.</summary>
    public float ShoulderWidth { get; init; } = 1f;

    /// <summary>Thickness of limbs and trunk: 1 ordinary, up to about 1.25 for a heavyweight.</summary>
    public float Bulk { get; init; } = 1f;
}
