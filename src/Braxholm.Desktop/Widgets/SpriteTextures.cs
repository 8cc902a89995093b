using System.Runtime.InteropServices;
using Braxholm.Platform;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Braxholm.Desktop.Widgets;

/// <summary>Turns a sprite into a texture the first time it is drawn and keeps it on the sprite.</summary>
internal static unsafe class SpriteTextures
{
    /// <summary>What a sprite's host slot holds once loaded; a sprite that failed to load keeps a null texture.</summary>
    private sealed class Loaded
    {
        public Texture2D? Texture;
    }

    public static Texture2D? Get(Sprite sprite, PlatformLog log)
    {
        if (sprite.HostData is Loaded loaded) return loaded.Texture;
        loaded = new Loaded { Texture = Load(sprite, log) };
        sprite.HostData = loaded;
        return loaded.Texture;
    }

    private static Texture2D? Load(Sprite sprite, PlatformLog log)
    {
        Texture2D texture;
        if (sprite.Pixels is { } pixels) texture = FromPixels(sprite.Width, sprite.Height, pixels);
        else if (sprite.FilePath is { } path && File.Exists(path)) texture = Raylib.LoadTexture(path);
        else
        {
            log.Warning($"Sprite {sprite.Name} has no pixels and no readable file; drawn as a plain rectangle");
            return null;
        }
        if (!Raylib.IsTextureValid(texture))
        {
            log.Warning($"Sprite {sprite.Name} could not be loaded; drawn as a plain rectangle");
            return null;
        }
        // Sprites are often drawn smaller than they are: mipmaps keep them smooth instead of sparkly.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static Texture2D FromPixels(int width, int height, Rgba[] pixels)
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length && i < width * height; i++)
        {
            var c = Rendering.RaylibMath.ToColor(pixels[i]);
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = c.A;
        }
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }
}
