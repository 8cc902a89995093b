using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse, touch screen and gamepad from Raylib and writes them into the world's input feed
/// before each step. Raylib polls devices once per drawn frame, but the world may step zero, one or several
/// times per frame: presses seen in a frame are held over until a step has seen them, so a quick tap between
/// two steps is never lost.
/// </summary>
internal sealed class DeviceInput
{
    private const int MouseFinger = 0;
    private const int MaxTouches = 10;

    private readonly bool[] _keysPressedSinceStep = new bool[DeviceMap.Keys.Length];
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly char[] _typed = new char[64];
    private int _typedCount;
    private bool _mousePressedSinceStep;
    private bool _mouseFingerDown;
    private Vector2 _mouse;
    private bool _activity;

    // Real touches: Raylib's touch id in each slot, the finger number the world knows it by, where it was.
    private readonly int[] _touchIds = new int[MaxTouches];
    private readonly int[] _touchFingers = new int[MaxTouches];
    private readonly Vector2[] _touchPositions = new Vector2[MaxTouches];
    private readonly bool[] _touchSeen = new bool[MaxTouches];
    private int _touchCount;
    private float _wheel; // turned over the polls since the last step

    /// <summary>Called once per drawn frame, after Raylib polled its devices.</summary>
    public void Poll(int windowHeight)
    {
        for (int i = 0; i < DeviceMap.Keys.Length; i++)
            if (Raylib.IsKeyPressed(DeviceMap.Keys[i].Raylib)) _keysPressedSinceStep[i] = true;
        // A key pressed and let go within one poll (a quick tap, a remote desktop) is up again by now and not
        // "pressed"; the queue of pressed keys still has it.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            LatchPressed((KeyboardKey)k);
            _activity = true;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _mousePressedSinceStep = true;
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, windowHeight - mouse.Y);
        float wheel = Raylib.GetMouseWheelMove();
        _wheel += wheel;
        _activity |= position != _mouse || Raylib.IsMouseButtonDown(MouseButton.Left)
                     || wheel != 0f || Raylib.GetTouchPointCount() > 0 || PadActive();
        _mouse = position;

        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x10000) Keep((char)c);
            else
            {
                int v = c - 0x10000;
                Keep((char)(0xD800 + (v >> 10)));
                Keep((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    /// <summary>Whether the player touched any device since the last time this was asked.</summary>
    public bool SawActivity()
    {
        bool saw = _activity || _typedCount > 0;
        _activity = false;
        return saw;
    }

    private static bool PadActive()
    {
        if (!Raylib.IsGamepadAvailable(0)) return false;
        if (Raylib.GetGamepadButtonPressed() != 0) return true;
        foreach (var (_, raylib) in DeviceMap.PadButtons)
            if (Raylib.IsGamepadButtonDown(0, raylib)) return true;
        return MathF.Abs(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX)) > 0.2f
               || MathF.Abs(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY)) > 0.2f;
    }

    private void LatchPressed(KeyboardKey key)
    {
        var keys = DeviceMap.Keys;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i].Raylib == key) _keysPressedSinceStep[i] = true;
    }

    private void Keep(char c)
    {
        if (_typedCount < _typed.Length) _typed[_typedCount++] = c;
    }

    /// <summary>Writes the devices' state into the feed for the coming step.</summary>
    public void Feed(InputFeed feed, int windowHeight)
    {
        FeedKeys(feed);
        FeedMouse(feed);
        FeedTouches(feed, windowHeight);
        FeedPad(feed);
        for (int i = 0; i < _typedCount; i++) feed.Type(_typed[i]);
        _typedCount = 0;
    }

    private void FeedKeys(InputFeed feed)
    {
        Array.Clear(_held);
        var keys = DeviceMap.Keys;
        for (int i = 0; i < keys.Length; i++)
        {
            if (_keysPressedSinceStep[i] || Raylib.IsKeyDown(keys[i].Raylib)) _held[(int)keys[i].Key] = true;
            _keysPressedSinceStep[i] = false;
        }
        for (int k = 1; k < (int)Key.Count; k++) feed.SetKey((Key)k, _held[k]);
    }

    /// <summary>The mouse is the pointer, and finger 0 while its button is down, so taps and swipes work with it.</summary>
    private void FeedMouse(InputFeed feed)
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left) || _mousePressedSinceStep;
        _mousePressedSinceStep = false;
        feed.MousePosition = _mouse;
        feed.MouseHeld = held;
        feed.TurnWheel(_wheel);
        _wheel = 0f;
        if (held)
        {
            feed.Finger(MouseFinger, _mouse);
            _mouseFingerDown = true;
        }
        else if (_mouseFingerDown)
        {
            feed.Finger(MouseFinger, _mouse, lifted: true);
            _mouseFingerDown = false;
        }
    }

    private void FeedTouches(InputFeed feed, int windowHeight)
    {
        Array.Clear(_touchSeen);
        bool mouseDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        int count = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (int i = 0; i < count; i++)
        {
            var raw = Raylib.GetTouchPosition(i);
            var position = new Vector2(raw.X, windowHeight - raw.Y);
            // On desktops Raylib also reports the held mouse as a touch; the mouse is finger 0 already.
            if (mouseDown && Vector2.DistanceSquared(position, _mouse) < 1f) continue;
            int slot = SlotOf(Raylib.GetTouchPointId(i));
            if (slot < 0) continue;
            _touchSeen[slot] = true;
            _touchPositions[slot] = position;
            feed.Finger(_touchFingers[slot], position);
        }
        for (int slot = _touchCount - 1; slot >= 0; slot--)
        {
            if (_touchSeen[slot]) continue;
            feed.Finger(_touchFingers[slot], _touchPositions[slot], lifted: true);
            RemoveSlot(slot);
        }
    }

    /// <summary>The slot of a touch id, taking a new one (and the lowest free finger from 1 up) for a new touch.</summary>
    private int SlotOf(int id)
    {
        for (int s = 0; s < _touchCount; s++)
            if (_touchIds[s] == id) return s;
        if (_touchCount == MaxTouches) return -1;
        int finger = 1;
        while (FingerTaken(finger)) finger++;
        _touchIds[_touchCount] = id;
        _touchFingers[_touchCount] = finger;
        _touchSeen[_touchCount] = false;
        return _touchCount++;
    }

    private bool FingerTaken(int finger)
    {
        for (int s = 0; s < _touchCount; s++)
            if (_touchFingers[s] == finger) return true;
        return false;
    }

    private void RemoveSlot(int slot)
    {
        int last = --_touchCount;
        _touchIds[slot] = _touchIds[last];
        _touchFingers[slot] = _touchFingers[last];
        _touchPositions[slot] = _touchPositions[last];
        _touchSeen[slot] = _touchSeen[last];
    }

    private static void FeedPad(InputFeed feed)
    {
        bool available = Raylib.IsGamepadAvailable(0);
        foreach (var (button, raylib) in DeviceMap.PadButtons)
            feed.SetPad(button, available && Raylib.IsGamepadButtonDown(0, raylib));
        feed.LeftStick = available
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        feed.RightStick = available
            ? new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY))
            : Vector2.Zero;
    }
}
