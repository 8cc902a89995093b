using Braxholm.Game.Content;
namespace Braxholm.Game.Progression;

/// <summary>What the career page shows of the opponent on one rung of the ladder.</summary>
public sealed class AiCareerUpgradeDetails
{
    public string AIName = "";
    public int AIRankNO;
    public float AIStamina;
    public float AIStrength;
    public float AISpeed;
    public float AIReflex;

    /// <summary>One entry per rung: rung i is opponent i of the roster.</summary>
    public static AiCareerUpgradeDetails[] FromRoster()
    {
        var details = new AiCareerUpgradeDetails[Roster.Opponents.Count];
        for (int i = 0; i < details.Length; i++)
        {
            var card = Roster.Opponents[i].Card;
            details[i] = new AiCareerUpgradeDetails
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
