/*
 * Checks what the different kinds of tween do to an object: moves, scales, rotations, shakes,
 * punches, fades and tints. Each test builds its own TweenWorld, starts tweens through its engine,
 * advances whole frames with Step and then reads the object's transform or colours. A step is 1/60
 * s, so a tween of 0.5 s lands in step 30, and the step counts in the tests follow from that. Many
 * landing values are compared exactly, so coming near the target is not enough; tolerances are
 * used where a parent, a rotation or a running sum brings in float rounding.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

public class TweenKindsTests
{
    [Fact]
    public void Single_axis_moves_on_one_object_share_it()
    {
        var w = new TweenWorld();
        var spark = w.Create();
        spark.LocalPosition = new Vector3(0f, 0f, 7f);
        // The y tween lands at step 30 and must hold 0.48 while x runs on to step 60. If a
        // single-axis move wrote the whole vector, the two would undo each other, and the
        // untouched z of 7 would be at risk as well.
        w.Tweens.MoveLocal(spark, Axes.X, -1.18f, 1f);
        w.Tweens.MoveLocal(spark, Axes.Y, 0.48f, 0.5f);
        w.Step(60);
        Assert.Equal(new Vector3(-1.18f, 0.48f, 7f), spark.LocalPosition);
    }

    [Fact]
    public void A_world_move_lands_on_the_world_point_under_a_moved_and_scaled_parent()
    {
        var w = new TweenWorld();
        var parent = w.Create("Parent");
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var obj = w.Create("Child", parent);
        // The target is a world point, so the child can only land on it if the parent's shift, its
        // scale of 2 and its quarter turn about y are all taken out again. That round trip costs
        // some float accuracy, hence the tolerance.
        w.Tweens.Move(obj, new Vector3(1f, 2f, 3f), 0.2f);
        w.Step(12);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), obj.Position) < 1e-4f, obj.Position.ToString());
    }

    [Fact]
    public void Move_from_waits_at_the_from_value_through_its_delay_and_returns_exactly()
    {
        var w = new TweenWorld();
        var image = w.Create();
        image.LocalPosition = new Vector3(12f, 34f, 0f);
        // The call itself writes x = 700, before any step, and the x of 12 that the object had
        // becomes the end value. The delay takes 12 steps and the move 18, so the checks below
        // fall on the end of the delay, on step 21 halfway through the move, and on the landing in
        // step 30.
        w.Tweens.MoveLocalFrom(image, Axes.X, 700f, 0.3f).Delay(0.2f);
        Assert.Equal(new Vector3(700f, 34f, 0f), image.LocalPosition);
        w.Step(12);
        Assert.Equal(700f, image.LocalPosition.X);
        w.Step(9);
        Assert.InRange(image.LocalPosition.X, 12.01f, 699.99f);
        w.Step(9);
        Assert.Equal(new Vector3(12f, 34f, 0f), image.LocalPosition);
    }

    [Fact]
    public void Move_by_goes_along_the_objects_own_axes()
    {
        var w = new TweenWorld();
        var pointer = w.Create();
        pointer.LocalPosition = new Vector3(314f, -167f, 0f);
        pointer.LocalEulerAngles = new Vector3(0f, 0f, 90f); // its own y axis points along -x
        // With the 90 degree turn, 200 along the pointer's own y is 200 along -x. A play takes 120
        // steps, so after 60 of them x is 314 - 100 = 214.
        w.Tweens.MoveBy(pointer, new Vector3(0f, 200f, 0f), 2f).Loop(LoopType.Loop);
        w.Step(60);
        Assert.True(Vector3.Distance(new Vector3(214f, -167f, 0f), pointer.LocalPosition) < 1e-3f, pointer.LocalPosition.ToString());
        w.Step(61); // one step into the second play: back near the start, not walking on
        Assert.True(Vector3.Distance(new Vector3(314f - 200f / 120f, -167f, 0f), pointer.LocalPosition) < 1e-3f, pointer.LocalPosition.ToString());
    }

    [Fact]
    public void Scale_of_x_and_y_leaves_z_alone_and_scale_from_grows_back()
    {
        var w = new TweenWorld();
        var word = w.Create("Word");
        word.LocalScale = Vector3.Zero;
        // Starting from zero makes z telling: x and y pass 1 at step 45 and reach 2 at step 90,
        // while z has to stay 0.
        w.Tweens.Scale(word, Axes.XY, 2f, 1.5f);
        var badge = w.Create("Badge");
        // The zero is written at once and the scale the badge had, One, is where it ends. 0.65 s
        // is 39 steps, so the last check also shows that the badge holds its scale after landing.
        w.Tweens.ScaleFrom(badge, Vector3.Zero, 0.65f).Ease(Ease.OutBounce);
        Assert.Equal(Vector3.Zero, badge.LocalScale);

        w.Step(45);
        Assert.Equal(new Vector3(1f, 1f, 0f), word.LocalScale, new VectorClose());
        w.Step(45);
        Assert.Equal(new Vector3(2f, 2f, 0f), word.LocalScale);
        Assert.Equal(Vector3.One, badge.LocalScale);
    }

    [Fact]
    public void A_scale_queued_behind_another_starts_from_where_the_first_left_it()
    {
        var w = new TweenWorld();
        var popup = w.Create();
        popup.LocalScale = Vector3.Zero;
        w.Tweens.Scale(popup, new Vector3(2f), 0.25f).Ease(Ease.OutBack);
        // Made while the scale is still 0, so it has to read its start value when its delay ends,
        // not here. In step 15 the first tween lands and this delay runs out, and the scale must
        // come out of that step as 2.
        w.Tweens.Scale(popup, Vector3.Zero, 0.25f).Delay(0.25f).Ease(Ease.InBack);
        w.Step(15);
        Assert.Equal(new Vector3(2f), popup.LocalScale);
        w.Step(1);
        Assert.True(popup.LocalScale.X > 1.9f, popup.LocalScale.ToString()); // no jump back to 0 at the hand-over
        w.Step(14);
        Assert.Equal(Vector3.Zero, popup.LocalScale);
    }

    [Fact]
    public void Rotating_to_an_angle_takes_the_short_way_and_lands_on_it()
    {
        var w = new TweenWorld();
        var beam = w.Create();
        beam.EulerAngles = new Vector3(20f, 350f, 0f);
        // From 350 to 10 the short way is 20 degrees up through 0. Halfway, after 15 of 30 steps,
        // the angle is 0, which may read back as a little under 360, so the check accepts both
        // sides.
        w.Tweens.Rotate(beam, Axes.Y, 10f, 0.5f);
        w.Step(15);
        var half = beam.EulerAngles;
        Assert.True(half.Y < 0.01f || half.Y > 359.99f, half.ToString()); // through 0, not through 180
        Assert.Equal(20f, half.X, 3f);
        w.Step(15);
        // The angles it keeps are read back from the rotation, so they are as near as a read-back can be.
        Assert.True(Rotations.Angle(Rotations.Euler(20f, 10f, 0f), beam.Rotation) < 1e-3f);

        w.Tweens.Rotate(beam, new Vector3(5f, 40f, 0f), 0.1f);
        w.Step(6);
        // An exact comparison of quaternions needs an expected value that came from setting the
        // same angles, so a second object supplies it.
        var placed = w.Create("Placed");
        placed.EulerAngles = new Vector3(5f, 40f, 0f);
        Assert.Equal(placed.Rotation, beam.Rotation); // as if set to the target directly
    }

    [Fact]
    public void Rotate_by_turns_the_whole_amount()
    {
        var w = new TweenWorld();
        var loader = w.Create();
        w.Tweens.RotateBy(loader, new Vector3(0f, 0f, 360f), 1f);
        // A full turn ends where it began, so the last check alone would pass for a tween that did
        // nothing. The reading after 30 of 60 steps proves that the object turned.
        w.Step(30);
        Assert.Equal(180f, loader.LocalEulerAngles.Z, 2f);
        w.Step(30);
        Assert.True(Rotations.Angle(Quaternion.Identity, loader.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_shake_stays_within_its_amount_and_ends_exactly_home()
    {
        var w = new TweenWorld();
        var camera = w.Create();
        var home = new Vector3(0.3f, 1.7f, -4.1f);
        camera.LocalPosition = home;
        var amount = new Vector3(0.2f, 0.1f, 0f);
        w.Tweens.ShakePosition(camera, amount, 0.5f).Ease(Ease.InOutCirc);

        var offsets = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            w.Step();
            offsets.Add(camera.LocalPosition - home);
        }
        // Without this, a shake that never moved the camera would pass the limits below.
        Assert.Contains(offsets, o => MathF.Abs(o.X) > 0.01f);
        Assert.All(offsets, o =>
        {
            Assert.InRange(MathF.Abs(o.X), 0f, amount.X + 1e-6f);
            Assert.InRange(MathF.Abs(o.Y), 0f, amount.Y + 1e-6f);
            // An amount of 0 on z must give no offset at all, so this has no slack, unlike x and
            // y, where subtracting home can add a rounding error.
            Assert.Equal(0f, o.Z);
        });
        Assert.Equal(home, camera.LocalPosition);
    }

    [Fact]
    public void A_shaken_object_that_something_else_moves_ends_where_that_motion_put_it()
    {
        var w = new TweenWorld();
        var camera = w.Create();
        camera.Add<Drifts>();
        // Drifts moves the camera 0.1 per step, which makes 1.5 over the 15 steps of the shake.
        // The shake may therefore take back only its own offset at the end; restoring the position
        // it started from would give 0 and lose the drift.
        w.Tweens.ShakePosition(camera, new Vector3(1f), 0.25f);
        w.Step(15);
        Assert.Equal(new Vector3(1.5f, 0f, 0f), camera.LocalPosition, new VectorClose());
    }

    [Fact]
    public void Punch_scale_swings_out_and_settles_exactly_on_the_start_every_play()
    {
        var w = new TweenWorld();
        var pointer = w.Create();
        pointer.LocalScale = new Vector3(1.5f);
        w.Tweens.PunchScale(pointer, new Vector3(-1f, -1f, 0f), 1f).Loop(LoopType.Loop);

        float smallest = float.MaxValue, largest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            w.Step();
            smallest = MathF.Min(smallest, pointer.LocalScale.X);
            largest = MathF.Max(largest, pointer.LocalScale.X);
            Assert.Equal(1.5f, pointer.LocalScale.Z);
        }
        // A full punch would bring x from 1.5 to 0.5, so the limit asks for more than 0.7 of it,
        // and the next one for a rebound of more than 0.3.
        Assert.True(smallest < 0.8f, $"{smallest}"); // towards the punch
        Assert.True(largest > 1.8f, $"{largest}");   // and springing back past the start
        Assert.Equal(new Vector3(1.5f), pointer.LocalScale);
        // Ends the second play. An error carried over from the first would show up here.
        w.Step(60);
        Assert.Equal(new Vector3(1.5f), pointer.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fade_changes_only_alpha_of_each_graphic_from_its_own_alpha(bool includeChildren)
    {
        var w = new TweenWorld();
        var panel = w.Create("Panel");
        var backdrop = panel.Add<ShapeRenderer>();
        backdrop.Color = new Rgba(0.2f, 0.4f, 0.6f, 1f);
        var frame = panel.Add<ShapeRenderer>();
        frame.Color = new Rgba(1f, 0f, 0f, 0.5f);
        var label = w.Create("Label", panel).Add<ShapeRenderer>();
        label.Owner.SetActive(false); // hidden children fade too, so they are right when shown
        // The whole colour of the backdrop is compared below, so a fade that touched red, green or
        // blue would fail. The two graphics on the panel start from alpha 1 and 0.5 and must both
        // reach exactly 0 in step 30.
        w.Tweens.Fade(panel, 0f, 0.5f, includeChildren);

        w.Step(15);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0.5f), backdrop.Color);
        Assert.Equal(0.25f, frame.Color.A, 5f);
        w.Step(15);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 0f), backdrop.Color);
        Assert.Equal(new Rgba(1f, 0f, 0f, 0f), frame.Color);
        Assert.Equal(includeChildren ? 0f : 1f, label.Color.A);
    }

    [Fact]
    public void A_tint_blends_every_channel_and_ping_pongs_back_to_each_graphics_own_colour()
    {
        var w = new TweenWorld();
        var caption = w.Create();
        var text = caption.Add<ShapeRenderer>();
        text.Color = Rgba.Grey;
        // Two plays of 60 steps: the first goes to black, the second returns. At step 90 the way
        // back is half done, which gives 0.25, half of the grey it started from.
        w.Tweens.Tint(caption, Rgba.Black, 1f).Loop(LoopType.PingPong, 2);
        w.Step(60);
        Assert.Equal(Rgba.Black, text.Color);
        w.Step(30);
        Assert.Equal(new Rgba(0.25f, 0.25f, 0.25f, 1f), text.Color);
        w.Step(30);
        Assert.Equal(Rgba.Grey, text.Color);
    }

    private sealed class Drifts : Component
    {
        /// <summary>
        /// Adds to the position instead of setting it, so it builds on whatever the shake has
        /// written.
        /// </summary>
        protected internal override void OnFrame() => Owner.LocalPosition += new Vector3(0.1f, 0f, 0f);
    }
}

/// <summary>Vectors equal to four decimals.</summary>
internal sealed class VectorClose : IEqualityComparer<Vector3>
{
    /// <summary>
    /// Measures the length of the whole difference, so being 0.00008 off on two axes at once makes
    /// about 0.000113 and counts as unequal.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant can
    /// promise that.
    /// </summary>
    public int GetHashCode(Vector3 value) => 0;
}
