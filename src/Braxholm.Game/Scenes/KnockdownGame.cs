using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The player's get-up game while the count runs: a wide area where the target and the decoy flash, the
/// get-up meter under it and the countdown picture beside the meter. Hidden until the player goes down.
/// </summary>
public static class KnockdownGame
{
    public static void Build(SceneObject root, FightHudParts parts)
    {
        var game = Ui.Group(root, "KO_UI");
        parts.KnockdownGame = game;
        Ui.Overlay(game, "KO_Shade", Palette.Shade.WithAlpha(0.35f));

        var caption = Ui.Place(Ui.Text(game, "KO_Caption", "GET UP!  TAP THE GREEN TARGET, NOT THE RED", 26, Palette.Bone, bold: true),
            new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(780, 36));
        caption.Outline = Palette.Ink;

        var area = Ui.Place(Ui.Image(game, "KO_Area", Rgba.White.WithAlpha(0f)), Ui.Centre, new Vector2(0, 0), new Vector2(800, 240));
        area.RaycastTarget = false;
        area.Owner.Add<BoxArea2D>();
        parts.KnockdownArea = area.Owner;
        // The flashes come in the order the get-up game draws them: image 0 lowers the meter, image 1 raises it.
        parts.Decoy = Flash(area.Owner, "KO_Decoy", HudSprites.GetUpDecoy);
        parts.Target = Flash(area.Owner, "KO_Target", HudSprites.GetUpTarget);

        var meterFrame = Ui.Place(Ui.Image(game, "KO_SliderFrame", Palette.Ink), new Vector2(0.5f, 0f), new Vector2(30, 96), new Vector2(440, 30));
        meterFrame.RaycastTarget = false;
        Ui.Stretch(Ui.Image(meterFrame.Owner, "KO_SliderTrack", Palette.HealthTrack), 3f).RaycastTarget = false;
        var fill = Ui.Stretch(Ui.Image(meterFrame.Owner, "KO_SliderFill", Palette.Good), 3f);
        fill.Sprite = HudSprites.Gloss;
        fill.Fill = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var meter = meterFrame.Owner.Add<Slider>();
        meter.MinValue = 0f;
        meter.MaxValue = 1f;
        meter.FillImage = fill;
        meter.Value = 0f;
        meter.Interactable = false;
        meter.RaycastTarget = false;
        parts.GetUpMeter = meter;
        Ui.Place(Ui.Text(meterFrame.Owner, "KO_SliderLabel", "GET-UP", 18, Palette.Bone, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(200, 26)).Outline = Palette.Ink;

        var countdown = Ui.Place(Ui.Image(game, "KO_Countdown", Rgba.White), new Vector2(0.5f, 0f), new Vector2(-250, 110),
            new Vector2(80, 80));
        countdown.Sprite = HudSprites.Countdown[0];
        countdown.RaycastTarget = false;
        parts.Countdown = countdown;

        game.SetActive(false);
    }

    private static Button Flash(SceneObject area, string name, Sprite sprite)
    {
        var button = Ui.Button(area, name, "", Ui.Centre, Vector2.Zero, new Vector2(112, 112), Rgba.White, shape: sprite);
        button.PressedTint = Rgba.White;
        button.Owner.SetActive(false);
        return button;
    }
}
