namespace Braxholm.Platform;

/// <summary>
/// A picture for an <see cref="Image"/>: either a PNG file or pixels made by code. The platform never decodes
/// it; a host loads it once and keeps its texture in <see cref="HostData"/>.
/// </summary>
public sealed class Sprite
{
    public Sprite() { }

    public Sprite(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; init; } = "";
    public int Width { get; init; }
    public int Height { get; init; }

    public string? FilePath { get; init; }

    /// <summary>Row-major, top row first, <see cref="Width"/> × <see cref="Height"/> entries.</summary>
    public Rgba[]? Pixels { get; init; }

    public object? HostData { get; set; }

    public static Sprite FromFile(string name, string filePath, int width, int height) =>
        new(name, width, height) { FilePath = filePath };

    public static Sprite FromPixels(string name, int width, int height, Rgba[] pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException($"sprite {name} is {width}×{height} but has {pixels.Length} pixels", nameof(pixels));
        return new Sprite(name, width, height) { Pixels = pixels };
    }

    public override string ToString() => Name;
}
