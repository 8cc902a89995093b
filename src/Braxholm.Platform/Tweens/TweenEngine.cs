namespace Braxholm.Platform;

/// <summary>Runs the world's tweens once per step.</summary>
public sealed class TweenEngine
{
    private readonly World _world;

    internal TweenEngine(World world) => _world = world;

    internal void Step() { }
}
