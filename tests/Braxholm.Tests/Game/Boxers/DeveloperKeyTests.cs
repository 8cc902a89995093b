/*
 * Covers the letters that drive the boxers directly when World.DeveloperMode is on. Most tests
 * type characters into the host, step one frame and read the resulting animator code, action or
 * knockdown flag. The last one presses Z as a key instead, because it needs the same press with
 * the mode off and then on. The opponent is quieted first, so its own decisions do not disturb the
 * result.
 */
using Braxholm.Game;
using Braxholm.Platform;
using static Braxholm.Game.Boxers.BoxerControls;
using static Braxholm.Game.Boxers.PlayerBoxer;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class DeveloperKeyTests
{
    private static BoutFixture Ready(bool developerMode)
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        bout.World.DeveloperMode = developerMode;
        return bout;
    }

    [Theory]
    [InlineData("q", BoxerStates.Cross, PlayerAction.Cross)]
    [InlineData("w", BoxerStates.RightUppercut, PlayerAction.Uppercut)]
    [InlineData("e", BoxerStates.RightHook, PlayerAction.Hook)]
    [InlineData("r", BoxerStates.Jab, PlayerAction.Jab)]
    [InlineData("t", BoxerStates.LeftHook, PlayerAction.Left_Hook)]
    [InlineData("y", BoxerStates.LeftUppercut, PlayerAction.Uppercut_Left)]
    [InlineData("u", BoxerStates.RightOverhand, PlayerAction.Overhead)]
    [InlineData("i", BoxerStates.LeftOverhand, PlayerAction.Overhead_Left)]
    [InlineData("s", BoxerStates.Dodge, PlayerAction.None)]
    [InlineData("d", BoxerStates.SecondBlockMove, PlayerAction.None)]
    [InlineData("f", BoxerStates.ThirdBlockMove, PlayerAction.None)]
    public void A_typed_letter_sets_its_move_without_the_usual_checks(string typed, int code, PlayerAction action)
    {
        using var bout = Ready(developerMode: true);
        // A finished round or low stamina stops an ordinary punch, so reaching the expected code
        // here shows that the typed letter skips both checks.
        bout.Bout = GameManager.GameStates.RoundFinished;
        bout.Player.Player_Stamina = 0f;
        bout.Hud!.Player_StaminaBar.FillAmount = 0f;
        bout.Host.Type(typed);
        bout.Host.Step();

        Assert.Equal(code, bout.PlayerState);
        Assert.Equal(action, bout.Player.Player_State);
        // An ordinary punch raises the opponent's Block_count by one; a typed move leaves it
        // alone.
        Assert.Equal(0, bout.Ai.Block_count);
    }

    /// <summary>
    /// The rows cover the mode being off, two letters arriving in one frame, where neither is
    /// taken, and a capital, as the match is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("q", false)] // developer mode off
    [InlineData("qw", true)] // two characters in one frame
    [InlineData("Q", true)]
    public void Letters_do_nothing_outside_developer_mode_or_when_more_than_one_is_typed(string typed, bool developerMode)
    {
        using var bout = Ready(developerMode);
        bout.Host.Type(typed);
        bout.Host.Step();

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
    }

    [Theory]
    [InlineData("h", true, false)]
    [InlineData("l", false, true)]
    public void H_knocks_the_player_down_and_l_the_opponent(string typed, bool playerDown, bool opponentDown)
    {
        using var bout = Ready(developerMode: true);
        bout.Host.Type(typed);
        bout.Host.Step();

        // Both flags are checked in both rows, so a letter that knocked down the wrong boxer, or
        // both, would fail.
        Assert.Equal(playerDown, bout.Player.Player_KO);
        Assert.Equal(opponentDown, bout.Ai.AI_KO);
    }

    [Fact]
    public void Z_ends_the_opponents_punch_only_in_developer_mode()
    {
        using var plain = new BoutFixture();
        plain.QuietOpponent();
        // QuietOpponent switched the opponent's frame step off; it is turned on again, with a Hook
        // code set by hand to stand for a punch under way.
        plain.Ai.Enabled = true;
        plain.Ai.once = false;
        plain.AiAnim.SetInteger(AnimatorNames.AIState, AIStates.Hook);
        plain.Host.PressKey(Key.Z);
        plain.Host.Step();
        Assert.Equal(AIStates.Hook, plain.AiState);

        plain.Host.Step(); // let the key come up before pressing it again
        // The same bout goes on with the Hook still set, so the mode is what makes the second
        // press end the punch.
        plain.World.DeveloperMode = true;
        plain.Host.PressKey(Key.Z);
        plain.Host.Step();
        Assert.Equal(AIStates.Guard, plain.AiState); // the player is at rest: back to guard
    }
}
