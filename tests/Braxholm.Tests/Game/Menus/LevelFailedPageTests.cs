/*
 * Checks the page that follows a lost bout. Each test builds a scene through Bout with a mode and
 * 1000 stored cash, calls ShowResult(won: false), then reads the page's parts and the stored
 * settings. Figures travel through the statics, so the shared xUnit collection matters: its tests
 * do not run in parallel with each other.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class LevelFailedPageTests
{
    private static InGameUI_manangerScene Bout(int mode) => new(s =>
    {
        s.SetInt(PrefKeys.Mode, mode);
        s.SetInt(PrefKeys.newcash, 1000);
    });

    [Theory]
    [InlineData(1, true, false, true)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void Only_a_quick_match_offers_a_restart_and_a_tournament_loss_shows_the_belt(
        int mode, bool restart, bool belt, bool reward)
    {
        using var scene = Bout(mode);
        scene.ShowResult(won: false);
        Assert.Equal(restart, scene.Fail._goRestartButton!.ActiveSelf);
        Assert.Equal(belt, scene.Fail._goBeltImage!.ActiveSelf);
        Assert.Equal(reward, scene.Fail._Rewardobj!.ActiveSelf);
    }

    [Fact]
    public void The_page_shows_the_winners_figures_that_is_the_computers()
    {
        using var scene = Bout(3);
        // This step must come before the tallies are set, because the fight's first step zeroes
        // them.
        scene.Host.Step();
        StaticVaraiables.sv_ipunchesGiven = 5;
        StaticVaraiables.sv_ipunchesTaken = 11;
        scene.Clock.Round_No = 3;
        scene.Rewards.PlayerEnemyBuildType(0, 4);
        scene.Rewards.mi_playerCash = 100;
        scene.Rewards.MatchComplete(false);

        scene.ShowResult(won: false);

        Assert.Same(scene.Fail, LevelFailedPage.myScript);
        Assert.Equal(eGAME_STATE.LevelFailed, StaticVaraiables.mGameState);
        // The tallies swap sides: the 11 punches the player took are the computer's total, and the
        // 5 the player gave are its hits taken.
        Assert.Equal(("11", "5", "3"), (scene.Fail.mtTotalPunch!.Value, scene.Fail.mtHitsTaken!.Value, scene.Fail.mtRounds!.Value));
        scene.Host.RunSeconds(1f);
        // The lost bout adds 500 to the 100 already earned, and the same 600 lands on the stored
        // 1000.
        Assert.Equal("600", scene.Fail.mtCash!.Value);
        Assert.Equal(1600, scene.Host.Settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void The_double_reward_on_the_fail_page_pays_the_consolation_again_once()
    {
        using var scene = Bout(1);
        scene.Rewards.MatchComplete(false);
        scene.ShowResult(won: false);
        scene.Host.PressWidget("FailPage_2X");
        scene.Host.RunSeconds(1f);
        // The consolation of 500 is paid by MatchComplete and again by the button, so the page
        // reads 1000 and the store goes from 1000 to 2000.
        Assert.Equal("1000", scene.Fail.mtCash!.Value);
        Assert.Equal(2000, scene.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.False(scene.Fail.Btn_2XReward!.ActiveSelf);
    }

    [Fact]
    public void Restart_from_a_quick_match_loss_goes_back_into_the_ring_through_the_loading_scene()
    {
        using var scene = Bout(1);
        scene.ShowResult(won: false);
        scene.Host.PressWidget("Restart");
        Assert.Equal(SceneNames.Boxing, StaticVaraiables._SceneToLoad);
        Assert.Equal(SceneNames.Loading, scene.Host.Scene!.Name);
        Assert.Equal(1, scene.Host.Settings.GetInt(PrefKeys.Mode));
    }
}
