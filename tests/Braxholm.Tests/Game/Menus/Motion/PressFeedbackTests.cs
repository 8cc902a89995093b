/*
 * Checks two effects on menu buttons: the shrink under a press and the pulse that runs along a
 * row. Buttons lays out the row and attaches the press feedback unless told not to; the pulse
 * tests leave it out, as both effects write the same LocalScale. Presses go through the host's
 * pointer and show after the next step. Timing is counted in frames, 6 to a tenth of a second.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

[Collection(GameCollection.Name)]
public class PressFeedbackTests
{
    private sealed class Buttons : IDisposable
    {
        public readonly MotionStage Stage;
        public readonly List<Button> Row = new();
        public SceneObject Canvas = null!;

        public Buttons(int count = 1, bool attach = true)
        {
            Stage = new MotionStage((scene, canvas) =>
            {
                Canvas = canvas;
                // Centres are 200 apart and buttons 160 wide, so a press at one centre touches no
                // neighbour.
                for (int i = 0; i < count; i++)
                    Row.Add(Ui.Button(canvas, "Btn" + i, "Go", Ui.Centre, new Vector2(-300f + 200f * i, 0f), new Vector2(160f, 80f), Rgba.Grey));
                // Runs after the loop because only buttons that already exist can be given
                // feedback.
                if (attach) ButtonClickAnimation.AttachToAll(canvas);
            });
            Stage.Step();
        }

        public SceneObject First => Row[0].Owner;

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void A_pressed_button_shrinks_at_once_and_is_back_to_full_size_a_tenth_after_release()
    {
        using var b = new Buttons();
        var host = b.Stage.Host;
        host.PointerDown(b.Row[0].ScreenCenter);
        host.Step();
        Assert.Equal(new Vector3(0.95f), b.First.LocalScale);
        host.Step(10);
        Assert.Equal(new Vector3(0.95f), b.First.LocalScale);

        host.PointerUp();
        host.Step();
        // The step before handles the release, then the return takes 0.1 s or 6 frames: unfinished
        // after 5, exact after one more.
        host.Step(5);
        Assert.NotEqual(Vector3.One, b.First.LocalScale);
        host.Step();
        Assert.Equal(Vector3.One, b.First.LocalScale);
    }

    [Fact]
    public void A_press_stops_a_running_pulse_and_switching_the_button_off_restores_its_size()
    {
        using var b = new Buttons();
        var world = b.Stage.World;
        world.Tweens.Scale(b.First, Vector3.One * 1.2f, 1f);
        b.Stage.Step(3);
        b.Stage.Host.PointerDown(b.Row[0].ScreenCenter);
        b.Stage.Step();
        Assert.False(world.Tweens.IsTweening(b.First));
        Assert.Equal(new Vector3(0.95f), b.First.LocalScale);

        // The pointer is still down here, and the size has to come back at once, without a frame
        // passing.
        b.First.SetActive(false);
        Assert.Equal(Vector3.One, b.First.LocalScale);
    }

    [Fact]
    public void Attaching_to_a_page_gives_each_button_one_feedback_and_leaves_other_widgets_alone()
    {
        using var b = new Buttons(count: 3);
        ButtonClickAnimation.AttachToAll(b.Canvas); // a second pass adds nothing
        foreach (var button in b.Row)
        {
            // Counted in a loop because GetComponent would not reveal a second copy.
            int count = 0;
            foreach (var c in button.Owner.Components) if (c is ButtonClickAnimation) count++;
            Assert.Equal(1, count);
        }
        Assert.Null(b.Canvas.GetComponent<ButtonClickAnimation>());
    }

    [Fact]
    public void A_pulse_travels_along_the_row_a_tenth_apart_and_comes_round_two_seconds_after_the_last_one_went_back()
    {
        using var b = new Buttons(count: 3, attach: false);
        var pulse = new MenuButtonAnimation();
        // The list is filled before Add, because the component goes live there and starts its
        // first wave.
        pulse._popUpobjects.AddRange(b.Row.Select(r => r.Owner));
        b.Canvas.Add(pulse); // live at once: the first wave sets off now
        long start = b.Stage.Host.Frame;

        var grew = new List<long>[3] { new(), new(), new() };
        var wasGrowing = new bool[3];
        for (int f = 0; f < 60 * 5; f++)
        {
            b.Stage.Step();
            for (int i = 0; i < 3; i++)
            {
                bool growing = b.Row[i].Owner.LocalScale.X > 1f;
                // Only the change from resting to growing is noted, so an entry marks the start of
                // one pulse.
                if (growing && !wasGrowing[i]) grew[i].Add(b.Stage.Host.Frame - start);
                wasGrowing[i] = growing;
                Assert.True(b.Row[i].Owner.LocalScale.X <= 1.02f + 1e-5f);
                Assert.Equal(1f, b.Row[i].Owner.LocalScale.Z);
            }
        }
        // Each button starts growing after the tween's delay: 0.1 s after its turn.
        Assert.Equal([7, 7 + 6, 7 + 12], new[] { grew[0][0], grew[1][0], grew[2][0] });
        // The next wave: the last button went back 0.3 s in, then two seconds of rest.
        Assert.Equal(grew[0][0] + 138, grew[0][1]);
        // Waves are 18 + 120 = 138 frames apart, so the third sets off at frame 276; by frame 300
        // the first button has grown and gone back.
        Assert.Equal(1f, b.Row[0].Owner.LocalScale.X, 3);
    }

    [Fact]
    public void Switching_the_row_off_stops_the_pulse_and_switching_it_on_starts_afresh()
    {
        using var b = new Buttons(count: 2, attach: false);
        var row = Ui.Group(b.Canvas, "Row");
        // The buttons move under the row that also carries the pulse, so one switch turns off
        // both.
        foreach (var r in b.Row) r.Owner.SetParent(row);
        var pulse = new MenuButtonAnimation();
        pulse._popUpobjects.AddRange(b.Row.Select(r => r.Owner));
        row.Add(pulse);
        b.Stage.Seconds(1f);
        row.SetActive(false);
        // Three seconds is longer than the two-second rest between waves, so a pulse still running
        // would show.
        for (int f = 0; f < 60 * 3; f++)
        {
            b.Stage.Step();
            Assert.Equal(1f, b.Row[0].Owner.LocalScale.X);
        }

        row.SetActive(true);
        // Growth is first seen 7 frames after a start, so 8 are enough if the wave begins anew.
        b.Stage.Step(8);
        Assert.True(b.Row[0].Owner.LocalScale.X > 1f);
    }
}
