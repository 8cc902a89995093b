using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// Receives the host application's messages (install referrer, promo code, sign-in, sharing and rating
/// results), sends it toasts, holds the promotion and cross-promotion settings, and counts launches.
/// </summary>
public sealed class GameConfigs2015 : Component
{
    /// <summary>The only messages the host may send to this object.</summary>
    public static readonly string[] HostMessageNames =
    {
        nameof(myreferrer), nameof(OnPromoCodeCallFromNative), nameof(PlayerSigned), nameof(userSignedOutEvent),
        nameof(HandleauthenticationFailedEvent), nameof(finishedSharingEvent), nameof(OnRateClicked),
        nameof(onMenuPageAdEvent), nameof(onLevelCompletePageAdEvent), nameof(onLevelFailPageAdEvent),
        nameof(onIngamePageEvent), nameof(onOthersPageAdEvent), nameof(fbdone),
    };

    public const string UsedPromoValue = "UsedPromo";
    public const string UsedPromoKeyPrefix = "UsedPromo_";

    // Long enough for any sign-in service's own explanation.
    private const int LongestLoggedReason = 200;

    public static GameConfigs2015? mee;
    public static bool CSignIn;
    public static int CurrentDownloadGame = 1;
    public static List<int> RateLevels_ex = new();
    public static List<int> ShareLevels_ex = new();

    static GameConfigs2015() => GameStatics.Register(() =>
    {
        mee = null;
        CSignIn = false;
        CurrentDownloadGame = 1;
        RateLevels_ex = new List<int>();
        ShareLevels_ex = new List<int>();
    });

    public string PromoCode = "";
    public string PromoCoins = ServiceSettings.DefaultPromoCoins;
    public string DownloadGamesCount = ServiceSettings.DefaultDownloadGamesCount;
    public string[] DownloadGamesBundleIds = Array.Empty<string>();
    public bool processingRef;

    protected override void OnCreated()
    {
        mee = this;
        World.KeepAcrossLoads(Owner);
        PromoCode = ServiceSettings.Text(World, ServiceSettings.PromoCode, "");
        PromoCoins = ServiceSettings.Text(World, ServiceSettings.PromoCoins, ServiceSettings.DefaultPromoCoins);
        DownloadGamesCount = ServiceSettings.Text(World, ServiceSettings.DownloadGamesCount, ServiceSettings.DefaultDownloadGamesCount);
        DownloadGamesBundleIds = ServiceSettings.List(World, ServiceSettings.DownloadGamesBundleIds);
        World.Host.Messages.Register(this, HostMessageNames);

        var settings = World.Settings;
        if (!settings.HasKey(PrefKeys.newuser)) settings.SetString(PrefKeys.newuser, "false");
        World.Log.Info("authenticate?");
        if (settings.HasKey(PrefKeys.PGSSignedIn)) World.Log.Info("authenticate?---");
    }

    protected override void OnStart()
    {
        CurrentDownloadGame = 1;
        var settings = World.Settings;
        settings.SetInt(PrefKeys.gameOpenCount, settings.GetInt(PrefKeys.gameOpenCount, 0) + 1);
        settings.SetInt(PrefKeys.fbloginandinvite,
            settings.HasKey(PrefKeys.fbloginandinvite) ? settings.GetInt(PrefKeys.fbloginandinvite, 1) + 1 : 1);
    }

    protected override void OnDestroyed()
    {
        World.Host.Messages.Unregister(this);
        if (mee == this) mee = null;
    }

    /// <summary>A short message through the host application; nothing when no hub is live.</summary>
    public static void ShowToast(string message)
    {
        if (mee.Exists()) mee.World.Host.ShowToast(message);
    }

    // ---- messages from the host ----

    public void myreferrer(string referrer)
    {
        if (processingRef) return;
        processingRef = true;
        referrer ??= "";
        var settings = World.Settings;
        var sent = settings.GetString(PrefKeys.sentref, "no");
        if (sent != "yes" && referrer.Length > 2)
        {
            // A referrer can carry campaign and click ids: the log gets its length, the settings get the text.
            World.Log.Info("referrer received (" + referrer.Length.ToString(CultureInfo.InvariantCulture) + " characters)");
            settings.SetString(PrefKeys.sentref, referrer);
        }
        else if (sent != "yes" && sent.Length > 3)
        {
            World.Log.Info("referrer: the last attempt to send it failed");
        }
    }

    public void OnPromoCodeCallFromNative(string code)
    {
        var entered = (code ?? "").Trim().ToLowerInvariant();
        var expected = (PromoCode ?? "").ToLowerInvariant();
        // A deployment without a promotion has an empty code, which nothing typed may match.
        if (expected.Length == 0 || entered != expected)
        {
            ShowToast("PromoCode is incorrect..");
            return;
        }
        var marker = UsedPromoKey(expected);
        if (World.Settings.HasKey(marker))
        {
            ShowToast("PromoCode used already");
            return;
        }
        if (!int.TryParse(PromoCoins, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int coins) || coins < 0)
        {
            World.Log.Warning("promo coins setting is not a whole number; the code grants nothing");
            coins = 0;
        }
        StoreManager.AddCoins(World, coins, toastEnable: false);
        World.Settings.SetString(marker, UsedPromoValue);
        ShowToast("PromoCode is Correct!\n" + coins.ToString(CultureInfo.InvariantCulture) + " Coins Succesfully Added!!");
    }

    /// <summary>The stored marker of a redeemed code: named by a hash of it, so the settings file never holds the code.</summary>
    public static string UsedPromoKey(string code)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes(code.ToLowerInvariant()));
        return UsedPromoKeyPrefix + Convert.ToHexStringLower(bytes);
    }

    public void PlayerSigned(int signedIn) => CSignIn = signedIn != 0;

    public void userSignedOutEvent()
    {
        World.Settings.DeleteKey(PrefKeys.PGSSignedIn);
        CSignIn = false;
    }

    // The reason is the host's text: masked, so it cannot add lines of its own to the log.
    public void HandleauthenticationFailedEvent(string reason) =>
        World.Log.Info("Vantrel Authentication failed because of : " + LogText.Printable(reason, LongestLoggedReason));

    public void finishedSharingEvent(string error)
    {
        if (string.IsNullOrEmpty(error)) World.Settings.SetInt(PrefKeys.gplussharedone, 1);
    }

    public void OnRateClicked(string answer)
    {
        if (answer == "yes") World.Settings.SetString(PrefKeys.rated, "true");
    }

    public void onMenuPageAdEvent() { }
    public void onLevelCompletePageAdEvent() { }
    public void onLevelFailPageAdEvent() { }
    public void onIngamePageEvent() { }
    public void onOthersPageAdEvent() { }
    public void fbdone() { }
}
