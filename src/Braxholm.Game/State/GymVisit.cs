namespace Braxholm.Game.State;

/// <summary>
/// Set when the player leaves the gym, so the menu opens on its main page rather than on the page of the
/// mode of the last bout.
/// </summary>
public static class GymVisit
{
    public static bool Returning;

    static GymVisit() => GameStatics.Register(() => Returning = false);
}
