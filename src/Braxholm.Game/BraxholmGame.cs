using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game;

/// <summary>The game as a host sees it: its scenes and the one it opens with.</summary>
public sealed class BraxholmGame : IGame
{
    public string StartScene => SceneNames.Start;

    public void Install(World world)
    {
        GameStatics.ResetAll();
        SceneCatalog.RegisterAll(world.Scenes.Registry);
        // Before the first scene: the title page and the menu play sounds long before a page with the switch
        // opens, and a player who turned the sound off in an earlier run must not hear them.
        SoundSwitch.ApplyStored(world);
        // The player's display, sound and accessibility options, from the first frame on.
        OptionEffects.Apply(world, PlayerOptions.Of(world));
    }
}
