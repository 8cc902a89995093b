using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// The card that asks before the game closes, over the title or the main menu: opened by the main menu's
/// QUIT, or by Escape or B on a page that has no way back. STAY (or Escape, or B) closes it and the page
/// is as it was; QUIT asks the host to close the window.
/// </summary>
public sealed class QuitCard : Component
{
    /// <summary>The dimmed layer and the card on it, shown only while the question stands.</summary>
    public SceneObject Panel = null!;
    public Button Stay = null!, Quit = null!;

    /// <summary>
    /// A button of each page the card may open over by Escape (the title's start, the main menu's QUIT): the
    /// card opens only while one of them could be pressed, so Escape on a page coming in, or under a popup,
    /// opens nothing.
    /// </summary>
    public readonly List<Button> Pages = new();

    /// <summary>The keyboard's walk: its ring starts on STAY and goes back where it was when the card closes.</summary>
    public MenuNavigation? Navigation;

    private Button? _focusBefore;

    public bool IsOpen => Panel.Exists() && Panel.ActiveSelf;

    /// <summary>True while a page that Escape may leave by this card is up, with nothing over it.</summary>
    public bool MayOpenByEscape()
    {
        if (IsOpen) return false;
        foreach (var b in Pages)
            if (b.Exists() && b.CanBePressed && World.Widgets.FindPressable(b.ScreenCenter) == b) return true;
        return false;
    }

    public void Open()
    {
        if (IsOpen || !Panel.Exists()) return;
        Panel.SetActive(true);
        // Only a player on the keys has a ring to move; a mouse player never sees one appear.
        if (Navigation.Exists() && Navigation.Focused is { } focused)
        {
            _focusBefore = focused;
            Navigation.FocusOn(Stay);
        }
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel.SetActive(false);
        if (Navigation.Exists() && Navigation.Focused is not null && _focusBefore.Exists()) Navigation.FocusOn(_focusBefore);
        _focusBefore = null;
    }

    public void Confirm()
    {
        World.Log.Info("The player quit from the menu");
        World.Display.RequestClose();
    }
}
