namespace Braxholm.Tests.Game;

/// <summary>Game tests share the game's process-wide statics, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
