using System.Numerics;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>What the scripted player does: a finger on a pad, or a hold of the block button.</summary>
public enum Move
{
    TapLeft,
    TapRight,
    HookLeft,
    HookRight,
    UppercutLeft,
    UppercutRight,
    OverhandLeft,
    OverhandRight,
    Block,
}

/// <summary>One timed action of a script: <see cref="At"/> seconds into the script's cycle; a block is held for <see cref="Hold"/> seconds.</summary>
public readonly record struct Cue(float At, Move Move, float Hold = 0f);

/// <summary>
/// A player's plan for a whole bout: a short table of cues played over and over, every <see cref="Cycle"/>
/// seconds. Taps and swipes land on the middle of the left or right half of a 1280 × 720 window.
/// </summary>
public sealed class BoutScript
{
    public static readonly Vector2 LeftPad = new(320, 330);
    public static readonly Vector2 RightPad = new(960, 330);
    /// <summary>Well past the gesture reader's shortest swipe, so every drag reads as a swipe.</summary>
    public const float SwipeReach = 160f;

    public BoutScript(float cycle, params Cue[] cues)
    {
        Cycle = cycle;
        Cues = cues;
    }

    public float Cycle { get; }
    public IReadOnlyList<Cue> Cues { get; }

    /// <summary>Throws all the time and never blocks, mixing every kind of punch so each reward kind shows up in the tally.</summary>
    public static readonly BoutScript Brawler = new(3f,
        new Cue(0.0f, Move.TapLeft),
        new Cue(0.4f, Move.HookRight),
        new Cue(0.8f, Move.UppercutLeft),
        new Cue(1.2f, Move.TapRight),
        new Cue(1.6f, Move.OverhandRight),
        new Cue(2.0f, Move.HookLeft),
        new Cue(2.4f, Move.UppercutRight),
        new Cue(2.7f, Move.OverhandLeft));

    /// <summary>
    /// Mostly behind the guard: a block lets go by itself after a few absorbed punches, so it is pressed
    /// afresh every 1.2 s; one punch every eight seconds.
    /// </summary>
    public static readonly BoutScript Cautious = new(8f,
        new Cue(0.0f, Move.TapRight),
        new Cue(0.6f, Move.Block, Hold: 1f),
        new Cue(1.8f, Move.Block, Hold: 1f),
        new Cue(3.0f, Move.Block, Hold: 1f),
        new Cue(4.2f, Move.Block, Hold: 1f),
        new Cue(5.4f, Move.Block, Hold: 1f),
        new Cue(6.6f, Move.Block, Hold: 1f));

    /// <summary>The same guard, with a hook thrown in at the middle of each cycle.</summary>
    public static readonly BoutScript Counterpuncher = new(8f,
        new Cue(0.0f, Move.TapRight),
        new Cue(0.6f, Move.Block, Hold: 1f),
        new Cue(1.8f, Move.Block, Hold: 1f),
        new Cue(3.0f, Move.Block, Hold: 1f),
        new Cue(4.2f, Move.HookLeft),
        new Cue(4.8f, Move.Block, Hold: 1f),
        new Cue(6.0f, Move.Block, Hold: 1f),
        new Cue(7.2f, Move.Block, Hold: 0.6f));

    public static BoutScript Named(string name) => name switch
    {
        nameof(Brawler) => Brawler,
        nameof(Cautious) => Cautious,
        nameof(Counterpuncher) => Counterpuncher,
        _ => throw new ArgumentException("no script named " + name, nameof(name)),
    };
}
