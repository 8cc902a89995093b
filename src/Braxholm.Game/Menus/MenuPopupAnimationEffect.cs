using System.Collections;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// A menu page's entrance and exit. On the way in its parts pop in one after another and, once the last has
/// started, the page's buttons go live; on the way out it waits a beat, records itself as the page just
/// closed and switches off. The menu controller runs both as its own routines, so they finish even while
/// this page is inactive.
/// </summary>
public sealed class MenuPopupAnimationEffect : Component
{
    public Image? go_BGpanel;
    public List<SceneObject> PouUpobjects = new();

    public const float ShowDelay = 0.05f;
    public const float PopInterval = 0.1f;
    public const float PopSeconds = 0.65f;
    public const float PanelFadeSeconds = 0.5f;
    public const float CloseDelay = 0.3f;

    /// <summary>Where a page sits while shown; a hair off the origin, as the pages were laid out.</summary>
    private static readonly Vector3 ShownPosition = new(1f, 1f, 1f);

    public IEnumerator OnEntryAnimation(eMENU_STATE Nextstats)
    {
        for (int i = 0; i < PouUpobjects.Count; i++)
            if (PouUpobjects[i].Exists()) PouUpobjects[i].LocalScale = Vector3.Zero;
        if (go_BGpanel.Exists()) go_BGpanel.Colour = Rgba.White.WithAlpha(0f);

        yield return Wait.Seconds(ShowDelay);

        Owner.LocalPosition = ShownPosition;
        if (go_BGpanel.Exists())
            World.Tweens.Value(Owner, 0f, 1f, PanelFadeSeconds).OnUpdate(Owner, nameof(OnPanelFade));

        // Under reduced motion the parts are there at once and the page shows by its background's fade; the
        // buttons still go live at the usual moment.
        bool still = Accessibility.ReducedMotion(World);
        for (int i = 0; i < PouUpobjects.Count; i++)
        {
            var part = PouUpobjects[i];
            if (part.Exists())
            {
                if (still) part.LocalScale = Vector3.One;
                else World.Tweens.Scale(part, Vector3.One, PopSeconds).Ease(Ease.OutBounce);
            }
            yield return Wait.Seconds(PopInterval);
        }

        StaticVaraiables.mMenuState = Nextstats;
    }

    public IEnumerator OnExitAnimation()
    {
        yield return Wait.Seconds(CloseDelay);
        StaticVaraiables.mPreviousMenuState = StaticVaraiables.mMenuState;
        Owner.SetActive(false);
    }

    /// <summary>The background panel fades in with the page: the value is its alpha, its colour stays its own.</summary>
    public void OnPanelFade(float val)
    {
        if (go_BGpanel.Exists()) go_BGpanel.Colour = go_BGpanel.Colour.WithAlpha(val);
    }
}
