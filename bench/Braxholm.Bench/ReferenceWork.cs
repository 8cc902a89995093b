using System.Diagnostics;

namespace Braxholm.Bench;

/// <summary>
/// Two fixed pieces of work that have nothing of the game in them, timed beside the bouts: sums of a random
/// number sequence (the core alone) and random reads over 8 MB (the shared cache and memory). When these
/// spread as the bouts do, the spread is the machine's, not the game's.
/// </summary>
internal sealed class ReferenceWork
{
    private const int Mask = (1 << 21) - 1;
    private readonly int[] _data = new int[Mask + 1];
    private long _sink;

    public ReferenceWork()
    {
        for (int i = 0; i < _data.Length; i++) _data[i] = i * 7;
    }

    /// <summary>Milliseconds of the arithmetic-only loop.</summary>
    public double CoreMs()
    {
        long started = Stopwatch.GetTimestamp();
        uint x = 1;
        long sum = 0;
        for (int i = 0; i < 20_000_000; i++)
        {
            x = x * 1664525 + 1013904223;
            sum += x >> 7;
        }
        _sink += sum;
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>Milliseconds of reads at random places in 8 MB: more than a core's own cache holds.</summary>
    public double CacheMs()
    {
        long started = Stopwatch.GetTimestamp();
        uint x = 1;
        long sum = 0;
        var data = _data;
        for (int i = 0; i < 2_000_000; i++)
        {
            x = x * 1664525 + 1013904223;
            sum += data[(int)(x >> 8) & Mask];
        }
        _sink += sum;
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    public long Sink => _sink;
}
