using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// What the player is doing this step. A host writes the raw state (touches, pointer, held keys, typed text)
/// through <see cref="InputFeed"/>; the step turns it into down / held / up edges that last one step.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = new();
    private readonly bool[] _keysHeld = new bool[(int)Key.Count];
    private readonly bool[] _keysPrevious = new bool[(int)Key.Count];
    private readonly bool[] _padHeld = new bool[(int)PadButton.Count];
    private readonly bool[] _padPrevious = new bool[(int)PadButton.Count];
    private bool _mouseHeld, _mousePrevious;

    internal InputState() => Feed = new InputFeed(this);

    /// <summary>Where hosts and tests put raw input for the next step.</summary>
    public InputFeed Feed { get; }

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Pointer position in window pixels, y up from the bottom edge.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool MouseButtonDown => _mouseHeld && !_mousePrevious;
    public bool MouseButtonHeld => _mouseHeld;
    public bool MouseButtonUp => !_mouseHeld && _mousePrevious;

    /// <summary>The characters typed since the last step, in order.</summary>
    public string TypedCharacters { get; private set; } = "";

    public bool KeyDown(Key key) => _keysHeld[(int)key] && !_keysPrevious[(int)key];
    public bool KeyHeld(Key key) => _keysHeld[(int)key];
    public bool KeyUp(Key key) => !_keysHeld[(int)key] && _keysPrevious[(int)key];

    public bool PadDown(PadButton b) => _padHeld[(int)b] && !_padPrevious[(int)b];
    public bool PadHeld(PadButton b) => _padHeld[(int)b];
    public bool PadUp(PadButton b) => !_padHeld[(int)b] && _padPrevious[(int)b];

    /// <summary>Left stick, each axis from -1 to 1, y up.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>Right stick, as the left.</summary>
    public Vector2 RightStick { get; private set; }

    /// <summary>Notches the mouse wheel turned since the last step: positive away from the player (to see what is above).</summary>
    public float Wheel { get; private set; }

    internal void BeginStep()
    {
        var feed = Feed;
        _mousePrevious = _mouseHeld;
        _mouseHeld = feed.MouseHeld;
        MousePosition = feed.MousePosition;
        Array.Copy(_keysHeld, _keysPrevious, _keysHeld.Length);
        Array.Copy(feed.KeysHeld, _keysHeld, _keysHeld.Length);
        Array.Copy(_padHeld, _padPrevious, _padHeld.Length);
        Array.Copy(feed.PadHeld, _padHeld, _padHeld.Length);
        LeftStick = feed.LeftStick;
        RightStick = feed.RightStick;
        Wheel = feed.TakeWheel();
        TypedCharacters = feed.TakeTyped();
        _touches.Clear();
        feed.TakeTouches(_touches);
    }
}

/// <summary>Raw input written by a host or a test, read once at the start of each step.</summary>
public sealed class InputFeed
{
    private readonly InputState _state;
    private readonly List<Touch> _touches = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly Dictionary<int, Vector2> _fingers = new();

    internal readonly bool[] KeysHeld = new bool[(int)Key.Count];
    internal readonly bool[] PadHeld = new bool[(int)PadButton.Count];

    internal InputFeed(InputState state) => _state = state;

    public Vector2 MousePosition { get; set; }
    public bool MouseHeld { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    private float _wheel;

    public void SetKey(Key key, bool held) => KeysHeld[(int)key] = held;

    /// <summary>Adds wheel notches for the next step; several turns before it add up.</summary>
    public void TurnWheel(float notches)
    {
        if (float.IsFinite(notches)) _wheel += notches;
    }

    internal float TakeWheel()
    {
        float turned = _wheel;
        _wheel = 0f;
        return turned;
    }
    public void SetPad(PadButton button, bool held) => PadHeld[(int)button] = held;

    public void Type(string text) => _typed.Append(text);
    public void Type(char c) => _typed.Append(c);

    /// <summary>
    /// Reports a finger for the next step. The phase follows from what came before: a new id begins, a known id
    /// moves or stays, and <paramref name="lifted"/> ends it.
    /// </summary>
    public void Finger(int id, Vector2 position, bool lifted = false)
    {
        if (!_fingers.TryGetValue(id, out var last))
        {
            if (lifted) return;
            _fingers[id] = position;
            _touches.Add(new Touch(id, TouchPhase.Began, position, Vector2.Zero));
            return;
        }
        var delta = position - last;
        var phase = lifted ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        _touches.Add(new Touch(id, phase, position, delta));
        if (lifted) _fingers.Remove(id);
        else _fingers[id] = position;
    }

    /// <summary>Lifts every finger that has not been reported this step, as a host does when a device loses them.</summary>
    public void CancelFingers()
    {
        foreach (var (id, pos) in _fingers) _touches.Add(new Touch(id, TouchPhase.Canceled, pos, Vector2.Zero));
        _fingers.Clear();
    }

    public bool IsFingerDown(int id) => _fingers.ContainsKey(id);

    internal string TakeTyped()
    {
        if (_typed.Length == 0) return "";
        var s = _typed.ToString();
        _typed.Clear();
        return s;
    }

    internal void TakeTouches(List<Touch> into)
    {
        into.AddRange(_touches);
        _touches.Clear();
    }

    public InputState State => _state;
}
