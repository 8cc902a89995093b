namespace Braxholm.Platform;

/// <summary>
/// The shakes' own random numbers (xorshift), so a shake neither allocates nor takes numbers from the
/// world's <see cref="Chance"/>, whose sequence the game's decisions depend on.
/// </summary>
internal sealed class ShakeNoise
{
    private uint _state;

    public ShakeNoise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A number from -1 to 1.</summary>
    public float NextSigned()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / (double)uint.MaxValue * 2 - 1);
    }
}
