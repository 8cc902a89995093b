using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>The fight report page and the widgets its view fills in.</summary>
public sealed class ReportPageParts
{
    public SceneObject Page = null!;
    public Button Back = null!;
    public Text Matchup = null!, Verdict = null!;

    public Text OpponentColumn = null!;
    /// <summary>One row per round: round, player landed, opponent landed, who took it.</summary>
    public readonly List<SceneObject> RoundRows = new();
    public readonly List<Text[]> RoundCells = new();
    public Text[] TotalCells = null!;

    public Text OpponentLegend = null!;
    public readonly List<PairedBar> Kinds = new();
    public readonly List<(Text Player, Text Opponent)> Extras = new();

    public ReportChartParts Chart = null!;
}

/// <summary>One row of the breakdown: each boxer's thrown and landed bars growing out from the label, and their figures.</summary>
public sealed class PairedBar
{
    public Image PlayerThrown = null!, PlayerLanded = null!, OpponentThrown = null!, OpponentLanded = null!;
    public Text PlayerFigure = null!, OpponentFigure = null!;
}

/// <summary>The chart of health and stamina over the bout.</summary>
public sealed class ReportChartParts
{
    public Image Plot = null!;
    public Polyline PlayerHealth = null!, PlayerStamina = null!, OpponentHealth = null!, OpponentStamina = null!;
    /// <summary>Where rounds ended, with the number of the round that follows.</summary>
    public readonly List<(Image Line, Text Label)> RoundEnds = new();
    public readonly List<(Image Line, Text Label)> Knockdowns = new();
    public Text Duration = null!;
}
