using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// A stage light that sweeps to and fro for as long as it exists: each cycle picks at random whether it swings
/// about y or about x, turns to the low angle, then to the high one before the first turn has quite settled.
/// </summary>
public sealed class LightBeam : Component
{
    public const float FirstSweepSeconds = 3f;
    public const float SecondSweepSeconds = 4f;
    public const float SecondSweepAfter = 2f;
    public const float FirstSweepAfter = 4f;

    public float Y_val_min;
    public float Y_val_max;
    public float X_val_min;
    public float X_val_max;
    public int Rand;

    protected override void OnStart() => SweepToMin();

    public void SweepToMin()
    {
        Rand = World.Chance.Range(0, 2);
        Sweep(Y_val_min, X_val_min, FirstSweepSeconds);
        Invoke(nameof(SweepToMax), SecondSweepAfter);
    }

    public void SweepToMax()
    {
        Sweep(Y_val_max, X_val_max, SecondSweepSeconds);
        Invoke(nameof(SweepToMin), FirstSweepAfter);
    }

    private void Sweep(float yAngle, float xAngle, float seconds)
    {
        if (Rand == 1) World.Tweens.Rotate(Owner, Axes.Y, yAngle, seconds).Ease(Ease.OutQuad);
        else World.Tweens.Rotate(Owner, Axes.X, xAngle, seconds).Ease(Ease.OutQuad);
    }
}
