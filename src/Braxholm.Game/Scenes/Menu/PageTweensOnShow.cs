using Braxholm.Platform;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Plays a page's widget effects each time the page is shown. The effects are hidden on the same enable, and
/// the page's effect list is only gathered once it has started, so the show waits for the next step.
/// </summary>
public sealed class PageTweensOnShow : Component
{
    private PageAnimHandler? _page;

    protected override void OnEnabled()
    {
        _page ??= GetComponent<PageAnimHandler>();
        Invoke(nameof(PlayIn), 0f);
    }

    protected override void OnDisabled() => CancelInvoke(nameof(PlayIn));

    public void PlayIn()
    {
        if (_page.Exists()) _page.Call_TweenIn();
    }
}
