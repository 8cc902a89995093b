namespace Braxholm.Game.State;

/// <summary>
/// Starts the game's process-wide statics afresh. A new world is a new run of the game, as a new process
/// would be, so each host calls this when it sets a world up.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resets = new();

    /// <summary>Each class with statics registers how to reset them, from its static constructor or here.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        StaticVaraiables.Reset();
        lock (Resets)
            foreach (var reset in Resets) reset();
    }
}
