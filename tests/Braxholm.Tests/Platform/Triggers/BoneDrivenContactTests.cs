/*
 * Runs animation and trigger volumes together: a clip moves the Arm bone, the glove parented to it
 * follows, and its volume enters the opponent's head. A frame script plays the punch twice with
 * Idle between, and `ContactLog` records the frames of entry. The animator state is sampled inside
 * the contact callback, so it is the state at the moment of the hit.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Tests.Platform.Animation;

namespace Braxholm.Tests.Platform.Triggers;

public class BoneDrivenContactTests
{
    [Fact]
    public void A_punch_clip_carries_the_glove_volume_into_the_head_once_per_punch()
    {
        // Idle keys the Arm at zero, so playing it pulls the glove clear. Without that parting the
        // second punch would not count as a new entry.
        var idle = new AnimationClip("Idle", 1f, loop: true);
        idle.Bone("Arm").Position(0f, Vector3.Zero);
        var cross = new AnimationClip("Cross", 0.5f);
        cross.Bone("Arm").Position(0f, Vector3.Zero).Position(0.5f, new Vector3(0f, 0f, 1f));
        var definition = new AnimatorDefinition("Boxer")
            .State("Idle", idle)
            .State("Cross", cross, tag: "Attacking");

        var rig = new RigWorld();
        var player = rig.Object("Player");
        var glove = rig.Object("Glove", rig.Object("Arm", player));
        glove.Add(new TriggerVolume { Radius = 0.1f, Tag = "Player_Hand" });
        var controller = player.Add(new AnimationController(definition));
        var opponent = rig.Object("Opponent", position: new Vector3(0f, 0f, 1.05f));
        var head = rig.Object("Head", opponent);
        var contacts = head.Add<ContactLog>();
        var attacking = new List<bool>();
        contacts.OnContact = _ => attacking.Add(controller.CurrentState.IsTag("Attacking"));
        head.Add(new TriggerVolume { Radius = 0.1f, Tag = "AI_Head" });
        player.Add<FrameScript>()
            .At(1, () => controller.Play("Cross"))
            .At(60, () => controller.Play("Idle"))
            .At(70, () => controller.Play("Cross"));

        // The radii add up to 0.2, so contact needs z = 1.05 - 0.2 = 0.85. Step 25 reaches 0.833
        // and step 26 reaches 0.867, which gives frame 26 for the punch played at frame 1 and 70 +
        // 25 = 95 for the second.
        rig.StepFrames(120);

        // The glove is at z = k / 30 after the k-th step of the punch and reaches 0.85 in its 26th step;
        // the clip then holds the glove on the head until Idle pulls it back.
        Assert.Equal(new long[] { 26, 95 }, contacts.Frames);
        Assert.All(contacts.Contacts, c => Assert.Equal("Player_Hand", c.Other.Tag));
        Assert.Equal(new[] { true, true }, attacking);
    }
}
