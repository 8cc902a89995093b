/*
 * Drives the HUD's block and dodge handlers on a fight fixture and checks the flag each one sets,
 * when that flag clears, and which animator state a block release leaves behind.
 */
using Braxholm.Game;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class HudButtonTests
{
    [Theory]
    [InlineData(GameManager.GameStates.Is_Playing, 0)]
    [InlineData(GameManager.GameStates.Player_KO, 1111)]
    [InlineData(GameManager.GameStates.RoundFinished, 501)]
    public void Releasing_block_leaves_the_guard_only_while_fighting(GameManager.GameStates state, int expected)
    {
        using var fight = new FightFixture();
        fight.Hud.Block_Button_Pressed();
        Assert.True(fight.Hud.BlockPressed);
        fight.Bout = state;
        // The playing row starts from 9, so the expected 0 has to be written by the release; the
        // other rows start at their own code, 1111 or 501, which the release must leave alone.
        fight.PlayerAnim.SetInteger(AnimatorNames.PlayerState, expected == 0 ? 9 : expected);

        fight.Hud.Block_Button_Released();

        Assert.False(fight.Hud.BlockPressed);
        Assert.Equal(expected, fight.PlayerAnim.GetInteger(AnimatorNames.PlayerState));
    }

    [Fact]
    public void Dodge_is_a_request_the_boxer_takes_up_in_its_next_frame()
    {
        using var fight = new FightFixture();
        fight.Hud.Dodge_Button_pressed();
        Assert.True(fight.Hud.DodgePressed);
        fight.Host.Step();
        Assert.False(fight.Hud.DodgePressed);
    }
}
