using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Progression;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// What the win and fail pages share: the bout's figures, its cash reward shown a second after the page
/// comes up, and the double-reward button that works once.
/// </summary>
public abstract class ResultPage : Component
{
    public SceneObject? _goBeltImage;
    public SceneObject? _Rewardobj;
    public SceneObject? _goBg;
    public Text? mtTotalPunch;
    public Text? mtHitsTaken;
    public Text? mtRounds;
    public Text? mtCash;
    public int TotalGivenCount;
    public int TotalGetCount;
    public SceneObject? Btn_2XReward;

    /// <summary>The reward figure follows the page after this long.</summary>
    public const float RewardDelay = 1f;

    protected eGAME_MODE Mode => GameManager.ChoiceOf(World).Mode;

    /// <summary>The state the bout ends in when this page is the right one: the loser is down.</summary>
    protected abstract GameManager.GameStates EndState { get; }

    /// <summary>The winner's punches landed and taken.</summary>
    protected abstract (int Given, int Taken) WinnerCounts();

    // The purse can be doubled once, and only where the page shows one.
    private bool _purseShown;
    private bool _doubled;

    /// <summary>The page is up: backdrop, page state, belt or reward, the winner's figures, then the cash.</summary>
    protected void ShowPage(eGAME_STATE pageState)
    {
        SetShown(_goBg, true);
        StaticVaraiables.mGameState = pageState;
        _purseShown = ShowBeltOrReward();
        SetShown(Btn_2XReward, _purseShown && !_doubled);
        if (GameManager.Instance.Exists() && GameManager.Instance.Game_State == EndState)
            (TotalGivenCount, TotalGetCount) = WinnerCounts();
        SetText(mtTotalPunch, TotalGivenCount);
        SetText(mtHitsTaken, TotalGetCount);
        if (GameTimer.Instance.Exists()) SetText(mtRounds, GameTimer.Instance.Round_No);
        StartReward(double_: false);
    }

    /// <summary>Shows the belt or the reward group as the mode asks; true when the purse is on the page.</summary>
    protected abstract bool ShowBeltOrReward();

    // The purse a doubling was asked of, captured on the press: the fight's purse may go in the same unload
    // as this page, before it.
    private RewardManager? _doublingPurse;

    protected override void OnDisabled()
    {
        SetShown(_goBg, false);
        // The page went before the doubled figure came up (CONTINUE pressed at once): pay the second purse now.
        _doublingPurse?.PayOwedPurse();
        _doublingPurse = null;
    }

    public void DoubleReward()
    {
        if (!_purseShown || _doubled) return;
        _doubled = true;
        _doublingPurse = RewardManager.staticScript;
        StartReward(double_: true);
        SetShown(Btn_2XReward, false);
    }

    private void StartReward(bool double_)
    {
        var rewards = RewardManager.staticScript;
        if (!rewards.Exists() || !mtCash.Exists()) return;
        StartRoutine(double_ ? rewards.GetDoubleRewardCash(mtCash!, RewardDelay) : rewards.GetRewardCash(mtCash!, RewardDelay));
    }

    protected static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj.Exists()) obj.SetActive(shown);
    }

    private static void SetText(Text? text, int value)
    {
        if (text.Exists()) text.Value = RoundClockText.Number(value);
    }
}
