using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>A handler told that the coin balance changed.</summary>
public delegate void CoinsUpdateStatus();

/// <summary>
/// The coin wallet outside the fight: the balance for any page, coins for rewarded videos, and a signal to
/// every coin display that the balance moved. The balance itself lives in the stored settings; the world
/// that holds them is passed in, as a page's component has it to hand.
/// </summary>
public static class StoreManager
{
    /// <summary>The balance as last read or written by the wallet.</summary>
    public static int totalCoins;

    public static event CoinsUpdateStatus? coinsUpdatedEvent;

    static StoreManager() => GameStatics.Register(static () =>
    {
        totalCoins = 0;
        coinsUpdatedEvent = null;
    });

    /// <summary>Reads the stored balance (0 when there is none) and remembers it.</summary>
    public static int GetCoins(World world)
    {
        totalCoins = world.Settings.GetInt(StaticVaraiables.Totalcash);
        return totalCoins;
    }

    /// <param name="toastEnable">Kept for callers that ask for a toast; the wallet shows none.</param>
    public static void AddCoins(World world, int _coins, bool toastEnable)
    {
        GetCoins(world);
        totalCoins = WalletSum.Add(totalCoins, _coins);
        world.Settings.SetInt(StaticVaraiables.Totalcash, totalCoins);
        world.Log.Info(_coins.ToString(CultureInfo.InvariantCulture) + " : coins");
        coinsUpdatedEvent?.Invoke();
    }

    public static void DeductCoins(World world, int coins)
    {
        GetCoins(world);
        totalCoins = WalletSum.Subtract(totalCoins, coins);
        world.Settings.SetInt(StaticVaraiables.Totalcash, totalCoins);
        coinsUpdatedEvent?.Invoke();
    }
}
