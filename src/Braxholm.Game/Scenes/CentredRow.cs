using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Keeps the shown controls of one row of a page side by side in the middle of the row, so a page that hides
/// one of them (the rematch after a career loss, the double purse where there is no purse) is not left
/// lopsided. Laid out after the step's calls, so a page shown by one of them is drawn in order at once.
/// </summary>
public sealed class CentredRow : Component
{
    public readonly List<Widget> Items = new();
    public float Gap = 10f;

    /// <summary>
    /// How long the controls that close up stay deaf after one of the row goes while the page is up: the one
    /// pressed goes, a neighbour slides under the pointer, and the second click of a double click must not
    /// press it.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    private int _shownBefore = -1;
    private readonly List<Button> _deafened = new();

    protected override void OnEnabled() => _shownBefore = -1;

    protected override void OnDisabled()
    {
        CancelInvoke(nameof(Settled));
        Settled();
    }

    protected override void OnAfterFrame()
    {
        float width = 0f;
        int shown = 0;
        foreach (var item in Items)
        {
            if (!item.Owner.ActiveSelf) continue;
            width += item.Size.X;
            shown++;
        }
        if (_shownBefore > shown && shown > 0) Deafen();
        _shownBefore = shown;
        if (shown == 0) return;

        float x = -(width + Gap * (shown - 1)) / 2f;
        foreach (var item in Items)
        {
            if (!item.Owner.ActiveSelf) continue;
            var at = item.Owner.LocalPosition;
            item.Owner.LocalPosition = new Vector3(x + item.Size.X / 2f, at.Y, at.Z);
            x += item.Size.X + Gap;
        }
    }

    private void Deafen()
    {
        foreach (var item in Items)
            if (item.Owner.ActiveSelf && item.Owner.GetComponent<Button>() is { Interactable: true } button)
            {
                button.Interactable = false;
                _deafened.Add(button);
            }
        CancelInvoke(nameof(Settled));
        Invoke(nameof(Settled), SettleSeconds);
    }

    public void Settled()
    {
        foreach (var button in _deafened)
            if (button.Exists()) button.Interactable = true;
        _deafened.Clear();
    }
}
