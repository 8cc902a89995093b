using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

/// <summary>
/// A headless game with one small scene built by the test. The scene is loaded after the stored settings the
/// test gives, so components that read them when they go live see them.
/// </summary>
public sealed class MotionStage : IDisposable
{
    public const string SceneName = "MotionStage";

    public readonly HeadlessHost Host;

    public MotionStage(Action<Scene, SceneObject> build, Action<StoredSettings>? settings = null, int screenWidth = 1280, int screenHeight = 720)
    {
        Host = new HeadlessHost(new TestGame("Blank").With("Blank", _ => { }).With(SceneName, scene => build(scene, Ui.Canvas(scene).Owner)),
            new HeadlessOptions { Scene = "Blank", ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        settings?.Invoke(Host.Settings);
        Host.World.Scenes.Load(SceneName);
    }

    public World World => Host.World;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps a whole number of frames for the seconds given.</summary>
    public void Seconds(float seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
