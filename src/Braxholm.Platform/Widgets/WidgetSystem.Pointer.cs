using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Turns touches into button presses and slider drags. Every finger that went down on a button or slider
/// holds it until it lifts.
///
/// A press belongs to the button it began on. Lifting counts as a click when the finger comes up over that
/// button, over the rectangle the button had when it was pressed, or within <see cref="ClickSlop"/> of where
/// it went down: a button that moves away under the finger as it is pressed (a page sliding out) still takes
/// an ordinary click, and so does a finger that wobbles a few pixels. Dragging clearly away cancels it.
/// </summary>
public sealed partial class WidgetSystem
{
    /// <summary>How far, in window pixels, a finger may drift from where it went down and still click.</summary>
    public const float ClickSlop = 12f;

    private struct Hold
    {
        public int Finger;
        public Widget Target;
        public Vector2 DownAt;
        // Where the pressed widget was at the press, so its own motion cannot take the click away.
        public Matrix3x2 PressedToWindow;
        public Rect PressedRect;
    }

    private readonly List<Hold> _holds = new();
    // Holds made by a key or a pad button go by negative ids, clear of every finger.
    private int _nextKeyHold = -1;

    /// <summary>The number of fingers on buttons and sliders now.</summary>
    public int HoldCount => _holds.Count;

    internal void ProcessPointer()
    {
        ReleaseLostHolds();
        var touches = _world.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    if (HeldBy(touch.FingerId) is Slider dragged) dragged.DragTo(touch.Position);
                    break;
                case TouchPhase.Ended:
                    End(touch, lifted: true);
                    break;
                case TouchPhase.Canceled:
                    End(touch, lifted: false);
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        End(touch, lifted: false); // a finger id seen again without its end: the old touch is over
        var target = FindPressable(touch.Position);
        if (target is null) return;
        LayoutResolver.Resolve(target.Owner, out var toWindow, out var local);
        _holds.Add(new Hold
        {
            Finger = touch.FingerId, Target = target, DownAt = touch.Position, PressedToWindow = toWindow, PressedRect = local,
        });
        if (target is Button button) button.AddHolder();
        else if (target is Slider slider) slider.DragTo(touch.Position);
    }

    private void End(Touch touch, bool lifted)
    {
        int index = IndexOf(touch.FingerId);
        if (index < 0) return;
        var hold = _holds[index];
        _holds.RemoveAt(index);
        if (hold.Target is Button button)
            button.RemoveHolder(click: lifted && button.CanBePressed && LiftedOnPress(hold, button, touch.Position));
        else if (lifted && hold.Target is Slider slider)
            slider.DragTo(touch.Position);
    }

    private bool LiftedOnPress(in Hold hold, Button button, Vector2 liftedAt) =>
        Vector2.DistanceSquared(liftedAt, hold.DownAt) <= ClickSlop * ClickSlop
        || LayoutResolver.Contains(hold.PressedToWindow, hold.PressedRect, liftedAt)
        || FindPressable(liftedAt) == button;

    /// <summary>Buttons and sliders that went inactive, non-interactable or away since the last pass let go.</summary>
    private void ReleaseLostHolds()
    {
        for (int i = _holds.Count - 1; i >= 0; i--)
        {
            var target = _holds[i].Target;
            bool kept = target switch
            {
                Button b => b.CanBePressed,
                Slider s => s.CanBeDragged,
                _ => false,
            };
            if (kept && target.Canvas is { IsActiveAndEnabled: true }) continue;
            _holds.RemoveAt(i);
            if (target is Button button) button.RemoveHolder(click: false);
        }
    }

    /// <summary>
    /// Lets the finger's button go without a click, as when a list takes the finger over to scroll; the finger
    /// stays down but presses nothing more until it lifts.
    /// </summary>
    internal void CancelHold(int finger)
    {
        int index = IndexOf(finger);
        if (index < 0) return;
        var target = _holds[index].Target;
        _holds.RemoveAt(index);
        if (target is Button button) button.RemoveHolder(click: false);
    }

    /// <summary>The button or slider the finger holds, or null.</summary>
    internal Widget? HeldBy(int finger)
    {
        int index = IndexOf(finger);
        return index < 0 ? null : _holds[index].Target;
    }

    private int IndexOf(int finger)
    {
        for (int i = 0; i < _holds.Count; i++)
            if (_holds[i].Finger == finger) return i;
        return -1;
    }

    /// <summary>
    /// Presses a button for a key or a pad button (Enter on a focused button), as a finger would, until
    /// <see cref="ReleaseHold"/>; the id to let go with.
    /// </summary>
    public int HoldButton(Button button)
    {
        int id = _nextKeyHold--;
        LayoutResolver.Resolve(button.Owner, out var toWindow, out var local);
        _holds.Add(new Hold { Finger = id, Target = button, DownAt = button.ScreenCenter, PressedToWindow = toWindow, PressedRect = local });
        button.AddHolder();
        return id;
    }

    /// <summary>Lets go of a hold made by <see cref="HoldButton"/>, with a click if the button can still take one.</summary>
    public bool ReleaseHold(int id)
    {
        int i = id < 0 ? IndexOf(id) : -1;
        if (i < 0 || _holds[i].Target is not Button button) return false;
        _holds.RemoveAt(i);
        button.RemoveHolder(click: button.CanBePressed);
        return true;
    }
}
