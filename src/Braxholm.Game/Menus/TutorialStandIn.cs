using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// Stands in for the tutorial until its bout is built: its continue button ends the tutorial the way the real
/// one ends, so a first launch still goes title, tutorial, main menu and never shows the tutorial again.
/// </summary>
public sealed class TutorialStandIn : Component
{
    public void Finish()
    {
        World.Log.Info("SCENE LOAD");
        StaticVaraiables.TutotialPageNo = 1;
        StaticVaraiables._SceneToLoad = "Menu_New";
        World.Scenes.Load("LoadingScene");
        World.Settings.SetInt(PrefKeys.TutorialDone, 1);
    }
}
