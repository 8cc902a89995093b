/*
 * Checks the window rectangle that a BoxArea2D covers once its object is moved, scaled, turned or
 * fitted to an image, and how long DebugDraw items live. The tests work in the world of a
 * UiFixture; the areas are read directly, while the debug items need steps to show when they are
 * cleared.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class AreaAndDebugDrawTests
{
    /// <summary>
    /// At 1280 by 720 the middle is (640, 360), the offset moves the centre to (740, 410), and
    /// taking off half of 300 by 200 gives the corner (590, 310). The window twice as large doubles
    /// all four numbers.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 590, 310, 300, 200)]
    [InlineData(2560, 1440, 1180, 620, 600, 400)]
    public void A_box_area_fitted_to_its_rect_covers_the_rect_in_window_pixels(int width, int height,
        float x, float y, float w, float h)
    {
        var ui = new UiFixture(width, height);
        var panel = ui.World.CreateObject("Area", ui.CanvasObject);
        panel.Add(new Image { Size = new Vector2(300, 200) });
        panel.LocalPosition = new Vector3(100, 50, 0);
        var area = panel.Add<BoxArea2D>();
        area.FitToRect();

        LayoutTests.AssertRect(new Rect(x, y, w, h), area.Bounds);
        Assert.True(area.Contains(new Vector2(x + 1, y + 1)));
        Assert.False(area.Contains(new Vector2(x - 1, y + 1)));
    }

    [Fact]
    public void A_box_area_scales_and_turns_with_its_object()
    {
        var ui = new UiFixture();
        var obj = ui.World.CreateObject("Area", ui.CanvasObject);
        var area = obj.Add(new BoxArea2D { Size = new Vector2(100, 20) });
        obj.LocalScale = new Vector3(2, 2, 1);
        obj.LocalEulerAngles = new Vector3(0, 0, 90);

        // Doubled, the box is 200 by 40, and the quarter turn makes it 40 by 200. Around the
        // middle (640, 360) its corner is (620, 260).
        LayoutTests.AssertRect(new Rect(620, 260, 40, 200), area.Bounds);
    }

    [Fact]
    public void Debug_items_last_until_the_next_step_begins()
    {
        var ui = new UiFixture();
        var drawer = ui.World.CreateObject("Drawer").Add<EveryFrameDrawer>();
        var debug = ui.World.Debug;
        debug.Box(new Rect(1, 2, 3, 4), Rgba.Red);
        debug.Line(new Vector2(0, 0), new Vector2(5, 5), Rgba.Green);
        Assert.Equal([DebugDraw.ItemKind.Box, DebugDraw.ItemKind.Line], debug.Items.Select(i => i.Kind));

        ui.World.Step();
        ui.World.Step();
        // The box and the line are gone, and so is the label from frame 1, because a step clears
        // the list before components draw into it.
        var label = Assert.Single(debug.Items);
        Assert.Equal(DebugDraw.ItemKind.Label, label.Kind);
        Assert.Equal("frame 2", label.Text);

        drawer.Enabled = false;
        ui.World.Step();
        Assert.Empty(debug.Items);
    }

    private sealed class EveryFrameDrawer : Component
    {
        protected internal override void OnFrame() =>
            World.Debug.Label(new Rect(0, 0, 200, 100), "frame " + World.Clock.Frame);
    }
}
