using Braxholm.Game.Content;
namespace Braxholm.Game.Progression;

/// <summary>What the player-selection page shows of one player boxer. The ratings are for show only.</summary>
public sealed class PlayerUpgradeDetails
{
    public string PlayerName = "";
    public int PlayerRankN0;
    public float Stamina;
    public float Strength;
    public float Speed;
    public float Reflex;

    /// <summary>One entry per player boxer of the roster, in roster order.</summary>
    public static PlayerUpgradeDetails[] FromRoster()
    {
        var details = new PlayerUpgradeDetails[Roster.Players.Count];
        for (int i = 0; i < details.Length; i++)
        {
            var card = Roster.Players[i].Card;
            details[i] = new PlayerUpgradeDetails
            {
                PlayerName = card.Name,
                PlayerRankN0 = card.Rank,
                Stamina = card.Stamina,
                Strength = card.Strength,
                Speed = card.Speed,
                Reflex = card.Reflex,
            };
        }
        return details;
    }
}
