namespace Braxholm.Platform;

/// <summary>What a tween does when it reaches its end and has plays left.</summary>
public enum LoopType
{
    /// <summary>Plays once.</summary>
    None,
    /// <summary>Jumps back to the start and plays again.</summary>
    Loop,
    /// <summary>Plays backwards to the start, then forwards again; each way counts as one play.</summary>
    PingPong,
}
