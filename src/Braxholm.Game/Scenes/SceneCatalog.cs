using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>Every scene of the build, by name.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register(SceneNames.Start, StartScene.Build);
        registry.Register(SceneNames.Loading, LoadingScene.Build);
        registry.Register(SceneNames.MenuNew, MenuPlaceholderScene.Build);
        registry.Register(SceneNames.Boxing, BoxingScene.Build);
        registry.Register(SceneNames.Tutorial, TutorialStandInScene.Build);
        registry.Register(SceneNames.Menu, PlaceholderScene.Build);
        registry.Register(SceneNames.ModeSelection, PlaceholderScene.Build);
        registry.Register(SceneNames.PlayerSelection, PlaceholderScene.Build);
        registry.Register(SceneNames.TrophySelection, PlaceholderScene.Build);
        registry.Register(SceneNames.LevelSelection, PlaceholderScene.Build);
    }
}
