namespace Braxholm.Platform;

/// <summary>What a host needs of a game: how to set a world up for it, and which scene opens first.</summary>
public interface IGame
{
    string StartScene { get; }

    /// <summary>Registers the scenes and starts the game's own per-process state afresh for this world.</summary>
    void Install(World world);
}
