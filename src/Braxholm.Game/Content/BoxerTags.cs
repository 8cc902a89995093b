namespace Braxholm.Game.Content;

/// <summary>The tags of the boxers' trigger volumes, which the hit detection pairs: a hand of one side in the head of the other.</summary>
public static class BoxerTags
{
    public const string PlayerHand = "Player_Hand";
    public const string PlayerHead = "Player_Head";
    public const string AIHand = "AI_Hand";
    public const string AIHead = "AI_Head";
}
