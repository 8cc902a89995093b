/*
 * Plays whole bouts from a script and checks the fight report against RoundLedger, a separate
 * count of the same bout. The kept report is compared first, round by round and punch by punch,
 * then the result page, the history and at last the text and markers on the report page. The
 * expected texts are put together here from the ledger, so a mistake in the game's own wording or
 * sums shows up. BoutReport.Last and the judges' tallies are static, which is why the class
 * belongs to the shared game collection.
 */
using System.Globalization;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Report;

/// <summary>
/// Whole bouts played by touch, then the fight report read back, both as the game keeps it and as the page
/// shows it after a held click on the result page's control: every figure must be what an onlooker counted.
/// </summary>
[Collection(GameCollection.Name)]
public class FightReportTests
{
    private const string Player = "Rasmo Vell";

    [Theory]
    // In the best kit, every kind of punch; the opponent stays down at the first knockdown.
    [InlineData(nameof(BoutScript.Brawler), 0, 1, true, true)]
    // The opponent gets up twice and is counted out at the third knockdown.
    [InlineData(nameof(BoutScript.Counterpuncher), 0, 3, true, true)]
    // Three rounds behind the guard, won on the card.
    [InlineData(nameof(BoutScript.Cautious), 0, 2, true, false)]
    // Level after three rounds: the card goes to the opponent.
    [InlineData(nameof(BoutScript.Cautious), 6, 56, false, false)]
    public void Every_figure_of_the_report_is_what_happened_in_the_ring(string script, int opponent, int seed, bool won, bool knockout)
    {
        string Opponent = Roster.Opponents[opponent].Card.Name;
        // The knockouts are fought in the best kit: the first boxer's own gloves can't stop the first opponent.
        using var bout = new ReportedBout(BoutScript.Named(script), opponent, seed, kit: knockout ? 3 : 0);
        var ledger = bout.Ledger;
        // Last is static and null when no report was made, so that case fails with a clear
        // message.
        var report = BoutReport.Last ?? throw new Xunit.Sdk.XunitException("no report after the bout");

        Assert.Equal(won, bout.Won);
        Assert.Equal(won, report.Won);
        Assert.Equal(knockout, report.Knockout);
        Assert.Equal((Player, Opponent), (report.Player, report.Opponent));
        Assert.Equal(ledger.Rounds, report.Rounds.Count);
        for (int r = 0; r < ledger.Rounds; r++)
            foreach (var side in new[] { Corner.Player, Corner.Opponent })
            {
                var figures = report.Rounds[r].Of(side);
                foreach (var kind in PunchKinds.All)
                {
                    // Assert.True with a message rather than Assert.Equal, so that a failure names
                    // the round, the side and the kind of punch.
                    Assert.True(ledger.Thrown(r, side, kind) == figures.Thrown[(int)kind], $"round {r + 1} {side} {kind} thrown: ledger {ledger.Thrown(r, side, kind)}, report {figures.Thrown[(int)kind]}");
                    Assert.True(ledger.Landed(r, side, kind) == figures.Landed[(int)kind], $"round {r + 1} {side} {kind} landed: ledger {ledger.Landed(r, side, kind)}, report {figures.Landed[(int)kind]}");
                }
                Assert.True(ledger.Knockdowns(r, side) == figures.Knockdowns, $"round {r + 1} {side} knockdowns");
                Assert.True(ledger.GetUps(r, side) == figures.GetUps, $"round {r + 1} {side} get-ups");
            }
        // The totals are the judges' own tallies.
        Assert.Equal(StaticVaraiables.sv_ipunchesGiven, report.Landed(Corner.Player));
        Assert.Equal(StaticVaraiables.sv_ipunchesTaken, report.Landed(Corner.Opponent));
        // The scripts never dodge; only the brawler never holds a guard.
        Assert.Equal(0, report.Dodges(Corner.Player));
        Assert.Equal(script != nameof(BoutScript.Brawler), report.Blocked(Corner.Player) > 0);

        if (knockout)
        {
            // The knockout's time is the round clock's at the last knockdown, to the frame.
            float clock = ledger.LastKnockdownClock[won ? 1 : 0];
            // The clock is picked by who went down: index 1 for the opponent when the player won,
            // 0 for the player otherwise. The margin is 0.05 seconds either way.
            Assert.InRange(report.EndSeconds, clock - 0.05f, clock + 0.05f);
        }

        // The cast gives both branches the common type ResultPage; the page read is the one that
        // fits the outcome.
        var page = (won ? LevelWinPage.myScript : (ResultPage?)LevelFailedPage.myScript)!;
        Assert.Equal(page.mtRounds!.Value, Number(report.EndRound));
        // The history must hold this very report object and nothing else, so the record and the
        // report can't drift apart.
        Assert.Same(report, Assert.Single(BoutHistory.Open(bout.Host.World).Bouts));

        bout.HoldClick(bout.ResultPage + "_Btn_Report");
        Assert.True(bout.Host.Require("FightReport").ActiveInHierarchy, "the report opens over the result page");
        Assert.Equal(ExpectedVerdict(ledger, won, knockout, Opponent), bout.TextOf("FightReportVerdict"));
        for (int r = 0; r < ledger.Rounds; r++)
        {
            Assert.Equal(Number(r + 1), bout.TextOf($"FightReportRound{r}Cell0"));
            Assert.Equal(Number(ledger.Landed(r, Corner.Player)), bout.TextOf($"FightReportRound{r}Cell1"));
            Assert.Equal(Number(ledger.Landed(r, Corner.Opponent)), bout.TextOf($"FightReportRound{r}Cell2"));
            int p = ledger.Landed(r, Corner.Player), o = ledger.Landed(r, Corner.Opponent);
            // The last cell names who landed more in the round, an opponent by the last word of
            // the name in capitals: Pell Dunmore becomes DUNMORE.
            Assert.Equal(p > o ? "YOU" : p < o ? Opponent.Split(' ')[^1].ToUpperInvariant() : "EVEN", bout.TextOf($"FightReportRound{r}Cell3"));
        }
        // Rows count from 0, so after three rounds row 3 is the first one that must stay hidden.
        Assert.False(bout.Host.Require($"FightReportRound{ledger.Rounds}").ActiveInHierarchy, "no row for a round not fought");
        Assert.Equal(Number(ledger.Landed(Corner.Player)), bout.TextOf("FightReportScoreTotalCell1"));
        Assert.Equal(Number(ledger.Landed(Corner.Opponent)), bout.TextOf("FightReportScoreTotalCell2"));
        foreach (var kind in PunchKinds.All)
        {
            Assert.Equal(Figure(ledger, Corner.Player, kind), bout.TextOf("FightReport" + PunchKinds.Label(kind) + "YouFigure"));
            Assert.Equal(Figure(ledger, Corner.Opponent, kind), bout.TextOf("FightReport" + PunchKinds.Label(kind) + "ThemFigure"));
        }
        int knockdowns = 0;
        for (int r = 0; r < ledger.Rounds; r++) knockdowns += ledger.Knockdowns(r, Corner.Player) + ledger.Knockdowns(r, Corner.Opponent);
        Assert.Equal(knockdowns, ActiveMarkers(bout, "FightReportKnockdown"));
        // The last round gets no marker, so three rounds show two.
        Assert.Equal(ledger.Rounds - 1, ActiveMarkers(bout, "FightReportRoundEnd"));
        Assert.True(bout.Host.Require("FightReportPlayerHealth").GetComponent<Polyline>()!.DrawnCount > 100, "the chart has its course");

        bout.HoldClick("FightReport_Btn_Back");
        Assert.False(bout.Host.Require("FightReport").ActiveInHierarchy);
        Assert.True(ScriptedBout.ResultShown, "back on the result page");
    }

    /// <summary>
    /// Builds the sentence the page should show. On points the winner's count comes first; a level
    /// card names the opponent whatever the flag says.
    /// </summary>
    private static string ExpectedVerdict(RoundLedger ledger, bool won, bool knockout, string Opponent)
    {
        int given = ledger.Landed(Corner.Player), taken = ledger.Landed(Corner.Opponent);
        if (!knockout)
        {
            if (given == taken) return $"The judges: {Punches(given)} landed each. A level card goes to {Opponent}";
            return won
                ? $"The judges: {Punches(given)} landed to {taken}. {Player} wins on points"
                : $"The judges: {Punches(taken)} landed to {given}. {Opponent} wins on points";
        }
        // Later rounds overwrite earlier ones, so this ends as the last round in which the loser
        // went down. Earlier knockdowns the loser got up from don't matter.
        int round = 0;
        for (int r = 0; r < ledger.Rounds; r++)
            if (ledger.Knockdowns(r, won ? Corner.Opponent : Corner.Player) > 0) round = r + 1;
        // The time comes from the report itself, which was already held against the ledger's clock
        // before the page was opened.
        var line = BoutReport.Last!;
        return $"{(won ? Player : Opponent)} wins by knockout in round {round} at {BoutVerdict.Clock(line.EndSeconds)}";
    }

    private static string Punches(int count) => count == 1 ? "1 punch" : $"{count} punches";

    /// <summary>
    /// Sums one kind of punch over the rounds into landed, thrown and percentage.
    /// </summary>
    private static string Figure(RoundLedger ledger, Corner side, PunchKind kind)
    {
        int thrown = 0, landed = 0;
        for (int r = 0; r < ledger.Rounds; r++)
        {
            thrown += ledger.Thrown(r, side, kind);
            landed += ledger.Landed(r, side, kind);
        }
        // Without a punch thrown there is no percentage to work out, and the page shows a dash.
        if (thrown == 0) return "—";
        // 100.0 keeps the division from dropping its fraction. Halves go to the even number: 1 of
        // 8 is 12.5 and shows as 12%, 3 of 8 is 37.5 and shows as 38%.
        return $"{landed}/{thrown}  {(int)Math.Round(100.0 * landed / thrown, MidpointRounding.ToEven)}%";
    }

    /// <summary>
    /// Counts the visible markers numbered from 0 under a prefix. A hidden marker is passed over,
    /// and the first number that isn't found ends the count, so the numbering must have no gaps.
    /// </summary>
    private static int ActiveMarkers(ReportedBout bout, string prefix)
    {
        int active = 0;
        for (int i = 0; bout.Host.Find(prefix + i) is { } marker; i++)
            if (marker.ActiveInHierarchy) active++;
        return active;
    }

    /// <summary>
    /// Invariant, so the expected text doesn't depend on the machine's culture.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
