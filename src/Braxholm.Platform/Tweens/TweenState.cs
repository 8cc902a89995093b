using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// One running tween: its settings and where it is in time. Pooled by the engine; <see cref="Version"/>
/// goes up each time it is handed back, so old <see cref="Tween"/> handles stop reaching it.
///
/// Timing: the delay counts down from the step after the tween was made. The step in which it runs out
/// is the tween's first: it takes its start value then and reports the progress reached so far (0 when the
/// delay ended exactly on the step). Each play then covers (0, 1] of its time, so a play's last step
/// writes its end and the next play's first step is already one step in.
/// </summary>
internal sealed partial class TweenState
{
    private const double Epsilon = GameClock.Epsilon;

    public int Version;
    public bool Dead;
    public long CreatedFrame;

    public SceneObject Target = null!;
    public TweenProperty Property;
    public TweenMotion Motion;
    public Axes Axes = Axes.All;
    public bool Relative;
    public bool IncludeChildren;

    public float Duration;
    public float Delay;
    public Ease Ease;
    public LoopType LoopType;
    public int LoopCount = 1;
    public bool RealTime;

    public ObjectMessage? StartMessage;
    public ObjectMessage? UpdateMessage;
    public ObjectMessage? CompleteMessage;

    private bool _began;
    private bool _completing;
    private double _waited;
    private double _playTime;
    private int _play;

    public void Reset()
    {
        Dead = false;
        Target = null!;
        Axes = Axes.All;
        Relative = IncludeChildren = RealTime = false;
        Duration = Delay = 0f;
        Ease = Ease.Linear;
        LoopType = LoopType.None;
        LoopCount = 1;
        StartMessage = UpdateMessage = CompleteMessage = null;
        _began = _completing = false;
        _waited = _playTime = 0;
        _play = 0;
        ResetValues();
    }

    private bool IsLastPlay => LoopCount >= 0 && _play >= LoopCount - 1;

    // A tween being completed by a stop is already dead; its own last callbacks still run.
    private bool Gone => (Dead && !_completing) || Target.IsDestroyed;

    /// <summary>Advances by <paramref name="dt"/> seconds; true when the tween has ended or was stopped.</summary>
    public bool Advance(double dt, ShakeNoise noise)
    {
        if (!_began)
        {
            _waited += dt;
            if (_waited + Epsilon < Delay) return false;
            _playTime = _waited - Delay > Epsilon ? _waited - Delay : 0;
            Begin();
            if (Gone) return true;
        }
        else _playTime += dt;

        if (Duration <= 0f) return Finish();
        while (!IsLastPlay && _playTime > Duration + Epsilon)
        {
            _playTime -= Duration;
            _play++;
        }
        if (IsLastPlay && _playTime >= Duration - Epsilon) return Finish();

        float t = _playTime >= Duration - Epsilon ? 1f : (float)(_playTime / Duration);
        float eased = Easing.Evaluate(Ease, t);
        bool backwards = LoopType == LoopType.PingPong && (_play & 1) == 1;
        float weight = backwards ? Easing.Evaluate(Ease, 1f - t) : eased;
        Apply(weight, eased, noise);
        UpdateMessage?.Send(CallArgument.Of(ReportedValue(weight)));
        return Gone;
    }

    /// <summary>Jumps to the end: the start value if not yet taken, the final value, then the callbacks.</summary>
    public void Complete()
    {
        _completing = true;
        try
        {
            if (!_began)
            {
                Begin();
                if (Gone) return;
            }
            Finish();
        }
        finally
        {
            _completing = false;
        }
    }

    private void Begin()
    {
        _began = true;
        CaptureStart();
        StartMessage?.Send();
    }

    private bool Finish()
    {
        bool endsAtStart = LoopType == LoopType.PingPong && (LoopCount < 0 || (LoopCount - 1) % 2 == 1);
        WriteFinal(endsAtStart);
        if (Gone) return true;
        UpdateMessage?.Send(CallArgument.Of(ReportedValue(endsAtStart ? 0f : 1f)));
        if (Gone) return true;
        CompleteMessage?.Send();
        return true;
    }

    /// <summary>A value tween reports its value; every other tween its eased progress from start to end.</summary>
    private float ReportedValue(float weight) =>
        Property == TweenProperty.Value ? Lerp(Start.X, End.X, weight) : weight;

    /// <summary>Exact at both ends, so a tween that lands writes its end value and not a float near it.</summary>
    private static float Lerp(float a, float b, float weight) =>
        weight == 0f ? a : weight == 1f ? b : a + (b - a) * weight;

    private static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
