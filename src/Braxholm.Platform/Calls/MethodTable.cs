using System.Collections.Concurrent;
using System.Reflection;

namespace Braxholm.Platform;

/// <summary>
/// Finds methods by name, once per type and name, and remembers the answer. Every facility that calls a
/// method by name (delayed calls, routines by name, tween callbacks, animation events, button handlers)
/// resolves it here when the call is registered, so a wrong name fails at once rather than when it fires.
/// </summary>
public static class MethodTable
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), NamedMethod?> Cache = new();

    /// <summary>The method, or null when the type has none of that name with a parameter list we can call.</summary>
    public static NamedMethod? Find(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Resolve(key.Item1, key.Item2));

    public static NamedMethod Require(Type type, string name) =>
        Find(type, name) ?? throw new UnknownMethodException($"{type.Name} has no method named \"{name}\"");

    /// <summary>
    /// Every component of <paramref name="target"/> that has a method of the name, paired with it; throws when
    /// none has, so a misspelt callback is found when it is bound.
    /// </summary>
    public static ObjectMessage RequireOnObject(SceneObject target, string name)
    {
        var receivers = new List<(Component, NamedMethod)>();
        foreach (var component in target.Components)
        {
            var method = Find(component.GetType(), name);
            if (method is not null) receivers.Add((component, method));
        }
        if (receivers.Count == 0)
            throw new UnknownMethodException($"no component of \"{target.Name}\" has a method named \"{name}\"");
        return new ObjectMessage(name, receivers.ToArray());
    }

    private static NamedMethod? Resolve(Type type, string name)
    {
        MethodInfo? best = null;
        for (var t = type; t is not null && best is null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                if (m.GetParameters().Any(p => p.ParameterType.IsByRef)) continue;
                // A parameterless overload wins, as callers without an argument are the common case.
                if (best is null || m.GetParameters().Length < best.GetParameters().Length) best = m;
            }
        }
        return best is null ? null : new NamedMethod(type, best);
    }
}

/// <summary>A method name bound to the components of one object that have it.</summary>
public sealed class ObjectMessage
{
    private readonly (Component Component, NamedMethod Method)[] _receivers;

    internal ObjectMessage(string name, (Component, NamedMethod)[] receivers)
    {
        Name = name;
        _receivers = receivers;
    }

    public string Name { get; }

    /// <summary>Calls the method on each receiver that still exists.</summary>
    public void Send(in CallArgument argument = default)
    {
        foreach (var (component, method) in _receivers)
            if (!component.IsDestroyed) method.Invoke(component, argument);
    }
}
