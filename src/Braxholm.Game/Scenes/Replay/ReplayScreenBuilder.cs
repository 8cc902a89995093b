/*
 * Builds the replay's overlay on a canvas of its own and returns it as a ReplayScreen, which
 * ReplayWiring gives to the recorder. Elements are created from back to front: blood and fade,
 * then the letterbox bands, then the banner and captions that lie on them. The bands, title and
 * skip line are not handed over, so they show and hide with the canvas root.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>Lays out what a replay shows over the picture: the banner and its light, the angle, the punch, the skip line.</summary>
public static class ReplayScreenBuilder
{
    public static ReplayScreen Build(Scene scene, Canvas? fightCanvas)
    {
        var canvas = Ui.Canvas(scene, "ReplayCanvas", sortOrder: 20);
        var root = canvas.Owner;

        var blood = Ui.Overlay(root, "ReplayBlood", Rgba.White.WithAlpha(0f), HudSprites.BloodVignette);
        blood.RaycastTarget = false;
        var black = Ui.Overlay(root, "ReplayFade", Rgba.Black.WithAlpha(0f));
        black.RaycastTarget = false;
        // Letterbox bands, so the replay reads as a replay at a glance.
        Band(root, "ReplayTopBand", top: true);
        Band(root, "ReplayBottomBand", top: false);

        // The -44 offsets are half the 88-unit band, which puts the banner, angle and skip line on
        // the top band's middle. The banner spans x 30 to 250 and the angle starts at 266.
        var banner = Ui.Place(Ui.Image(root, "ReplayBanner", Palette.Ember), new Vector2(0, 1), new Vector2(140, -44), new Vector2(220, 56));
        banner.RaycastTarget = false;
        var light = Ui.Place(Ui.Image(banner.Owner, "ReplayLight", Palette.Bone), new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(18, 18));
        light.Sprite = HudSprites.Disc;
        light.RaycastTarget = false;
        Ui.Place(Ui.Text(banner.Owner, "ReplayTitle", "REPLAY", 32, Palette.Bone, bold: true), Ui.Centre, new Vector2(16, 0), new Vector2(170, 50))
            .RaycastTarget = false;
        var angle = Ui.Place(Ui.Text(root, "ReplayAngle", "", 20, Palette.Mist, TextAlign.MiddleLeft, bold: true), new Vector2(0, 1),
            new Vector2(396, -44), new Vector2(260, 30)); // a clear gap after the banner: "REPLAY" and the angle read apart
        angle.RaycastTarget = false;

        var punch = Ui.Place(Ui.Text(root, "ReplayPunch", "", 40, Palette.Gold, bold: true), new Vector2(0.5f, 0), new Vector2(0, 50),
            new Vector2(1100, 56));
        punch.Outline = Palette.Ink;
        punch.RaycastTarget = false;
        Ui.Place(Ui.Text(root, "ReplaySkip", "CLICK, TAP OR ANY KEY TO SKIP", 16, Palette.Mist, bold: true), new Vector2(1, 1),
            new Vector2(-190, -44), new Vector2(360, 24)).RaycastTarget = false;

        // Hidden from the start, so the bands and captions stay off the fight until the root is
        // activated.
        root.SetActive(false);
        return new ReplayScreen(canvas, fightCanvas, angle, punch, light, blood, black);
    }

    private static void Band(SceneObject root, string name, bool top)
    {
        var band = Ui.Image(root, name, Rgba.Black.WithAlpha(0.78f));
        // Both anchors lie on one edge, from x 0 to 1, so the band spans the canvas with a Size.X
        // of 0. The pivot on that same edge makes the 88 units reach inward.
        band.AnchorMin = new Vector2(0, top ? 1 : 0);
        band.AnchorMax = new Vector2(1, top ? 1 : 0);
        band.Pivot = new Vector2(0.5f, top ? 1 : 0);
        band.Size = new Vector2(0, 88);
        band.Owner.LocalPosition = Vector3.Zero;
        band.RaycastTarget = false;
    }
}
