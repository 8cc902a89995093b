/*
 * Checks the geometry under the trigger system in two stages. The table feeds pairs of ready-made
 * world shapes to `ShapeOverlap.Test`, in both orders, with distances just inside and just outside
 * contact. The last test covers the step before that, in which a `TriggerVolume` turns its local
 * size and centre into a world shape using its object's transform.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Tests.Platform.Animation;

namespace Braxholm.Tests.Platform.Triggers;

public class ShapeOverlapTests
{
    private static WorldShape Sphere(float x, float y, float z, float radius) => WorldShape.Sphere(new Vector3(x, y, z), radius);

    /// <summary>
    /// Takes half extents, whereas `TriggerVolume.Size` is the full edge length.
    /// </summary>
    private static WorldShape Box(float x, float y, float z, Vector3 half, Vector3 eulerDegrees = default) =>
        WorldShape.Box(new Vector3(x, y, z), Rotations.Euler(eulerDegrees), half);

    private static readonly Vector3 Unit = Vector3.One;
    private static readonly Vector3 StickAlongX = new(2f, 0.1f, 0.1f);
    private static readonly Vector3 StickAlongZ = new(0.1f, 0.1f, 2f);

    /// <summary>
    /// Touching counts as overlap. Several rows defeat a simpler test: the sphere at 1.3 on each
    /// axis is within 0.5 of the box on every axis taken alone, but its distance to the corner is
    /// 0.3 × √3 ≈ 0.52. A unit box turned 45° reaches √2 ≈ 1.414 along x, so the box at 2.3 comes
    /// down to 0.886 and hits, while the one at 2.5 stops at 1.086. Each crossed stick reaches
    /// about 0.141 towards the other, so they part beyond 0.283.
    /// </summary>
    public static TheoryData<string, WorldShape, WorldShape, bool> Cases => new()
    {
        { "spheres apart", Sphere(0, 0, 0, 1), Sphere(2.5f, 0, 0, 1), false },
        { "spheres overlapping", Sphere(0, 0, 0, 1), Sphere(1.5f, 0, 0, 1), true },
        { "spheres touching", Sphere(0, 0, 0, 1), Sphere(0, 2, 0, 1), true },
        { "sphere into a box face", Sphere(1.4f, 0, 0, 0.5f), Box(0, 0, 0, Unit), true },
        { "sphere short of a box face", Sphere(1.6f, 0, 0, 0.5f), Box(0, 0, 0, Unit), false },
        { "sphere inside a box", Sphere(0.2f, 0.1f, 0, 0.1f), Box(0, 0, 0, Unit), true },
        { "sphere near a corner but clear of it", Sphere(1.3f, 1.3f, 1.3f, 0.5f), Box(0, 0, 0, Unit), false },
        { "sphere on a corner", Sphere(1.25f, 1.25f, 1.25f, 0.5f), Box(0, 0, 0, Unit), true },
        { "box first, sphere second", Box(0, 0, 0, Unit), Sphere(1.4f, 0, 0, 0.5f), true },
        { "sphere reached by a turned box's corner", Sphere(1.6f, 0, 0, 0.25f), Box(0, 0, 0, Unit, new Vector3(0, 0, 45)), true },
        { "sphere clear of a turned box's face", Sphere(1.2f, 1.2f, 0, 0.3f), Box(0, 0, 0, Unit, new Vector3(0, 0, 45)), false },
        { "boxes overlapping", Box(0, 0, 0, Unit), Box(1.9f, 0, 0, Unit), true },
        { "boxes apart", Box(0, 0, 0, Unit), Box(2.1f, 0, 0, Unit), false },
        { "box reached by a turned box's edge", Box(0, 0, 0, Unit), Box(2.3f, 0, 0, Unit, new Vector3(0, 45, 0)), true },
        { "box clear of a turned box's edge", Box(0, 0, 0, Unit), Box(2.5f, 0, 0, Unit, new Vector3(0, 45, 0)), false },
        // Two crossed sticks turned about their lengths: only the axis across both lengths can part them.
        { "crossed sticks touching", Box(0, 0, 0, StickAlongX, new Vector3(45, 0, 0)), Box(0, 0.25f, 0, StickAlongZ, new Vector3(0, 0, 45)), true },
        { "crossed sticks apart", Box(0, 0, 0, StickAlongX, new Vector3(45, 0, 0)), Box(0, 0.3f, 0, StickAlongZ, new Vector3(0, 0, 45)), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlap_is_found_exactly_when_the_shapes_share_a_point(string what, WorldShape a, WorldShape b, bool overlap)
    {
        _ = what; // names the case in the test list
        Assert.Equal(overlap, ShapeOverlap.Test(a, b));
        // Swapping the arguments catches an answer that depends on which shape comes first, which
        // matters most for the sphere and box pairs.
        Assert.Equal(overlap, ShapeOverlap.Test(b, a));
    }

    /// <summary>
    /// The centre is scaled first, then turned, then moved: (0, 0, 1) becomes (0, 0, 2), then (2,
    /// 0, 0), and the parent's x of 1 makes 3. Turning before scaling would give 2, because the x
    /// scale is 1. The unequal scale is there to expose such a mix-up.
    /// </summary>
    [Fact]
    public void A_volume_takes_its_place_turn_and_scale_from_its_object()
    {
        var world = new RigWorld();
        var parent = world.Object("Parent", position: new Vector3(1f, 0f, 0f));
        parent.LocalScale = new Vector3(1f, 3f, 2f);
        parent.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        var sphere = parent.Add(new TriggerVolume { Radius = 0.5f, Center = new Vector3(0f, 0f, 1f) });
        var box = parent.Add(new TriggerVolume { Kind = TriggerShape.Box, Size = new Vector3(2f, 2f, 2f) });

        var s = sphere.ShapeInWorld();
        var b = box.ShapeInWorld();

        Assert.Equal(1.5f, s.Radius, 5); // the largest axis of the scale
        Assert.Equal(3f, s.Center.X, 4);  // one local unit forward, doubled, turned to +x
        Assert.Equal(0f, s.Center.Z, 4);
        // Half of Size 2 is 1 on each axis, times the scale. The extents stay in the box's own
        // axes; the turn shows only in `AxisZ`.
        Assert.Equal(new Vector3(1f, 3f, 2f), b.HalfExtents);
        Assert.Equal(1f, Vector3.Dot(b.AxisZ, Vector3.UnitX), 4);
    }
}
