using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Plays an <see cref="AnimatorDefinition"/> on the object it sits on (the rig's root): holds the parameter
/// values, takes transitions, writes the pose of the clip that plays to the bones and raises the clip's
/// events on the components of this object.
///
/// Bones and event receivers are looked up once, when the component is created, and a missing bone or an
/// event no component can receive throws there. So add the components that receive the events, and build
/// the bones, before this one goes live.
/// </summary>
public sealed partial class AnimationController : Component
{
    private readonly int[] _integers;
    private readonly bool[] _triggers;
    private SceneObject[] _bones = [];
    private Vector3[] _restPositions = [];
    private Quaternion[] _restRotations = [];
    private Vector3[] _restScales = [];
    private ObjectMessage[][] _eventReceivers = [];
    private bool _registered;
    private float _speed = 1f;
    private int _entries;

    public AnimationController(AnimatorDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        definition.Freeze();
        Definition = definition;
        _integers = new int[definition.IntegerNames.Count];
        for (int i = 0; i < _integers.Length; i++) _integers[i] = definition.IntegerDefault(i);
        _triggers = new bool[definition.TriggerNames.Count];
        _current = StatePlayback.Start(definition.DefaultState!, NextEntry());
    }

    public AnimatorDefinition Definition { get; }

    /// <summary>Multiplies the speed of every state; 0 freezes the controller, events and blends included.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "controller speed must be 0 or more");
            _speed = value;
        }
    }

    /// <summary>The state playing on layer 0; during a transition, the state being left.</summary>
    public AnimatorStateInfo CurrentState => _current.Info;

    /// <summary>The state a running transition leads to; not <see cref="AnimatorStateInfo.IsValid"/> otherwise.</summary>
    public AnimatorStateInfo NextState => _inTransition ? _next.Info : default;

    public bool IsInTransition => _inTransition;

    public int GetInteger(string name) => _integers[Definition.RequireInteger(name)];

    public void SetInteger(string name, int value) => _integers[Definition.RequireInteger(name)] = value;

    /// <summary>Sets the trigger; it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string name) => _triggers[Definition.RequireTrigger(name)] = true;

    public void ResetTrigger(string name) => _triggers[Definition.RequireTrigger(name)] = false;

    public bool GetTrigger(string name) => _triggers[Definition.RequireTrigger(name)];

    /// <summary>Starts the state from its beginning at once, ending any transition; its first step comes with the next animation pass.</summary>
    public void Play(string stateName)
    {
        var state = Definition.RequireState(stateName);
        _current = StatePlayback.Start(state, NextEntry());
        _inTransition = false;
        _playGeneration++;
    }

    private int NextEntry() => ++_entries;

    protected internal override void OnCreated()
    {
        ResolveBones();
        ResolveEvents();
    }

    protected internal override void OnEnabled()
    {
        if (_registered) return;
        World.Animation.Add(this);
        _registered = true;
    }

    protected internal override void OnDisabled()
    {
        if (!_registered) return;
        World.Animation.Remove(this);
        _registered = false;
    }

    private void ResolveBones()
    {
        var paths = Definition.BonePaths;
        _bones = new SceneObject[paths.Count];
        _restPositions = new Vector3[paths.Count];
        _restRotations = new Quaternion[paths.Count];
        _restScales = new Vector3[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            var bone = paths[i].Length == 0 ? Owner : Owner.Find(paths[i]);
            _bones[i] = bone ?? throw new InvalidOperationException(
                $"controller \"{Definition.Name}\" on \"{Owner.Name}\" animates \"{paths[i]}\", which \"{Owner.Name}\" does not have");
            _restPositions[i] = bone.LocalPosition;
            _restRotations[i] = bone.LocalRotation;
            _restScales[i] = bone.LocalScale;
        }
    }

    private void ResolveEvents()
    {
        var byName = new Dictionary<string, ObjectMessage>(StringComparer.Ordinal);
        var states = Definition.States;
        _eventReceivers = new ObjectMessage[states.Count][];
        for (int s = 0; s < states.Count; s++)
        {
            var events = states[s].Clip.Events;
            var receivers = new ObjectMessage[events.Count];
            for (int e = 0; e < events.Count; e++)
            {
                var name = events[e].MethodName;
                if (!byName.TryGetValue(name, out var message))
                {
                    message = MethodTable.RequireOnObject(Owner, name);
                    byName.Add(name, message);
                }
                receivers[e] = message;
            }
            _eventReceivers[s] = receivers;
        }
    }
}
