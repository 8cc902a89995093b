using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class RendererListTests
{
    private static string Names(World w) => string.Join(" ", w.Renderers.Shapes.Select(s => s.Owner.Name));

    [Fact]
    public void Shapes_switched_off_and_on_come_back_last_once_and_the_rest_keep_their_order()
    {
        var w = TestWorlds.WithEmptyScene();
        var shapes = "A B C D E".Split(' ').Select(n => w.CreateObject(n).Add<ShapeRenderer>()).ToArray();
        Assert.Equal("A B C D E", Names(w));

        int version = w.Renderers.Version;
        shapes[1].Owner.SetActive(false);
        shapes[3].Enabled = false;
        Assert.NotEqual(version, w.Renderers.Version);
        Assert.Equal("A C E", Names(w));

        // Off and on again between two reads, and on twice: one entry, at the end.
        shapes[3].Enabled = true;
        shapes[0].Enabled = false;
        shapes[0].Enabled = true;
        shapes[0].Enabled = true;
        shapes[1].Owner.SetActive(true);
        Assert.Equal("C E D A B", Names(w));

        w.Destroy(shapes[2].Owner);
        shapes[4].Enabled = false;
        Assert.Equal("D A B", Names(w));
        w.Step();
        Assert.Equal("D A B", Names(w));
    }

    // Holes closed while nobody reads the list (a headless fight) must leave every shape's slot right, or a
    // later switch-off takes out the wrong shape or none; a model list says what the order must be.
    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    public void Blinking_shapes_unread_for_many_blinks_leave_the_list_in_enable_order(int blinkers)
    {
        var w = TestWorlds.WithEmptyScene();
        var shapes = Enumerable.Range(0, 80).Select(i => w.CreateObject("S" + i).Add<ShapeRenderer>()).ToArray();
        var model = shapes.ToList();
        var random = new Random(7);
        for (int blink = 0; blink < 200; blink++)
        {
            var s = shapes[random.Next(blinkers)];
            s.Enabled = false;
            model.Remove(s);
            s.Enabled = true;
            model.Add(s);
        }
        foreach (int i in new[] { 0, 40, 79 })
        {
            shapes[i].Enabled = false;
            model.Remove(shapes[i]);
        }
        Assert.Equal(string.Join(" ", model.Select(s => s.Owner.Name)), Names(w));
    }
}
