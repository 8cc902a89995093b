namespace Braxholm.Game.Content;

/// <summary>
/// The shape of a boxer's body over the shared skeleton: how broad, how thick and how heavy each part is
/// drawn. Every factor is 1 for an ordinary middleweight. A build widens and thickens meshes only; the bones,
/// the gloves and the head's hit volume stay the same for everyone, so no build reaches further than another.
/// </summary>
public sealed record BodyBuild
{
    /// <summary>Width of the shoulders and the back across them.</summary>
    public float Shoulders { get; init; } = 1f;
    /// <summary>Depth of the chest and thickness of the trunk.</summary>
    public float Chest { get; init; } = 1f;
    /// <summary>Width of the waist and the hips.</summary>
    public float Waist { get; init; } = 1f;
    /// <summary>How far the belly stands out in front.</summary>
    public float Belly { get; init; } = 1f;
    public float Arms { get; init; } = 1f;
    public float Legs { get; init; } = 1f;
    public float Neck { get; init; } = 1f;
    /// <summary>Size of the skull, with the jaw and ears on it.</summary>
    public float Head { get; init; } = 1f;
    /// <summary>Width of the jaw and chin.</summary>
    public float Jaw { get; init; } = 1f;
    /// <summary>How high the boxer bounces on his feet while he waits in his guard; light men bounce more.</summary>
    public float Spring { get; init; } = 1f;
}

/// <summary>The builds of the roster: each one reads as its own silhouette from the ring camera.</summary>
public static class Builds
{
    public static readonly BodyBuild Middle = new();

    /// <summary>Big through the middle: a gut, thick neck and legs, a wide jaw; he plods rather than bounces.</summary>
    public static readonly BodyBuild Heavy = new()
    {
        Shoulders = 1.12f, Chest = 1.22f, Waist = 1.3f, Belly = 1.45f, Arms = 1.2f, Legs = 1.24f,
        Neck = 1.35f, Head = 1.04f, Jaw = 1.14f, Spring = 0.55f,
    };

    /// <summary>Long and rangy: narrow waist, slim limbs, a small head on a long frame; a light, springy bounce.</summary>
    public static readonly BodyBuild Tall = new()
    {
        Shoulders = 0.97f, Chest = 0.9f, Waist = 0.84f, Belly = 0.8f, Arms = 0.86f, Legs = 0.86f,
        Neck = 0.9f, Head = 0.95f, Jaw = 0.94f, Spring = 1.25f,
    };

    /// <summary>Short and stocky: wide shoulders over a tight waist, thick arms and neck.</summary>
    public static readonly BodyBuild Compact = new()
    {
        Shoulders = 1.16f, Chest = 1.14f, Waist = 1.02f, Belly = 0.95f, Arms = 1.22f, Legs = 1.14f,
        Neck = 1.22f, Head = 1f, Jaw = 1.08f, Spring = 1.1f,
    };

    /// <summary>A light man: narrow all over, quick on his feet.</summary>
    public static readonly BodyBuild Lean = new()
    {
        Shoulders = 0.93f, Chest = 0.9f, Waist = 0.9f, Belly = 0.85f, Arms = 0.9f, Legs = 0.92f,
        Neck = 0.92f, Head = 0.98f, Jaw = 0.96f, Spring = 1.35f,
    };

    /// <summary>Broad in the shoulders and chest over an ordinary waist: the build of a puncher.</summary>
    public static readonly BodyBuild Athletic = new()
    {
        Shoulders = 1.1f, Chest = 1.08f, Waist = 0.96f, Belly = 0.9f, Arms = 1.1f, Legs = 1.04f,
        Neck = 1.1f, Head = 1f, Jaw = 1.04f, Spring = 1f,
    };
}
