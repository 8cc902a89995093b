using Braxholm.Game.Content;
using Braxholm.Game.Match;
namespace Braxholm.Game.Progression;

/// <summary>
/// What a record file must hold before the game shows any of it: a file edited by hand, or cut short by a
/// crash of some other program, must not put a negative punch count or a runaway chart on the page.
/// </summary>
internal static class HistoryCheck
{
    private const int NameLength = 64;
    private const int MaxCount = 1_000_000;
    private const int MaxPoints = 4 * BoutRecorder.ChartPoints;
    private const int MaxMarks = BoutRecorder.KnockdownCapacity;
    private const float MaxSeconds = 24 * 3600f;

    /// <summary>The longest name of any boxer of ours: the pages are laid out to hold it.</summary>
    public static readonly int LongestBoxerName =
        Roster.Players.Select(p => p.Card.Name.Length).Concat(Roster.Opponents.Select(o => o.Card.Name.Length)).Max();

    /// <summary>
    /// A name longer than any boxer's (the file was edited by hand) is cut to that length, so it cannot run over
    /// the record's columns and the report's header; the bout itself is kept.
    /// </summary>
    public static void ShortenNames(HistoryFile file)
    {
        foreach (var bout in file.Bouts!)
        {
            bout.Player = Shortened(bout.Player);
            bout.Opponent = Shortened(bout.Opponent);
        }
    }

    private static string Shortened(string name)
    {
        if (name.Length <= LongestBoxerName) return name;
        // A letter beyond the first plane takes two chars: a cut between them would leave half a letter.
        int end = char.IsLowSurrogate(name[LongestBoxerName]) ? LongestBoxerName - 1 : LongestBoxerName;
        return name[..end].TrimEnd();
    }

    /// <summary>Why the file is unfit, or null when every bout in it is sound.</summary>
    public static string? FirstFault(HistoryFile file)
    {
        if (file.Bouts is null) return "it has no list of bouts";
        for (int i = 0; i < file.Bouts.Count; i++)
            if (Fault(file.Bouts[i]) is { } fault) return $"bout {i + 1}: {fault}";
        return null;
    }

    private static string? Fault(BoutReport? bout)
    {
        if (bout is null) return "empty";
        if (bout.Player is not { Length: <= NameLength } || bout.Opponent is not { Length: <= NameLength }) return "a boxer's name";
        if (bout.Rounds is not { Count: >= 1 and <= BoutRecorder.RoundCapacity }) return "its rounds";
        if (bout.EndRound < 1 || bout.EndRound > bout.Rounds.Count) return "the round it ended in";
        if (!Seconds(bout.EndSeconds)) return "the time it ended";
        foreach (var round in bout.Rounds)
            if (round is null || !Sound(round.Player) || !Sound(round.Opponent)) return "a round's figures";
        return bout.Chart is { } chart && Sound(chart) ? null : "its chart";
    }

    private static bool Sound(SideFigures? side) =>
        side is not null && Counts(side.Thrown) && Counts(side.Landed) &&
        Count(side.Blocked) && Count(side.Dodges) && Count(side.Knockdowns) && Count(side.GetUps);

    private static bool Counts(int[]? counts)
    {
        if (counts is not { Length: PunchKinds.Count }) return false;
        foreach (int c in counts)
            if (!Count(c)) return false;
        return true;
    }

    private static bool Count(int value) => value is >= 0 and <= MaxCount;

    private static bool Seconds(float value) => float.IsFinite(value) && value >= 0f && value <= MaxSeconds;

    private static bool Sound(BoutChart chart)
    {
        if (!Seconds(chart.Seconds)) return false;
        int points = chart.PlayerHealth?.Length ?? -1;
        if (points is < 0 or > MaxPoints) return false;
        foreach (var line in new[] { chart.PlayerHealth, chart.PlayerStamina, chart.OpponentHealth, chart.OpponentStamina })
        {
            if (line is null || line.Length != points) return false;
            foreach (float v in line)
                if (!float.IsFinite(v) || MathF.Abs(v) > 10_000f) return false;
        }
        if (chart.RoundEnds is not { Length: <= BoutRecorder.RoundCapacity }) return false;
        foreach (float t in chart.RoundEnds)
            if (!Seconds(t)) return false;
        if (chart.Knockdowns is not { Count: <= MaxMarks }) return false;
        foreach (var mark in chart.Knockdowns)
            if (mark is null || !Enum.IsDefined(mark.Corner) || mark.Round < 1 || !Seconds(mark.At) || !Seconds(mark.Clock)) return false;
        return true;
    }
}
