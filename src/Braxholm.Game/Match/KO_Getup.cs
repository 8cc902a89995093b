using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The get-up mini-game's two flashing images, shown one at a time at random places in the mini-game's area:
/// image 1 is the target (a tap fills the meter), image 0 the decoy (a tap empties it). Under reduced motion
/// each fades in and out over its second instead of blinking on and off; it can be tapped for just as long.
/// </summary>
public sealed class KO_Getup : Component
{
    public static KO_Getup? Instance;

    /// <summary>The mini-game's area, in window pixels.</summary>
    public Rect Bnd;
    public Vector3 Randompos;
    public SceneObject[] Img = new SceneObject[2];
    public float DisplayDelay = 1f;
    public int index;

    public const float FlashSeconds = 1f;

    private BoxArea2D? _area;

    static KO_Getup() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        _area = GetComponent<BoxArea2D>() ?? Owner.Add<BoxArea2D>();
        _area.FitToRect();
        Bnd = _area.Bounds;
        InvokeRepeating(nameof(RandomPosGen), 0.1f, DisplayDelay);
    }

    public void RandomPosGen()
    {
        // Read again each time: the window may have changed size (a drag, fullscreen) since the last image.
        if (_area.Exists()) Bnd = _area.Bounds;
        var chance = World.Chance;
        Randompos = new Vector3(chance.Range(Bnd.Min.X, Bnd.Max.X), chance.Range(Bnd.Min.Y, Bnd.Max.Y), 0f);
        index = chance.Range(0, 2);
        var image = Img[index];
        if (image.Exists())
        {
            var widget = image.GetComponent<Widget>();
            if (widget is not null) widget.ScreenPivot = InsideWindow(new Vector2(Randompos.X, Randompos.Y), widget.ScreenRect.Size * 0.5f);
            else image.Position = Randompos;
            image.SetActive(true);
            if (Accessibility.ReducedMotion(World))
            {
                StillPops.FadeIn(World, image, image.LocalScale, 0f);
                StillPops.FadeOut(World, image, FlashSeconds);
            }
            else StillPops.SetAlpha(image, 1f);
        }
        Invoke(nameof(FlashOFF), FlashSeconds);
    }

    /// <summary>
    /// In a small window at a large UI scale the area reaches the window's sides; an image placed at its edge
    /// is moved in just far enough to show whole, so a target is never half a target.
    /// </summary>
    private Vector2 InsideWindow(Vector2 centre, Vector2 half)
    {
        var display = World.Display;
        if (display.Width > 2f * half.X) centre.X = Math.Clamp(centre.X, half.X, display.Width - half.X);
        if (display.Height > 2f * half.Y) centre.Y = Math.Clamp(centre.Y, half.Y, display.Height - half.Y);
        return centre;
    }

    public void FlashOFF()
    {
        if (Img[index].Exists()) Img[index].SetActive(false);
    }
}
