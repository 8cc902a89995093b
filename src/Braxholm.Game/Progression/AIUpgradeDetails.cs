using Braxholm.Game.Content;
namespace Braxholm.Game.Progression;

/// <summary>What the player-selection page shows of one opponent. The ratings are for show only.</summary>
public sealed class AIUpgradeDetails
{
    public string AIName = "";
    public int AIRankNO;
    public float AIStamina;
    public float AIStrength;
    public float AISpeed;
    public float AIReflex;

    /// <summary>One entry per opponent of the roster, in roster order.</summary>
    public static AIUpgradeDetails[] FromRoster()
    {
        var details = new AIUpgradeDetails[Roster.Opponents.Count];
        for (int i = 0; i < details.Length; i++)
        {
            var card = Roster.Opponents[i].Card;
            details[i] = new AIUpgradeDetails
            {
                AIName = card.Name,
                AIRankNO = card.Rank,
                AIStamina = card.Stamina,
                AIStrength = card.Strength,
                AISpeed = card.Speed,
                AIReflex = card.Reflex,
            };
        }
        return details;
    }
}
