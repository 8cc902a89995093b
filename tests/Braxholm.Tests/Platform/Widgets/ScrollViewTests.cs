using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class ScrollViewTests
{
    private const float RowHeight = 60f;

    /// <summary>A view over x 100..500, y 100..400 (five rows tall) holding ten button rows, row 0 at the top.</summary>
    private static (UiFixture Ui, ScrollView View, Button[] Rows) List()
    {
        var ui = new UiFixture();
        var view = ui.Place<ScrollView>("List", 100, 100, 400, 300);
        view.ContentHeight = 10 * RowHeight;
        var rows = new Button[10];
        for (int i = 0; i < rows.Length; i++)
            rows[i] = ui.PlaceButton("Row" + i, 0, 300 - RowHeight * (i + 1), 400, RowHeight, view.Content);
        ui.Host.Step();
        return (ui, view, rows);
    }

    private static Vector2 Middle(Button row) => row.ScreenCenter;

    [Fact]
    public void Rows_outside_the_view_are_neither_drawn_nor_touched()
    {
        var (ui, _, rows) = List();
        var drawn = new List<Widget>();
        ui.World.Widgets.CollectDrawList(drawn);
        Assert.Contains(rows[4].TargetGraphic!, drawn);
        Assert.DoesNotContain(rows[5].TargetGraphic!, drawn);
        Assert.Null(ScrollView.HiddenBy(rows[4].Owner));
        Assert.NotNull(ScrollView.HiddenBy(rows[5].Owner));

        // Row 5 lies just under the view: a click on it lands on nothing.
        ui.Host.Click(Middle(rows[5]));
        Assert.Empty(ui.Log.Heard);
        ui.Host.Click(Middle(rows[4]));
        Assert.Equal(["press Row4", "release Row4", "click Row4"], ui.Log.Heard);
    }

    [Theory]
    [InlineData(-1f, 60f)]     // one notch towards the player: one step down the column
    [InlineData(-2.5f, 150f)]
    [InlineData(-50f, 300f)]   // no further than the last row at the foot
    [InlineData(3f, 0f)]       // and never above the first
    public void The_wheel_over_the_view_scrolls_within_the_column(float notches, float offset)
    {
        var (ui, view, _) = List();
        ui.World.Input.Feed.MousePosition = new Vector2(300, 250);
        ui.World.Input.Feed.TurnWheel(notches);
        ui.Host.Step();
        Assert.Equal(offset, view.Offset, 3);
    }

    [Fact]
    public void The_wheel_elsewhere_or_over_a_cover_leaves_the_view_alone()
    {
        var (ui, view, _) = List();
        ui.World.Input.Feed.MousePosition = new Vector2(700, 250);
        ui.World.Input.Feed.TurnWheel(-2f);
        ui.Host.Step();
        Assert.Equal(0f, view.Offset);

        ui.Place<Image>("Popup", 150, 150, 200, 200); // in front of the list
        ui.World.Input.Feed.MousePosition = new Vector2(250, 250);
        ui.World.Input.Feed.TurnWheel(-2f);
        ui.Host.Step();
        Assert.Equal(0f, view.Offset);
    }

    [Fact]
    public void A_finger_dragged_up_scrolls_and_clicks_nothing_but_a_still_click_still_clicks()
    {
        var (ui, view, rows) = List();
        ui.Host.Swipe(new Vector2(300, 150), new Vector2(300, 270), frames: 6, finger: HeadlessHost.PointerFinger);
        Assert.Equal(120f, view.Offset, 2);
        Assert.DoesNotContain(ui.Log.Heard, h => h.StartsWith("click", StringComparison.Ordinal));

        // The rows that came in work as any other.
        Assert.Null(ScrollView.HiddenBy(rows[6].Owner));
        ui.Host.Click(Middle(rows[6]));
        Assert.Contains("click Row6", ui.Log.Heard);
        Assert.Equal(120f, view.Offset, 2);
    }

    [Fact]
    public void A_drag_cut_off_by_the_page_closing_does_not_lock_the_list()
    {
        var (ui, view, _) = List();
        ui.Host.PointerDown(new Vector2(300, 150));
        ui.Host.Step();
        ui.Host.PointerMove(new Vector2(300, 200));
        ui.Host.Step();
        view.Owner.SetActive(false); // the page goes with the finger still down
        ui.Host.PointerUp();
        ui.Host.Step();
        view.Owner.SetActive(true);
        view.ScrollTo(0f);
        ui.Host.Step();

        ui.Host.Swipe(new Vector2(300, 200), new Vector2(300, 300), frames: 6, finger: HeadlessHost.PointerFinger);
        Assert.Equal(100f, view.Offset, 2); // measured from where this finger went down, not the lost one
    }

    [Fact]
    public void A_sideways_drag_on_a_slider_in_the_list_moves_the_slider_not_the_list()
    {
        var (ui, view, rows) = List();
        var slider = ui.Place<Slider>("Volume", 100, 10, 200, 40, rows[1].Owner);
        ui.Host.Step();
        var from = slider.ScreenCenter;
        ui.Host.Swipe(from, from + new Vector2(90, 25), frames: 6, finger: HeadlessHost.PointerFinger);
        Assert.Equal(0f, view.Offset);
        Assert.True(slider.Value > 0.9f, $"slider at {slider.Value}");
    }

    [Fact]
    public void Scrolling_into_view_moves_the_least_that_shows_the_row()
    {
        var (_, view, rows) = List();
        Assert.True(view.ScrollIntoView(rows[7].Owner));
        Assert.Equal(180f, view.Offset, 2); // row 7 at the foot of the view
        Assert.Null(ScrollView.HiddenBy(rows[7].Owner));

        Assert.True(view.ScrollIntoView(rows[6].Owner)); // already in sight: stays
        Assert.Equal(180f, view.Offset, 2);

        Assert.True(view.ScrollIntoView(rows[1].Owner)); // above: row 1 at the top
        Assert.Equal(60f, view.Offset, 2);

        var stranger = new UiFixture().PlaceButton("Elsewhere", 0, 0, 10, 10);
        Assert.False(view.ScrollIntoView(stranger.Owner));
    }

    [Fact]
    public void A_view_that_grows_past_its_column_scrolls_back_to_the_top_rows()
    {
        var (ui, view, _) = List();
        view.ScrollTo(300f);
        view.Size = new Vector2(400, 700); // taller than its ten rows
        ui.Host.Step();
        Assert.Equal(0f, view.Offset);
        view.ScrollTo(float.NaN);
        Assert.Equal(0f, view.Offset);

        view.ContentHeight = float.NaN; // a column that could not be measured scrolls nowhere
        view.Size = new Vector2(400, 300);
        ui.Host.Step();
        Assert.Equal(0f, view.MaxOffset);
        view.ScrollTo(100f);
        Assert.Equal(0f, view.Offset);
    }

    [Fact]
    public void The_thumb_runs_from_the_top_to_the_foot_and_hides_when_the_column_fits()
    {
        var (ui, view, _) = List();
        var thumb = ui.Place<Image>("Thumb", 0, 0, 6, 10, view.Owner);
        thumb.AnchorMin = thumb.AnchorMax = new Vector2(1f, 1f);
        view.Thumb = thumb;
        ui.Host.Step();
        var viewRect = view.ScreenRect;
        Assert.Equal(150f, thumb.ScreenRect.Height, 2); // half the column in sight: half the view long
        Assert.Equal(viewRect.Y + viewRect.Height, thumb.ScreenRect.Y + thumb.ScreenRect.Height, 2);

        view.ScrollTo(view.MaxOffset);
        ui.Host.Step();
        Assert.Equal(viewRect.Y, thumb.ScreenRect.Y, 2);

        view.ContentHeight = 200f;
        ui.Host.Step();
        Assert.False(thumb.Owner.ActiveSelf);
    }
}
