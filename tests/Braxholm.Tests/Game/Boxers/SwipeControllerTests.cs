/*
 * Checks how raw touches turn into taps and swipes, judged by the punch the boxer ends up
 * throwing. Tests place, move and lift fingers on the host and step it after a change, since the
 * controller reads input frame by frame at 60 steps a second. The angle rule is also tested
 * directly through DirectionOf. The mouse variant is driven by hand: the test fills the input feed
 * and calls Swipe_Mouse itself.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class SwipeControllerTests
{
    private static BoutFixture Ready()
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        return bout;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(15, true)]   // exactly 0.25 s
    [InlineData(16, false)]  // the next step, 0.267 s
    [InlineData(40, false)]
    public void A_touch_is_a_tap_when_it_lasts_a_quarter_second_or_less(int heldSteps, bool tap)
    {
        using var bout = Ready();
        bout.Host.TouchDown(1, BoutFixture.LeftPad);
        bout.Host.Step(heldSteps);
        bout.Host.TouchUp(1);
        // The release is only read in a step, so without this one no tap could arrive.
        bout.Host.Step();

        Assert.Equal(tap ? BoxerStates.Cross : BoxerStates.Guard, bout.PlayerState);
        // This line is expected for long presses too, so it shows that the touch was read and not
        // that a tap was accepted.
        Assert.Contains(bout.Host.Log, line => line.Text.StartsWith("TAPPEDDDD", StringComparison.Ordinal));
    }

    // Drags on each pad, read in the step the finger moves (before any release could add a tap).
    [Theory]
    [InlineData(1, 100f, 0f, BoxerStates.Guard)]          // exactly SwipeLength: no swipe
    [InlineData(2, 100f, 0f, BoxerStates.Guard)]
    [InlineData(2, 101f, 0f, BoxerStates.RightHook)]      // one pixel more
    [InlineData(2, -101f, 0f, BoxerStates.RightHook)]
    [InlineData(2, 0f, 101f, BoxerStates.RightUppercut)]  // screen y grows upwards
    [InlineData(2, 0f, -101f, BoxerStates.RightOverhand)]
    [InlineData(1, 101f, 0f, BoxerStates.LeftHook)]
    [InlineData(1, -150f, 0f, BoxerStates.LeftHook)]
    [InlineData(1, 0f, 150f, BoxerStates.LeftUppercut)]
    [InlineData(1, 0f, -150f, BoxerStates.LeftOverhand)]
    [InlineData(2, 100f, 100f, BoxerStates.Guard)]        // 45 degrees is nobody's
    [InlineData(2, 50f, 100f, BoxerStates.RightUppercut)] // 26.6 degrees off the vertical
    [InlineData(2, 60f, 100f, BoxerStates.Guard)]         // 31 degrees off it
    [InlineData(1, -100f, -55f, BoxerStates.LeftHook)]    // 28.8 degrees below the horizontal
    public void A_drag_longer_than_the_swipe_length_within_30_degrees_of_an_axis_is_a_swipe(
        int pad, float dx, float dy, int expectedCode)
    {
        using var bout = Ready();
        var start = pad == 1 ? BoutFixture.LeftPad : BoutFixture.RightPad;
        bout.Host.TouchDown(1, start);
        // The finger must be seen at its start before it moves, because the drag is measured from
        // there.
        bout.Host.Step();
        // Length is tested on the whole vector and the angle on its direction. (50, 100) is 111.8
        // long with an x share of 0.447, so it counts as up; (60, 100) has a share of 0.514 and is
        // nobody's.
        bout.Host.TouchMove(1, start + new Vector2(dx, dy));
        bout.Host.Step();

        Assert.Equal(expectedCode, bout.PlayerState);
    }

    /// <summary>
    /// The input is a unit vector, and the sine of 30 degrees is 0.5. The smaller component must
    /// stay strictly below one half, in either sign: x = 0.5 gives None and x = 0.49 gives Up.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8660254f, Swipe.None)]
    [InlineData(0.49f, 0.8717f, Swipe.Up)]
    [InlineData(-0.5f, -0.8660254f, Swipe.None)]
    [InlineData(-0.49f, -0.8717f, Swipe.Down)]
    [InlineData(0.8660254f, 0.5f, Swipe.None)]
    [InlineData(0.8717f, -0.49f, Swipe.Right)]
    [InlineData(-0.8660254f, -0.5f, Swipe.None)]
    [InlineData(-0.8717f, 0.49f, Swipe.Left)]
    [InlineData(0f, 1f, Swipe.Up)]
    [InlineData(-1f, 0f, Swipe.Left)]
    public void A_component_of_exactly_one_half_disqualifies_the_direction(float x, float y, Swipe expected) =>
        Assert.Equal(expected, SwipeController.DirectionOf(new Vector2(x, y)));

    [Fact]
    public void A_diagonal_drag_becomes_a_swipe_once_the_finger_moves_within_30_degrees_of_an_axis()
    {
        using var bout = Ready();
        var start = BoutFixture.RightPad;
        bout.Host.TouchDown(1, start);
        bout.Host.Step();
        // At 127 pixels this is long enough but lies at 45 degrees. It must be passed over without
        // ending the touch, or the next move could not count.
        bout.Host.TouchMove(1, start + new Vector2(90, 90));
        bout.Host.Step();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);

        // From the start this is (90, 220), about 238 long with an x share of 0.38, so it now
        // reads as up.
        bout.Host.TouchMove(1, start + new Vector2(90, 220));
        bout.Host.Step();
        Assert.Equal(BoxerStates.RightUppercut, bout.PlayerState);
    }

    [Fact]
    public void Moving_on_after_a_swipe_throws_no_second_punch()
    {
        using var bout = Ready();
        var start = BoutFixture.RightPad;
        bout.Host.TouchDown(1, start);
        bout.Host.Step();
        bout.Host.TouchMove(1, start + new Vector2(0, 150));
        bout.Host.Step();
        Assert.Equal(BoxerStates.RightUppercut, bout.PlayerState);

        bout.Player.AfterAttack_Player(); // the punch clip ends; the boxer is ready again
        bout.Host.TouchMove(1, start + new Vector2(150, 150));
        bout.Host.Step();
        // Seen from the start, this is again an upward drag, 250 pixels long, which would suit a
        // second uppercut. Guard at the end shows that one touch gives one swipe.
        bout.Host.TouchMove(1, start + new Vector2(0, 250));
        bout.Host.Step();
        bout.Host.TouchUp(1);
        bout.Host.Step(); // a quick release delivers a tap too, with no pad

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(Touchpad.None, bout.Reader.Touch_Pad);
    }

    [Fact]
    public void Only_the_first_finger_counts()
    {
        using var bout = Ready();
        // Finger 1 stays down to the end, so its own press never becomes a tap. The tap and the
        // 200 pixel swipe of the other two would each throw a punch if they were read.
        bout.Host.TouchDown(1, BoutFixture.LeftPad);
        bout.Host.Step();
        bout.Host.Tap(BoutFixture.RightPad, finger: 2);
        bout.Host.Swipe(BoutFixture.RightPad, BoutFixture.RightPad + new Vector2(0, 200), finger: 3);

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
    }

    [Fact]
    public void A_touch_that_begins_off_the_pads_throws_nothing()
    {
        using var bout = Ready();
        // Both gestures would be valid on a pad; what they lack is a pad chosen when the touch
        // began.
        bout.Host.Tap(BoutFixture.OffThePads);
        bout.Host.Swipe(BoutFixture.OffThePads, BoutFixture.OffThePads + new Vector2(-200, 0));

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(Touchpad.None, bout.Reader.Touch_Pad);
    }

    [Fact]
    public void A_long_press_that_came_to_nothing_leaves_no_pad_for_the_next_touch()
    {
        using var bout = Ready();
        bout.Host.TouchDown(1, BoutFixture.LeftPad);
        // Forty steps are 0.67 s, too long for a tap. The left pad must still be let go at the
        // release, or the quick tap off the pads would throw a cross.
        bout.Host.Step(40);
        bout.Host.TouchUp(1);
        bout.Host.Step();
        bout.Host.Tap(BoutFixture.OffThePads);

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
    }

    /// <summary>
    /// All three presses last a second. (100, 100) is 141 long, so it is no tap, and its 45 degrees
    /// make it no swipe; the pad is cleared all the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f, BoxerStates.LeftUppercut)]
    [InlineData(100f, 0f, BoxerStates.Cross)] // not longer than the swipe length: a tap, however long the press
    [InlineData(100f, 100f, BoxerStates.Guard)]
    public void The_mouse_variant_reads_one_gesture_at_the_release(float dx, float dy, int expectedCode)
    {
        using var bout = Ready();
        var feed = bout.World.Input.Feed;
        bout.Reader.TouchPad_Left();
        feed.MousePosition = BoutFixture.LeftPad;
        feed.MouseHeld = true;
        // The step lets the input take in the new mouse state before Swipe_Mouse reads it. The
        // first call sees the press and the second the release, and both are needed to measure the
        // drag.
        bout.Host.Step();
        bout.Reader.Swipe_Mouse();
        bout.Host.Step(60);
        feed.MousePosition = BoutFixture.LeftPad + new Vector2(dx, dy);
        feed.MouseHeld = false;
        bout.Host.Step();
        bout.Reader.Swipe_Mouse();

        Assert.Equal(expectedCode, bout.PlayerState);
        Assert.Equal(Touchpad.None, bout.Reader.Touch_Pad);
    }
}
