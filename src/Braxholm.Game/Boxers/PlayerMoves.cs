using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

/// <summary>
/// The player boxer's walks, shared by the fight's and the tutorial's controller: the same rules, each
/// controller with its own walking pace.
/// </summary>
public static class PlayerMoves
{
    /// <summary>Back on the fight position, the opponent up and both in guard, for the next round or after a get-up.</summary>
    public static void ToFightPosition(SceneObject boxer, SceneObject? fightPosition, AnimationController? animator)
    {
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent.AI_KO = false;
        if (fightPosition.Exists()) boxer.Position = fightPosition.Position;
        if (opponent.Exists()) opponent.SetAIState(AIStates.Guard);
        animator?.SetInteger(AnimatorNames.PlayerState, BoxerStates.Guard);
    }

    /// <summary>
    /// One step of the walk to the corner: straight there at <paramref name="speed"/>, never past it. True once
    /// the boxer stands in the corner.
    /// </summary>
    public static bool StepToCorner(SceneObject boxer, SceneObject? corner, float speed, float deltaTime, AnimationController? animator)
    {
        if (!corner.Exists()) return false;
        var target = corner.Position;
        if (boxer.Position != target)
        {
            boxer.LookAt(target);
            animator?.SetInteger(AnimatorNames.PlayerState, BoxerStates.WalkingToCorner);
            boxer.Position = Vectors.MoveTowards(boxer.Position, target, speed * deltaTime);
            return false;
        }
        animator?.SetInteger(AnimatorNames.PlayerState, BoxerStates.InCorner);
        return true;
    }
}
