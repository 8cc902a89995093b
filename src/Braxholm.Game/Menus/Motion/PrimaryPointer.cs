using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The one pointer a single-finger control follows: the mouse button while it is held or has just been let
/// go, otherwise the first finger on the screen. The desktop reports the mouse as finger 0 as well, so
/// taking the mouse first keeps one press from counting twice.
/// </summary>
public readonly struct PrimaryPointer
{
    public readonly Vector2 Position;
    public readonly bool WentDown;
    public readonly bool WentUp;

    private PrimaryPointer(Vector2 position, bool wentDown, bool wentUp)
    {
        Position = position;
        WentDown = wentDown;
        WentUp = wentUp;
    }

    /// <summary>False when no pointer is held or was released this step.</summary>
    public static bool Read(InputState input, out PrimaryPointer pointer)
    {
        if (input.MouseButtonHeld || input.MouseButtonUp)
        {
            pointer = new PrimaryPointer(input.MousePosition, input.MouseButtonDown, input.MouseButtonUp);
            return true;
        }
        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            bool up = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            pointer = new PrimaryPointer(touch.Position, touch.Phase == TouchPhase.Began, up);
            return true;
        }
        pointer = default;
        return false;
    }
}
