using System.Globalization;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>The result of a bout in plain words, as the report page and the record say it.</summary>
public static class BoutVerdict
{
    /// <summary>
    /// Why the judges decided as they did: the winner's landed punches first. A level card goes to the house,
    /// so a tie reads as the opponent's.
    /// </summary>
    public static string JudgesLine(int playerLanded, int opponentLanded, string player, string opponent)
    {
        if (playerLanded == opponentLanded)
            return $"The judges: {Punches(playerLanded)} landed each. A level card goes to {opponent}";
        bool playerWins = JudgesDecision.PlayerWins(playerLanded, opponentLanded);
        int winner = playerWins ? playerLanded : opponentLanded;
        int loser = playerWins ? opponentLanded : playerLanded;
        return $"The judges: {Punches(winner)} landed to {Number(loser)}. {(playerWins ? player : opponent)} wins on points";
    }

    private static string Punches(int count) => Number(count) + (count == 1 ? " punch" : " punches");

    public static string KnockoutLine(string winner, int round, float secondsIntoRound) =>
        $"{winner} wins by knockout in round {Number(round)} at {Clock(secondsIntoRound)}";

    /// <summary>The line the report opens with.</summary>
    public static string Of(BoutReport report)
    {
        string winner = report.Won ? report.Player : report.Opponent;
        return report.Knockout
            ? KnockoutLine(winner, report.EndRound, report.EndSeconds)
            : JudgesLine(report.Landed(Corner.Player), report.Landed(Corner.Opponent), report.Player, report.Opponent);
    }

    /// <summary>Who took a round on the card: more punches landed; "EVEN" when level.</summary>
    public static Corner? RoundTakenBy(RoundFigures round)
    {
        int player = round.Player.TotalLanded, opponent = round.Opponent.TotalLanded;
        if (player == opponent) return null;
        return player > opponent ? Corner.Player : Corner.Opponent;
    }

    /// <summary>The record's short word for how it ended.</summary>
    public static string Method(BoutReport report) => report.Knockout ? "KO" : "POINTS";

    public static string ModeName(int mode) => (eGAME_MODE)mode switch
    {
        eGAME_MODE.QuickPlayerMode => "QUICK FIGHT",
        eGAME_MODE.CareerMode => "CAREER",
        eGAME_MODE.TournamentMode => "TOURNAMENT",
        _ => "BOUT",
    };

    /// <summary>Minutes and seconds, as the round clock shows them: 1:05.</summary>
    public static string Clock(float seconds)
    {
        int whole = Math.Max(0, (int)MathF.Floor(seconds));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Landed out of thrown as a whole percentage.</summary>
    public static string Percent(float fraction) => Number((int)MathF.Round(fraction * 100f)) + "%";
}
