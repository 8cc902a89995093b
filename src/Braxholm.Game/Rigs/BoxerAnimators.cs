using Braxholm.Platform;
using Braxholm.Game.Content;
using static Braxholm.Game.Content.AnimatorNames;
using static Braxholm.Game.Content.AnimatorNames.DummyStates;
using Braxholm.Game.Match;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The animation controllers of the boxers: one for the player's side (parameter "PlayerState"), one for the
/// opponent's ("AI_State"), one for the display figures ("GameState"). Built once and shared by every boxer
/// of that side, the opponent's once per rung of the ladder (his style is in his clips); clips call the
/// controller methods by name, checked here through nameof.
/// </summary>
public static class BoxerAnimators
{
    private static readonly Lazy<AnimatorDefinition> PlayerDefinition = new(PlayerAnimator.Build);
    private static readonly Lazy<AnimatorDefinition>[] OpponentDefinitions = OpponentRungs();
    private static readonly Lazy<AnimatorDefinition> DummyDefinition = new(BuildDummy);

    public static AnimatorDefinition Player => PlayerDefinition.Value;
    /// <summary>The controller of the first rung's opponent.</summary>
    public static AnimatorDefinition Opponent => OpponentFor(0);

    /// <summary>The controller of the opponent at roster index <paramref name="rung"/>.</summary>
    public static AnimatorDefinition OpponentFor(int rung) =>
        (uint)rung < (uint)OpponentDefinitions.Length ? OpponentDefinitions[rung].Value
        : throw new ArgumentOutOfRangeException(nameof(rung), $"no opponent controller for roster index {rung}");

    private static Lazy<AnimatorDefinition>[] OpponentRungs()
    {
        var rungs = new Lazy<AnimatorDefinition>[OpponentStyles.Ladder.Count];
        for (int i = 0; i < rungs.Length; i++)
        {
            var style = OpponentStyles.Ladder[i];
            string name = "OpponentBoxer_" + i;
            rungs[i] = new Lazy<AnimatorDefinition>(() => OpponentAnimator.Build(style, name));
        }
        return rungs;
    }
    public static AnimatorDefinition Dummy => DummyDefinition.Value;

    private static AnimatorDefinition BuildDummy()
    {
        var d = new AnimatorDefinition("Dummy").Integer(GameState);
        d.State(Idle, BoxerClips.GuardClip("Dummy_Guard"));
        d.State(Winner, BoxerClips.Winner());
        d.State(Loser, BoxerClips.Loser());
        d.TransitionFromAny(Winner).When(GameState, IntComparison.Equal, GameEnd_Handler.WinnerPose).Blend(0.3f);
        d.TransitionFromAny(Loser).When(GameState, IntComparison.Equal, GameEnd_Handler.LoserPose).Blend(0.3f);
        d.Transition(Winner, Idle).When(GameState, IntComparison.NotEqual, GameEnd_Handler.WinnerPose).Blend(0.3f);
        d.Transition(Loser, Idle).When(GameState, IntComparison.NotEqual, GameEnd_Handler.LoserPose).Blend(0.3f);
        return d;
    }

    /// <summary>Transitions from a standing state into the state each code of the parameter names.</summary>
    internal static void Ready(AnimatorDefinition d, string parameter, string from, (int Code, string State)[] codes, float blend)
    {
        foreach (var (code, state) in codes)
            if (state != from) d.Transition(from, state).When(parameter, IntComparison.Equal, code).Blend(blend);
    }
}
