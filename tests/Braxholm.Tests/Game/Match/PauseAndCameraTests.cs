using Braxholm.Game;
using Braxholm.Platform;
using States = Braxholm.Game.GameManager.GameStates;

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

    [Fact]
    public void Resuming_with_the_clock_at_0_ends_the_round_without_advancing_its_number()
    {
        using var fight = new FightFixture();
        fight.Manager.On_Pause();
        fight.Clock.Round_Time = 0f;

        fight.Manager.On_Resume();

        Assert.Equal(States.RoundFinished, fight.Bout);
        Assert.Equal(1, fight.Clock.Round_No);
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
