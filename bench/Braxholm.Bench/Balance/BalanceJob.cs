using System.Globalization;

namespace Braxholm.Bench.Balance;

/// <summary>Who climbs the ladder: a player boxer and the glove kit he wears (0 = his own gloves).</summary>
public readonly record struct Loadout(int Boxer, int Kit)
{
    public string Label => Kit == 0 ? $"boxer {Boxer}, no kit" : $"boxer {Boxer}, kit {Kit}";
}

/// <summary>One career bout to play: a way of playing, a loadout, a rung of the ladder and a seed.</summary>
public readonly record struct BalanceJob(string Policy, Loadout Loadout, int Rung, int Seed)
{
    public string ToLine() => string.Join(' ', Policy, Loadout.Boxer, Loadout.Kit, Rung, Seed);

    public static BalanceJob Parse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 5) throw new FormatException("a job line has five fields: " + line);
        return new BalanceJob(f[0], new Loadout(Int(f[1]), Int(f[2])), Int(f[3]), Int(f[4]));
    }

    internal static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
