using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// The game started on a folder of its own, walked to the menu's settings page by its buttons; started again
/// on the same folder, it is the player's next session.
/// </summary>
internal sealed class SettingsPageFixture : IDisposable
{
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "braxholm-options-" + Guid.NewGuid().ToString("N"));

    private readonly string? _scene;
    private readonly int _width, _height;

    /// <param name="scene">The scene the game opens, as a developer's --scene would; the start scene if none.</param>
    public SettingsPageFixture(Action<StoredSettings>? earlier = null, string? scene = null, int width = 1280, int height = 720)
    {
        _scene = scene;
        _width = width;
        _height = height;
        var stored = new StoredSettings(Folder, new PlatformLog(() => 0));
        stored.SetInt(PrefKeys.TutorialDone, 1);
        earlier?.Invoke(stored);
        Host = Start();
    }

    public HeadlessHost Host { get; private set; }

    public PlayerOptions Options => PlayerOptions.Of(Host.World);

    /// <summary>Quits and starts the game again on the same folder.</summary>
    public HeadlessHost Restart()
    {
        Host.Dispose();
        Host = Start();
        return Host;
    }

    /// <summary>Title, main menu, settings: by the buttons a player presses.</summary>
    public void OpenSettings()
    {
        var player = new Player(Host);
        player.WaitForPage(eMENU_STATE.TitlePage);
        player.Open(eMENU_STATE.MenuPage, "start");
        player.Open(eMENU_STATE.SettingsPage, "settingspage");
        // The board is still bouncing in when its buttons go live; a player waits for it to settle.
        Host.RunSeconds(1f);
    }

    /// <summary>A held click of the pointer on the widget: down for a step, then up.</summary>
    public void Click(string widget) => Host.Click(Host.ScreenPoint(widget));

    public void OpenSection(string tab) => Click("Btn_Tab_" + tab);

    private HeadlessHost Start() => new(new BraxholmGame(), new HeadlessOptions { DataFolder = Folder, Scene = _scene, ScreenWidth = _width, ScreenHeight = _height });

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
