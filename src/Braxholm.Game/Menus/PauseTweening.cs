using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Slides the pause page's buttons in when the page opens and out when it closes. The game may stand still
/// under the page (time scale 0), so every tween here runs on real time.
/// </summary>
public sealed class PauseTweening : Component
{
    public Image? mImg_Alpha;
    public SceneObject? mrect_btnGroup;

    public const float HiddenY = -250f;
    public const float SlideSeconds = 0.1f;
    public const float SlideDelay = 0.15f;

    protected override void OnEnabled()
    {
        if (mrect_btnGroup.Exists())
        {
            var group = mrect_btnGroup!;
            group.LocalPosition = new Vector3(0f, HiddenY, group.LocalPosition.Z);
        }
        FillBackdrop(0f);
        SlideGroup(HiddenY, 0f, SlideDelay);
    }

    public void OutTweenPause()
    {
        SlideGroup(0f, HiddenY, 0f);
        FillBackdrop(SlideDelay);
    }

    /// <summary>Slides the buttons back up from wherever they are, for a closing press that was taken back.</summary>
    public void ReturnButtons()
    {
        if (!mrect_btnGroup.Exists() || !Owner.ActiveInHierarchy) return;
        SlideGroup(mrect_btnGroup.LocalPosition.Y, 0f, 0f);
        if (mImg_Alpha.Exists()) World.Tweens.StopAll(mImg_Alpha.Owner);
        SetBackdropFill(1f);
    }

    /// <summary>Tween step of the backdrop's fill.</summary>
    public void SetBackdropFill(float amount)
    {
        if (mImg_Alpha.Exists()) mImg_Alpha.FillAmount = amount;
    }

    private void FillBackdrop(float delay)
    {
        if (!mImg_Alpha.Exists()) return;
        World.Tweens.Value(mImg_Alpha.Owner, 0f, 1f, SlideSeconds).Delay(delay).RealTime().OnUpdate(Owner, nameof(SetBackdropFill));
    }

    private void SlideGroup(float fromY, float toY, float delay)
    {
        if (!mrect_btnGroup.Exists()) return;
        var group = mrect_btnGroup!;
        // One slide at a time: a page closed before its delayed slide up began must not pop back up after it.
        World.Tweens.StopAll(group);
        // Under reduced motion the buttons are simply in place; the backdrop's short fill still shows the change.
        if (Accessibility.ReducedMotion(World))
        {
            group.LocalPosition = new Vector3(group.LocalPosition.X, toY == HiddenY ? fromY : toY, group.LocalPosition.Z);
            return;
        }
        group.LocalPosition = new Vector3(group.LocalPosition.X, fromY, group.LocalPosition.Z);
        World.Tweens.MoveLocal(group, Axes.Y, toY, SlideSeconds).Delay(delay).RealTime();
    }
}
