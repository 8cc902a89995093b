using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Menus;

/// <summary>
/// Fills the fight report page from a <see cref="BoutReport"/> and opens it over whatever page is up; BACK
/// closes it again. The fight scene opens it on the bout just fought, the record on a bout picked from its list.
/// </summary>
public sealed partial class FightReportView : Component
{
    /// <summary>The two boxers' colours on the page, its bars and its chart.</summary>
    public static readonly Rgba PlayerColour = Palette.Gold;
    public static readonly Rgba OpponentColour = Palette.Ember;
    /// <summary>How far a punch bar reaches when its side threw the most.</summary>
    public const float BarReach = 180f;

    public ReportPageParts Parts = null!;

    /// <summary>The bout on the page, while it is open.</summary>
    public BoutReport? Shown { get; private set; }

    /// <summary>The fight report control of the result pages: the bout that just ended.</summary>
    public void ShowLastBout()
    {
        if (BoutReport.Last is { } report) Show(report);
    }

    public void Close()
    {
        Shown = null;
        Parts.Page.SetActive(false);
    }

    public void Show(BoutReport report)
    {
        Shown = report;
        string opponent = Surname(report.Opponent);
        Parts.Matchup.Value = $"{report.Player.ToUpperInvariant()}   vs   {report.Opponent.ToUpperInvariant()}   ·   {BoutVerdict.ModeName(report.Mode)}   ·   " +
                              report.Date.ToLocalTime().ToString("d MMM yyyy", System.Globalization.CultureInfo.InvariantCulture).ToUpperInvariant();
        Parts.Verdict.Value = BoutVerdict.Of(report);
        Parts.Verdict.Colour = report.Won ? Palette.Gold : Palette.Ember;
        FillScorecard(report, opponent);
        FillBreakdown(report, opponent);
        FillChart(report);
        Parts.Page.SetActive(true);
    }

    private void FillScorecard(BoutReport report, string opponent)
    {
        Parts.OpponentColumn.Value = opponent;
        for (int r = 0; r < Parts.RoundRows.Count; r++)
        {
            bool fought = r < report.Rounds.Count;
            Parts.RoundRows[r].SetActive(fought);
            if (!fought) continue;
            var round = report.Rounds[r];
            var cells = Parts.RoundCells[r];
            cells[0].Value = BoutVerdict.Number(r + 1);
            cells[1].Value = BoutVerdict.Number(round.Player.TotalLanded);
            cells[2].Value = BoutVerdict.Number(round.Opponent.TotalLanded);
            var taken = BoutVerdict.RoundTakenBy(round);
            cells[3].Value = taken switch { Corner.Player => "YOU", Corner.Opponent => opponent, _ => "EVEN" };
            cells[3].Colour = taken switch
            {
                Corner.Player => FightReportView.PlayerColour,
                Corner.Opponent => FightReportView.OpponentColour,
                _ => Palette.Mist,
            };
        }
        Parts.TotalCells[1].Value = BoutVerdict.Number(report.Landed(Corner.Player));
        Parts.TotalCells[2].Value = BoutVerdict.Number(report.Landed(Corner.Opponent));
        Parts.TotalCells[3].Value = report.Knockout ? "KO" : "POINTS";
        Parts.TotalCells[3].Colour = report.Won ? FightReportView.PlayerColour : FightReportView.OpponentColour;
    }

    private void FillBreakdown(BoutReport report, string opponent)
    {
        Parts.OpponentLegend.Value = opponent + "  landed / thrown";
        int most = 1;
        foreach (var kind in PunchKinds.All)
            most = Math.Max(most, Math.Max(report.Thrown(Corner.Player, kind), report.Thrown(Corner.Opponent, kind)));
        for (int k = 0; k < PunchKinds.All.Length; k++)
        {
            var kind = PunchKinds.All[k];
            var bar = Parts.Kinds[k];
            Fill(bar.PlayerThrown, bar.PlayerLanded, bar.PlayerFigure, report.Landed(Corner.Player, kind), report.Thrown(Corner.Player, kind), most);
            Fill(bar.OpponentThrown, bar.OpponentLanded, bar.OpponentFigure, report.Landed(Corner.Opponent, kind),
                report.Thrown(Corner.Opponent, kind), most);
        }
        SetPair(0, report.Blocked(Corner.Player), report.Blocked(Corner.Opponent));
        SetPair(1, report.Dodges(Corner.Player), report.Dodges(Corner.Opponent));
        SetPair(2, report.Knockdowns(Corner.Player), report.Knockdowns(Corner.Opponent));
    }

    private void SetPair(int row, int player, int opponent)
    {
        Parts.Extras[row].Player.Value = BoutVerdict.Number(player);
        Parts.Extras[row].Opponent.Value = BoutVerdict.Number(opponent);
    }

    private static void Fill(Image thrownBar, Image landedBar, Text figure, int landed, int thrown, int most)
    {
        thrownBar.Size = new Vector2(FightReportView.BarReach * thrown / most, thrownBar.Size.Y);
        landedBar.Size = new Vector2(FightReportView.BarReach * landed / most, landedBar.Size.Y);
        figure.Value = thrown == 0
            ? "—"
            : $"{BoutVerdict.Number(landed)}/{BoutVerdict.Number(thrown)}  {BoutVerdict.Percent(BoutReport.Accuracy(landed, thrown))}";
    }

    /// <summary>The name a column has room for: the family name, in capitals.</summary>
    public static string Surname(string name)
    {
        var trimmed = name.Trim();
        int space = trimmed.LastIndexOf(' ');
        var surname = space >= 0 ? trimmed[(space + 1)..] : trimmed;
        return surname.Length == 0 ? "OPPONENT" : surname.ToUpperInvariant();
    }
}
