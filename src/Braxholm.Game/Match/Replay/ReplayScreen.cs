using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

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

    private readonly Canvas _canvas;
    private readonly Canvas? _fight;
    private readonly Text _angle, _punch;
    private readonly Image _light, _blood, _black;
    private int _blink;

    /// <param name="canvas">The replay's own canvas, hidden until a replay runs.</param>
    /// <param name="fight">The fight's canvas, put away while the replay is on show.</param>
    /// <param name="black">Over the picture, under the banner: how far an angle is still to fade up.</param>
    public ReplayScreen(Canvas canvas, Canvas? fight, Text angle, Text punch, Image light, Image blood, Image black)
    {
        (_canvas, _fight, _angle, _punch, _light, _blood, _black) = (canvas, fight, angle, punch, light, blood, black);
    }

    public SceneObject Root => _canvas.Owner;
    public Text Punch => _punch;
    public Text AngleName => _angle;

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
