/*
 * Keeps the strip's position in panel units and writes the target panel to
 * StaticVaraiables.CurrentLevelNo on each enabled frame. OnEnabled takes the target from the
 * unlocked-level setting; after a short delay Setup places the strip there and aims it at
 * startValue. From then on OnFrame either lets Drag move smoothValue with the pointer or, when
 * nothing is dragging, eases it to currentValue through SmoothDamp. Letting go ends in Tapped or
 * Released, which pick the new target. partFactor, matrix and mouseRect must be set for a drag to
 * be mapped properly.
 */
using System.Collections;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The input and position model of a swipeable strip of panels: a continuous position <see cref="smoothValue"/>
/// in panels that follows a finger (or the mouse) while it drags, and a whole target panel
/// <see cref="currentValue"/> that the strip eases to once it is let go. A long or fast drag moves the target
/// to the nearest panel the drag was heading for.
/// </summary>
public sealed class SwipeControl_level : Component
{
    /// <summary>
    /// Panels a drag may pull the strip past either end: with maxValue 4, smoothValue is held
    /// between -0.12 and 4.12.
    /// </summary>
    public const float OverPull = 0.12f;
    /// <summary>
    /// Five units of the strip's own space, squared, so the test needs no square root.
    /// </summary>
    public const float TapDistanceSquared = 25f;
    public const float SmoothTime = 0.3f;
    public const float SetupDelay = 0.2f;
    public const string EdgeSwitchWithoutInput =
        "You have enabled clickEdgeToSwitch, but it will not work because allowInput is disabled!";

    public static SwipeControl_level? Instance;

    static SwipeControl_level() => GameStatics.Register(static () => Instance = null);

    public bool controlEnabled = true;
    /// <summary>
    /// Where true, Setup has to be called from elsewhere; until then partFactor keeps its preset
    /// value.
    /// </summary>
    public bool skipAutoSetup;
    public bool allowInput = true;
    public bool clickEdgeToSwitch = true;
    public float partWidth;
    public float partFactor = 1f;
    public int startValue = 1;
    public int currentValue;
    public int maxValue;
    public Rect mouseRect;
    public Rect leftEdgeRectForClickSwitch;
    public Rect rightEdgeRectForClickSwitch;
    public Matrix4x4 matrix = Matrix4x4.Identity;
    public bool touched;
    /// <summary>
    /// 1 from a press inside mouseRect until its release, otherwise 0, so a drag goes on after the
    /// pointer leaves the rectangle.
    /// </summary>
    public int mouseStartArea;
    public float smoothValue;
    public float smoothStartPos;
    public float smoothDragOffset = 0.2f;
    public float[] prevSmoothValue = new float[5];
    public float realtimeStamp;
    public float xVelocity;
    public float maxSpeed = 20f;
    public Vector2 mStartPos;
    public Vector3 pos;
    public Vector2 tPos;
    public bool debug;

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Instance = this;
        currentValue = World.Settings.GetInt(StaticVaraiables.UnlockedLevelsNo) - 1;
    }

    protected override void OnDisabled() => Instance = null;

    protected override void OnStart() => StartRoutine(SetupAfterStart());

    private IEnumerator SetupAfterStart()
    {
        if (clickEdgeToSwitch && !allowInput) World.Log.Warning(EdgeSwitchWithoutInput + " (" + Owner.Name + ")");
        yield return Wait.Seconds(SetupDelay);
        if (!skipAutoSetup) Setup();
    }

    public void Setup()
    {
        // partWidth must be set and not zero by now: a panel 200 wide gives 0.005 panels per unit
        // of drag.
        partFactor = 1f / partWidth;
        // The old target becomes the position before the target changes, so the strip glides from
        // the unlocked panel to startValue.
        smoothValue = currentValue;
        currentValue = startValue;
        // Custom edge rectangles survive only if the left one is not default, since it alone is
        // checked.
        if (leftEdgeRectForClickSwitch == default) CalculateEdgeRectsFromMouseRect();
        if (matrix == default) matrix = Matrix4x4.Identity;
    }

    /// <summary>
    /// The edge rectangles are not recomputed here; CalculateEdgeRectsFromMouseRect does that.
    /// </summary>
    public void SetMouseRect(Rect myRect) => mouseRect = myRect;

    public void CalculateEdgeRectsFromMouseRect() => CalculateEdgeRectsFromMouseRect(mouseRect);

    public void CalculateEdgeRectsFromMouseRect(Rect myRect)
    {
        float half = myRect.Width / 2f;
        leftEdgeRectForClickSwitch = new Rect(myRect.X, myRect.Y, half, myRect.Height);
        rightEdgeRectForClickSwitch = new Rect(myRect.X + half, myRect.Y, half, myRect.Height);
    }

    public void SetEdgeRects(Rect leftRect, Rect rightRect)
    {
        leftEdgeRectForClickSwitch = leftRect;
        rightEdgeRectForClickSwitch = rightRect;
    }

    public float GetAvgValue(float[] arr)
    {
        float sum = 0f;
        for (int i = 0; i < arr.Length; i++) sum += arr[i];
        return sum / arr.Length;
    }

    public void FillArrayWithValue(float[] arr, float val)
    {
        for (int i = 0; i < arr.Length; i++) arr[i] = val;
    }

    protected override void OnFrame()
    {
        if (!controlEnabled) return;
        touched = false;
        if (allowInput && PrimaryPointer.Read(World.Input, out var pointer)) Drag(pointer);

        float now = World.Clock.RealTimeF;
        if (!touched)
        {
            float elapsed = now - realtimeStamp;
            smoothValue = SmoothDamp(smoothValue, currentValue, ref xVelocity, SmoothTime, maxSpeed, elapsed);
        }
        // Stamped while dragging too, so the first easing step after a release covers one frame
        // and not the whole drag.
        realtimeStamp = now;
        StaticVaraiables.CurrentLevelNo = currentValue;
        if (debug) DrawDebug();
    }

    private void Drag(in PrimaryPointer pointer)
    {
        // The pointer's y counts up from the bottom and is flipped to count down from the top; the
        // inverse matrix then takes the point into the strip's own space, where the rectangles
        // are.
        pos = new Vector3(pointer.Position.X, World.Display.Height - pointer.Position.Y, 0f);
        Matrix4x4.Invert(matrix, out var toCarousel);
        var mapped = Vector3.Transform(pos, toCarousel);
        tPos = new Vector2(mapped.X, mapped.Y);

        if (pointer.WentDown && mouseRect.Contains(tPos)) mouseStartArea = 1;
        if (mouseStartArea != 1) return;

        touched = true;
        if (pointer.WentDown)
        {
            mStartPos = tPos;
            // Anchors the drag so the strip does not jump under the finger. With partFactor 0.005,
            // smoothValue 2 and a press at x 300 this is 3.5; a move to x 200 then gives 3.5 - 1 =
            // 2.5.
            smoothStartPos = smoothValue + partFactor * tPos.X;
            // Clears the motion of earlier drags out of the average that Released takes.
            FillArrayWithValue(prevSmoothValue, smoothValue);
        }
        smoothValue = Math.Clamp(smoothStartPos - tPos.X * partFactor, -OverPull, maxValue + OverPull);

        if (pointer.WentUp)
        {
            if (Vector2.DistanceSquared(tPos, mStartPos) < TapDistanceSquared) Tapped();
            else Released();
            mouseStartArea = 0;
        }

        // Shifts from the back, so no value is overwritten before it has been copied on. It runs
        // after Released, whose average therefore holds the positions before this frame's.
        for (int i = prevSmoothValue.Length - 1; i > 0; i--) prevSmoothValue[i] = prevSmoothValue[i - 1];
        prevSmoothValue[0] = smoothValue;
    }

    private void Tapped()
    {
        if (!clickEdgeToSwitch) return;
        if (leftEdgeRectForClickSwitch.Contains(tPos)) currentValue = Math.Max(currentValue - 1, 0);
        else if (rightEdgeRectForClickSwitch.Contains(tPos)) currentValue = Math.Min(currentValue + 1, maxValue);
    }

    /// <summary>Projects the release ahead by the drag's recent motion; far enough from the target, that panel becomes the target.</summary>
    private void Released()
    {
        // With target 1, smoothValue 1.4 and average 1.2, the projection is 1.6, which is 0.6 off
        // and so past 0.2: the target becomes 2. At 1.05 with average 1.02 it is 1.08, and the
        // target stays 1.
        float average = GetAvgValue(prevSmoothValue);
        float projected = smoothValue + (smoothValue - average);
        float off = currentValue - projected;
        if (off > smoothDragOffset || off < -smoothDragOffset)
            currentValue = Math.Clamp((int)MathF.Round(projected, MidpointRounding.ToEven), 0, maxValue);
        // The first easing step starts from this recent motion.
        xVelocity = smoothValue - average;
    }

    /// <summary>
    /// One step of a critically damped spring towards the target, the speed held to <paramref name="maxSpeed"/>;
    /// it never passes the target, stopping on it instead.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Close to e to the power -x without an exponential call; with no time passed it is 1 and
        // current stays put.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float goal = target;
        float maxChange = maxSpeed * smoothTime;
        // With smoothTime 0.3 and maxSpeed 20 the gap counts as at most 6 panels; target is then
        // moved to match, while goal keeps the real one.
        change = Math.Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // Both sides agree when the step would cross the goal: going from 0 to 1, an output of
        // 1.01 makes both true.
        if (goal - current > 0f == output > goal)
        {
            output = goal;
            velocity = deltaTime > 0f ? (output - goal) / deltaTime : 0f;
        }
        return output;
    }

    private void DrawDebug()
    {
        var debugDraw = World.Debug;
        int height = World.Display.Height;
        if (World.Input.TouchCount > 0)
        {
            var touch = World.Input.GetTouch(0).Position;
            debugDraw.Label(new Rect(touch.X + 15f, height - touch.Y - 60f, 200f, 100f), "pos : " + pos + "\ntPos: " + tPos);
        }
        // The input area through the carousel's transform, back in the window's y-up pixels.
        var r = mouseRect;
        var a = ToWindow(new Vector2(r.X, r.Y), height);
        var b = ToWindow(new Vector2(r.X + r.Width, r.Y), height);
        var c = ToWindow(new Vector2(r.X + r.Width, r.Y + r.Height), height);
        var d = ToWindow(new Vector2(r.X, r.Y + r.Height), height);
        debugDraw.Line(a, b, Rgba.White);
        debugDraw.Line(b, c, Rgba.White);
        debugDraw.Line(c, d, Rgba.White);
        debugDraw.Line(d, a, Rgba.White);
    }

    /// <summary>
    /// Undoes the mapping in Drag: the matrix first, then the y flip.
    /// </summary>
    private Vector2 ToWindow(Vector2 carousel, int height)
    {
        var p = Vector3.Transform(new Vector3(carousel, 0f), matrix);
        return new Vector2(p.X, height - p.Y);
    }
}
