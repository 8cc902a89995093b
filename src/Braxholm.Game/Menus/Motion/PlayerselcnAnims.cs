namespace Braxholm.Game.Menus;

/// <summary>Walk-in of the boxer on the player selection page of the page-per-scene menu.</summary>
public sealed class PlayerselcnAnims : StandWalker;
