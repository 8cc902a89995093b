using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// Shakes its object once each time it is enabled, then switches itself off so the next enable shakes again.
/// Add it disabled: a punch clip enables it through the player's boxer.
/// </summary>
public class CameraShake : Component
{
    public static CameraShake? Instance;

    public float shakeDuration = 0.25f;
    public float shakeAmountX = 0.06f;
    public float shakeAmountY = 0.06f;
    public float shakeAmountZ = 0.02f;

    static CameraShake() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        // The player's shake strength scales the amplitudes; at 0 the camera holds still, and the timer still
        // switches the component off so the next punch is handled the same way.
        float strength = Accessibility.ShakeStrength(World);
        if (strength > 0f)
            World.Tweens.ShakePosition(Owner, new Vector3(shakeAmountX, shakeAmountY, shakeAmountZ) * strength, shakeDuration)
                .Ease(Ease.InOutCirc);
        Invoke(nameof(DisableScript), shakeDuration);
    }

    public void DisableScript() => Enabled = false;

    /// <summary>
    /// A punch's own jolt, on top of any shake running: the scene amplitudes times <paramref name="strength"/>
    /// and <see cref="ImpactStrengths.Shake"/>, over a shorter time the lighter it is. It leaves the enable
    /// switch alone, so the punch clips' shakes run as before.
    /// </summary>
    public void Kick(float strength)
    {
        float scale = strength * ImpactStrengths.Clamp(ImpactStrengths.Shake) * Accessibility.ShakeStrength(World);
        if (!(scale > 0f)) return;
        float seconds = shakeDuration * Math.Clamp(0.5f + 0.5f * strength, 0.5f, 1.2f);
        World.Tweens.ShakePosition(Owner, new Vector3(shakeAmountX, shakeAmountY, shakeAmountZ) * scale, seconds).Ease(Ease.OutCubic);
    }
}
