/*
 * Finds a page's PageAnimHandler by page number and tells it to tween in or out. Enabling this
 * component plays the page in mi_CurrentPageID in; Call_EnablePage and Call_DisablePage serve
 * later requests, noting the number through SwitchTo before playing.
 */
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>The screen's pages by number; plays the effects of a page when asked, without switching any page on or off.</summary>
public sealed class UIAnimHandler : Component
{
    public sealed class UIObject
    {
        public int mi_PageID;
        public SceneObject? mg_Object;
    }

    public static UIAnimHandler? _instance;

    static UIAnimHandler() => GameStatics.Register(static () => _instance = null);

    public List<UIObject> _UIObject = new();
    public int previousPage;
    public int currentPage;
    public int mi_CurrentPageID;

    protected override void OnCreated() => _instance = this;

    protected override void OnEnabled() => Call_EnablePage(mi_CurrentPageID);

    public void Call_EnablePage(int PageID)
    {
        SwitchTo(PageID);
        foreach (var page in _UIObject)
            if (page.mi_PageID == PageID && PageEffects(page) is { } effects) effects.Call_TweenIn();
    }

    public void Call_DisablePage(int PageID)
    {
        SwitchTo(PageID);
        foreach (var page in _UIObject)
            if (page.mi_PageID == PageID && PageEffects(page) is { } effects) effects.Call_TweenOut();
    }

    /// <summary>
    /// Disabling comes through here too, so enabling page 1 and then disabling it leaves both
    /// previousPage and currentPage at 1.
    /// </summary>
    private void SwitchTo(int pageId)
    {
        previousPage = currentPage;
        currentPage = pageId;
    }

    /// <summary>
    /// Null when the page has no object or no handler; the callers then skip that entry.
    /// </summary>
    private static PageAnimHandler? PageEffects(UIObject page) =>
        page.mg_Object.Exists() ? page.mg_Object.GetComponent<PageAnimHandler>() : null;
}
