using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// Sweat thrown off a head by a punch, and a short white flash where the glove met it. One set of drops
/// and one flash serve every punch (a new punch restarts them), moved every frame while they fly; the
/// spread of the drops is a fixed pattern, so no random number of the fight is taken.
/// </summary>
public sealed class ImpactSpray : Component
{
    public readonly List<ShapeRenderer> Drops = new();
    public ShapeRenderer? FlashBall;

    public const float DropSeconds = 0.5f, FlashSeconds = 0.13f;
    private const float Gravity = 6f, FlashGrowth = 0.22f;

    private static readonly Rgba Sweat = new(0.85f, 0.92f, 1f, 0.85f);
    private static readonly Rgba FlashColour = new(1f, 0.97f, 0.85f, 0.9f);

    private Vector3 _from, _way;
    private float _speed;
    private double _at = double.NegativeInfinity;
    private bool _flying;

    protected override void OnCreated() => Hide();

    public void Burst(Vector3 at, Vector3 way, float weight)
    {
        _from = at;
        _way = way;
        _speed = 1.4f + 1.6f * weight;
        _at = World.Clock.Time;
        _flying = true;
        Place(0f);
    }

    protected override void OnAfterFrame()
    {
        if (!_flying) return;
        float t = (float)(World.Clock.Time - _at);
        if (t > DropSeconds) { Hide(); _flying = false; return; }
        Place(t);
    }

    /// <summary>Where drop <paramref name="i"/> of <paramref name="count"/> is <paramref name="t"/> seconds after the punch.</summary>
    public static Vector3 DropAt(int i, int count, Vector3 from, Vector3 way, float speed, float t)
    {
        FanAxes(way, out var side, out var up);
        return DropAt(i, count, from, way, side, up, speed, t);
    }

    // The two axes across the punch's line that the fan opens along; the same for every drop of a burst.
    private static void FanAxes(Vector3 way, out Vector3 side, out Vector3 up)
    {
        side = Vector3.Cross(way, Vector3.UnitY);
        if (side.LengthSquared() < 1e-6f) side = Vector3.UnitX;
        side = Vector3.Normalize(side);
        up = Vector3.Normalize(Vector3.Cross(side, way));
    }

    private static Vector3 DropAt(int i, int count, Vector3 from, Vector3 way, Vector3 side, Vector3 up, float speed, float t)
    {
        // A fan round the punch's line: each drop leaves at its own angle and pace.
        float turn = i * 2.39996f; // the golden angle spreads any count evenly
        float spread = 0.35f + 0.5f * ((i * 7 % count) / (float)Math.Max(1, count - 1));
        var dir = Vector3.Normalize(way + (side * MathF.Cos(turn) + up * MathF.Sin(turn)) * spread);
        float pace = speed * (0.6f + 0.4f * ((i * 5 % count) / (float)Math.Max(1, count - 1)));
        return from + dir * pace * t - new Vector3(0f, 0.5f * Gravity * t * t, 0f);
    }

    private void Place(float t)
    {
        float life = 1f - t / DropSeconds;
        // The drops hang under this object: the fan's axes and the way back from the world into this object
        // are worked out once a step rather than once a drop.
        FanAxes(_way, out var side, out var up);
        Matrix4x4.Invert(Owner.WorldMatrix, out var toHere);
        for (int i = 0; i < Drops.Count; i++)
        {
            var drop = Drops[i];
            drop.Enabled = true;
            var at = DropAt(i, Drops.Count, _from, _way, side, up, _speed, t);
            var o = drop.Owner;
            if (o.Parent == Owner) o.LocalPosition = Vector3.Transform(at, toHere);
            else o.Position = at;
            drop.Color = Sweat.WithAlpha(Sweat.A * life);
        }
        if (FlashBall is null) return;
        float f = t / FlashSeconds;
        float strength = ImpactStrengths.Clamp(ImpactStrengths.Flash);
        float brightness = Math.Min(1f, strength) * Accessibility.FlashStrength(World);
        FlashBall.Enabled = f < 1f && brightness > 0f;
        if (!FlashBall.Enabled) return;
        FlashBall.Owner.Position = _from;
        FlashBall.Owner.LocalScale = new Vector3(0.08f + FlashGrowth * MathF.Sqrt(f)) * strength;
        FlashBall.Color = FlashColour.WithAlpha(FlashColour.A * (1f - f) * brightness);
    }

    private void Hide()
    {
        foreach (var drop in Drops) drop.Enabled = false;
        if (FlashBall is not null) FlashBall.Enabled = false;
    }
}
