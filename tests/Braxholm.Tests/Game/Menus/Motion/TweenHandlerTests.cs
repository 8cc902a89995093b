/*
 * Checks the effects of TweenHandler, namely scale, slide, alpha fade and image fill, as a widget
 * is shown and hidden again. Widget builds one object with the set-up a test supplies and leaves
 * it switched off. Enabling the object puts it in its hidden state, Call_Anim plays it in and
 * Reverse_Anim plays it out. The tests step through the effect's time and compare values along the
 * way. Hiding has its own timing: scales and slides leave within 0.1 s, while fades and fills take
 * mf_Time.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

[Collection(GameCollection.Name)]
public class TweenHandlerTests
{
    /// <summary>One widget with an image and a text, switched off until the test opens it.</summary>
    private sealed class Widget : IDisposable
    {
        public readonly MotionStage Stage;
        public TweenHandler Effect = null!;
        public Image Image = null!;
        public Text Label = null!;
        public SceneObject Obj => Effect.Owner;

        public Widget(Action<TweenHandler> setUp, Vector3 rest = default, Rgba? colour = null)
        {
            Stage = new MotionStage((scene, canvas) =>
            {
                Image = Ui.Image(canvas, "Widget", colour ?? Rgba.White);
                Label = Image.Owner.Add<Text>();
                // Image and text share the object but differ in colour, so a fade that mixes them
                // up shows.
                Label.Colour = new Rgba(0.2f, 0.4f, 0.6f, 0.8f);
                // Placed before the handler is added, since a slide takes its home position once
                // and reuses it on later openings.
                Image.Owner.LocalPosition = rest;
                Effect = Image.Owner.Add<TweenHandler>();
                setUp(Effect);
                Image.Owner.SetActive(false);
            });
            Stage.Step();
        }

        public void Open()
        {
            // Enabling comes first: it sets the hidden state that Call_Anim then plays from.
            Obj.SetActive(true);
            Effect.Call_Anim();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Fact]
    public void A_scale_widget_grows_in_x_and_y_after_its_delay_and_its_depth_stays_flat()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.Scale; e.mf_Time = 0.4f; e.mf_Delay = 0.2f; });
        w.Open();
        Assert.Equal(Vector3.Zero, w.Obj.LocalScale);

        w.Stage.Seconds(0.2f);
        Assert.Equal(Vector3.Zero, w.Obj.LocalScale);
        // 0.4 s after opening, the 0.2 s delay is over and half of the 0.4 s tween has run, hence
        // a scale of 0.5.
        w.Stage.Seconds(0.2f);
        Assert.Equal(0.5f, w.Obj.LocalScale.X, 3);
        w.Stage.Seconds(0.2f);
        Assert.Equal(new Vector3(1f, 1f, 0f), w.Obj.LocalScale);

        w.Effect.Reverse_Anim();
        // Hiding is over in 0.1 s, so neither the 0.4 s of mf_Time nor the 0.2 s delay applies to
        // it.
        w.Stage.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, w.Obj.LocalScale);
    }

    public static TheoryData<e_SlideFrom, Vector3> Sides => new()
    {
        { e_SlideFrom.Left, new Vector3(-1000f, 0f, 0f) },
        { e_SlideFrom.Right, new Vector3(1000f, 0f, 0f) },
        { e_SlideFrom.Up, new Vector3(0f, 1000f, 0f) },
        { e_SlideFrom.Down, new Vector3(0f, -1000f, 0f) },
    };

    [Theory, MemberData(nameof(Sides))]
    public void A_slide_waits_off_its_side_comes_home_over_its_time_and_leaves_within_a_tenth(e_SlideFrom side, Vector3 hidden)
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.Slide; e.m_SlideFrom = side; e.mf_Time = 0.5f; e.effectType = Ease.OutCubic; });
        w.Open();
        Assert.Equal(hidden, w.Obj.LocalPosition);

        // Halfway in time OutCubic has covered 1 - 0.5 cubed = 0.875 of the way; the test asks
        // only that the widget is at neither end.
        w.Stage.Seconds(0.25f);
        Assert.NotEqual(hidden, w.Obj.LocalPosition);
        Assert.NotEqual(Vector3.Zero, w.Obj.LocalPosition);
        w.Stage.Seconds(0.25f);
        Assert.Equal(Vector3.Zero, w.Obj.LocalPosition);

        w.Effect.Reverse_Anim();
        w.Stage.Seconds(0.1f);
        Assert.Equal(hidden, w.Obj.LocalPosition);
    }

    [Fact]
    public void A_slide_shows_at_the_resting_place_taken_when_it_was_made_on_every_later_opening()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.Slide; e.m_SlideFrom = e_SlideFrom.Right; e.mf_Time = 0.2f; },
            rest: new Vector3(40f, 25f, 0f));
        w.Open();
        Assert.Equal(new Vector3(1040f, 25f, 0f), w.Obj.LocalPosition);
        w.Stage.Seconds(0.2f);
        Assert.Equal(new Vector3(40f, 25f, 0f), w.Obj.LocalPosition);

        // The second opening must again start at 40 + 1000 = 1040 and end at 40; a home read anew
        // from a shifted position would drift.
        w.Obj.SetActive(false);
        w.Open();
        Assert.Equal(new Vector3(1040f, 25f, 0f), w.Obj.LocalPosition);
        w.Stage.Seconds(0.2f);
        Assert.Equal(40f, w.Effect.mf_XVal);
        Assert.Equal(new Vector3(40f, 25f, 0f), w.Obj.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_alpha_fade_comes_in_a_tenth_early_ends_exactly_on_its_alpha_and_keeps_the_colour(bool text)
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.AlphaFade; e.mb_IsText = text; e.mf_Time = 0.5f; e.mf_AlphaVal = 0.9f; },
            colour: new Rgba(0.5f, 0.25f, 0.75f, 1f));
        IColoured graphic = text ? w.Label : w.Image;
        var rgb = graphic.Colour;
        w.Open();
        Assert.Equal(0f, graphic.Colour.A);

        // The fade lasts 0.5 - 0.1 = 0.4 s, so 0.2 s is halfway and the alpha is 0.9 / 2 = 0.45.
        w.Stage.Seconds(0.2f);
        Assert.Equal(0.45f, graphic.Colour.A, 3);
        w.Stage.Seconds(0.2f);
        Assert.Equal(0.9f, graphic.Colour.A);
        Assert.Equal(rgb.WithAlpha(0.9f), graphic.Colour);
    }

    [Fact]
    public void A_text_fade_goes_out_to_nothing_over_its_time()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.AlphaFade; e.mb_IsText = true; e.mf_Time = 0.5f; e.mf_AlphaVal = 1f; });
        w.Open();
        w.Stage.Seconds(0.5f);
        w.Effect.Reverse_Anim();
        // The way out uses the full 0.5 s, unlike the way in, so half the alpha is left at 0.25 s.
        w.Stage.Seconds(0.25f);
        Assert.Equal(0.5f, w.Label.Colour.A, 2);
        w.Stage.Seconds(0.25f);
        Assert.Equal(0f, w.Label.Colour.A);
    }

    [Fact]
    public void An_image_fade_runs_back_towards_its_set_up_alpha_when_hidden_and_vanishes_at_the_end()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.AlphaFade; e.mf_Time = 0.5f; e.mf_AlphaVal = 0.4f; });
        w.Open();
        w.Stage.Seconds(0.5f);
        Assert.Equal(0.4f, w.Image.Colour.A);
        // The handler keeps the alpha from set-up, 1, apart from the 0.4 it shows at; the reverse
        // fade heads for that stored value.
        Assert.Equal(1f, w.Effect.mc_Originalcolor.A);

        w.Effect.Reverse_Anim();
        float lowest = 1f;
        // The reverse lasts 30 frames. It climbs from 0.4 towards 1, is past 0.9 after 29 of them,
        // and frame 30 drops it to 0.
        for (int i = 0; i < 29; i++)
        {
            w.Stage.Step();
            lowest = MathF.Min(lowest, w.Image.Colour.A);
        }
        Assert.True(lowest >= 0.4f, "the image never dims during its reverse fade");
        Assert.True(w.Image.Colour.A > 0.9f);
        w.Stage.Step();
        Assert.Equal(0f, w.Image.Colour.A);
    }

    [Fact]
    public void An_image_fill_fills_to_its_amount_and_empties_back()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.ImageFill; e.mf_Time = 0.3f; e.mf_FillVal = 0.75f; });
        // Starts full, so that the 0 after opening proves the handler emptied it.
        w.Image.FillAmount = 1f;
        w.Open();
        Assert.Equal(0f, w.Image.FillAmount);
        w.Stage.Seconds(0.15f);
        Assert.Equal(0.375f, w.Image.FillAmount, 3);
        w.Stage.Seconds(0.15f);
        Assert.Equal(0.75f, w.Image.FillAmount);

        w.Effect.Reverse_Anim();
        w.Stage.Seconds(0.3f);
        Assert.Equal(0f, w.Image.FillAmount);
    }

    [Fact]
    public void A_slide_from_nowhere_stays_put_while_its_image_fade_and_background_switch_still_work()
    {
        using var w = new Widget(e =>
        {
            e.m_EffectType = e_EffectType.Slide; e.m_SlideFrom = e_SlideFrom.None; e.mf_Time = 0.3f; e.mf_Delay = 0.1f;
            e.mb_WithAlphaFade = true; e.mb_isBG = true; e.mf_AlphaVal = 1f;
        }, rest: new Vector3(12f, 7f, 0f));
        // Switched on but not played yet, so the background image must be both disabled and
        // transparent.
        w.Obj.SetActive(true);
        Assert.False(w.Image.Enabled);
        Assert.Equal(0f, w.Image.Colour.A);

        w.Effect.Call_Anim();
        Assert.True(w.Image.Enabled); // at once, not after the delay
        w.Stage.Seconds(0.3f);
        Assert.Equal(1f, w.Image.Colour.A);
        Assert.Equal(new Vector3(12f, 7f, 0f), w.Obj.LocalPosition);

        w.Effect.Reverse_Anim();
        // The background switch acts at once in this direction too, so the image is disabled while
        // its fade still runs to 0.
        Assert.False(w.Image.Enabled);
        w.Stage.Seconds(0.3f);
        Assert.Equal(0f, w.Image.Colour.A);
        Assert.Equal(new Vector3(12f, 7f, 0f), w.Obj.LocalPosition);
    }

    [Fact]
    public void A_looping_fill_keeps_going_after_its_time()
    {
        using var w = new Widget(e => { e.m_EffectType = e_EffectType.ImageFill; e.mf_Time = 0.2f; e.mf_FillVal = 1f; e.loopType = LoopType.Loop; });
        w.Open();
        // 0.3 s is one full pass of 0.2 s and half of the next, so the fill is 0.5; a finished
        // tween would sit at 1.
        w.Stage.Seconds(0.3f);
        Assert.Equal(0.5f, w.Image.FillAmount, 2);
        Assert.True(w.Stage.World.Tweens.IsTweening(w.Obj));
    }
}
