namespace Braxholm.Platform;

/// <summary>Immediate-mode drawing for diagnostics: what is asked for in a step is drawn once, then forgotten.</summary>
public sealed class DebugDraw
{
    internal void BeginStep() { }
}
