using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

// The end of the bout: the result pages, the purse, the career step, the judges' card and leaving the scene.
public partial class GameManager
{
    public const float ResultPageDelay = 3f;

    private bool _resultShown;

    public void PlayerKOFail()
    {
        World.Log.Info("player ko called");
        if (ReplayRecorder.Instance.Exists()) ReplayRecorder.Instance.BoutDecided();
        Invoke(nameof(Player_FailUI), ResultPageDelay);
    }

    public void AI_KOFail()
    {
        if (ReplayRecorder.Instance.Exists()) ReplayRecorder.Instance.BoutDecided();
        Invoke(nameof(AI_FailUI), ResultPageDelay);
    }

    /// <summary>The player wins on points only with strictly more punches landed than taken; a tie goes to the computer.</summary>
    public void JudgesCard()
    {
        bool playerWins = JudgesDecision.PlayerWins(StaticVaraiables.sv_ipunchesGiven, StaticVaraiables.sv_ipunchesTaken);
        Game_State = playerWins ? GameStates.AI_KO : GameStates.Player_KO;
        // The clock has already moved the number past the last round; the result pages show the last one fought.
        if (GameTimer.Instance.Exists()) GameTimer.Instance.Round_No -= 1;
        if (playerWins) AI_FailUI();
        else Player_FailUI();
    }

    /// <summary>The computer's boxer lost.</summary>
    public void AI_FailUI()
    {
        // A bout ends once: a second ending (a count and a card, say) would pay the purse twice.
        if (_resultShown) return;
        _resultShown = true;

        ShowResultPage(won: true);
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.LevelWin_Sound();

        var settings = World.Settings;
        if (Choice.Mode == eGAME_MODE.CareerMode)
        {
            // A negative stored rung (a hand-edited file) was fought as the first opponent; step on from there.
            int a = Math.Max(0, settings.GetInt(PrefKeys.Carrer_AI));
            // The last opponent beaten: the ladder is won, which the rung keys alone cannot tell.
            if (AI_Player_List.Count > 0 && a >= AI_Player_List.Count - 1) CrownCareerChampion();
            // At the last opponent of the ladder nothing moves on.
            if (a < AI_Player_List.Count - 1)
            {
                settings.SetInt(PrefKeys.Carrer_AI, a + 1);
                // A rung won again (chosen on its tile) leads on to the rung after it, but the rungs opened
                // before stay open: a replay for the purse must not take the player's progress away.
                int open = Math.Max(settings.GetInt(PrefKeys.unlockedLevelStatus), a + 1);
                settings.SetInt(PrefKeys.unlockedLevelStatus, Math.Min(open, AI_Player_List.Count - 1));
            }
        }
        // The level is "Carrer_AI" as it stands now, after any step up the ladder.
        if (AdsManager.myScript.Exists())
        {
            int level = settings.GetInt(PrefKeys.Carrer_AI);
            AdsManager.myScript.LevelCompAd(level);
            AdsManager.myScript.CheckRate(level, 1.5f);
            AdsManager.myScript.CheckShare(level, 1.5f);
            AdsManager.myScript.CheckAch();
        }
    }

    /// <summary>The player's boxer lost.</summary>
    public void Player_FailUI()
    {
        if (_resultShown) return;
        _resultShown = true;

        ShowResultPage(won: false);
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.LevelFail_Sound();
        if (AdsManager.myScript.Exists()) AdsManager.myScript.LevelFailAd(World.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    private void CrownCareerChampion()
    {
        CareerTitle.MarkWon(World.Settings);
        if (UI_Handler.Instance.Exists() && UI_Handler.Instance.ShowLevelComplete.Exists())
            UI_Handler.Instance.ShowLevelComplete.GetComponent<CareerChampionLine>()?.Show();
    }

    private void ShowResultPage(bool won)
    {
        // The report first, so the page's fight report control has a bout to show.
        BoutRecorder.Finish(won);
        var hud = UI_Handler.Instance;
        if (hud.Exists())
        {
            hud.HUD.SetActive(false);
            (won ? hud.ShowLevelComplete : hud.ShowLevelFail).SetActive(true);
        }
        if (RewardManager.staticScript.Exists()) RewardManager.staticScript.MatchComplete(won);
        if (GameEnd_Handler.Instance.Exists()) GameEnd_Handler.Instance.OnGameEnd();
    }

    /// <summary>The win page's continue: a tournament asks its page to advance the bracket, then back to the menu.</summary>
    public void NextLevel()
    {
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowAd("levelcomplete");
        var settings = World.Settings;
        if (Choice.Mode == eGAME_MODE.TournamentMode)
        {
            int t = StoredIndex.Read(settings, World.Log, PrefKeys.SelectedTrophy, BoutChoice.TrophyCount);
            if (!settings.HasKey(PrefKeys.F1_IndexDone(t)))
            {
                settings.SetInt(PrefKeys.FirstRound, 1);
                World.Log.Info(PrefKeys.F1_IndexDone(t));
            }
            else if (!settings.HasKey(PrefKeys.S1_IndexDone(t)))
            {
                settings.SetInt(PrefKeys.SecondRound, 1);
                World.Log.Info(PrefKeys.S1_IndexDone(t));
            }
            else if (!settings.HasKey(PrefKeys.T1_IndexDone(t)))
            {
                settings.SetInt(PrefKeys.FinalRound, 1);
            }
        }
        LeaveForMenu();
    }

    public void LevelFail() => LeaveForMenu();

    private void LeaveForMenu()
    {
        StaticVaraiables._SceneToLoad = SceneNames.MenuNew;
        World.Scenes.Load(SceneNames.Loading);
    }
}
