/*
 * Builds the mode choice from the shared stage, one page of three cards and the shared settings
 * page. The stage must come first, since the pages are registered with the switcher it returns.
 * Buttons that choose a mode or leave the scene call ModeSelection_Handler, while the settings
 * button calls the page switcher, which stays within the scene. Methods are bound by name, and
 * nameof keeps those names in step with the handler.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// "ModeSelection": the mode choice of the one-scene-per-page menu. Page 3 holds the three modes and the way
/// back to the title scene, page 1 the settings; the scene opens page 3 half a second after it starts.
/// </summary>
public static class ModeSelectionScene
{
    public static void Build(Scene scene)
    {
        var pages = PerPageParts.Stage(scene, new Vector3(2.4f, 2.8f, -6.8f), out var root);
        var handler = scene.CreateObject("ModeSelection_Handler").Add<ModeSelection_Handler>();

        ModePage(pages, root, handler);
        PerPageParts.SettingsPage(pages, root);
    }

    /// <summary>
    /// Builds page 3: the heading, the cards, then the two corner buttons. The entrance delays run
    /// from 0 for the heading through 0.1, 0.2 and 0.3 for the cards to 0.35 for the corners, so
    /// the page fills in that order.
    /// </summary>
    private static void ModePage(UIHandler pages, SceneObject root, ModeSelection_Handler handler)
    {
        var page = PerPageParts.Page(pages, root, "ModePage", UIHandler.ModePage);
        var heading = Ui.Place(Ui.Text(page, "ModeHeading", "CHOOSE YOUR FIGHT", 60, Palette.Bone, bold: true),
            new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1000, 90));
        heading.Outline = Palette.Ink;
        PerPageParts.Slide(heading.Owner, e_SlideFrom.Up, 0.35f, 0f);

        // The cards stand 380 units apart and are 330 wide, which leaves a gap of 50 between
        // neighbours; a wider frame in Card needs wider spacing here.
        Card(page, handler, "Btn_Quick", "QUICK FIGHT", "Pick your boxer,\npick your opponent.", -380, Palette.Ember,
            nameof(ModeSelection_Handler.QuickFight), 0.1f);
        Card(page, handler, "Btn_Tournament", "TOURNAMENT", "Four trophies.\nWin three bouts for each.", 0, Palette.Gold,
            nameof(ModeSelection_Handler.TournamentMode), 0.2f);
        Card(page, handler, "Btn_Career", "CAREER", "Climb the ladder,\none rung at a time.", 380, Palette.RingBlue,
            nameof(ModeSelection_Handler.CarrerMode), 0.3f);

        // PerPageParts.Stage passes this object name to the focus ring builder, so rename it in
        // both places.
        var back = Ui.Button(page, "Btn_ModeBack", "BACK", new Vector2(0f, 0f), new Vector2(130, 64), new Vector2(200, 68),
            Palette.Ember, 26);
        back.Click.Bind(handler, nameof(ModeSelection_Handler.ModeBack_Pressed));
        PerPageParts.Slide(back.Owner, e_SlideFrom.Left, 0.3f, 0.35f);

        var settings = Ui.Button(page, "Btn_Settings", "SETTINGS", new Vector2(1f, 0f), new Vector2(-140, 64), new Vector2(220, 68),
            Palette.RingBlue, 24);
        settings.Click.Bind(pages, nameof(UIHandler.OnBtnClick));
        PerPageParts.Slide(settings.Owner, e_SlideFrom.Right, 0.3f, 0.35f);
    }

    /// <summary>
    /// Builds one card and binds its button. The method name arrives as a plain string, so the
    /// compiler does not check that the handler has it; pass it with nameof, as the callers do.
    /// </summary>
    private static void Card(SceneObject page, ModeSelection_Handler handler, string name, string label, string blurb, float x,
        Rgba colour, string method, float delay)
    {
        var frame = Ui.Place(Ui.Image(page, name + "Frame", colour), Ui.Centre, new Vector2(x, -10), new Vector2(330, 360));
        // The face is inset by 5 from the coloured frame, which leaves a border in the card's
        // colour. It ignores raycasts, being decoration.
        Ui.Stretch(Ui.Image(frame.Owner, name + "Face", Palette.Panel), 5f).RaycastTarget = false;
        Ui.Place(Ui.Text(frame.Owner, name + "Blurb", blurb, 24, Palette.Mist), Ui.Centre, new Vector2(0, 40), new Vector2(290, 110));
        var button = Ui.Button(frame.Owner, name, label, new Vector2(0.5f, 0f), new Vector2(0, 66), new Vector2(270, 80), colour, 30);
        button.Click.Bind(handler, method);
        // The effect goes on the frame, so the face, blurb and button grow with it as one piece.
        PerPageParts.Pop(frame.Owner, 0.4f, delay);
    }
}
