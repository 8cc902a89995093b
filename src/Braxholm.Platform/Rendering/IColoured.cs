namespace Braxholm.Platform;

/// <summary>Something drawn in a colour that fades and tints can change: shapes, images, texts.</summary>
public interface IColoured
{
    Rgba Colour { get; set; }
}
