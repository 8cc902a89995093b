namespace Braxholm.Game.Content;

/// <summary>
/// How a boxer stands while he waits, laid over the guard clip by <see cref="GuardLife"/> in the drawn frame
/// only: how far he sinks at the knees (<see cref="Crouch"/>) and sits back (<see cref="SitBack"/>), how far his
/// trunk tips forward (<see cref="Lean"/>, degrees), how far his hips and shoulders turn side-on
/// (<see cref="Blade"/>, degrees), how high both elbows lift (<see cref="GuardRaise"/>, degrees) and how far the
/// lead hand drops (<see cref="LeadDrop"/>, degrees). Lengths in skeleton units. The zero stance is the clip's guard.
/// </summary>
public readonly record struct GuardStance(float Crouch, float SitBack, float Lean, float Blade, float GuardRaise, float LeadDrop);

/// <summary>The stance each way of fighting shows, so an opponent's style reads before he throws.</summary>
public static class GuardStances
{
    /// <summary>The guard as the clip has it: the player's boxers, and the textbook upright opponent.</summary>
    public static readonly GuardStance Upright = default;

    /// <summary>The brawler who rolls under punches: low at the knees, trunk over his feet, a tight shell.</summary>
    public static readonly GuardStance Crouched = new(Crouch: 0.025f, SitBack: 0.075f, Lean: 8f, Blade: -4f, GuardRaise: 16f, LeadDrop: 0f);

    /// <summary>The counter puncher who slips: side-on, the lead hand low to draw the punch, the rear one at his chin.</summary>
    public static readonly GuardStance Bladed = new(Crouch: 0.01f, SitBack: 0f, Lean: 0f, Blade: 20f, GuardRaise: 0f, LeadDrop: 45f);

    /// <summary>The cautious one who gives ground: weight on the back foot, both gloves high round his head.</summary>
    public static readonly GuardStance HighGuard = new(Crouch: 0f, SitBack: 0.02f, Lean: 0f, Blade: 4f, GuardRaise: 22f, LeadDrop: 0f);

    public static GuardStance For(Defence defence) => defence switch
    {
        Defence.Upright => Upright,
        Defence.Roller => Crouched,
        Defence.Slipper => Bladed,
        Defence.BackFoot => HighGuard,
        _ => throw new ArgumentOutOfRangeException(nameof(defence), defence, "no stance for this defence"),
    };
}
