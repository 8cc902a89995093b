// Every folder of the game has its own namespace; the tests reach across all of them.
global using Braxholm.Game;
global using Braxholm.Game.State;
global using Braxholm.Game.Content;
global using Braxholm.Game.Rigs;
global using Braxholm.Game.Rigs.Sounds;
global using Braxholm.Game.Services;
global using Braxholm.Game.Progression;
global using Braxholm.Game.Boxers;
global using Braxholm.Game.Match;
global using Braxholm.Game.Menus;
global using Braxholm.Game.Scenes;
