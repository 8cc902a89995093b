using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// Builds a boxer: the articulated figure of <see cref="BoxerFigure"/>, its controller component, the
/// animation-event handler and the animation controller, in that order, so the controller finds the methods
/// its clips call when it goes live.
/// </summary>
public static class BoxerRig
{
    /// <summary>
    /// A fighting boxer standing at the scene origin, facing +z. A player boxer gets <see cref="BoxerControls"/>
    /// and its attack point; an opponent gets <see cref="AIBoxer"/> and the controller of his rung, unless
    /// <paramref name="animator"/> gives another.
    /// </summary>
    public static SceneObject Build(Scene scene, string name, BoxerLook look, bool player, int rung = 0, AnimatorDefinition? animator = null)
    {
        var root = BoxerFigure.Build(scene, name, look, player, withVolumes: true);
        if (player)
        {
            var attack = scene.CreateObject(BoxerBones.AttackPos, root);
            // Exactly the fight distance in the world, whatever the boxer's height does to the root's scale.
            attack.LocalPosition = new Vector3(0f, 0f, BoxerSkeleton.FightDistance / root.LocalScale.Z);
            var controls = root.Add<BoxerControls>();
            controls.Attack_Pos = attack;
        }
        else
        {
            root.Add<AIBoxer>();
        }
        root.Add<AnimEventHandler>();
        root.Add(new AnimationController(animator ?? (player ? BoxerAnimators.Player : BoxerAnimators.OpponentFor(rung))));
        AddLife(root, look);
        return root;
    }

    /// <summary>The player boxer of roster index <paramref name="index"/>, named "Player_" + index, with its values.</summary>
    public static SceneObject BuildPlayer(Scene scene, int index, AnimatorDefinition? animator = null)
    {
        var profile = Roster.Players[index];
        var root = Build(scene, "Player_" + index, profile.Look, player: true, animator: animator);
        profile.ApplyTo(root.GetComponent<BoxerControls>()!);
        return root;
    }

    /// <summary>The opponent of roster index <paramref name="index"/>, named "AI_" + index, with its values and his style's controller.</summary>
    public static SceneObject BuildOpponent(Scene scene, int index, AnimatorDefinition? animator = null)
    {
        var profile = Roster.Opponents[index];
        var root = Build(scene, "AI_" + index, profile.Look, player: false, rung: index, animator: animator);
        profile.ApplyTo(root.GetComponent<AIBoxer>()!);
        root.GetComponent<GuardLife>()!.Stance = GuardStances.For(OpponentStyles.ForRung(index).Defence);
        return root;
    }

    /// <summary>
    /// A display figure for the end-of-match staging and the menus: no volumes, no controller, posed through
    /// the integer parameter "GameState" (1 winner, 2 loser, anything else the guard).
    /// </summary>
    public static SceneObject BuildDummy(Scene scene, string name, BoxerLook look)
    {
        var root = BoxerFigure.Build(scene, name, look, player: false, withVolumes: false);
        root.Add<AnimEventHandler>();
        root.Add(new AnimationController(BoxerAnimators.Dummy));
        AddLife(root, look);
        return root;
    }

    /// <summary>The bounce and sway over the boxer's guard, in his build's rhythm and out of step with anyone else's.</summary>
    public static GuardLife AddLife(SceneObject root, BoxerLook look)
    {
        var life = root.Add<GuardLife>();
        life.Spring = look.Build.Spring;
        uint hash = 2166136261;
        foreach (char c in root.Name) hash = (hash ^ c) * 16777619;
        life.Phase = hash % 1000 / 1000f * MathF.Tau;
        return life;
    }

    /// <summary>Recolours both gloves, for a worn glove kit.</summary>
    public static void PaintGloves(SceneObject root, Rgba colour)
    {
        Paint(root.Find(BoxerBones.GloveL), BoxerFigure.GloveMeshName, colour);
        Paint(root.Find(BoxerBones.GloveR), BoxerFigure.GloveMeshName, colour);
    }

    private static void Paint(SceneObject? glove, string meshName, Rgba colour)
    {
        if (glove is null) return;
        foreach (var child in glove.Children)
            if (child.Name == meshName && child.GetComponent<ShapeRenderer>() is { } renderer)
                renderer.Color = colour;
    }
}
