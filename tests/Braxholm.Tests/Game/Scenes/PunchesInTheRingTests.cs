using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Action = Braxholm.Game.Boxers.BoxerControls.PlayerAction;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// Every punch of both boxers, thrown in the real fight scene with the real clips and hit reactions: the
/// player's through the pads, the opponent's from its own punch codes. Each landed punch costs one punch's
/// damage and counts and pays once, whatever the glove and the hurt head do after the first contact.
/// The opponent stands in its guard and makes no decisions of its own, so each throw is the only thing going on.
/// </summary>
[Collection(GameCollection.Name)]
public class PunchesInTheRingTests
{
    private const int Throws = 4;
    private const int PunchSteps = 60;

    public static TheoryData<string, Action> PlayerPunches => new()
    {
        { "tap left", Action.Cross },
        { "tap right", Action.Cross },
        { "swipe left pad sideways", Action.Left_Hook },
        { "swipe right pad sideways", Action.Hook },
        { "swipe left pad up", Action.Uppercut_Left },
        { "swipe right pad up", Action.Uppercut },
        { "swipe left pad down", Action.Overhead_Left },
        { "swipe right pad down", Action.Overhead },
    };

    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void Each_player_punch_lands_once_per_throw(string gesture, Action action)
    {
        // A short boxer and a tall one: reach and height change where the glove goes after the contact.
        foreach (int boxer in new[] { 0, 3 })
        {
            using var host = QuietRing.Open(boxer, opponent: 2);
            var player = BoxerControls.Instance!;
            var ai = AIBoxer.Instance!;
            var purse = RewardManager.staticScript!;
            float damage = PunchDamage.OfPlayer(action).DamageFrom(player.Player_PunchPower);
            int coins = PurseRules.CoinsFor(PurseRules.KindOf(action));
            // The clip itself carries the glove in once and out for good, as the head rocks back from it.
            var head = ai.Owner.Find(BoxerBones.Head)!.Add(new Rigs.ContactCount(BoxerTags.PlayerHand));

            for (int i = 0; i < Throws; i++)
            {
                ai.AI_Health = 100f;
                int given = StaticVaraiables.sv_ipunchesGiven, cash = purse.mi_playerCash, contacts = head.Count;
                Throw(host, gesture);
                Assert.Equal(action, player.Player_State);
                host.Step(PunchSteps);

                string where = $"boxer {boxer}, {gesture}, throw {i + 1}";
                Assert.True(given + 1 == StaticVaraiables.sv_ipunchesGiven, $"{where}: tally rose by {StaticVaraiables.sv_ipunchesGiven - given}");
                Assert.True(100f - damage == ai.AI_Health, $"{where}: health {ai.AI_Health}, one punch costs {damage}");
                Assert.True(cash + coins == purse.mi_playerCash, $"{where}: paid {purse.mi_playerCash - cash}, one punch pays {coins}");
                Assert.True(contacts + 1 == head.Count, $"{where}: the glove entered the head {head.Count - contacts} times");
            }
        }
    }

    [Theory]
    [InlineData(AIStates.Cross, false)]
    [InlineData(AIStates.Uppercut, false)]
    [InlineData(AIStates.Hook, false)]
    [InlineData(AIStates.Jab, false)]
    [InlineData(AIStates.Cross, true)]
    [InlineData(AIStates.Uppercut, true)]
    [InlineData(AIStates.Hook, true)]
    [InlineData(AIStates.Jab, true)]
    public void Each_opponent_punch_lands_once_per_throw(int code, bool blocked)
    {
        foreach (int opponent in new[] { 0, 10 })
        {
            using var host = QuietRing.Open(boxer: 1, opponent);
            var player = BoxerControls.Instance!;
            var ai = AIBoxer.Instance!;
            var guard = FightScene.All<CollisionHandler>(host).Single(h => h.Owner.Tag == BoxerTags.PlayerHead && h.Owner.ActiveInHierarchy);
            float damage = PunchDamage.OfComputer(code).DamageFrom(ai.AI_PunchPower);
            int cash = RewardManager.staticScript!.mi_playerCash;

            // A fresh block holds three punches, so two blocked throws both stay behind it.
            int throws = blocked ? 2 : Throws;
            if (blocked) host.PointerDown(host.ScreenPoint("Btn_Block"));
            for (int i = 0; i < throws; i++)
            {
                player.Player_Health = 100f;
                int taken = StaticVaraiables.sv_ipunchesTaken, absorbed = guard.blockcount;
                QuietRing.OpponentThrows(host, ai, code);
                host.Step(PunchSteps);

                string where = $"opponent {opponent}, code {code}, throw {i + 1}";
                Assert.True(UI_Handler.Instance!.BlockPressed == blocked, $"{where}: block held {UI_Handler.Instance.BlockPressed}");
                Assert.True(taken + (blocked ? 0 : 1) == StaticVaraiables.sv_ipunchesTaken, $"{where}: tally rose by {StaticVaraiables.sv_ipunchesTaken - taken}");
                Assert.True((blocked ? 100f : 100f - damage) == player.Player_Health, $"{where}: health {player.Player_Health}, one punch costs {damage}");
                Assert.True(absorbed + (blocked ? 1 : 0) == guard.blockcount, $"{where}: the block absorbed {guard.blockcount - absorbed}");
            }
            if (blocked) host.PointerUp();
            Assert.Equal(cash, RewardManager.staticScript!.mi_playerCash);
        }
    }

    private static void Throw(HeadlessHost host, string gesture)
    {
        var pad = gesture.Contains("left") ? BoutScript.LeftPad : BoutScript.RightPad;
        float reach = BoutScript.SwipeReach;
        if (gesture.StartsWith("tap", StringComparison.Ordinal)) host.Tap(pad);
        else if (gesture.EndsWith("sideways", StringComparison.Ordinal)) host.Swipe(pad, pad + new Vector2(reach, 0), frames: 4);
        else if (gesture.EndsWith("up", StringComparison.Ordinal)) host.Swipe(pad, pad + new Vector2(0, reach), frames: 4);
        else host.Swipe(pad, pad - new Vector2(0, reach), frames: 4);
    }
}
