using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>
/// The tap of one career tile: tells the level page which rung it is. A button reports no number, so each
/// tile carries its own; <see cref="LevelSelection_Handler"/> puts one on every tile it is given.
/// </summary>
public sealed class LevelTileButton : Component
{
    public int Rung;
    public LevelSelection_Handler? Handler;

    public void Pressed()
    {
        if (Handler.Exists()) Handler.OnBtnClick(Rung);
    }
}
