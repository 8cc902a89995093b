using System.Text.Json.Serialization;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// What a finished bout was: who fought it and how it ended, round by round figures for both boxers, and the
/// course of their health and stamina. The fight report page shows one; the record keeps the last hundred.
/// </summary>
public sealed class BoutReport
{
    /// <summary>The report of the bout that ended last in this run of the game, for the result pages and tests.</summary>
    public static BoutReport? Last;

    static BoutReport() => GameStatics.Register(static () => Last = null);

    /// <summary>When the bout ended, universal time.</summary>
    public DateTime Date { get; set; }
    /// <summary>The stored "Mode" the bout was fought in.</summary>
    public int Mode { get; set; }
    public string Player { get; set; } = "";
    public string Opponent { get; set; } = "";
    public bool Won { get; set; }
    /// <summary>Ended by a count; otherwise the judges decided.</summary>
    public bool Knockout { get; set; }
    /// <summary>The round the bout ended in, from 1.</summary>
    public int EndRound { get; set; }
    /// <summary>For a knockout, how far into <see cref="EndRound"/> the last knockdown came, in seconds.</summary>
    public float EndSeconds { get; set; }
    public List<RoundFigures> Rounds { get; set; } = new();
    public BoutChart Chart { get; set; } = new();

    public int Landed(Corner corner)
    {
        int total = 0;
        foreach (var round in Rounds) total += round.Of(corner).TotalLanded;
        return total;
    }

    public int Thrown(Corner corner)
    {
        int total = 0;
        foreach (var round in Rounds) total += round.Of(corner).TotalThrown;
        return total;
    }

    public int Landed(Corner corner, PunchKind kind) => Sum(corner, side => side.Landed[(int)kind]);
    public int Thrown(Corner corner, PunchKind kind) => Sum(corner, side => side.Thrown[(int)kind]);
    public int Blocked(Corner corner) => Sum(corner, side => side.Blocked);
    public int Dodges(Corner corner) => Sum(corner, side => side.Dodges);
    public int Knockdowns(Corner corner) => Sum(corner, side => side.Knockdowns);
    public int GetUps(Corner corner) => Sum(corner, side => side.GetUps);

    /// <summary>Landed out of thrown, 0 when nothing was thrown.</summary>
    public static float Accuracy(int landed, int thrown) => thrown > 0 ? landed / (float)thrown : 0f;

    /// <summary>Seconds from the first bell to the knockdown that ended it, round breaks left out.</summary>
    [JsonIgnore]
    public float KnockoutBoutSeconds
    {
        get
        {
            var marks = Chart.Knockdowns;
            return marks.Count > 0 ? marks[^1].At : Chart.Seconds;
        }
    }

    private int Sum(Corner corner, Func<SideFigures, int> figure)
    {
        int total = 0;
        foreach (var round in Rounds) total += figure(round.Of(corner));
        return total;
    }
}

/// <summary>One round of a bout, both boxers.</summary>
public sealed class RoundFigures
{
    public SideFigures Player { get; set; } = new();
    public SideFigures Opponent { get; set; } = new();

    public SideFigures Of(Corner corner) => corner == Corner.Player ? Player : Opponent;
}

/// <summary>One boxer's figures over one round; punches by <see cref="PunchKind"/>.</summary>
public sealed class SideFigures
{
    public int[] Thrown { get; set; } = new int[PunchKinds.Count];
    public int[] Landed { get; set; } = new int[PunchKinds.Count];
    public int Blocked { get; set; }
    public int Dodges { get; set; }
    public int Knockdowns { get; set; }
    public int GetUps { get; set; }

    [JsonIgnore] public int TotalLanded => Landed.Sum();
    [JsonIgnore] public int TotalThrown => Thrown.Sum();
}

/// <summary>
/// Both boxers' health and stamina at even steps from the first bell to the end, round breaks left out, with the
/// moments rounds ended and boxers went down on the same time line.
/// </summary>
public sealed class BoutChart
{
    /// <summary>Fighting time the points span.</summary>
    public float Seconds { get; set; }
    public float[] PlayerHealth { get; set; } = [];
    public float[] PlayerStamina { get; set; } = [];
    public float[] OpponentHealth { get; set; } = [];
    public float[] OpponentStamina { get; set; } = [];
    public float[] RoundEnds { get; set; } = [];
    public List<KnockdownMark> Knockdowns { get; set; } = new();
}

public sealed class KnockdownMark
{
    public Corner Corner { get; set; }
    /// <summary>Round, from 1.</summary>
    public int Round { get; set; }
    /// <summary>Fighting time since the first bell.</summary>
    public float At { get; set; }
    /// <summary>Seconds into the round.</summary>
    public float Clock { get; set; }
}
