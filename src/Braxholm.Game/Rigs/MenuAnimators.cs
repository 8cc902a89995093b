using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;
using static Braxholm.Game.Content.AnimatorNames;
using static Braxholm.Game.Content.AnimatorNames.StandStates;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The controller of the boxers that walk on to their stands on the selection pages. Its one parameter,
/// "PS_State", is set every frame by the walk-in components: 1 while the boxer is on his way, 2 once he
/// stands on his mark. He waits in his guard until the first frame decides.
/// </summary>
public static class MenuAnimators
{
    private static readonly Lazy<AnimatorDefinition> WalkInDefinition = new(BuildWalkIn);

    public static AnimatorDefinition WalkIn => WalkInDefinition.Value;

    /// <summary>
    /// A display boxer of the selection pages that walks to the stop point: the figure (no volumes), this
    /// controller and the walk-in component <typeparamref name="TWalker"/>.
    /// </summary>
    public static SceneObject BuildWalkingBoxer<TWalker>(Scene scene, string name, BoxerLook look, bool player)
        where TWalker : StandWalker, new()
    {
        var root = BoxerFigure.Build(scene, name, look, player, withVolumes: false);
        root.Add(new AnimationController(WalkIn));
        root.Add<TWalker>();
        return root;
    }

    private static AnimatorDefinition BuildWalkIn()
    {
        var d = new AnimatorDefinition("MenuWalkIn").Integer(PS_State);
        d.State(Stand, BoxerClips.GuardClip(Stand));
        d.State(Walk, BoxerClips.Walk(Walk));
        d.StartIn(Stand);
        d.Transition(Stand, Walk).When(PS_State, IntComparison.Equal, Walking).Blend(0.2f);
        d.Transition(Walk, Stand).When(PS_State, IntComparison.Equal, OnStand).Blend(0.25f);
        return d;
    }
}
