using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// Whether the fight shows its slow-motion replays: after the knockout that ends a bout (on unless turned
/// off) and after every knockdown (off unless turned on). Stored as 1 or 0; anything else reads as the default.
/// </summary>
public static class ReplaySettings
{
    public const string DecidingKnockoutKey = "ReplayDecidingKnockout";
    public const string KnockdownsKey = "ReplayKnockdowns";

    public static bool DecidingKnockout(StoredSettings settings) => Read(settings, DecidingKnockoutKey, true);

    public static bool Knockdowns(StoredSettings settings) => Read(settings, KnockdownsKey, false);

    public static void Set(StoredSettings settings, string key, bool on) => settings.SetInt(key, on ? 1 : 0);

    private static bool Read(StoredSettings settings, string key, bool fallback) => settings.GetInt(key, -1) switch
    {
        0 => false,
        1 => true,
        _ => fallback,
    };
}
