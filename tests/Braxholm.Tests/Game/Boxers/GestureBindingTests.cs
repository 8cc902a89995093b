/*
 * Checks that keys, pad buttons and stick flicks lead to the same moves as touches on the two
 * halves of the screen. Input is fed through the host or straight into World.Input.Feed, the host
 * is stepped, and the result is read from the player's animator, the HUD's flags or the bout
 * state. The opponent's Block_count serves as a counter of punches thrown, since it goes up by one
 * for each. The last test needs no bout and checks the binding table itself.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class GestureBindingTests
{
    /// <summary>
    /// Developer mode is off unless asked for, because with it on some letters, F among them, no
    /// longer punch.
    /// </summary>
    private static BoutFixture Ready(bool developerMode = false)
    {
        var bout = new BoutFixture();
        bout.QuietOpponent();
        bout.World.DeveloperMode = developerMode;
        return bout;
    }

    /// <summary>
    /// The three values form one tuple, so a single equality check compares animator code, playing
    /// state and action together.
    /// </summary>
    private static (int Code, string State, BoxerControls.PlayerAction Action) Punch(BoutFixture bout) =>
        (bout.PlayerState, bout.PlayerAnim.CurrentState.Name, bout.Player.Player_State);

    /// <summary>
    /// AfterAttack_Player ends the punch for the boxer, but the fixture's punch clips loop with no
    /// transition out, so the animator has to be put back in Guard by hand before another punch is
    /// compared.
    /// </summary>
    private static void EndPunch(BoutFixture bout)
    {
        bout.Player.AfterAttack_Player();
        bout.PlayerAnim.Play("Guard");
    }

    private static void TouchGesture(BoutFixture bout, Touchpad pad, Swipe swipe)
    {
        var start = pad == Touchpad.Left ? BoutFixture.LeftPad : BoutFixture.RightPad;
        // Each drag is 150 long, over the fixture's SwipeLength of 100, with up as positive y. It
        // stays on its own pad: from 320 a left swipe ends at 170, and from 960 a right swipe ends
        // at 1110 of 1280.
        var drag = swipe switch
        {
            Swipe.Left => new Vector2(-150, 0),
            Swipe.Right => new Vector2(150, 0),
            Swipe.Up => new Vector2(0, 150),
            Swipe.Down => new Vector2(0, -150),
            _ => Vector2.Zero,
        };
        // None stands for a plain tap, as a drag of zero length would be no swipe.
        if (swipe == Swipe.None) bout.Host.Tap(start);
        else bout.Host.Swipe(start, start + drag, frames: 1);
    }

    [Theory]
    [InlineData(Key.F, Touchpad.Left, Swipe.None)]
    [InlineData(Key.A, Touchpad.Left, Swipe.Left)]
    [InlineData(Key.W, Touchpad.Left, Swipe.Up)]
    [InlineData(Key.S, Touchpad.Left, Swipe.Down)]
    [InlineData(Key.J, Touchpad.Right, Swipe.None)]
    [InlineData(Key.L, Touchpad.Right, Swipe.Right)]
    [InlineData(Key.I, Touchpad.Right, Swipe.Up)]
    [InlineData(Key.K, Touchpad.Right, Swipe.Down)]
    public void A_punch_key_throws_what_the_same_touch_gesture_throws(Key key, Touchpad pad, Swipe swipe)
    {
        using var bout = Ready();
        TouchGesture(bout, pad, swipe);
        var byTouch = Punch(bout);
        // Without this, a touch and a key that both did nothing would compare as equal.
        Assert.NotEqual(BoxerStates.Guard, byTouch.Code);
        EndPunch(bout);
        // Read after the touch punch, so the rise of one below belongs to the key alone.
        int blocksCounted = bout.Ai.Block_count;

        bout.Host.PressKey(key);
        bout.Host.Step();

        Assert.Equal(byTouch, Punch(bout));
        Assert.Equal(blocksCounted + 1, bout.Ai.Block_count);
    }

    [Theory]
    [InlineData(PadButton.FaceLeft, BoxerStates.Cross)]
    [InlineData(PadButton.FaceUp, BoxerStates.Cross)]
    [InlineData(PadButton.DpadLeft, BoxerStates.RightHook)]
    [InlineData(PadButton.DpadRight, BoxerStates.RightHook)]
    [InlineData(PadButton.DpadUp, BoxerStates.RightUppercut)]
    [InlineData(PadButton.DpadDown, BoxerStates.RightOverhand)]
    public void Pad_buttons_throw_punches(PadButton button, int expectedCode)
    {
        using var bout = Ready();
        bout.Host.HoldPad(button);
        bout.Host.Step(5); // held: one punch, not one a frame
        Assert.Equal(expectedCode, bout.PlayerState);
        Assert.Equal(1, bout.Ai.Block_count);
    }

    /// <summary>
    /// The larger axis picks the move: (0.9, -0.3) counts as sideways, (0.2, 0.95) as up. Left and
    /// right give the same hook, and the hand comes from the bumper. At (0.5, 0.5) the stick is not
    /// far enough out to flick.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.1f, false, BoxerStates.LeftHook)]
    [InlineData(0.9f, -0.3f, false, BoxerStates.LeftHook)]
    [InlineData(0.2f, 0.95f, false, BoxerStates.LeftUppercut)]
    [InlineData(0f, -1f, false, BoxerStates.LeftOverhand)]
    [InlineData(1f, 0f, true, BoxerStates.RightHook)]
    [InlineData(0f, 1f, true, BoxerStates.RightUppercut)]
    [InlineData(-0.3f, -0.9f, true, BoxerStates.RightOverhand)]
    [InlineData(0.5f, 0.5f, false, BoxerStates.Guard)] // leaning, not flicked
    public void Stick_flicks_swipe_the_left_pad_or_with_the_right_bumper_the_right(float x, float y, bool rightHand, int expectedCode)
    {
        using var bout = Ready();
        if (rightHand) bout.Host.HoldPad(PadButton.RightBumper);
        // The feed keeps this value until it is changed, so the stick stays out for all five
        // steps.
        bout.World.Input.Feed.LeftStick = new Vector2(x, y);
        bout.Host.Step(5);

        Assert.Equal(expectedCode, bout.PlayerState);
    }

    [Fact]
    public void A_stick_must_come_back_to_rest_before_it_flicks_again()
    {
        using var bout = Ready();
        var feed = bout.World.Input.Feed;
        feed.LeftStick = new Vector2(0, 1);
        bout.Host.Step();
        // The first punch is ended so that it cannot be the reason the next flick is refused.
        EndPunch(bout);
        // The stick goes from up to right without passing through the centre, so no new flick is
        // counted.
        feed.LeftStick = new Vector2(0.95f, 0);
        bout.Host.Step();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);

        // One step at rest is enough to arm the stick again; the same push to the right now throws
        // a hook.
        feed.LeftStick = Vector2.Zero;
        bout.Host.Step();
        feed.LeftStick = new Vector2(0.95f, 0);
        bout.Host.Step();
        Assert.Equal(BoxerStates.LeftHook, bout.PlayerState);
    }

    /// <summary>
    /// Each row uses one device: Key.None or a null pad button means that one is left alone.
    /// </summary>
    [Theory]
    [InlineData(Key.Space, null)]
    [InlineData(Key.None, PadButton.LeftBumper)]
    public void Block_is_held_with_its_key_or_bumper_and_let_go_on_release(Key key, PadButton? pad)
    {
        using var bout = Ready();
        if (key != Key.None) bout.Host.HoldKey(key);
        if (pad is { } p) bout.Host.HoldPad(p);
        bout.Host.Step(10);
        Assert.True(bout.Hud!.BlockPressed);
        Assert.Equal(BoxerStates.Block, bout.PlayerState);

        // HoldKey and HoldPad keep the input down until called again with false, which is what
        // lets the guard drop.
        if (key != Key.None) bout.Host.HoldKey(key, false);
        if (pad is { } q) bout.Host.HoldPad(q, false);
        bout.Host.Step();
        Assert.False(bout.Hud.BlockPressed);
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
    }

    [Theory]
    [InlineData(Key.LeftShift, null)]
    [InlineData(Key.None, PadButton.FaceRight)]
    public void Dodge_presses_the_dodge_button(Key key, PadButton? pad)
    {
        using var bout = Ready();
        if (key != Key.None) bout.Host.PressKey(key);
        if (pad is { } p) bout.Host.HoldPad(p);
        // After two steps the request has been used up, so DodgePressed is false again while the
        // dodge code remains.
        bout.Host.Step(2);

        Assert.Equal(BoxerStates.Dodge, bout.PlayerState);
        Assert.False(bout.Hud!.DodgePressed);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.None, PadButton.Start)]
    public void Pause_pauses_the_bout(Key key, PadButton? pad)
    {
        using var bout = Ready();
        if (key != Key.None) bout.Host.PressKey(key);
        if (pad is { } p) bout.Host.HoldPad(p);
        bout.Host.Step();

        Assert.Equal(GameManager.GameStates.Paused, bout.Bout);
    }

    /// <summary>
    /// Two refusals are checked in one bout: first the state of the bout, then stamina that is too
    /// low although the bout is in play.
    /// </summary>
    [Theory]
    [InlineData(GameManager.GameStates.RoundFinished)]
    [InlineData(GameManager.GameStates.AI_KO)]
    public void Keys_obey_the_same_rules_as_touches(GameManager.GameStates state)
    {
        using var bout = Ready();
        bout.Bout = state;
        bout.Host.PressKey(Key.J);
        bout.Host.Step();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        bout.Host.Step(); // the key comes up

        bout.Bout = GameManager.GameStates.Is_Playing;
        bout.Hud!.Player_StaminaBar.FillAmount = 0.1f;
        bout.Player.Player_Stamina = 0.1f;
        bout.Host.PressKey(Key.J);
        bout.Host.Step();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
    }

    /// <summary>
    /// F is the left pad's tap outside developer mode but a developer letter inside it, so it
    /// throws nothing here; J is no developer letter and still throws a Cross.
    /// </summary>
    [Fact]
    public void In_developer_mode_the_developer_letters_do_not_punch_but_the_others_still_do()
    {
        using var bout = Ready(developerMode: true);
        bout.Host.PressKey(Key.F);
        bout.Host.Step();
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);

        bout.Host.PressKey(Key.J);
        bout.Host.Step();
        Assert.Equal(BoxerStates.Cross, bout.PlayerState);
    }

    [Fact]
    public void Every_punch_control_has_a_key_and_the_keys_are_all_different()
    {
        var keys = new HashSet<Key>();
        // Add returns false for a key already in the set. Entries without a key are skipped, as
        // Key.None may appear more than once.
        foreach (var binding in GestureBindings.Table)
            if (binding.Key != Key.None) Assert.True(keys.Add(binding.Key), $"{binding.Key} is bound twice");
        // The loop takes its values from the enum, so a FightControl added without a key in the
        // table fails here.
        foreach (FightControl control in Enum.GetValues<FightControl>())
            Assert.Contains(GestureBindings.Table, b => b.Control == control && b.Key != Key.None);
    }
}
