/*
 * Checks the page that follows a won bout: belt or reward, punch figures, the delayed purse and
 * the double reward. Bout prepares the mode, the stored cash and the title flag, and
 * ShowResult(won: true) brings the page up. Host steps then drive its timers, so where a test
 * steps the host decides what it sees.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class LevelWinPageTests
{
    private static InGameUI_manangerScene Bout(int mode, bool title = false) => new(s =>
    {
        s.SetInt(PrefKeys.Mode, mode);
        s.SetInt(PrefKeys.newcash, 1000);
        // The title flag is a static rather than a stored setting, so it is written on every call,
        // false included, and no value from another test carries over.
        StaticVaraiables.sv_bSemiOrFinal = title;
    });

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(2, false, false)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    public void A_big_tournament_bout_shows_the_belt_instead_of_the_reward(int mode, bool title, bool belt)
    {
        using var scene = Bout(mode, title);
        scene.ShowResult(won: true);
        Assert.Equal(belt, scene.Win._goBeltImage!.ActiveSelf);
        Assert.Equal(!belt, scene.Win._Rewardobj!.ActiveSelf);
    }

    [Fact]
    public void The_page_shows_the_players_figures_and_the_purse_a_second_later()
    {
        using var scene = Bout(1);
        scene.Host.Step(); // the fight's first step zeroed the tallies; now the bout is fought
        StaticVaraiables.sv_ipunchesGiven = 14;
        StaticVaraiables.sv_ipunchesTaken = 6;
        scene.Clock.Round_No = 2;
        scene.Rewards.mi_playerCash = 875;

        scene.ShowResult(won: true);

        Assert.Same(scene.Win, LevelWinPage.myScript);
        Assert.Equal(eGAME_STATE.LevelWin, StaticVaraiables.mGameState);
        Assert.True(scene.Win._goBg!.ActiveSelf);
        Assert.Equal(("14", "6", "2"), (scene.Win.mtTotalPunch!.Value, scene.Win.mtHitsTaken!.Value, scene.Win.mtRounds!.Value));
        Assert.Equal((14, 6), (scene.Win.TotalGivenCount, scene.Win.TotalGetCount));
        // Sampling at 0.5 s and again at 1 s pins the delay: the cash text is still empty at the
        // first and filled at the second.
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("", scene.Win.mtCash!.Value);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("875", scene.Win.mtCash.Value);
    }

    [Fact]
    public void Outside_a_knockout_of_the_opponent_the_figures_stay_as_they_were()
    {
        using var scene = Bout(1);
        StaticVaraiables.sv_ipunchesGiven = 14;
        scene.Referee.Game_State = GameManager.GameStates.JudgeCard;
        // The page is switched on directly instead of through ShowResult, with the referee in
        // JudgeCard, so the 14 punches set above must not be copied.
        scene.Win.Owner.SetActive(true);
        Assert.Equal(0, scene.Win.TotalGivenCount);
        Assert.Equal("0", scene.Win.mtTotalPunch!.Value);
    }

    [Fact]
    public void The_double_reward_works_once_and_its_figure_replaces_the_first()
    {
        using var scene = Bout(1);
        scene.Rewards.mi_playerCash = 1200;
        scene.ShowResult(won: true);
        // Pressing at 0.5 s makes the two timers overlap: the plain 1200 still appears at 1 s, and
        // the doubled 2400 at 1.5 s, a second after the press.
        scene.Host.RunSeconds(0.5f);

        scene.Host.PressWidget("WinPage_2X");

        Assert.False(scene.Win.Btn_2XReward!.ActiveSelf);
        Assert.Throws<InvalidOperationException>(() => scene.Host.PressWidget("WinPage_2X"));
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("1200", scene.Win.mtCash!.Value);
        Assert.Equal(1000, scene.Host.Settings.GetInt(PrefKeys.newcash));
        scene.Host.RunSeconds(0.5f);
        Assert.Equal("2400", scene.Win.mtCash.Value);
        // Only the extra 1200 is stored here, 1000 + 1200 = 2200, because MatchComplete, which
        // banks the purse itself, is not called in this test. The further two seconds show that
        // the payment does not repeat.
        Assert.Equal(2200, scene.Host.Settings.GetInt(PrefKeys.newcash));
        scene.Host.RunSeconds(2f);
        Assert.Equal(2200, scene.Host.Settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void Hiding_the_page_hides_its_backdrop()
    {
        using var scene = Bout(1);
        scene.ShowResult(won: true);
        scene.Win.Owner.SetActive(false);
        Assert.False(scene.Win._goBg!.ActiveSelf);
    }
}
