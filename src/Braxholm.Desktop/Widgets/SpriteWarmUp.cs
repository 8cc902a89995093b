using Braxholm.Platform;
using Image = Braxholm.Platform.Image;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// Loads the textures of a scene's pictures as the scene arrives, hidden ones included, so a picture that
/// first shows mid-fight (the blood vignette at the first hard punch) is not turned into a texture then:
/// that frame would pay for the pixels, the upload and the mipmaps, and the garbage would come later.
/// </summary>
internal sealed class SpriteWarmUp
{
    private readonly List<Image> _images = new();
    private readonly Action<Sprite> _load;
    private int _warmedLoad = -1;

    /// <param name="load">Makes the sprite's texture if it has none yet.</param>
    public SpriteWarmUp(Action<Sprite> load) => _load = load;

    /// <summary>Loads what the canvases show or may show, once after each scene load.</summary>
    public void AfterSceneLoad(World world)
    {
        if (world.Scenes.LoadCount == _warmedLoad) return;
        _warmedLoad = world.Scenes.LoadCount;
        var canvases = world.Widgets.Canvases;
        for (int c = 0; c < canvases.Count; c++) canvases[c].Owner.GetComponentsInChildren(_images, includeInactive: true);
        for (int i = 0; i < _images.Count; i++)
            if (_images[i].Sprite is { } sprite) _load(sprite);
        _images.Clear(); // hold no pictures of a scene that may unload
    }
}
