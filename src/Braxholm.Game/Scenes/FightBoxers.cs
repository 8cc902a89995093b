using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Progression;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>Every boxer the fight may need, hidden until the fight controller picks the pair.</summary>
public sealed class FightBoxerParts
{
    public readonly List<SceneObject> Players = new(), Opponents = new();
    public readonly List<SceneObject> PlayerDummies = new(), OpponentDummies = new();
}

/// <summary>
/// Builds each player boxer and each opponent of the rosters on his fight spot, with his corner and fight
/// positions, and one display figure of each for the result stage. Only the heads carry the hit detection,
/// so a glove meeting a head is handled once.
/// </summary>
public static class FightBoxers
{
    /// <param name="playerAnimator">Another controller for every player boxer in place of the fight's (a test's bare one).</param>
    /// <param name="opponentAnimator">Another controller for every opponent in place of his rung's.</param>
    public static FightBoxerParts Build(Scene scene, FightStageParts stage,
        AnimatorDefinition? playerAnimator = null, AnimatorDefinition? opponentAnimator = null)
    {
        var parts = new FightBoxerParts();
        for (int i = 0; i < Roster.Players.Count; i++)
        {
            var boxer = BoxerRig.BuildPlayer(scene, i, playerAnimator);
            boxer.LocalPosition = FightStage.PlayerFightSpot;
            var controls = boxer.GetComponent<BoxerControls>()!;
            controls.Player_RingEnd = stage.PlayerRingEnd;
            controls.Fight_Pos_Player = stage.FightPosPlayer;
            AddHitDetection(boxer);
            WornGloveLook.Fit(boxer, i);
            boxer.SetActive(false);
            parts.Players.Add(boxer);
        }
        for (int i = 0; i < Roster.Opponents.Count; i++)
        {
            var boxer = BoxerRig.BuildOpponent(scene, i, opponentAnimator);
            boxer.LocalPosition = FightStage.OpponentFightSpot;
            boxer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var ai = boxer.GetComponent<AIBoxer>()!;
            ai.AI_RingEnd = stage.AIRingEnd;
            ai.AI_Fightpos = stage.FightPosAI;
            AddHitDetection(boxer);
            boxer.SetActive(false);
            parts.Opponents.Add(boxer);
        }

        for (int i = 0; i < Roster.Players.Count; i++)
        {
            var dummy = Dummy(scene, "Dummy_Player_" + i, Roster.Players[i].Look, stage.PlayerSpawnPos);
            WornGloveLook.Fit(dummy, i);
            parts.PlayerDummies.Add(dummy);
        }
        for (int i = 0; i < Roster.Opponents.Count; i++)
            parts.OpponentDummies.Add(Dummy(scene, "Dummy_AI_" + i, Roster.Opponents[i].Look, stage.AISpawnPos));
        return parts;
    }

    private static void AddHitDetection(SceneObject boxer)
    {
        var head = BoxerBones.HeadOf(boxer) ?? throw new InvalidOperationException($"{boxer.Name} has no head bone");
        head.Add<CollisionHandler>();
    }

    private static SceneObject Dummy(Scene scene, string name, BoxerLook look, SceneObject spot)
    {
        var dummy = BoxerRig.BuildDummy(scene, name, look);
        dummy.Position = spot.Position;
        dummy.Rotation = spot.Rotation;
        dummy.SetActive(false);
        return dummy;
    }
}
