namespace Braxholm.Game.State;

// The numbers are fixed: the mode is stored as its number, and several rules compare numbers or ranges.

public enum eGAME_MODE
{
    None = 0,
    QuickPlayerMode = 1,
    TournamentMode = 2,
    CareerMode = 3,
}

public enum eGAME_STATE
{
    None = 0,
    GamePlay = 1,
    GamePause = 2,
    LevelWin = 3,
    LevelFailed = 4,
}

public enum eMENU_STATE
{
    None = 0,
    TitlePage = 1,
    MenuPage = 2,
    SettingsPage = 3,
    MoreGames = 6,
    PlayerSelectionPage = 7,
    TrophySelectionPage = 8,
    LevelSelectionPage = 9,
    GameFixturePage = 10,
    UpgradePage = 11,
    CreditPage = 12,
}

/// <summary>The kind of a landed punch as the rewards see it.</summary>
public enum ePunch_STATE
{
    None = 0,
    Cross = 1,
    Hook = 2,
    Uppercut = 3,
    Overhead = 4,
}
