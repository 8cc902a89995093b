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
    private static readonly Rgba Dusk = Rgba.FromBytes(20, 16, 30);

    /// <summary>Radius and strength of each disc, widest first; where they overlap the light adds up.</summary>
    private static readonly (float Radius, float Alpha)[] Rings = [(2.7f, 0.09f), (2.2f, 0.09f), (1.7f, 0.09f), (1.2f, 0.08f), (0.7f, 0.07f)];

    public static void Lay(SceneObject ring)
    {
        var pool = Props.Group(ring.Scene, "SpotlightPool", ring);
        // The canvas dims towards the ropes first, so the light in the middle has something to stand out from.
        Props.Fixed(pool, "Dusk", Shape.Cylinder, new Vector3(0f, 0.0052f, 0f), new Vector3(RingBuilder.Half * 2f + 0.4f, 0.0005f, RingBuilder.Half * 2f + 0.4f),
            Dusk.WithAlpha(0.22f), unlit: true);
        for (int i = 0; i < Rings.Length; i++)
        {
            var (radius, alpha) = Rings[i];
            Props.Fixed(pool, "Pool" + i, Shape.Cylinder, new Vector3(0f, 0.006f + 0.0004f * i, 0f),
                new Vector3(radius * 2f, 0.0005f, radius * 2f), Warm.WithAlpha(alpha), unlit: true);
        }
    }
}
