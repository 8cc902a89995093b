using System.Numerics;

namespace Braxholm.Platform;

/// <summary>What a tween reads and writes: its start, its end, and the property of its object.</summary>
internal sealed partial class TweenState
{
    /// <summary>
    /// What the tween was asked for: the target vector (or the value a move-from returns to), the amount
    /// of a move-by, rotate-by, shake or punch, the colour of a tint, the alpha of a fade (in W), the end of
    /// a value tween (in X).
    /// </summary>
    public Vector4 Goal;

    /// <summary>The start value: taken when the tween begins, except a value tween's, which is given.</summary>
    public Vector4 Start;

    /// <summary>Where interpolation heads; for a rotation, the goal reached the short way round.</summary>
    public Vector4 End;

    private Vector4 _final;
    private Quaternion _startRotation;
    private Vector3 _home;
    private Vector3 _lastWritten;
    private readonly List<IColoured> _graphics = new();
    private readonly List<Rgba> _graphicStarts = new();

    private void ResetValues()
    {
        Goal = Start = End = _final = default;
        _startRotation = Quaternion.Identity;
        _home = _lastWritten = default;
        _graphics.Clear();
        _graphicStarts.Clear();
    }

    private bool IsRotation => Property is TweenProperty.EulerAngles or TweenProperty.LocalEulerAngles;

    private void CaptureStart()
    {
        switch (Property)
        {
            case TweenProperty.Value:
                End = _final = Goal;
                return;
            case TweenProperty.Alpha:
            case TweenProperty.Tint:
                CollectGraphics();
                End = _final = Goal;
                return;
        }

        var current = ReadVector();
        Start = new Vector4(current, 0f);
        if (Motion != TweenMotion.Interpolate)
        {
            _home = _lastWritten = current;
            return;
        }
        if (IsRotation)
        {
            _startRotation = Property == TweenProperty.EulerAngles ? Target.Rotation : Target.LocalRotation;
            CaptureRotationEnd();
            return;
        }
        if (Relative)
            // A move by an amount goes along the object's own axes, in its parent's units.
            End = Start + new Vector4(Vector3.Transform(Xyz(Goal), Target.LocalRotation), 0f);
        else
            End = Goal;
        _final = End;
    }

    private void CaptureRotationEnd()
    {
        if (Relative)
        {
            End = _final = Start + Goal;
            return;
        }
        End = _final = Start;
        if ((Axes & Axes.X) != 0) { End.X = Start.X + DeltaAngle(Start.X, Goal.X); _final.X = Goal.X; }
        if ((Axes & Axes.Y) != 0) { End.Y = Start.Y + DeltaAngle(Start.Y, Goal.Y); _final.Y = Goal.Y; }
        if ((Axes & Axes.Z) != 0) { End.Z = Start.Z + DeltaAngle(Start.Z, Goal.Z); _final.Z = Goal.Z; }
    }

    private void CollectGraphics()
    {
        if (IncludeChildren) Target.GetComponentsInChildren(_graphics, includeInactive: true);
        else
        {
            foreach (var component in Target.Components)
                if (component is IColoured coloured && !component.IsDestroyed) _graphics.Add(coloured);
        }
        foreach (var graphic in _graphics) _graphicStarts.Add(graphic.Colour);
    }

    private void Apply(float weight, float eased, ShakeNoise noise)
    {
        switch (Motion)
        {
            case TweenMotion.Shake:
                // The shake dies away along the easing curve and is still at the last step.
                float amplitude = 1f - eased;
                WriteOffset(new Vector3(noise.NextSigned() * Goal.X, noise.NextSigned() * Goal.Y, noise.NextSigned() * Goal.Z) * amplitude);
                return;
            case TweenMotion.Punch:
                WriteOffset(Xyz(Goal) * PunchCurve(eased));
                return;
        }
        switch (Property)
        {
            case TweenProperty.Value:
                return;
            case TweenProperty.Alpha:
                for (int i = 0; i < _graphics.Count; i++)
                    _graphics[i].Colour = _graphics[i].Colour.WithAlpha(Lerp(_graphicStarts[i].A, Goal.W, weight));
                return;
            case TweenProperty.Tint:
                for (int i = 0; i < _graphics.Count; i++)
                {
                    var from = _graphicStarts[i];
                    _graphics[i].Colour = new Rgba(
                        Lerp(from.R, Goal.X, weight), Lerp(from.G, Goal.Y, weight),
                        Lerp(from.B, Goal.Z, weight), Lerp(from.A, Goal.W, weight));
                }
                return;
            default:
                WriteVector(weight == 1f ? Xyz(End) : weight == 0f ? Xyz(Start) : Xyz(Vector4.Lerp(Start, End, weight)));
                return;
        }
    }

    /// <summary>Writes the exact value the tween ends on: its goal, or its start after an even number of ping-pong plays.</summary>
    private void WriteFinal(bool atStart)
    {
        if (Motion != TweenMotion.Interpolate)
        {
            WriteOffset(Vector3.Zero);
            return;
        }
        switch (Property)
        {
            case TweenProperty.Value:
                return;
            case TweenProperty.Alpha:
                for (int i = 0; i < _graphics.Count; i++)
                    _graphics[i].Colour = _graphics[i].Colour.WithAlpha(atStart ? _graphicStarts[i].A : Goal.W);
                return;
            case TweenProperty.Tint:
                for (int i = 0; i < _graphics.Count; i++)
                    _graphics[i].Colour = atStart ? _graphicStarts[i] : new Rgba(Goal.X, Goal.Y, Goal.Z, Goal.W);
                return;
            case TweenProperty.EulerAngles when atStart:
                Target.Rotation = _startRotation;
                return;
            case TweenProperty.LocalEulerAngles when atStart:
                Target.LocalRotation = _startRotation;
                return;
            default:
                WriteVector(Xyz(atStart ? Start : _final));
                return;
        }
    }

    /// <summary>
    /// Writes home plus an offset. When something else has moved the object since the last write, home
    /// moves with it, so a shaking camera can still be steered; left alone, it ends exactly where it began.
    /// </summary>
    private void WriteOffset(Vector3 offset)
    {
        var current = ReadVector();
        if (current != _lastWritten) _home += current - _lastWritten;
        var value = _home + offset;
        WriteVector(value);
        _lastWritten = value;
    }

    private Vector3 ReadVector() => Property switch
    {
        TweenProperty.Position => Target.Position,
        TweenProperty.LocalPosition => Target.LocalPosition,
        TweenProperty.LocalScale => Target.LocalScale,
        TweenProperty.EulerAngles => Target.EulerAngles,
        TweenProperty.LocalEulerAngles => Target.LocalEulerAngles,
        _ => Vector3.Zero,
    };

    private void WriteVector(Vector3 value)
    {
        switch (Property)
        {
            case TweenProperty.EulerAngles: Target.Rotation = Rotations.Euler(value); return;
            case TweenProperty.LocalEulerAngles: Target.LocalRotation = Rotations.Euler(value); return;
        }
        if (Axes != Axes.All) value = Merge(ReadVector(), value, Axes);
        switch (Property)
        {
            case TweenProperty.Position: Target.Position = value; return;
            case TweenProperty.LocalPosition: Target.LocalPosition = value; return;
            case TweenProperty.LocalScale: Target.LocalScale = value; return;
        }
    }

    /// <summary>The components of <paramref name="value"/> on the tween's axes, the rest of <paramref name="current"/>.</summary>
    internal static Vector3 Merge(Vector3 current, Vector3 value, Axes axes) => new(
        (axes & Axes.X) != 0 ? value.X : current.X,
        (axes & Axes.Y) != 0 ? value.Y : current.Y,
        (axes & Axes.Z) != 0 ? value.Z : current.Z);

    /// <summary>Swings out towards the punch, back past home and in again, twice, dying away to rest at the end.</summary>
    private static float PunchCurve(float t) => (1f - t) * MathF.Sin(4f * MathF.PI * t);

    private static float DeltaAngle(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
