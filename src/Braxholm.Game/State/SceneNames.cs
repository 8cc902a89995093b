namespace Braxholm.Game.State;

/// <summary>The names scenes are loaded by; stored and passed around as they stand.</summary>
public static class SceneNames
{
    public const string Start = "Start";
    public const string Loading = "LoadingScene";
    public const string MenuNew = "Menu_New";
    public const string Boxing = "Boxing";
    public const string Tutorial = "TutorialNew";
    public const string Menu = "Menu";
    public const string ModeSelection = "ModeSelection";
    public const string PlayerSelection = "PlayerSelection";
    public const string TrophySelection = "TrophySelection";
    public const string LevelSelection = "LevelSelection";
    public const string Gym = "Gym";

    // Development scenes, opened with --scene.
    public const string BoxerLineup = "BoxerLineup";
    public const string ReplayShowcase = "ReplayShowcase";
    public const string StanceLineup = "StanceLineup";
}
