/*
 * Pins down when an animation controller changes state: on integer conditions, triggers, exit
 * times, transitions from any state, blends and a direct Play. Each test builds a definition, puts
 * a controller on a rig, sets parameters and steps the world, then checks the current state. Where
 * the exact frame matters, a FrameScript sets the parameter during OnFrame, before the animation
 * pass of the same frame, and the EventLog shows when the target state was entered.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

public class TransitionTests
{
    /// <summary>
    /// The event at time 0 fires as the clip starts, so each Hit in the log marks the frame in
    /// which its state was entered or restarted.
    /// </summary>
    private static AnimationClip Clip(string name, float seconds = 0.5f, bool loop = false) =>
        new AnimationClip(name, seconds, loop).Event(0f, nameof(EventLog.Hit));

    /// <summary>
    /// Rows read comparison, threshold, value, moves: Greater, 5, 6 asks whether 6 &gt; 5. Greater
    /// and Less are strict, so equal numbers do not move the state.
    /// </summary>
    public static TheoryData<IntComparison, int, int, bool> Comparisons => new()
    {
        { IntComparison.Equal, 6, 6, true },
        { IntComparison.Equal, 6, 5, false },
        { IntComparison.NotEqual, 0, 3, true },
        { IntComparison.NotEqual, 0, 0, false },
        { IntComparison.Greater, 5, 6, true },
        { IntComparison.Greater, 5, 5, false },
        { IntComparison.Less, 0, -1, true },
        { IntComparison.Less, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void An_int_condition_moves_the_state_in_the_step_the_value_is_set(IntComparison comparison, int threshold, int value, bool moves)
    {
        var definition = new AnimatorDefinition("Boxer")
            .Integer("PlayerState")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Dodge", Clip("Dodge"));
        definition.Transition("Idle", "Dodge").When("PlayerState", comparison, threshold);
        var rig = new RigWorld();
        var (root, controller, log) = rig.Rig(definition);
        // The value changes in frame 5 before that frame's animation pass, so a move has to show
        // in frame 5 and not one step later.
        root.Add<FrameScript>().At(5, () => controller.SetInteger("PlayerState", value));

        rig.StepTo(4);
        // Still Idle in frame 4, so the parameter's starting value meets no row's condition; a
        // NotEqual 0 row would have moved already if it started at anything but 0.
        Assert.Equal("Idle", controller.CurrentState.Name);
        rig.StepTo(5);

        Assert.Equal(moves ? "Dodge" : "Idle", controller.CurrentState.Name);
        Assert.Equal(moves ? new long[] { 5 } : [], log.FramesOf(nameof(EventLog.Hit)));
        Assert.Equal(value, controller.GetInteger("PlayerState"));
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Integer("A").Integer("B")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Both", Clip("Both"));
        definition.Transition("Idle", "Both").When("A", IntComparison.Equal, 1).When("B", IntComparison.Greater, 2);
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        controller.SetInteger("A", 1);
        // A alone holds for three steps, which must not be enough; once B is 3, above its
        // threshold of 2, a single step moves the state.
        rig.StepFrames(3);
        Assert.Equal("Idle", controller.CurrentState.Name);
        controller.SetInteger("B", 3);
        rig.StepFrames(1);
        Assert.Equal("Both", controller.CurrentState.Name);
    }

    [Fact]
    public void A_trigger_moves_the_state_in_its_step_and_is_used_up()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Trigger("Hurt_Cross")
            .Trigger("Unused")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Hurt", Clip("Hurt"));
        definition.TransitionFromAny("Hurt").OnTrigger("Hurt_Cross");
        var rig = new RigWorld();
        var (root, controller, log) = rig.Rig(definition);
        // Both triggers are set in the same frame, so the only difference between them is that a
        // transition waits for one and none for the other.
        root.Add<FrameScript>().At(5, () =>
        {
            controller.SetTrigger("Hurt_Cross");
            controller.SetTrigger("Unused");
        });

        rig.StepTo(5);

        Assert.Equal("Hurt", controller.CurrentState.Name);
        Assert.Equal(new long[] { 5 }, log.FramesOf(nameof(EventLog.Hit)));
        // Taking the transition clears its trigger; left set, it could fire the transition again
        // later.
        Assert.False(controller.GetTrigger("Hurt_Cross"));
        Assert.True(controller.GetTrigger("Unused")); // no transition asked for it, so it waits
    }

    [Fact]
    public void A_reset_trigger_moves_nothing()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Trigger("KO")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Down", Clip("Down"));
        definition.Transition("Idle", "Down").OnTrigger("KO");
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        controller.SetTrigger("KO");
        // The reset comes before any step, so no animation pass ever sees the trigger set.
        controller.ResetTrigger("KO");
        rig.StepFrames(5);

        Assert.Equal("Idle", controller.CurrentState.Name);
    }

    [Fact]
    public void An_exit_time_holds_the_transition_until_the_state_has_played_that_far()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Trigger("Hurt_Cross")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Hurt", new AnimationClip("Hurt", 0.5f));
        definition.TransitionFromAny("Hurt").OnTrigger("Hurt_Cross");
        // Exit time counts in lengths of the clip, so 1 means one full play: 0.5 s, or 30 steps of
        // 1/60 s. No other condition is needed to leave.
        definition.Transition("Hurt", "Idle").AfterExitTime(1f);
        var rig = new RigWorld();
        var (root, controller, _) = rig.Rig(definition);
        root.Add<FrameScript>().At(5, () => controller.SetTrigger("Hurt_Cross"));

        // Hurt plays its 30 steps, frames 5 to 34, and leaves at the start of frame 35.
        rig.StepTo(34);
        Assert.Equal("Hurt", controller.CurrentState.Name);
        rig.StepTo(35);
        Assert.Equal("Idle", controller.CurrentState.Name);
    }

    [Fact]
    public void A_transition_from_any_state_on_a_lasting_condition_does_not_restart_its_target()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Integer("PlayerState")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Block", new AnimationClip("Block", 0.5f, loop: true));
        definition.TransitionFromAny("Block").When("PlayerState", IntComparison.Equal, 9);
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        // The integer stays 9, so the condition holds in each of the 16 steps, even while Block is
        // already playing.
        controller.SetInteger("PlayerState", 9);
        rig.StepFrames(16);

        Assert.Equal("Block", controller.CurrentState.Name);
        // One step is 1/30 of a 0.5 s clip, and the step that enters Block also advances it,
        // giving 16/30. Restarting in every step would leave it at 1/30.
        Assert.Equal(16f / 30f, controller.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void A_transition_from_any_state_that_may_restart_starts_its_target_over()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Trigger("Hurt_Jab")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Hurt", Clip("Hurt"));
        definition.TransitionFromAny("Hurt").OnTrigger("Hurt_Jab").AllowRestart();
        var rig = new RigWorld();
        var (root, controller, log) = rig.Rig(definition);
        // Frame 12 comes only seven steps into the 30-step clip, so Hurt is still playing and the
        // second trigger has to restart it from within itself.
        root.Add<FrameScript>()
            .At(5, () => controller.SetTrigger("Hurt_Jab"))
            .At(12, () => controller.SetTrigger("Hurt_Jab"));

        rig.StepTo(12);

        Assert.Equal(new long[] { 5, 12 }, log.FramesOf(nameof(EventLog.Hit)));
        // The restarting step plays too: one step of 1/60 s in a 0.5 s clip is 1/30. Without a
        // restart, frames 5 to 12 would give 8/30.
        Assert.Equal(1f / 30f, controller.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void A_blend_keeps_the_old_state_current_and_mixes_the_poses_until_it_ends()
    {
        var idle = new AnimationClip("Idle", 1f, loop: true);
        // With Idle holding the arm at X = 0 and Dodge at X = 6, the arm's X is six times the
        // weight of Dodge in the blend.
        idle.Bone("Arm").Position(0f, Vector3.Zero);
        var dodge = new AnimationClip("Dodge", 0.5f);
        dodge.Bone("Arm").Position(0f, new Vector3(6f, 0f, 0f));
        var definition = new AnimatorDefinition("Boxer")
            .Integer("PlayerState")
            .State("Idle", idle)
            .State("Dodge", dodge, tag: "Moving");
        definition.Transition("Idle", "Dodge").When("PlayerState", IntComparison.Equal, 6).Blend(0.1f);
        var rig = new RigWorld();
        var root = rig.Object("Rig");
        // The clips address the bone by its name under the controller's object, so this child has
        // to be called Arm.
        var arm = rig.Object("Arm", root);
        var controller = root.Add(new AnimationController(definition));

        controller.SetInteger("PlayerState", 6);
        rig.StepFrames(1);
        // The step that starts the blend already counts towards it: one of six steps gives a
        // weight of 1/6, so X is 1. After three steps it is 3.
        Assert.True(controller.IsInTransition);
        Assert.Equal("Idle", controller.CurrentState.Name);
        Assert.Equal("Dodge", controller.NextState.Name);
        Assert.Equal(1f, arm.LocalPosition.X, 3);

        rig.StepFrames(2);
        Assert.Equal(3f, arm.LocalPosition.X, 3);

        rig.StepFrames(3); // six steps of 1/60 s make the 0.1 s blend
        Assert.False(controller.IsInTransition);
        // Once the blend ends Dodge becomes the current state, and with nothing to follow,
        // NextState is no longer valid.
        Assert.False(controller.NextState.IsValid);
        Assert.Equal("Dodge", controller.CurrentState.Name);
        Assert.Equal(6f, arm.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_ends_a_blend_at_once()
    {
        var definition = new AnimatorDefinition("Boxer")
            .Integer("PlayerState")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Dodge", new AnimationClip("Dodge", 0.5f))
            .State("Cross", new AnimationClip("Cross", 0.5f));
        definition.Transition("Idle", "Dodge").When("PlayerState", IntComparison.Equal, 6).Blend(0.25f);
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        controller.SetInteger("PlayerState", 6);
        // A 0.25 s blend takes 15 steps, so after three it is still under way when Play is called.
        rig.StepFrames(3);
        controller.Play("Cross");

        // No step lies between Play and these checks, so the change must happen inside the call
        // rather than in the next animation pass.
        Assert.False(controller.IsInTransition);
        Assert.Equal("Cross", controller.CurrentState.Name);
    }
}
