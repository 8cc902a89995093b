/*
 * Covers what the player's boxer does frame by frame: stamina, guard, dodging, the blood overlay,
 * turning and the walk to the corner. Ready gives a bout whose opponent stands still and never
 * decides, so changes come from the player's own step. The tests set stamina, flags or positions
 * by hand, step the host at 60 steps a second and compare the outcome. The HUD's stamina bar and
 * Player_Stamina are set to the same value together.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class PlayerFrameTests
{
    private static BoutFixture Ready()
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        return bout;
    }

    /// <summary>
    /// The sideways part of the facing direction: 0 when facing +z as at the start, 1 when facing
    /// +x, -1 when facing -x.
    /// </summary>
    private static float Heading(SceneObject obj) => obj.Forward.X;

    // Stamina after half a second from 0.3, with or without block held; the guard code seen meanwhile.
    private static (float Stamina, int Code) HalfASecondFromLowStamina(bool blocking)
    {
        using var bout = Ready();
        bout.Hud!.Player_StaminaBar.FillAmount = 0.3f;
        bout.Player.Player_Stamina = 0.3f;
        if (blocking) bout.Hud.Block_Button_Pressed();
        bout.Host.Step(30);
        // Taken before the release below, which puts the code back to Guard at once, without a
        // step.
        var result = (bout.Player.Player_Stamina, bout.PlayerState);

        bout.Hud.Block_Button_Released();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        return result;
    }

    [Fact]
    public void Holding_block_keeps_the_guard_up_and_refills_stamina_faster()
    {
        var resting = HalfASecondFromLowStamina(blocking: false);
        var blocking = HalfASecondFromLowStamina(blocking: true);

        Assert.Equal(BoxerStates.Guard, resting.Code);
        Assert.Equal(BoxerStates.Block, blocking.Code);
        // The margin of 0.01 keeps a mere rounding difference from passing as a faster refill.
        Assert.True(blocking.Stamina > resting.Stamina + 0.01f, $"blocking {blocking.Stamina}, resting {resting.Stamina}");
    }

    /// <summary>
    /// The RightHook row shows that a punch under way does not hold the dodge back.
    /// </summary>
    [Theory]
    [InlineData(BoxerStates.Guard)]
    [InlineData(BoxerStates.RightHook)]
    public void A_dodge_is_played_in_any_state_and_the_request_is_used_up(int before)
    {
        using var bout = Ready();
        bout.PlayerAnim.SetInteger(AnimatorNames.PlayerState, before);
        bout.Hud!.Dodge_Button_pressed();
        bout.Host.Step();

        Assert.Equal(BoxerStates.Dodge, bout.PlayerState);
        Assert.False(bout.Hud.DodgePressed);
    }

    [Fact]
    public void Low_stamina_shows_blood_on_the_screen()
    {
        using var bout = Ready();
        bout.Hud!.Player_StaminaBar.FillAmount = 0.1f;
        bout.Player.Player_Stamina = 0.1f;
        // BloodAmount is static and outlives a bout, so it is cleared to make sure the value comes
        // from the step below.
        BloodOverlay.BloodAmount = 0f;
        bout.Host.Step();

        Assert.Equal(0.6f, BloodOverlay.BloodAmount, 3);
    }

    [Fact]
    public void The_boxer_turns_smoothly_towards_the_opponent_unless_he_is_down()
    {
        using var bout = Ready();
        bout.AiRoot.Position = new Vector3(1.1f, 0, -0.55f); // straight to his right
        bout.Host.Step();
        float afterOne = Heading(bout.PlayerRoot);
        // A twelfth of 90 degrees is 7.5, and its sine is about 0.13; a turn made all at once
        // would give 1.
        Assert.InRange(afterOne, 0.05f, 0.2f); // a twelfth of the way round, not all of it
        bout.Host.Step(120);
        Assert.Equal(1f, Heading(bout.PlayerRoot), 2);

        // The opponent is now on the other side, so a boxer still turning would leave the heading
        // of 1 he has reached.
        bout.AiRoot.Position = new Vector3(-1.1f, 0, -0.55f);
        bout.Bout = GameManager.GameStates.Player_KO;
        bout.Host.Step(30);
        Assert.Equal(1f, Heading(bout.PlayerRoot), 2);
    }

    [Theory]
    [InlineData(GameManager.GameStates.Paused)]
    [InlineData(GameManager.GameStates.JudgeCard)]
    public void While_paused_or_on_the_judges_card_the_boxer_stands_still(GameManager.GameStates state)
    {
        using var bout = Ready();
        // Stamina below full, an opponent off to the side and a requested walk would each cause a
        // change in play, so the three checks at the end show that refill, turn and walk all stop.
        bout.Hud!.Player_StaminaBar.FillAmount = 0.4f;
        bout.Player.Player_Stamina = 0.4f;
        bout.AiRoot.Position = new Vector3(1.1f, 0, -0.55f);
        bout.Player.PlayerWalk = true;
        var start = bout.PlayerRoot.Position;
        bout.Bout = state;
        bout.Host.Step(60);

        Assert.Equal(0.4f, bout.Player.Player_Stamina);
        Assert.Equal(start, bout.PlayerRoot.Position);
        Assert.Equal(0f, Heading(bout.PlayerRoot), 4);
    }

    [Fact]
    public void The_corner_walk_goes_at_one_unit_a_second_and_ends_exactly_on_the_corner()
    {
        using var bout = Ready();
        bout.Bout = GameManager.GameStates.RoundFinished;
        bout.Player.PlayerWalk = true;
        // One second at one unit a second takes him from -0.55 to -1.55.
        bout.Host.Step(60);

        Assert.Equal(-1.55f, bout.PlayerRoot.Position.Z, 3);
        Assert.Equal(BoxerStates.WalkingToCorner, bout.PlayerState);
        Assert.True(bout.Player.PlayerWalk);

        // 1.95 units in all: about 117 steps to arrive, and one more to stand.
        int steps = 0;
        // The remaining 0.95 units take about 57 steps and one more to stand. The limit of 100
        // ends the loop if he never arrives.
        while (bout.Player.PlayerWalk && steps < 100) { bout.Host.Step(); steps++; }
        Assert.InRange(steps, 57, 60);
        Assert.Equal(bout.Player.Player_RingEnd!.Position, bout.PlayerRoot.Position);
        Assert.Equal(BoxerStates.InCorner, bout.PlayerState);
        Assert.False(bout.Player.PlayerWalk);
    }

    [Fact]
    public void A_downed_boxer_does_not_walk()
    {
        using var bout = Ready();
        // The flag is set without CallKO, so it alone has to stop the walk.
        bout.Player.Player_KO = true;
        bout.Player.PlayerWalk = true;
        var start = bout.PlayerRoot.Position;
        bout.Host.Step(30);

        Assert.Equal(start, bout.PlayerRoot.Position);
    }

    [Fact]
    public void Going_to_the_fight_position_moves_the_boxer_but_does_not_turn_him()
    {
        using var bout = Ready();
        // Place, heading, both animator codes and the opponent's knockdown flag start out wrong,
        // so the checks show what the call resets, for both boxers, and that the 40 degree heading
        // is kept. No step follows, as the frame's own turning would change it.
        bout.PlayerRoot.Position = new Vector3(0.4f, 0, -2.3f);
        bout.PlayerRoot.Rotation = Rotations.Euler(0, 40, 0);
        bout.PlayerAnim.SetInteger(AnimatorNames.PlayerState, BoxerStates.InCorner);
        bout.AiAnim.SetInteger(AnimatorNames.AIState, AIStates.InCorner);
        bout.Ai.AI_KO = true;
        bout.Player.PlayerMove_FightPos();

        Assert.Equal(bout.Player.Fight_Pos_Player!.Position, bout.PlayerRoot.Position);
        Assert.Equal(40f, bout.PlayerRoot.EulerAngles.Y, 2);
        Assert.False(bout.Ai.AI_KO);
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(AIStates.Guard, bout.AiState);
    }
}
