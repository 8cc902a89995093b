using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>The main menu's way into the training gym.</summary>
public sealed class GymDoor : Component
{
    public void Open() => World.Scenes.Load(SceneNames.Gym);
}
