/*
 * Builds the title scene in code and leaves the running of it to components. The shared stage
 * comes first, because it yields the page switcher and the canvas root that the three page
 * builders need. Pages are created hidden and registered with the switcher under their ids, so
 * what is built here shows once the switcher opens a page. Play goes to the scene's own handler,
 * while settings, rate and later go to the switcher.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// "Menu": the title scene of the one-scene-per-page menu. Page 0 is the title with the play button, page 1
/// the settings, page 12 the ask for a rating; the scene opens page 0 half a second after it starts.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Used for the title and its glitch copy alike, so the two keep the same letters and overlap
    /// when the copy flickers on.
    /// </summary>
    public const string Title = "BRAXHOLM BOXING";

    public static void Build(Scene scene)
    {
        var pages = PerPageParts.Stage(scene, new Vector3(0, 3.4f, -7.5f), out var root);
        var handler = scene.CreateObject("Menuhandler").Add<Menuhandler>();

        // The pages are registered in this order under the ids 0, 1 and 12, so an id is not a
        // position in the switcher's list.
        TitlePage(pages, root, handler);
        PerPageParts.SettingsPage(pages, root);
        RatePage(pages, root);
    }

    /// <summary>
    /// Builds page 0 and hands its moving pieces to the TitlePage component, which runs them once
    /// the page is active.
    /// </summary>
    private static void TitlePage(UIHandler pages, SceneObject root, Menuhandler handler)
    {
        var page = PerPageParts.Page(pages, root, "TitlePage", UIHandler.MenuPage);
        var top = new Vector2(0.5f, 1f);

        // The glitch copy sits behind the title, a little off, and flickers on now and then.
        var glitch = Ui.Place(Ui.Text(page, "TitleGlitch", Title, 86, Palette.Ember.WithAlpha(0.85f), bold: true),
            top, new Vector2(7, -157), new Vector2(1000, 120));
        // Starts switched off, so the title stands alone until the copy is turned on through the
        // GlitchImage reference set below.
        glitch.Owner.SetActive(false);
        var title = Ui.Place(Ui.Text(page, "TitleText", Title, 86, Palette.Bone, bold: true),
            top, new Vector2(0, -150), new Vector2(1000, 120));
        title.Outline = Palette.Ink;

        var plate = Ui.Place(Ui.Image(page, "CaptionPlate", Palette.Gold), top, new Vector2(0, -240), new Vector2(520, 48));
        var caption = Ui.Stretch(Ui.Text(plate.Owner, "Caption", "ONE RING. NO EXCUSES.", 26, Rgba.Grey, bold: true));

        // As a type argument this name means the component and not the method around it, since C#
        // looks up types alone in that place.
        var motion = page.Add<TitlePage>();
        motion.MainImg = title.Owner;
        motion.GlitchImage = glitch.Owner;
        motion.MyText = caption;

        var play = Ui.Button(page, "Btn_Play", "PLAY", Ui.Centre, new Vector2(0, -70), new Vector2(340, 104), Palette.Ember, 44);
        play.Click.Bind(handler, nameof(Menuhandler.Play_Btn_Pressed));
        // Play pops for 0.4 s after a 0.25 s delay, and the two side buttons slide for 0.35 s
        // after 0.3 s, so the three come to rest together at 0.65 s. Change a delay and its
        // duration as a pair to keep that.
        PerPageParts.Pop(play.Owner, 0.4f, 0.25f);

        var settings = Ui.Button(page, "Btn_Settings", "SETTINGS", new Vector2(1f, 0f), new Vector2(-140, 70), new Vector2(220, 72),
            Palette.RingBlue, 24);
        // The binding carries no page id, and the rate and later buttons bind the same method, so
        // the target page is not decided here. Look at how UIHandler tells its buttons apart
        // before renaming one.
        settings.Click.Bind(pages, nameof(UIHandler.OnBtnClick));
        PerPageParts.Slide(settings.Owner, e_SlideFrom.Right, 0.35f, 0.3f);

        var rate = Ui.Button(page, "Btn_Rate", "RATE US", new Vector2(0f, 0f), new Vector2(140, 70), new Vector2(220, 72),
            Palette.RingBlue, 24);
        rate.Click.Bind(pages, nameof(UIHandler.OnBtnClick));
        PerPageParts.Slide(rate.Owner, e_SlideFrom.Left, 0.35f, 0.3f);
    }

    private static void RatePage(UIHandler pages, SceneObject root)
    {
        var page = PerPageParts.Page(pages, root, "RatePage", UIHandler.RatePage);
        // Panel returns the inner face, not the gold frame around it. The text and button added to
        // the face sit below the frame in the tree, so they grow with it when it pops in.
        var panel = PerPageParts.Panel(page, "RatePanel", new Vector2(620, 380), "ENJOYING THE FIGHT?");
        Ui.Place(Ui.Text(panel.Owner, "RateText", "Tell a friend about Braxholm Boxing\nand come back for the next bout.",
            26, Palette.Bone), Ui.Centre, new Vector2(0, 10), new Vector2(560, 120));
        var back = Ui.Button(panel.Owner, "Btn_Back", "LATER", new Vector2(0.5f, 0f), new Vector2(0, 56), new Vector2(220, 64),
            Palette.Ember, 28);
        back.Click.Bind(pages, nameof(UIHandler.OnBtnClick));
    }
}
