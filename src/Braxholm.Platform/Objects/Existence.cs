using System.Diagnostics.CodeAnalysis;

namespace Braxholm.Platform;

/// <summary>
/// A reference to something destroyed, or to an object of a scene that has been unloaded, counts as absent.
/// Game code tests optional references with <c>x.Exists()</c> rather than a bare null check.
/// </summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is not null && !component._destroyed;

    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;
}
