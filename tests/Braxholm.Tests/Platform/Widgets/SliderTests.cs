/*
 * Checks how a slider turns pointer positions and assignments into a clamped value and reports
 * changes to a bound handler. Meter builds a new fixture for each case and hands back its parts.
 * The main drag test sends touches through the host and steps it before each assertion, while the
 * allocation test drives the input feed and the widgets directly.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class SliderTests
{
    /// <summary>A slider over x 200..600 with a horizontal fill and a handle.</summary>
    private static (UiFixture Ui, Slider Slider, Image Fill, Image Handle) Meter(float min = 0f, float max = 1f)
    {
        var ui = new UiFixture();
        var slider = ui.Place<Slider>("Meter", 200, 300, 400, 40);
        slider.MinValue = min;
        slider.MaxValue = max;
        var fill = ui.World.CreateObject("Fill", slider.Owner).Add(new Image { Fill = FillMethod.Horizontal });
        fill.StretchOverParent();
        var handle = ui.World.CreateObject("Handle", slider.Owner).Add(new Image { Size = new Vector2(20, 40) });
        slider.FillImage = fill;
        slider.Handle = handle.Owner;
        // Bound after the range is set, so the setup assignments above cannot add to ValueCalls.
        slider.ValueChanged.Bind(ui.Log, nameof(HandlerLog.OnValue));
        return (ui, slider, fill, handle);
    }

    [Fact]
    public void Dragging_sets_the_value_along_the_rect_and_its_fill_and_handle_follow()
    {
        // The rect spans x 200 to 600, so a touch at 300 is a quarter along: 10 + 0.25 * 10 =
        // 12.5.
        var (ui, slider, fill, handle) = Meter(min: 10f, max: 20f);
        ui.Host.TouchDown(1, new Vector2(300, 320)); // on the fill, which belongs to the slider
        ui.Host.Step();
        Assert.Equal(12.5f, slider.Value, 4);

        ui.Host.TouchMove(1, new Vector2(500, 900)); // off the slider vertically: only x counts
        ui.Host.Step();
        Assert.Equal(17.5f, slider.Value, 4);
        Assert.Equal(0.75f, fill.FillAmount, 4);
        Assert.Equal(500f, handle.ScreenCenter.X, 2);

        // Past the right edge the value stops at 20. The press and two moves each change it and
        // the release does not, hence three calls.
        ui.Host.TouchMove(1, new Vector2(2000, 320));
        ui.Host.Step();
        ui.Host.TouchUp(1);
        ui.Host.Step();
        Assert.Equal(20f, slider.Value);
        Assert.Equal(20f, ui.Log.LastValue);
        Assert.Equal(3, ui.Log.ValueCalls);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(1.5f, 1f, 1)]
    [InlineData(-3f, 0f, 0)] // already at the minimum: no change, no call
    [InlineData(float.NaN, 0f, 0)]
    public void Values_are_clamped_and_only_changes_are_reported(float set, float expected, int calls)
    {
        var (ui, slider, _, _) = Meter();
        // NaN fails every ordered comparison, so a clamp made only of < and > would let it
        // through.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
        Assert.Equal(calls, ui.Log.ValueCalls);
    }

    [Fact]
    public void Steps_of_one_half_fill_the_meter_exactly_and_it_stays_in_range()
    {
        // Halves are exact in float, so no tolerance is needed. The third step up would give 1.5
        // and is held at 1.
        var (_, slider, _, _) = Meter();
        slider.Value += 0.5f;
        slider.Value += 0.5f;
        slider.Value += 0.5f;
        Assert.Equal(1f, slider.Value);
        slider.Value -= 0.5f;
        slider.Value -= 0.5f;
        slider.Value -= 0.5f;
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_drags()
    {
        var (ui, slider, _, _) = Meter();
        slider.Interactable = false;
        // If accepted, this swipe would run from 0.025 to 0.975.
        ui.Host.Swipe(new Vector2(210, 320), new Vector2(590, 320));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0, ui.Log.ValueCalls);
    }

    [Fact]
    public void A_value_handler_must_take_a_number_or_nothing()
    {
        var (ui, slider, _, _) = Meter();
        Assert.Throws<UnknownMethodException>(() => slider.ValueChanged.Bind(ui.Log, nameof(HandlerLog.Pressed)));
        Assert.Throws<ArgumentException>(() => slider.ValueChanged.Bind(ui.Log, nameof(HandlerLog.OnValue), "x"));
    }

    [Fact]
    public void Dragging_a_slider_allocates_nothing_once_warm()
    {
        var (ui, slider, _, _) = Meter();
        var feed = ui.World.Input.Feed;
        // Starts the drag before measuring, so first-use allocations are not counted.
        feed.Finger(1, new Vector2(210, 320));
        ui.World.Input.BeginStep();
        ui.World.Widgets.ProcessPointer();

        long allocated = 0;
        for (int i = 0; i < 100; i++)
        {
            feed.Finger(1, new Vector2(210 + i * 3, 320));
            ui.World.Input.BeginStep();
            // Only ProcessPointer sits between the two readings, which keeps allocations by the
            // feed and BeginStep out of the total.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.World.Widgets.ProcessPointer();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The last x is 507, giving 307 / 400 = 0.7675, which proves the drag was followed while
        // measured.
        Assert.True(slider.Value > 0.7f);
        Assert.Equal(0, allocated);
    }
}
