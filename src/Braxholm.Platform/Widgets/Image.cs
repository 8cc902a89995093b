namespace Braxholm.Platform;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite, or a plain rectangle in its colour when it has none. A fill method shows only part of it, as
/// bars and meters do: <see cref="FillAmount"/> of the way from <see cref="FillOrigin"/>.
/// </summary>
public sealed class Image : Widget, IColoured
{
    private float _fillAmount = 1f;

    public Sprite? Sprite;

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Multiplies <see cref="Colour"/> when drawn; a button sets it on its target graphic while pressed or switched off.</summary>
    public Rgba Tint { get; internal set; } = Rgba.White;

    /// <summary>The colour to draw with: <see cref="Colour"/> times <see cref="Tint"/>.</summary>
    public Rgba DrawColour
    {
        get
        {
            var c = Colour;
            var t = Tint;
            return new Rgba(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }

    /// <summary>How much of the image shows, 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod Fill = FillMethod.None;

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial360: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;

    /// <summary>Which way a radial fill sweeps from its origin.</summary>
    public bool FillClockwise = true;

    /// <summary>Draw the sprite at its own proportions, as large as fits in the rectangle.</summary>
    public bool PreserveAspect;

    public override bool IsVisible => IsActiveAndEnabled && Colour.A * Tint.A > 0f;

    internal override bool Draws => true;
}
