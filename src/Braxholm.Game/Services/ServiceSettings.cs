using Braxholm.Platform;

namespace Braxholm.Game.Services;

/// <summary>
/// The names of the deployment values the services read, and the value each takes when a deployment sets none.
/// The ad keys, the promotion and the store address belong to a deployment, so code only ever reads them here.
/// </summary>
public static class ServiceSettings
{
    public const string PromoCode = "PromoCode";
    public const string PromoCoins = "PromoCoins";
    public const string DownloadGamesCount = "DownloadGamesCount";
    public const string DownloadGamesBundleIds = "DownloadGamesBundleIds";
    public const string MediatedAppKey = "MediatedAppKey";
    public const string DirectPlacementId = "DirectPlacementId";
    public const string VideoPlacementId = "VideoPlacementId";
    public const string StoreAddress = "StoreAddress";

    public const string DefaultPromoCoins = "1000";
    public const string DefaultDownloadGamesCount = "0";
    public const string DefaultVideoPlacementId = "video";
    public const string DefaultStoreAddress = "https://games.braxholm.example/more-games";

    public static string Text(World world, string name, string fallback) => world.Deployment.GetString(name, fallback);

    public static string[] List(World world, string name) => world.Deployment.GetStrings(name, Array.Empty<string>());
}
