/*
 * Drives the tutorial scene through touches, buttons and a few direct calls, and checks the step
 * number, the text, the boxer's state and the pointer after each. A trainee wrapped around the
 * host does the walking: a test asks it to reach a step, performs gestures, then reads the result.
 * The boxer and the HUD are read through static instances, so they follow whichever scene set them
 * last, while the trainee stays with the host it was given. Steps 1 to 7 want punches, 8 the
 * dodge, 9 the block, and the later ones the OK button.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Tutorial;

/// <summary>The tutorial scene played with real touches: which gesture or button moves each step on.</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialStepTests : IDisposable
{
    private readonly HeadlessHost _host = TestGame.Host(SceneNames.Tutorial);
    private readonly Trainee _trainee;

    public TutorialStepTests() => _trainee = new Trainee(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up at each use because the instance is static; a reference kept in a field could
    /// outlive the scene it came from.
    /// </summary>
    private TutorialControls Boxer => TutorialControls.Instance!;
    private UI_Handler Hud => UI_Handler.Instance!;

    [Fact]
    public void Looking_away_from_the_window_leaves_the_tutorial_where_it_was_and_playable()
    {
        _trainee.ReachStep(2);
        // Captured before the focus is lost, so the test compares with whatever state step 2 runs
        // in and does not name one.
        var state = GameManager.Instance!.Game_State;
        _host.World.Display.SetFocus(false);
        _host.Step(30);
        _host.World.Display.SetFocus(true);
        _host.Step();
        Assert.Equal(state, GameManager.Instance!.Game_State); // no pause: there is no page to resume from
        _trainee.Do(Trainee.AcceptedAt(2)[0]);
        Assert.Equal(3, _trainee.Step);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_gesture_step_takes_its_own_gestures_and_nothing_else(int step)
    {
        // One walk serves for all the refused gestures, since none of them may move the step; the
        // first that does fails with its own name in the message.
        _trainee.ReachStep(step);
        var accepted = Trainee.AcceptedAt(step);

        foreach (var gesture in Trainee.Every)
        {
            if (Array.IndexOf(accepted, gesture) >= 0) continue;
            _trainee.Do(gesture);
            Assert.True(step == _trainee.Step, $"{gesture} moved step {step} on");
        }
        _trainee.Dodge();
        _trainee.TapBlock();
        _trainee.Tutorial.OKPressed(); // OK is hidden until the bars; pressing it anyway does nothing
        Assert.Equal(step, _trainee.Step);
        Assert.Equal(BoxerStates.Guard, Boxer.PlayerStateCode);

        // Each of the accepted gestures moves the step on.
        foreach (var gesture in accepted)
        {
            // An accepted gesture uses up the step, so each gets a new host and walks there
            // afresh. The checks through Boxer stand before this loop because the static instances
            // are expected to belong to the new host from here on.
            using var again = TestGame.Host(SceneNames.Tutorial);
            var trainee = new Trainee(again);
            trainee.ReachStep(step);
            // Read after the walk and just before the gesture: the punches of the earlier steps
            // cost stamina too, and only this punch's cost should count.
            float stamina = UI_Handler.Instance!.Player_StaminaBar.FillAmount;
            trainee.Do(gesture);
            Assert.True(step + 1 == trainee.Step, $"{gesture} did not move step {step} on");
            Assert.True(UI_Handler.Instance!.Player_StaminaBar.FillAmount < stamina, "the punch cost no stamina");
        }
    }

    [Theory]
    [InlineData(Gesture.TapLeft, BoxerStates.Cross, TutorialControls.PlayerAction.Cross)]
    [InlineData(Gesture.TapRight, BoxerStates.Cross, TutorialControls.PlayerAction.Cross)]
    public void A_tap_at_the_first_step_throws_a_cross_and_the_boxer_comes_back_to_guard(Gesture tap, int code, TutorialControls.PlayerAction action)
    {
        _trainee.ReachStep(1);
        // The touch is pressed and released by hand, one step each, so that the next assertions
        // see the boxer while the cross is still being thrown.
        _host.TouchDown(1, tap == Gesture.TapLeft ? Bouts.BoutScript.LeftPad : Bouts.BoutScript.RightPad);
        _host.Step();
        _host.TouchUp(1);
        _host.Step();
        Assert.Equal(code, Boxer.PlayerStateCode);
        Assert.Equal(action, Boxer.Player_State);
        Assert.Equal(2, _trainee.Step);
        Assert.Equal(TutorialLines.RightUppercut, _trainee.Tutorial.TutorialTxt.Value);

        // The punch clip ends the punch; the next step's gesture then finds the boxer in guard.
        _host.RunSeconds(1.5f);
        Assert.Equal(BoxerStates.Guard, Boxer.PlayerStateCode);
        Assert.Equal(TutorialControls.PlayerAction.None, Boxer.Player_State);
        // Both taps throw the same cross, but this line must be logged for the left tap and be
        // absent for the right one.
        Assert.Equal(tap == Gesture.TapLeft, _host.Log.Any(l => l.Text == "STEP1"));
    }

    [Fact]
    public void The_dodge_step_takes_only_the_dodge_button()
    {
        _trainee.ReachStep(8);
        // Counted beforehand so the comparison shows a sound added by the block tap itself, even
        // though that tap is refused and leaves no block pressed.
        int blockSounds = _host.Sounds.Count;
        _trainee.TapBlock();
        Assert.Equal(8, _trainee.Step);
        Assert.False(Hud.BlockPressed);
        Assert.True(_host.Sounds.Count > blockSounds, "block at the dodge step plays its sound");
        foreach (var gesture in Trainee.Every) _trainee.Do(gesture);
        Assert.Equal(8, _trainee.Step);

        _host.TapWidget("Btn_Dodge");
        Assert.Equal(9, _trainee.Step);
        Assert.Equal(TutorialLines.Block, _trainee.Tutorial.TutorialTxt.Value);
        // The step number and text change with the tap, but the boxer's dodge state is checked
        // only after one more step.
        _host.Step();
        Assert.Equal(BoxerStates.Dodge, Boxer.PlayerStateCode);
        Assert.False(Hud.DodgePressed);
    }

    [Fact]
    public void The_block_step_holds_the_guard_and_refills_stamina_and_moves_on_only_at_the_release()
    {
        _trainee.ReachStep(9);
        // The dodge moved the step before this one on, so repeating it here shows that a button
        // counts only at its own step.
        _trainee.Dodge();
        foreach (var gesture in Trainee.Every) _trainee.Do(gesture);
        Assert.Equal(9, _trainee.Step);
        Assert.False(_trainee.Tutorial.ContinueBtn.ActiveInHierarchy);

        // Lowered to 0.3 so the refill has room to show. The boxer's own figure must then rise
        // above 0.3 and equal the bar, so the two may not drift apart.
        Hud.Player_StaminaBar.FillAmount = 0.3f;
        _trainee.HoldBlock();
        _host.Step(30);
        // Thirty steps of holding leave the step at 9; only the release below moves it on,
        // straight to 11.
        Assert.Equal(9, _trainee.Step);
        Assert.Equal(BoxerStates.Block, Boxer.PlayerStateCode);
        Assert.True(Boxer.Player_Stamina > 0.3f, "holding the block refills stamina");
        Assert.Equal(Hud.Player_StaminaBar.FillAmount, Boxer.Player_Stamina);

        _trainee.ReleaseBlock();
        Assert.Equal(BoxerStates.Guard, Boxer.PlayerStateCode);
        Assert.False(Hud.BlockPressed);
        Assert.True(_trainee.Tutorial.ContinueBtn.ActiveInHierarchy);
        Assert.Equal(TutorialLines.Health, _trainee.Tutorial.TutorialTxt.Value);
        Assert.Equal(11, _trainee.Step); // the health line moves on as it shows
    }

    [Fact]
    public void Every_step_shows_once_in_order_and_the_last_OK_stores_the_tutorial_and_opens_the_main_menu()
    {
        var shown = new List<string>();
        void Note()
        {
            var text = _trainee.Tutorial.TutorialTxt.Value;
            // Only a change of text is recorded, so calling this twice on one line adds nothing. A
            // line that came back later would be added again and break the final comparison, which
            // is how "once, in order" is checked.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
        }

        // The welcome must still stand at 1.9 s and the first lesson must have replaced it by 2.1
        // s, which pins the change to about two seconds.
        _host.RunSeconds(1.9f);
        Note();
        _host.RunSeconds(0.2f);
        Note();
        Assert.Equal([TutorialHandler.Welcome, TutorialLines.Cross], shown);
        for (int step = 1; step <= 7; step++)
        {
            _trainee.Do(Trainee.AcceptedAt(step)[0]);
            Note();
        }
        _trainee.Dodge();
        Note();
        _trainee.HoldBlock();
        _host.Step(5);
        _trainee.ReleaseBlock();
        Note();
        // The block's release left the step at 11, so three presses give 11 + 3 = 14, the last
        // line. The fourth press, further down, is the one that leaves.
        for (int press = 0; press < 3; press++)
        {
            _trainee.Ok();
            Note();
        }
        Assert.Equal(14, _trainee.Step);
        Assert.False(_trainee.Tutorial.Hand_Img.ActiveInHierarchy);
        // Checked before the last OK, so reaching the final line alone must not mark the tutorial
        // as done.
        Assert.False(_host.Settings.HasKey(PrefKeys.TutorialDone));

        _trainee.Ok();
        Assert.Equal(
        [
            TutorialHandler.Welcome, TutorialLines.Cross, TutorialLines.RightUppercut, TutorialLines.LeftUppercut,
            TutorialLines.RightHook, TutorialLines.LeftHook, TutorialLines.RightOverhand, TutorialLines.LeftOverhand,
            TutorialLines.Dodge, TutorialLines.Block, TutorialLines.Health, TutorialLines.Stamina,
            TutorialLines.BlockForStamina, TutorialLines.Done,
        ], shown);
        Assert.Equal(1, _host.Settings.GetInt(PrefKeys.TutorialDone));
        Assert.Equal(1, StaticVaraiables.TutotialPageNo);
        Assert.Equal(SceneNames.MenuNew, StaticVaraiables._SceneToLoad);
        Assert.Single(_host.Log, l => l.Text == "SCENE LOAD");

        // Loading the scene is not enough: the menu must also have arrived at its main page. The
        // bound of 60 * 10 = 600 turns a stuck load into a failure that names the scene and menu
        // state.
        Assert.True(_host.RunUntil(() => _host.Scene?.Name == SceneNames.MenuNew && StaticVaraiables.mMenuState == eMENU_STATE.MenuPage, 60 * 10),
            $"the menu's main page never opened; in \"{_host.Scene?.Name}\" on {StaticVaraiables.mMenuState}");
    }

    [Fact]
    public void A_second_OK_before_the_menu_opens_leaves_only_once()
    {
        _trainee.ReachStep(14);
        // Called back to back with no step between, so the second press arrives while the tutorial
        // is still there to take it.
        _trainee.Tutorial.OKPressed();
        _trainee.Tutorial.OKPressed();
        Assert.Single(_host.Log, l => l.Text == "SCENE LOAD");
    }

    /// <summary>The pointer's slides run along its own up, so a turn of -90 sends it right and -180 down.</summary>
    [Theory]
    [InlineData(2, 314f, -167f, 0f, 1f)]
    [InlineData(4, 132f, 80f, 1f, 0f)]
    [InlineData(5, -172f, 80f, -1f, 0f)]
    [InlineData(6, 314f, 80f, 0f, -1f)]
    [InlineData(7, -335f, 80f, 0f, -1f)]
    public void The_pointer_starts_at_its_place_and_slides_the_way_of_the_swipe(int step, float x, float y, float dx, float dy)
    {
        _trainee.ReachStep(step);
        var hand = _trainee.Tutorial.Hand_Img;
        var direction = new Vector2(dx, dy);
        // The direction turned a quarter turn. For step 4, (1, 0) becomes (0, 1), so the dot
        // product with the offset is the vertical drift, which must be zero to three places
        // however far the pointer has slid.
        var across = new Vector2(-dy, dx);
        Vector2 Offset() => new Vector2(hand.LocalPosition.X - x, hand.LocalPosition.Y - y);

        // A few frames after the step showed: on its place, or just along its way.
        Assert.Equal(0f, Vector2.Dot(Offset(), across), 3);
        float early = Vector2.Dot(Offset(), direction);
        // Up to 20 units are allowed because some frames may already have passed since the step
        // showed; a negative value would mean the pointer set off the wrong way.
        Assert.InRange(early, 0f, 20f);
        _host.RunSeconds(1f);
        Assert.Equal(0f, Vector2.Dot(Offset(), across), 3);
        // A second later it must be over 50 units further along, so a pointer that stands still or
        // slides backwards fails.
        Assert.True(Vector2.Dot(Offset(), direction) > early + 50f, $"step {step} slid to {Offset()}");
    }

    [Theory]
    [InlineData(1)] // a pulse
    [InlineData(2)] // slides
    [InlineData(6)]
    public void Under_reduced_motion_the_pointer_holds_still_at_its_place(int step)
    {
        // Set before the walk, so the pointer is already under the option when the step first
        // shows it.
        PlayerOptions.Of(_host.World).Set(Braxholm.Game.Options.ReducedMotion, 1);
        _trainee.ReachStep(step);
        var hand = _trainee.Tutorial.Hand_Img;
        Assert.True(hand.ActiveInHierarchy);
        var at = hand.LocalPosition;
        // Each of the 90 frames is compared, not just the last, because a pulse or a repeating
        // slide could be back at its start by then. Position catches the slides of steps 2 and 6,
        // scale the pulse of step 1.
        for (int i = 0; i < 90; i++)
        {
            _host.Step();
            Assert.Equal(at, hand.LocalPosition);
            Assert.Equal(Vector3.One, hand.LocalScale);
        }
    }
}
