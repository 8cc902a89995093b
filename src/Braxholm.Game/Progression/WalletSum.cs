namespace Braxholm.Game.Progression;

/// <summary>
/// Sums for the stored coin and gem totals. They are 32-bit numbers, and a total near the top (a long career,
/// a hand-edited file) must stop at the largest amount instead of wrapping round to a debt.
/// </summary>
public static class WalletSum
{
    public static int Add(int total, int amount) => Held((long)total + amount);

    public static int Subtract(int total, int amount) => Held((long)total - amount);

    private static int Held(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
