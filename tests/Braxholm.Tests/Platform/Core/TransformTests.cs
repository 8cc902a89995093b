/*
 * Pins down the geometry the rest of the platform relies on: how local and world poses relate
 * through parents, how Euler angles map to rotations, how stepping towards a target ends, and what
 * box a shape fills. Most theories take rows of hand-worked numbers and compare them within a
 * small tolerance. The later tests run the world to see rigid bodies move, and ChildLookupTests
 * covers finding a child by its path. Angles are in degrees, and a turn of 90 about y takes +z to
 * +x.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class TransformTests
{
    private const float Close = 1e-4f;

    /// <summary>
    /// Compares by distance, not component by component, so the tolerance covers the error of the
    /// whole vector. Rotated values are rarely exact in floats.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = Close) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// A local point is scaled, then turned, then moved. In the fourth row (1, 0, 0) is scaled to
    /// (2, 0, 0), turned to (0, 0, -2) and moved to (10, 0, -2). The last row scales only z, so it
    /// would give x = 1 instead of 3 if the turn came before the scale.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> ParentedPoints => new()
    {
        // parent position, parent euler angles, parent scale, child local position, child world position
        { V(10, 0, 0), V(0, 0, 0), V(1, 1, 1), V(1, 2, 3), V(11, 2, 3) },
        { V(10, 0, 0), V(0, 0, 0), V(2, 2, 2), V(1, 2, 3), V(12, 4, 6) },
        { V(10, 0, 0), V(0, 90, 0), V(1, 1, 1), V(1, 0, 0), V(10, 0, -1) },
        { V(10, 0, 0), V(0, 90, 0), V(2, 2, 2), V(1, 0, 0), V(10, 0, -2) },
        { V(0, 0, 0), V(90, 0, 0), V(1, 1, 1), V(0, 0, 1), V(0, -1, 0) },
        { V(0, 0, 0), V(0, 0, 90), V(1, 1, 1), V(1, 0, 0), V(0, 1, 0) },
        { V(0, 5, 0), V(0, 90, 0), V(1, 1, 3), V(0, 0, 1), V(3, 5, 0) },
    };

    [Theory]
    [MemberData(nameof(ParentedPoints))]
    public void A_child_is_placed_through_its_parents_scale_rotation_and_position(
        Vector3 parentPosition, Vector3 parentAngles, Vector3 parentScale, Vector3 local, Vector3 world)
    {
        var w = TestWorlds.WithEmptyScene();
        var parent = w.CreateObject("Parent");
        parent.Position = parentPosition;
        parent.EulerAngles = parentAngles;
        parent.LocalScale = parentScale;
        var child = w.CreateObject("Child", parent);
        child.LocalPosition = local;

        Near(world, child.Position);
        Near(world, parent.TransformPoint(local));
        Near(local, parent.InverseTransformPoint(world));

        // Writing a world position must be turned back into a local one, so both are checked after
        // it.
        child.Position = world + Vector3.UnitY;
        Near(world + Vector3.UnitY, child.Position);
        Near(parent.InverseTransformPoint(world + Vector3.UnitY), child.LocalPosition);

        // moving the parent afterwards carries the child along
        parent.Position += V(0, 0, 7);
        Near(world + V(0, 1, 7), child.Position);
    }

    [Fact]
    public void A_grandchild_composes_every_level_and_a_kept_world_pose_survives_reparenting()
    {
        var w = TestWorlds.WithEmptyScene();
        var top = w.CreateObject("Top");
        top.EulerAngles = V(0, 90, 0);
        top.LocalScale = V(2, 2, 2);
        var middle = w.CreateObject("Middle", top);
        middle.LocalPosition = V(0, 0, 1);
        middle.LocalEulerAngles = V(0, -90, 0);
        var leaf = w.CreateObject("Leaf", middle);
        leaf.LocalPosition = V(1, 0, 0);

        // Top doubles (0, 0, 1) to (0, 0, 2), and its turn of 90 takes that to (2, 0, 0).
        Near(V(2, 0, 0), middle.Position);
        // Middle's turn of -90 cancels Top's, so Leaf's offset keeps pointing along x in the world
        // but is still doubled: 2 + 2 * 1 = 4.
        Near(V(4, 0, 0), leaf.Position);
        Assert.True(Rotations.Angle(Quaternion.Identity, leaf.Rotation) < 0.01f);

        leaf.SetParent(null, keepWorldPose: true);
        Near(V(4, 0, 0), leaf.Position);
        // Without a parent the local frame is the world, so the local position must have been
        // rewritten from (1, 0, 0) to (4, 0, 0).
        Near(V(4, 0, 0), leaf.LocalPosition);

        var child = w.CreateObject("Child", top);
        child.Rotation = Rotations.Euler(0, 45, 0);
        // A world yaw of 45 under a parent at 90 needs a local yaw of -45, which reads back as
        // 315.
        Near(V(0, 315, 0), child.LocalEulerAngles, 1e-3f);
        Near(V(0, 45, 0), child.EulerAngles, 1e-3f);
    }

    /// <summary>
    /// Rows five and six look straight up and down, where the usual up axis gives no sideways
    /// direction. The last two have a turned parent, so the world rotation must be converted to a
    /// local one.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> LookTargets => new()
    {
        // own position, target, parent euler angles
        { V(0, 0, 0), V(0, 0, 5), V(0, 0, 0) },
        { V(0, 0, 0), V(3, 0, 0), V(0, 0, 0) },
        { V(1, 1, 1), V(1, 1, -4), V(0, 0, 0) },
        { V(0, 0, 0), V(2, 3, -1), V(0, 0, 0) },
        { V(0, 0, 0), V(0, 5, 0), V(0, 0, 0) },
        { V(0, 0, 0), V(0, -5, 0), V(0, 0, 0) },
        { V(1, 2, 3), V(-4, 2, 9), V(0, 90, 0) },
        { V(1, 2, 3), V(5, -1, 0), V(30, 0, 45) },
    };

    [Theory]
    [MemberData(nameof(LookTargets))]
    public void LookAt_points_forward_at_the_target_and_keeps_the_object_upright(Vector3 position, Vector3 target, Vector3 parentAngles)
    {
        var w = TestWorlds.WithEmptyScene();
        var parent = w.CreateObject("Parent");
        parent.EulerAngles = parentAngles;
        var looker = w.CreateObject("Looker", parent);
        looker.Position = position;

        looker.LookAt(target);

        Near(Vector3.Normalize(target - position), looker.Forward);
        var direction = Vector3.Normalize(target - position);
        // For a target nearly overhead or underfoot no heading is more upright than another, so
        // only Forward is checked there.
        if (MathF.Abs(direction.Y) < 0.99f)
        {
            Assert.Equal(0f, looker.Right.Y, 1e-4f); // no roll
            Assert.True(looker.Up.Y > 0f);
        }
        // Looking at its own position gives no direction, and the rotation must then stay as it
        // was.
        var before = looker.Rotation;
        looker.LookAt(looker.Position);
        Assert.Equal(before, looker.Rotation);
    }

    /// <summary>
    /// Angles read back lie between 0 and 360, so -30 comes back as 330 and 720 as 0. At a pitch of
    /// 90 or -90, y and z turn about the same line and cannot be told apart; the read-back then
    /// puts all of it in y, so (-90, 0, 45) returns as (270, 45, 0).
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerAngles => new()
    {
        { V(0, 0, 0), V(0, 0, 0) },
        { V(30, 0, 0), V(30, 0, 0) },
        { V(0, 45, 0), V(0, 45, 0) },
        { V(0, 0, 60), V(0, 0, 60) },
        { V(10, 20, 30), V(10, 20, 30) },
        { V(-30, 200, -45), V(330, 200, 315) },
        { V(80, 350, 10), V(80, 350, 10) },
        { V(0, 720, 0), V(0, 0, 0) },
        { V(0, -0.001f, 0), V(0, 359.999f, 0) },
        { V(90, 30, 0), V(90, 30, 0) },
        { V(-90, 0, 45), V(270, 45, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerAngles))]
    public void Euler_angles_come_back_as_they_went_in_within_0_to_360(Vector3 given, Vector3 readBack)
    {
        var q = Rotations.Euler(given);
        Near(readBack, Rotations.ToEuler(q), 2e-3f);
        // Checks the rotation as well as the numbers, since different angles can describe the same
        // turn.
        Assert.True(Rotations.Angle(q, Rotations.Euler(Rotations.ToEuler(q))) < 0.02f);
    }

    /// <summary>
    /// These angles need not come back as given: (100, 30, 0) is the same turn as (80, 210, 180).
    /// So the rotations are compared, and of the angles only the range of X.
    /// </summary>
    [Theory]
    [InlineData(100f, 30f, 0f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(135f, 270f, 200f)]
    public void Any_rotation_survives_the_trip_through_euler_angles(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var angles = Rotations.ToEuler(q);
        Assert.True(Rotations.Angle(q, Rotations.Euler(angles)) < 0.05f, $"{angles}");
        Assert.InRange(angles.X, 0f, 360f);
    }

    /// <summary>
    /// In the first row the turn about x takes +y to +z, and the turn about y then takes +z to +x.
    /// With y first, +y would stay put and end at +z, so the rows tell the orders apart.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> TurnOrder => new()
    {
        // Euler angles, the axis looked at, where it ends up: the turn about z comes first, then x, then y
        { V(90, 90, 0), V(0, 1, 0), V(1, 0, 0) },
        { V(90, 90, 0), V(0, 0, 1), V(0, -1, 0) },
        { V(0, 90, 90), V(0, 1, 0), V(0, 0, 1) },
        { V(90, 0, 90), V(1, 0, 0), V(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(TurnOrder))]
    public void Euler_angles_turn_about_z_then_x_then_y(Vector3 angles, Vector3 axis, Vector3 turned)
    {
        Near(turned, Vector3.Transform(axis, Rotations.Euler(angles)));
    }

    /// <summary>
    /// The second row covers a distance of 5, so a step of 2.5 goes halfway, to (1.5, 2, 0). A step
    /// longer than the way stops on the target, and equal points must give the point back although
    /// there is no direction to move in.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Moves => new()
    {
        { V(0, 0, 0), V(10, 0, 0), 3f, V(3, 0, 0) },
        { V(0, 0, 0), V(3, 4, 0), 2.5f, V(1.5f, 2, 0) },
        { V(0, 0, 0), V(10, 0, 0), 20f, V(10, 0, 0) },
        { V(1, 1, 1), V(1, 1, 1), 1f, V(1, 1, 1) },
        { V(0, 0, 0), V(10, 0, 0), 0f, V(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveTowards_steps_in_a_straight_line_and_stops_on_the_target(Vector3 from, Vector3 to, float step, Vector3 expected)
    {
        Near(expected, Vectors.MoveTowards(from, to, step));
    }

    /// <summary>
    /// The step is a positive size in both directions: from -1 towards -4 by 1 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(0f, 2f, 5f, 2f)]
    [InlineData(-1f, -4f, 1f, -2f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_on_a_number(float from, float to, float step, float expected)
    {
        Assert.Equal(expected, Vectors.MoveTowards(from, to, step), 1e-5f);
    }

    /// <summary>
    /// Turned is the angle really covered, the smaller of the step and the whole way: 90 with a
    /// step of 200 stops at 90. The last row turns the negative way and must not go round by 190.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 30f)]
    [InlineData(90f, 90f, 90f)]
    [InlineData(90f, 200f, 90f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(-170f, 10f, 10f)]
    public void RotateTowards_turns_by_at_most_the_step_the_short_way(float targetYaw, float step, float turned)
    {
        var from = Quaternion.Identity;
        var to = Rotations.Euler(0, targetYaw, 0);

        var result = Rotations.RotateTowards(from, to, step);

        Assert.Equal(turned, Rotations.Angle(from, result), 0.05f);
        Assert.Equal(MathF.Abs(targetYaw) - turned, Rotations.Angle(result, to), 0.05f);
        // Rotations.Angle has no sign, so the two checks above do not name the side turned to.
        // This one compares with a yaw that carries the target's sign.
        Assert.True(Rotations.Angle(Rotations.Euler(0, MathF.CopySign(turned, targetYaw), 0), result) < 0.05f);
    }

    /// <summary>
    /// The box is aligned to the world axes, so turning a shape changes its size: a unit box at 45
    /// degrees is √2 wide. At scale 1 a capsule is 2 tall and 1 thick, and a plane has no height at
    /// all.
    /// </summary>
    public static TheoryData<Shape, Vector3, Vector3, Vector3, Vector3, Vector3> ShapeBounds => new()
    {
        // shape, position, euler angles, scale, bounds centre, bounds size
        { Shape.Box, V(1, 2, 3), V(0, 0, 0), V(2, 4, 6), V(1, 2, 3), V(2, 4, 6) },
        { Shape.Box, V(0, 0, 0), V(0, 90, 0), V(2, 1, 4), V(0, 0, 0), V(4, 1, 2) },
        { Shape.Box, V(0, 0, 0), V(0, 45, 0), V(1, 1, 1), V(0, 0, 0), V(MathF.Sqrt(2), 1, MathF.Sqrt(2)) },
        { Shape.Sphere, V(0, 1, 0), V(0, 0, 0), V(3, 3, 3), V(0, 1, 0), V(3, 3, 3) },
        { Shape.Capsule, V(0, 0, 0), V(0, 0, 0), V(1, 1, 1), V(0, 0, 0), V(1, 2, 1) },
        { Shape.Capsule, V(0, 0, 0), V(0, 0, 90), V(1, 1, 1), V(0, 0, 0), V(2, 1, 1) },
        { Shape.Plane, V(0, -1, 0), V(0, 0, 0), V(10, 1, 10), V(0, -1, 0), V(10, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(ShapeBounds))]
    public void A_shape_reports_the_world_box_around_it(Shape shape, Vector3 position, Vector3 angles, Vector3 scale, Vector3 centre, Vector3 size)
    {
        var w = TestWorlds.WithEmptyScene();
        var obj = w.CreateObject("Shape");
        obj.Position = position;
        obj.EulerAngles = angles;
        obj.LocalScale = scale;
        var renderer = obj.Add(new ShapeRenderer { Shape = shape });

        Near(centre, renderer.Bounds.Center);
        Near(size, renderer.Bounds.Size);
    }

    [Fact]
    public void A_shape_under_a_scaled_parent_is_scaled_too_and_is_drawn_only_while_it_runs()
    {
        var w = TestWorlds.WithEmptyScene();
        var parent = w.CreateObject("Parent");
        parent.Position = V(5, 0, 0);
        parent.LocalScale = V(2, 2, 2);
        var obj = w.CreateObject("Shape", parent);
        obj.LocalPosition = V(1, 0, 0);
        var renderer = obj.Add<ShapeRenderer>();

        // The parent at x = 5 doubles the local offset of 1, which puts the centre at 7.
        Near(V(7, 0, 0), renderer.Bounds.Center);
        Near(V(2, 2, 2), renderer.Bounds.Size);
        Assert.Contains(renderer, w.Renderers.Shapes);
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, w.Renderers.Shapes);
        // The parent is switched on again first, so that the next check rests on Enabled alone. No
        // step is needed for the list to follow either switch.
        parent.SetActive(true);
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, w.Renderers.Shapes);
    }

    /// <summary>
    /// Velocity after the impulse is impulse / mass, so (4, 0, -2) on a mass of 2 gives (2, 0, -1).
    /// A mass of 0 must leave the body at rest instead of dividing by zero, and a kinematic body
    /// takes no impulse.
    /// </summary>
    public static TheoryData<float, bool, Vector3, Vector3> Impulses => new()
    {
        // mass, kinematic, impulse, velocity after it
        { 1f, false, V(3, 0, 0), V(3, 0, 0) },
        { 2f, false, V(4, 0, -2), V(2, 0, -1) },
        { 0.5f, false, V(0, 1, 0), V(0, 2, 0) },
        { 0f, false, V(3, 0, 0), V(0, 0, 0) },
        { 1f, true, V(3, 0, 0), V(0, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Impulses))]
    public void An_impulse_changes_velocity_by_impulse_over_mass_and_the_body_then_moves(float mass, bool kinematic, Vector3 impulse, Vector3 velocity)
    {
        var w = TestWorlds.WithEmptyScene();
        var obj = w.CreateObject("Bag");
        obj.Position = V(0, 1, 0);
        var body = obj.Add(new RigidBody { Mass = mass, IsKinematic = kinematic });

        body.AddImpulse(impulse);
        Near(velocity, body.Velocity);
        w.Step(60);

        // Sixty steps are one second, so the distance moved equals the velocity. The starting
        // height of 1 is kept, so nothing pulls the body down.
        Near(V(0, 1, 0) + velocity, obj.Position, 1e-3f);
    }

    [Fact]
    public void A_body_stands_still_while_its_object_is_inactive_or_time_is_stopped()
    {
        var w = TestWorlds.WithEmptyScene();
        var obj = w.CreateObject("Bag");
        var body = obj.Add<RigidBody>();
        body.AddImpulse(V(6, 0, 0));

        obj.SetActive(false);
        w.Step(30);
        Near(V(0, 0, 0), obj.Position);

        obj.SetActive(true);
        w.Clock.TimeScale = 0f;
        w.Step(30);
        Near(V(0, 0, 0), obj.Position);

        // The velocity must have outlived both pauses: half a second at 6 gives 3, with nothing
        // made up for the time spent still.
        w.Clock.TimeScale = 1f;
        w.Step(30);
        Near(V(3, 0, 0), obj.Position, 1e-3f);
    }
}

/// <summary>
/// Find takes one name per level and looks only at direct children, so "Glove" and "Arm/Lace" find
/// nothing although both objects exist further down. A trailing slash asks for a child with an
/// empty name, which is not there either.
/// </summary>
public class ChildLookupTests
{
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Glove", "Glove")]
    [InlineData("Arm/Glove/Lace", "Lace")]
    [InlineData("Head", "Head")]
    [InlineData("Arm/Lace", null)]
    [InlineData("Glove", null)]
    [InlineData("Arm/", null)]
    [InlineData("", null)]
    public void Find_follows_a_path_of_child_names(string path, string? found)
    {
        var world = TestWorlds.WithEmptyScene();
        var boxer = world.CreateObject("Boxer");
        var arm = world.CreateObject("Arm", boxer);
        world.CreateObject("Lace", world.CreateObject("Glove", arm));
        world.CreateObject("Head", boxer);

        // A missing child gives null here, so hits and misses share one comparison.
        Assert.Equal(found, boxer.Find(path)?.Name);
    }
}
