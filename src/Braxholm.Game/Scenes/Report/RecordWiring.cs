/*
 * Attaches the report view and the record page to objects that are already built, then binds their
 * buttons to methods by name, so record.Report must be filled before Wire runs.
 */
using System.Globalization;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The records page and its fight report on the menu scene, and the main menu's control that opens it.</summary>
public static class RecordWiring
{
    public static void Wire(RecordPageParts record, Braxholm.Platform.Button menuControl)
    {
        var view = record.Report.Page.Add<FightReportView>();
        view.Parts = record.Report;
        var page = record.Page.Add<RecordPage>();
        page.Parts = record;
        page.Report = view;

        menuControl.Click.Bind(page, nameof(RecordPage.Open));
        record.Back.Click.Bind(page, nameof(RecordPage.Close));
        record.Previous.Click.Bind(page, nameof(RecordPage.PreviousPage));
        record.Next.Click.Bind(page, nameof(RecordPage.NextPage));
        // Each row's index is turned into text as it is bound, so the third row always sends "2"
        // to OpenRow.
        for (int r = 0; r < record.Rows.Count; r++)
            record.Rows[r].Click.Bind(page, nameof(RecordPage.OpenRow), r.ToString(CultureInfo.InvariantCulture));
        record.Report.Back.Click.Bind(view, nameof(FightReportView.Close));
    }
}
