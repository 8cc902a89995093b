/*
 * Cross-checks the punch tables by lookup alone, without starting a bout. Gestures supplies the
 * combinations of pad, tap and swipe for the test that no two rows answer the same gesture. The
 * next test goes the other way, from a control through GestureBindings back to its row. The
 * remaining two hold the rows against both boxers' animators and against the tutorial's step
 * numbers.
 */
using Braxholm.Game;

namespace Braxholm.Tests.Game.Boxers;

// The punch tables are read by the gestures, the animators, the damage rule and the tutorial: a row that
// names a state, a trigger or a gesture the others do not have would fail only in the ring.
[Collection(GameCollection.Name)]
public sealed class PunchTableTests
{
    /// <summary>
    /// The values come from the enums, so a new pad or swipe is covered without a change here.
    /// Mixed cases such as a tap together with Swipe.Up are included on purpose.
    /// </summary>
    public static TheoryData<Touchpad, bool, Swipe> Gestures()
    {
        var data = new TheoryData<Touchpad, bool, Swipe>();
        foreach (var pad in Enum.GetValues<Touchpad>())
            foreach (var swipe in Enum.GetValues<Swipe>())
                foreach (bool tap in new[] { false, true })
                    data.Add(pad, tap, swipe);
        return data;
    }

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_gesture_throws_at_most_one_punch_and_only_from_a_pad(Touchpad pad, bool tap, Swipe swipe)
    {
        // Matching rows are counted instead of taking the first, so two rows that overlap show up
        // as 2.
        var thrown = PlayerPunches.Table.Where(p => p.ThrownBy(pad, tap, swipe)).ToArray();
        // A pad with a tap, a swipe or both throws one punch: (Left, tap, Up) expects 1, (Left, no
        // tap, None) 0 and (None, tap, Up) 0.
        bool expected = pad != Touchpad.None && (tap || swipe != Swipe.None);
        Assert.Equal(expected ? 1 : 0, thrown.Length);
    }

    [Fact]
    public void Every_punch_control_has_a_row_whose_gesture_throws_that_row()
    {
        // Block, dodge and pause are left out because they are not punches and need no row.
        var controls = Enum.GetValues<FightControl>().Where(c => c is not (FightControl.Block or FightControl.Dodge or FightControl.Pause));
        foreach (var control in controls)
        {
            var (pad, swipe) = GestureBindings.GestureOf(control);
            // A binding without a swipe is a tap, so the tap flag is derived from it. If no row
            // matches, punch is null and the comparison below fails.
            var punch = PlayerPunches.ThrownBy(pad, swipe == Swipe.None, swipe);
            Assert.True(punch?.Control == control, $"{control} throws {punch?.Control}");
        }
    }

    [Fact]
    public void Each_row_names_a_state_of_its_boxer_and_a_reaction_of_the_other()
    {
        var player = BoxerAnimators.Player;
        // The opponent's animator depends on the rung, so both tables are checked against each
        // one.
        for (int rung = 0; rung < Roster.Opponents.Count; rung++)
        {
            var opponent = BoxerAnimators.OpponentFor(rung);
            foreach (var punch in PlayerPunches.Table)
            {
                Assert.True(player.HasState(punch.StateName), punch.StateName);
                // HurtTrigger does two jobs: the boxer who is hit needs a trigger of that name and
                // also a state of that name.
                Assert.Contains(punch.HurtTrigger, opponent.TriggerNames);
                Assert.True(opponent.HasState(punch.HurtTrigger), $"{opponent.Name}: {punch.HurtTrigger}");
            }
            foreach (var punch in OpponentPunches.Table)
            {
                Assert.True(opponent.HasState(punch.StateName), punch.StateName);
                Assert.Contains(punch.HurtTrigger, player.TriggerNames);
                Assert.True(player.HasState(punch.HurtTrigger), punch.HurtTrigger);
            }
        }
    }

    [Fact]
    public void The_tutorial_teaches_every_gesture_of_the_table_in_steps_one_to_seven()
    {
        // Rows without a control are skipped, and rows may share a step, hence Distinct. A gap, a
        // step 0 or a step 8 breaks the match with 1 to 7.
        var taught = PlayerPunches.Table.Where(p => p.Control is not null).Select(p => p.TutorialStep).Distinct().Order();
        Assert.Equal(Enumerable.Range(1, 7), taught);
    }
}
