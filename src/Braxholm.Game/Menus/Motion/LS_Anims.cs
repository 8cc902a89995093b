namespace Braxholm.Game.Menus;

/// <summary>Walk-in of the boxer on the level selection page.</summary>
public sealed class LS_Anims : StandWalker;
