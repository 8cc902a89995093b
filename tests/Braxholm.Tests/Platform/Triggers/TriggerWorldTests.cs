/*
 * Pins down when the trigger pass reports an entry, and to whom. `Ball` makes an object with a
 * sphere volume and a `ContactLog`; the tests step a `RigWorld` and compare the logged frames and
 * partners. Between them they cover pairs that part and meet again, several volumes on one object,
 * tags, switching off and on, disabled listeners, changes made inside a handler, and scale.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Tests.Platform.Animation;

namespace Braxholm.Tests.Platform.Triggers;

public class TriggerWorldTests
{
    private static (SceneObject Obj, TriggerVolume Volume, ContactLog Log) Ball(RigWorld rig, string name, Vector3 at, float radius = 0.5f)
    {
        var obj = rig.Object(name, position: at);
        var log = obj.Add<ContactLog>();
        var volume = obj.Add(new TriggerVolume { Radius = radius });
        return (obj, volume, log);
    }

    [Fact]
    public void An_entry_is_told_to_both_sides_once_and_again_only_after_they_part()
    {
        var rig = new RigWorld();
        var (_, targetVolume, target) = Ball(rig, "Target", Vector3.Zero);
        var (mover, moverVolume, moving) = Ball(rig, "Mover", new Vector3(-2f, 0f, 0f));
        // In from the left at 0.14 a frame: touching from frame 8 (x = -0.88) to frame 21 (x = 0.94); then
        // clear, and set back on top of the target at frame 31.
        mover.Add<FramePath>().Position = f => new Vector3(f <= 30 ? -2f + 0.14f * f : 0f, 0f, 0f);

        rig.StepFrames(40);

        // The radii add up to 1, so the pair is apart from frame 22 (x = 1.08) and the jump back
        // at frame 31 is a new entry. The frames spent overlapping in between report nothing.
        Assert.Equal(new long[] { 8, 31 }, moving.Frames);
        Assert.Equal(new long[] { 8, 31 }, target.Frames);
        Assert.All(moving.Contacts, c => Assert.Same(targetVolume, c.Other));
        Assert.All(target.Contacts, c => Assert.Same(moverVolume, c.Other));
        // The overlapping pair counts once, although both sides were told of it.
        Assert.Equal(1, rig.World.Triggers.OverlapCount);
    }

    /// <summary>
    /// The boxer's two volumes overlap each other at the origin, so a pairing between them would
    /// show up as extra contacts in `boxerLog`. The bag hears of the two volumes separately, in the
    /// order they were added.
    /// </summary>
    [Fact]
    public void Volumes_on_one_object_never_pair_but_each_meets_another_objects_volume()
    {
        var rig = new RigWorld();
        var boxer = rig.Object("Boxer");
        var boxerLog = boxer.Add<ContactLog>();
        boxer.Add(new TriggerVolume { Radius = 1f, Tag = "Player_Head" });
        boxer.Add(new TriggerVolume { Kind = TriggerShape.Box, Size = Vector3.One, Tag = "Player_Hand" });
        var (_, bag, bagLog) = Ball(rig, "Bag", new Vector3(0.5f, 0f, 0f));

        rig.StepFrames(3);

        Assert.Equal(new[] { "Player_Head", "Player_Hand" }, bagLog.Contacts.Select(c => c.Other.Tag));
        Assert.Equal(2, boxerLog.Contacts.Count);
        Assert.All(boxerLog.Contacts, c => Assert.Same(bag, c.Other));
    }

    [Fact]
    public void A_volumes_tag_is_its_own_when_set_else_its_objects()
    {
        var rig = new RigWorld();
        var obj = rig.Object("Glove");
        obj.Tag = "AI_Hand";
        var volume = obj.Add(new TriggerVolume());
        Assert.Equal("AI_Hand", volume.Tag);

        volume.Tag = "Player_Hand";
        Assert.Equal("Player_Hand", volume.Tag);

        // Null brings the object's tag back, so null means "not set" rather than "no tag".
        volume.Tag = null;
        Assert.Equal("AI_Hand", volume.Tag);
    }

    public static TheoryData<bool, int> Toggles => new()
    {
        // switch the object (else the volume) off; steps it stays off (0: back on before the trigger pass)
        { false, 0 },
        { false, 1 },
        { false, 5 },
        { true, 0 },
        { true, 1 },
    };

    /// <summary>
    /// The glove never moves, so only the switching can cause a second entry, in the frame it comes
    /// back: 10 + 5 = 15 for five steps off. With 0 steps off, the trigger pass never sees the
    /// volume disabled, so the old overlap has to be forgotten through the switch itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_volume_switched_off_and_on_inside_another_enters_it_again(bool wholeObject, int stepsOff)
    {
        var rig = new RigWorld();
        var (_, _, target) = Ball(rig, "Target", Vector3.Zero);
        var (glove, gloveVolume, _) = Ball(rig, "Glove", new Vector3(0.3f, 0f, 0f));
        void Switch(bool on)
        {
            if (wholeObject) glove.SetActive(on);
            else gloveVolume.Enabled = on;
        }
        // The script sits on the target, which stays active, so switching back on does not depend
        // on the object that was switched off.
        var script = target.Owner.Add<FrameScript>();
        if (stepsOff == 0) script.At(10, () => { Switch(false); Switch(true); });
        else script.At(10, () => Switch(false)).At(10 + stepsOff, () => Switch(true));

        rig.StepFrames(30);

        Assert.Equal(new long[] { 1, 10 + stepsOff }, target.Frames);
    }

    [Fact]
    public void Only_active_enabled_components_hear_of_an_entry()
    {
        var rig = new RigWorld();
        var (head, _, listening) = Ball(rig, "Head", Vector3.Zero);
        // Both logs share one object and one volume, so `Enabled` is the only difference between
        // them.
        var deaf = head.Add<ContactLog>();
        deaf.Enabled = false;
        Ball(rig, "Glove", new Vector3(0.2f, 0f, 0f));

        rig.StepFrames(2);

        Assert.Single(listening.Contacts);
        Assert.Empty(deaf.Contacts);
    }

    /// <summary>
    /// Both heads overlap the glove in the same step, being 0.6 away with radii adding up to 1,
    /// while they are 1.2 apart and do not meet. The first entry disables the glove, so the pair
    /// with Head B must be dropped for both sides, yet Head A still keeps its own report.
    /// </summary>
    [Fact]
    public void A_handler_that_switches_a_volume_off_stops_its_later_entries_of_that_step()
    {
        var rig = new RigWorld();
        var (_, glove, gloveLog) = Ball(rig, "Glove", Vector3.Zero);
        var (_, _, firstHead) = Ball(rig, "Head A", new Vector3(0.6f, 0f, 0f));
        var (_, _, secondHead) = Ball(rig, "Head B", new Vector3(-0.6f, 0f, 0f));
        gloveLog.OnContact = _ => glove.Enabled = false; // a glove lands one punch, then is spent

        rig.StepFrames(3);

        Assert.Single(gloveLog.Contacts);
        Assert.Single(firstHead.Contacts);
        Assert.Empty(secondHead.Contacts);
    }

    /// <summary>
    /// The scale is on the parent, so it has to be inherited. The glove's radius 0.25 becomes 0.5
    /// and the pair reaches 1.0, past the distance of 0.9; unscaled it would reach only 0.75 and
    /// miss.
    /// </summary>
    [Fact]
    public void A_sphere_grows_with_its_objects_scale()
    {
        var rig = new RigWorld();
        var rigRoot = rig.Object("Boxer");
        rigRoot.LocalScale = new Vector3(2f, 2f, 2f);
        var glove = rig.Object("Glove", rigRoot);
        glove.Add(new TriggerVolume { Radius = 0.25f });
        var (_, _, head) = Ball(rig, "Head", new Vector3(0.9f, 0f, 0f), radius: 0.5f);

        rig.StepFrames(1);

        Assert.Single(head.Contacts); // 0.5 scaled to 1 reaches the head's 0.5 at 0.9
    }
}
