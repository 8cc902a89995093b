namespace Braxholm.Game.Match;

/// <summary>How the judges score a bout that goes the distance: on punches landed, a level card to the house.</summary>
public static class JudgesDecision
{
    /// <summary>The player takes the decision only with strictly more punches landed than taken.</summary>
    public static bool PlayerWins(int landed, int taken) => landed > taken;
}
