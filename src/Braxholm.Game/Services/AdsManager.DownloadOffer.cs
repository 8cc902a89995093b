using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Services;

// The download offer: coins for installing one of the publisher's other games. Each offered game's
// application id is also a stored key holding where its offer stands.
public sealed partial class AdsManager
{
    public const string NotInstalled = "Null";
    public const string Requested = "Requested";
    public const string Installed = "Installed";

    private bool _offerSizeWarned;

    /// <summary>
    /// How many games the offer covers: the hub's count, read as a whole number, and never more than the
    /// application ids it lists. Without the hub there is no offer.
    /// </summary>
    public int DownloadGamesTotal()
    {
        var hub = GameConfigs2015.mee;
        if (!hub.Exists()) return 0;
        var ids = hub.DownloadGamesBundleIds;
        if (!int.TryParse(hub.DownloadGamesCount, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count < 0)
        {
            WarnOnce("download games count \"" + hub.DownloadGamesCount + "\" is not a count; the offer is off");
            return 0;
        }
        if (count > ids.Length)
        {
            WarnOnce("download games count " + count.ToString(CultureInfo.InvariantCulture) + " is more than the "
                + ids.Length.ToString(CultureInfo.InvariantCulture) + " games listed; only those are offered");
            return ids.Length;
        }
        return count;
    }

    /// <summary>Rebuilds this run's count from the stored offer states; a game uninstalled since goes back to "Null".</summary>
    public void Check_InitGamesDownload()
    {
        int total = DownloadGamesTotal();
        if (total == 0) return;
        // Counted afresh at every menu start, so a game is not counted again on each return to the menu.
        DounloadedGamesCount = 0;
        var ids = GameConfigs2015.mee!.DownloadGamesBundleIds;
        var settings = World.Settings;
        for (int k = 0; k < total; k++)
        {
            string id = ids[k];
            if (!settings.HasKey(id))
            {
                settings.SetString(id, NotInstalled);
                if (IsInstalled(id))
                {
                    DounloadedGamesCount++;
                    settings.SetString(id, Installed);
                }
            }
            else if (settings.GetString(id) == Installed)
            {
                if (IsInstalled(id))
                {
                    DounloadedGamesCount++;
                    settings.SetString(id, Installed);
                }
                else settings.SetString(id, NotInstalled);
            }
            if (DounloadedGamesCount >= total) RefreshOfferButtons();
        }
    }

    /// <summary>Moves the offer on to the next game not yet installed.</summary>
    public void CheckForCurrentGame()
    {
        int total = DownloadGamesTotal();
        var ids = total == 0 ? System.Array.Empty<string>() : GameConfigs2015.mee!.DownloadGamesBundleIds;
        // Every game is looked at once at most: a stored state that disagrees with the count cannot spin forever.
        for (int tries = 0; tries <= total; tries++)
        {
            if (DounloadedGamesCount >= total)
            {
                RefreshOfferButtons();
                return;
            }
            int current = GameConfigs2015.CurrentDownloadGame;
            GameConfigs2015.CurrentDownloadGame = current >= total || current < 1 ? 1 : current + 1;
            if (World.Settings.GetString(ids[GameConfigs2015.CurrentDownloadGame - 1]) != Installed) return;
        }
    }

    /// <summary>Pays for the offered game if the player installed it after being sent to its store page.</summary>
    public void Check_ReqestedGamesDownload()
    {
        if (!TryCurrentGame(out string id)) return;
        if (IsInstalled(id) && World.Settings.GetString(id) == Requested)
        {
            PayReward();
            DounloadedGamesCount++;
            World.Settings.SetString(id, Installed);
        }
    }

    public void Give_DownloadGameReward()
    {
        if (Is_OpendForReward) SettleCurrentGame();
    }

    /// <summary>The player came back from the offered game's store page: pay if it is installed now, and close the offer either way.</summary>
    private void SettleCurrentGame()
    {
        if (!TryCurrentGame(out string id)) return;
        if (IsInstalled(id))
        {
            PayReward();
            Is_OpendForReward = false;
            DounloadedGamesCount++;
            World.Settings.SetString(id, Installed);
            CheckForCurrentGame();
        }
        else Is_OpendForReward = false;
    }

    /// <summary>The offered game's id, when there is an offer still open and the current game is one of it.</summary>
    private bool TryCurrentGame(out string id)
    {
        id = "";
        int total = DownloadGamesTotal();
        if (total == 0 || DounloadedGamesCount >= total) return false;
        int current = GameConfigs2015.CurrentDownloadGame;
        if (current < 1 || current > total) return false;
        id = GameConfigs2015.mee!.DownloadGamesBundleIds[current - 1];
        return true;
    }

    private static bool IsInstalled(string id) =>
        AppInstallCheck.myScript.Exists() && AppInstallCheck.myScript.IsAppInstalled(id);

    private void PayReward()
    {
        StoreManager.AddCoins(World, DownloadGameReward, toastEnable: false);
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }

    private static void RefreshOfferButtons()
    {
        if (UI_Manager.Instance.Exists()) UI_Manager.Instance.Check_InAppButtons();
    }

    private void WarnOnce(string message)
    {
        if (_offerSizeWarned) return;
        _offerSizeWarned = true;
        World.Log.Warning(message);
    }
}
