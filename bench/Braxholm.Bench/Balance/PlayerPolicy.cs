namespace Braxholm.Bench.Balance;

/// <summary>
/// A fixed way of playing a bout, as a simple player would: looks at the <see cref="BoutView"/> after each
/// step and moves his hands. Every policy gets up the same way (taps the green target a human reaction after
/// it shows, never the red) and presses NEXT ROUND after a glance at the break page.
/// </summary>
public abstract class PlayerPolicy
{
    public const int StepsPerSecond = 60;

    private long _targetSeenAt = -1;
    private long _breakSeenAt = -1;
    private long _breakWait;
    private long _targetWait;

    protected PlayerPolicy(Random chance) => Chance = chance;

    protected Random Chance { get; }

    public static readonly string[] Names = ["masher", "steady", "counter"];

    public static PlayerPolicy Create(string name, Random chance) => name switch
    {
        "masher" => new MasherPolicy(chance),
        "steady" => new SteadyPolicy(chance),
        "counter" => new CounterPolicy(chance),
        _ => throw new ArgumentException("no policy named " + name, nameof(name)),
    };

    public void Act(BoutView view, PlayerHands hands)
    {
        GetUp(view, hands);
        PressOn(view, hands);
        if (view.Fighting) Fight(view, hands);
        else hands.ReleaseBlock();
    }

    /// <summary>The fighting itself, called only while the bout is being fought.</summary>
    protected abstract void Fight(BoutView view, PlayerHands hands);

    protected long Seconds(double min, double max) => (long)Math.Round((min + Chance.NextDouble() * (max - min)) * StepsPerSecond);

    protected static readonly Throw[] AllThrows = Enum.GetValues<Throw>();

    protected Throw AnyThrow() => AllThrows[Chance.Next(AllThrows.Length)];

    private void GetUp(BoutView view, PlayerHands hands)
    {
        var target = view.GetUpTarget;
        if (target is null) { _targetSeenAt = -1; return; }
        if (_targetSeenAt < 0)
        {
            _targetSeenAt = view.Step;
            _targetWait = Seconds(0.2, 0.3);
        }
        if (view.Step - _targetSeenAt == _targetWait) hands.ClickAt(target.ScreenCenter);
    }

    private void PressOn(BoutView view, PlayerHands hands)
    {
        if (!view.NextRoundUp) { _breakSeenAt = -1; return; }
        if (_breakSeenAt < 0)
        {
            _breakSeenAt = view.Step;
            _breakWait = Seconds(0.6, 1.0);
        }
        if (view.Step - _breakSeenAt >= _breakWait) hands.ClickAt(view.NextRoundButton!.ScreenCenter);
    }
}

/// <summary>Punches whenever his boxer is back in guard, any punch, with either hand; never blocks.</summary>
public sealed class MasherPolicy(Random chance) : PlayerPolicy(chance)
{
    private long _nextAt;

    protected override void Fight(BoutView view, PlayerHands hands)
    {
        if (!view.PlayerReady || !hands.PadFree || view.Step < _nextAt) return;
        hands.Punch(AnyThrow());
        _nextAt = view.Step + Seconds(0.05, 0.15);
    }
}

/// <summary>
/// Manages his stamina: throws at a measured pace while the bar is over half full, and when it runs low
/// holds BLOCK (which refills it faster) until it is mostly back.
/// </summary>
public sealed class SteadyPolicy(Random chance) : PlayerPolicy(chance)
{
    private bool _resting;
    private long _nextAt;

    protected override void Fight(BoutView view, PlayerHands hands)
    {
        if (_resting && view.PlayerStamina >= 0.75f) _resting = false;
        else if (!_resting && view.PlayerStamina < 0.35f) _resting = true;

        if (_resting)
        {
            // The guard lets go by itself after a few absorbed punches: the finger comes up and goes down again.
            if (hands.BlockHeld && view.PlayerReady) hands.ReleaseBlock();
            else if (!hands.BlockHeld) hands.HoldBlock();
            return;
        }
        hands.ReleaseBlock();
        if (!view.PlayerReady || !hands.PadFree || view.Step < _nextAt) return;
        hands.Punch(AnyThrow());
        _nextAt = view.Step + Seconds(0.4, 0.7);
    }
}

/// <summary>
/// Watches the opponent: a human reaction (0.2 to 0.25 s) after his body first moves into a punch, holds
/// BLOCK until the punch is over, then hits back with one or two punches. With nothing coming for a while he
/// leads with a punch of his own.
/// </summary>
public sealed class CounterPolicy(Random chance) : PlayerPolicy(chance)
{
    private long _seenAt = -1;
    private long _reaction;
    private int _countersLeft;
    private long _lastPunchSeen;
    private long _nextAt;

    protected override void Fight(BoutView view, PlayerHands hands)
    {
        if (view.OpponentPunchSeenAt >= 0 && view.OpponentPunchSeenAt != _seenAt)
        {
            _seenAt = view.OpponentPunchSeenAt;
            _reaction = Seconds(0.2, 0.25);
        }
        if (view.OpponentPunching)
        {
            _lastPunchSeen = view.Step;
            if (view.Step - _seenAt >= _reaction && !hands.BlockHeld)
            {
                hands.HoldBlock();
                _countersLeft = 1 + Chance.Next(2);
            }
            return;
        }
        if (hands.BlockHeld)
        {
            hands.ReleaseBlock();
            _nextAt = view.Step + Seconds(0.05, 0.12);
            return;
        }
        if (!view.PlayerReady || !hands.PadFree || view.Step < _nextAt) return;
        if (_countersLeft > 0)
        {
            _countersLeft--;
            hands.Punch(AnyThrow());
            _nextAt = view.Step + Seconds(0.05, 0.12);
        }
        else if (view.Step - _lastPunchSeen > Seconds(1.0, 1.6) && view.PlayerStamina > 0.4f)
        {
            hands.Punch(AnyThrow());
            _lastPunchSeen = view.Step;
            _nextAt = view.Step + Seconds(0.3, 0.5);
        }
    }
}
