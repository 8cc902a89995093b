/*
 * Animates an icon and two sparks with tweens that timed calls keep starting again. OnStart fixes
 * the rectangle from the object's position, starts the repeating pulse and sets off SparkLeg1;
 * each leg moves both sparks and schedules the next, the fourth leading back to the first. A full
 * round takes 1 + 0.5 + 1 + 0.5 = 3 seconds.
 */
using System.Globalization;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// A highlighted icon: it pulses every second, and two sparks run round a rectangle about it in opposite
/// directions, one leg at a time, for as long as it exists.
/// </summary>
public sealed class type3Script : Component
{
    public const float PulseScale = 0.7f;
    /// <summary>
    /// Twice this must fit into PulseEvery, or a pulse would start before the last has grown back.
    /// </summary>
    public const float PulseSeconds = 0.5f;
    public const float PulseEvery = 1f;
    public const float CentreDrop = 0.9f;
    public const float LeftX = -1.18f;
    public const float RightX = 1.13f;
    public const float LowY = 0.48f;
    public const float HighY = 1.25f;

    public SceneObject? type3Spark1;
    public SceneObject? type3Spark2;
    public SceneObject? MGIcon;
    /// <summary>
    /// Seconds for a horizontal leg, so a larger value is slower; vertical legs take half.
    /// </summary>
    public float sparkMoveSpeed;
    public float posX;
    public float posY;

    protected override void OnStart()
    {
        var p = Owner.Position;
        posX = p.X;
        // With this drop, LowY and HighY lie 0.42 below and 0.35 above the object.
        posY = p.Y - CentreDrop;
        World.Log.Info("pos::" + posX.ToString(CultureInfo.InvariantCulture) + "::" + posY.ToString(CultureInfo.InvariantCulture));
        IconPulse();
        InvokeRepeating(nameof(IconPulse), PulseEvery, PulseEvery);
        sparkMoveSpeed = 1f;
        SparkLeg1();
    }

    /// <summary>The icon shrinks for half a second and grows back for the other half.</summary>
    public void IconPulse()
    {
        if (!MGIcon.Exists()) return;
        World.Tweens.Scale(MGIcon!, Axes.XY, PulseScale, PulseSeconds);
        World.Tweens.Scale(MGIcon!, Axes.XY, 1f, PulseSeconds).Delay(PulseSeconds);
    }

    public void SparkLeg1()
    {
        MoveSparks(Axes.X, posX + LeftX, posX + RightX, sparkMoveSpeed);
        // The delay equals the tween's length, so the next leg starts as this one ends.
        Invoke(nameof(SparkLeg2), sparkMoveSpeed);
    }

    public void SparkLeg2()
    {
        // Both sparks get the same height, since the leg before has put them on opposite sides.
        MoveSparks(Axes.Y, posY + LowY, posY + LowY, sparkMoveSpeed * 0.5f);
        Invoke(nameof(SparkLeg3), sparkMoveSpeed * 0.5f);
    }

    public void SparkLeg3()
    {
        MoveSparks(Axes.X, posX + RightX, posX + LeftX, sparkMoveSpeed);
        Invoke(nameof(SparkLeg4), sparkMoveSpeed);
    }

    public void SparkLeg4()
    {
        MoveSparks(Axes.Y, posY + HighY, posY + HighY, sparkMoveSpeed * 0.5f);
        Invoke(nameof(SparkLeg1), sparkMoveSpeed * 0.5f);
    }

    private void MoveSparks(Axes axis, float first, float second, float seconds)
    {
        if (type3Spark1.Exists()) World.Tweens.Move(type3Spark1!, axis, first, seconds).Ease(Ease.Linear);
        if (type3Spark2.Exists()) World.Tweens.Move(type3Spark2!, axis, second, seconds).Ease(Ease.Linear);
    }
}
