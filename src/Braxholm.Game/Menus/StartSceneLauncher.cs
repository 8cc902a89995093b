using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>Opens the menu through the loading scene a moment after the game starts.</summary>
public sealed class StartSceneLauncher : Component
{
    public float Delay = 1f;

    protected override void OnStart() => Invoke(nameof(LoadMenu), Delay);

    private void LoadMenu()
    {
        StaticVaraiables._SceneToLoad = "Menu_New";
        World.Scenes.Load("LoadingScene");
    }
}
