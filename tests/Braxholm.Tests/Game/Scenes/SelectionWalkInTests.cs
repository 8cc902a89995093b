using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>The boxers of the player-selection page walking on to their stands, in the menu scene and in the page's own scene.</summary>
[Collection(GameCollection.Name)]
public sealed class SelectionWalkInTests
{
    private const string Empty = "SelectionWalkInEmpty";
    private const int WalkFrames = 120; // 2.4 units at 1.2 a second

    /// <summary>A click as people make it: pointer down on the widget, held a tenth of a second, up where it went down.</summary>
    private static void Click(HeadlessHost host, string widget)
    {
        host.PointerDown(host.ScreenPoint(widget));
        host.Step(6);
        host.PointerUp();
        host.Step();
    }

    /// <summary>The selection page as a player reaches it: through the title and the quick-fight button, or its own scene.</summary>
    private static HeadlessHost OpenSelection(string scene)
    {
        var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }), new HeadlessOptions { Scene = Empty });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        host.World.Scenes.Load(scene);
        host.Step(2);
        if (scene == SceneNames.MenuNew)
        {
            host.RunSeconds(1f);
            Click(host, "Btn_Start");
            host.RunSeconds(1.2f);
            Click(host, "Btn_QuickMode");
        }
        Assert.True(host.RunUntil(() => host.Find("PS_Player_0") is { ActiveInHierarchy: true }, 120), "no boxer came out");
        return host;
    }

    private sealed record Walk(List<float> Gaps, List<int> States);

    private static Walk Watch(HeadlessHost host, SceneObject model, SceneObject mark, int frames)
    {
        var controller = model.GetComponent<AnimationController>()!;
        var walk = new Walk(new List<float>(), new List<int>());
        for (int f = 0; f < frames; f++)
        {
            host.Step();
            walk.Gaps.Add(Vector3.Distance(model.Position, mark.Position));
            walk.States.Add(controller.GetInteger(AnimatorNames.PS_State));
        }
        return walk;
    }

    private static void AssertWalkedOn(Walk walk, SceneObject model, SceneObject mark)
    {
        int arrived = walk.Gaps.IndexOf(0f);
        Assert.InRange(arrived, 1, WalkFrames + 2);
        for (int f = 1; f < arrived; f++)
            Assert.InRange(walk.Gaps[f - 1] - walk.Gaps[f], 0.019f, 0.021f); // closer every frame, at walking pace
        Assert.All(walk.States.Take(arrived), s => Assert.Equal(AnimatorNames.StandStates.Walking, s));
        Assert.All(walk.Gaps.Skip(arrived), g => Assert.Equal(0f, g));
        Assert.Equal(AnimatorNames.StandStates.OnStand, walk.States[^1]);
        Assert.Equal(mark.Forward.X, model.Forward.X, 3); // he turns the way his stand faces, to the camera
        Assert.Equal(mark.Forward.Z, model.Forward.Z, 3);
    }

    [Theory]
    [InlineData(SceneNames.MenuNew, typeof(PS_Anims))]
    [InlineData(SceneNames.PlayerSelection, typeof(PlayerselcnAnims))]
    public void Both_boxers_walk_from_the_wings_to_their_stands_and_a_new_pick_walks_on_again(string scene, Type walker)
    {
        using var host = OpenSelection(scene);
        var player = host.Require("PS_Player_0");
        var opponent = host.Require("PS_AI_0");
        var playerStand = host.Require("PlayerStopPos");
        var opponentStand = host.Require("AI_StopPos");
        Assert.IsType(walker, player.GetComponent<StandWalker>());
        Assert.IsType(walker, opponent.GetComponent<StandWalker>());
        var playerStart = player.Position;
        var opponentStart = opponent.Position;
        Assert.True(playerStart.X < playerStand.Position.X - 2f, "the player's boxer should come on from the left");

        var playerWalk = Watch(host, player, playerStand, WalkFrames + 30);
        AssertWalkedOn(playerWalk, player, playerStand);
        Assert.Equal(opponentStand.Position, opponent.Position);
        Assert.True(Vector3.Distance(opponentStart, opponentStand.Position) > 2f, "the opponent should come on from the right");

        // A new boxer chosen with the arrow comes on from the wings in his turn; the opponent stays where he stands.
        Click(host, "Btn_PlayerNext");
        var next = host.Require("PS_Player_1");
        Assert.True(next.ActiveInHierarchy);
        Assert.False(player.ActiveInHierarchy);
        Assert.True(Vector3.Distance(next.Position, playerStand.Position) > 2f);
        AssertWalkedOn(Watch(host, next, playerStand, WalkFrames + 30), next, playerStand);
        Assert.Equal(opponentStand.Position, opponent.Position);
        Assert.DoesNotContain(host.Log, l => l.Level != LogLevel.Info);
    }
}
