using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The coin and gem totals can only be earned and spent down to nothing, so a negative one comes from a
/// hand-edited or damaged file. It is put back to an empty wallet, with one warning, before any page shows it
/// or a purse is added to it; every other stored value is left as it was.
/// </summary>
public static class WalletRepair
{
    public static void MendDebts(StoredSettings settings, PlatformLog log)
    {
        Mend(settings, log, StaticVaraiables.Totalcash);
        Mend(settings, log, StaticVaraiables.sv_iprefGemEarned);
    }

    private static void Mend(StoredSettings settings, PlatformLog log, string key)
    {
        int stored = settings.GetInt(key);
        if (stored >= 0) return;
        log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored \"{0}\" is {1}, below nothing; using 0", key, stored));
        settings.SetInt(key, 0);
    }
}
