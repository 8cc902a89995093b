/*
 * Checks that stepping animation allocates no managed memory once warmed up. Eight boxers share
 * one definition with timed events, bone keys, blends and a trigger, and a local function feeds
 * them inputs and steps the animation directly. It runs once to warm up, then again between two
 * readings of the thread's allocation count, which must not differ. The counters show that events
 * really fired, so an idle rig cannot pass.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

public class SteadyStateAllocationTests
{
    private sealed class Counter : Component
    {
        public int Ticks;
        public int Total;

        public void Tick() => Ticks++;
        public void Add(int amount) => Total += amount;
    }

    [Fact]
    public void Stepping_controllers_through_transitions_blends_and_events_allocates_nothing()
    {
        var idle = new AnimationClip("Idle", 0.5f, loop: true).Event(0f, nameof(Counter.Tick));
        idle.Bone("Spine").Rotation(0f, Vector3.Zero).Rotation(0.25f, new Vector3(0f, 10f, 0f)).Rotation(0.5f, Vector3.Zero);
        var punch = new AnimationClip("Punch", 0.3f).Event(0.1f, nameof(Counter.Add), 2).Event(0.3f, nameof(Counter.Tick));
        punch.Bone("Spine/Arm").Position(0f, Vector3.Zero).Position(0.3f, Vector3.UnitZ).Scale(0.3f, new Vector3(1.1f, 1.1f, 1.1f));
        var definition = new AnimatorDefinition("Boxer")
            .Integer("PlayerState")
            .Trigger("Hurt")
            .State("Idle", idle)
            .State("Punch", punch, tag: "Attacking");
        definition.Transition("Idle", "Punch").When("PlayerState", IntComparison.Equal, 1).Blend(0.05f);
        definition.Transition("Punch", "Idle").AfterExitTime(1f).Blend(0.1f);
        definition.TransitionFromAny("Idle").OnTrigger("Hurt");

        var rig = new RigWorld();
        var controllers = new List<AnimationController>();
        var counters = new List<Counter>();
        for (int i = 0; i < 8; i++)
        {
            var root = rig.Object("Boxer " + i);
            rig.Object("Arm", rig.Object("Spine", root));
            counters.Add(root.Add<Counter>());
            controllers.Add(root.Add(new AnimationController(definition)));
        }
        var animation = rig.World.Animation;

        // Each run counts s from 0, so the measured run is fed the same inputs as the warm-up.
        void Run(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                for (int i = 0; i < controllers.Count; i++)
                {
                    var c = controllers[i];
                    // Adding i staggers the boxers: each holds 1 for 20 steps, then 0 for 20, so
                    // they switch states in different steps.
                    c.SetInteger("PlayerState", (s + i) % 40 < 20 ? 1 : 0);
                    if ((s + i) % 97 == 0) c.SetTrigger("Hurt");
                    if ((s + i) % 151 == 0) c.Play("Punch");
                    _ = c.CurrentState.IsTag("Attacking");
                }
                animation.Step(GameClock.StepSeconds);
            }
        }

        Run(600); // first use: compiled invokers, lazily built framework paths
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each Add brings 2, so a Total above 10 takes at least six punches, counted over both
        // runs.
        Assert.All(counters, c => Assert.True(c.Ticks > 10 && c.Total > 10));
    }
}
