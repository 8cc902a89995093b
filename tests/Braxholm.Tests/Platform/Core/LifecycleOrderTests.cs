/*
 * Checks the order of life-cycle calls, from a scene's build through its steps to its unload, and
 * how switching objects and components on and off shifts them. Probes write each call with its
 * frame into a Journal, and the tests compare the entries with exact lists. Created and enabled
 * come at once when a component first becomes live, while start waits for the next step and comes
 * before that step's frame pass. Changes made between steps are therefore stamped with the frame
 * of the step before.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void A_built_scene_runs_each_call_in_order_object_by_object()
    {
        var journal = new Journal();
        var world = TestWorlds.New();
        SceneObject? lastSeenFromFirstCall = null;
        world.Scenes.Registry.Register("Ring", scene =>
        {
            var a = scene.CreateObject("A");
            // Looks for C, which the builder makes last, from the first call of the scene.
            a.Add(new Probe(journal)).WhenCreated = p => lastSeenFromFirstCall = p.Owner.Scene.FindObject("C");
            // Two probes share this object, so the second needs a label of its own to be told
            // apart in the journal.
            a.Add(new Probe(journal, "A2"));
            scene.CreateObject("B", a).Add(new Probe(journal));
            scene.CreateObject("C").Add(new Probe(journal));
        });
        // This world begins without scenes, so the empty one must be registered before the unload
        // below can load it.
        world.Scenes.Registry.Register(TestWorlds.EmptyScene, _ => { });

        world.Scenes.Load("Ring");

        Assert.Equal(
            ["A.created", "A.enabled", "A2.created", "A2.enabled", "B.created", "B.enabled", "C.created", "C.enabled"],
            journal.Lines);
        Assert.NotNull(lastSeenFromFirstCall); // the builder had made every object before the first call

        journal.Clear();
        world.Step(2);
        string[] oneFrame = ["A.frame", "A2.frame", "B.frame", "C.frame", "A.after", "A2.after", "B.after", "C.after"];
        // The start calls appear once, before the first of two equal frames. Within a step the
        // frame calls of all components come before any after call.
        Assert.Equal(["A.start", "A2.start", "B.start", "C.start", .. oneFrame, .. oneFrame], journal.Lines);

        journal.Clear();
        world.Scenes.Load(TestWorlds.EmptyScene);
        // Checks the order within each component only, leaving the teardown order between
        // components open. The total of 8 is two calls for each of four probes, so nothing else
        // was called.
        foreach (var who in new[] { "A", "A2", "B", "C" })
            Assert.Equal(["disabled", "destroyed"], journal.Of(who));
        Assert.Equal(8, journal.Entries.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_object_inactive_at_build_is_created_only_when_first_activated(bool parentInactive)
    {
        var journal = new Journal();
        var world = TestWorlds.New();
        SceneObject switchedOn = null!;
        world.Scenes.Registry.Register("Ring", scene =>
        {
            scene.CreateObject("A").Add(new Probe(journal));
            var holder = parentInactive ? scene.CreateObject("Holder") : null;
            var d = scene.CreateObject("D", holder);
            d.Add(new Probe(journal));
            // Either the object itself or its parent is switched off; D must wait in both cases.
            switchedOn = holder ?? d;
            switchedOn.SetActive(false);
        });
        world.Scenes.Load("Ring");
        world.Step(3);
        Assert.Empty(journal.Of("D"));

        switchedOn.SetActive(true);
        // Activation calls created and enabled at once, between steps, so they carry frame 3, the
        // last step run. Start has to wait for step 4.
        Assert.Equal(["D.created@3", "D.enabled@3"], journal.Timed.Where(t => t.StartsWith("D.")));

        world.Step();
        Assert.Equal(["created", "enabled", "start", "frame", "after"], journal.Of("D"));
        Assert.Equal(["A.frame", "A.after"], journal.Entries.Where(e => e.Frame == 4 && e.Who == "A").Select(e => $"{e.Who}.{e.What}"));
    }

    [Fact]
    public void An_object_destroyed_before_it_was_ever_active_gets_no_calls()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var never = world.CreateObject("Never");
        // Switched off before the probe is added; on an active object, Add would call created
        // straight away.
        never.SetActive(false);
        never.Add(new Probe(journal));
        world.Step();

        world.Destroy(never);
        world.Step();

        Assert.Empty(journal.Entries);
        Assert.False(never.Exists());
    }

    [Fact]
    public void A_component_disabled_before_it_is_added_is_created_but_not_enabled_until_switched_on()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        // Enabled is set in the initializer, before Add sees the component. Being disabled holds
        // back enabled and start but not created, unlike an inactive object, which holds back all
        // three.
        var probe = world.CreateObject("Q").Add(new Probe(journal) { Enabled = false });
        world.Step(2);
        Assert.Equal(["created"], journal.Of("Q"));

        probe.Enabled = true;
        world.Step();
        Assert.Equal(["Q.created@0", "Q.enabled@2", "Q.start@3", "Q.frame@3", "Q.after@3"], journal.Timed);
    }

    [Fact]
    public void Start_runs_once_however_often_a_component_is_switched_off_and_on()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var obj = world.CreateObject("S");
        var probe = obj.Add(new Probe(journal));
        world.Step();
        probe.Enabled = false;
        world.Step();
        probe.Enabled = true;
        obj.SetActive(false);
        world.Step();
        obj.SetActive(true);
        world.Step();

        // Step 2 finds the component disabled and step 3 finds its object inactive, so neither
        // leaves a frame call. The last activation gives enabled@3 and then frame@4 with no second
        // start.
        Assert.Equal(
            ["S.created@0", "S.enabled@0", "S.start@1", "S.frame@1", "S.after@1", "S.disabled@1", "S.enabled@2",
             "S.disabled@2", "S.enabled@3", "S.frame@4", "S.after@4"],
            journal.Timed);
    }

    /// <summary>
    /// The rows expect the same result: whichever part of step 8 does the switching, enabled comes
    /// at once and start waits for step 9.
    /// </summary>
    public static TheoryData<string, string[]> SwitchedOnByAnother => new()
    {
        // who switches the sleeper on, and the sleeper's calls from then on
        { "the start of a component that joined after it", ["Z.enabled@8", "Z.start@9", "Z.frame@9", "Z.after@9"] },
        { "a later component's frame", ["Z.enabled@8", "Z.start@9", "Z.frame@9", "Z.after@9"] },
        { "a later component's after-frame", ["Z.enabled@8", "Z.start@9", "Z.frame@9", "Z.after@9"] },
    };

    [Theory]
    [MemberData(nameof(SwitchedOnByAnother))]
    public void A_component_waiting_many_steps_to_start_starts_once_another_switches_it_on(string by, string[] expected)
    {
        // Many quiet steps first: nothing joined or changed in them, and the sleeper must still be noticed.
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        // Early is made before the sleeper but gets its probe only after the quiet steps, so that
        // component joins later than the sleeper's.
        var early = world.CreateObject("Early");
        var sleeper = world.CreateObject("Z").Add(new Probe(journal) { Enabled = false });
        var late = world.CreateObject("Late");
        world.Step(7);
        // The labels must match the table's text exactly, as anything else falls through to the
        // after-frame case.
        switch (by)
        {
            case "the start of a component that joined after it": early.Add(new Probe(journal)).WhenStarted = _ => sleeper.Enabled = true; break;
            case "a later component's frame": late.Add(new Probe(journal)).EachFrame = _ => sleeper.Enabled = true; break;
            default: late.Add(new Probe(journal)).EachAfterFrame = _ => sleeper.Enabled = true; break;
        }
        // Step 8 does the switching and step 9 starts the sleeper. The frame and after-frame
        // callbacks set Enabled again in step 9, which must not cause a second enabled call.
        world.Step(2);
        // Cuts the name and frame off each entry, so "Z.start@9" becomes "start".
        Assert.Equal(["created", .. expected.Select(e => e[2..e.IndexOf('@')])], journal.Of("Z"));
        Assert.Equal(expected, journal.Timed.Where(t => t.StartsWith("Z.") && !t.StartsWith("Z.created")));
    }
}
