using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>The two drills of the gym and where their best scores are stored.</summary>
public enum GymDrill
{
    None = 0,
    Speed = 1,
    Combo = 2,
}

/// <summary>
/// Best scores of the gym's drills. A stored score is read back between 0 and <see cref="Highest"/>, so a
/// hand-edited or damaged file cannot show a negative best or one no one could beat.
/// </summary>
public static class GymBests
{
    public const string SpeedKey = "GymBestSpeed";
    public const string ComboKey = "GymBestCombo";

    /// <summary>Far more than anyone lands in one drill: the stance and the stamina allow a few a second.</summary>
    public const int Highest = 9999;

    public static string KeyOf(GymDrill drill) => drill switch
    {
        GymDrill.Speed => SpeedKey,
        GymDrill.Combo => ComboKey,
        _ => throw new ArgumentOutOfRangeException(nameof(drill), drill, "no best score for this drill"),
    };

    public static int Read(StoredSettings settings, GymDrill drill) =>
        Math.Clamp(settings.GetInt(KeyOf(drill)), 0, Highest);

    /// <summary>Keeps <paramref name="score"/> if it beats the stored best; true when it did.</summary>
    public static bool Offer(StoredSettings settings, GymDrill drill, int score)
    {
        if (score <= Read(settings, drill)) return false;
        settings.SetInt(KeyOf(drill), Math.Min(score, Highest));
        return true;
    }
}
