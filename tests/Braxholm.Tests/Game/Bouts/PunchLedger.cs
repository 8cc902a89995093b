using Braxholm.Platform;
using Braxholm.Game;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// Watches a running bout after every step and writes down each punch the player lands, by the kind the
/// punch counts as, from the judges' tally and the punch the player's boxer was throwing at that moment.
/// The knockdowns are counted too, with the jab that may have caused one (the one knockdown punch that pays).
/// </summary>
public sealed class PunchLedger
{
    private readonly int[] _landed = new int[(int)ePunch_STATE.Overhead + 1];
    private int _given;
    private int _taken;
    private bool _opponentDown;
    private bool _playerDown;

    public int Given => _given;
    public int Taken => _taken;
    public int OpponentKnockdowns { get; private set; }
    public int PlayerKnockdowns { get; private set; }
    /// <summary>Knockdowns of the opponent that a jab caused; each still pays a cross.</summary>
    public int JabKnockdowns { get; private set; }

    public int Landed(ePunch_STATE kind) => _landed[(int)kind];

    /// <summary>The coins the landed punches earned, by the reward rules.</summary>
    public int PunchCoins
    {
        get
        {
            int coins = JabKnockdowns * PurseRules.CoinsFor(ePunch_STATE.Cross);
            for (int kind = 0; kind < _landed.Length; kind++) coins += _landed[kind] * PurseRules.CoinsFor((ePunch_STATE)kind);
            return coins;
        }
    }

    public void Observe()
    {
        var player = BoxerControls.Instance;
        var action = player.Exists() ? player!.Player_State : BoxerControls.PlayerAction.None;

        int given = StaticVaraiables.sv_ipunchesGiven;
        // One punch lands at most once, so a step adds at most one to the tally; more would mean two punches were
        // credited in one step and the kind recorded here would be a guess.
        if (given - _given > 1) throw new Xunit.Sdk.XunitException($"{given - _given} punches counted in one step");
        if (given > _given) _landed[(int)PurseRules.KindOf(action)]++;
        _given = given;
        _taken = StaticVaraiables.sv_ipunchesTaken;

        bool opponentDown = AIBoxer.Instance.Exists() && AIBoxer.Instance!.AI_KO;
        if (opponentDown && !_opponentDown)
        {
            OpponentKnockdowns++;
            if (action == BoxerControls.PlayerAction.Jab) JabKnockdowns++;
        }
        _opponentDown = opponentDown;

        bool playerDown = player.Exists() && player!.Player_KO;
        if (playerDown && !_playerDown) PlayerKnockdowns++;
        _playerDown = playerDown;
    }

    public override string ToString() =>
        $"given {Given} (cross {Landed(ePunch_STATE.Cross)}, hook {Landed(ePunch_STATE.Hook)}, uppercut {Landed(ePunch_STATE.Uppercut)}, " +
        $"overhand {Landed(ePunch_STATE.Overhead)}), taken {Taken}, knockdowns {OpponentKnockdowns}/{PlayerKnockdowns}";
}
