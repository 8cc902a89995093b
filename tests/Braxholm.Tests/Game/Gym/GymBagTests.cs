/*
 * Plays the gym through GymFixture: a gesture is thrown, the host is stepped so that the punch can
 * travel, and the result is read from the drills' Tally and the text boards. Landing is therefore
 * never checked straight after a throw. The tally keeps counting for as long as a fixture lives,
 * so the expected numbers build up within a test. BoxerControls.Instance is read only after the
 * fixture has been made.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Tutorial;

namespace Braxholm.Tests.Game.Gym;

/// <summary>Punches thrown through the pads at the bag: each lands once, is as strong as in a bout, and moves the bag.</summary>
[Collection(GameCollection.Name)]
public class GymBagTests
{
    /// <summary>
    /// Each gesture is paired with its action because the expected strength is worked out from that
    /// action.
    /// </summary>
    public static TheoryData<Gesture, BoxerControls.PlayerAction> Punches => new()
    {
        { Gesture.TapLeft, BoxerControls.PlayerAction.Cross },
        { Gesture.TapRight, BoxerControls.PlayerAction.Cross },
        { Gesture.UpLeft, BoxerControls.PlayerAction.Uppercut_Left },
        { Gesture.UpRight, BoxerControls.PlayerAction.Uppercut },
        { Gesture.DownLeft, BoxerControls.PlayerAction.Overhead_Left },
        { Gesture.DownRight, BoxerControls.PlayerAction.Overhead },
        { Gesture.LeftOnLeft, BoxerControls.PlayerAction.Left_Hook },
        { Gesture.RightOnRight, BoxerControls.PlayerAction.Hook },
    };

    [Theory]
    [MemberData(nameof(Punches))]
    public void Every_punch_lands_on_the_bag_once_per_throw(Gesture gesture, BoxerControls.PlayerAction action)
    {
        // A short boxer and a tall one: the bag hangs at one height for all of them.
        foreach (int boxer in new[] { 0, Roster.Players.Count - 1 })
        {
            // Each boxer gets a new gym, so the tally starts at 0 and the throw number can serve
            // as the expected count.
            using var gym = new GymFixture(boxer: boxer);
            var player = BoxerControls.Instance!;
            // The boxer chosen on the selection page, in his kit: his punch power has the kit's bonus in it.
            Assert.Equal("Player_" + boxer, player.Owner.Name);
            // The expected strength comes from the damage rule applied to this boxer's own power,
            // not from a fixed number.
            float strength = PunchDamage.OfPlayer(action).DamageFrom(player.Player_PunchPower);
            var bag = gym.Host.Require("Punchbag");
            var rest = bag.LocalPosition;
            float furthest = 0f;
            for (int i = 1; i <= 3; i++)
            {
                gym.Throw(gesture);
                Assert.Equal(action, player.Player_State);
                // The steps cover the whole punch, so a second contact by the same throw would
                // already put Landed above i.
                for (int s = 0; s < GymFixture.PunchSteps; s++)
                {
                    gym.Host.Step();
                    // The bag swings back, so its greatest distance from rest is kept; its place
                    // after the last step could be close to where it began.
                    furthest = MathF.Max(furthest, (bag.LocalPosition - rest).Length());
                }
                Assert.True(i == gym.Drills.Tally.Landed, $"boxer {boxer}, {gesture}, throw {i}: {gym.Drills.Tally.Landed} landed");
            }
            Assert.Equal(strength, gym.Drills.Tally.Strongest);
            Assert.True(furthest > 0.02f, $"boxer {boxer}, {gesture}: the bag moved only {furthest}");
        }
    }

    [Fact]
    public void Quick_punches_build_a_combo_that_a_pause_in_the_punching_ends()
    {
        using var gym = new GymFixture();
        var player = BoxerControls.Instance!;
        var board = gym.Host.Require("GymCombo_Txt").GetComponent<Text>()!;
        for (int i = 0; i < 4; i++)
        {
            gym.Throw(i % 2 == 0 ? Gesture.TapLeft : Gesture.UpRight);
            // The next punch goes as soon as the boxer is back in his guard.
            Assert.True(gym.Host.RunUntil(() => gym.Drills.Tally.Landed == i + 1, 60), $"punch {i + 1} did not land");
            // Landing comes before the end of the punch, and a gesture during a move is ignored,
            // so the next throw has to wait for the guard.
            Assert.True(gym.Host.RunUntil(() => player.PlayerStateCode == BoxerStates.Guard, 60));
        }
        // The combo depends on the time asked about, so it is read for the drills' present moment.
        Assert.Equal(4, gym.Drills.Tally.ComboAt(gym.Drills.Now));
        Assert.Equal("4", board.Value);

        // A second without a hit outlasts the combo and the board falls to 0, while the longest
        // combo and the number landed both stay at 4.
        gym.Host.RunSeconds(1f);
        Assert.Equal("0", board.Value);
        Assert.Equal(4, gym.Drills.Tally.LongestCombo);
        Assert.Equal("4", gym.Host.Require("GymLanded_Txt").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Block_and_dodge_work_and_land_nothing()
    {
        using var gym = new GymFixture();
        var player = BoxerControls.Instance!;
        gym.Host.HoldWidget("Btn_Block");
        gym.Host.Step(10);
        Assert.Equal(BoxerStates.Block, player.PlayerStateCode);
        gym.Host.ReleaseWidget("Btn_Block");
        // The boxer needs time to leave the block, since a dodge asked for during another move
        // might not be taken.
        gym.Host.Step(20);
        gym.Host.TapWidget("Btn_Dodge");
        gym.Host.Step(3);
        Assert.Equal(BoxerStates.Dodge, player.PlayerStateCode);
        // Time is left for the dodge to play out, so that a late contact with the bag would still
        // be counted.
        gym.Host.Step(60);
        Assert.Equal(0, gym.Drills.Tally.Landed);
    }
}
