/*
 * Builds the fight report page, hidden and without figures, and returns the parts that
 * FightReportView fills in. Build lays down the backdrop, the scaled frame and the face, then has
 * Scorecard, Breakdown and ReportChartBuilder each add a card to that face and store its changing
 * texts and bars in the shared ReportPageParts. Card and Cells are the common pieces that keep
 * rims, titles and columns alike. Positions are offsets from the middle of the parent, so a change
 * of size in one card has to be checked against its neighbours.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight report: a full-window page with the scorecard on the left, the punch breakdown as paired bars on
/// the right and the chart of health and stamina along the bottom. Laid out on the 1280×720 reference canvas;
/// the canvas scales it to the window. The same page serves the result pages and the record.
/// </summary>
public static class ReportPageBuilder
{

    /// <summary>
    /// Distance from one round row to the next; the rows are drawn 2 units shorter, which leaves a
    /// gap between them.
    /// </summary>
    private const float RowStep = 26f;
    /// <summary>
    /// Column centres, measured from the parent's middle: round, player, opponent and taken by.
    /// Header, rows and total are all centred on the card, so the same offsets line up in each.
    /// </summary>
    private static readonly float[] CardColumns = [-160f, -62f, 38f, 150f];

    /// <summary>
    /// The name prefixes the objects made here, which keeps two report pages apart in one scene.
    /// The Back button is added to the caller's list, but its click is bound by the wiring.
    /// </summary>
    public static ReportPageParts Build(SceneObject root, string name, List<Button> buttons)
    {
        var parts = new ReportPageParts();
        // The backdrop takes every touch that misses the page's own controls.
        var page = Ui.Stretch(Ui.Image(root, name, Palette.Night.WithAlpha(0.9f))).Owner;
        parts.Page = page;

        var frame = Ui.Place(Ui.Image(page, name + "Frame", Palette.Gold), Ui.Centre, Vector2.Zero, new Vector2(1244, 704));
        frame.RaycastTarget = false;
        // Asks for 20 units more width and 12 more height than the frame, which leaves a margin of
        // 10 at the sides and 6 above and below.
        frame.Owner.Add<FitToWindow>().Needs = new Vector2(1264, 716);
        // The inset of 3 leaves the gold frame showing as a rim. ReplayWiring looks for
        // "FightReportFace" to place its WATCH AGAIN button and falls back to the page, so this
        // suffix matters beyond this class.
        var panel = Ui.Stretch(Ui.Image(frame.Owner, name + "Face", Palette.Panel), 3f).Owner;
        // The image is on the very object Stretch returned, so the lookup cannot be null. With
        // frame and face ignoring touches, the backdrop receives them.
        panel.GetComponent<Image>()!.RaycastTarget = false;

        Ui.Place(Ui.Text(panel, name + "Title", "FIGHT REPORT", 36, Palette.Gold, bold: true), Ui.Centre, new Vector2(0, 318),
            new Vector2(600, 46)).Outline = Palette.Ink;
        parts.Back = Ui.Button(panel, name + "_Btn_Back", "BACK", Ui.Centre, new Vector2(-548, 318), new Vector2(120, 48), Palette.Ember, 24);
        buttons.Add(parts.Back);
        parts.Matchup = Ui.Place(Ui.Text(panel, name + "Matchup", "", 19, Palette.Mist, bold: true), Ui.Centre, new Vector2(0, 282),
            new Vector2(1100, 26));
        // The verdict's box ends at 231 and the two upper cards start at 230, so there is no room
        // here for a taller line.
        parts.Verdict = Ui.Place(Ui.Text(panel, name + "Verdict", "", 25, Palette.Bone, bold: true), Ui.Centre, new Vector2(0, 248),
            new Vector2(1180, 34));
        parts.Verdict.Outline = Palette.Ink;

        Scorecard(panel, name, parts);
        Breakdown(panel, name, parts);
        parts.Chart = ReportChartBuilder.Build(panel, name);

        page.SetActive(false);
        return parts;
    }

    private static void Scorecard(SceneObject panel, string name, ReportPageParts parts)
    {
        var card = Card(panel, name + "Scorecard", "SCORECARD", new Vector2(-382, 92), new Vector2(444, 276));
        var header = Cells(card, name + "ScoreHeader", 98, 16, Palette.Mist);
        header[0].Value = "ROUND";
        header[1].Value = "YOU";
        header[3].Value = "TAKEN BY";
        // The opponent's heading is left empty for the view to fill in, as it is not known while
        // building.
        parts.OpponentColumn = header[2];
        for (int r = 0; r < BoutRecorder.RoundCapacity; r++)
        {
            float y = 72 - r * RowStep;
            var row = Ui.Place(Ui.Image(card, name + "Round" + r, Palette.Ink.WithAlpha(r % 2 == 0 ? 0.55f : 0.3f)), Ui.Centre,
                new Vector2(0, y), new Vector2(420, RowStep - 2));
            row.RaycastTarget = false;
            parts.RoundRows.Add(row.Owner);
            parts.RoundCells.Add(Cells(row.Owner, name + "Round" + r, 0, 18, Palette.Bone));
        }
        // Rule and total are placed from RoundCapacity, 14 and 34 units below the centre of the
        // last possible row. They stay there even when fewer rounds are shown.
        var rule = Ui.Place(Ui.Image(card, name + "ScoreRule", Palette.Gold.WithAlpha(0.8f)), Ui.Centre,
            new Vector2(0, 72 - BoutRecorder.RoundCapacity * RowStep + 12), new Vector2(420, 2));
        rule.RaycastTarget = false;
        parts.TotalCells = Cells(card, name + "ScoreTotal", 72 - BoutRecorder.RoundCapacity * RowStep - 8, 20, Palette.Gold);
        parts.TotalCells[0].Value = "TOTAL";
    }

    /// <summary>The four columns of a scorecard line, at <paramref name="y"/> in the parent.</summary>
    private static Text[] Cells(SceneObject parent, string name, float y, float size, Rgba colour)
    {
        var cells = new Text[CardColumns.Length];
        for (int c = 0; c < cells.Length; c++)
        {
            // The last column is 150 wide, reaching from 75 to 225, while the others take 96.
            // Callers pass y as 0 when the parent is a row, and the height in the card when it is
            // the card itself.
            float width = c == 3 ? 150f : 96f;
            cells[c] = Ui.Place(Ui.Text(parent, name + "Cell" + c, "", size, colour, bold: true), Ui.Centre, new Vector2(CardColumns[c], y),
                new Vector2(width, 24));
        }
        return cells;
    }

    private static void Breakdown(SceneObject panel, string name, ReportPageParts parts)
    {
        var card = Card(panel, name + "Punches", "PUNCHES", new Vector2(236, 92), new Vector2(732, 276));
        Ui.Place(Ui.Text(card, name + "PunchesYou", "YOU  landed / thrown", 15, FightReportView.PlayerColour, TextAlign.MiddleLeft, bold: true),
            Ui.Centre, new Vector2(-250, 98), new Vector2(220, 22));
        parts.OpponentLegend = Ui.Place(Ui.Text(card, name + "PunchesThem", "", 15, FightReportView.OpponentColour, TextAlign.MiddleRight, bold: true),
            Ui.Centre, new Vector2(250, 98), new Vector2(220, 22));

        // One y runs down through both loops, so every added punch kind pushes the three lines
        // below it down by 28. Five kinds would end at -130, inside the face's bottom at -136; a
        // sixth would overrun it.
        float y = 70;
        foreach (var kind in PunchKinds.All)
        {
            parts.Kinds.Add(Paired(card, name + PunchKinds.Label(kind), PunchKinds.Label(kind), y));
            y -= 28;
        }
        // Extras is filled in this order and carries no labels, so its readers depend on position:
        // blocked, dodges, times down.
        foreach (var label in new[] { "BLOCKED", "DODGES", "TIMES DOWN" })
        {
            string id = name + label.Replace(' ', '_');
            Ui.Place(Ui.Text(card, id + "Label", label, 15, Palette.Mist, bold: true), Ui.Centre, new Vector2(0, y),
                new Vector2(140, 24));
            var player = Ui.Place(Ui.Text(card, id + "You", "", 18, Palette.Bone, bold: true), Ui.Centre, new Vector2(-140, y),
                new Vector2(100, 24));
            var opponent = Ui.Place(Ui.Text(card, id + "Them", "", 18, Palette.Bone, bold: true), Ui.Centre, new Vector2(140, y),
                new Vector2(100, 24));
            parts.Extras.Add((player, opponent));
            y -= 24;
        }
    }

    /// <summary>Half-width of the longest bar: the most thrown of any kind by either boxer fills it.</summary>
    private const float BarGap = 62f;

    private static PairedBar Paired(SceneObject card, string name, string label, float y)
    {
        // The label is 124 wide, which is 62 on either side of the middle, so bars starting at
        // BarGap begin exactly at its edges. The figures' boxes start 240 from the middle, which
        // leaves a bar 178 units before it runs under one.
        Ui.Place(Ui.Text(card, name + "Label", label, 15, Palette.Mist, bold: true), Ui.Centre, new Vector2(0, y), new Vector2(124, 24));
        // Each thrown bar is made before its landed bar, so the solid landed part is drawn over
        // the pale one.
        var bar = new PairedBar
        {
            PlayerThrown = Bar(card, name + "YouThrown", -BarGap, y, 1f, FightReportView.PlayerColour.WithAlpha(0.28f)),
            PlayerLanded = Bar(card, name + "YouLanded", -BarGap, y, 1f, FightReportView.PlayerColour),
            OpponentThrown = Bar(card, name + "ThemThrown", BarGap, y, 0f, FightReportView.OpponentColour.WithAlpha(0.28f)),
            OpponentLanded = Bar(card, name + "ThemLanded", BarGap, y, 0f, FightReportView.OpponentColour),
        };
        bar.PlayerFigure = Ui.Place(Ui.Text(card, name + "YouFigure", "", 16, Palette.Bone, TextAlign.MiddleLeft, bold: true), Ui.Centre,
            new Vector2(-296, y), new Vector2(112, 24));
        bar.OpponentFigure = Ui.Place(Ui.Text(card, name + "ThemFigure", "", 16, Palette.Bone, TextAlign.MiddleRight, bold: true), Ui.Centre,
            new Vector2(296, y), new Vector2(112, 24));
        return bar;
    }

    /// <summary>A bar that grows away from the middle: its pivot sits on the edge nearest the label.</summary>
    private static Image Bar(SceneObject card, string name, float x, float y, float pivotX, Rgba colour)
    {
        // Starts with no width, so nothing shows until one is set. With a pivot of 1 at x -62, a
        // width of 100 covers -162 to -62; with a pivot of 0 at 62 it covers 62 to 162.
        var bar = Ui.Place(Ui.Image(card, name, colour), Ui.Centre, new Vector2(x, y), new Vector2(0, 18));
        bar.Pivot = new Vector2(pivotX, 0.5f);
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A gold-rimmed card with its title in the top left; returns the face to put the contents on.</summary>
    internal static SceneObject Card(SceneObject panel, string name, string title, Vector2 centre, Vector2 size)
    {
        var rim = Ui.Place(Ui.Image(panel, name, Palette.Gold.WithAlpha(0.55f)), Ui.Centre, centre, size);
        rim.RaycastTarget = false;
        // The face is inset equally on all sides, so its middle is the card's middle and contents
        // can use card offsets. The usable half-size is 2 less than half the card's.
        var face = Ui.Stretch(Ui.Image(rim.Owner, name + "Face", Palette.Ink.WithAlpha(0.92f)), 2f);
        face.RaycastTarget = false;
        Ui.Place(Ui.Text(face.Owner, name + "Title", title, 20, Palette.Gold, TextAlign.MiddleLeft, bold: true), new Vector2(0f, 1f),
            new Vector2(164, -16), new Vector2(300, 26));
        return face.Owner;
    }

    /// <summary>The result pages' way into the report: a slim control along the foot of the page's panel.</summary>
    public static Button ReportControl(SceneObject panel, string page, List<Button> buttons)
    {
        // At -268 the control covers -289 to -247, below the result page's main buttons, which end
        // at -238, and above the face's bottom at -296.
        var button = Ui.Button(panel, page + "_Btn_Report", "FIGHT REPORT", Ui.Centre, new Vector2(0, -268), new Vector2(260, 42),
            Palette.RingBlue, 20);
        // Registered here, so the caller must not add the returned button to the list again.
        buttons.Add(button);
        return button;
    }
}
