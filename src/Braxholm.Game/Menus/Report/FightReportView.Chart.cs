using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Menus;

// The chart: health on a scale where 100 is a full bar, stamina as a share of its bar, on one axis.
public sealed partial class FightReportView
{
    /// <summary>Health that fills a bar; more (a round-start bonus) stays at the top of the chart.</summary>
    public const float FullHealth = 100f;

    private void FillChart(BoutReport report)
    {
        var chart = report.Chart;
        var parts = Parts.Chart;
        float span = chart.Seconds > 0f ? chart.Seconds : 1f;
        Plot(parts.PlayerHealth, chart.PlayerHealth, 1f / FullHealth);
        Plot(parts.PlayerStamina, chart.PlayerStamina, 1f);
        Plot(parts.OpponentHealth, chart.OpponentHealth, 1f / FullHealth);
        Plot(parts.OpponentStamina, chart.OpponentStamina, 1f);

        for (int i = 0; i < parts.RoundEnds.Count; i++)
        {
            // The end of the last round is the edge of the chart; only the breaks between rounds are marked.
            bool shown = i < chart.RoundEnds.Length && chart.RoundEnds[i] < span - 0.5f;
            var (line, label) = parts.RoundEnds[i];
            line.Owner.SetActive(shown);
            label.Owner.SetActive(shown);
            if (!shown) continue;
            float x = chart.RoundEnds[i] / span;
            AnchorAt(line, x);
            AnchorAt(label, x);
            label.Owner.LocalPosition = new Vector3(20, label.Owner.LocalPosition.Y, 0);
            label.Value = "R" + BoutVerdict.Number(i + 2);
        }

        for (int i = 0; i < parts.Knockdowns.Count; i++)
        {
            bool shown = i < chart.Knockdowns.Count;
            var (line, label) = parts.Knockdowns[i];
            line.Owner.SetActive(shown);
            label.Owner.SetActive(shown);
            if (!shown) continue;
            var mark = chart.Knockdowns[i];
            var colour = mark.Corner == Corner.Player ? FightReportView.PlayerColour : FightReportView.OpponentColour;
            float x = Math.Clamp(mark.At / span, 0f, 1f);
            AnchorAt(line, x);
            AnchorAt(label, x);
            line.Colour = colour.WithAlpha(0.8f);
            label.Colour = colour;
        }
        parts.Duration.Value = "FIGHTING TIME " + BoutVerdict.Clock(chart.Seconds);
    }

    private static void Plot(Polyline line, float[] values, float scale)
    {
        int count = Math.Min(values.Length, line.Points.Length);
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? 0f : i / (float)(count - 1);
            line.Points[i] = new Vector2(x, Math.Clamp(values[i] * scale, 0f, 1f));
        }
        line.Count = count;
    }

    private static void AnchorAt(Widget widget, float x)
    {
        widget.AnchorMin = new Vector2(x, widget.AnchorMin.Y);
        widget.AnchorMax = new Vector2(x, widget.AnchorMax.Y);
    }
}
