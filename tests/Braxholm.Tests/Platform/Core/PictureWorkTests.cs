using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

/// <summary>
/// Work only the picture shows runs when a host is about to draw, for the step it draws: never in a step, once
/// however often that step is drawn, and not for what is switched off or has not started yet.
/// </summary>
public class PictureWorkTests
{
    private sealed class StandStill : IWorldHold
    {
        public void HeldStep(World world) { }
    }

    [Fact]
    public void Picture_work_runs_only_when_asked_and_once_for_each_step_drawn()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        world.PreparePicture(); // before any step there is nothing to show
        var drawn = world.CreateObject("P").Add(new Probe(journal));
        world.Step(3);
        Assert.DoesNotContain("drawn", journal.Of("P"));

        world.CreateObject("Late").Add(new Probe(journal)); // not started: not drawn yet
        world.PreparePicture();
        world.PreparePicture();
        world.Step();
        world.PreparePicture();
        Assert.Equal(["P.drawn@3", "P.drawn@4", "Late.drawn@4"], journal.Timed.Where(t => t.Contains(".drawn")));

        journal.Clear();
        world.Hold = new StandStill();
        world.Step(2);
        world.PreparePicture(); // a held world moved nothing the picture work reads
        world.Hold = null;
        drawn.Enabled = false;
        world.Step();
        world.PreparePicture();
        Assert.Equal(["Late.frame@7", "Late.after@7", "Late.drawn@7"], journal.Timed.Where(t => t.StartsWith("Late.")));
        Assert.Equal(["disabled"], journal.Of("P"));
    }

    [Fact]
    public void The_picture_is_not_prepared_in_the_middle_of_a_step()
    {
        var world = TestWorlds.WithEmptyScene();
        Exception? thrown = null;
        world.CreateObject("P").Add(new Probe(new Journal())).EachFrame = p =>
            thrown = Record.Exception(() => p.World.PreparePicture());
        world.Step();
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
