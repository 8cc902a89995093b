using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>The trophy choice of the page-per-scene menus: each trophy button picks its trophy and moves on.</summary>
public sealed class TournamentSelection : Component
{
    public void Trophy1Selected() => Select(0);
    public void Trophy2Selected() => Select(1);
    public void Trophy3Selected() => Select(2);
    public void Trophy4Selected() => Select(3);

    public void Back() => World.Scenes.Load(SceneNames.ModeSelection);

    private void Select(int trophy)
    {
        World.Settings.SetInt(PrefKeys.SelectedTrophy, trophy);
        World.Scenes.Load(SceneNames.PlayerSelection);
    }
}
