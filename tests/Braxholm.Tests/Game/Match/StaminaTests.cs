using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

/// <summary>
/// The stamina bars are the stamina. Each call blends towards full (gain) or past empty (drain) by the time
/// its run has accumulated over the period passed in, so calls are made here one per frame, by hand.
/// </summary>
[Collection(GameCollection.Name)]
public class StaminaTests
{
    [Fact]
    public void A_drain_right_after_a_frame_of_gain_uses_only_that_frame()
    {
        using var fight = new FightFixture();
        var hud = fight.Hud;
        hud.Player_StaminaBar.FillAmount = 1f;
        hud.Player_Gain_Stamina(1800f);

        hud.Player_Drain_Stamina(0.1f);

        Assert.Equal(1f - 2f * (1f / 60f) / 0.1f, hud.Player_StaminaBar.FillAmount, 4);
        Assert.Equal(hud.Player_StaminaBar.FillAmount, fight.Player.Player_Stamina);
        Assert.Equal(0f, hud.GainTime);
    }

    // Punches drain once each with the boxer's own period; back to back, the run's time adds up, so the second
    // punch takes far more than the first and leaves the bar under the 0.15 a punch needs.
    [Theory]
    [InlineData(1, 0.6667f)]
    [InlineData(2, 0.1111f)]
    [InlineData(3, 0f)]
    public void Punches_back_to_back_drain_ever_harder(int punches, float expected)
    {
        using var fight = new FightFixture();
        var hud = fight.Hud;
        hud.Player_StaminaBar.FillAmount = 1f;
        hud.Player_Gain_Stamina(1800f);
        for (int i = 0; i < punches; i++) hud.Player_Drain_Stamina(0.1f);

        Assert.Equal(expected, hud.Player_StaminaBar.FillAmount, 3);
    }

    [Fact]
    public void A_gain_run_fills_the_bar_exactly_when_its_time_reaches_the_period()
    {
        using var fight = new FightFixture();
        var hud = fight.Hud;
        hud.AI_StaminaBar.FillAmount = 0.2f;
        hud.AI_Drain_Stamina(1e9f); // starts the gain run afresh and drains next to nothing
        const float twoFrames = 2f / 60f;

        hud.AI_Gain_Stamina(twoFrames);
        Assert.Equal(0.6f, hud.AI_StaminaBar.FillAmount, 4); // half the run: half the gap

        hud.AI_Gain_Stamina(twoFrames);
        Assert.Equal(1f, hud.AI_StaminaBar.FillAmount);
        Assert.Equal(1f, fight.Ai.AI_Stamina);
    }

    // From an empty bar, the player's boxer gains with 1800 every frame, and with 400 as well while blocking.
    // How many frames it takes to get back over the punching gate of 0.15:
    [Theory]
    [InlineData(false, 187)]
    [InlineData(true, 57)]
    public void An_empty_bar_climbs_back_over_the_punching_gate(bool blocking, int frames)
    {
        using var fight = new FightFixture();
        var hud = fight.Hud;
        hud.Player_StaminaBar.FillAmount = 0f;
        hud.Player_Drain_Stamina(1f);
        hud.Player_StaminaBar.FillAmount = 0f;

        int frame = 0;
        while (hud.Player_StaminaBar.FillAmount <= 0.15f && frame < 1000)
        {
            frame++;
            if (blocking) hud.Player_Gain_Stamina(400f);
            hud.Player_Gain_Stamina(1800f);
        }

        Assert.InRange(frame, frames - 1, frames + 1);
    }

    [Fact]
    public void A_period_of_zero_fills_at_once_instead_of_emptying_the_bar()
    {
        Assert.Equal(1f, UI_Handler.Blend(0.3f, 1f, 0f, 0f));
        Assert.Equal(0f, UI_Handler.Blend(0.3f, -1f, 0f, 0f));
    }
}
