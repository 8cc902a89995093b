using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench.Balance;

/// <summary>
/// What a player at the screen can tell, read after each step: whether his boxer is back in guard, how full
/// his stamina bar is, whether the opponent's body has started a punch, and which of the fight's buttons
/// and get-up flashes are up. Nothing here changes the bout.
/// </summary>
public sealed class BoutView
{
    private readonly Button? _nextRound;
    private readonly Button? _target;
    private readonly Button? _block;

    public BoutView(World world)
    {
        _nextRound = ButtonOn(world, "Btn_NextRound");
        _target = ButtonOn(world, "KO_Target");
        _block = ButtonOn(world, PlayerHands.BlockButton);
    }

    private static Button? ButtonOn(World world, string name) => world.FindObject(name)?.GetComponent<Button>();

    public long Step { get; private set; }
    public GameManager.GameStates State { get; private set; }
    public bool Fighting => State == GameManager.GameStates.Is_Playing;
    /// <summary>The boxer stands in guard, ready to throw.</summary>
    public bool PlayerReady { get; private set; }
    public float PlayerStamina { get; private set; }
    public bool BlockOnScreen => _block is { CanBePressed: true } && _block.Owner.ActiveInHierarchy;
    /// <summary>The opponent's figure is moving into or through a punch this step.</summary>
    public bool OpponentPunching { get; private set; }
    /// <summary>The step the current opponent punch first showed, or -1 while none does.</summary>
    public long OpponentPunchSeenAt { get; private set; } = -1;
    public bool NextRoundUp => _nextRound is { CanBePressed: true } && _nextRound.Owner.ActiveInHierarchy;
    public Button? NextRoundButton => _nextRound;
    public Button? GetUpTarget => _target is { CanBePressed: true } && _target.Owner.ActiveInHierarchy ? _target : null;

    public void Look()
    {
        Step++;
        var manager = GameManager.Instance;
        State = manager.Exists() ? manager!.Game_State : GameManager.GameStates.Is_Playing;
        var player = BoxerControls.Instance;
        PlayerReady = player.Exists() && player!.PlayerStateCode == BoxerStates.Guard && Fighting;
        PlayerStamina = player.Exists() ? player!.Player_Stamina : 0f;

        bool punching = OpponentInPunch();
        if (punching && !OpponentPunching) OpponentPunchSeenAt = Step;
        if (!punching) OpponentPunchSeenAt = -1;
        OpponentPunching = punching;
    }

    /// <summary>True from the first blended frame of a punch state to its last: the moment the figure leaves its guard.</summary>
    private static bool OpponentInPunch()
    {
        var ai = AIBoxer.Instance;
        var anim = ai.Exists() ? ai!.AI_AnimController : null;
        if (anim is null) return false;
        if (IsPunch(anim.CurrentState)) return true;
        return anim.IsInTransition && IsPunch(anim.NextState);
    }

    private static bool IsPunch(AnimatorStateInfo state)
    {
        foreach (var name in OpponentAnimator.Punches)
            if (state.IsName(name)) return true;
        return false;
    }
}
