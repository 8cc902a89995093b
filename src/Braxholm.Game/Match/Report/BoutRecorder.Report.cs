using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Progression;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

// The end of the bout: the buffers become a report, which goes on the record.
public sealed partial class BoutRecorder
{
    /// <summary>Points per line of the report's chart: plenty for a page, small enough to keep a hundred bouts.</summary>
    public const int ChartPoints = 200;

    /// <summary>The bout is over and its result page is going up. Called once per bout; a second call changes nothing.</summary>
    public static void Finish(bool won)
    {
        if (Instance is not { _finished: false } recorder) return;
        recorder._finished = true;
        var report = recorder.BuildReport(won, DateTime.UtcNow);
        BoutReport.Last = report;
        BoutHistory.Open(recorder.World).Add(report);
    }

    public BoutReport BuildReport(bool won, DateTime date)
    {
        // A count ended it when the loser is still down; after the judges' card both stand.
        bool knockout = won ? _opponentDown : _playerDown;
        var manager = GameManager.Instance;
        var report = new BoutReport
        {
            Date = date,
            Mode = World.Settings.GetInt(PrefKeys.Mode),
            Player = BoxerName(manager, Corner.Player),
            Opponent = BoxerName(manager, Corner.Opponent),
            Won = won,
            Knockout = knockout,
            EndRound = _round + 1,
        };
        for (int r = 0; r <= _round; r++)
            report.Rounds.Add(new RoundFigures { Player = Side(r, Corner.Player), Opponent = Side(r, Corner.Opponent) });
        float chartEnd = _boutTime;
        if (knockout && LastKnockdownOf(won ? Corner.Opponent : Corner.Player) is { } end)
        {
            report.EndRound = end.Round;
            report.EndSeconds = end.Clock;
            // The count that follows is flat lines; the chart ends a moment after the boxer went down.
            chartEnd = Math.Min(_boutTime, end.At + KnockoutTail);
        }
        report.Chart = BuildChart(chartEnd);
        return report;
    }

    private static string BoxerName(GameManager? manager, Corner corner)
    {
        if (!manager.Exists()) return "";
        if (corner == Corner.Player)
        {
            int i = manager.Player is { } p ? manager.Player_List.IndexOf(p) : -1;
            return i >= 0 && i < Roster.Players.Count ? Roster.Players[i].Card.Name : "";
        }
        int o = manager.AI_Boxer is { } a ? manager.AI_Player_List.IndexOf(a) : -1;
        return o >= 0 && o < Roster.Opponents.Count ? Roster.Opponents[o].Card.Name : "";
    }

    private SideFigures Side(int round, Corner corner)
    {
        int side = round * Sides + (int)corner;
        var figures = new SideFigures
        {
            Blocked = _blocked[side],
            Dodges = _dodges[side],
            Knockdowns = _knockdowns[side],
            GetUps = _getUps[side],
        };
        Array.Copy(_thrown, side * PunchKinds.Count, figures.Thrown, 0, PunchKinds.Count);
        Array.Copy(_landed, side * PunchKinds.Count, figures.Landed, 0, PunchKinds.Count);
        return figures;
    }

    private KnockdownMark? LastKnockdownOf(Corner corner)
    {
        for (int i = _knockdownCount - 1; i >= 0; i--)
            if (_knockdownCorner[i] == corner) return Mark(i);
        return null;
    }

    private KnockdownMark Mark(int i) => new()
    {
        Corner = _knockdownCorner[i],
        Round = _knockdownRound[i] + 1,
        At = Round3(_knockdownAt[i]),
        Clock = Round3(_knockdownClock[i]),
    };

    /// <summary>Seconds of the chart after the knockdown that ended the bout.</summary>
    public const float KnockoutTail = 2f;

    private BoutChart BuildChart(float end)
    {
        int samples = Math.Clamp((int)(end / _sampleEvery) + 1, 0, _sampleCount);
        int points = Math.Min(samples, ChartPoints);
        var chart = new BoutChart
        {
            Seconds = Round3(end),
            PlayerHealth = new float[points],
            PlayerStamina = new float[points],
            OpponentHealth = new float[points],
            OpponentStamina = new float[points],
            RoundEnds = new float[_roundEndCount],
        };
        for (int i = 0; i < points; i++)
        {
            // Evenly spread over the samples, the first and the last always among them.
            int sample = points == 1 ? 0 : (int)((long)i * (samples - 1) / (points - 1));
            int at = sample * Series;
            chart.PlayerHealth[i] = Round3(_samples[at]);
            chart.PlayerStamina[i] = Round3(_samples[at + 1]);
            chart.OpponentHealth[i] = Round3(_samples[at + 2]);
            chart.OpponentStamina[i] = Round3(_samples[at + 3]);
        }
        for (int i = 0; i < _roundEndCount; i++) chart.RoundEnds[i] = Round3(_roundEnds[i]);
        for (int i = 0; i < _knockdownCount; i++) chart.Knockdowns.Add(Mark(i));
        return chart;
    }

    // Three decimals say all a chart can show and keep the record file small.
    private static float Round3(float value) => float.IsFinite(value) ? MathF.Round(value, 3) : 0f;
}
