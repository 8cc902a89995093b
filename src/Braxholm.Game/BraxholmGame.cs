using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>The game as a host sees it: its scenes and the one it opens with.</summary>
public sealed class BraxholmGame : IGame
{
    public string StartScene => SceneNames.Start;

    public void Install(World world)
    {
        GameStatics.ResetAll();
        SceneCatalog.RegisterAll(world.Scenes.Registry);
    }
}
