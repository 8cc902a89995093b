/*
 * Checks how the computer boxer picks a block from what the player is throwing, and how often it
 * does so. Each test takes its fixture from Ready, plants a known animator code, calls the boxer's
 * block or after-move method directly and reads the code left behind in AiState. Because the
 * methods are called by hand, the punch count moves only as the test dictates.
 */
using Braxholm.Game;
using static Braxholm.Game.Boxers.BoxerControls;
using static Braxholm.Game.Boxers.PlayerBoxer;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class AIBoxerBlockTests
{
    private const int Untouched = 42; // a code no table entry produces, to see "no change"

    private static BoutFixture Ready()
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        return bout;
    }

    /// <summary>
    /// Player_State alone selects the answer: overhead shares the uppercut block, both hooks share
    /// one, and the last three actions must leave the animator code as it was.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.None, AIStates.Guard)]
    [InlineData(PlayerAction.Cross, AIStates.BlockCross)]
    [InlineData(PlayerAction.Uppercut, AIStates.BlockUppercut)]
    [InlineData(PlayerAction.Overhead, AIStates.BlockUppercut)]
    [InlineData(PlayerAction.Hook, AIStates.BlockHook)]
    [InlineData(PlayerAction.Left_Hook, AIStates.BlockHook)]
    [InlineData(PlayerAction.Jab, AIStates.BlockJab)]
    [InlineData(PlayerAction.Uppercut_Left, Untouched)]
    [InlineData(PlayerAction.Overhead_Left, Untouched)]
    [InlineData(PlayerAction.Block, Untouched)]
    public void The_counted_punch_draws_the_block_that_suits_it(PlayerAction action, int expected)
    {
        using var bout = Ready();
        bout.Player.Player_State = action;
        bout.AiAnim.SetInteger(AnimatorNames.AIState, Untouched);
        // A count already equal to BlockFrequency makes this very call the one that reacts.
        bout.Ai.Block_count = bout.Ai.BlockFrequency;
        bout.Ai.AI_Block();

        Assert.Equal(expected, bout.AiState);
        Assert.Equal(1, bout.Ai.Block_count); // restarts even when there is no reaction
    }

    [Theory]
    [InlineData(PlayerAction.None, AIStates.Guard)]
    [InlineData(PlayerAction.Cross, AIStates.BlockCross)]
    [InlineData(PlayerAction.Hook, AIStates.BlockHook)]
    [InlineData(PlayerAction.Overhead_Left, Untouched)]
    public void After_its_own_punch_it_answers_what_the_player_is_doing(PlayerAction action, int expected)
    {
        using var bout = Ready();
        bout.Player.Player_State = action;
        bout.AiAnim.SetInteger(AnimatorNames.AIState, Untouched);
        // Starts from a full bar, so that the stamina cost of the punch shows as a drop below 1.
        bout.Hud!.AI_StaminaBar.FillAmount = 1f;
        bout.Host.Step();
        bout.Ai.AI_AfterAttack();

        Assert.Equal(expected, bout.AiState);
        Assert.True(bout.Hud.AI_StaminaBar.FillAmount < 1f, "the punch costs the opponent stamina");
    }

    /// <summary>
    /// A call reacts when it finds the count at the frequency, then restarts it at 1; other calls
    /// add one. With frequency 3 from 0, punches 1 to 3 raise the count to 3, punch 4 reacts, and
    /// punches 7 and 10 follow. Starting at 3, punch 1 reacts at once.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 4, 7, 10 })]
    [InlineData(2, 0, new[] { 3, 5, 7, 9 })]
    [InlineData(1, 0, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    [InlineData(3, 3, new[] { 1, 4, 7, 10 })]
    public void It_reacts_to_every_BlockFrequency_th_punch(int frequency, int startingCount, int[] reactions)
    {
        using var bout = Ready();
        bout.Ai.BlockFrequency = frequency;
        bout.Ai.Block_count = startingCount;
        bout.Player.Player_State = PlayerAction.Cross;
        var reacted = new List<int>();
        for (int punch = 1; punch <= 10; punch++)
        {
            // Back to guard before each punch, or a block left from an earlier one would be
            // counted again.
            bout.AiAnim.SetInteger(AnimatorNames.AIState, AIStates.Guard);
            bout.Ai.AI_Block();
            if (bout.AiState == AIStates.BlockCross) reacted.Add(punch);
        }

        Assert.Equal(reactions, reacted);
    }

    [Fact]
    public void Blocks_end_in_guard()
    {
        using var bout = Ready();
        bout.AiAnim.SetInteger(AnimatorNames.AIState, AIStates.BlockHook);
        bout.Ai.AI_AfterBlock();

        Assert.Equal(AIStates.Guard, bout.AiState);
    }
}
