namespace Braxholm.Game.Content;

/// <summary>What the menus show of a boxer: ratings are display values only (0 to 100).</summary>
public readonly record struct BoxerCard(string Name, string Nickname, int Rank, float Stamina, float Strength, float Speed, float Reflex);

/// <summary>A selectable player boxer: his card, his look, what he costs and how he fights.</summary>
public sealed record PlayerBoxerProfile(
    BoxerCard Card,
    BoxerLook Look,
    int Price,
    float Player_PunchPower,
    float Stamina_Gaintime,
    float Player_Health = 100f,
    float Player_Stamina = 1f);

/// <summary>
/// One rung of the career ladder: the opponent's card, look and fighting values. His stamina bar is only
/// shown (nothing in the fight reads it), so every opponent drains it by the same <see cref="ShownStaminaDrain"/>.
/// </summary>
public sealed record OpponentProfile(
    BoxerCard Card,
    BoxerLook Look,
    float AI_PunchPower,
    float AI_ReactionMin,
    float AI_ReactionMax,
    int BlockFrequency,
    float AI_StaminaGain_Time = OpponentProfile.ShownStaminaDrain,
    float AI_Health = 100f,
    int Block_count = 0)
{
    /// <summary>Seconds handed to the bar's drain after each of his attacks: how far the shown bar dips.</summary>
    public const float ShownStaminaDrain = 0.25f;
}
