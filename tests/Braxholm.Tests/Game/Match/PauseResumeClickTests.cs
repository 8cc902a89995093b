/*
 * Opens the fight scene in a headless host, pauses the bout and checks the ways back into it. Most
 * tests start from PausedBout, which hands over a host whose pause page has finished sliding in;
 * the card test opens its own prepared scene. Input then goes through the host as pointer, touch,
 * key or pad events. AssertPlaying closes the successful resumes by checking the state, the page
 * and a round clock that runs again.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Match;

/// <summary>Pausing the real fight and coming back to it with the mouse, a finger, a key or the gamepad.</summary>
[Collection(GameCollection.Name)]
public class PauseResumeClickTests
{
    /// <summary>
    /// Slide delay and slide time plus a 0.1 s margin, so the buttons have come to rest before a
    /// test reads their screen points.
    /// </summary>
    private const float PageUpSeconds = PauseTweening.SlideDelay + PauseTweening.SlideSeconds + 0.1f;

    /// <summary>
    /// The caller owns the returned host and must dispose it.
    /// </summary>
    private static HeadlessHost PausedBout(bool byFocusLoss = false)
    {
        var host = FightScene.Open();
        // Waits for the timer as well as the state, because AssertPlaying later needs a clock that
        // was already running.
        Assert.True(host.RunUntil(() => GameManager.Instance!.Game_State == GameManager.GameStates.Is_Playing
                                        && GameTimer.Instance!.Start_Timer, 60 * 10));
        host.RunSeconds(1f);
        if (byFocusLoss)
        {
            host.World.Display.SetFocus(false);
            host.Step();
            // Focus comes back after the one step that notices its loss, so the bout is paused
            // while the window has focus again.
            host.World.Display.SetFocus(true);
        }
        else host.PressWidget("Btn_Pause");
        Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
        host.RunSeconds(PageUpSeconds);
        return host;
    }

    /// <summary>
    /// The state alone would not show a stuck clock, so this also runs one second and wants more
    /// than half a second gone from Round_Time, which counts down. Callers therefore continue one
    /// second later.
    /// </summary>
    private static void AssertPlaying(HeadlessHost host)
    {
        Assert.Equal(GameManager.GameStates.Is_Playing, GameManager.Instance!.Game_State);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVaraiables.mGameState);
        Assert.False(UI_Handler.Instance!.Pause_Page.ActiveInHierarchy);
        float clock = GameTimer.Instance!.Round_Time;
        host.RunSeconds(1f);
        Assert.True(GameTimer.Instance.Round_Time < clock - 0.5f, "the round clock stands still after the resume");
    }

    public static TheoryData<float, float, float, bool> OrdinaryClicks => new()
    {
        // held for, wobble x, wobble y (window pixels), with a finger instead of the mouse
        { 0.05f, 0, 0, false },
        { 0.1f, 0, 0, false },
        { 0.1f, 4, -3, false },
        { 0.25f, -8, 6, false },
        { 0.5f, 0, 0, false },
        { 0.1f, 5, 5, true },
        { 0.5f, -3, 7, true },
    };

    [Theory]
    [MemberData(nameof(OrdinaryClicks))]
    public void An_ordinary_click_on_RESUME_resumes_the_bout(float heldSeconds, float wobbleX, float wobbleY, bool finger)
    {
        using var host = PausedBout();
        var at = host.ScreenPoint("Btn_Resume");
        var wobbled = at + new Vector2(wobbleX, wobbleY);
        // The hold is split around the wobble, and the subtraction keeps an odd step: at 60 steps
        // a second, 0.05 s is 3 steps, 1 before the move and 2 after it.
        int heldSteps = (int)MathF.Round(heldSeconds * GameClock.StepsPerSecond);

        if (finger) host.TouchDown(1, at); else host.PointerDown(at);
        host.Step(heldSteps / 2);
        if (finger) host.TouchMove(1, wobbled); else host.PointerMove(wobbled);
        host.Step(heldSteps - heldSteps / 2);
        Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State); // a held button waits for its release
        if (finger) host.TouchUp(1); else host.PointerUp();
        host.Step();

        AssertPlaying(host);
    }

    [Fact]
    public void A_bout_paused_by_a_look_away_from_the_window_comes_back_with_one_click()
    {
        using var host = PausedBout(byFocusLoss: true);
        host.Click(host.ScreenPoint("Btn_Resume"));
        AssertPlaying(host);
    }

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.None, PadButton.Start)]
    public void The_key_or_pad_button_that_pauses_also_resumes_time_after_time(Key key, PadButton? pad)
    {
        using var host = PausedBout();
        // Each round ends paused with the page at rest, just as it began, so the second round
        // shows that the same input still works after a full resume and pause.
        for (int round = 0; round < 2; round++)
        {
            Press(host, key, pad);
            AssertPlaying(host);
            Press(host, key, pad);
            Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
            Assert.True(UI_Handler.Instance!.Pause_Page.ActiveInHierarchy);
            host.RunSeconds(PageUpSeconds);
        }
    }

    [Fact]
    public void With_a_card_over_the_pause_page_the_pause_key_waits_for_the_card_to_be_closed()
    {
        using var host = Braxholm.Tests.Game.Playthrough.ButtonTable.Open("house card over the pause page");
        Press(host, Key.Escape, null);
        host.RunSeconds(0.5f);
        Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
        // The key must not have closed the card either; the Close widget does that, and the same
        // key then resumes.
        Assert.NotNull(host.HouseCard);

        host.PressWidget("Close");
        Press(host, Key.Escape, null);
        AssertPlaying(host);
    }

    /// <summary>
    /// A given pad button takes precedence and the key is ignored. The button is held for three
    /// steps and then let go, and the last step lets the game see the release, so the next call
    /// counts as a new press.
    /// </summary>
    private static void Press(HeadlessHost host, Key key, PadButton? pad)
    {
        if (pad is { } button)
        {
            host.HoldPad(button);
            host.Step(3);
            host.HoldPad(button, false);
        }
        else host.PressKey(key);
        host.Step();
    }

    [Fact]
    public void Dragging_off_RESUME_cancels_the_press_and_brings_the_buttons_back_for_another_try()
    {
        using var host = PausedBout();
        var group = UI_Handler.Instance!.Pause_Page.GetComponent<PauseTweening>()!.mrect_btnGroup!;
        var at = host.ScreenPoint("Btn_Resume");

        host.PointerDown(at);
        host.Step(6);
        // The pointer leaves the button while still held, so the release happens 200 pixels away
        // from where the press began.
        host.PointerMove(at + new Vector2(0, 200));
        host.Step(2);
        host.PointerUp();
        host.Step();
        host.RunSeconds(0.5f);

        Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
        Assert.True(UI_Handler.Instance.Pause_Page.ActiveInHierarchy);
        // After the half second the button group must be back at exactly 0, and the second press
        // then proves that the cancelled one left the button usable.
        Assert.Equal(0f, group.LocalPosition.Y);
        host.PressWidget("Btn_Resume");
        AssertPlaying(host);
    }
}
