using System.Reflection;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>Opens the fight scene with the given stored choices, and finds its components, hidden ones too.</summary>
internal static class FightScene
{
    /// <param name="options">The player's options, set as the settings page sets them before the bout.</param>
    public static HeadlessHost Open(Action<StoredSettings>? choose = null, int width = 1280, int height = 720, int seed = 1,
        Action<World>? options = null)
    {
        // The fight reads the choices as it is built and started, so they are stored before it is loaded.
        var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }),
            new HeadlessOptions { ScreenWidth = width, ScreenHeight = height, Seed = seed });
        choose?.Invoke(host.Settings);
        options?.Invoke(host.World);
        Assert.True(host.World.Scenes.Load(SceneNames.Boxing));
        return host;
    }

    public static List<T> All<T>(HeadlessHost host) where T : class
    {
        var found = new List<T>();
        foreach (var obj in host.Scene!.Objects)
            foreach (var component in obj.Components)
                if (component is T t) found.Add(t);
        return found;
    }

    public static T One<T>(HeadlessHost host) where T : class => Assert.Single(All<T>(host));

    /// <summary>Public reference fields of the component that hold nothing, and public lists that are empty.</summary>
    public static List<string> Unset(object component, params string[] setLater)
    {
        var unset = new List<string>();
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || Array.IndexOf(setLater, field.Name) >= 0) continue;
            var value = field.GetValue(component);
            if (value is null) unset.Add(field.Name);
            else if (value is System.Collections.ICollection { Count: 0 }) unset.Add(field.Name + " (empty)");
            else if (value is Array array)
                foreach (var item in array) if (item is null) { unset.Add(field.Name + " (a null entry)"); break; }
        }
        return unset;
    }
}
