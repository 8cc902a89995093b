/*
 * Enabling the page publishes it in myScript, then hands over to ResultPage's ShowPage, while the
 * overrides supply what is particular to a win.
 */
using Braxholm.Game.Match;
using Braxholm.Game.State;
namespace Braxholm.Game.Menus;

/// <summary>The win page: the bout's figures and its cash, or the belt after a big tournament bout.</summary>
public sealed class LevelWinPage : ResultPage
{
    public static LevelWinPage? myScript;

    static LevelWinPage() => GameStatics.Register(static () => myScript = null);

    protected override GameManager.GameStates EndState => GameManager.GameStates.AI_KO;

    protected override void OnEnabled()
    {
        myScript = this;
        ShowPage(eGAME_STATE.LevelWin);
    }

    protected override bool ShowBeltOrReward()
    {
        // Both conditions must hold, so an earlier tournament win shows the reward; the result is
        // true when the reward is up.
        bool belt = Mode == eGAME_MODE.TournamentMode && StaticVaraiables.sv_bSemiOrFinal;
        SetShown(_goBeltImage, belt);
        SetShown(_Rewardobj, !belt);
        return !belt;
    }

    /// <summary>
    /// The player won, so his counts stand unswapped.
    /// </summary>
    protected override (int Given, int Taken) WinnerCounts() =>
        (StaticVaraiables.sv_ipunchesGiven, StaticVaraiables.sv_ipunchesTaken);
}
