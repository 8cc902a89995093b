using Braxholm.Platform;
using Braxholm.Desktop.Rendering.Smoothing;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The freeze of an impact: the 3D picture of the step a hold began at, copied out of the frame it was drawn
/// into and shown again for the hold's frames while the world steps on. The scene is drawn as on any frame,
/// with the frame's own depth and smoothing, and only its colour is copied: the freeze costs one texture of
/// the window's size and no depth buffer of its own, and a multisampled picture freezes smoothed. Outside holds
/// the scene is drawn straight to the frame as always.
/// </summary>
internal sealed unsafe class KeptPicture : IDisposable
{
    private GlRenderbuffers? _gl;
    private bool _lookedForGl;
    private uint _framebuffer;
    private Texture2D _texture;
    private long _keptFrame = long.MinValue;

    /// <summary>Draws the scene, or shows the kept picture while a hold that kept one runs.</summary>
    public void Draw(World world, ScenePainter scene, int width, int height)
    {
        if (!_lookedForGl)
        {
            // On the first frame, not the first hold's: looking the calls up allocates, and a bout's frames must not.
            _gl = GlRenderbuffers.Load();
            _lookedForGl = true;
        }
        var hold = world.Picture;
        if (hold.IsHeld && _keptFrame == hold.HeldFrame && Fits(width, height))
        {
            Show();
            return;
        }
        scene.Draw(world, width, height);
        // The first frame of a hold (or the first after the window changed size during one) is the one kept.
        if (hold.IsHeld && Copy(width, height)) _keptFrame = hold.HeldFrame;
    }

    /// <summary>Copies the colour of the frame drawn so far; false where the driver offers no copy (the hold's frames are then drawn live).</summary>
    private bool Copy(int width, int height)
    {
        if (_gl is null) return false;
        Rlgl.DrawRenderBatchActive();
        // Read first: making the texture's framebuffer binds the window's on the way.
        uint drawnInto = _gl.BoundDrawFramebuffer();
        bool made = Fits(width, height) || Make(width, height);
        if (made)
        {
            Rlgl.BindFramebuffer(GlRenderbuffers.ReadFramebuffer, drawnInto);
            Rlgl.BindFramebuffer(GlRenderbuffers.DrawFramebuffer, _framebuffer);
            _gl.Blit(width, height, GlRenderbuffers.ColourBufferBit);
        }
        Rlgl.BindFramebuffer(GlRenderbuffers.ReadFramebuffer, drawnInto);
        Rlgl.BindFramebuffer(GlRenderbuffers.DrawFramebuffer, drawnInto);
        return made;
    }

    private bool Make(int width, int height)
    {
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, width, height, format, 1);
        _texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = format };
        Rlgl.FramebufferAttach(_framebuffer, id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (id != 0 && Rlgl.FramebufferComplete(_framebuffer)) return true;
        Release();
        return false;
    }

    private bool Fits(int width, int height) => _framebuffer != 0 && _texture.Width == width && _texture.Height == height;

    private void Show()
    {
        // Framebuffer textures count rows from the bottom.
        Raylib.DrawTextureRec(_texture, new Rectangle(0, 0, _texture.Width, -_texture.Height), System.Numerics.Vector2.Zero, Color.White);
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        if (_texture.Id != 0) Rlgl.UnloadTexture(_texture.Id);
        _framebuffer = 0;
        _texture = default;
    }

    public void Dispose() => Release();
}
