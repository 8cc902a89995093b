/*
 * Sends gestures straight to the bout's gesture reader and checks what the player's boxer makes of
 * them: animator state, Player_State, the opponent's Block_count, stamina and clock speed. Most
 * tests build their own bout through Ready and throw through Gesture, which picks a pad and then
 * delivers a tap or swipe, so no touch timing or drag length is involved. A punch starts inside
 * that call; its end is brought about by calling the boxer's own clip methods. The last tests
 * leave gestures aside and cover the glove bonus and the random block.
 */
using Braxholm.Game;
using Braxholm.Platform;
using static Braxholm.Game.Boxers.BoxerControls;
using static Braxholm.Game.Boxers.PlayerBoxer;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class PlayerPunchTests
{
    /// <summary>
    /// The opponent is quieted before the test acts, so that a change in the player's state or in
    /// Block_count can be put down to the gesture.
    /// </summary>
    private static BoutFixture Ready()
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        return bout;
    }

    /// <summary>
    /// The pad has to be chosen before the delivery, because the reader uses the pad it holds at
    /// that moment. Touchpad.None presses neither pad, and Swipe.None stands for a tap, so (Right,
    /// Up) becomes TouchPad_Right followed by DeliverSwipe(Up).
    /// </summary>
    private static void Gesture(BoutFixture bout, Touchpad pad, Swipe swipe)
    {
        if (pad == Touchpad.Left) bout.Reader.TouchPad_Left();
        else if (pad == Touchpad.Right) bout.Reader.TouchPad_Right();
        if (swipe == Swipe.None) bout.Reader.DeliverTap();
        else bout.Reader.DeliverSwipe(swipe);
    }

    /// <summary>
    /// A tap gives the same cross on both pads, and a sideways swipe gives that pad's hook
    /// whichever way it goes: Left with Swipe.Right still expects 33, the left hook.
    /// </summary>
    [Theory]
    [InlineData(Touchpad.Left, Swipe.None, 1, AnimatorNames.PlayerStates.Cross, PlayerAction.Cross)]
    [InlineData(Touchpad.Left, Swipe.Left, 33, AnimatorNames.PlayerStates.HookLeft, PlayerAction.Left_Hook)]
    [InlineData(Touchpad.Left, Swipe.Right, 33, AnimatorNames.PlayerStates.HookLeft, PlayerAction.Left_Hook)]
    [InlineData(Touchpad.Left, Swipe.Up, 22, AnimatorNames.PlayerStates.UppercutLeft, PlayerAction.Uppercut_Left)]
    [InlineData(Touchpad.Left, Swipe.Down, 200, AnimatorNames.PlayerStates.OverheadLeft, PlayerAction.Overhead_Left)]
    [InlineData(Touchpad.Right, Swipe.None, 1, AnimatorNames.PlayerStates.Cross, PlayerAction.Cross)]
    [InlineData(Touchpad.Right, Swipe.Left, 3, AnimatorNames.PlayerStates.HookRight, PlayerAction.Hook)]
    [InlineData(Touchpad.Right, Swipe.Right, 3, AnimatorNames.PlayerStates.HookRight, PlayerAction.Hook)]
    [InlineData(Touchpad.Right, Swipe.Up, 2, AnimatorNames.PlayerStates.UppercutRight, PlayerAction.Uppercut)]
    [InlineData(Touchpad.Right, Swipe.Down, 100, AnimatorNames.PlayerStates.OverhandRight, PlayerAction.Overhead)]
    public void Each_gesture_throws_its_punch_and_tells_the_opponent(
        Touchpad pad, Swipe swipe, int code, string animationState, PlayerAction action)
    {
        using var bout = Ready();
        Gesture(bout, pad, swipe);

        // The host is not stepped after the gesture, so state code, animation and action must all
        // change within the delivery itself.
        Assert.Equal(code, bout.PlayerState);
        Assert.True(bout.PlayerAnim.CurrentState.IsName(animationState));
        Assert.Equal(action, bout.Player.Player_State);
        Assert.Equal(1, bout.Ai.Block_count);
        // The throw uses up the pad; a later tap or swipe needs a new pad press.
        Assert.Equal(Touchpad.None, bout.Reader.Touch_Pad);
    }

    /// <summary>
    /// The gate is strict: 0.15 itself is refused and 0.151 is enough.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(0.151f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void Stamina_must_be_above_the_gate(float stamina, bool throws)
    {
        using var bout = Ready();
        bout.Player.Player_Stamina = stamina;
        Gesture(bout, Touchpad.Right, Swipe.Up);

        Assert.Equal(throws ? BoxerStates.RightUppercut : BoxerStates.Guard, bout.PlayerState);
        // A refused gesture must not reach the opponent either, so his count stays at 0.
        Assert.Equal(throws ? 1 : 0, bout.Ai.Block_count);
    }

    [Theory]
    [InlineData(GameManager.GameStates.Is_Playing, true)]
    [InlineData(GameManager.GameStates.RoundStart, false)]
    [InlineData(GameManager.GameStates.Paused, false)]
    [InlineData(GameManager.GameStates.RoundFinished, false)]
    [InlineData(GameManager.GameStates.AI_KO, false)]
    [InlineData(GameManager.GameStates.Player_KO, false)]
    [InlineData(GameManager.GameStates.JudgeCard, false)]
    public void Punches_are_thrown_only_while_the_bout_is_being_fought(GameManager.GameStates state, bool throws)
    {
        using var bout = Ready();
        // The state is changed before the gesture because the decision to throw is taken during
        // the delivery.
        bout.Bout = state;
        Gesture(bout, Touchpad.Left, Swipe.None);

        Assert.Equal(throws ? BoxerStates.Cross : BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(throws ? PlayerAction.Cross : PlayerAction.None, bout.Player.Player_State);
    }

    [Theory]
    [InlineData(BoxerStates.Cross)]
    [InlineData(BoxerStates.Dodge)]
    [InlineData(BoxerStates.Block)]
    [InlineData(BoxerStates.InCorner)]
    public void A_gesture_during_another_move_is_ignored(int busyCode)
    {
        using var bout = Ready();
        // Only the animator's integer is written, so Player_State is still None beforehand. A hook
        // that got through would set it to Hook and raise Block_count to 1.
        bout.PlayerAnim.SetInteger(AnimatorNames.PlayerState, busyCode);
        Gesture(bout, Touchpad.Right, Swipe.Left);

        Assert.Equal(busyCode, bout.PlayerState);
        Assert.Equal(PlayerAction.None, bout.Player.Player_State);
        Assert.Equal(0, bout.Ai.Block_count);
    }

    /// <summary>
    /// Tap and swipe are both tried, since each is delivered by its own reader method and both have
    /// to check for a pad.
    /// </summary>
    [Fact]
    public void A_gesture_without_a_pad_does_nothing()
    {
        using var bout = Ready();
        Gesture(bout, Touchpad.None, Swipe.None);
        Gesture(bout, Touchpad.None, Swipe.Up);

        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(0, bout.Ai.Block_count);
    }

    [Fact]
    public void Stamina_is_paid_when_the_clip_says_so_and_the_punch_ends_there()
    {
        using var bout = Ready();
        Gesture(bout, Touchpad.Right, Swipe.None);
        // The bar is still full straight after the throw, so the gesture itself charges nothing.
        Assert.Equal(1f, bout.Hud!.Player_StaminaBar.FillAmount);

        // The drain is worked out from the frame time, so a frame has to pass first. It takes 2 *
        // 0.01667 / 0.1 = 0.333 and leaves about 0.667; the same call also puts the boxer back in
        // guard.
        bout.Host.Step();
        bout.Player.StaminaUseage();

        // One drain call with the boxer's own period (0.1 s) after a frame: 1 - 2 * (1/60) / 0.1.
        Assert.Equal(1f - 2f * (1f / 60f) / 0.1f, bout.Player.Player_Stamina, 3);
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(PlayerAction.None, bout.Player.Player_State);
    }

    [Fact]
    public void The_end_of_a_punch_restores_normal_time()
    {
        using var bout = Ready();
        Gesture(bout, Touchpad.Left, Swipe.Up);
        // Slowed time is set by hand so that the check for 1 below proves a reset; on a clock
        // already at 1 it would prove nothing.
        bout.World.Clock.TimeScale = 0.3f;
        bout.Player.AfterAttack_Player();

        Assert.Equal(1f, bout.World.Clock.TimeScale);
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(PlayerAction.None, bout.Player.Player_State);
    }

    /// <summary>
    /// Kits 1 to 3 add 3, 5 and 7 to a base power of 10. Kit 0 and numbers outside the range, here
    /// 4 and -1, add nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 3f)]
    [InlineData(2, 5f)]
    [InlineData(3, 7f)]
    [InlineData(4, 0f)]
    [InlineData(-1, 0f)]
    public void The_stored_glove_kit_of_the_selected_boxer_adds_punch_power(int kit, float bonus)
    {
        // Boxer 2 is selected while boxer 0 has kit 3 stored, so the key must follow the
        // selection: with kit 1 the power is 13, where boxer 0's key would give 17.
        using var bout = new BoutFixture(playerActive: false, settings: s =>
        {
            StaticVaraiables.PlayerNo = 2; // a new world starts the statics afresh, so after the host is made
            s.SetInt(PrefKeys.GloveDetails(2), kit);
            s.SetInt(PrefKeys.GloveDetails(0), 3); // another boxer's kit
        });

        Assert.Equal(10f + bonus, bout.Player.Player_PunchPower);
    }

    /// <summary>
    /// Kit 2 makes 10 + 5 = 15. Switching the root off and on enables the boxer again, and a bonus
    /// added on top of the earlier one would show as 20.
    /// </summary>
    [Fact]
    public void Enabling_the_boxer_again_does_not_add_the_glove_bonus_twice()
    {
        using var bout = new BoutFixture(playerActive: false, settings: s => s.SetInt(PrefKeys.GloveDetails(0), 2));
        bout.PlayerRoot.SetActive(false);
        bout.PlayerRoot.SetActive(true);

        Assert.Equal(15f, bout.Player.Player_PunchPower);
    }

    [Fact]
    public void A_random_block_move_is_one_of_the_three_and_is_logged()
    {
        using var bout = Ready();
        var seen = new HashSet<int>();
        // Sixty draws make it very unlikely that one of three evenly drawn moves is missed.
        // Comparing whole sets also fails on any code other than 6, 7 and 8.
        for (int i = 0; i < 60; i++)
        {
            bout.Player.PlayerRandomBlock();
            seen.Add(bout.PlayerState);
        }

        Assert.Equal(new HashSet<int> { 6, 7, 8 }, seen);
        // PlayerState still holds the code of the last draw, so this looks for a log line with
        // that code.
        Assert.Contains(bout.Host.Log, line => line.Text == "CLICKED" + bout.PlayerState);
    }
}
