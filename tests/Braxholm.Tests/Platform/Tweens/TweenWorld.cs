using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

/// <summary>A world with one empty scene, stepped by hand.</summary>
internal sealed class TweenWorld
{
    public TweenWorld()
    {
        World = new World(new WorldOptions
        {
            SettingsFolder = Path.Combine(Path.GetTempPath(), "braxholm-tweens-" + Guid.NewGuid().ToString("N")),
        });
        World.Scenes.Registry.Register("Empty", _ => { });
        World.Scenes.Load("Empty");
    }

    public World World { get; }
    public TweenEngine Tweens => World.Tweens;
    public long Frame => World.Clock.Frame;

    public SceneObject Create(string name = "Thing", SceneObject? parent = null) => World.CreateObject(name, parent);

    /// <summary>An object carrying a <see cref="Recorder"/>, for callbacks.</summary>
    public Recorder Listener(string name = "Listener") => Create(name).Add<Recorder>();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Steps until <paramref name="frame"/> has run.</summary>
    public void StepTo(long frame)
    {
        while (Frame < frame) World.Step();
    }
}

/// <summary>Writes down each callback it gets, with the frame it came in.</summary>
internal sealed class Recorder : Component
{
    public readonly List<(long Frame, string Call, float Value)> Calls = new();

    public void Started() => Note(nameof(Started));
    public void Updated(float value) => Note(nameof(Updated), value);
    public void Completed() => Note(nameof(Completed));

    public IEnumerable<long> FramesOf(string call) => Calls.Where(c => c.Call == call).Select(c => c.Frame);

    private void Note(string call, float value = float.NaN) => Calls.Add((World.Clock.Frame, call, value));
}
