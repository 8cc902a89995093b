using Braxholm.Game.Content.Sounds;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// What the selection scenes of the one-scene-per-page menu share: the sound, a canvas, and a menu page built
/// as the menu scene builds it but shown from the start, with no page controller around it.
/// </summary>
public static class PageSceneKit
{
    public static (Audio_Manager Audio, SceneObject Root) Begin(Scene scene)
    {
        var audio = SoundRig.AddAudioManager(scene);
        return (audio, Ui.Canvas(scene, "PageCanvas").Owner);
    }

    /// <summary>Shows the page at once, with its coin display and sliding header; the free-coins button needs the menu scene's controller, so it goes.</summary>
    public static void Show(MenuPageParts page)
    {
        if (page.Coins is not null) page.Coins.Owner.Add<CoinsStatus>().txt = page.Coins;
        PageWiring.Sliders(page);
        page.Watch?.Owner.SetActive(false);
        page.Page.SetActive(true);
    }

    public static void Finish(SceneObject root, List<Button> buttons, Audio_Manager audio) => MenuButtons.Feedback(root, buttons, audio);
}
