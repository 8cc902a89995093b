/*
 * Adds the hit effects to a fight whose boxers and screen already exist. Build hangs the spray,
 * the spark and the component that refers to them all on one "Impacts" group, while the word, wash
 * and captions go onto objects taken from the HUD parts. It then fits every boxer with recoil,
 * glove stop and face marks. Run it after FightHud.Build, because it reads the canvas, the
 * announcements and both hit popups from those parts.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// What the picture needs for punches that land: the drops and flash of the spray, the block's spark, the
/// screen's white wash, the "BLOCKED" word, the captions under the hit popups, and on every fight boxer
/// his recoil, his gloves stopping on a guard and the marks a bout leaves on his face.
/// </summary>
public static class FightImpactStage
{
    public const int SweatDrops = 10;

    public static void Build(Scene scene, FightBoxerParts boxers, FightHudParts hud)
    {
        var group = Props.Group(scene, "Impacts");
        var impacts = group.Add<FightImpacts>();
        impacts.Stop = group.Add<HitStop>();
        impacts.Spray = Spray(group);
        impacts.BlockCue = Block(group, hud);
        impacts.Flash = Wash(hud);
        impacts.Captions = Captions(hud);

        // Boxers are matched to the roster by position, so both lists must keep the same order; a
        // boxer with no roster entry at his index would throw here.
        for (int i = 0; i < boxers.Players.Count; i++) Fit(boxers.Players[i], Roster.Players[i].Look);
        for (int i = 0; i < boxers.Opponents.Count; i++) Fit(boxers.Opponents[i], Roster.Opponents[i].Look);
    }

    private static ImpactSpray Spray(SceneObject group)
    {
        var spray = group.Add<ImpactSpray>();
        // Every third drop is larger: of ten, numbers 0, 3, 6 and 9 are 0.03 across and the other
        // six 0.018.
        for (int i = 0; i < SweatDrops; i++)
            spray.Drops.Add(Props.Moving(group, "Sweat" + i, Shape.Sphere, Vector3.Zero, new Vector3(i % 3 == 0 ? 0.03f : 0.018f), Rgba.White, unlit: true));
        spray.FlashBall = Props.Moving(group, "ImpactFlash", Shape.Sphere, Vector3.Zero, new Vector3(0.1f), Rgba.White, unlit: true);
        return spray;
    }

    private static BlockedCue Block(SceneObject group, FightHudParts hud)
    {
        var cue = group.Add<BlockedCue>();
        cue.Spark = Props.Moving(group, "BlockSpark", Shape.Sphere, Vector3.Zero, new Vector3(0.1f), Rgba.White, unlit: true);
        var label = Ui.Place(Ui.Text(hud.Hud, "BlockedText", BlockedCue.Word, 40, Palette.Stamina, bold: true), Ui.Centre,
            new Vector2(0, 150), new Vector2(320, 56));
        label.Outline = Palette.Ink;
        cue.Label = label;
        return cue;
    }

    private static ScreenFlash Wash(FightHudParts hud)
    {
        var flash = hud.Canvas.Owner.Add<ScreenFlash>();
        // Starts fully transparent, and sits on the canvas itself, so it does not depend on the
        // HUD group being active.
        flash.Wash = Ui.Overlay(hud.Canvas.Owner, "ImpactWash", Rgba.White.WithAlpha(0f));
        return flash;
    }

    private static HitPopupCaptions Captions(FightHudParts hud)
    {
        var captions = hud.Announcements.Add<HitPopupCaptions>();
        captions.Player = Caption(hud.PlayerHit, HitPopupCaptions.PlayerCaption, Palette.Gold);
        captions.Opponent = Caption(hud.AIHit, "", Palette.Stamina);
        return captions;
    }

    /// <summary>Under the "+1", at the popup's own half size, so it grows and shrinks with it.</summary>
    private static Text Caption(Text popup, string value, Rgba colour)
    {
        var caption = Ui.Place(Ui.Text(popup.Owner, popup.Owner.Name + "Caption", value, 9, colour, bold: true), Ui.Centre,
            new Vector2(0, -17), new Vector2(150, 14));
        caption.Outline = Palette.Ink;
        return caption;
    }

    private static void Fit(SceneObject boxer, BoxerLook look)
    {
        boxer.Add<HurtRecoil>();
        boxer.Add<GloveStop>();
        var marks = boxer.Add<DamageMarks>();
        var head = BoxerBones.HeadOf(boxer);
        // Without a head there is nothing to hang the marks on. The boxer keeps all three
        // components, but the swellings and cut of his DamageMarks stay unset.
        if (head is null) return;
        var c = BoxerSkeleton.HeadCentre;
        var swelling = Blend(look.Skin, Rgba.FromBytes(120, 48, 78), 0.5f);
        // Each size is stored on the component and also given to the shape made from it, so change
        // it here and both stay equal.
        marks.SwellingLeftSize = new Vector3(0.075f, 0.05f, 0.06f);
        marks.SwellingRightSize = marks.SwellingLeftSize;
        marks.SwellingLeft = Props.Moving(head, "SwellingL", Shape.Sphere, c + new Vector3(-0.055f, -0.005f, 0.1f), marks.SwellingLeftSize, swelling);
        marks.SwellingRight = Props.Moving(head, "SwellingR", Shape.Sphere, c + new Vector3(0.055f, -0.005f, 0.1f), marks.SwellingRightSize, swelling);
        marks.CutSize = new Vector3(0.045f, 0.01f, 0.012f);
        // On the same side as SwellingR, 0.05 higher and 0.018 further along z.
        marks.Cut = Props.Moving(head, "Cut", Shape.Box, c + new Vector3(0.062f, 0.045f, 0.118f), marks.CutSize, Rgba.FromBytes(120, 10, 16));
        // About 20 degrees, in radians, around the head's z axis.
        marks.Cut.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
    }

    /// <summary>
    /// Mixes each channel in a straight line and forces full opacity: at t = 0.5, 0.8 and 0.4 give
    /// 0.6.
    /// </summary>
    private static Rgba Blend(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
