using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>The main menu's way into the training gym.</summary>
public sealed class GymDoor : Component
{
    public void Open() => World.Scenes.Load(SceneNames.Gym);
}
