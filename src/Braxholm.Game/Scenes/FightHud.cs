using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight's screen at its 1280×720 reference size: the touch pads under everything, the boxers' panels at
/// the top corners, the clock between them, block and dodge under the thumbs, the big announcements in the
/// middle and the knockdown get-up game. Each group is anchored to its edge of the window, so it holds its
/// place at other sizes. The pages (round break, pause, results) are laid over it by <see cref="FightPages"/>.
/// </summary>
public static class FightHud
{
    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), TopCentre = new(0.5f, 1);
    private static readonly Vector2 BottomLeft = new(0, 0), BottomRight = new(1, 0);

    /// <summary>From the top of the screen to the middle of the pause button, and the button's width, in canvas units.</summary>
    public const float PauseBelowTop = 132, PauseSize = 54;

    /// <summary>A 1280×720 window at a UI scale of 150 %, in canvas units.</summary>
    public static readonly Vector2 FullScaleRoom = new(850, 478);

    public static FightHudParts Build(Scene scene)
    {
        var parts = new FightHudParts { Canvas = Ui.Canvas(scene, "FightCanvas") };
        // The fight's pages all fit the room a 16:9 window leaves at the largest UI scale (the panels over it
        // shrink to fit, see FitToWindow), so the HUD takes the player's scale in full.
        parts.Canvas.MinimumSize = FullScaleRoom;
        var root = parts.Canvas.Owner;

        parts.HudBackground = Ui.Overlay(root, "HUD_BG", Rgba.Black.WithAlpha(0f));
        parts.Blood = Ui.Overlay(root, "BloodOverlay", Rgba.White.WithAlpha(0f), HudSprites.BloodVignette);

        // The pads belong to the HUD, so they go with it when the bout ends.
        parts.Hud = Ui.Group(root, "HUD");
        TouchPads(parts.Hud, parts);
        BoxerPanel(parts.Hud, player: true, parts);
        BoxerPanel(parts.Hud, player: false, parts);
        ClockPanel(parts.Hud, parts);
        FightButtons(parts.Hud, parts);
        FightAnnouncements.Build(parts.Hud, parts);
        KnockdownGame.Build(root, parts);
        Captions(root, parts);
        HighContrast(parts);
        return parts;
    }

    /// <summary>The caption strip at the foot of the screen, over everything but the pages.</summary>
    private static void Captions(SceneObject root, FightHudParts parts)
    {
        var panel = Ui.Place(Ui.Image(root, "CaptionPanel", Rgba.Black.WithAlpha(0.85f)), new Vector2(0.5f, 0f), new Vector2(0, 200),
            new Vector2(560, 52));
        panel.RaycastTarget = false;
        var line = Ui.Place(Ui.Text(panel.Owner, "CaptionLine", "", 26, Rgba.White, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(540, 44));
        line.RaycastTarget = false;
        var captions = root.Add<SoundCaptions>();
        captions.Panel = panel.Owner;
        captions.Line = line;
        parts.Captions = captions;
    }

    /// <summary>What the high-contrast look changes: the boxers' panels, their bars and the clock.</summary>
    private static void HighContrast(FightHudParts parts)
    {
        var look = parts.Hud.Add<HighContrastHud>();
        foreach (var prefix in new[] { "Player", "AI" })
        {
            var panel = parts.Hud.FindDescendant(prefix + "Panel")!;
            look.Add(panel.GetComponent<Image>()!, HighContrastHud.Solid);
            look.Add(panel.FindDescendant(prefix + "_HealthBarTrack")!.GetComponent<Image>()!, HighContrastHud.Track);
            look.Add(panel.FindDescendant(prefix + "_HealthBarFrame")!.GetComponent<Image>()!, HighContrastHud.Lettering);
            look.Add(panel.FindDescendant(prefix + "_StaminaBarFrame")!.GetComponent<Image>()!, HighContrastHud.Lettering);
            look.Add(panel.FindDescendant(prefix + "_StaminaBarTrack")!.GetComponent<Image>()!, HighContrastHud.Track);
            look.Add(panel.Find(prefix + "_Name")!.GetComponent<Text>()!, HighContrastHud.Lettering);
            look.Add(panel.Find(prefix + "HitDisplay")!.GetComponent<Text>()!, HighContrastHud.Lettering);
        }
        look.Add(parts.PlayerHealth, HighContrastHud.Health);
        look.Add(parts.AIHealth, HighContrastHud.Health);
        look.Add(parts.PlayerStamina, HighContrastHud.Stamina);
        look.Add(parts.AIStamina, HighContrastHud.Stamina);
        look.Add(parts.Hud.FindDescendant("ClockFace")!.GetComponent<Image>()!, HighContrastHud.Solid);
        parts.HighContrast = look;
    }

    /// <summary>The left and right halves of the window; everything drawn over them takes its touches first.</summary>
    private static void TouchPads(SceneObject hud, FightHudParts parts)
    {
        var pads = Ui.Group(hud, "TouchPads");
        parts.LeftPad = Pad(pads, "TouchPad_Left", left: true);
        parts.RightPad = Pad(pads, "TouchPad_Right", left: false);
    }

    private static Button Pad(SceneObject parent, string name, bool left)
    {
        var pad = parent.Scene.CreateObject(name, parent).Add<Button>();
        pad.AnchorMin = new Vector2(left ? 0f : 0.5f, 0f);
        pad.AnchorMax = new Vector2(left ? 0.5f : 1f, 1f);
        pad.Size = Vector2.Zero;
        // A faint mark of which hand this half throws with, low and towards the middle, out of the way.
        var mark = Ui.Place(Ui.Image(pad.Owner, name + "Mark", Palette.Bone.WithAlpha(0.16f)), new Vector2(left ? 0.62f : 0.38f, 0f),
            new Vector2(0, 150), new Vector2(92, 92));
        mark.Sprite = HudSprites.Ring;
        var letter = Ui.Place(Ui.Text(mark.Owner, name + "Letter", left ? "L" : "R", 40, Palette.Bone.WithAlpha(0.22f), bold: true),
            Ui.Centre, Vector2.Zero, new Vector2(92, 92));
        letter.RaycastTarget = false;
        Ui.Place(Ui.Text(pad.Owner, name + "Hint", "TAP  ·  SWIPE", 16, Palette.Bone.WithAlpha(0.2f), bold: true),
            new Vector2(left ? 0.62f : 0.38f, 0f), new Vector2(0, 88), new Vector2(220, 24));
        return pad;
    }

    /// <summary>Portrait, name, health and stamina of one boxer; the opponent's is the player's mirrored.</summary>
    private static void BoxerPanel(SceneObject hud, bool player, FightHudParts parts)
    {
        float side = player ? 1f : -1f;            // x grows inwards from the corner
        var anchor = player ? TopLeft : TopRight;
        var corner = player ? Palette.RedCorner : Palette.BlueCorner;
        var prefix = player ? "Player" : "AI";
        var panel = Ui.Place(Ui.Image(hud, prefix + "Panel", Palette.Shade.WithAlpha(0.55f)), anchor,
            new Vector2(side * PanelMargin, -58), new Vector2(PanelWidth, 100));
        panel.RaycastTarget = false;
        // Held at its corner, it gets narrower towards it when the window is too narrow for both panels and the
        // clock at the player's UI scale; the bars and captions span it, so they follow.
        panel.Pivot = new Vector2(player ? 0f : 1f, 0.5f);
        var width = panel.Owner.Add<CornerPanelWidth>();
        width.Widest = PanelWidth;
        width.Beside = PanelMargin + ClockWidth / 2 + ClockGap;
        width.Narrowest = PanelNarrowest;
        Ui.Place(Ui.Image(panel.Owner, prefix + "PanelStripe", corner), new Vector2(player ? 0f : 1f, 0.5f),
            new Vector2(side * 3, 0), new Vector2(6, 100)).RaycastTarget = false;

        var portraitFrame = Ui.Place(Ui.Image(panel.Owner, prefix + "PortraitFrame", corner), new Vector2(player ? 0f : 1f, 0.5f),
            new Vector2(side * 56, 0), new Vector2(88, 88));
        var portrait = Ui.Stretch(Ui.Image(portraitFrame.Owner, prefix + "_Img", Rgba.White), 4f);
        portrait.PreserveAspect = true;

        var align = player ? TextAlign.MiddleLeft : TextAlign.MiddleRight;
        var name = Ui.Place(Ui.Text(panel.Owner, prefix + "_Name", player ? "YOU" : "OPPONENT", 24, Palette.Bone, align, bold: true),
            new Vector2(player ? 0f : 1f, 0.5f), new Vector2(side * 302, 30), new Vector2(380, 30));

        var barsAnchor = new Vector2(player ? 0f : 1f, 0.5f);
        var health = Ui.Bar(panel.Owner, prefix + "_HealthBar", barsAnchor, new Vector2(side * 302, 2), new Vector2(384, 26),
            Palette.Health, Palette.HealthTrack, player ? 0 : 1);
        var stamina = Ui.Bar(panel.Owner, prefix + "_StaminaBar", barsAnchor, new Vector2(side * 272, -22), new Vector2(324, 14),
            Palette.Stamina, Palette.StaminaTrack, player ? 0 : 1);
        var hits = Ui.Place(Ui.Text(panel.Owner, prefix + "HitDisplay", "0 HITS", 17, Palette.Gold, align, bold: true),
            new Vector2(player ? 1f : 0f, 0.5f), new Vector2(side * (476 - PanelWidth), -22), new Vector2(76, 20));
        // Across the panel from the portrait to the far side, so a narrower panel has shorter bars.
        Across(name, player, 112, 16);
        Across((Widget)health.Owner.Parent!.GetComponent<Image>()!, player, 110, 14);
        Across((Widget)stamina.Owner.Parent!.GetComponent<Image>()!, player, 110, 74);
        // Names and totals sit on the dark panels: they read without an outline, which costs four extra draws each.

        if (player)
        {
            parts.PlayerPortrait = portrait; parts.PlayerName = name; parts.PlayerHealth = health; parts.PlayerStamina = stamina;
            parts.PlayerHitTotal = hits;
        }
        else
        {
            parts.AIPortrait = portrait; parts.AIName = name; parts.AIHealth = health; parts.AIStamina = stamina;
            parts.AIHitTotal = hits;
        }
    }

    private const float PanelMargin = 8, PanelWidth = 508, PanelNarrowest = 300, ClockWidth = 150, ClockGap = 10;

    /// <summary>
    /// Spreads a part of a corner panel across it, <paramref name="fromCorner"/> in from the portrait's side and
    /// <paramref name="fromFar"/> in from the other.
    /// </summary>
    private static void Across(Widget part, bool player, float fromCorner, float fromFar)
    {
        float left = player ? fromCorner : fromFar, right = player ? fromFar : fromCorner;
        part.AnchorMin = new Vector2(0f, part.AnchorMin.Y);
        part.AnchorMax = new Vector2(1f, part.AnchorMax.Y);
        part.Size = new Vector2(-(left + right), part.Size.Y);
        part.Owner.LocalPosition = new Vector3((left - right) / 2f, part.Owner.LocalPosition.Y, part.Owner.LocalPosition.Z);
    }

    private static void ClockPanel(SceneObject hud, FightHudParts parts)
    {
        var frame = Ui.Place(Ui.Image(hud, "ClockFrame", Palette.Gold), TopCentre, new Vector2(0, -52), new Vector2(ClockWidth, 92));
        var face = Ui.Stretch(Ui.Image(frame.Owner, "ClockFace", Palette.Ink.WithAlpha(0.92f)), 3f);
        parts.Clock = Ui.Place(Ui.Text(face.Owner, "Timer_Txt", "01:20", 40, Palette.Bone, bold: true), Ui.Centre,
            new Vector2(0, 14), new Vector2(140, 46));
        Ui.Place(Ui.Text(face.Owner, "RoundLabel", "ROUND", 17, Palette.Gold, TextAlign.MiddleRight, bold: true), Ui.Centre,
            new Vector2(-22, -24), new Vector2(84, 22));
        parts.Round = Ui.Place(Ui.Text(face.Owner, "Round_Txt", "1", 22, Palette.Gold, TextAlign.MiddleLeft, bold: true), Ui.Centre,
            new Vector2(52, -24), new Vector2(48, 24));

        parts.Pause = Ui.Button(hud, "Btn_Pause", "", TopCentre, new Vector2(0, -PauseBelowTop), new Vector2(PauseSize, PauseSize), Palette.Panel,
            icon: HudSprites.PauseIcon, shape: HudSprites.Disc);
    }

    /// <summary>Block under the left thumb, dodge under the right, clear of the pads' middle.</summary>
    private static void FightButtons(SceneObject hud, FightHudParts parts)
    {
        parts.Block = Ui.Button(hud, "Btn_Block", "BLOCK", BottomLeft, new Vector2(112, 112), new Vector2(148, 148),
            Palette.RingBlue.WithAlpha(0.85f), 20, HudSprites.ShieldIcon, HudSprites.Disc, outlinedLabel: false);
        parts.Dodge = Ui.Button(hud, "Btn_Dodge", "DODGE", BottomRight, new Vector2(-112, 112), new Vector2(148, 148),
            Palette.Ember.WithAlpha(0.85f), 20, HudSprites.DodgeIcon, HudSprites.Disc, outlinedLabel: false);
    }
}
