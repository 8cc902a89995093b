namespace Braxholm.Game.State;

/// <summary>
/// The game's process-wide values: page states, the boxer being looked at, the bout's punch tallies, the scene
/// the loading scene opens next, and the names of the most used stored keys. They are never stored; they keep
/// whatever was written last across scene loads, and a new run starts them from these values.
/// </summary>
public static class StaticVaraiables
{
    public static eMENU_STATE mMenuState;
    public static eMENU_STATE mPreviousMenuState;
    public static eGAME_STATE mGameState;
    public static int TotallevelNo;
    public static int TotalTrophyNo;
    public static int PlayerNo;
    public static int sv_ipunchesTaken;
    public static int sv_ipunchesGiven;
    public static string _SceneToLoad = "";
    public static bool sv_bSemiOrFinal;
    public static int TutotialPageNo;
    /// <summary>The panel the level carousel is on or heading for; published every frame, read by nothing else.</summary>
    public static int CurrentLevelNo;

    // Names of stored keys.
    public static readonly string unlockedLevelStatus = PrefKeys.unlockedLevelStatus;
    public static readonly string Gamemodestring = PrefKeys.Mode;
    public static readonly string UnlockedLevelsNo = PrefKeys.UnlockedLevelsNo;
    public static readonly string UnlockedTrophysNo = PrefKeys.UnlockedTrophysNo;
    public static readonly string Totalcash = PrefKeys.newcash;
    public static readonly string PlayerUpgrade = PrefKeys.PlayerUpgradePrefix;
    public static readonly string SoundStatus = PrefKeys.Sound;
    public static readonly string PlayerUnlockedStatus = PrefKeys.PlayerUnlockFlags;
    public static readonly string sv_iprefCashEarned = PrefKeys.sv_iprefCashEarned;
    public static readonly string sv_iprefGemEarned = PrefKeys.sv_iprefGemEarned;
    public static readonly string PlayerGloveDetails = PrefKeys.GloveDetailsPrefix;

    static StaticVaraiables() => Reset();

    internal static void Reset()
    {
        mMenuState = eMENU_STATE.None;
        mPreviousMenuState = eMENU_STATE.None;
        mGameState = eGAME_STATE.None;
        TotallevelNo = 15;
        TotalTrophyNo = 4;
        PlayerNo = 0;
        sv_ipunchesTaken = 0;
        sv_ipunchesGiven = 0;
        _SceneToLoad = SceneNames.MenuNew;
        sv_bSemiOrFinal = false;
        TutotialPageNo = 0;
        CurrentLevelNo = 0;
    }
}
