/*
 * Keeps the bout list and the current page number as the state that everything else is drawn from.
 * Open loads the list, goes back to the first page and fills the totals, which stay as they are
 * until the next Open; paging only moves the number and redraws the rows. Drawing a row and
 * pressing it both compute the same place from page and row, and BoutAt turns that place into a
 * list index, so the two must change together.
 */
using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Progression;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The records page: reads the bouts kept beside the settings when it opens, shows the totals and records and
/// the bouts newest first, ten to a page, and opens a bout's fight report from its row.
/// </summary>
public sealed class RecordPage : Component
{
    /// <summary>
    /// Parts.Rows should hold exactly this many rows: with fewer, some bouts would appear on no
    /// page; with more, the extra rows would repeat the start of the next page.
    /// </summary>
    public const int RowsPerPage = 10;

    public RecordPageParts Parts = null!;
    public FightReportView Report = null!;

    private IReadOnlyList<BoutReport> _bouts = [];
    private int _page;

    /// <summary>
    /// Rounds up, so 21 bouts give (21 + 9) / 10 = 3 pages; an empty list still counts as one page,
    /// shown as "1 / 1".
    /// </summary>
    public int PageCount => Math.Max(1, (_bouts.Count + RecordPage.RowsPerPage - 1) / RecordPage.RowsPerPage);

    public void Open()
    {
        _bouts = BoutHistory.Open(World).Bouts;
        _page = 0;
        ShowTotals(BoutRecordSummary.Of(_bouts));
        ShowRows();
        Parts.Page.SetActive(true);
    }

    public void Close()
    {
        // The report opens over this page, so it is closed too and does not stay up alone.
        Report.Close();
        Parts.Page.SetActive(false);
    }

    public void NextPage()
    {
        if (_page < PageCount - 1) _page++;
        ShowRows();
    }

    public void PreviousPage()
    {
        if (_page > 0) _page--;
        ShowRows();
    }

    /// <summary>A row of the list, by its place on the page ("0" at the top).</summary>
    public void OpenRow(string row)
    {
        // Only plain digits pass; a sign, a space or empty text opens nothing. With 25 bouts, row
        // "3" on the second page is place 13, which BoutAt reads from index 25 - 1 - 13 = 11.
        if (!int.TryParse(row, NumberStyles.None, CultureInfo.InvariantCulture, out int r)) return;
        if (BoutAt(_page * RecordPage.RowsPerPage + r) is { } bout) Report.Show(bout);
    }

    /// <summary>The bout at a place in the list, newest first.</summary>
    private BoutReport? BoutAt(int place) => place >= 0 && place < _bouts.Count ? _bouts[_bouts.Count - 1 - place] : null;

    private void ShowTotals(BoutRecordSummary summary)
    {
        Parts.Bouts.Value = BoutVerdict.Number(summary.Bouts);
        Parts.Wins.Value = BoutVerdict.Number(summary.Wins);
        Parts.Knockouts.Value = BoutVerdict.Number(summary.Knockouts);
        Parts.KnockdownsSuffered.Value = BoutVerdict.Number(summary.KnockdownsSuffered);
        Parts.Accuracy.Value = summary.Thrown == 0 ? "-" : BoutVerdict.Percent(summary.Accuracy);
        Parts.FastestKnockout.Value = summary.FastestKnockout is { } ko
            ? $"R{BoutVerdict.Number(ko.EndRound)} {BoutVerdict.Clock(ko.EndSeconds)}  v {ko.Opponent}"
            : "-";
        Parts.MostLandedInARound.Value = summary.MostLandedBout is { } most
            ? $"{BoutVerdict.Number(summary.MostLandedInARound)}  v {most.Opponent}"
            : "-";
        Parts.LongestWinStreak.Value = BoutVerdict.Number(summary.LongestWinStreak);
    }

    private void ShowRows()
    {
        for (int r = 0; r < Parts.Rows.Count; r++)
        {
            var bout = BoutAt(_page * RecordPage.RowsPerPage + r);
            Parts.Rows[r].Owner.SetActive(bout is not null);
            // A hidden row keeps its old texts, which are overwritten before it is shown again.
            if (bout is null) continue;
            var cells = Parts.Cells[r];
            cells[0].Value = bout.Date.ToLocalTime().ToString("d MMM", CultureInfo.InvariantCulture).ToUpperInvariant();
            cells[1].Value = ShortMode(bout.Mode);
            cells[2].Value = bout.Opponent;
            cells[3].Value = (bout.Won ? "WIN" : "LOSS") + " " + (bout.Knockout ? "KO" : "PTS");
            cells[3].Colour = bout.Won ? Palette.Gold : Palette.Ember;
            cells[4].Value = BoutVerdict.Number(bout.EndRound);
            cells[5].Value = BoutVerdict.Number(bout.Landed(Corner.Player)) + " - " + BoutVerdict.Number(bout.Landed(Corner.Opponent));
        }
        Parts.Empty.Owner.SetActive(_bouts.Count == 0);
        Parts.PageNumber.Value = $"{BoutVerdict.Number(_page + 1)} / {BoutVerdict.Number(PageCount)}";
        Parts.Previous.Interactable = _page > 0;
        Parts.Next.Interactable = _page < PageCount - 1;
    }

    /// <summary>
    /// A mode number outside these three gives a dash.
    /// </summary>
    private static string ShortMode(int mode) => (eGAME_MODE)mode switch
    {
        eGAME_MODE.QuickPlayerMode => "QUICK",
        eGAME_MODE.CareerMode => "CAREER",
        eGAME_MODE.TournamentMode => "TOURNEY",
        _ => "-",
    };
}
