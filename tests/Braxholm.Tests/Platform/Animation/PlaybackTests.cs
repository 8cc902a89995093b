/*
 * Checks how a controller plays its states: how time advances, what Play does, which state it
 * starts in, and how bones move between keys. A test builds clips and a definition, puts the
 * controller on a rig, steps a known number of frames at 60 a second and compares the result with
 * hand-worked figures. Normalised time is the common measure: 1 is one play through the clip, and
 * it goes on rising past that. Rig objects have to exist before the controller is added, since it
 * finds its bones then.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

public class PlaybackTests
{
    /// <summary>
    /// Expected value = frames / 60 * state speed * controller speed / clip seconds. For 45 frames
    /// of a 0.5 s loop that is 0.75 / 0.5 = 1.5, not wrapped back to 0.5; for 30 frames at
    /// controller speed 0.5 on a clip of 1 s it is 0.25. A controller speed of 0 freezes time.
    /// </summary>
    public static TheoryData<float, bool, float, float, int, float> NormalisedTimes => new()
    {
        // clip seconds, loop, state speed, controller speed, frames, expected normalised time
        { 1f, false, 1f, 1f, 30, 0.5f },
        { 0.5f, true, 1f, 1f, 45, 1.5f },
        { 1f, false, 1f, 1f, 90, 1.5f }, // a clip that has ended keeps counting
        { 1f, false, 2f, 1f, 15, 0.5f },
        { 1f, false, 1f, 0.5f, 30, 0.25f },
        { 1f, false, 1f, 0f, 30, 0f },
    };

    [Theory]
    [MemberData(nameof(NormalisedTimes))]
    public void Normalised_time_counts_plays_through_at_the_state_and_controller_speeds(
        float seconds, bool loop, float stateSpeed, float controllerSpeed, int frames, float expected)
    {
        var definition = new AnimatorDefinition("Dummy").State("Pose", new AnimationClip("Pose", seconds, loop), stateSpeed);
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);
        // Set before the first step, so the whole run goes at this speed.
        controller.Speed = controllerSpeed;

        rig.StepFrames(frames);

        Assert.Equal(expected, controller.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void Play_starts_the_state_over_from_its_beginning()
    {
        // An event at the clip's very start marks each time the state begins, so a restart shows
        // as a second call in the log.
        var cross = new AnimationClip("Cross", 0.5f).Event(0f, nameof(EventLog.Hit));
        var definition = new AnimatorDefinition("Boxer")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Cross", cross, tag: "Attacking");
        var rig = new RigWorld();
        var (root, controller, log) = rig.Rig(definition);
        // The script calls Play from within frames 3 and 20. The second call comes while Cross is
        // still playing, which tests a restart of the current state and not a change to another.
        root.Add<FrameScript>()
            .At(3, () => controller.Play("Cross"))
            .At(20, () => controller.Play("Cross"));

        rig.StepTo(19);
        // The frame that calls Play already advances the state, so frames 3 to 19 make 17 steps of
        // the clip's 30.
        Assert.Equal(17f / 30f, controller.CurrentState.NormalizedTime, 4);
        rig.StepTo(20);

        Assert.Equal(new long[] { 3, 20 }, log.FramesOf(nameof(EventLog.Hit)));
        // Frame 20 counts as the first step of the new run, hence 1/30; had the second Play been
        // ignored, this would read 18/30.
        Assert.Equal(1f / 30f, controller.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void Play_changes_the_current_state_before_the_next_step()
    {
        var definition = new AnimatorDefinition("Boxer")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Cross", new AnimationClip("Cross", 0.5f), tag: "Attacking");
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);
        // Lets Idle run for ten frames first, so the zero expected below cannot be time left over
        // from a controller that never moved.
        rig.StepFrames(10);

        controller.Play("Cross");

        Assert.True(controller.CurrentState.IsName("Cross"));
        Assert.True(controller.CurrentState.IsTag("Attacking"));
        // Exactly zero, since no step has run since Play; the change of state itself does not wait
        // for one.
        Assert.Equal(0f, controller.CurrentState.NormalizedTime);
    }

    [Theory]
    [InlineData("Idle", "", false)]
    [InlineData("Cross", "Attacking", true)]
    [InlineData("Hook_Left", "Attacking", true)]
    [InlineData("Block", "Defending", false)]
    public void The_current_state_carries_its_tag(string state, string tag, bool attacking)
    {
        var definition = new AnimatorDefinition("Boxer")
            .State("Idle", new AnimationClip("Idle", 1f, loop: true))
            .State("Cross", new AnimationClip("Cross", 0.5f), tag: "Attacking")
            .State("Hook_Left", new AnimationClip("Hook", 0.6f), tag: "Attacking")
            .State("Block", new AnimationClip("Block", 0.4f), tag: "Defending");
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        controller.Play(state);
        // Stepping after Play shows that the state and its tag hold while the clip runs, not just
        // at the moment of the call.
        rig.StepFrames(2);

        var info = controller.CurrentState;
        Assert.Equal(state, info.Name);
        Assert.Equal(tag, info.Tag);
        Assert.Equal(attacking, info.IsTag("Attacking"));
        Assert.True(info.IsName(state));
        Assert.False(info.IsName("attacking"));
    }

    [Fact]
    public void The_default_state_is_the_first_unless_another_is_named()
    {
        // The 2 is the integer's starting value: nothing sets it later, yet the last assertion
        // reads it back.
        var definition = new AnimatorDefinition("Dummy")
            .Integer("GameState", 2)
            .State("Stand", new AnimationClip("Stand", 1f, loop: true))
            .State("Lose", new AnimationClip("Lose", 1f))
            .StartIn("Lose");
        var rig = new RigWorld();
        var (_, controller, _) = rig.Rig(definition);

        Assert.Equal("Lose", controller.CurrentState.Name);
        Assert.Equal(2, controller.GetInteger("GameState"));
    }

    /// <summary>
    /// Each position is a straight blend of the two keys around the clip time. Frame 45 is 0.75 s,
    /// halfway from (1,0,0) to (1,2,0), which gives (1,1,0).
    /// </summary>
    public static TheoryData<bool, int, Vector3> PositionSamples => new()
    {
        // keys: 0 s (0,0,0), 0.5 s (1,0,0), 1 s (1,2,0)
        { false, 15, new Vector3(0.5f, 0f, 0f) },
        { false, 30, new Vector3(1f, 0f, 0f) },
        { false, 45, new Vector3(1f, 1f, 0f) },
        { false, 60, new Vector3(1f, 2f, 0f) },
        { false, 100, new Vector3(1f, 2f, 0f) }, // held at the last key
        { true, 75, new Vector3(0.5f, 0f, 0f) },  // 1.25 s into a looping clip is 0.25 s in
    };

    [Theory]
    [MemberData(nameof(PositionSamples))]
    public void A_bone_takes_the_position_between_the_keys_around_the_clip_time(bool loop, int frames, Vector3 expected)
    {
        var clip = new AnimationClip("Reach", 1f, loop);
        // The path starts below the object that holds the controller, so the rig's own name is not
        // part of it.
        clip.Bone("Shoulder/Arm")
            .Position(0f, Vector3.Zero)
            .Position(1f, new Vector3(1f, 2f, 0f))
            .Position(0.5f, new Vector3(1f, 0f, 0f)); // keys may come in any order
        var rig = new RigWorld();
        var root = rig.Object("Rig");
        var arm = rig.Object("Arm", rig.Object("Shoulder", root));
        // Added last, once Shoulder and Arm exist: a controller whose clip names a missing bone
        // throws.
        root.Add(new AnimationController(new AnimatorDefinition("Reach").State("Reach", clip)));

        rig.StepFrames(frames);

        Assert.Equal(expected.X, arm.LocalPosition.X, 3);
        Assert.Equal(expected.Y, arm.LocalPosition.Y, 3);
        Assert.Equal(expected.Z, arm.LocalPosition.Z, 3);
    }

    [Fact]
    public void Rotation_keys_turn_the_bone_the_short_way_and_scale_keys_grow_it()
    {
        var clip = new AnimationClip("Turn", 1f);
        clip.Bone("Head")
            .Rotation(0f, new Vector3(0f, 0f, 0f))
            .Rotation(1f, new Vector3(0f, 90f, 0f))
            .Scale(0f, Vector3.One)
            .Scale(1f, new Vector3(3f, 3f, 3f));
        var rig = new RigWorld();
        var root = rig.Object("Rig");
        var head = rig.Object("Head", root, new Vector3(0f, 1.6f, 0f));
        root.Add(new AnimationController(new AnimatorDefinition("Turn").State("Turn", clip)));

        // Thirty frames are half of the 1 s clip, so 90 degrees gives 45 and a scale from 1 to 3
        // gives 2.
        rig.StepFrames(30);

        // Measures the total turn from rest, while the next line reads the angle about Y alone;
        // together they show that the bone turned about no other axis.
        Assert.Equal(45f, Rotations.Angle(Quaternion.Identity, head.LocalRotation), 1);
        Assert.Equal(45f, head.LocalEulerAngles.Y, 1);
        Assert.Equal(2f, head.LocalScale.X, 3);
        Assert.Equal(1.6f, head.LocalPosition.Y, 5); // a channel without keys is left alone
    }

    [Fact]
    public void A_controller_on_an_inactive_object_stands_still()
    {
        var definition = new AnimatorDefinition("Dummy").State("Pose", new AnimationClip("Pose", 1f));
        var rig = new RigWorld();
        var (root, controller, _) = rig.Rig(definition);
        rig.StepFrames(6);

        // The object is switched off in mid-clip, so the test covers both the pause and the way
        // play resumes.
        root.SetActive(false);
        rig.StepFrames(30);
        root.SetActive(true);
        rig.StepFrames(6);

        // Only the 6 + 6 active frames count. Had the 30 inactive ones been made up, the value
        // would be 42/60, and a restart on reactivation would give 6/60.
        Assert.Equal(12f / 60f, controller.CurrentState.NormalizedTime, 4);
    }
}
