using System.Numerics;

namespace Braxholm.Platform;

public sealed partial class HeadlessHost
{
    // ---- widgets, found by their object's name ----

    /// <summary>Press, release and click of the active, interactable button of that name, at once, through its events.</summary>
    public void PressWidget(string objectName)
    {
        var button = RequireButton(objectName);
        button.Press.Raise(button);
        button.Release.Raise(button);
        button.Click.Raise(button);
    }

    /// <summary>Presses the button now and keeps it held until <see cref="ReleaseWidget"/>.</summary>
    public void HoldWidget(string objectName) => World.Widgets.HoldForHost(RequireButton(objectName));

    /// <summary>Lets go of a button held by <see cref="HoldWidget"/>: its release, then its click.</summary>
    public void ReleaseWidget(string objectName)
    {
        if (!World.Widgets.ReleaseHostHold(objectName))
            throw new InvalidOperationException(
                $"\"{objectName}\" is not held: it was never held, or it let go when it became inactive or non-interactable");
    }

    /// <summary>A real tap at the middle of the widget, through the touch input, so it lands on whatever is in front there.</summary>
    public void TapWidget(string objectName) => Tap(ScreenPoint(objectName), FreeFinger());

    /// <summary>
    /// A real tap at the middle of the front-most live button whose click sends that name to its handler, as a
    /// player would press "play" without knowing what the button's object is called.
    /// </summary>
    public void TapButtonSending(string argument)
    {
        var button = World.Widgets.FindButtonSending(argument)
            ?? throw new InvalidOperationException($"no active, interactable button sends \"{argument}\" in scene \"{Scene?.Name}\"");
        Tap(button.ScreenCenter, FreeFinger());
    }

    /// <summary>The middle of the front-most active widget of that name, in window pixels.</summary>
    public Vector2 ScreenPoint(string objectName) =>
        (World.Widgets.FindWidget(objectName)
            ?? throw new InvalidOperationException($"no active widget named \"{objectName}\"{Whereabouts(objectName)}"))
        .ScreenCenter;

    private Button RequireButton(string objectName) =>
        World.Widgets.FindButton(objectName)
            ?? throw new InvalidOperationException($"no active, interactable button named \"{objectName}\"{Whereabouts(objectName)}");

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

    private int FreeFinger()
    {
        int finger = 1;
        while (_fingers.ContainsKey(finger) || World.Input.Feed.IsFingerDown(finger)) finger++;
        return finger;
    }
}
