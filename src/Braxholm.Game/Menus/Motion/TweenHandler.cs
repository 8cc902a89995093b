/*
 * Drives one widget's entrance and exit by setting a hidden state and then starting tweens from
 * it. OnCreated has to record the resting x and y before Set_InitialPos shifts the widget, because
 * Call_Anim slides back to them. Call_Anim and Reverse_Anim start tweens chosen by m_EffectType
 * and return without waiting for them. Slide and scale tweens act on the object itself, while
 * fades and fills pass each value to the callbacks here, which write it to the Image or Text.
 * mb_WithAlphaFade and mb_isBG act on the Image on top of the chosen effect.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

public enum e_EffectType
{
    Slide = 0,
    Scale = 1,
    AlphaFade = 2,
    ImageFill = 3,
}

/// <summary>
/// The side a widget waits on while hidden; Up is positive y. With None a slide has no offset and
/// starts no tween.
/// </summary>
public enum e_SlideFrom
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}

/// <summary>
/// Shows and hides one widget with a configurable effect: a slide from a side, a scale from nothing, an alpha
/// fade or an image fill, optionally with an image fade on top. Every enable puts the widget back in its
/// hidden state; <see cref="Call_Anim"/> brings it in and <see cref="Reverse_Anim"/> takes it out again.
/// </summary>
public sealed class TweenHandler : Component
{
    /// <summary>How far off its resting place a sliding widget waits, and where a reverse slide sends it.</summary>
    public const float SlideDistance = 1000f;
    /// <summary>
    /// Length of a reverse slide or scale; reverse fades and fills take mf_Time instead.
    /// </summary>
    public const float ReverseSeconds = 0.1f;
    /// <summary>Fades in end this much sooner than the widget's other motion.</summary>
    public const float FadeInLead = 0.1f;

    public e_EffectType m_EffectType;
    public bool mb_WithAlphaFade;
    /// <summary>
    /// Where true, the Image is disabled while hidden and enabled again by Call_Anim.
    /// </summary>
    public bool mb_isBG;
    public bool mb_PunchEffect; // kept for the scene data; no effect reads it
    public e_SlideFrom m_SlideFrom;
    public Ease effectType = Ease.Linear;
    /// <summary>
    /// Given to slide, scale and fill tweens in both directions; fades do not use it.
    /// </summary>
    public LoopType loopType = LoopType.None;
    /// <summary>
    /// The alpha a fade-in ends at, whatever alpha the graphic had before it was hidden.
    /// </summary>
    public float mf_AlphaVal = 1f;
    public float mf_Time;
    public float mf_Delay;
    /// <summary>
    /// Holds back reverse scales, fades and fills; a reverse slide starts at once.
    /// </summary>
    public float mf_RevDelay;
    /// <summary>
    /// The resting x and y in local space; OnCreated overwrites values set earlier.
    /// </summary>
    public float mf_XVal;
    public float mf_YVal;
    public float mf_FillVal = 1f;
    /// <summary>
    /// Picks the Text over the Image for the AlphaFade effect only; mb_WithAlphaFade works on the
    /// Image either way.
    /// </summary>
    public bool mb_IsText;
    public Rgba mc_Originalcolor = Rgba.White;

    /// <summary>
    /// Looked up at each use and null where the widget has no such component, so users of it check
    /// first.
    /// </summary>
    private Image? Img => GetComponent<Image>();
    private Text? Txt => GetComponent<Text>();

    protected override void OnCreated()
    {
        var p = Owner.LocalPosition;
        mf_XVal = p.X;
        mf_YVal = p.Y;
    }

    protected override void OnEnabled() => Set_InitialPos();

    /// <summary>Puts the widget in its hidden state.</summary>
    public void Set_InitialPos()
    {
        var img = Img;
        switch (m_EffectType)
        {
            case e_EffectType.Slide:
                // Under reduced motion a sliding widget stays where it rests; its fade, if any, still plays.
                if (!Accessibility.ReducedMotion(World)) Owner.LocalPosition += HiddenOffset(m_SlideFrom);
                break;
            case e_EffectType.Scale:
                Owner.LocalScale = Vector3.Zero;
                break;
            case e_EffectType.AlphaFade:
                IColoured? graphic = mb_IsText ? Txt : img;
                if (graphic is not null)
                {
                    // Read before the alpha is cleared; the other order would store an alpha of 0.
                    mc_Originalcolor = graphic.Colour;
                    graphic.Colour = graphic.Colour.WithAlpha(0f);
                }
                break;
            case e_EffectType.ImageFill:
                if (img is not null) img.FillAmount = 0f;
                break;
        }
        if (mb_WithAlphaFade && img is not null)
        {
            mc_Originalcolor = img.Colour;
            img.Colour = img.Colour.WithAlpha(0f);
        }
        if (mb_isBG && img is not null) img.Enabled = false;
    }

    /// <summary>Shows the widget.</summary>
    public void Call_Anim()
    {
        var tweens = World.Tweens;
        var img = Img;
        switch (m_EffectType)
        {
            case e_EffectType.Slide:
                // The target is the recorded rest and not an offset, so the widget lands there
                // from wherever it starts. A widget that reduced motion left at rest is not seen
                // to move.
                if (m_SlideFrom is e_SlideFrom.Left or e_SlideFrom.Right)
                    Looped(tweens.MoveLocal(Owner, Axes.X, mf_XVal, mf_Time).Delay(mf_Delay).Ease(effectType));
                else if (m_SlideFrom is e_SlideFrom.Up or e_SlideFrom.Down)
                    Looped(tweens.MoveLocal(Owner, Axes.Y, mf_YVal, mf_Time).Delay(mf_Delay).Ease(effectType));
                break;
            case e_EffectType.Scale:
                // Only x and y grow back to 1; z keeps the 0 from Set_InitialPos.
                Looped(tweens.Scale(Owner, Axes.XY, 1f, mf_Time).Delay(mf_Delay).Ease(effectType));
                break;
            case e_EffectType.AlphaFade:
                // Fades start from the alpha shown now, not from 0. With mf_Time 0.5 they take 0.4
                // seconds, and with 0.1 or less no time.
                if (mb_IsText)
                {
                    var txt = Txt;
                    if (txt is not null)
                        Fade(txt.Colour.A, mf_AlphaVal, FadeInSeconds, mf_Delay, nameof(TextFade), nameof(OnTextFadeComplete));
                }
                else if (img is not null)
                    Fade(img.Colour.A, mf_AlphaVal, FadeInSeconds, mf_Delay, nameof(SpriteFade), nameof(OnSpriteFadeComplete));
                break;
            case e_EffectType.ImageFill:
                // The tween only produces numbers from 0 to mf_FillVal; ChangeVal, called by name
                // at each step, puts them on the Image.
                Looped(tweens.Value(Owner, 0f, mf_FillVal, mf_Time).Delay(mf_Delay).Ease(effectType)
                    .OnUpdate(Owner, nameof(ChangeVal)));
                break;
        }
        if (mb_WithAlphaFade && img is not null)
            Fade(img.Colour.A, mf_AlphaVal, FadeInSeconds, mf_Delay, nameof(SpriteFade), nameof(OnSpriteFadeComplete));
        if (mb_isBG && img is not null) img.Enabled = true;
    }

    /// <summary>Hides the widget.</summary>
    public void Reverse_Anim()
    {
        var tweens = World.Tweens;
        var img = Img;
        switch (m_EffectType)
        {
            case e_EffectType.Slide:
                // Set_InitialPos does not shift the widget under reduced motion, so it is not sent
                // away here either. The break leaves only this switch: the fade and background
                // steps below still run.
                if (Accessibility.ReducedMotion(World)) break;
                switch (m_SlideFrom)
                {
                    // These targets are local coordinates, not distances from the rest: a widget
                    // resting at x 40 that leaves to the left ends at -1000, a way of 1040.
                    case e_SlideFrom.Left: Looped(tweens.MoveLocal(Owner, Axes.X, -SlideDistance, ReverseSeconds)); break;
                    case e_SlideFrom.Right: Looped(tweens.MoveLocal(Owner, Axes.X, SlideDistance, ReverseSeconds)); break;
                    case e_SlideFrom.Up: Looped(tweens.MoveLocal(Owner, Axes.Y, SlideDistance, ReverseSeconds)); break;
                    case e_SlideFrom.Down: Looped(tweens.MoveLocal(Owner, Axes.Y, -SlideDistance, ReverseSeconds)); break;
                }
                break;
            case e_EffectType.Scale:
                Looped(tweens.Scale(Owner, Axes.XY, 0f, ReverseSeconds).Delay(mf_RevDelay));
                break;
            case e_EffectType.AlphaFade:
                // Takes the full mf_Time, without the lead that shortens a fade-in.
                if (mb_IsText)
                {
                    var txt = Txt;
                    if (txt is not null)
                        Fade(txt.Colour.A, 0f, mf_Time, mf_RevDelay, nameof(TextFade), nameof(OnTextFadeReverseComplete));
                }
                else if (img is not null)
                    Fade(img.Colour.A, mc_Originalcolor.A, mf_Time, mf_RevDelay, nameof(SpriteFade), nameof(OnSpriteFadeReverseComplete));
                break;
            case e_EffectType.ImageFill:
                // Runs down from mf_FillVal, whatever the fill is at the time of the call.
                Looped(tweens.Value(Owner, mf_FillVal, 0f, mf_Time).Delay(mf_RevDelay).Ease(effectType)
                    .OnUpdate(Owner, nameof(ChangeVal)));
                break;
        }
        if (mb_WithAlphaFade && img is not null)
            Fade(img.Colour.A, mc_Originalcolor.A, mf_Time, mf_RevDelay, nameof(SpriteFade), nameof(OnSpriteFadeReverseComplete));
        if (mb_isBG && img is not null) img.Enabled = false;
    }

    // Tween callbacks, addressed by name to this object.

    public void ChangeVal(float newVal)
    {
        if (Img is { } img) img.FillAmount = newVal;
    }

    public void TextFade(float value) => SetAlpha(Txt, value);

    public void SpriteFade(float value) => SetAlpha(Img, value);

    /// <summary>
    /// Sets the end alpha outright, so the result does not depend on the last step's value.
    /// </summary>
    public void OnTextFadeComplete() => SetAlpha(Txt, mf_AlphaVal);

    public void OnSpriteFadeComplete() => SetAlpha(Img, mf_AlphaVal);

    public void OnTextFadeReverseComplete() => SetAlpha(Txt, 0f);

    public void OnSpriteFadeReverseComplete() => SetAlpha(Img, 0f);

    /// <summary>A fade in ends a little before the motion it goes with; a very short effect fades at once.</summary>
    private float FadeInSeconds => Math.Max(0f, mf_Time - FadeInLead);

    /// <summary>
    /// Set_InitialPos adds this to the current position: a widget at x 40 that comes from the left
    /// waits at -960.
    /// </summary>
    private static Vector3 HiddenOffset(e_SlideFrom side) => side switch
    {
        e_SlideFrom.Left => new Vector3(-SlideDistance, 0f, 0f),
        e_SlideFrom.Right => new Vector3(SlideDistance, 0f, 0f),
        e_SlideFrom.Up => new Vector3(0f, SlideDistance, 0f),
        e_SlideFrom.Down => new Vector3(0f, -SlideDistance, 0f),
        _ => Vector3.Zero,
    };

    private void Looped(Tween tween) => tween.Loop(loopType);

    /// <summary>
    /// Tweens a bare number and hands it on by method name: step must name a method here that takes
    /// a float, done one that takes nothing. nameof makes the compiler check that the names exist,
    /// but not their parameters.
    /// </summary>
    private void Fade(float from, float to, float seconds, float delay, string step, string done) =>
        World.Tweens.Value(Owner, from, to, seconds).Delay(delay).Ease(effectType)
            .OnUpdate(Owner, step).OnComplete(Owner, done);

    /// <summary>
    /// A null graphic is skipped, so a callback for a component the widget lacks does nothing.
    /// </summary>
    private static void SetAlpha(IColoured? graphic, float alpha)
    {
        if (graphic is not null) graphic.Colour = graphic.Colour.WithAlpha(alpha);
    }
}
