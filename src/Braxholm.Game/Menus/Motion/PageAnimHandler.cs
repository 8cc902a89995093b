using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>Plays the show or hide effect of every <see cref="TweenHandler"/> of a page at once.</summary>
public sealed class PageAnimHandler : Component
{
    public List<TweenHandler> Tween_Objs = new();
    public bool mb_FstTime;

    private bool _collected;

    protected override void OnEnabled() => mb_FstTime = true;

    protected override void OnStart() => Collect();

    public void Call_TweenIn()
    {
        if (!Collect()) return;
        foreach (var effect in Tween_Objs)
            if (effect.Exists()) effect.Call_Anim();
    }

    public void Call_TweenOut()
    {
        if (!Collect()) return;
        foreach (var effect in Tween_Objs)
            if (effect.Exists()) effect.Reverse_Anim();
    }

    /// <summary>
    /// Finds the page's effects once, among its active descendants. A page is usually asked to play the moment
    /// it is switched on, before its first frame, so the list is also taken then rather than the page
    /// staying hidden on its first opening.
    /// </summary>
    private bool Collect()
    {
        if (_collected) return true;
        if (!IsActiveAndEnabled) return false;
        Tween_Objs.Clear();
        Owner.GetComponentsInChildren(Tween_Objs);
        _collected = true;
        return true;
    }
}
