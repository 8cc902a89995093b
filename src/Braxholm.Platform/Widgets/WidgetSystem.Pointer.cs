namespace Braxholm.Platform;

/// <summary>
/// Turns touches into button presses and slider drags. Every finger that went down on a button or slider
/// holds it until it lifts; a host may hold a button too, with an id of its own below zero.
/// </summary>
public sealed partial class WidgetSystem
{
    private struct Hold
    {
        public int Finger;
        public Widget Target;
    }

    private readonly List<Hold> _holds = new();
    private int _nextHostFinger = -1;

    /// <summary>The number of fingers (and host holds) on buttons and sliders now.</summary>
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
        _holds.Add(new Hold { Finger = touch.FingerId, Target = target });
        if (target is Button button) button.AddHolder();
        else if (target is Slider slider) slider.DragTo(touch.Position);
    }

    private void End(Touch touch, bool lifted)
    {
        int index = IndexOf(touch.FingerId);
        if (index < 0) return;
        var target = _holds[index].Target;
        _holds.RemoveAt(index);
        if (target is Button button)
            button.RemoveHolder(click: lifted && FindPressable(touch.Position) == button);
        else if (lifted && target is Slider slider)
            slider.DragTo(touch.Position);
    }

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

    private Widget? HeldBy(int finger)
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

    /// <summary>Presses a button on a host's behalf until <see cref="ReleaseHostHold"/>; the id to release it with.</summary>
    internal int HoldForHost(Button button)
    {
        int finger = _nextHostFinger--;
        _holds.Add(new Hold { Finger = finger, Target = button });
        button.AddHolder();
        return finger;
    }

    /// <summary>
    /// Presses a button for a key or a pad button (a focused button and Enter), as a finger would, until
    /// <see cref="ReleaseHold"/>; the id to let go with.
    /// </summary>
    public int HoldButton(Button button) => HoldForHost(button);

    /// <summary>Lets go of a hold made by <see cref="HoldButton"/>, with a click if the button can still take one.</summary>
    public bool ReleaseHold(int id)
    {
        int i = IndexOf(id);
        if (i < 0 || id >= 0 || _holds[i].Target is not Button button) return false;
        _holds.RemoveAt(i);
        button.RemoveHolder(click: button.CanBePressed);
        return true;
    }

    /// <summary>Ends a host's hold of a button on an object of the name, with a click; false if there is none.</summary>
    internal bool ReleaseHostHold(string objectName)
    {
        for (int i = 0; i < _holds.Count; i++)
        {
            var hold = _holds[i];
            if (hold.Finger >= 0 || hold.Target is not Button button || button.Owner.Name != objectName) continue;
            _holds.RemoveAt(i);
            button.RemoveHolder(click: button.CanBePressed);
            return true;
        }
        return false;
    }
}
