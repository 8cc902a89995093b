using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The record of bouts, opened from the main menu: the totals and records board, the last bouts newest first
/// (a row opens that bout's fight report) and the way back. It lies over the main menu rather than replacing
/// it, so closing it leaves the menu exactly as it was.
/// </summary>
public static class RecordPageBuilder
{
    private const float RowHeight = 40f;
    private const float ListWidth = 780f;
    /// <summary>Where each cell of a row sits, from the row's middle, and how wide it is.</summary>
    private static readonly (float X, float Width, TextAlign Align)[] Columns =
    [
        (-320, 110, TextAlign.MiddleLeft), (-205, 120, TextAlign.MiddleLeft), (-40, 210, TextAlign.MiddleLeft),
        (115, 110, TextAlign.MiddleCenter), (215, 70, TextAlign.MiddleCenter), (315, 110, TextAlign.MiddleCenter),
    ];
    private static readonly string[] Headings = ["DATE", "MODE", "OPPONENT", "RESULT", "ROUND", "LANDED"];

    /// <summary>The main menu's way into the record.</summary>
    public static Button MenuControl(SceneObject menuPage, List<Button> buttons)
    {
        var button = Ui.Button(menuPage, "Btn_Record", "RECORD", MenuKit.Bottom, new Vector2(-150, 70), new Vector2(260, 64),
            Palette.Ink.WithAlpha(0.95f), 24);
        buttons.Add(button);
        return button;
    }

    public static RecordPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = new RecordPageParts();
        // Solid under the stage's shade: the main menu stays up underneath and must not show through.
        var page = Ui.Stretch(Ui.Image(root, "RecordPage", Palette.Night)).Owner;
        parts.Page = page;
        Ui.Stretch(Ui.Image(page, "RecordPage_BG", Rgba.White)).Sprite = MenuSprites.StageShade;
        MenuKit.Header(page, "Record", "RECORD");
        parts.Back = MenuKit.Back(page, "Record", buttons);

        // The two boards shrink together to fit a window narrower than the reference one.
        var content = Ui.Place(Ui.Image(page, "RecordContent", Rgba.White.WithAlpha(0f)), Ui.Centre, new Vector2(0, -40), new Vector2(1240, 560));
        content.RaycastTarget = false;
        content.Owner.Add<FitToWindow>().Needs = new Vector2(1260, 720);
        Totals(content.Owner, parts);
        List(content.Owner, parts, buttons);
        page.SetActive(false);
        return parts;
    }

    private static void Totals(SceneObject page, RecordPageParts parts)
    {
        var board = MenuKit.Board(page, "RecordTotals", Ui.Centre, new Vector2(-425, 0), new Vector2(380, 560));
        MenuKit.Caption(board, "RecordTotalsTitle", "TOTALS", 26, Palette.Gold, Ui.Centre, new Vector2(0, 245), new Vector2(340, 34));
        parts.Bouts = MenuKit.Row(board, "RecordBouts", "BOUTS", 200, 340);
        parts.Wins = MenuKit.Row(board, "RecordWins", "WINS", 160, 340);
        parts.Knockouts = MenuKit.Row(board, "RecordKnockouts", "KNOCKOUTS", 120, 340);
        parts.KnockdownsSuffered = MenuKit.Row(board, "RecordKnockdowns", "TIMES DOWN", 80, 340);
        parts.Accuracy = MenuKit.Row(board, "RecordAccuracy", "ACCURACY", 40, 340);

        MenuKit.Caption(board, "RecordBestTitle", "RECORDS", 26, Palette.Gold, Ui.Centre, new Vector2(0, -15), new Vector2(340, 34));
        parts.FastestKnockout = Best(board, "RecordFastest", "FASTEST KNOCKOUT", -70);
        parts.MostLandedInARound = Best(board, "RecordMostLanded", "MOST LANDED IN A ROUND", -145);
        parts.LongestWinStreak = Best(board, "RecordStreak", "LONGEST WIN STREAK", -220);
    }

    /// <summary>A record: its name over a line for the figure and the bout it was set in.</summary>
    private static Text Best(SceneObject board, string name, string caption, float y)
    {
        var row = Ui.Place(Ui.Image(board, name + "Row", Palette.Ink.WithAlpha(0.6f)), Ui.Centre, new Vector2(0, y), new Vector2(340, 64));
        row.RaycastTarget = false;
        Ui.Place(Ui.Text(row.Owner, name + "Caption", caption, 16, Palette.Mist, bold: true), Ui.Centre, new Vector2(0, 15), new Vector2(320, 22));
        return Ui.Place(Ui.Text(row.Owner, name, "", 20, Palette.Bone, bold: true), Ui.Centre, new Vector2(0, -12), new Vector2(330, 26));
    }

    private static void List(SceneObject page, RecordPageParts parts, List<Button> buttons)
    {
        var board = MenuKit.Board(page, "RecordList", Ui.Centre, new Vector2(190, 0), new Vector2(820, 560));
        var heading = Ui.Place(Ui.Image(board, "RecordListHeading", Palette.Ink.WithAlpha(0.9f)), Ui.Centre, new Vector2(0, 245),
            new Vector2(ListWidth, 34));
        heading.RaycastTarget = false;
        Cells(heading.Owner, "RecordListHeading", 15, Palette.Gold, Headings);

        for (int r = 0; r < RecordPage.RowsPerPage; r++)
        {
            // Rows 3 apart, so the last one ends clear of the page arrows under the list.
            float y = 200 - r * (RowHeight + 3);
            var row = Ui.Button(board, "RecordRow" + r.ToString(CultureInfo.InvariantCulture), "", Ui.Centre, new Vector2(0, y),
                new Vector2(ListWidth, RowHeight), Palette.Panel.WithAlpha(r % 2 == 0 ? 0.95f : 0.7f));
            buttons.Add(row);
            parts.Rows.Add(row);
            parts.Cells.Add(Cells(row.Owner, "RecordRow" + r.ToString(CultureInfo.InvariantCulture), 17, Palette.Bone, null));
        }
        parts.Empty = Ui.Place(Ui.Text(board, "RecordEmpty", "No bouts yet. Every bout you finish is kept here.", 22, Palette.Mist, bold: true),
            Ui.Centre, new Vector2(0, 40), new Vector2(700, 40));

        parts.Previous = MenuKit.Arrow(board, "RecordPrevious", right: false, Ui.Centre, new Vector2(-120, -246), buttons);
        parts.Next = MenuKit.Arrow(board, "RecordNext", right: true, Ui.Centre, new Vector2(120, -246), buttons);
        parts.PageNumber = Ui.Place(Ui.Text(board, "RecordPageNumber", "", 20, Palette.Bone, bold: true), Ui.Centre, new Vector2(0, -246),
            new Vector2(150, 30));
    }

    private static Text[] Cells(SceneObject row, string name, float size, Rgba colour, string[]? values)
    {
        var cells = new Text[Columns.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            var (x, width, align) = Columns[c];
            cells[c] = Ui.Place(Ui.Text(row, name + "Cell" + c.ToString(CultureInfo.InvariantCulture), values?[c] ?? "", size, colour, align,
                bold: true), Ui.Centre, new Vector2(x, 0), new Vector2(width, 26));
        }
        return cells;
    }
}
