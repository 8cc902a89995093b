using System.Collections;
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// The title page's own motion: the main picture slides in from the right, the caption pulses between grey
/// and black, and a glitch picture flickers on at random moments. The page's "start" button belongs to the
/// menu controller.
/// </summary>
public sealed class TitlePage : Component
{
    public SceneObject? GlitchImage;
    public SceneObject? MainImg;
    public Text? MyText;

    public const float SlideFromX = 700f;
    public const float SlideSeconds = 0.3f;
    public const float SlideDelay = 0.2f;
    public const float ShortestQuiet = 1f;
    public const float LongestQuiet = 2f;
    public const float GlitchShown = 0.3f;
    public const float GlitchShakeX = 2f;
    public const float GlitchShakeSeconds = 0.1f;

    private static readonly Rgba CaptionGrey = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Rgba CaptionBlack = new(0f, 0f, 0f, 1f);

    private Vector3 _mainPlaced;

    protected override void OnCreated()
    {
        if (MainImg.Exists()) _mainPlaced = MainImg.LocalPosition;
    }

    protected override void OnEnabled()
    {
        if (MainImg.Exists())
        {
            // Reopened before the last slide finished: slide to where the picture was placed, not from mid-way.
            World.Tweens.StopAll(MainImg);
            MainImg.LocalPosition = _mainPlaced;
            if (!Accessibility.ReducedMotion(World))
                World.Tweens.MoveLocalFrom(MainImg, Axes.X, SlideFromX, SlideSeconds).Delay(SlideDelay).Ease(Ease.Linear);
        }
        // Reduced motion: the picture is simply there, and it never glitches.
        if (!Accessibility.ReducedMotion(World)) StartRoutine(Glitch());
    }

    protected override void OnDisabled()
    {
        // The routine stops with the page; a glitch caught mid-flicker must not greet the next opening.
        if (GlitchImage.Exists()) GlitchImage.SetActive(false);
    }

    private IEnumerator Glitch()
    {
        while (true)
        {
            // A quiet spell of any length between the two, waited frame by frame: a fresh wait object for
            // every random length would make garbage on the title page.
            double wakeAt = World.Clock.Time + World.Chance.Range(ShortestQuiet, LongestQuiet);
            while (World.Clock.Time + 1e-6 < wakeAt) yield return null;

            if (GlitchImage.Exists())
            {
                GlitchImage.SetActive(true);
                World.Tweens.ShakePosition(GlitchImage, new Vector3(GlitchShakeX, 0f, 0f), GlitchShakeSeconds);
            }
            yield return Wait.Seconds(GlitchShown);
            if (GlitchImage.Exists()) GlitchImage.SetActive(false);
        }
    }

    protected override void OnFrame()
    {
        if (!MyText.Exists()) return;
        MyText.Colour = Rgba.Lerp(CaptionGrey, CaptionBlack, PingPong(World.Clock.Time));
    }

    /// <summary>Rises from 0 to 1 over one second and falls back over the next.</summary>
    public static float PingPong(double t)
    {
        double phase = t % 2.0;
        if (phase < 0) phase += 2.0;
        return (float)(phase <= 1.0 ? phase : 2.0 - phase);
    }
}
