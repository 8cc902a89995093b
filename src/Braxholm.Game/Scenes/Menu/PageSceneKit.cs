using Braxholm.Game.Rigs.Sounds;
using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// What the selection scenes of the one-scene-per-page menu share: the sound, a canvas with the keyboard and
/// gamepad's focus ring over it, and a menu page built
/// as the menu scene builds it but shown from the start, with no page controller around it.
/// </summary>
public static class PageSceneKit
{
    public static (Audio_Manager Audio, SceneObject Root) Begin(Scene scene)
    {
        var audio = SoundRig.AddAudioManager(scene);
        var canvas = Ui.Canvas(scene, "PageCanvas");
        canvas.MinimumSize = FightHud.FullScaleRoom; // as the menu scene's pages
        var root = canvas.Owner;
        FocusRingBuilder.Build(scene, "_Btn_Back");
        return (audio, root);
    }

    /// <summary>
    /// The one page of each selection scene, by page id. The player page keeps the id the page switcher of
    /// the title and mode scenes knows it by.
    /// </summary>
    public const int PlayerPage = UIHandler.PlayerPage, TrophyPage = 2, LevelPage = 5;

    /// <summary>
    /// Shows the page at once, with its coin display and sliding header; the free-coins button needs the menu
    /// scene's controller, so it goes. The screen's effect registry plays the page in as the scene starts.
    /// </summary>
    public static void Show(MenuPageParts page, int pageId)
    {
        if (page.Coins is not null) page.Coins.Owner.Add<CoinsStatus>().txt = page.Coins;
        PageWiring.Sliders(page, playOnShow: false);
        page.Watch?.Owner.SetActive(false);
        page.Page.SetActive(true);

        // Made after every widget of the page, so it comes alive once they have all taken their hidden state.
        var registry = page.Page.Scene.CreateObject("UIAnimHandler", page.Page.Parent).Add<UIAnimHandler>();
        registry._UIObject.Add(new UIAnimHandler.UIObject { mi_PageID = pageId, mg_Object = page.Page });
        registry.mi_CurrentPageID = pageId;
    }

    public static void Finish(SceneObject root, List<Button> buttons, Audio_Manager audio) => MenuButtons.Feedback(root, buttons, audio);
}
