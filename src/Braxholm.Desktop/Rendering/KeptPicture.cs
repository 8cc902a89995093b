using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The freeze of an impact: the 3D picture of the step a hold began at, drawn once into a texture and shown
/// again for the hold's frames while the world steps on. Outside holds the scene is drawn straight to the
/// window as always, so a hold costs one texture only while it runs.
/// </summary>
internal sealed class KeptPicture : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;
    private long _keptFrame = long.MinValue;

    /// <summary>
    /// Draws the kept picture when a hold has just begun (or the window changed size). Call before the frame's
    /// own target is bound: the picture has a texture of its own.
    /// </summary>
    public void Prepare(World world, ScenePainter scene, int width, int height)
    {
        var hold = world.Picture;
        if (!hold.IsHeld || (_keptFrame == hold.HeldFrame && Fits(width, height))) return;
        Keep(world, scene, width, height);
        _keptFrame = hold.HeldFrame;
    }

    /// <summary>Draws the scene, or shows the kept picture while a hold that kept one runs.</summary>
    public void Draw(World world, ScenePainter scene, int width, int height)
    {
        var hold = world.Picture;
        if (hold.IsHeld && _keptFrame == hold.HeldFrame && Fits(width, height)) Show();
        else scene.Draw(world, width, height);
    }

    private void Keep(World world, ScenePainter scene, int width, int height)
    {
        if (!Fits(width, height))
        {
            if (_loaded) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
            _loaded = true;
        }
        Raylib.BeginTextureMode(_texture);
        try
        {
            scene.Draw(world, width, height);
        }
        finally
        {
            Raylib.EndTextureMode();
        }
    }

    private bool Fits(int width, int height) => _loaded && _texture.Texture.Width == Math.Max(1, width) && _texture.Texture.Height == Math.Max(1, height);

    private void Show()
    {
        var texture = _texture.Texture;
        // Render textures come out upside down.
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Color.White);
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }
}
