using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// The reduced-motion form of the fight's pop-ups: a word or picture stands at its reading size and fades in
/// and out, instead of growing from nothing and shrinking away. Only the picture changes: whatever times the
/// announcements and the count runs as long as before and calls what it called.
/// </summary>
public static class StillPops
{
    /// <summary>Puts <paramref name="obj"/> at <paramref name="size"/>, unseen, and fades it and its children in after <paramref name="delay"/>.</summary>
    public static Tween FadeIn(World world, SceneObject obj, Vector3 size, float delay)
    {
        obj.LocalScale = size;
        SetAlpha(obj, 0f);
        return world.Tweens.Fade(obj, 1f, Accessibility.ShortFade, includeChildren: true).Delay(delay);
    }

    /// <summary>Fades <paramref name="obj"/> out so that it is gone <paramref name="goneAfter"/> seconds from now.</summary>
    public static Tween FadeOut(World world, SceneObject obj, float goneAfter) =>
        world.Tweens.Fade(obj, 0f, Accessibility.ShortFade, includeChildren: true).Delay(MathF.Max(0f, goneAfter - Accessibility.ShortFade));

    /// <summary>
    /// The alpha of every graphic of <paramref name="obj"/> and its children. The pop-ups are drawn opaque, so a
    /// pop after a faded one sets them back to 1.
    /// </summary>
    public static void SetAlpha(SceneObject obj, float alpha)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IColoured graphic) graphic.Colour = graphic.Colour.WithAlpha(alpha);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) SetAlpha(children[i], alpha);
    }
}
