using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The pool of the ring's spotlight on the canvas: stacked warm, see-through discs, brightest in the middle
/// where the boxers meet and softening towards the ropes.
/// </summary>
public static class SpotlightPool
{
    private static readonly Rgba Warm = Rgba.FromBytes(255, 246, 222);

    /// <summary>Radius and strength of each disc, widest first; where they overlap the light adds up.</summary>
    private static readonly (float Radius, float Alpha)[] Rings = [(2.75f, 0.05f), (2.1f, 0.06f), (1.45f, 0.07f), (0.9f, 0.06f)];

    public static void Lay(SceneObject ring)
    {
        var pool = Props.Group(ring.Scene, "SpotlightPool", ring);
        for (int i = 0; i < Rings.Length; i++)
        {
            var (radius, alpha) = Rings[i];
            Props.Fixed(pool, "Pool" + i, Shape.Cylinder, new Vector3(0f, 0.006f + 0.0004f * i, 0f),
                new Vector3(radius * 2f, 0.0005f, radius * 2f), Warm.WithAlpha(alpha), unlit: true);
        }
    }
}
