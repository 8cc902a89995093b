namespace Braxholm.Platform;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A line or block of text in its rectangle. Labels do not take touches unless asked to, so a caption over
/// a neighbouring button never swallows its presses.
/// </summary>
public sealed class Text : Widget, IColoured
{
    public Text() => RaycastTarget = false;

    public string Value = "";

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize = 14f;

    public Rgba Colour { get; set; } = Rgba.White;

    public TextAlign Alignment = TextAlign.UpperLeft;

    public bool Bold;

    /// <summary>Break lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap = true;

    /// <summary>A rim drawn around each letter, or none.</summary>
    public Rgba? Outline;

    public override bool IsVisible => IsActiveAndEnabled && Colour.A > 0f;

    internal override bool Draws => true;
}
