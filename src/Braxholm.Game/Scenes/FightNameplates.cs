using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Writes the two boxers' names on the fight's panels. The pair is only known once the fight controller has
/// picked it at start, so this starts after it and reads the pair from it.
/// </summary>
public sealed class FightNameplates : Component
{
    protected override void OnStart()
    {
        var manager = GameManager.Instance;
        var hud = UI_Handler.Instance;
        if (!manager.Exists() || !hud.Exists()) return;
        int player = manager.Player is { } p ? manager.Player_List.IndexOf(p) : -1;
        int opponent = manager.AI_Boxer is { } a ? manager.AI_Player_List.IndexOf(a) : -1;
        if (hud.Player_Name is { } playerName && player >= 0 && player < Roster.Players.Count)
            playerName.Value = Roster.Players[player].Card.Name.ToUpperInvariant();
        if (hud.AI_Name is { } opponentName && opponent >= 0 && opponent < Roster.Opponents.Count)
            opponentName.Value = Roster.Opponents[opponent].Card.Name.ToUpperInvariant();
    }
}
