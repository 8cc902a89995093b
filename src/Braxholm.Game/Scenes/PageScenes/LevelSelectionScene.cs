using Braxholm.Platform;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// "LevelSelection" of the one-scene-per-page menu: the career page and its stand. Next goes on to the
/// player selection scene, back to the mode choice.
/// </summary>
public static class LevelSelectionScene
{
    public static void Build(Scene scene)
    {
        var (audio, root) = PageSceneKit.Begin(scene);
        var stand = MenuStage.CareerStand(scene, MenuStage.CareerAt);
        var buttons = new List<Button>();
        var page = LevelSelectionPageBuilder.Build(root, buttons);
        var handler = PageWiring.Level(page, stand);
        var way = page.Page.Add<TournamentSelection>(); // its way back is the mode choice, as this page's is

        page.Play.Click.Bind(handler, nameof(LevelSelection_Handler.Play));
        page.Back!.Click.Bind(way, nameof(TournamentSelection.Back));
        // Changing the career boxer is the player-selection page's business.
        page.ChangeBoxer.Owner.SetActive(false);

        PageSceneKit.Show(page, PageSceneKit.LevelPage);
        stand.Root.SetActive(true);
        PageSceneKit.Finish(root, buttons, audio);
    }
}
