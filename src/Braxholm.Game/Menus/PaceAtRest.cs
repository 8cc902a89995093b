using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// Tells the host when the screen is a page at rest, so a desktop need not draw it at the full frame rate:
/// the menus whenever they are up, and the fight while it is paused or showing its result. Between rounds
/// and during a bout the picture moves and is drawn at the frame cap.
/// </summary>
public sealed class PaceAtRest : Component
{
    /// <summary>Frames per second a page at rest is drawn at; enough for its slow pulses and glows.</summary>
    public const int RestingFrameRate = 10;

    protected override void OnFrame() => World.Display.RestingFrameRate = AtRest() ? RestingFrameRate : 0;

    protected override void OnDisabled() => World.Display.RestingFrameRate = 0;

    private static bool AtRest()
    {
        if (GameManager.Instance.Exists())
            return GameManager.Instance.Game_State == GameManager.GameStates.Paused
                   || StaticVaraiables.mGameState is eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed;
        return UI_Manager.Instance.Exists();
    }
}
