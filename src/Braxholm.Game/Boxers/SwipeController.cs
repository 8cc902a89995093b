using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Boxers;

/// <summary>
/// Turns the touches of each frame into three facts (the pad pressed, the swipe direction, a tap) and hands
/// them to the player's boxer, then clears them. The pads set <see cref="Touch_Pad"/> when a finger lands on
/// them, before this reads the frame's touches, so only a gesture that began on a pad can become a punch.
/// Punches, stamina and fight states are the consumer's business.
/// </summary>
public class SwipeController : Component
{
    /// <summary>A touch that lasts no longer than this is a tap.</summary>
    public const float TapSeconds = 0.25f;

    // Start and end times are floats of a clock counted in whole steps, so a touch of exactly 15 steps can
    // come out a hair longer than 0.25 s; far less than one step of slack keeps it a tap.
    private const float TimeSlack = 0.001f;

    // Outside these bounds a unit vector lies more than 30 degrees away from the axis.
    private const float ConeHalfWidth = 0.5f;

    public static SwipeController? Instance;

    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public float SwipeLength;
    public Touchpad Touch_Pad;
    public Swipe Swipe_Direction;
    public Tap Tap_Status;
    public float start_time;
    public float end_time;
    public float TouchTime;

    static SwipeController() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnFrame() => Swipe_Touch();

    public void TouchPad_Left() => Touch_Pad = Touchpad.Left;

    public void TouchPad_Right() => Touch_Pad = Touchpad.Right;

    public void DefaultState()
    {
        Touch_Pad = Touchpad.None;
        Swipe_Direction = Swipe.None;
        Tap_Status = Tap.None;
    }

    public void Swipe_Touch()
    {
        var input = World.Input;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0); // other fingers never count

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                firstPressPos = touch.Position;
                start_time = World.Clock.RealTimeF;
                break;
            case TouchPhase.Ended:
                end_time = World.Clock.RealTimeF;
                TouchTime = start_time - end_time;
                World.Log.Info("TAPPEDDDD" + TouchTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (TouchTime >= -TapSeconds - TimeSlack) DeliverTap();
                // A long press that came to nothing must not leave its pad behind for a touch that begins
                // off the pads.
                else DefaultState();
                break;
            case TouchPhase.Moved:
                secondPressPos = touch.Position;
                currentSwipe = secondPressPos - firstPressPos;
                RecogniseDrag();
                break;
        }
    }

    /// <summary>The desktop variant: one gesture per press of the primary mouse button, read at its release.</summary>
    public void Swipe_Mouse()
    {
        var input = World.Input;
        if (input.MouseButtonDown) firstPressPos = input.MousePosition;
        if (!input.MouseButtonUp) return;

        secondPressPos = input.MousePosition;
        currentSwipe = secondPressPos - firstPressPos;
        if (currentSwipe.Length() > SwipeLength)
        {
            currentSwipe = Vector2.Normalize(currentSwipe);
            var direction = DirectionOf(currentSwipe);
            if (direction != Swipe.None) DeliverSwipe(direction);
        }
        else
        {
            DeliverTap();
        }
        DefaultState();
    }

    /// <summary>
    /// The direction of a unit drag vector (screen y up): within 30 degrees of an axis, bounds strict, tested
    /// up, down, left, right; None when the vector is nearer a diagonal.
    /// </summary>
    public static Swipe DirectionOf(Vector2 unit)
    {
        float x = unit.X, y = unit.Y;
        bool xNearZero = -ConeHalfWidth < x && x < ConeHalfWidth;
        bool yNearZero = -ConeHalfWidth < y && y < ConeHalfWidth;
        if (y > 0f && xNearZero) return Swipe.Up;
        if (y < 0f && xNearZero) return Swipe.Down;
        if (x < 0f && yNearZero) return Swipe.Left;
        if (x > 0f && yNearZero) return Swipe.Right;
        return Swipe.None;
    }

    /// <summary>Hands over a tap of the pad pressed last, as a touch released in time does.</summary>
    public void DeliverTap()
    {
        Swipe_Direction = Swipe.None;
        Tap_Status = Tap.TapOn;
        Dispatch();
    }

    /// <summary>Hands over a swipe of the pad pressed last, as a long enough drag does.</summary>
    public void DeliverSwipe(Swipe direction)
    {
        Swipe_Direction = direction;
        Dispatch();
    }

    // The start point stays put, so a finger that keeps moving is recognised again each frame; by then the
    // pad is None and the consumer ignores it.
    private void RecogniseDrag()
    {
        if (!(currentSwipe.Length() > SwipeLength)) return;
        currentSwipe = Vector2.Normalize(currentSwipe);
        var direction = DirectionOf(currentSwipe);
        if (direction != Swipe.None) DeliverSwipe(direction);
    }

    private void Dispatch()
    {
        var player = PlayerBoxer.Current;
        if (player.Exists()) player.Player_InputState();
        DefaultState();
    }
}
