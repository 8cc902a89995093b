/*
 * Builds the report's chart once, with its markers and lines ready but empty, and returns the
 * parts for the view to fill in. Build makes the card through ReportPageBuilder.Card, then adds
 * the legend, the plot with its grid, the axis labels, the markers and the four lines. Creation
 * order is drawing order here, so moving a block changes what covers what. The marker pools and
 * line lengths come from BoutRecorder's capacities, which ties the chart to what a bout can
 * record.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The chart along the bottom of the fight report: both boxers' health and stamina over the fighting time,
/// thin lines where rounds ended and marks where a boxer went down. Everything on it is placed as a fraction
/// of the plot, so the view only moves anchors and points.
/// </summary>
public static class ReportChartBuilder
{
    public static ReportChartParts Build(SceneObject panel, string name)
    {
        var parts = new ReportChartParts();
        var card = ReportPageBuilder.Card(panel, name + "Chart", "HEALTH AND STAMINA", new Vector2(0, -200), new Vector2(1210, 280));
        Legend(card, name);

        // The plot is 204 high and centred at -16, so it runs from 86 down to -118. The Axis calls
        // below repeat those figures by hand and must change with it.
        var plot = Ui.Place(Ui.Image(card, name + "Plot", Palette.Night.WithAlpha(0.85f)), Ui.Centre, new Vector2(22, -16),
            new Vector2(1130, 204));
        plot.RaycastTarget = false;
        parts.Plot = plot;
        foreach (float level in new[] { 0.25f, 0.5f, 0.75f })
        {
            var grid = Ui.Image(plot.Owner, name + "Grid" + (int)(level * 100), Palette.Mist.WithAlpha(0.18f));
            // Equal Y anchors pin the line to its level, and the X anchors stretch it across the
            // plot, so Size only supplies the thickness of 1.
            grid.AnchorMin = new Vector2(0f, level);
            grid.AnchorMax = new Vector2(1f, level);
            grid.Size = new Vector2(0f, 1f);
            grid.RaycastTarget = false;
        }
        Axis(card, name + "Axis100", "100%", 86);
        Axis(card, name + "Axis50", "50%", -16);
        Axis(card, name + "Axis0", "0", -118);

        // One marker is made for each round and knockdown that can be recorded, and all start
        // hidden. Labels 16 high at -10 and -30 cover -2 to -18 and -22 to -38, so a round label
        // and a "KD" at the same moment do not overlap.
        for (int r = 0; r < BoutRecorder.RoundCapacity; r++)
            parts.RoundEnds.Add(Marker(plot.Owner, name + "RoundEnd" + r, Palette.Bone.WithAlpha(0.45f), 2f, "", Palette.Mist, labelY: -10));
        for (int k = 0; k < BoutRecorder.KnockdownCapacity; k++)
            parts.Knockdowns.Add(Marker(plot.Owner, name + "Knockdown" + k, Palette.Bone, 3f, "KD", Palette.Bone, labelY: -30));

        // Stamina under health, so the health lines read on top.
        parts.PlayerStamina = Line(plot.Owner, name + "PlayerStamina", FightReportView.PlayerColour.WithAlpha(0.5f), 2f);
        parts.OpponentStamina = Line(plot.Owner, name + "OpponentStamina", FightReportView.OpponentColour.WithAlpha(0.5f), 2f);
        parts.PlayerHealth = Line(plot.Owner, name + "PlayerHealth", FightReportView.PlayerColour, 3.5f);
        parts.OpponentHealth = Line(plot.Owner, name + "OpponentHealth", FightReportView.OpponentColour, 3.5f);

        // Sits just under the plot: 18 high at -129, its top is at -120 against the plot's bottom
        // at -118.
        parts.Duration = Ui.Place(Ui.Text(card, name + "Duration", "", 14, Palette.Mist, TextAlign.MiddleRight, bold: true), Ui.Centre,
            new Vector2(480, -129), new Vector2(220, 18));
        return parts;
    }

    private static void Legend(SceneObject card, string name)
    {
        var items = new (string Label, Rgba Colour, float Thickness)[]
        {
            ("YOUR HEALTH", FightReportView.PlayerColour, 5f),
            ("YOUR STAMINA", FightReportView.PlayerColour.WithAlpha(0.5f), 3f),
            ("OPPONENT HEALTH", FightReportView.OpponentColour, 5f),
            ("OPPONENT STAMINA", FightReportView.OpponentColour.WithAlpha(0.5f), 3f),
        };
        // Starting at -150 keeps the legend clear of the card's title, which ends near -289. Steps
        // of 190 put the swatches at -150, 40, 230 and 420. Colours and alphas must match those
        // given to Line in Build, or the key no longer describes the chart.
        float x = -150;
        foreach (var (label, colour, thickness) in items)
        {
            var swatch = Ui.Place(Ui.Image(card, name + "Legend" + label.Replace(' ', '_'), colour), Ui.Centre, new Vector2(x, 124),
                new Vector2(26, thickness));
            swatch.RaycastTarget = false;
            Ui.Place(Ui.Text(card, name + "Legend" + label.Replace(' ', '_') + "Text", label, 14, Palette.Bone, TextAlign.MiddleLeft, bold: true),
                Ui.Centre, new Vector2(x + 98, 124), new Vector2(170, 20));
            x += 190;
        }
    }

    private static void Axis(SceneObject card, string name, string label, float y) =>
        Ui.Place(Ui.Text(card, name, label, 13, Palette.Mist, TextAlign.MiddleRight, bold: true), Ui.Centre, new Vector2(-562, y),
            new Vector2(40, 16));

    private static Polyline Line(SceneObject plot, string name, Rgba colour, float width)
    {
        var line = plot.Scene.CreateObject(name, plot).Add<Polyline>();
        Ui.Stretch(line);
        // The array is allocated at full length here, with every point at zero until the view
        // writes to it.
        line.Points = new Vector2[BoutRecorder.ChartPoints];
        line.Colour = colour;
        line.Width = width;
        return line;
    }

    /// <summary>A full-height line at a fraction of the plot's width, with a short label <paramref name="labelY"/> below its top.</summary>
    private static (Image Line, Text Label) Marker(SceneObject plot, string name, Rgba colour, float width, string label, Rgba labelColour,
        float labelY)
    {
        var line = Ui.Image(plot, name, colour);
        // With both X anchors at 0 the marker starts at the plot's left edge. Moving it to a
        // fraction means setting X on both anchors of the line and of the label: 0.5 lands 565
        // units into the 1130-wide plot.
        line.AnchorMin = Vector2.Zero;
        line.AnchorMax = new Vector2(0f, 1f);
        line.Pivot = new Vector2(0.5f, 0.5f);
        line.Size = new Vector2(width, 0f);
        line.RaycastTarget = false;
        var text = Ui.Text(plot, name + "Label", label, 13, labelColour, TextAlign.MiddleCenter, bold: true);
        text.AnchorMin = text.AnchorMax = new Vector2(0f, 1f);
        text.Pivot = Ui.Centre;
        text.Size = new Vector2(60, 16);
        text.Owner.LocalPosition = new Vector3(0, labelY, 0);
        text.Outline = Palette.Ink;
        // Line and label are siblings under the plot, not parent and child, so each has to be
        // shown, hidden and moved separately.
        line.Owner.SetActive(false);
        text.Owner.SetActive(false);
        return (line, text);
    }
}
