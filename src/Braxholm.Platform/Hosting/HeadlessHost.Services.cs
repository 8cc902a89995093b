namespace Braxholm.Platform;

public sealed partial class HeadlessHost
{
    /// <summary>The desktop stand-ins, to drive their readiness; throws when a test swapped one out.</summary>
    public DesktopDirectInterstitialNetwork DirectAds => StandIn<DesktopDirectInterstitialNetwork>(World.Ads.Direct);
    public DesktopMediatedInterstitialNetwork MediatedAds => StandIn<DesktopMediatedInterstitialNetwork>(World.Ads.Mediated);
    public DesktopVideoNetwork VideoAds => StandIn<DesktopVideoNetwork>(World.Ads.Video);

    /// <summary>The toast last shown, or null.</summary>
    public string? LastToast => StandIn<DesktopHostApplication>(World.Host.Application).LastToast;

    /// <summary>The house card showing now, or null.</summary>
    public HouseCardView? HouseCard => World.Scenes.FindComponent<HouseCardView>() is { IsOpen: true } card ? card : null;

    /// <summary>A message from the host application, delivered at the next step.</summary>
    public void SendHostMessage(string method, string? argument) => World.Host.Messages.Send(method, argument);

    public void SendHostMessage(string method, int argument) => World.Host.Messages.Send(method, argument);

    public void SendHostMessage(string method) => World.Host.Messages.Send(method);

    private static T StandIn<T>(object service) where T : class =>
        service as T ?? throw new InvalidOperationException($"this world uses a {service.GetType().Name}, not the desktop {typeof(T).Name}");
}
