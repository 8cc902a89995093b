using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// Beside the bag's own thud and swing, tells the gym about each punch of the player's that lands on it: a
/// glove entering the bag while the boxer's animation is in an attacking state, once per punch (a glove that
/// bounces off and back in is still the same punch). A landed punch also drives the bag away from the boxer,
/// harder the harder it hit.
/// </summary>
public sealed class GymBag : Component
{
    /// <summary>Push on the bag per point of a punch's strength, along the line from the boxer.</summary>
    public const float PushPerStrength = 0.12f;

    public GymDrills? Drills;

    private AnimationController? _lastPuncher;
    private int _lastEntry = -1;

    protected override void OnTriggerEntered(TriggerVolume other)
    {
        if (other.Tag != BoxerTags.PlayerHand) return;
        var player = BoxerControls.Instance;
        if (!player.Exists() || !player.BoxerAnimController.Exists()) return;
        var state = player.BoxerAnimController.CurrentState;
        if (!state.IsTag(AnimatorNames.Attacking)) return;
        if (ReferenceEquals(_lastPuncher, player.BoxerAnimController) && _lastEntry == state.Entry) return;

        var punch = PunchDamage.OfPlayer(player.Player_State);
        if (!punch.Lands) return;
        _lastPuncher = player.BoxerAnimController;
        _lastEntry = state.Entry;

        float strength = MathF.Max(0f, punch.DamageFrom(player.Player_PunchPower));
        Push(player.Owner.Position, strength);
        if (Drills.Exists()) Drills.PunchLanded(strength);
    }

    private void Push(Vector3 from, float strength)
    {
        var body = GetComponent<RigidBody>();
        if (body is null) return;
        var away = Owner.Position - from;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-8f) return;
        body.AddImpulse(Vector3.Normalize(away) * (strength * PushPerStrength));
    }
}
