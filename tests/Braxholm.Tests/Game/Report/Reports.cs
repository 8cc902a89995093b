/*
 * Turns per-round pairs of landed punches into a BoutReport, counting the player's as hooks and
 * the opponent's as jabs, each with twice as many thrown.
 */
using Braxholm.Game;

namespace Braxholm.Tests.Game.Report;

/// <summary>Small made-up bouts for the record's tests: a name, a result and a few landed punches per round.</summary>
internal static class Reports
{
    public static BoutReport Bout(string opponent, bool won, bool knockout = false, float knockdownAt = 0f, params (int Player, int Opponent)[] rounds)
    {
        var report = new BoutReport
        {
            Date = new DateTime(2026, 12, 1, 20, 0, 0, DateTimeKind.Utc),
            Mode = (int)eGAME_MODE.QuickPlayerMode,
            Player = "Rasmo Vell",
            Opponent = opponent,
            Won = won,
            Knockout = knockout,
            EndRound = Math.Max(1, rounds.Length),
        };
        // One scoreless round stands in for none, so Rounds[^1] below has an element and the chart
        // still covers 80 seconds.
        if (rounds.Length == 0) rounds = [(0, 0)];
        foreach (var (player, them) in rounds)
        {
            var round = new RoundFigures();
            round.Player.Landed[(int)PunchKind.Hook] = player;
            round.Player.Thrown[(int)PunchKind.Hook] = player * 2;
            round.Opponent.Landed[(int)PunchKind.Jab] = them;
            round.Opponent.Thrown[(int)PunchKind.Jab] = them * 2;
            report.Rounds.Add(round);
        }
        report.Chart.Seconds = 80f * rounds.Length;
        if (knockout)
        {
            var loser = won ? Corner.Opponent : Corner.Player;
            // A round counts as 80 seconds: knockdownAt 150 with two rounds gives round 2 and 150
            // % 80 = 70 on its clock. Round is simply the last one, so the caller must pass as
            // many rounds as the time needs.
            report.Chart.Knockdowns.Add(new KnockdownMark { Corner = loser, Round = rounds.Length, At = knockdownAt, Clock = knockdownAt % 80f });
            report.Rounds[^1].Of(loser).Knockdowns = 1;
            report.EndSeconds = knockdownAt % 80f;
        }
        return report;
    }
}
