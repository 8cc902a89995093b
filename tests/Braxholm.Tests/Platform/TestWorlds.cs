using Braxholm.Platform;

namespace Braxholm.Tests.Platform;

/// <summary>Worlds for platform tests: settings in a throwaway folder, scenes registered by the test, stepped by hand.</summary>
internal static class TestWorlds
{
    public const string EmptyScene = "Empty";

    public static World New(int seed = 1) => new(new WorldOptions
    {
        Seed = seed,
        SettingsFolder = Path.Combine(Path.GetTempPath(), "braxholm-core-" + Guid.NewGuid().ToString("N")),
    });

    /// <summary>A world with one empty scene loaded, for objects the test makes itself.</summary>
    public static World WithEmptyScene(int seed = 1)
    {
        var world = New(seed);
        world.Scenes.Registry.Register(EmptyScene, _ => { });
        world.Scenes.Load(EmptyScene);
        return world;
    }

    public static void Step(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step();
    }

    /// <summary>Steps until <paramref name="frame"/> has run.</summary>
    public static void StepTo(this World world, long frame)
    {
        while (world.Clock.Frame < frame) world.Step();
    }
}
