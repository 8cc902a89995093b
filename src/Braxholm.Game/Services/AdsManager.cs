using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// The one place that decides, at the menu's start and at the bout moments, what the services should do:
/// it remembers the career level the last moment passed and runs the coins-for-installing-our-other-games
/// offer. It shows no ad itself; the ad front does that at the buttons. It lives in the start scene and
/// survives every scene load; callers check that it exists before each call.
/// </summary>
public sealed partial class AdsManager : Component
{
    public static AdsManager? myScript;

    static AdsManager() => GameStatics.Register(static () => myScript = null);

    /// <summary>The career level passed by the last scheduling call.</summary>
    public int LevelCount;

    /// <summary>Coins paid for each offered game the player installs.</summary>
    public int DownloadGameReward = 5000;

    /// <summary>A download reward is pending for the offered game (the player was sent to its store page).</summary>
    public bool Is_OpendForReward;

    /// <summary>Offered games found installed in this run; rebuilt from the stored offer states at the first menu start.</summary>
    public int DounloadedGamesCount;

    private const float LevelCompleteLogDelay = 1.5f;
    private const float LevelFailLogDelay = 1.25f;

    private bool _hadFocus = true;

    protected override void OnCreated()
    {
        myScript = this;
        _hadFocus = World.Display.HasFocus;
    }

    /// <summary>The player coming back to the game (from a store page, say) settles a pending download reward.</summary>
    protected override void OnFrame()
    {
        bool focus = World.Display.HasFocus;
        if (focus && !_hadFocus && Is_OpendForReward) SettleCurrentGame();
        _hadFocus = focus;
    }

    private bool OnAndroid => World.Device.Platform == DevicePlatform.Android;

    private bool OnPhone => World.Device.Platform is DevicePlatform.Android or DevicePlatform.IOS;

    // ---- the scheduling moments ----

    /// <summary>The menu scene has started: bring the download offer up to date, then remember the level.</summary>
    public void MenuAd(int CurrentLevel)
    {
        if (!OnAndroid) return;
        Check_InitGamesDownload();
        CheckForCurrentGame();
        Check_ReqestedGamesDownload();
        LevelCount = CurrentLevel;
    }

    public void IngameAd(int CurrentLevel)
    {
        if (OnPhone) LevelCount = CurrentLevel;
    }

    public void LevelCompAd(int CurrentLevel)
    {
        if (!OnPhone) return;
        LevelCount = CurrentLevel;
        Invoke(nameof(LC_WITH_DELAY), LevelCompleteLogDelay);
    }

    public void LevelFailAd(int CurrentLevel)
    {
        if (!OnPhone) return;
        LevelCount = CurrentLevel;
        Invoke(nameof(LF_WITH_DELAY), LevelFailLogDelay);
    }

    public void LC_WITH_DELAY() => World.Log.Info("LC Ad");

    public void LF_WITH_DELAY() => World.Log.Info("LF AD");

    /// <summary>Where a rating prompt would be asked for, after the levels the hub lists; there is no prompt yet.</summary>
    public void CheckRate(int CurrentLevel, float Delay)
    {
        if (World.Settings.HasKey(PrefKeys.Is_RatedA)) return;
        foreach (int level in GameConfigs2015.RateLevels_ex)
            if (level == CurrentLevel) return; // the prompt would follow here
    }

    /// <summary>Where a sharing request would follow, <paramref name="Delay"/> seconds on; there is no request yet.</summary>
    public void CheckShare(int CurrentLevel, float Delay)
    {
        if (World.Settings.HasKey(PrefKeys.Is_SharedB)) return;
        if (!GameConfigs2015.ShareLevels_ex.Contains(CurrentLevel)) return;
        // the request would be scheduled here
    }

    public void CheckAch()
    {
        if (AchievementUnlocker.myScript.Exists()) AchievementUnlocker.myScript.CheckAch_Unlock();
    }

    public void GP_Authentication() { }

    public void ShowGPlusBtn() { }

    public void HideGPlusBtn() { }

    // ---- hooks for services we do not have ----

    public void Push_LB(int Value) => World.Log.Info("Score Push Here");

    public void ShowPromoPopup(string Description) => World.Log.Info("Showing Rate popup");

    public void ShowToast(string message) => World.Log.Info("Showing Rate popup");

    public void Call_MenuAdStuff() { }

    public void PushLeaderBoardScore() { }

    public void Call_GPAuthenticate() { }

    public void ShowAchievements() { }

    public void ShowLeaderBoard() { }
}
