using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The fail page: the winner's (the computer's) figures and the consolation cash. Only a quick match offers
/// a restart; a tournament loss shows the belt that got away.
/// </summary>
public sealed class LevelFailedPage : ResultPage
{
    public static LevelFailedPage? myScript;

    public SceneObject? _goRestartButton;

    static LevelFailedPage() => GameStatics.Register(static () => myScript = null);

    protected override GameManager.GameStates EndState => GameManager.GameStates.Player_KO;

    protected override void OnEnabled()
    {
        myScript = this;
        ShowPage(eGAME_STATE.LevelFailed);
    }

    protected override bool ShowBeltOrReward()
    {
        var mode = Mode;
        bool purse = mode != eGAME_MODE.TournamentMode;
        SetShown(_goRestartButton, mode == eGAME_MODE.QuickPlayerMode);
        SetShown(_goBeltImage, !purse);
        SetShown(_Rewardobj, purse);
        return purse;
    }

    // The computer won: its punches landed are the player's taken.
    protected override (int Given, int Taken) WinnerCounts() =>
        (StaticVaraiables.sv_ipunchesTaken, StaticVaraiables.sv_ipunchesGiven);
}
