using Braxholm.Game;
using Braxholm.Platform;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class PauseAndCameraTests
{
    [Theory]
    [InlineData(States.Is_Playing, true)]
    [InlineData(States.JudgeCard, true)]
    [InlineData(States.RoundStart, true)]
    [InlineData(States.Paused, false)]
    [InlineData(States.AI_KO, false)]
    [InlineData(States.Player_KO, false)]
    [InlineData(States.RoundFinished, false)]
    public void Pause_is_refused_while_a_boxer_is_down_or_in_the_round_break(States state, bool pauses)
    {
        using var fight = new FightFixture();
        fight.Bout = state;
        fight.Manager.On_Pause();

        Assert.Equal(pauses ? States.Paused : state, fight.Bout);
        Assert.Equal(pauses, fight.Hud.Pause_Page.ActiveSelf);
        Assert.Equal(pauses ? eGAME_STATE.GamePause : eGAME_STATE.GamePlay, StaticVaraiables.mGameState);
        if (pauses) Assert.Equal(state, fight.Manager.Game_State1);
    }

    [Fact]
    public void A_paused_bout_stands_still_and_resumes_where_it_was()
    {
        using var fight = new FightFixture(roundTime: 10f);
        fight.Host.RunSeconds(1f);
        fight.Manager.On_Pause();
        float clock = fight.Clock.Round_Time;
        fight.Host.RunSeconds(5f);
        Assert.Equal(clock, fight.Clock.Round_Time);
        Assert.Contains(fight.Host.Log, l => l.Text == "ON PAUSE  Is_Playing");

        fight.Manager.On_Resume();
        Assert.Equal(States.Is_Playing, fight.Bout);
        Assert.False(fight.Hud.Pause_Page.ActiveSelf);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVaraiables.mGameState);
        fight.Host.RunSeconds(1f);
        Assert.Equal(clock - 1f, fight.Clock.Round_Time, 3);
    }

    /// <summary>
    /// The opponent goes down two steps into a 3 s round and rises 6.5 s later, so the clock waits at 00:00 for
    /// him and the round can end only in the frame after he is up. Returns how many steps the fixture has run
    /// when he is up.
    /// </summary>
    private static long KnockDownOverTheBell(FightFixture fight, long? upAt = null)
    {
        fight.Ai.AI_Health = 5f;
        fight.LandPlayerPunch(BoxerControls.PlayerAction.Cross);
        fight.Ai.CancelInvoke(nameof(AIBoxer.AI_Getup));
        fight.Ai.Invoke(nameof(AIBoxer.AI_Getup), 5.5f);
        if (upAt is { } steps)
        {
            fight.Host.Step((int)(steps - fight.World.Clock.Frame));
            return steps;
        }
        Assert.True(fight.Host.RunUntil(() => fight.Bout == States.Is_Playing, 60 * 20));
        Assert.Equal(0f, fight.Clock.Round_Time);
        return fight.World.Clock.Frame;
    }

    // A look away from the window in the frames around the one where the rising boxer lets the round end:
    // only that very frame pauses (before it he is down, after it the break is on), and the round it ends is
    // counted all the same, so the bout still runs its three rounds.
    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_pause_on_the_bell_after_a_get_up_still_counts_the_round(int frame)
    {
        long up;
        using (var trial = new FightFixture(roundTime: 3f)) up = KnockDownOverTheBell(trial);

        using var fight = new FightFixture(roundTime: 3f);
        KnockDownOverTheBell(fight, upAt: up + frame);
        fight.World.Display.SetFocus(false);
        fight.Host.Step();
        Assert.Equal(frame == 0, fight.Bout == States.Paused);
        fight.Host.RunSeconds(2f);
        fight.World.Display.SetFocus(true);
        // The pause page, and its resume, are there only when the bout did pause.
        if (fight.Bout == States.Paused) fight.Manager.On_Resume();

        var titles = new List<string>();
        while (true)
        {
            fight.SecondsUntil(() => fight.Hud.RoundFinishedPage.ActiveSelf || fight.Hud.ShowLevelComplete.ActiveSelf
                || fight.Hud.ShowLevelFail.ActiveSelf);
            if (!fight.Hud.RoundFinishedPage.ActiveSelf) break;
            titles.Add(fight.Hud.RoundFinishedTxt.Value);
            fight.Words.FightStart();
            fight.Host.Step();
            Assert.Equal("ROUND " + (titles.Count + 1), fight.Words.mtRoundText.Value);
        }
        Assert.Equal([" ROUND 1 FINISHED", " ROUND 2 FINISHED"], titles);
        Assert.Equal(3, fight.Clock.Round_No);
        Assert.Single(fight.Host.Log, l => l.Text == "MAX ROUNDS REACHED JUDGES CARD");
    }

    [Fact]
    public void A_resume_when_the_bout_is_not_paused_changes_nothing()
    {
        using var fight = new FightFixture();
        fight.Manager.On_Pause();
        fight.Manager.On_Resume();
        fight.Bout = States.AI_KO; // down since the last pause

        fight.Manager.On_Resume();

        Assert.Equal(States.AI_KO, fight.Bout);
        Assert.DoesNotContain(fight.Host.Log, l => l.Text == "ON RESUME  AI_KO");
        Assert.Single(fight.Host.Log, l => l.Text.StartsWith("ON RESUME"));
    }

    [Fact]
    public void Losing_window_focus_pauses_once_per_loss()
    {
        using var fight = new FightFixture();
        fight.World.Display.SetFocus(false);
        fight.Host.Step();
        Assert.Equal(States.Paused, fight.Bout);

        fight.Manager.On_Resume();
        fight.Host.Step(10); // still unfocused: no second pause
        Assert.Equal(States.Is_Playing, fight.Bout);

        fight.World.Display.SetFocus(true);
        fight.Host.Step();
        fight.World.Display.SetFocus(false);
        fight.Host.Step();
        Assert.Equal(States.Paused, fight.Bout);
    }

    [Fact]
    public void The_pause_button_asks_for_the_pause_ad_and_a_look_away_from_the_window_does_not()
    {
        using var fight = new FightFixture();
        fight.World.CreateObject("GameConfigs").Add<GameConfigs>();
        fight.Host.RunSeconds(1f);
        int loads = fight.Host.DirectAds.LoadCount;

        fight.World.Display.SetFocus(false);
        fight.Host.RunSeconds(1f);
        Assert.Equal(States.Paused, fight.Bout);
        Assert.Equal(loads, fight.Host.DirectAds.LoadCount); // no ad asked for, so no reload after it

        fight.Manager.On_Resume();
        fight.World.Display.SetFocus(true);
        fight.Manager.On_Pause();
        fight.Host.RunSeconds(1f);
        Assert.Equal(States.Paused, fight.Bout);
        Assert.Equal(loads + 1, fight.Host.DirectAds.LoadCount); // nothing was ready: both networks reload
    }

    // The knockdown camera takes over while a boxer is down, the ring camera while fighting; other states keep both.
    [Theory]
    [InlineData(States.AI_KO, true, false, false, true)]
    [InlineData(States.Player_KO, true, false, false, true)]
    [InlineData(States.Is_Playing, false, true, true, false)]
    [InlineData(States.RoundFinished, false, true, false, true)]
    [InlineData(States.Paused, false, true, false, true)]
    [InlineData(States.JudgeCard, true, false, true, false)]
    public void The_camera_follows_the_bout_state(States state, bool ringBefore, bool koBefore, bool ringAfter, bool koAfter)
    {
        using var fight = new FightFixture();
        fight.RingCamera.Enabled = ringBefore;
        fight.KnockdownCamera.Enabled = koBefore;
        fight.Bout = state;
        fight.Host.Step();

        Assert.Equal(ringAfter, fight.RingCamera.Enabled);
        Assert.Equal(koAfter, fight.KnockdownCamera.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_resume_key_works_only_in_developer_mode(bool developer)
    {
        using var fight = new FightFixture();
        fight.World.DeveloperMode = developer;
        fight.Manager.On_Pause();
        fight.Host.PressKey(Key.Z);
        fight.Host.Step();
        Assert.Equal(developer ? States.Is_Playing : States.Paused, fight.Bout);
    }

    [Fact]
    public void The_frame_rate_is_held_at_60_without_vsync()
    {
        using var fight = new FightFixture();
        Assert.False(fight.World.Display.VSync);
        fight.World.Display.TargetFrameRate = 30;
        fight.Host.Step();
        Assert.Equal(60, fight.World.Display.TargetFrameRate);
    }
}
