using Braxholm.Game;
using static Braxholm.Game.Boxers.BoxerControls;
using static Braxholm.Game.Boxers.PlayerBoxer;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// What a bout pays, written down from the game's reward rules rather than taken from its code: coins per
/// landed punch by kind, and the end amount by the result and the two boxers' places in their rosters.
/// </summary>
public static class PurseRules
{
    /// <summary>The reward kind a landed punch of the player counts as: jabs pay as crosses, either hand alike.</summary>
    public static ePunch_STATE KindOf(PlayerAction action) => action switch
    {
        PlayerAction.Jab or PlayerAction.Cross => ePunch_STATE.Cross,
        PlayerAction.Hook or PlayerAction.Left_Hook => ePunch_STATE.Hook,
        PlayerAction.Uppercut or PlayerAction.Uppercut_Left => ePunch_STATE.Uppercut,
        PlayerAction.Overhead or PlayerAction.Overhead_Left => ePunch_STATE.Overhead,
        _ => ePunch_STATE.None,
    };

    public static int CoinsFor(ePunch_STATE kind) => kind switch
    {
        ePunch_STATE.Cross => 25,
        ePunch_STATE.Hook => 50,
        ePunch_STATE.Uppercut => 75,
        ePunch_STATE.Overhead => 100,
        _ => 0,
    };

    /// <summary>A win over an equal pays 1, over a higher-placed opponent 150 per place; a loss, or a win over a lower one, 500.</summary>
    public static int ResultCoins(bool won, int playerIndex, int opponentIndex)
    {
        int places = opponentIndex - playerIndex;
        if (!won || places < 0) return 500;
        return places == 0 ? 1 : 150 * places;
    }
}
