/*
 * Opens the mode page half a second after the scene starts, then waits for a choice: the three
 * mode methods all go through ChooseMode, while going back loads the menu scene and leaves the
 * stored mode alone.
 */
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>The mode choice of the one-scene-per-page menu: each mode is stored and opens its own selection scene.</summary>
public sealed class ModeSelection_Handler : Component
{
    public static ModeSelection_Handler? Instance;

    /// <summary>
    /// A static outlives its scene, so the registered callback is what clears the reference.
    /// </summary>
    static ModeSelection_Handler() => GameStatics.Register(static () => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => Invoke(nameof(ShowFirstPage), Menuhandler.FirstPageDelay);

    private void ShowFirstPage()
    {
        // Tried once only: with no UIHandler by now, the page stays unrequested.
        if (UIHandler._instance.Exists()) UIHandler._instance.RequesttoEnableUIObject(UIHandler.ModePage);
    }

    public void QuickFight() => ChooseMode(eGAME_MODE.QuickPlayerMode, SceneNames.PlayerSelection);

    public void TournamentMode() => ChooseMode(eGAME_MODE.TournamentMode, SceneNames.TrophySelection);

    public void CarrerMode() => ChooseMode(eGAME_MODE.CareerMode, SceneNames.LevelSelection);

    public void ModeBack_Pressed() => World.Scenes.Load(SceneNames.Menu);

    private void ChooseMode(eGAME_MODE mode, string scene)
    {
        // Saved as the enum's number, so renumbering eGAME_MODE changes what stored values mean.
        World.Settings.SetInt(StaticVaraiables.Gamemodestring, (int)mode);
        World.Scenes.Load(scene);
    }
}
