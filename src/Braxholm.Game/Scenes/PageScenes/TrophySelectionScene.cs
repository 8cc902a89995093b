using Braxholm.Platform;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// "TrophySelection" of the one-scene-per-page menu: the trophy page over the ring hall. A trophy goes
/// straight on to the player selection scene; back returns to the mode choice.
/// </summary>
public static class TrophySelectionScene
{
    public static void Build(Scene scene)
    {
        var (audio, root) = PageSceneKit.Begin(scene);
        MenuStage.Hall(scene, new MenuStageParts());
        var buttons = new List<Button>();
        var page = TrophyPageBuilder.Build(root, buttons);
        PageWiring.Trophy(page);
        var selection = page.Page.Add<TournamentSelection>();

        string[] picks = [nameof(TournamentSelection.Trophy1Selected), nameof(TournamentSelection.Trophy2Selected),
            nameof(TournamentSelection.Trophy3Selected), nameof(TournamentSelection.Trophy4Selected)];
        for (int t = 0; t < page.Trophies.Count; t++) page.Trophies[t].Click.Bind(selection, picks[t]);
        page.Back!.Click.Bind(selection, nameof(TournamentSelection.Back));
        // A trophy is the way on here; there is nothing to go on to without one.
        page.Play.Owner.SetActive(false);

        PageSceneKit.Show(page, PageSceneKit.TrophyPage);
        PageSceneKit.Finish(root, buttons, audio);
    }
}
