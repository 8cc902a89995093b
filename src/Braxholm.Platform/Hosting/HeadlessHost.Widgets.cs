using System.Numerics;

namespace Braxholm.Platform;

public sealed partial class HeadlessHost
{
    /// <summary>How long a click holds the button down unless told otherwise: about what a person's click takes.</summary>
    public const float ClickSeconds = 0.1f;

    // Fingers of held widgets start here, clear of the fingers tests tap and swipe the pads with.
    private const int FirstHoldFinger = 10;

    private readonly Dictionary<string, int> _heldWidgets = new();

    // ---- widgets, found by their object's name, pressed through the pointer and real hit testing ----

    /// <summary>
    /// Clicks the active, interactable button of that name as a player does with the mouse: the pointer goes
    /// down on its middle, stays down for <paramref name="holdSeconds"/> (at least one step) while the game runs,
    /// and comes up where it went down; then one more step. What the button does with the click is the window's
    /// own hit testing, so a button that slides away or is covered meanwhile behaves as it would for a player.
    /// </summary>
    /// <exception cref="InvalidOperationException">There is no such button, or a click on its middle lands on something else.</exception>
    public void PressWidget(string objectName, float holdSeconds = ClickSeconds) => ClickOn(RequireButton(objectName), holdSeconds);

    /// <summary>
    /// <see cref="PressWidget"/> on the front-most live button whose click sends that name to its handler, as a
    /// player presses "play" without knowing what the button's object is called.
    /// </summary>
    public void PressButtonSending(string argument, float holdSeconds = ClickSeconds) => ClickOn(RequireButtonSending(argument), holdSeconds);

    /// <summary>
    /// A finger tap at the middle of the widget, held for <paramref name="holdSeconds"/>, through the touch input:
    /// it lands on whatever is in front there, the widget or not.
    /// </summary>
    public void TapWidget(string objectName, float holdSeconds = ClickSeconds) => Touch(ScreenPoint(objectName), FreeFinger(1), holdSeconds);

    /// <summary><see cref="TapWidget"/> on the front-most live button whose click sends that name.</summary>
    public void TapButtonSending(string argument, float holdSeconds = ClickSeconds) =>
        Touch(RequireButtonSending(argument).ScreenCenter, FreeFinger(1), holdSeconds);

    /// <summary>
    /// Puts a finger down on the middle of the button (it is pressed at the next step) and keeps it there
    /// until <see cref="ReleaseWidget"/>. Holding a button that is held already changes nothing.
    /// </summary>
    public void HoldWidget(string objectName)
    {
        if (_heldWidgets.ContainsKey(objectName)) return;
        var button = RequireButton(objectName);
        WheelIntoView(button);
        var at = LandingPoint(button);
        int finger = FreeFinger(FirstHoldFinger);
        TouchDown(finger, at);
        _heldWidgets[objectName] = finger;
    }

    /// <summary>Lifts the finger of <see cref="HoldWidget"/> at the next step: the release, and the click if the button is still there.</summary>
    public void ReleaseWidget(string objectName)
    {
        if (!_heldWidgets.Remove(objectName, out int finger))
            throw new InvalidOperationException($"\"{objectName}\" is not held");
        TouchUp(finger);
    }

    /// <summary>Whether a live button of that name is there to be clicked: in the window, and nothing in front of its middle.</summary>
    public bool CanClick(string objectName)
    {
        if (World.Widgets.FindButton(objectName) is not { } button) return false;
        var at = button.ScreenCenter;
        var display = World.Display;
        bool inWindow = at.X >= 0 && at.Y >= 0 && at.X < display.Width && at.Y < display.Height;
        return inWindow && World.Widgets.FindPressable(at) == button;
    }

    /// <summary>The middle of the front-most active widget of that name, in window pixels.</summary>
    public Vector2 ScreenPoint(string objectName) =>
        (World.Widgets.FindWidget(objectName)
            ?? throw new InvalidOperationException($"no active widget named \"{objectName}\"{Whereabouts(objectName)}"))
        .ScreenCenter;

    private void ClickOn(Button button, float holdSeconds)
    {
        WheelIntoView(button);
        var at = LandingPoint(button);
        PointerDown(at);
        Step(HoldSteps(holdSeconds));
        PointerUp();
        Step();
    }

    private void Touch(Vector2 at, int finger, float holdSeconds)
    {
        TouchDown(finger, at);
        Step(HoldSteps(holdSeconds));
        TouchUp(finger);
        Step();
    }

    /// <summary>
    /// A button scrolled out of its list is first brought in as a player does: the pointer over the list and
    /// the wheel turned towards it, a notch a step.
    /// </summary>
    public void WheelIntoView(Widget widget)
    {
        for (int notch = 0; notch < 200 && ScrollView.HiddenBy(widget.Owner) is { } view; notch++)
        {
            var item = view.ItemOf(widget.Owner)!;
            LayoutResolver.Resolve(item, out var toWindow, out var local);
            bool above = LayoutResolver.ScreenRect(toWindow, local).Center.Y > view.ScreenCenter.Y;
            World.Input.Feed.MousePosition = view.ScreenCenter;
            World.Input.Feed.TurnWheel(above ? 1f : -1f);
            Step();
        }
    }

    private static int HoldSteps(float seconds) => Math.Max(1, (int)MathF.Round(seconds * GameClock.StepsPerSecond));

    /// <summary>The button's middle, checked to be where a click would reach it.</summary>
    private Vector2 LandingPoint(Button button)
    {
        var at = button.ScreenCenter;
        var display = World.Display;
        if (at.X < 0 || at.Y < 0 || at.X >= display.Width || at.Y >= display.Height)
            throw new InvalidOperationException($"the middle of \"{button.Owner.Name}\" is outside the window, at {at}");
        var front = World.Widgets.FindPressable(at);
        if (front == button) return at;
        var over = World.Widgets.HitTest(at);
        throw new InvalidOperationException(
            $"a click on the middle of \"{button.Owner.Name}\" {(over is null ? "lands on nothing" : $"lands on \"{over.Owner.Name}\"")}: " +
            "it is covered, or outside the window");
    }

    private Button RequireButton(string objectName) =>
        World.Widgets.FindButton(objectName)
            ?? throw new InvalidOperationException($"no active, interactable button named \"{objectName}\"{Whereabouts(objectName)}");

    private Button RequireButtonSending(string argument) =>
        World.Widgets.FindButtonSending(argument)
            ?? throw new InvalidOperationException($"no active, interactable button sends \"{argument}\" in scene \"{Scene?.Name}\"");

    /// <summary>Why a name did not match, to save a search through the scene.</summary>
    private string Whereabouts(string objectName)
    {
        var obj = World.FindObject(objectName);
        if (obj is null) return $" (no object of that name in scene \"{Scene?.Name}\")";
        if (!obj.ActiveInHierarchy) return " (the object is inactive)";
        var button = obj.GetComponent<Button>();
        if (button is null) return obj.GetComponent<Widget>() is null ? " (the object has no widget)" : " (the object has no button)";
        if (!button.Interactable) return " (the button is not interactable)";
        if (!button.IsActiveAndEnabled) return " (the button is disabled)";
        return button.Canvas is null ? " (the button is on no canvas)" : " (its canvas is disabled)";
    }

    private int FreeFinger(int from)
    {
        int finger = from;
        while (_fingers.ContainsKey(finger) || World.Input.Feed.IsFingerDown(finger)) finger++;
        return finger;
    }
}
