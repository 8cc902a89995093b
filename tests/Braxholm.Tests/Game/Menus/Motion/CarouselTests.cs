/*
 * Checks the level strip that the player swipes through. SwipeControl_level turns presses and
 * drags into a target panel, currentValue, and a position that eases towards it, smoothValue;
 * Example3DObjectCharacter1 places, scales and fades the panels from that position. The nested
 * Carousel builds both on one object and plays the pointer or a finger. Tests choose the starting
 * panel through the stored unlocked level, usually call Settled so the strip is at rest, then act
 * and step the stage.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

[Collection(GameCollection.Name)]
public class CarouselTests
{
    // A screen 1024 wide over four panel steps: 256 pixels a panel, so drags in whole pixels are exact in panels.
    private const int Width = 1024;
    private const float Panel = 256f;
    private const float Y = 360f;

    private sealed class Carousel : IDisposable
    {
        public readonly MotionStage Stage;
        public SwipeControl_level Swipe = null!;
        public Example3DObjectCharacter1 Layout = null!;
        public readonly List<Image> Panels = new();

        /// <summary>
        /// Panels are added to the layout in index order, so the list index is the panel number
        /// that currentValue aims at. The Panel constant holds for the default of five, whose last
        /// index is 4; another count would change the pixels per panel.
        /// </summary>
        public Carousel(int unlocked = 0, int panels = 5)
        {
            Stage = new MotionStage((scene, canvas) =>
            {
                var strip = scene.CreateObject("LevelStrip");
                Swipe = strip.Add<SwipeControl_level>();
                Layout = strip.Add<Example3DObjectCharacter1>();
                for (int i = 0; i < panels; i++)
                {
                    var panel = scene.CreateObject("Level" + i, strip).Add<Image>();
                    Panels.Add(panel);
                    Layout.obj.Add(panel.Owner);
                }
            }, settings => settings.SetInt(PrefKeys.UnlockedLevelsNo, unlocked), screenWidth: Width);
        }

        public HeadlessHost Host => Stage.Host;

        /// <summary>Past the start-up, with the strip at rest exactly on its target (the easing only creeps up on it).</summary>
        public Carousel Settled()
        {
            Stage.Seconds(4f);
            Assert.Equal(Swipe.currentValue, Swipe.smoothValue, 3);
            // Drags are measured from where the strip stands, so a tiny remainder would spoil the
            // exact halves: a drag of 2.5 panels from 0 has to end on 2.5 for the rounding cases
            // to mean anything.
            Swipe.smoothValue = Swipe.currentValue;
            Swipe.xVelocity = 0f;
            return this;
        }

        /// <summary>Presses, moves the pointer by the pixels given over the frames given, waits still for some frames, releases.</summary>
        public void Drag(float fromX, float byX, int frames, int holdFrames, bool touch = false)
        {
            var at = new Vector2(fromX, Y);
            Down(at, touch);
            // The press gets a step of its own, so the strip sees it before the pointer has moved.
            Stage.Step();
            for (int i = 1; i <= frames; i++)
            {
                // Each position is worked out from the press point and not from the last one, so
                // rounding does not add up and the last move lands on the full distance.
                Move(at + new Vector2(byX * i / frames, 0f), touch);
                Stage.Step();
            }
            // Holding still lets the drag's speed die away, so the release is judged by position
            // alone; with no held frames a quick drag still counts as a flick.
            Stage.Step(holdFrames);
            Up(touch);
            Stage.Step();
        }

        private void Down(Vector2 at, bool touch)
        {
            // The finger's id must be the same in the press, the moves and the release, or they
            // would not belong to one touch.
            if (touch) Host.TouchDown(3, at);
            else Host.PointerDown(at);
        }

        private void Move(Vector2 to, bool touch)
        {
            if (touch) Host.TouchMove(3, to);
            else Host.PointerMove(to);
        }

        private void Up(bool touch)
        {
            if (touch) Host.TouchUp(3);
            else Host.PointerUp();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void Start_up_aims_at_the_start_panel_then_at_the_unlocked_panel_a_fifth_of_a_second_later()
    {
        using var c = new Carousel(unlocked: 3);
        c.Stage.Step();
        Assert.Equal(1, c.Swipe.currentValue);
        Assert.Equal(4, c.Swipe.maxValue);
        // The factor turns pixels into panels: 1/256, so a drag of 128 pixels is half a panel.
        Assert.Equal(1f / Panel, c.Swipe.partFactor);
        Assert.Equal(0.25f, c.Layout.swipeSmoothFactor);

        c.Stage.Seconds(0.2f);
        // The target changes after 0.2 s, but the strip needs the further seconds to ease there,
        // which is why the position is checked only later.
        Assert.Equal(3, c.Swipe.currentValue);
        c.Stage.Seconds(3f);
        Assert.Equal(3f, c.Swipe.smoothValue, 3);
        Assert.Equal(3, StaticVaraiables.CurrentLevelNo);
    }

    /// <summary>
    /// Slow drags go to the nearest panel: 0.7 on from 0 gives 1, 0.7 back from 2 is 1.3 and gives
    /// 1. The flick of 0.3 would round to 0, so its speed is what moves it on. Exact halves go to
    /// the even neighbour, and results are kept within 0 to 4: 1.5 on from 3 would be 4.5 and ends
    /// at 4.
    /// </summary>
    public static TheoryData<string, int, float, float, int, int, bool, int> Releases => new()
    {
        // name, target before, press x, drag (pixels, left is forward), frames of drag, frames held still, touch, target after
        { "a tap changes nothing", 0, 500f, -3f, 1, 0, false, 0 },
        { "a slow drag a tenth of a panel on stays", 0, 600f, -0.1f * Panel, 10, 8, false, 0 },
        { "a slow drag back a tenth of a panel stays", 2, 600f, 0.1f * Panel, 10, 8, true, 2 },
        { "a slow drag 0.7 of a panel on moves one", 0, 600f, -0.7f * Panel, 10, 8, false, 1 },
        { "a slow drag 0.7 of a panel back moves one back", 2, 300f, 0.7f * Panel, 10, 8, true, 1 },
        { "a quick flick of 0.3 of a panel moves one", 0, 600f, -0.3f * Panel, 2, 0, false, 1 },
        { "a flick at the last panel stays on it", 3, 800f, -1.5f * Panel, 3, 0, false, 4 },
        { "a flick back at the first panel stays on it", 1, 200f, 1.5f * Panel, 3, 0, true, 0 },
        { "a release at 2.5 rounds to the even 2", 0, 960f, -2.5f * Panel, 10, 8, false, 2 },
        { "a release at 3.5 rounds to the even 4", 0, 960f, -3.5f * Panel, 10, 8, false, 4 },
        { "a release at 1.5 rounds to the even 2", 0, 960f, -1.5f * Panel, 10, 8, true, 2 },
    };

    [Theory, MemberData(nameof(Releases))]
    public void A_release_keeps_or_moves_the_target_and_the_strip_eases_to_it(
        string name, int from, float pressX, float byX, int frames, int hold, bool touch, int expected)
    {
        // The name only labels the row in the test report; the discard marks it as used.
        _ = name;
        // Storing the starting panel as the unlocked level places the strip there, because
        // start-up aims at it.
        using var c = new Carousel(unlocked: from).Settled();
        Assert.Equal(from, c.Swipe.currentValue);

        c.Drag(pressX, byX, frames, hold, touch);
        Assert.Equal(expected, c.Swipe.currentValue);
        c.Stage.Seconds(3f);
        Assert.Equal(expected, c.Swipe.smoothValue, 3);
        Assert.Equal(expected, StaticVaraiables.CurrentLevelNo);
    }

    [Fact]
    public void The_strip_follows_the_pointer_and_pulls_no_more_than_a_little_past_the_first_panel()
    {
        using var c = new Carousel().Settled();
        c.Host.PointerDown(new Vector2(300f, Y));
        c.Stage.Step();
        c.Host.PointerMove(new Vector2(300f - 0.5f * Panel, Y));
        c.Stage.Step();
        Assert.True(c.Swipe.touched);
        Assert.Equal(0.5f, c.Swipe.smoothValue, 4);

        // This is 600 pixels right of the press, about 2.3 panels before the first, so the
        // position is held at the pull limit instead of following the pointer.
        c.Host.PointerMove(new Vector2(900f, Y));
        c.Stage.Step(20);
        Assert.Equal(-SwipeControl_level.OverPull, c.Swipe.smoothValue);

        c.Host.PointerUp();
        c.Stage.Step();
        Assert.Equal(0, c.Swipe.currentValue);
        c.Stage.Seconds(2f);
        Assert.Equal(0f, c.Swipe.smoothValue, 3);
    }

    [Fact]
    public void A_press_outside_the_input_area_is_ignored_until_the_next_press()
    {
        using var c = new Carousel(unlocked: 2).Settled();
        c.Swipe.mouseRect = new Rect(0f, 0f, Width / 2f, 720f);
        // The pointer ends at 400, inside the area, yet nothing moves: the press decides whether
        // the whole drag counts.
        c.Drag(800f, -400f, 10, 8); // starts in the right half and drags into the left
        Assert.Equal(2, c.Swipe.currentValue);
        Assert.Equal(2f, c.Swipe.smoothValue, 3);

        c.Drag(400f, -0.7f * Panel, 10, 8);
        Assert.Equal(3, c.Swipe.currentValue);
    }

    /// <summary>
    /// The halves meet at 512 pixels, so 100 steps back and 900 steps on. At panels 0 and 4 the
    /// step outwards leaves the target as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 100f, 1)]
    [InlineData(2, 900f, 3)]
    [InlineData(0, 100f, 0)]
    [InlineData(4, 900f, 4)]
    public void With_edge_switching_on_a_tap_on_either_half_steps_one_panel_within_the_ends(int from, float x, int expected)
    {
        using var c = new Carousel(unlocked: from).Settled();
        c.Swipe.clickEdgeToSwitch = true;
        c.Host.Click(new Vector2(x, Y));
        Assert.Equal(expected, c.Swipe.currentValue);
    }

    /// <summary>
    /// With d the distance in panels, x is 115/4 per panel to either side, less 1; y is 0.4 - 0.4d
    /// but not below -0.4; z is 0.55 - 0.005d. The scale is 1 - 0.25d, six times that in depth. At
    /// d = 0.5 this gives y 0.2, z 0.5475 and scale 0.875; at d = 4 the scale reaches zero.
    /// </summary>
    public static TheoryData<float, int, Vector3, Vector3> Layouts => new()
    {
        // strip position, panel, local position, local scale
        { 2f, 2, new Vector3(-1f, 0.4f, 0.55f), new Vector3(1f, 1f, 6f) },
        { 2f, 3, new Vector3(115f / 4f - 1f, 0f, 0.545f), new Vector3(0.75f, 0.75f, 4.5f) },
        { 2f, 0, new Vector3(-115f / 2f - 1f, -0.4f, 0.54f), new Vector3(0.5f, 0.5f, 3f) },
        { 0f, 4, new Vector3(115f - 1f, -0.4f, 0.53f), Vector3.Zero },
        { 1.5f, 2, new Vector3(115f / 8f - 1f, 0.2f, 0.5475f), new Vector3(0.875f, 0.875f, 5.25f) },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Panels_step_back_down_and_shrink_with_their_distance_from_the_strip_position(float s, int panel, Vector3 position, Vector3 scale)
    {
        using var c = new Carousel().Settled();
        // Control is switched off so that the position set by hand survives the step; otherwise
        // the strip would ease back towards its target, panel 0.
        c.Swipe.controlEnabled = false;
        c.Swipe.smoothValue = s;
        c.Stage.Step();
        var p = c.Panels[panel].Owner;
        AssertClose(position, p.LocalPosition);
        AssertClose(scale, p.LocalScale);
    }

    [Fact]
    public void Panels_past_the_unlocked_count_are_half_transparent()
    {
        using var c = new Carousel(unlocked: 0);
        c.Stage.Step();
        Assert.Equal(Rgba.White, c.Panels[0].Colour);
        // The stored number is the index of the last open panel and not a count: with 0 stored,
        // panel 0 is open and the fading starts at 1.
        for (int i = 1; i < 5; i++) Assert.Equal(new Rgba(1f, 1f, 1f, 0.5f), c.Panels[i].Colour);
    }

    [Fact]
    public void A_missing_unlocked_count_is_written_as_nothing_unlocked()
    {
        using var c = new Carousel();
        c.Host.Settings.DeleteKey(PrefKeys.UnlockedLevelsNo);
        c.Layout.SetOpacityBasedOnEnabledLevels();
        // Asking for the key, and not just its value, shows that the zero was written and is not
        // merely a default on reading.
        Assert.True(c.Host.Settings.HasKey(PrefKeys.UnlockedLevelsNo));
        Assert.Equal(0, c.Layout.totalUnlockedLevel);
    }

    [Fact]
    public void A_stored_count_past_the_last_panel_aims_at_the_last_panel_and_says_so()
    {
        using var c = new Carousel(unlocked: 40).Settled();
        // The stored 40 is brought down to the last index, 4, and the log entry names the key.
        Assert.Equal(4, c.Swipe.currentValue);
        Assert.Equal(4f, c.Swipe.smoothValue, 3);
        Assert.True(c.Host.World.Log.Contains(PrefKeys.UnlockedLevelsNo));
    }

    [Fact]
    public void Switching_the_strip_off_clears_the_instance_and_switching_it_on_aims_at_the_stored_panel_again()
    {
        using var c = new Carousel(unlocked: 1).Settled();
        Assert.Same(c.Swipe, SwipeControl_level.Instance);
        c.Drag(600f, -0.7f * Panel, 10, 8);
        Assert.Equal(2, c.Swipe.currentValue);

        c.Swipe.Owner.SetActive(false);
        Assert.Null(SwipeControl_level.Instance);
        c.Swipe.Owner.SetActive(true);
        Assert.Same(c.Swipe, SwipeControl_level.Instance);
        // The drag moved the target to 2 only in memory. The stored level is still 1, and
        // switching on reads that again.
        Assert.Equal(1, c.Swipe.currentValue);
    }

    [Fact]
    public void Edge_switching_without_input_is_reported()
    {
        using var stage = new MotionStage((scene, _) =>
        {
            // No layout component sits beside the strip here, so the test gives partWidth itself;
            // clickEdgeToSwitch is left at its default.
            var swipe = scene.CreateObject("Strip").Add<SwipeControl_level>();
            swipe.allowInput = false;
            swipe.partWidth = 100f;
        });
        stage.Step();
        Assert.True(stage.World.Log.Contains(SwipeControl_level.EdgeSwitchWithoutInput));
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0.1f)]
    [InlineData(3f, 1f, 0f, 0.01f)]
    [InlineData(0f, 100f, 0f, 1f)]
    [InlineData(0f, 1f, 50f, 0.05f)]
    public void The_easing_never_passes_its_target_and_holds_to_its_speed_limit(float from, float to, float velocity, float dt)
    {
        // The easing rewrites the speed it is given, so it works on a copy; velocity keeps the
        // starting value that the check in the loop depends on.
        float v = velocity;
        float x = from;
        float last = from;
        for (int i = 0; i < 200; i++)
        {
            x = SwipeControl_level.SmoothDamp(x, to, ref v, 0.3f, 20f, dt);
            Assert.True(to >= from ? x <= to : x >= to);
            // At a limit of 20 per second a step may cover 20 * dt, so 2 at dt 0.1, plus a little
            // for rounding. The row that starts at 50, already above the limit, is checked only
            // for not passing the target.
            if (velocity == 0f) Assert.True(MathF.Abs(x - last) <= 20f * dt + 1e-4f);
            last = x;
        }
        Assert.Equal(to, x, 2);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
