/*
 * Ties scene names to their builder methods in the registry passed in, handing the builders over
 * as delegates so that no scene is built while registering.
 */
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Scenes;

/// <summary>Every scene of the build, by name.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// A new scene needs a line here, with its SceneNames entry and a method that takes the Scene
    /// to fill, as StartScene.Build does.
    /// </summary>
    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register(SceneNames.Start, StartScene.Build);
        registry.Register(SceneNames.Loading, LoadingScene.Build);
        registry.Register(SceneNames.MenuNew, MenuNewScene.Build);
        registry.Register(SceneNames.Boxing, BoxingScene.Build);
        registry.Register(SceneNames.Tutorial, TutorialScene.Build);
        registry.Register(SceneNames.Menu, MenuScene.Build);
        registry.Register(SceneNames.ModeSelection, ModeSelectionScene.Build);
        registry.Register(SceneNames.PlayerSelection, PlayerSelectionScene.Build);
        registry.Register(SceneNames.TrophySelection, TrophySelectionScene.Build);
        registry.Register(SceneNames.LevelSelection, LevelSelectionScene.Build);
        registry.Register(SceneNames.Gym, GymScene.Build);
        registry.Register(SceneNames.BoxerLineup, BoxerLineup.Build);
        // A development scene, registered in the same way as those the player sees.
        registry.Register(SceneNames.StanceLineup, StanceLineup.Build);
        registry.Register(SceneNames.ReplayShowcase, ReplayShowcase.Build);
    }
}
