using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>A ringside cameraman who keeps the player's boxer in shot while he shuffles to his spot.</summary>
public class CameramanController : Component
{
    public const float Speed = 0.8f;

    public SceneObject? Campos;

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        if (manager.Exists() && manager.Player.Exists()) Owner.LookAt(manager.Player.Position);
        if (Campos.Exists())
            Owner.Position = Vectors.MoveTowards(Owner.Position, Campos.Position, Speed * World.Clock.DeltaTime);
    }
}
