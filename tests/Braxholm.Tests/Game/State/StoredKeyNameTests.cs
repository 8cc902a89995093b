/*
 * Pins the texts of the settings keys and the numbers of the enumerations, because saved games
 * hold both: a renamed key would no longer find its old value, and a moved enumeration member
 * would give a stored number another meaning.
 */
using Braxholm.Game;

namespace Braxholm.Tests.Game.State;

public class StoredKeyNameTests
{
    /// <summary>
    /// The place of the index varies by key: F_Index(4, 2) puts one number in the middle and one at
    /// the end, while FAI_Index(3, 1) runs both together as 31.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { PrefKeys.F1_IndexDone(0), "F1_Index0Done" },
        { PrefKeys.S1_IndexDone(2), "S1_Index2Done" },
        { PrefKeys.T1_IndexDone(1), "T1_Index1Done" },
        { PrefKeys.Tournament_Player(3), "Tournament_Player3" },
        { PrefKeys.F_Index(4, 2), "F4_Index2" },
        { PrefKeys.FAI_Index(3, 1), "FAI_Index31" },
        { PrefKeys.SAI_Index1(0), "SAI_Index10" },
        { PrefKeys.GloveDetails(3), "GloveDetails3" },
        { PrefKeys.PlayerUpgrade(12), "PlayerUpgrade12" },
        { PrefKeys.VideoForUpgrade(4), "VideoForUpgrade4" },
        { StaticVaraiables.PlayerUnlockedStatus, "10000" },
        { StaticVaraiables.Totalcash, "newcash" },
        { StaticVaraiables.Gamemodestring, "Mode" },
        { StaticVaraiables.SoundStatus, "Sound" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Keys_are_spelled_as_stored(string actual, string expected) => Assert.Equal(expected, actual);

    /// <summary>
    /// Inserting or reordering members ahead of one of these would shift its number and fail here.
    /// </summary>
    [Fact]
    public void Enumerations_keep_their_stored_numbers()
    {
        Assert.Equal(3, (int)eGAME_MODE.CareerMode);
        Assert.Equal(4, (int)eGAME_STATE.LevelFailed);
        Assert.Equal(6, (int)eMENU_STATE.MoreGames);
        Assert.Equal(12, (int)eMENU_STATE.CreditPage);
        Assert.Equal(4, (int)ePunch_STATE.Overhead);
        Assert.Equal(6, (int)GameManager.GameStates.JudgeCard);
    }
}
