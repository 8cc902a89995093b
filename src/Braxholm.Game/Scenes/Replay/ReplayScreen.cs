using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// What a replay shows over the picture, on a canvas of its own above the fight's (which is put away while
/// the replay runs): the REPLAY banner with its blinking light, which angle this is, the punch that did it,
/// the way to skip, and the blood on the screen as it was. Under reduced motion an angle fades up out of black
/// and the light stays on.
/// </summary>
public sealed class ReplayScreen
{
    /// <summary>Steps the banner's light stays on, then off.</summary>
    public const int BlinkSteps = 24;

    private Canvas _canvas = null!;
    private Canvas? _fight;
    private Text _angle = null!, _punch = null!;
    private Image _light = null!, _blood = null!, _black = null!;
    private int _blink;

    public SceneObject Root => _canvas.Owner;
    public Text Punch => _punch;
    public Text AngleName => _angle;

    public static ReplayScreen Build(Scene scene, Canvas? fightCanvas)
    {
        var screen = new ReplayScreen { _fight = fightCanvas };
        var canvas = Ui.Canvas(scene, "ReplayCanvas", sortOrder: 20);
        screen._canvas = canvas;
        var root = canvas.Owner;

        screen._blood = Ui.Overlay(root, "ReplayBlood", Rgba.White.WithAlpha(0f), HudSprites.BloodVignette);
        screen._blood.RaycastTarget = false;
        screen._black = Ui.Overlay(root, "ReplayFade", Rgba.Black.WithAlpha(0f));
        screen._black.RaycastTarget = false;
        // Letterbox bands, so the replay reads as a replay at a glance.
        Band(root, "ReplayTopBand", top: true);
        Band(root, "ReplayBottomBand", top: false);

        var banner = Ui.Place(Ui.Image(root, "ReplayBanner", Palette.Ember), new Vector2(0, 1), new Vector2(140, -44), new Vector2(220, 56));
        banner.RaycastTarget = false;
        screen._light = Ui.Place(Ui.Image(banner.Owner, "ReplayLight", Palette.Bone), new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(18, 18));
        screen._light.Sprite = HudSprites.Disc;
        screen._light.RaycastTarget = false;
        Ui.Place(Ui.Text(banner.Owner, "ReplayTitle", "REPLAY", 32, Palette.Bone, bold: true), Ui.Centre, new Vector2(16, 0), new Vector2(170, 50))
            .RaycastTarget = false;
        screen._angle = Ui.Place(Ui.Text(root, "ReplayAngle", "", 20, Palette.Mist, TextAlign.MiddleLeft, bold: true), new Vector2(0, 1),
            new Vector2(380, -44), new Vector2(260, 30));
        screen._angle.RaycastTarget = false;

        screen._punch = Ui.Place(Ui.Text(root, "ReplayPunch", "", 40, Palette.Gold, bold: true), new Vector2(0.5f, 0), new Vector2(0, 50),
            new Vector2(1100, 56));
        screen._punch.Outline = Palette.Ink;
        screen._punch.RaycastTarget = false;
        Ui.Place(Ui.Text(root, "ReplaySkip", "CLICK, TAP OR ANY KEY TO SKIP", 16, Palette.Mist, bold: true), new Vector2(1, 1),
            new Vector2(-190, -44), new Vector2(360, 24)).RaycastTarget = false;

        root.SetActive(false);
        return screen;
    }

    private static void Band(SceneObject root, string name, bool top)
    {
        var band = Ui.Image(root, name, Rgba.Black.WithAlpha(0.78f));
        band.AnchorMin = new Vector2(0, top ? 1 : 0);
        band.AnchorMax = new Vector2(1, top ? 1 : 0);
        band.Pivot = new Vector2(0.5f, top ? 1 : 0);
        band.Size = new Vector2(0, 88);
        band.Owner.LocalPosition = Vector3.Zero;
        band.RaycastTarget = false;
    }

    public void Show(string caption)
    {
        _punch.Value = caption;
        _blink = 0;
        if (_fight is not null) _fight.Enabled = false;
        Root.SetActive(true);
    }

    public void Hide()
    {
        Root.SetActive(false);
        if (_fight is not null) _fight.Enabled = true;
    }

    /// <summary>
    /// One step of the replay: the angle's name, the blood of the frame on show, how far the picture is still
    /// under black, and the banner's light, blinking unless it is asked to stay on.
    /// </summary>
    public void Frame(string angle, float blood, float black = 0f, bool steadyLight = false)
    {
        if (!ReferenceEquals(_angle.Value, angle)) _angle.Value = angle;
        _blood.Colour = _blood.Colour.WithAlpha(blood);
        _black.Colour = Rgba.Black.WithAlpha(black);
        _blink++;
        _light.Colour = Palette.Bone.WithAlpha(steadyLight || _blink / BlinkSteps % 2 == 0 ? 1f : 0.2f);
    }
}
