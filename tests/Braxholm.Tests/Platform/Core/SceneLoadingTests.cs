/*
 * Covers how scenes replace each other: at once when asked for outside a step, at the end of the
 * step when asked for within one, and over several steps in the background. The constructor
 * registers two scenes with one Probe each, loads "First" and steps once, so the tests start at
 * frame 1 with "Old" alive. They then read the order of events from the shared journal, the scene
 * changes from _changes and the messages from the world's log.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class SceneLoadingTests
{
    private readonly Journal _journal = new();
    private readonly World _world = TestWorlds.New();
    private readonly List<string> _changes = new();

    /// <summary>
    /// Runs anew for each test case. It leaves five entries for Old in the journal: created and
    /// enabled at frame 0, then start, frame and after at frame 1. Tests that count entries or
    /// frames build on this, so another step here would shift their numbers.
    /// </summary>
    public SceneLoadingTests()
    {
        _world.Scenes.Registry.Register("First", scene => scene.CreateObject("Old").Add(new Probe(_journal)));
        _world.Scenes.Registry.Register("Second", scene => scene.CreateObject("New").Add(new Probe(_journal)));
        _world.SceneChanged = scene => _changes.Add(scene.Name);
        _world.Scenes.Load("First");
        _world.Step();
    }

    [Fact]
    public void Loading_outside_a_step_replaces_the_scene_at_once()
    {
        Assert.True(_world.Scenes.Load("Second"));

        Assert.Equal("Second", _world.Scenes.Active!.Name);
        Assert.Equal(["First", "Second"], _changes);
        Assert.Equal(2, _world.Scenes.LoadCount);
        // Skips the five entries made by the constructor. The old scene is taken down fully before
        // the new one is built, and New has no start entry because no step has run since.
        Assert.Equal(["Old.disabled@1", "Old.destroyed@1", "New.created@1", "New.enabled@1"], _journal.Timed.Skip(5));
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Info && l.Text.Contains("\"Second\""));
    }

    [Fact]
    public void A_load_asked_for_during_a_step_happens_when_that_step_ends()
    {
        // The constructor used up frame 1, so the next step is frame 2 and asks for nothing. Of
        // the two steps after it, frame 3 asks for the load and frame 4 is the first with New in
        // it.
        _world.FindObject("Old")!.GetComponent<Probe>()!.EachFrame = p => { if (p.World.Clock.Frame == 3) p.World.Scenes.Load("Second"); };
        _world.Step();
        Assert.Equal("First", _world.Scenes.Active!.Name);

        _world.Step(2);

        Assert.Equal("Second", _world.Scenes.Active!.Name);
        // Old still gets its after pass in frame 3, as the swap waits for the end of the step. New
        // is created and enabled in that same frame but starts only in frame 4.
        Assert.Equal(
            ["Old.frame@3", "Old.after@3", "Old.disabled@3", "Old.destroyed@3", "New.created@3", "New.enabled@3",
             "New.start@4", "New.frame@4", "New.after@4"],
            _journal.Timed.SkipWhile(t => t != "Old.frame@3"));
    }

    [Fact]
    public void A_background_load_climbs_to_nine_tenths_waits_for_activation_then_goes_live()
    {
        // Loading fills 0.9 in equal parts, here 0.9 / 4 = 0.225 a step. The fourth step reaches
        // 0.9, and the other three show it holding there while activation is not allowed.
        _world.Scenes.BackgroundLoadSteps = 4;
        var load = _world.Scenes.LoadInBackground("Second")!;
        load.AllowActivation = false;

        var progress = new List<float>();
        for (int i = 0; i < 7; i++)
        {
            _world.Step();
            progress.Add(MathF.Round(load.Progress, 4));
        }

        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f], progress);
        Assert.False(load.IsDone);
        Assert.Equal("First", _world.Scenes.Active!.Name);
        Assert.Empty(_journal.Of("New"));
        Assert.Null(_world.FindObject("New"));

        load.AllowActivation = true;
        _world.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Second", _world.Scenes.Active!.Name);
        Assert.Equal(["disabled", "destroyed"], _journal.Of("Old").TakeLast(2));
        // Seven steps from frame 1 end at frame 8, so activation falls in frame 9. Nothing of the
        // new scene exists before that.
        Assert.Equal(["New.created@9", "New.enabled@9"], _journal.Timed.Where(t => t.StartsWith("New.")));
    }

    [Fact]
    public void A_background_load_allowed_from_the_start_goes_live_as_it_reaches_nine_tenths()
    {
        _world.Scenes.BackgroundLoadSteps = 3;
        var load = _world.Scenes.LoadInBackground("Second")!;

        // Three steps make 0.3 each, so two give 0.6. The third reaches 0.9 and goes live in the
        // same step, which takes Progress straight to 1.
        _world.Step(2);
        Assert.False(load.IsDone);
        Assert.Equal(0.6f, load.Progress, 5);

        _world.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(["First", "Second"], _changes);
    }

    public enum LoadKind { AtOnce, InBackground }

    [Theory]
    [InlineData(LoadKind.AtOnce, false)]
    [InlineData(LoadKind.AtOnce, true)]
    [InlineData(LoadKind.InBackground, false)]
    [InlineData(LoadKind.InBackground, true)]
    public void An_unknown_scene_logs_one_clear_error_and_changes_nothing(LoadKind kind, bool duringStep)
    {
        // Starts out true so that the test fails if Ask is never reached.
        bool accepted = true;
        void Ask() => accepted = kind == LoadKind.AtOnce
            ? _world.Scenes.Load("Boxnig")
            : _world.Scenes.LoadInBackground("Boxnig") is not null;
        var old = _world.FindObject("Old")!;
        // The next step is frame 2, so the request is made exactly once, in the first of the forty
        // steps below.
        if (duringStep) old.GetComponent<Probe>()!.EachFrame = p => { if (p.World.Clock.Frame == 2) Ask(); };
        else Ask();

        _world.Step(40);

        Assert.False(accepted);
        var error = Assert.Single(_world.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"Boxnig\"", error.Text);
        // The error names the scene that stays as well as the one not found.
        Assert.Contains("\"First\"", error.Text);
        Assert.DoesNotContain(_world.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Equal("First", _world.Scenes.Active!.Name);
        Assert.Same(old, _world.FindObject("Old"));
        // The one load counted is "First" from the constructor.
        Assert.Equal(1, _world.Scenes.LoadCount);
        Assert.Equal(["First"], _changes);
    }

    [Fact]
    public void A_load_asked_for_while_a_scene_goes_live_waits_until_that_scene_is_in()
    {
        var world = TestWorlds.New();
        var changes = new List<string>();
        world.SceneChanged = scene => changes.Add(scene.Name);
        var journal = new Journal();
        world.Scenes.Registry.Register("Boot", scene =>
        {
            // Asks for the next scene while Boot is still being built, with Splash not yet
            // created. Boot must be completed and announced before Menu replaces it, otherwise
            // Splash would be left half made or end up in the wrong scene.
            scene.CreateObject("Hub").Add(new Probe(journal)).WhenCreated = p => p.World.Scenes.Load("Menu");
            scene.CreateObject("Splash").Add(new Probe(journal));
        });
        world.Scenes.Registry.Register("Menu", scene => scene.CreateObject("Page").Add(new Probe(journal)));

        world.Scenes.Load("Boot");

        Assert.Equal(["Boot", "Menu"], changes);
        Assert.Equal("Menu", world.Scenes.Active!.Name);
        // Both scenes go through within the one Load call and without a step, so Hub and Splash
        // are enabled and taken down again without ever starting.
        Assert.Equal(["created", "enabled", "disabled", "destroyed"], journal.Of("Hub"));
        Assert.Equal(["created", "enabled", "disabled", "destroyed"], journal.Of("Splash"));
        Assert.Equal(["created", "enabled"], journal.Of("Page"));
    }
}
