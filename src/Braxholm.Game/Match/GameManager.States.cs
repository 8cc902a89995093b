namespace Braxholm.Game.Match;

public partial class GameManager
{
    /// <summary>The state of the bout, held in <c>Game_State</c> and consulted by every fight component.</summary>
    public enum GameStates
    {
        Is_Playing = 0,
        Paused = 1,
        AI_KO = 2,
        Player_KO = 3,
        RoundFinished = 4,
        RoundStart = 5,
        JudgeCard = 6,
    }
}
