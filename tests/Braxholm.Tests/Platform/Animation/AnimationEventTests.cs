/*
 * Pins down in which frame an animation clip's events reach the components on the animated object.
 * A test builds a clip with events, wraps it in a definition, puts a controller on a rig and steps
 * the world at 60 frames a second. An event log on the same object notes each call with its frame,
 * and the assertions compare those frames. The other tests cover order, blending between states, a
 * change of state from inside a handler, and the moment at which receivers are found.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// An event fires in the first frame whose clip time has reached it: time * 60 / speed, rounded
    /// up. 0.11 s gives 6.6, so frame 7; 0.5 s at double speed gives 15. An event at 0 fires in
    /// frame 1, and in a looping 0.5 s clip again at each wrap, in frames 30, 60, 90 and 120.
    /// </summary>
    public static TheoryData<float, bool, float, float, long[]> EventFrames => new()
    {
        // clip seconds, loop, event time, state speed, frames (at 60 Hz) in which the event fires
        { 1f, false, 0f, 1f, [1] },
        { 1f, false, 0.5f, 1f, [30] },
        { 1f, false, 0.11f, 1f, [7] },
        { 1f, false, 1f, 1f, [60] },
        { 1f, false, 0.5f, 2f, [15] },
        { 0.5f, true, 0.25f, 1f, [15, 45, 75, 105] },
        { 0.5f, true, 0f, 1f, [1, 30, 60, 90, 120] },
        { 0.5f, true, 0.5f, 1f, [30, 60, 90, 120] },
    };

    [Theory]
    [MemberData(nameof(EventFrames))]
    public void An_event_fires_in_the_step_that_reaches_its_time(float seconds, bool loop, float time, float speed, long[] frames)
    {
        var clip = new AnimationClip("Clip", seconds, loop).Event(time, nameof(EventLog.Hit));
        var rig = new RigWorld();
        var (_, _, log) = rig.Rig(new AnimatorDefinition("Boxer").State("Clip", clip, speed));

        // Two seconds outlast each clip in the table, so a clip that does not loop would also be
        // caught firing a second time.
        rig.StepFrames(120);

        Assert.Equal(frames, log.FramesOf(nameof(EventLog.Hit)));
    }

    [Fact]
    public void Events_pass_their_argument_and_keep_their_order()
    {
        var clip = new AnimationClip("Punch", 0.5f)
            .Event(0.2f, nameof(EventLog.WithString), "whoosh")
            .Event(0.1f, nameof(EventLog.WithFloat), 0.25f)
            .Event(0.2f, nameof(EventLog.WithInt), 7);
        var rig = new RigWorld();
        var (_, _, log) = rig.Rig(new AnimatorDefinition("Boxer").State("Punch", clip));

        rig.StepFrames(40);

        // The events were added out of time order. They come out by time, 0.1 s in frame 6 and 0.2
        // s in frame 12, and the two that share a time keep the order in which they were added.
        Assert.Equal(
            new (long, string, string)[] { (6, "WithFloat", "0.25"), (12, "WithString", "whoosh"), (12, "WithInt", "7") },
            log.Calls);
    }

    [Fact]
    public void Every_component_of_the_object_with_the_method_hears_the_event()
    {
        var clip = new AnimationClip("Punch", 0.5f).Event(0.1f, nameof(EventLog.Hit));
        var rig = new RigWorld();
        var root = rig.Object("Boxer");
        var first = root.Add<EventLog>();
        var second = root.Add<EventLog>();
        // The controller is added after both logs, so two receivers of one type are already on the
        // object when it starts.
        root.Add(new AnimationController(new AnimatorDefinition("Boxer").State("Punch", clip)));

        rig.StepFrames(10);

        Assert.Single(first.Calls);
        Assert.Single(second.Calls);
    }

    [Fact]
    public void The_state_being_left_still_raises_its_events_while_the_blend_runs()
    {
        // Punch may leave at 0.8 * 0.5 = 0.4 s, so an event at 0.45 s is reached only once the
        // blend has begun: 0.45 * 60 = frame 27.
        var punch = new AnimationClip("Punch", 0.5f).Event(0.45f, nameof(EventLog.Hit));
        var definition = new AnimatorDefinition("Boxer")
            .State("Punch", punch)
            .State("Idle", new AnimationClip("Idle", 1f, loop: true).Event(0f, nameof(EventLog.Other)));
        definition.Transition("Punch", "Idle").AfterExitTime(0.8f).Blend(0.2f);
        var rig = new RigWorld();
        var (_, controller, log) = rig.Rig(definition);

        rig.StepFrames(30);

        // Punch reaches 0.8 after 24 of its 30 steps, so the blend starts in frame 25 and runs to frame 36.
        Assert.True(controller.IsInTransition);
        // The state being entered plays from its start in the blend's first frame, so its event at
        // 0 fires there, two frames before the old state's.
        Assert.Equal(new long[] { 25 }, log.FramesOf(nameof(EventLog.Other)));
        Assert.Equal(new long[] { 27 }, log.FramesOf(nameof(EventLog.Hit)));
    }

    [Fact]
    public void A_handler_that_starts_another_state_stops_the_rest_of_the_old_clips_events()
    {
        // Both events fall due in the same frame, 6, so without a stop the second would follow the
        // first even though its state has been left.
        var punch = new AnimationClip("Punch", 0.5f)
            .Event(0.1f, nameof(EventLog.Hit))
            .Event(0.1f, nameof(EventLog.Other));
        var definition = new AnimatorDefinition("Boxer")
            .State("Punch", punch)
            .State("Idle", new AnimationClip("Idle", 1f, loop: true));
        var rig = new RigWorld();
        var (_, controller, log) = rig.Rig(definition);
        // Changes state from inside the first event's call, while the second is still waiting.
        log.OnNextCall = _ => controller.Play("Idle");

        rig.StepFrames(30);

        Assert.Equal(new[] { "Hit" }, log.Calls.Select(c => c.Name));
        Assert.Equal("Idle", controller.CurrentState.Name);
    }

    [Fact]
    public void A_clip_that_has_ended_raises_nothing_more_and_holds_its_last_pose()
    {
        var clip = new AnimationClip("GetUp", 0.5f).Event(0.5f, nameof(EventLog.Hit));
        clip.Bone("").Position(0f, Vector3.Zero).Position(0.5f, new Vector3(0f, 1f, 0f));
        var rig = new RigWorld();
        var (root, _, log) = rig.Rig(new AnimatorDefinition("Boxer").State("GetUp", clip));

        rig.StepFrames(200);

        // Frame 30 is 0.5 * 60, the clip's very end. The 170 frames after it must neither repeat
        // the event nor move the object away from its last key.
        Assert.Equal(new long[] { 30 }, log.FramesOf(nameof(EventLog.Hit)));
        Assert.Equal(1f, root.LocalPosition.Y, 5);
    }

    [Fact]
    public void Receivers_are_bound_after_the_scene_builder_has_made_every_component()
    {
        var clip = new AnimationClip("Punch", 0.5f).Event(0f, nameof(EventLog.Hit));
        var definition = new AnimatorDefinition("Boxer").State("Punch", clip);
        // Filled in by the scene builder, so it stays null until the scene has been built; the
        // assertion at the end relies on the load having done that.
        EventLog? log = null;
        var rig = new RigWorld();
        rig.World.Scenes.Registry.Register("Built", scene =>
        {
            var root = scene.CreateObject("Boxer");
            root.Add(new AnimationController(definition));
            log = root.Add<EventLog>(); // after the controller, yet still a receiver
        });
        rig.World.Scenes.Load("Built");

        rig.StepFrames(2);

        Assert.Single(log!.Calls);
    }
}
