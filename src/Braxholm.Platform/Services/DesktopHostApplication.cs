namespace Braxholm.Platform;

/// <summary>The desktop is its own host: a toast is a short message over the game.</summary>
public sealed class DesktopHostApplication(World world) : IHostApplication
{
    public string? LastToast { get; private set; }

    public void ShowToast(string message)
    {
        LastToast = message;
        ToastView.Show(world, message);
    }
}
