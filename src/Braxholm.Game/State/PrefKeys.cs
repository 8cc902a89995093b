using System.Globalization;

namespace Braxholm.Game.State;

/// <summary>
/// The stored-settings keys, spelled as they are stored. Keys made of a base name and a number append the
/// number in decimal ("Tournament_Player" + 2 is "Tournament_Player2").
/// </summary>
public static class PrefKeys
{
    // Choices carried from the menu into the fight.
    public const string Mode = "Mode";
    public const string Selected_Player = "Selected_Player";
    public const string Selected_AI = "Selected_AI";
    public const string Carrer_Player = "Carrer_Player";
    public const string Carrer_AI = "Carrer_AI";
    public const string SelectedTrophy = "SelectedTrophy";
    public const string Tournament_AI = "Tournament_AI";
    public const string MaxRounds = "MaxRounds";
    public static string Tournament_Player(int trophy) => Numbered("Tournament_Player", trophy);

    // Tournament bracket of one trophy.
    public static string F_Index(int slot, int trophy) => Numbered("F" + Number(slot) + "_Index", trophy);
    public static string FAI_Index(int slot, int trophy) => Numbered("FAI_Index" + Number(slot), trophy);
    public static string S_Index(int slot, int trophy) => Numbered("S" + Number(slot) + "_Index", trophy);
    public static string SAI_Index1(int trophy) => Numbered("SAI_Index1", trophy);
    public static string T1_Index(int trophy) => Numbered("T1_Index", trophy);
    public static string F1_IndexDone(int trophy) => F_Index(1, trophy) + "Done";
    public static string S1_IndexDone(int trophy) => S_Index(1, trophy) + "Done";
    public static string T1_IndexDone(int trophy) => T1_Index(trophy) + "Done";
    public const string FirstRound = "FirstRound";
    public const string SecondRound = "SecondRound";
    public const string FinalRound = "FinalRound";

    // Progress and wallet.
    public const string newcash = "newcash";
    public const string sv_iprefCashEarned = "sv_iprefCashEarned";
    public const string sv_iprefGemEarned = "sv_iprefGemEarned";
    public const string unlockedLevelStatus = "unlockedLevelStatus";
    /// <summary>1 once the ladder's last rung has been won; absent until then and after NEW BOXER.</summary>
    public const string CareerLadderWon = "CareerLadderWon";
    public const string UnlockedLevelsNo = "UnlockedLevelsNo";
    public const string UnlockedTrophysNo = "UnlockedTrophysNo";
    /// <summary>The boxer unlock flags live under a key that is literally named "10000".</summary>
    public const string PlayerUnlockFlags = "10000";
    public const string PlayerUpgradePrefix = "PlayerUpgrade";
    public const string GloveDetailsPrefix = "GloveDetails";
    public static string VideoForUpgrade(int boxer) => Numbered("VideoForUpgrade", boxer);
    public static string PlayerUpgrade(int boxer) => Numbered(PlayerUpgradePrefix, boxer);
    public static string GloveDetails(int boxer) => Numbered(GloveDetailsPrefix, boxer);
    public const string UpgradePlayer = "UpgradePlayer";
    public const string TutorialDone = "TutorialDone";
    public const string Sound = "Sound";

    // Platform services.
    public const string gameOpenCount = "gameOpenCount";
    public const string isFirstTime = "isFirstTime";
    public const string fbloginandinvite = "fbloginandinvite";
    public const string newuser = "newuser";
    public const string PGSSignedIn = "PGSSignedIn";
    public const string gplussharedone = "gplussharedone";
    public const string rated = "rated";
    public const string sentref = "sentref";
    public const string newgames = "newgames";
    public const string CClaiming = "CClaiming";
    public const string objCollectedCount = "objCollectedCount";
    public const string Is_RatedA = "Is_RatedA";
    public const string Is_SharedB = "Is_SharedB";

    public static string Numbered(string baseName, int number) => baseName + Number(number);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
