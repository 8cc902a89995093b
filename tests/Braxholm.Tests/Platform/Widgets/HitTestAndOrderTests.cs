/*
 * Pins down which widget a screen point hits and in which order widgets are drawn. Each test
 * builds a small widget tree through UiFixture, changes it, then asks World.Widgets directly with
 * HitTest or CollectDrawList, without stepping the host. The two queries walk the same tree but
 * answer different questions: a fully transparent image is left out of the draw list yet still
 * takes the hit. The last test holds both queries to zero allocations once their first calls are
 * done.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class HitTestAndOrderTests
{
    /// <summary>
    /// Back (0..400) with a child Inner (50..250), then its later sibling Front (100..300). The point (150, 150)
    /// is on all three; (350, 350) only on Back; (500, 500) on none.
    /// </summary>
    private static (UiFixture Ui, Image Back, Image Inner, Image Front) Overlapping()
    {
        // Inner is created before Front but hangs under Back, so Back's whole subtree lies behind
        // Front. That is why removing Front at (150, 150) uncovers Inner rather than Back.
        var ui = new UiFixture();
        var back = ui.Place<Image>("Back", 0, 0, 400, 400);
        var inner = ui.Place<Image>("Inner", 50, 50, 200, 200, back.Owner);
        var front = ui.Place<Image>("Front", 100, 100, 200, 200);
        return (ui, back, inner, front);
    }

    [Theory]
    [InlineData("nothing", 150, 150, "Front")]
    [InlineData("nothing", 350, 350, "Back")]
    [InlineData("nothing", 500, 500, null)]
    [InlineData("front inactive", 150, 150, "Inner")]
    [InlineData("front disabled", 150, 150, "Inner")]
    [InlineData("front not a raycast target", 150, 150, "Inner")]
    [InlineData("front transparent", 150, 150, "Front")] // an invisible image still takes touches, as a shield does
    [InlineData("back inactive", 150, 150, "Front")]
    [InlineData("back inactive", 60, 60, null)]          // Inner went with its parent
    [InlineData("cover canvas below", 150, 150, "Front")]
    [InlineData("cover canvas above", 150, 150, "Cover")]
    [InlineData("cover canvas above, disabled", 150, 150, "Front")]
    public void The_front_most_live_raycast_target_is_hit(string change, float x, float y, string? expected)
    {
        var (ui, back, _, front) = Overlapping();
        // "nothing" matches no case on purpose and leaves the tree as built.
        switch (change)
        {
            case "front inactive": front.Owner.SetActive(false); break;
            case "front disabled": front.Enabled = false; break;
            case "front not a raycast target": front.RaycastTarget = false; break;
            case "front transparent": front.Colour = Rgba.White.WithAlpha(0); break;
            case "back inactive": back.Owner.SetActive(false); break;
            case "cover canvas below": AddCoverCanvas(ui, sortOrder: -1); break;
            case "cover canvas above": AddCoverCanvas(ui, sortOrder: 1); break;
            // Here the canvas is switched off, not its object or the Cover image. Cover itself
            // stays enabled, so the hit falls through to Front only if a disabled canvas takes its
            // widgets out of the test.
            case "cover canvas above, disabled": AddCoverCanvas(ui, sortOrder: 1).Enabled = false; break;
        }

        // A miss gives null, which the conditional access passes on to match a null expectation.
        Assert.Equal(expected, ui.World.Widgets.HitTest(new Vector2(x, y))?.Owner.Name);
    }

    /// <summary>
    /// Adds a second canvas on an object with no parent, holding an image over the whole 1280×720
    /// window. The cases use -1 and 1 to put it behind or in front of the fixture's own canvas.
    /// </summary>
    private static Canvas AddCoverCanvas(UiFixture ui, int sortOrder)
    {
        var obj = ui.World.CreateObject("Overlay");
        var canvas = obj.Add(new Canvas { SortOrder = sortOrder });
        ui.Place<Image>("Cover", 0, 0, 1280, 720, obj);
        return canvas;
    }

    [Fact]
    public void The_draw_list_runs_back_to_front_and_leaves_out_what_is_not_seen()
    {
        var ui = new UiFixture();
        var page = ui.Place<Image>("Page", 0, 0, 100, 100);
        ui.Place<Text>("Title", 0, 0, 10, 10, page.Owner);
        // Zero alpha drops a widget from drawing only; the hit test above keeps it.
        ui.Place<Image>("Faded", 0, 0, 10, 10, page.Owner).Colour = Rgba.Black.WithAlpha(0);
        ui.Place<Image>("Switched off", 0, 0, 10, 10, page.Owner).Enabled = false;
        var hidden = ui.Place<Image>("Hidden", 0, 0, 10, 10, page.Owner);
        ui.Place<Image>("Under hidden", 0, 0, 10, 10, hidden.Owner);
        hidden.Owner.SetActive(false);
        var popIn = ui.Place<Text>("Waiting to pop in", 0, 0, 10, 10, page.Owner);
        // Zero scale in x and y leaves nothing to see, and it takes the child below along even
        // though that child's own scale is untouched.
        popIn.Owner.LocalScale = new Vector3(0, 0, 1);
        ui.Place<Image>("Under the pop-in", 0, 0, 10, 10, popIn.Owner);
        ui.PlaceButton("Play", 0, 0, 10, 10, page.Owner); // its image is drawn, the button itself is not
        ui.Place<Image>("Last", 0, 0, 10, 10);

        // Popups is created before Hud but has the higher sort order, so creation order alone
        // could not give the expected list.
        var popups = ui.World.CreateObject("Popups");
        popups.Add(new Canvas { SortOrder = 5 });
        ui.Place<Image>("Popup", 0, 0, 10, 10, popups);
        var hud = ui.World.CreateObject("Hud");
        hud.Add(new Canvas { SortOrder = -5 });
        ui.Place<Text>("Clock", 0, 0, 10, 10, hud);
        // This canvas sits inside Page, yet its order of 10 is compared with all the other
        // canvases: its image comes after Popup (5) instead of among Page's children.
        var nested = ui.World.CreateObject("Nested", page.Owner);
        nested.Add(new Canvas { SortOrder = 10 });
        ui.Place<Image>("In nested", 0, 0, 10, 10, nested);

        var list = new List<Widget>();
        ui.World.Widgets.CollectDrawList(list);

        Assert.Equal(["Clock", "Page", "Title", "Play", "Last", "Popup", "In nested"], list.Select(w => w.Owner.Name));
        Assert.All(list, w => Assert.True(w is Image or Text));
    }

    [Fact]
    public void Collecting_the_draw_list_and_hit_testing_allocate_nothing_once_warm()
    {
        var ui = new UiFixture();
        for (int i = 0; i < 20; i++)
        {
            var row = ui.Place<Image>("Row" + i, 0, i * 30, 400, 25);
            ui.Place<Text>("Label" + i, 5, 5, 100, 15, row.Owner);
        }
        // A second canvas makes the measured calls deal with canvas order as well.
        ui.World.CreateObject("Second").Add(new Canvas { SortOrder = -1 });
        var list = new List<Widget>();
        // One unmeasured call of each query first, so that one-time costs such as growing the list
        // do not count.
        ui.World.Widgets.CollectDrawList(list);
        ui.World.Widgets.HitTest(new Vector2(10, 10));

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            ui.World.Widgets.CollectDrawList(list);
            // The probes climb from y 0 to 594 in steps of 6. Rows are 25 tall and 30 apart, so
            // the offset within a row is 0, 6, 12, 18 or 24 and each probe lands on a row.
            ui.World.Widgets.HitTest(new Vector2(10, i * 6));
            _ = list[i % list.Count].ScreenRect;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
