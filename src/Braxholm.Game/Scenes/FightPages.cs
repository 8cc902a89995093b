using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The pages laid over the fight: the round break, the pause page, the revive offer and the two result pages.
/// All start hidden; the fight components show them. Each page's backdrop takes the touches that miss its
/// buttons, so nothing reaches the fight underneath while a page is up.
/// </summary>
public static class FightPages
{
    public static FightPageParts Build(SceneObject root)
    {
        var parts = new FightPageParts();
        RoundBreak(root, parts);
        PausePage(root, parts);
        PauseSettings(root, parts);
        RevivePage(root, parts);
        parts.ResultBackdrop = Ui.Stretch(Ui.Image(root, "ResultBackdrop", Palette.Shade.WithAlpha(0.3f))).Owner;
        parts.ResultBackdrop.SetActive(false);
        parts.Win = ResultPageBuilder.Build(root, "ShowLevelComplete", won: true, parts.Buttons);
        parts.Fail = ResultPageBuilder.Build(root, "ShowLevelFail", won: false, parts.Buttons);
        parts.Report = ReportPageBuilder.Build(root, "FightReport", parts.Buttons);
        return parts;
    }

    private static void RoundBreak(SceneObject root, FightPageParts parts)
    {
        var page = Ui.Stretch(Ui.Image(root, "RoundFinishedPage", Palette.Shade.WithAlpha(0.55f))).Owner;
        var frame = Ui.Place(Ui.Image(page, "RoundBreakPanel", Palette.Gold), Ui.Centre, new Vector2(0, 10), new Vector2(560, 300));
        var panel = Ui.Stretch(Ui.Image(frame.Owner, "RoundBreakPanelFace", Palette.Panel), 3f);
        parts.RoundBreakTitle = Ui.Place(Ui.Text(panel.Owner, "RoundFinishedTxt", " ROUND 1 FINISHED", 40, Palette.Gold, bold: true),
            Ui.Centre, new Vector2(0, 90), new Vector2(520, 52));
        parts.RoundBreakTitle.Outline = Palette.Ink;
        Ui.Place(Ui.Text(panel.Owner, "RoundBreakTip", "Catch your breath. Both boxers get 25 health back.", 20, Palette.Mist),
            Ui.Centre, new Vector2(0, 30), new Vector2(500, 56));
        parts.NextRound = Ui.Button(panel.Owner, "Btn_NextRound", "NEXT ROUND", Ui.Centre, new Vector2(0, -70), new Vector2(300, 78),
            Palette.Ember, 30);
        parts.Buttons.Add(parts.NextRound);
        page.SetActive(false);
        parts.RoundBreak = page;
    }

    private static void PausePage(SceneObject root, FightPageParts parts)
    {
        var page = Ui.Group(root, "Pause_Page");
        var backdrop = Ui.Stretch(Ui.Image(page, "PauseBackdrop", Palette.Shade.WithAlpha(0.7f)));
        backdrop.Fill = FillMethod.Vertical;
        backdrop.FillOrigin = 1;
        parts.PauseBackdrop = backdrop;

        var group = Ui.Place(Ui.Image(page, "PauseButtons", Palette.Gold), Ui.Centre, Vector2.Zero, new Vector2(440, 540));
        // The buttons with the controls card beside them, as large as the window holds.
        group.Owner.Add<FitToWindow>().Needs = new Vector2(1124, 570);
        var face = Ui.Stretch(Ui.Image(group.Owner, "PauseButtonsFace", Palette.Panel), 3f).Owner;
        Ui.Place(Ui.Text(face, "PauseTitle", "PAUSED", 48, Palette.Gold, bold: true), Ui.Centre, new Vector2(0, 215), new Vector2(400, 60))
            .Outline = Palette.Ink;
        parts.Resume = Ui.Button(face, "Btn_Resume", "RESUME", Ui.Centre, new Vector2(0, 132), new Vector2(340, 70), Palette.Good, 28);
        parts.PauseRestart = Ui.Button(face, "Btn_Pause_Restart", "RESTART", Ui.Centre, new Vector2(0, 52), new Vector2(340, 64), Palette.RingBlue, 26);
        parts.PauseMenu = Ui.Button(face, "Btn_Pause_Menu", "MAIN MENU", Ui.Centre, new Vector2(0, -24), new Vector2(340, 64), Palette.RingBlue, 26);
        parts.PauseSettings = Ui.Button(face, "Btn_Pause_Settings", "SETTINGS", Ui.Centre, new Vector2(0, -100), new Vector2(340, 64),
            Palette.RingBlue, 26);
        parts.Sound = Ui.Button(face, "Btn_Sound", "", Ui.Centre, new Vector2(0, -188), new Vector2(340, 70), Palette.Ink, 24);
        parts.SoundFace = Ui.Place(Ui.Image(parts.Sound.Owner, "SoundFace", Palette.Bone), new Vector2(0f, 0.5f), new Vector2(46, 0),
            new Vector2(48, 48));
        parts.SoundFace.Sprite = HudSprites.SoundOn;
        parts.SoundFace.RaycastTarget = false;
        parts.SoundLabel = Ui.Place(Ui.Text(parts.Sound.Owner, "SoundLabel", "SOUND ON", 24, Palette.Bone, bold: true), Ui.Centre,
            new Vector2(28, 0), new Vector2(240, 40));
        ControlsCard(group.Owner);
        parts.PauseButtons = group.Owner;
        parts.Buttons.AddRange([parts.Resume, parts.PauseRestart, parts.PauseMenu, parts.Sound]);
        page.SetActive(false);
        parts.Pause = page;
    }

    /// <summary>How to fight, beside the pause buttons (and sliding with them): pads, keys and gamepad.</summary>
    private static void ControlsCard(SceneObject buttons)
    {
        var card = Ui.Place(Ui.Image(buttons, "ControlsCard", Palette.Gold), Ui.Centre, new Vector2(392, 0), new Vector2(320, 540));
        card.RaycastTarget = false;
        var face = Ui.Stretch(Ui.Image(card.Owner, "ControlsCardFace", Palette.Panel), 3f);
        face.RaycastTarget = false;
        Ui.Place(Ui.Text(face.Owner, "ControlsTitle", "CONTROLS", 30, Palette.Gold, bold: true), Ui.Centre, new Vector2(0, 230), new Vector2(290, 40));
        var body = Ui.Place(Ui.Text(face.Owner, "ControlsText", Braxholm.Game.Menus.ControlsCard.PadsText, 15, Palette.Bone, TextAlign.UpperLeft),
            Ui.Centre, new Vector2(0, -36), new Vector2(290, 440));
        body.Wrap = true;
        // The keys and buttons in force, as the player set them on the settings page.
        card.Owner.Add<Braxholm.Game.Menus.ControlsCard>().Body = body;
    }

    /// <summary>
    /// The settings page over the pause page, opened by its SETTINGS button and closed by CLOSE: the same
    /// sections as the menu's settings page, without the menu's own first section.
    /// </summary>
    private static void PauseSettings(SceneObject root, FightPageParts parts)
    {
        var page = Ui.Stretch(Ui.Image(root, "PauseSettingsPage", Palette.Shade.WithAlpha(0.85f))).Owner;
        // The board and its CLOSE, as large as the window holds.
        var content = Ui.Stretch(Ui.Image(page, "PauseSettingsContent", Rgba.Clear));
        content.RaycastTarget = false;
        content.Owner.Add<FitToWindow>().Needs = new Vector2(920, 640);
        var sheet = SettingsSheetBuilder.Build(content.Owner, new Vector2(0, -20), withGeneral: false);
        sheet.Sheet.Root = page;
        var close = Ui.Button(content.Owner, "Btn_Settings_Close", "CLOSE", Ui.Centre, new Vector2(0, 282), new Vector2(220, 56), Palette.Ember, 26);
        close.Click.Bind(sheet.Sheet, nameof(SettingsSheet.Close));
        parts.PauseSettings!.Click.Bind(sheet.Sheet, nameof(SettingsSheet.Open));
        page.SetActive(false);
        parts.SettingsPage = page;
        parts.Settings = sheet;
    }

    /// <summary>An offer to get up at once; the fight never opens it by itself, but it is there to be shown.</summary>
    private static void RevivePage(SceneObject root, FightPageParts parts)
    {
        var page = Ui.Stretch(Ui.Image(root, "ReviveAdd", Palette.Shade.WithAlpha(0.6f))).Owner;
        var frame = Ui.Place(Ui.Image(page, "RevivePanel", Palette.Gold), Ui.Centre, Vector2.Zero, new Vector2(480, 240));
        var face = Ui.Stretch(Ui.Image(frame.Owner, "RevivePanelFace", Palette.Panel), 3f).Owner;
        Ui.Place(Ui.Text(face, "ReviveTitle", "BACK ON YOUR FEET?", 34, Palette.Gold, bold: true), Ui.Centre, new Vector2(0, 60),
            new Vector2(440, 48));
        parts.ReviveButton = Ui.Button(face, "Btn_Revive", "GET UP", Ui.Centre, new Vector2(0, -40), new Vector2(260, 72), Palette.Good, 28);
        parts.Buttons.Add(parts.ReviveButton);
        page.SetActive(false);
        parts.Revive = page;
    }
}
