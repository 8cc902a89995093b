/*
 * Checks that mistakes in animation set-up fail early and with a telling exception, not silently
 * during play. Names are checked at three moments: while a definition is being built, when a
 * controller is made and put on an object, and when a running controller is called. Using a
 * definition in a controller also freezes it together with its clips. The shared definition is
 * built anew for each use because of that freeze.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

public class ControllerErrorTests
{
    /// <summary>
    /// Returns a new definition each time: tests add to it, and one already used by a controller
    /// refuses further changes. It declares one integer and one trigger, so the tables can mix up
    /// the two kinds.
    /// </summary>
    private static AnimatorDefinition Boxer() => new AnimatorDefinition("Boxer")
        .Integer("PlayerState")
        .Trigger("KO")
        .State("Idle", new AnimationClip("Idle", 1f, loop: true))
        .State("Cross", new AnimationClip("Cross", 0.5f), tag: "Attacking");

    [Fact]
    public void An_event_no_component_can_receive_fails_when_the_controller_is_created()
    {
        var clip = new AnimationClip("Cross", 0.5f).Event(0.3f, "StaminaUsage"); // misspelt on purpose
        var rig = new RigWorld();
        var root = rig.Object("Boxer");
        root.Add<EventLog>();

        // Making the controller and adding it both happen inside the lambda, since the receivers
        // can be looked up only on the object it is put on.
        var error = Assert.Throws<UnknownMethodException>(() =>
            root.Add(new AnimationController(new AnimatorDefinition("Boxer").State("Cross", clip))));
        Assert.Contains("StaminaUsage", error.Message);
    }

    [Fact]
    public void A_bone_the_rig_lacks_fails_when_the_controller_is_created()
    {
        var clip = new AnimationClip("Cross", 0.5f);
        clip.Bone("Spine/Arm_R").Position(0f, default);
        var rig = new RigWorld();
        var root = rig.Object("Boxer");
        // Only the first part of the path exists, so the lookup fails at its second part; the
        // message must still give the whole path.
        rig.Object("Spine", root);

        var error = Assert.Throws<InvalidOperationException>(() =>
            root.Add(new AnimationController(new AnimatorDefinition("Boxer").State("Cross", clip))));
        Assert.Contains("Spine/Arm_R", error.Message);
    }

    /// <summary>
    /// A name must match in spelling, case and kind: "playerstate" is not "PlayerState", and "KO"
    /// exists but as a trigger, so setting it as an integer throws as well.
    /// </summary>
    public static TheoryData<string, Action<AnimationController>> UnknownNames => new()
    {
        { "Play of a state", c => c.Play("Uppercut") },
        { "SetInteger", c => c.SetInteger("AI_State", 1) },
        { "GetInteger", c => c.GetInteger("playerstate") },
        { "SetTrigger", c => c.SetTrigger("Getup") },
        { "ResetTrigger", c => c.ResetTrigger("Getup") },
        { "a trigger named like an integer", c => c.SetTrigger("PlayerState") },
        { "an integer named like a trigger", c => c.SetInteger("KO", 1) },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void A_name_the_definition_lacks_throws(string what, Action<AnimationController> call)
    {
        // No rig is needed, because these names are checked against the definition alone.
        var controller = new AnimationController(Boxer());

        Assert.Throws<ArgumentException>(() => call(controller));
        _ = what; // names the case in the test list
    }

    /// <summary>
    /// Each row makes one bad addition to a sound definition. The exception must come from that
    /// call itself, with no controller involved.
    /// </summary>
    public static TheoryData<string, Action<AnimatorDefinition>> BadDefinitions => new()
    {
        { "transition to an unknown state", d => d.Transition("Idle", "Dodge") },
        { "transition from an unknown state", d => d.Transition("Dodge", "Idle") },
        { "condition on an unknown parameter", d => d.Transition("Idle", "Cross").When("AI_State", IntComparison.Equal, 1) },
        { "trigger that is not declared", d => d.TransitionFromAny("Cross").OnTrigger("Hurt_Cross") },
        { "second state of one name", d => d.State("Idle", new AnimationClip("Other", 1f)) },
        { "parameter name used twice", d => d.Trigger("PlayerState") },
        { "unknown default state", d => d.StartIn("Guard") },
    };

    [Theory]
    [MemberData(nameof(BadDefinitions))]
    public void A_definition_that_names_what_it_lacks_throws_while_it_is_built(string what, Action<AnimatorDefinition> build)
    {
        Assert.Throws<ArgumentException>(() => build(Boxer()));
        _ = what; // names the case in the test list
    }

    [Fact]
    public void A_transition_without_any_condition_is_refused_when_the_definition_is_first_used()
    {
        var definition = Boxer();
        // This call has to succeed, because conditions are chained on after it. Whether any
        // followed can be judged only when the definition is put to use, so the exception comes
        // from the controller's constructor.
        definition.Transition("Idle", "Cross");

        Assert.Throws<InvalidOperationException>(() => new AnimationController(definition));
    }

    [Fact]
    public void A_definition_and_its_clips_are_fixed_once_a_controller_uses_them()
    {
        var clip = new AnimationClip("Jab", 0.4f);
        var definition = Boxer().State("Jab", clip);
        // Constructing the controller is enough to freeze the definition; it need not be kept, put
        // on an object or stepped.
        _ = new AnimationController(definition);

        Assert.Throws<InvalidOperationException>(() => definition.Integer("AI_State"));
        Assert.Throws<InvalidOperationException>(() => definition.Transition("Idle", "Jab").AfterExitTime(0f));
        // The clip is frozen through the definition that holds it, so a clip shared between
        // definitions can no longer be changed once one of them is in use.
        Assert.Throws<InvalidOperationException>(() => clip.Event(0.1f, nameof(EventLog.Hit)));
        Assert.Throws<InvalidOperationException>(() => clip.Bone("Arm").Position(0f, default));
    }

    [Theory]
    [InlineData(-0.1f)]
    [InlineData(0.6f)]
    public void Keys_and_events_outside_the_clip_are_refused(float time)
    {
        // With a length of 0.5 s, -0.1 lies before the start and 0.6 past the end. Both ends
        // belong to the clip: keys at 0 and events at the full length are accepted elsewhere.
        var clip = new AnimationClip("Cross", 0.5f);

        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Event(time, nameof(EventLog.Hit)));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.Bone("Arm").Position(time, default));
    }
}
