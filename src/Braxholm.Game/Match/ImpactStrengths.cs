using Braxholm.Game.State;
namespace Braxholm.Game.Match;

/// <summary>
/// How strongly impacts shake the camera and flash, as one multiplier each: 1 is the game as tuned, 0 turns
/// the effect off. A setting may scale them; the fight never reads them.
/// </summary>
public static class ImpactStrengths
{
    public static float Shake = 1f;
    public static float Flash = 1f;

    static ImpactStrengths() => GameStatics.Register(() => { Shake = 1f; Flash = 1f; });

    public static float Clamp(float strength) => float.IsFinite(strength) ? Math.Clamp(strength, 0f, 2f) : 1f;
}
