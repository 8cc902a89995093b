/*
 * Installs the real game into a world and then registers the scenes a test has added, so those
 * scenes run with the game's own setup around them.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game;

/// <summary>The real game, with extra scenes a test builds for itself.</summary>
public sealed class TestGame : IGame
{
    private readonly Dictionary<string, Action<Scene>> _extra = new();

    public TestGame(string startScene) => StartScene = startScene;

    public string StartScene { get; }

    /// <summary>
    /// Must be called before the host installs the game, as later additions are not registered.
    /// Giving a name twice keeps the last builder.
    /// </summary>
    public TestGame With(string name, Action<Scene> build)
    {
        _extra[name] = build;
        return this;
    }

    public void Install(World world)
    {
        new BraxholmGame().Install(world);
        foreach (var (name, build) in _extra) world.Scenes.Registry.Register(name, build);
    }

    /// <summary>
    /// Uses only DataFolder and Seed from the options; the scene comes from the argument, and the
    /// seed is 1 when no options are given.
    /// </summary>
    public static HeadlessHost Host(string scene, HeadlessOptions? options = null) =>
        new(new BraxholmGame(), new HeadlessOptions
        {
            Scene = scene,
            DataFolder = options?.DataFolder,
            Seed = options?.Seed ?? 1,
        });
}
