/*
 * Reflects over a component type to learn which parameterless hooks it overrides, and packs the
 * answer into flags kept per type, so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Braxholm.Platform;

/// <summary>Which of the per-step and per-picture calls a component type overrides, found once per type.</summary>
internal static class StepHooks
{
    [Flags]
    public enum Kind { None = 0, Start = 1, Frame = 2, AfterFrame = 4, BeforeDraw = 8, AfterDraw = 16 }

    private static readonly ConcurrentDictionary<Type, Kind> Cache = new();

    public static Kind Of(Type type) => Cache.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.OnStart)) ? Kind.Start : Kind.None)
        | (Overrides(t, nameof(Component.OnFrame)) ? Kind.Frame : Kind.None)
        | (Overrides(t, nameof(Component.OnAfterFrame)) ? Kind.AfterFrame : Kind.None)
        | (Overrides(t, nameof(Component.OnBeforeDraw)) ? Kind.BeforeDraw : Kind.None)
        | (Overrides(t, nameof(Component.OnAfterDraw)) ? Kind.AfterDraw : Kind.None));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own, which rules out a method that merely hides
        // the hook with new; an override inherited from an intermediate class still counts.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component)
            && method.DeclaringType != typeof(Component);
    }
}
