using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// Keeps one of the two corner panels along the top of the fight as wide as it was drawn, or as wide as the
/// half of the window left beside the clock, whichever is less: at a large UI scale the panel gets narrower
/// (its bars shorter) while its names and numbers keep their size. Followed every frame, as the window may be
/// resized or the scale changed mid-bout.
/// </summary>
public sealed class CornerPanelWidth : Component
{
    /// <summary>The width the panel was drawn at, in canvas units.</summary>
    public float Widest;
    /// <summary>Room along the top that is not the panel's: the margin at its corner and its half of the clock and the gap.</summary>
    public float Beside;
    /// <summary>Narrower than this the panel stops giving way: its captions would no longer fit.</summary>
    public float Narrowest;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var widget = Owner.GetComponent<Widget>();
        var canvas = widget?.Canvas;
        if (widget is null || canvas is null) return;
        float width = Math.Clamp(canvas.Size.X / 2f - Beside, Narrowest, Widest);
        if (widget.Size.X != width) widget.Size = widget.Size with { X = width };
    }
}
