using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>Everything the menu scene is made of that its components are wired to.</summary>
public sealed class MenuParts
{
    public Audio_Manager Audio = null!;
    public UI_Manager Controller = null!;
    public MenuStageParts Stage = null!;
    public Canvas Canvas = null!;
    public Image FadePanel = null!;
    public TitlePageParts Title = null!;
    public MainMenuPageParts MainMenu = null!;
    public SettingsPageParts Settings = null!;
    public CreditsPageParts Credits = null!;
    public PlayerSelectionPageParts PlayerSelection = null!;
    public TrophyPageParts Trophy = null!;
    public LevelSelectionPageParts Level = null!;
    public FixturePageParts Fixture = null!;
    public UpgradePageParts Upgrade = null!;
    public RecordPageParts Record = null!;

    /// <summary>Every button of every page, so each one clicks and gives way under a finger.</summary>
    public readonly List<Button> Buttons = new();

    public IEnumerable<MenuPageParts> Pages =>
        [Title, MainMenu, Settings, Credits, PlayerSelection, Trophy, Level, Fixture, Upgrade];
}
