namespace Braxholm.Platform;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 while it loads; at 0.9 the scene is
/// built and waits for <see cref="AllowActivation"/>; it then replaces the current scene and progress reads 1.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int loadSteps)
    {
        SceneName = sceneName;
        LoadSteps = Math.Max(1, loadSteps);
    }

    public string SceneName { get; }
    internal int LoadSteps { get; }
    internal int StepsDone;
    internal Scene? Built;

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }
}
