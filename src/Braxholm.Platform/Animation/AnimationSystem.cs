namespace Braxholm.Platform;

/// <summary>Advances every enabled animation controller once per step.</summary>
public sealed class AnimationSystem
{
    internal void Step(float dt) { }
}
