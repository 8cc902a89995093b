/*
 * Checks how a widget's anchors, pivot, size, position, scale and turn become a rect in window
 * pixels. Layout values are in units of a 1280×720 canvas, and Canvas.ScaleFactor turns them into
 * pixels, so expectations at 2560×1440 are simply doubled. Children lay out inside their parent's
 * transformed rect, which the later tests follow through moved, scaled and turned parents.
 * ScreenRect and its kin are read straight after each change with no host step, so a change must
 * show in the very next read. AssertRect does the comparing for most tests.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class LayoutTests
{
    /// <summary>
    /// An axis's length is the anchor span times the parent plus the size, and the pivot sits at
    /// its place between the anchors plus the position. "Stretched with margins" is 1280 - 100 =
    /// 1180 wide with its centre at 640, so it starts at 640 - 590 = 50. Scale then works about the
    /// pivot: "scaled about the centre" is 300 wide and starts at 640 - 150 = 490.
    /// </summary>
    public static TheoryData<string, float[], float[]> Layouts => new()
    {
        // name, { anchorMin x y, anchorMax x y, pivot x y, size x y, position x y, scale x y }, expected rect at 1280×720
        { "centred", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200, 100, 0, 0, 1, 1], [540, 310, 200, 100] },
        { "lower left, moved", [0, 0, 0, 0, 0, 0, 100, 50, 10, 20, 1, 1], [10, 20, 100, 50] },
        { "upper right, pulled in", [1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 1, 1], [1170, 650, 100, 50] },
        { "stretched with margins", [0, 0, 1, 1, 0.5f, 0.5f, -100, -50, 0, 0, 1, 1], [50, 25, 1180, 670] },
        { "stretched, pivot in a corner", [0, 0, 1, 1, 0, 0, -100, -50, 0, 0, 1, 1], [0, 0, 1180, 670] },
        { "stretched across, pivot at its foot", [0, 0.5f, 1, 0.5f, 0.5f, 0, -40, 60, 0, 10, 1, 1], [20, 370, 1240, 60] },
        { "scaled about a corner pivot", [0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 100, 0, 0, 2, 0.5f], [640, 360, 200, 50] },
        { "scaled about the centre", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 100, 0, 0, 3, 3], [490, 210, 300, 300] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rects_follow_anchors_pivot_size_position_and_scale_at_any_window_size(string name, float[] l, float[] expected)
    {
        // Both windows are 16:9, so width and height grow alike and one factor fits all four
        // numbers.
        foreach (var (width, height, factor) in new[] { (1280, 720, 1f), (2560, 1440, 2f) })
        {
            var ui = new UiFixture(width, height);
            var image = ui.World.CreateObject(name, ui.CanvasObject).Add<Image>();
            image.AnchorMin = new Vector2(l[0], l[1]);
            image.AnchorMax = new Vector2(l[2], l[3]);
            image.Pivot = new Vector2(l[4], l[5]);
            image.Size = new Vector2(l[6], l[7]);
            // The depth of 5 must have no effect on the rect.
            image.Owner.LocalPosition = new Vector3(l[8], l[9], 5);
            image.Owner.LocalScale = new Vector3(l[10], l[11], 1);

            AssertRect(new Rect(expected[0] * factor, expected[1] * factor, expected[2] * factor, expected[3] * factor), image.ScreenRect);
        }
    }

    /// <summary>
    /// The factor is (width / 1280)^(1 - match) × (height / 720)^match. For 640×1440 at 0.5 that is
    /// √(0.5 × 2) = 1, where a plain average would give 1.25.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0.5f, 1.2247449f)] // the geometric mean of 1.5 and 1
    [InlineData(640, 1440, 0.5f, 1f)]         // half as wide, twice as tall
    public void The_scale_factor_blends_width_and_height_logarithmically(int width, int height, float match, float expected)
    {
        var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 5);
    }

    [Fact]
    public void A_child_lays_out_in_its_parents_scaled_rect()
    {
        var ui = new UiFixture();
        var panel = ui.Place<Image>("Panel", 100, 100, 400, 200);
        // Scaled about its lower-left corner, the panel grows to 100..900 by 100..500.
        panel.Owner.LocalScale = new Vector3(2, 2, 1);
        var corner = ui.World.CreateObject("Corner", panel.Owner).Add<Image>();
        // Anchor and pivot both in the upper right put the child's corner on the panel's, at (900,
        // 500). Its 50 units double with the parent to 100, so the rect starts at (800, 400).
        corner.AnchorAt(Vector2.One);
        corner.Pivot = Vector2.One;
        corner.Size = new Vector2(50, 50);

        AssertRect(new Rect(800, 400, 100, 100), corner.ScreenRect);
        Assert.Equal(new Vector2(900, 500), corner.ScreenPivot);
    }

    [Fact]
    public void Moves_of_the_widget_or_any_parent_and_window_resizes_show_at_once()
    {
        var ui = new UiFixture();
        var group = ui.World.CreateObject("Group", ui.CanvasObject); // no widget: stretches over the canvas
        var image = ui.Place<Image>("Image", 10, 10, 20, 20, group);
        AssertRect(new Rect(10, 10, 20, 20), image.ScreenRect);

        image.Owner.LocalPosition = new Vector3(30, 10, 0);
        AssertRect(new Rect(30, 10, 20, 20), image.ScreenRect);

        group.LocalPosition = new Vector3(100, 0, 0);
        AssertRect(new Rect(130, 10, 20, 20), image.ScreenRect);

        group.LocalScale = new Vector3(0.5f, 0.5f, 1); // about the group's centre, the canvas's middle
        // The group's centre is at 640 + 100 = 740, and the image's left edge at 130 moves halfway
        // towards it, to 435. Vertically, 10 moves halfway to 360, giving 185.
        AssertRect(new Rect(100 + 640 - 320 + 15, 180 + 5, 10, 10), image.ScreenRect);

        ui.World.Display.Resize(2560, 1440);
        // Resizing doubles all of the last result, including the halved size of 10.
        AssertRect(new Rect(2 * 435, 2 * 185, 20, 20), image.ScreenRect);
    }

    [Fact]
    public void A_turned_widget_reports_its_turn_and_is_hit_where_it_lies()
    {
        var ui = new UiFixture();
        var bar = ui.World.CreateObject("Bar", ui.CanvasObject).Add<Image>();
        bar.Size = new Vector2(200, 20);
        // The child has no turn of its own, so the 90 degrees it reports below come from its
        // parent.
        ui.World.CreateObject("Child", bar.Owner).Add<Image>().Size = new Vector2(10, 10);
        bar.Owner.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.Equal(90f, bar.ScreenRotationDegrees, 3);
        Assert.Equal(90f, bar.Owner.GetChild(0).GetComponent<Widget>()!.ScreenRotationDegrees, 3);
        // This point is 80 above the middle, on the bar only once it stands upright. The next is
        // 80 to the right, where the bar lay before the turn, so a test against the unturned rect
        // would get both wrong.
        Assert.True(bar.ContainsScreenPoint(new Vector2(640, 440)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(720, 360)));
    }

    [Fact]
    public void Widgets_on_one_object_share_its_rect_whichever_was_set_and_in_either_order()
    {
        var ui = new UiFixture();
        var obj = ui.World.CreateObject("Play", ui.CanvasObject);
        // Each initializer runs before Add, so each widget arrives with one value set while it had
        // no object yet. The shared rect must take the size from the button and the pivot from the
        // image, without the image's untouched size overwriting the button's.
        var button = obj.Add(new Button { Size = new Vector2(300, 80) });
        var image = obj.Add(new Image { Pivot = Vector2.Zero });

        // A zero pivot puts the lower-left corner on the canvas's middle, (640, 360).
        AssertRect(new Rect(640, 360, 300, 80), image.ScreenRect);
        AssertRect(image.ScreenRect, button.ScreenRect);

        image.Size = new Vector2(10, 10);
        Assert.Equal(new Vector2(10, 10), button.Size);
    }

    [Fact]
    public void Setting_the_screen_pivot_moves_the_object_there_through_scaled_and_turned_parents()
    {
        var ui = new UiFixture(2560, 1440);
        var area = ui.Place<Image>("Area", 100, 50, 600, 400);
        area.Owner.LocalScale = new Vector3(0.5f, 0.5f, 1);
        area.Owner.LocalEulerAngles = new Vector3(0, 0, 30);
        var flash = ui.World.CreateObject("Flash", area.Owner).Add<Image>();
        // The object's own scale and turn work about its pivot, so they must not shift the point
        // that is set; only the parents and the canvas factor have to be undone.
        flash.Owner.LocalScale = new Vector3(3, 3, 1);
        flash.Owner.LocalEulerAngles = new Vector3(0, 0, -45);

        flash.ScreenPivot = new Vector2(1000, 700);

        // Two decimals, since the point goes back and forth through a rotation in floats.
        Assert.Equal(1000f, flash.ScreenPivot.X, 2);
        Assert.Equal(700f, flash.ScreenPivot.Y, 2);
    }

    /// <summary>
    /// NaN needs its own case: its comparisons are all false, so an ordinary clamp would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amounts_are_clamped(float set, float expected)
    {
        var image = new Image { FillAmount = set };
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// Compares side by side to three decimals, because exact equality of two rects would fail on
    /// float rounding.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
