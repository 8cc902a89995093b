/*
 * Checks when a component made in the middle of a step gets its first calls, and which calls stop
 * once an object is destroyed. Spawner makes a newcomer from one chosen part of a step, and Probes
 * write the calls they receive into a shared Journal. The destruction tests hang a Destroy call on
 * one probe, or call it between steps, and compare the journal with the exact order expected.
 * Frames in the journal come from the world's clock, so entries made before the first step carry
 * frame 0.
 */
using System.Collections;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

/// <summary>Components made or destroyed while a step runs join or leave the frame loop at a defined point.</summary>
public class JoinAndLeaveTests
{
    public enum SpawnPoint { Start, Frame, AfterFrame, DelayedCall, Routine }

    /// <summary>
    /// Makes one newcomer, at the given point only. It writes nothing to the journal itself, so the
    /// entries all belong to the newcomer.
    /// </summary>
    private sealed class Spawner(Journal journal, SpawnPoint point) : Component
    {
        private const long SpawnFrame = 2;

        protected internal override void OnCreated()
        {
            // The delay is a whole number of steps, so the call falls due in step 2 whatever the
            // step length is.
            if (point == SpawnPoint.DelayedCall) Invoke(nameof(MakeNewcomer), SpawnFrame * GameClock.StepSeconds);
            if (point == SpawnPoint.Routine) StartRoutine(TwoFramesThenSpawn());
        }

        protected internal override void OnStart()
        {
            // Start runs in step 1 and cannot wait for SpawnFrame, which is why this case expects
            // frame 1 and the others expect 2.
            if (point == SpawnPoint.Start) MakeNewcomer();
        }

        protected internal override void OnFrame()
        {
            if (point == SpawnPoint.Frame && World.Clock.Frame == SpawnFrame) MakeNewcomer();
        }

        protected internal override void OnAfterFrame()
        {
            if (point == SpawnPoint.AfterFrame && World.Clock.Frame == SpawnFrame) MakeNewcomer();
        }

        /// <summary>
        /// Started before the first step, the two yields carry it past step 1, and it makes the
        /// newcomer in step 2.
        /// </summary>
        private IEnumerator TwoFramesThenSpawn()
        {
            yield return null;
            yield return null;
            MakeNewcomer();
        }

        private void MakeNewcomer() => World.CreateObject("N").Add(new Probe(journal));
    }

    [Theory]
    [InlineData(SpawnPoint.Start, 1)]
    [InlineData(SpawnPoint.Frame, 2)]
    [InlineData(SpawnPoint.AfterFrame, 2)]
    [InlineData(SpawnPoint.DelayedCall, 2)]
    [InlineData(SpawnPoint.Routine, 2)]
    public void A_component_added_during_a_step_is_live_at_once_and_joins_the_next_step(SpawnPoint point, long frame)
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        world.CreateObject("Spawner").Add(new Spawner(journal, point));

        world.Step(4);

        long next = frame + 1;
        // For a newcomer made in frame 2, created and enabled carry frame 2, start waits for 3,
        // and frame and after follow in 3 and 4. The spawn in frame 1 leaves one more step of
        // entries, which Take(7) cuts off.
        Assert.Equal(
            [$"N.created@{frame}", $"N.enabled@{frame}", $"N.start@{next}", $"N.frame@{next}", $"N.after@{next}",
             $"N.frame@{next + 1}", $"N.after@{next + 1}"],
            journal.Timed.Take(7));
    }

    /// <summary>
    /// Each row gives the destroyer, the pass it acts in, the victim, and all calls of frame 2. A
    /// victim whose turn has not come loses that call as well: when A destroys B in the frame pass,
    /// B.frame is missing. When C destroys A, A.frame has already happened and only A.after is
    /// lost.
    /// </summary>
    public static TheoryData<string, string, string, string[]> Destructions => new()
    {
        { "A", "frame", "B", ["A.frame", "B.disabled", "B.destroyed", "C.frame", "A.after", "C.after"] },
        { "C", "frame", "A", ["A.frame", "B.frame", "C.frame", "A.disabled", "A.destroyed", "B.after", "C.after"] },
        { "B", "frame", "B", ["A.frame", "B.frame", "B.disabled", "B.destroyed", "C.frame", "A.after", "C.after"] },
        { "A", "after", "C", ["A.frame", "B.frame", "C.frame", "A.after", "C.disabled", "C.destroyed", "B.after"] },
        { "C", "after", "B", ["A.frame", "B.frame", "C.frame", "A.after", "B.after", "C.after", "B.disabled", "B.destroyed"] },
    };

    [Theory]
    [MemberData(nameof(Destructions))]
    public void An_object_destroyed_during_a_step_gets_no_further_calls(string destroyer, string when, string victim, string[] frameTwo)
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var probes = new Dictionary<string, Probe>();
        foreach (var name in new[] { "A", "B", "C" }) probes[name] = world.CreateObject(name).Add(new Probe(journal));
        // Waits for frame 2 so that the start calls of step 1 are over and do not mix with the
        // expected list.
        Action<Probe> destroy = p => { if (p.World.Clock.Frame == 2) p.World.Destroy(probes[victim].Owner); };
        if (when == "frame") probes[destroyer].EachFrame = destroy;
        else probes[destroyer].EachAfterFrame = destroy;
        world.Step();
        int countBefore = world.ComponentCount;

        world.Step();

        Assert.Equal(frameTwo, journal.Entries.Where(e => e.Frame == 2).Select(e => $"{e.Who}.{e.What}"));
        Assert.False(probes[victim].Exists());
        Assert.False(probes[victim].Owner.Exists());
        Assert.Null(world.FindObject(victim));
        // Each object carries one probe, so destroying one object lowers the count by exactly one.
        Assert.Equal(countBefore - 1, world.ComponentCount);

        world.Step();
        Assert.DoesNotContain(journal.Entries, e => e.Frame == 3 && e.Who == victim);
    }

    [Fact]
    public void Destroying_a_parent_takes_its_children_first_and_leaves_its_own_parent_alone()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var root = world.CreateObject("Root");
        var middle = world.CreateObject("Middle", root);
        var leaf = world.CreateObject("Leaf", middle);
        foreach (var o in new[] { root, middle, leaf }) o.Add(new Probe(journal));
        world.Step();
        // Drops the calls from creation and the first step, leaving only those caused by Destroy.
        journal.Clear();

        world.Destroy(middle);

        Assert.Equal(["Leaf.disabled", "Leaf.destroyed", "Middle.disabled", "Middle.destroyed"], journal.Lines);
        // The destroyed object must also leave its parent's list of children, while the parent
        // itself lives on.
        Assert.Equal(0, root.ChildCount);
        Assert.True(root.Exists());
        Assert.False(leaf.Exists());
        world.Destroy(middle); // a second destroy is harmless
        Assert.Equal(4, journal.Entries.Count);
    }
}
