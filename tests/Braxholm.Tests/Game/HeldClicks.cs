using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Game;

/// <summary>
/// A click as people make it: the mouse goes down on the middle of the widget, stays there for a moment
/// while the game steps, and comes up at the same place, so the press, the hold and the release all go
/// through the window's hit testing.
/// </summary>
internal static class HeldClicks
{
    /// <summary>A tenth of a second, the length of an ordinary click.</summary>
    public const float OrdinaryHold = 0.1f;

    public static void ClickHeld(this HeadlessHost host, string widget, float holdSeconds = OrdinaryHold)
    {
        var at = host.ScreenPoint(widget);
        host.PointerDown(at);
        host.Step(Math.Max(1, (int)MathF.Round(holdSeconds * GameClock.StepsPerSecond)));
        host.PointerUp();
        host.Step();
    }

    /// <summary>The mouse goes down on the widget and stays; <see cref="HeadlessHost.PointerUp"/> lets go where it went down.</summary>
    public static Vector2 PointerDownOn(this HeadlessHost host, string widget)
    {
        var at = host.ScreenPoint(widget);
        host.PointerDown(at);
        return at;
    }
}
