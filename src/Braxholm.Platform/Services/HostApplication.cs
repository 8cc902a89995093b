namespace Braxholm.Platform;

/// <summary>What the game calls in the application that hosts it.</summary>
public interface IHostApplication
{
    /// <summary>Shows the message briefly. Whatever goes wrong in the host is passed on to the caller.</summary>
    void ShowToast(string message);
}

/// <summary>The host application: its messages to the game, and the calls the game makes into it.</summary>
public sealed class HostApplication
{
    internal HostApplication(HostMessages messages, IHostApplication application)
    {
        Messages = messages;
        Application = application;
    }

    public HostMessages Messages { get; }
    public IHostApplication Application { get; }

    public void ShowToast(string message) => Application.ShowToast(message);
}
