namespace Braxholm.Platform;

/// <summary>The world's canvases and the pointer's effect on their widgets.</summary>
public sealed class WidgetSystem
{
    private readonly World _world;

    internal WidgetSystem(World world) => _world = world;

    internal void ProcessPointer() { }
}
