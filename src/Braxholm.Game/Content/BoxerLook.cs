using Braxholm.Platform;

namespace Braxholm.Game.Content;

public enum HairStyle { Shaved, Crop, Ridge, Topknot, Curls, Flattop }

/// <summary>
/// How one boxer looks: colours of skin, hair, kit and gloves, his build and his height. The skeleton is the
/// same for every boxer (so one set of clips fits all); height scales the whole figure a little, the build
/// shapes the meshes over the bones.
/// </summary>
public sealed record BoxerLook
{
    public Rgba Skin { get; init; } = Rgba.FromBytes(205, 150, 112);
    public Rgba Hair { get; init; } = Rgba.FromBytes(40, 30, 24);
    public HairStyle HairStyle { get; init; } = HairStyle.Crop;
    public bool Beard { get; init; }
    public Rgba Trunks { get; init; } = Rgba.FromBytes(180, 30, 36);
    public Rgba Waistband { get; init; } = Rgba.FromBytes(240, 236, 226);
    /// <summary>The stripe down the outside of each trunk leg; the waistband's colour unless a boxer has his own.</summary>
    public Rgba? Stripe { get; init; }
    public Rgba Gloves { get; init; } = Rgba.FromBytes(200, 28, 32);
    public Rgba GloveCuff { get; init; } = Rgba.FromBytes(245, 245, 245);
    /// <summary>The hand wraps that show between forearm and glove cuff.</summary>
    public Rgba Wraps { get; init; } = Rgba.FromBytes(236, 234, 228);
    public Rgba Shoes { get; init; } = Rgba.FromBytes(30, 30, 34);
    public Rgba Laces { get; init; } = Rgba.FromBytes(232, 232, 228);

    /// <summary>Standing height in world units; kept near 1.85 so every boxer's punches reach the same distance.</summary>
    public float Height { get; init; } = BoxerSkeleton.StandardHeight;

    public BodyBuild Build { get; init; } = Builds.Middle;

    public Rgba StripeColour => Stripe ?? Waistband;
}
