using System.Globalization;

namespace Braxholm.Game.Match;

/// <summary>
/// Texts the fight HUD shows often, made once so that a frame never builds a string: the clock as "mm:ss"
/// for every whole second up to 99:59, small numbers in decimal, and the running hit totals.
/// </summary>
public static class RoundClockText
{
    private const int ClockSeconds = 100 * 60;
    private const int Counts = 1000;

    private static readonly string[] Clock = BuildClock();
    private static readonly string[] Numbers = Build(static i => i.ToString(CultureInfo.InvariantCulture));
    private static readonly string[] HitTotals = Build(static i => i.ToString(CultureInfo.InvariantCulture) + " HITS");

    /// <summary>Minutes and seconds, each at least two digits with leading zeros, joined by ':'.</summary>
    public static string Clockface(int minute, int seconds)
    {
        int total = minute * 60 + seconds;
        if (minute >= 0 && seconds is >= 0 and < 60 && total < ClockSeconds) return Clock[total];
        return minute.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    public static string Number(int n) =>
        n is >= 0 and < Counts ? Numbers[n] : n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A hit counter as the HUD shows it: the number, then " HITS".</summary>
    public static string Hits(int n) =>
        n is >= 0 and < Counts ? HitTotals[n] : n.ToString(CultureInfo.InvariantCulture) + " HITS";

    private static string[] BuildClock()
    {
        var table = new string[ClockSeconds];
        for (int i = 0; i < table.Length; i++)
            table[i] = (i / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (i % 60).ToString("00", CultureInfo.InvariantCulture);
        return table;
    }

    private static string[] Build(Func<int, string> text)
    {
        var table = new string[Counts];
        for (int i = 0; i < table.Length; i++) table[i] = text(i);
        return table;
    }
}
