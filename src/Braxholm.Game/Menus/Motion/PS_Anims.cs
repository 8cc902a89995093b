namespace Braxholm.Game.Menus;

/// <summary>Walk-in of the boxer on the player selection page.</summary>
public sealed class PS_Anims : StandWalker;
