using Braxholm.Platform;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The pages over the fight and the widgets of theirs that components are wired to.</summary>
public sealed class FightPageParts
{
    public SceneObject RoundBreak = null!;
    public Text RoundBreakTitle = null!;
    public Button NextRound = null!;

    public SceneObject Pause = null!;
    public Image PauseBackdrop = null!;
    public SceneObject PauseButtons = null!;
    public Button Resume = null!, PauseRestart = null!, PauseMenu = null!, Sound = null!;
    public Button? PauseSettings;
    /// <summary>The settings page laid over the pause page.</summary>
    public SceneObject SettingsPage = null!;
    public SettingsSheetParts Settings = null!;
    public Image SoundFace = null!;
    public Text SoundLabel = null!;

    public SceneObject Revive = null!;
    public Button ReviveButton = null!;

    public SceneObject ResultBackdrop = null!;
    public ResultPageParts Win = null!, Fail = null!;
    public ReportPageParts Report = null!;

    /// <summary>Every button on the pages, so each can click.</summary>
    public readonly List<Button> Buttons = new();
}

/// <summary>One result page: its figures, its reward and its controls.</summary>
public sealed class ResultPageParts
{
    public SceneObject Page = null!;
    public SceneObject Belt = null!, Reward = null!;
    public Text Punches = null!, Taken = null!, Rounds = null!, Cash = null!, Wallet = null!;
    public Button DoubleReward = null!, Watch = null!, Continue = null!;
    public Button? Restart;
    public Button Menu = null!;
    /// <summary>Opens the fight report over the page.</summary>
    public Button Report = null!;
}
