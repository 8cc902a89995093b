using Braxholm.Platform;

namespace Braxholm.Game.Services;

/// <summary>What the desktop shows where a phone shows an ad: our own tips and modes.</summary>
public static class HouseCardDeck
{
    public static readonly HouseCard[] Cards =
    {
        new("UPPERCUT", "Swipe up on a pad to throw an uppercut with that hand."),
        new("CAREER", "Climb the ladder one opponent at a time and unlock the next fight."),
        new("TOURNAMENTS", "Four trophies, three fights each: win the final for gems."),
        new("KEEP YOUR GUARD", "Hold block when your stamina runs low, and let the bar refill."),
        new("GLOVE KITS", "New gloves hit harder. Spend your coins in the upgrade corner."),
        new("GET UP!", "Knocked down? Tap the target before the count reaches ten."),
    };
}
