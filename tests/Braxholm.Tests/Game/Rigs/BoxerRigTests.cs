/*
 * Builds boxers and dummies with BoxerRig and checks their bones, trigger volumes, size, roster
 * values, poses and glove colours. Each test passes its build step to HostWith, which runs it as
 * the only scene of a headless game, then finds the figure by its object name and reads its parts.
 * Tests that depend on the animated pose step the host further first, because positions and states
 * settle only as the animator runs.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

[Collection(GameCollection.Name)]
public sealed class BoxerRigTests
{
    /// <summary>
    /// The seventeen bones that both sides must have, looked up by name under the root.
    /// </summary>
    private static readonly string[] Bones =
    [
        BoxerBones.Pelvis, BoxerBones.Torso, BoxerBones.Head,
        BoxerBones.ShoulderL, BoxerBones.UpperArmL, BoxerBones.ForearmL, BoxerBones.GloveL,
        BoxerBones.ShoulderR, BoxerBones.UpperArmR, BoxerBones.ForearmR, BoxerBones.GloveR,
        BoxerBones.ThighL, BoxerBones.ShinL, BoxerBones.FootL, BoxerBones.ThighR, BoxerBones.ShinR, BoxerBones.FootR,
    ];

    /// <summary>
    /// Runs one step so that the built objects have been through a frame before a test reads them.
    /// The caller owns the host and must dispose it.
    /// </summary>
    private static HeadlessHost HostWith(Action<Scene> build)
    {
        var host = new HeadlessHost(new TestGame("Rig").With("Rig", build), new HeadlessOptions { Scene = "Rig" });
        host.Step();
        return host;
    }

    // The shortest, the tallest and the heaviest boxers of the roster, on both sides.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    [InlineData(false, 10)]
    [InlineData(false, 13)]
    public void A_boxer_stands_on_the_canvas_at_his_height_with_the_bones_and_volumes_of_his_side(bool player, int index)
    {
        var look = player ? Roster.Players[index].Look : Roster.Opponents[index].Look;
        using var host = HostWith(scene => BoxerRig.Build(scene, "Boxer", look, player));
        host.Step(30);
        var root = host.Require("Boxer");

        foreach (var bone in Bones) Assert.NotNull(root.Find(bone));

        var volumes = new List<TriggerVolume>();
        root.GetComponentsInChildren(volumes);
        string hand = player ? BoxerTags.PlayerHand : BoxerTags.AIHand, head = player ? BoxerTags.PlayerHead : BoxerTags.AIHead;
        // Sorting the tags keeps the order of the bones out of the comparison. The expected list
        // must itself be in sorted order, so this works only while the hand tag sorts before the
        // head tag.
        Assert.Equal([hand, hand, head], volumes.Select(v => v.Tag).Order());
        Assert.Equal(head, root.Find(BoxerBones.Head)!.GetComponent<TriggerVolume>()!.Tag);
        Assert.Equal(hand, root.Find(BoxerBones.GloveL)!.GetComponent<TriggerVolume>()!.Tag);

        var renderers = new List<ShapeRenderer>();
        root.GetComponentsInChildren(renderers);
        float bottom = renderers.Min(r => r.Bounds.Min.Y), top = renderers.Max(r => r.Bounds.Max.Y);
        // The lowest drawn shape may sink 4 cm into the canvas or float 3 cm above it.
        Assert.InRange(bottom, -0.04f, 0.03f);
        // In his guard a boxer stands a few centimetres below his full height.
        Assert.InRange(top, look.Height - 0.12f, look.Height + 0.02f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_attack_point_is_the_fight_distance_in_front_whatever_the_boxers_height(int index)
    {
        using var host = HostWith(scene => BoxerRig.BuildPlayer(scene, index));
        var root = host.Require("Player_" + index);
        var controls = root.GetComponent<BoxerControls>()!;
        // Must be the very object under the root, not merely one at the same place.
        Assert.Same(root.Find("Attack_Pos"), controls.Attack_Pos);
        var offset = controls.Attack_Pos!.Position - root.Position;
        // Both boxers are held to one constant, to four decimals, so an attack point that scaled
        // with the figure's height would fail for at least one of them if their heights differ.
        Assert.Equal(BoxerSkeleton.FightDistance, offset.Z, 4);
        Assert.Equal(0f, offset.X, 4);
    }

    [Fact]
    public void Every_boxer_of_both_rosters_builds_with_his_controller_and_animates()
    {
        using var host = HostWith(scene =>
        {
            // Two units between neighbours and ten between the rows keep the figures from
            // overlapping.
            for (int i = 0; i < Roster.Players.Count; i++) BoxerRig.BuildPlayer(scene, i).LocalPosition = new Vector3(i * 2f, 0f, -5f);
            for (int i = 0; i < Roster.Opponents.Count; i++) BoxerRig.BuildOpponent(scene, i).LocalPosition = new Vector3(i * 2f, 0f, 5f);
        });
        host.Step(60);
        for (int i = 0; i < Roster.Opponents.Count; i++)
        {
            var ai = host.Require("AI_" + i).GetComponent<AIBoxer>()!;
            Assert.Equal(Roster.Opponents[i].BlockFrequency, ai.BlockFrequency);
            // Compares references, so OpponentFor has to return the same definition each time it
            // is asked for a rung.
            Assert.Same(BoxerAnimators.OpponentFor(i), ai.GetComponent<AnimationController>()!.Definition);
        }
        Assert.Equal(Roster.Players[4].Stamina_Gaintime, host.Require("Player_4").GetComponent<BoxerControls>()!.Stamina_Gaintime);
    }

    [Theory]
    [InlineData(1, AnimatorNames.DummyStates.Winner)]
    [InlineData(2, AnimatorNames.DummyStates.Loser)]
    [InlineData(0, AnimatorNames.DummyStates.Idle)]
    public void A_dummy_takes_the_pose_its_GameState_names(int gameState, string pose)
    {
        using var host = HostWith(scene => BoxerRig.BuildDummy(scene, "Dummy", Looks.Rasmo));
        var dummy = host.Require("Dummy");
        var animator = dummy.GetComponent<AnimationController>()!;
        animator.SetInteger(AnimatorNames.GameState, gameState);
        host.Step(40);
        Assert.Equal(pose, animator.CurrentState.Name);

        // Only the left glove is measured. For GameState 0 the state's name alone decides, as
        // neither height check applies.
        float gloves = dummy.Find(BoxerBones.GloveL)!.Position.Y;
        float head = dummy.Find(BoxerBones.Head)!.Position.Y;
        if (gameState == 1) Assert.True(gloves > head + 0.3f, "the winner holds his gloves up high");
        if (gameState == 2) Assert.True(gloves < 1.2f, "the loser lets his gloves hang");
    }

    [Fact]
    public void A_glove_kit_recolours_both_gloves_and_nothing_else()
    {
        using var host = HostWith(scene => BoxerRig.Build(scene, "Boxer", Looks.Rasmo, player: true));
        var root = host.Require("Boxer");
        // The count below holds only if no part of this look has the colour already.
        var kit = Rgba.FromBytes(10, 200, 90);
        BoxerRig.PaintGloves(root, kit);
        var renderers = new List<ShapeRenderer>();
        root.GetComponentsInChildren(renderers);
        Assert.Equal(2, renderers.Count(r => r.Color == kit));
        // With exactly two matches, a painted part other than a glove shows up either as a third
        // match or by its owner's name.
        Assert.All(renderers.Where(r => r.Color == kit), r => Assert.Equal(BoxerFigure.GloveMeshName, r.Owner.Name));
    }
}
