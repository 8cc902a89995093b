using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>Which knockdowns the fight replays in slow motion, as the player's replay option stores it.</summary>
public enum ReplayChoice
{
    Off = 0,
    DecidingKnockout = 1,
    EveryKnockdown = 2,
}

/// <summary>
/// The replay option of the access settings: by default only the knockout that ends a bout is replayed;
/// knockdowns a boxer gets up from only when the player asks for every knockdown.
/// </summary>
public static class ReplaySettings
{
    /// <summary>
    /// Read from the stored settings each time, which the settings page writes through at once, and held to the
    /// option's range as the page holds it.
    /// </summary>
    public static ReplayChoice Of(World world) =>
        (ReplayChoice)Options.Replays.Clamp(world.Settings.GetInt(Options.Replays.Key, Options.Replays.Default));

    public static bool DecidingKnockout(World world) => Of(world) != ReplayChoice.Off;

    public static bool Knockdowns(World world) => Of(world) == ReplayChoice.EveryKnockdown;

    public static void Set(World world, ReplayChoice choice) => PlayerOptions.Of(world).Set(Options.Replays, (int)choice);

    public static string Label(ReplayChoice choice) => choice switch
    {
        ReplayChoice.Off => "OFF",
        ReplayChoice.EveryKnockdown => "EVERY KNOCKDOWN",
        _ => "KNOCKOUT",
    };
}
