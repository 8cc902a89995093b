using System.Numerics;

namespace Braxholm.Platform;

// The kinds of tween. Each takes its start value when it begins (after its delay), so a tween queued
// behind another starts from wherever the first one left the object. Times are in seconds. The overloads
// with Axes drive only those components and leave the others to whatever else moves them.
public sealed partial class TweenEngine
{
    // ---- move ----

    /// <summary>Moves the object's world position to <paramref name="to"/>.</summary>
    public Tween Move(SceneObject obj, Vector3 to, float seconds) =>
        To(obj, TweenProperty.Position, Axes.All, to, seconds);

    public Tween Move(SceneObject obj, Axes axes, float to, float seconds) =>
        To(obj, TweenProperty.Position, axes, new Vector3(to), seconds);

    /// <summary>Moves the object's position relative to its parent to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject obj, Vector3 to, float seconds) =>
        To(obj, TweenProperty.LocalPosition, Axes.All, to, seconds);

    public Tween MoveLocal(SceneObject obj, Axes axes, float to, float seconds) =>
        To(obj, TweenProperty.LocalPosition, axes, new Vector3(to), seconds);

    /// <summary>Puts the object at world position <paramref name="from"/> at once and moves it back to where it is now.</summary>
    public Tween MoveFrom(SceneObject obj, Vector3 from, float seconds) =>
        From(obj, TweenProperty.Position, Axes.All, from, seconds);

    public Tween MoveFrom(SceneObject obj, Axes axes, float from, float seconds) =>
        From(obj, TweenProperty.Position, axes, new Vector3(from), seconds);

    /// <summary>Puts the object at local position <paramref name="from"/> at once and moves it back to where it is now.</summary>
    public Tween MoveLocalFrom(SceneObject obj, Vector3 from, float seconds) =>
        From(obj, TweenProperty.LocalPosition, Axes.All, from, seconds);

    public Tween MoveLocalFrom(SceneObject obj, Axes axes, float from, float seconds) =>
        From(obj, TweenProperty.LocalPosition, axes, new Vector3(from), seconds);

    /// <summary>Moves the object by <paramref name="amount"/> along its own axes, in its parent's units.</summary>
    public Tween MoveBy(SceneObject obj, Vector3 amount, float seconds)
    {
        var s = Rent(obj, TweenProperty.LocalPosition, TweenMotion.Interpolate, seconds);
        s.Goal = new Vector4(amount, 0f);
        s.Relative = true;
        return new Tween(this, s);
    }

    // ---- scale (always local) ----

    public Tween Scale(SceneObject obj, Vector3 to, float seconds) =>
        To(obj, TweenProperty.LocalScale, Axes.All, to, seconds);

    public Tween Scale(SceneObject obj, Axes axes, float to, float seconds) =>
        To(obj, TweenProperty.LocalScale, axes, new Vector3(to), seconds);

    /// <summary>Sets the scale to <paramref name="from"/> at once and grows or shrinks it back to what it is now.</summary>
    public Tween ScaleFrom(SceneObject obj, Vector3 from, float seconds) =>
        From(obj, TweenProperty.LocalScale, Axes.All, from, seconds);

    public Tween ScaleFrom(SceneObject obj, Axes axes, float from, float seconds) =>
        From(obj, TweenProperty.LocalScale, axes, new Vector3(from), seconds);

    // ---- rotate (Euler angles in degrees, each angle the short way round) ----

    /// <summary>Turns the object to world Euler angles <paramref name="to"/>.</summary>
    public Tween Rotate(SceneObject obj, Vector3 to, float seconds) =>
        To(obj, TweenProperty.EulerAngles, Axes.All, to, seconds);

    /// <summary>Turns the object to a world angle about the given axes, keeping its other angles.</summary>
    public Tween Rotate(SceneObject obj, Axes axes, float to, float seconds) =>
        To(obj, TweenProperty.EulerAngles, axes, new Vector3(to), seconds);

    public Tween RotateLocal(SceneObject obj, Vector3 to, float seconds) =>
        To(obj, TweenProperty.LocalEulerAngles, Axes.All, to, seconds);

    public Tween RotateLocal(SceneObject obj, Axes axes, float to, float seconds) =>
        To(obj, TweenProperty.LocalEulerAngles, axes, new Vector3(to), seconds);

    /// <summary>Adds <paramref name="amount"/> to the local Euler angles, the whole way: 360 is a full turn.</summary>
    public Tween RotateBy(SceneObject obj, Vector3 amount, float seconds)
    {
        var s = Rent(obj, TweenProperty.LocalEulerAngles, TweenMotion.Interpolate, seconds);
        s.Goal = new Vector4(amount, 0f);
        s.Relative = true;
        return new Tween(this, s);
    }

    // ---- shake and punch: they end exactly where they began ----

    /// <summary>
    /// Jolts the local position by up to <paramref name="amount"/> on each axis, a new random offset every
    /// step, dying away over the time (along the easing, linear unless set) and ending back home.
    /// </summary>
    public Tween ShakePosition(SceneObject obj, Vector3 amount, float seconds)
    {
        var s = Rent(obj, TweenProperty.LocalPosition, TweenMotion.Shake, seconds);
        s.Goal = new Vector4(amount, 0f);
        return new Tween(this, s);
    }

    /// <summary>Swings the scale out by <paramref name="amount"/>, back past its start and in again, settling on it.</summary>
    public Tween PunchScale(SceneObject obj, Vector3 amount, float seconds)
    {
        var s = Rent(obj, TweenProperty.LocalScale, TweenMotion.Punch, seconds);
        s.Goal = new Vector4(amount, 0f);
        return new Tween(this, s);
    }

    // ---- colour: every IColoured component of the object, and with includeChildren of its descendants ----

    /// <summary>Fades the alpha of each graphic from its own alpha to <paramref name="alpha"/>, keeping its red, green and blue.</summary>
    public Tween Fade(SceneObject obj, float alpha, float seconds, bool includeChildren = false)
    {
        var s = Rent(obj, TweenProperty.Alpha, TweenMotion.Interpolate, seconds);
        s.Goal = new Vector4(0f, 0f, 0f, alpha);
        s.IncludeChildren = includeChildren;
        return new Tween(this, s);
    }

    /// <summary>Blends each graphic from its own colour to <paramref name="to"/>, alpha included.</summary>
    public Tween Tint(SceneObject obj, Rgba to, float seconds, bool includeChildren = false)
    {
        var s = Rent(obj, TweenProperty.Tint, TweenMotion.Interpolate, seconds);
        s.Goal = to.ToVector4();
        s.IncludeChildren = includeChildren;
        return new Tween(this, s);
    }

    // ---- values ----

    /// <summary>
    /// A number from <paramref name="from"/> to <paramref name="to"/>, handed each step to the
    /// <see cref="Tween.OnUpdate"/> method; the tween lives and dies with <paramref name="owner"/>.
    /// </summary>
    public Tween Value(SceneObject owner, float from, float to, float seconds)
    {
        var s = Rent(owner, TweenProperty.Value, TweenMotion.Interpolate, seconds);
        s.Start = new Vector4(from, 0f, 0f, 0f);
        s.Goal = new Vector4(to, 0f, 0f, 0f);
        return new Tween(this, s);
    }

    private Tween To(SceneObject obj, TweenProperty property, Axes axes, Vector3 to, float seconds)
    {
        axes = CheckAxes(axes);
        var s = Rent(obj, property, TweenMotion.Interpolate, seconds);
        s.Axes = axes;
        s.Goal = new Vector4(to, 0f);
        return new Tween(this, s);
    }

    private Tween From(SceneObject obj, TweenProperty property, Axes axes, Vector3 from, float seconds)
    {
        axes = CheckAxes(axes);
        var s = Rent(obj, property, TweenMotion.Interpolate, seconds);
        s.Axes = axes;
        if (s.Dead) return new Tween(this, s);
        // The goal is where the object is now; it waits at the from-value through any delay.
        if (property == TweenProperty.Position)
        {
            s.Goal = new Vector4(obj.Position, 0f);
            obj.Position = TweenState.Merge(obj.Position, from, axes);
        }
        else if (property == TweenProperty.LocalPosition)
        {
            s.Goal = new Vector4(obj.LocalPosition, 0f);
            obj.LocalPosition = TweenState.Merge(obj.LocalPosition, from, axes);
        }
        else
        {
            s.Goal = new Vector4(obj.LocalScale, 0f);
            obj.LocalScale = TweenState.Merge(obj.LocalScale, from, axes);
        }
        return new Tween(this, s);
    }

    private static Axes CheckAxes(Axes axes) =>
        axes != 0 && (axes & ~Axes.All) == 0 ? axes : throw new ArgumentOutOfRangeException(nameof(axes), axes, "name at least one of x, y and z");
}
