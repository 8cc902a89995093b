using Braxholm.Platform;

namespace Braxholm.Game.Boxers;

/// <summary>Sits on every boxer's root next to its controller; the clips' events are answered by the controller.</summary>
public class AnimEventHandler : Component
{
}
