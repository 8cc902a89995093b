using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

/// <summary>A world with one empty live scene, and helpers to build small rigs in it.</summary>
public sealed class RigWorld
{
    public const float Step = GameClock.StepSeconds;

    public RigWorld()
    {
        World = new World(new WorldOptions { SettingsFolder = Path.Combine(Path.GetTempPath(), "braxholm-rig-tests") });
        World.Scenes.Registry.Register("Rig", _ => { });
        World.Scenes.Load("Rig");
    }

    public World World { get; }

    public long Frame => World.Clock.Frame;

    public SceneObject Object(string name, SceneObject? parent = null, Vector3 position = default)
    {
        var obj = World.CreateObject(name, parent);
        obj.LocalPosition = position;
        return obj;
    }

    /// <summary>An object with an <see cref="EventLog"/> (added first, so it receives events) and a controller.</summary>
    public (SceneObject Root, AnimationController Controller, EventLog Log) Rig(AnimatorDefinition definition, string name = "Rig")
    {
        var root = Object(name);
        var log = root.Add<EventLog>();
        var controller = root.Add(new AnimationController(definition));
        return (root, controller, log);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Steps until <paramref name="frame"/> is the last frame stepped.</summary>
    public void StepTo(long frame)
    {
        while (Frame < frame) World.Step();
    }
}

/// <summary>Receives animation events and remembers the frame each came in.</summary>
public sealed class EventLog : Component
{
    public List<(long Frame, string Name, string Argument)> Calls { get; } = new();

    /// <summary>Run inside the next event call, to test what handlers may do.</summary>
    public Action<EventLog>? OnNextCall { get; set; }

    public IEnumerable<long> FramesOf(string name) => Calls.Where(c => c.Name == name).Select(c => c.Frame);

    public void Hit() => Record(nameof(Hit), "");
    public void Other() => Record(nameof(Other), "");
    public void WithFloat(float value) => Record(nameof(WithFloat), value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void WithInt(int value) => Record(nameof(WithInt), value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public void WithString(string value) => Record(nameof(WithString), value);

    private void Record(string name, string argument)
    {
        Calls.Add((World.Clock.Frame, name, argument));
        var then = OnNextCall;
        OnNextCall = null;
        then?.Invoke(this);
    }
}

/// <summary>Runs a test's action during OnFrame of a chosen frame, before the animation pass of that frame.</summary>
public sealed class FrameScript : Component
{
    private readonly Dictionary<long, Action> _actions = new();

    public FrameScript At(long frame, Action action)
    {
        _actions[frame] = action;
        return this;
    }

    protected internal override void OnFrame()
    {
        if (_actions.TryGetValue(World.Clock.Frame, out var action)) action();
    }
}
