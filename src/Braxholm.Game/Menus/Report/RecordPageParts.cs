using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>The records page: totals and records on the left, the list of bouts on the right, a page at a time.</summary>
public sealed class RecordPageParts
{
    public SceneObject Page = null!;
    public Button Open = null!, Back = null!, Previous = null!, Next = null!;
    public Text PageNumber = null!, Empty = null!;
    public Text Bouts = null!, Wins = null!, Knockouts = null!, KnockdownsSuffered = null!, Accuracy = null!;
    public Text FastestKnockout = null!, MostLandedInARound = null!, LongestWinStreak = null!;
    public readonly List<Button> Rows = new();
    /// <summary>Each row's cells: date, mode, opponent, result, round, landed.</summary>
    public readonly List<Text[]> Cells = new();
    public ReportPageParts Report = null!;
}
