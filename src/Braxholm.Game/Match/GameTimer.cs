using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The round clock: counts each round down on the HUD, ends the round and runs the round break, starts the
/// next round with a health bonus for both boxers, and after the last round hands the bout to the judges.
/// </summary>
public sealed class GameTimer : Component
{
    public static GameTimer? Instance;

    public float Round_Time = 80f;
    public int Minute;
    public int Seconds;
    /// <summary>Advanced when a round ends, so during a round break it already holds the next round's number.</summary>
    public int Round_No = 1;
    public bool Start_Timer;

    /// <summary>Every round after the first lasts this long; the first runs from the scene's value.</summary>
    public const float RoundSeconds = 80f;
    public const float RoundStartHealthBonus = 25f;

    static GameTimer() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled() => Instance = this;

    protected override void OnStart() => Start_Timer = true;

    protected override void OnFrame()
    {
        var state = GameManager.Instance.Exists() ? GameManager.Instance.Game_State : GameManager.GameStates.Is_Playing;
        if (state is GameManager.GameStates.Paused or GameManager.GameStates.JudgeCard) return;

        if (Start_Timer)
        {
            Round_Time -= World.Clock.DeltaTime;
            int c = (int)MathF.Ceiling(Round_Time);
            if (c < 0) c = 0;
            Minute = c / 60;
            Seconds = c % 60;
            if (UI_Handler.Instance.Exists())
            {
                UI_Handler.Instance.Timer_Txt.Value = RoundClockText.Clockface(Minute, Seconds);
                UI_Handler.Instance.Round_Txt.Value = RoundClockText.Number(Round_No);
            }
            if (Round_Time <= 0f) Round_Time = 0f;
        }

        EndRoundIfClockRanOut();

        if (World.DeveloperMode)
        {
            if (World.Input.KeyDown(Key.O)) Reset_Timer();
            if (World.Input.KeyDown(Key.P)) Start_Fight();
        }
    }

    /// <summary>
    /// Ends the round when its clock has run out and the bout is on, counting it as fought. The clock holds at
    /// 00:00 while a boxer is down, so the round ends in the first frame after he rises, or at the resume when
    /// the bout was paused in that very frame: either way the round number moves on, so the break names the
    /// round just fought and a bout runs exactly the rounds chosen.
    /// </summary>
    public void EndRoundIfClockRanOut()
    {
        var state = GameManager.Instance.Exists() ? GameManager.Instance.Game_State : GameManager.GameStates.Is_Playing;
        if (Round_Time > 0f || !Start_Timer || SomeoneIsDown() || state != GameManager.GameStates.Is_Playing) return;

        World.Log.Info("TIMER SCRIPT RESET TIMER");
        if (KO_Handler.Instance.Exists()) KO_Handler.Instance.count = 0;
        Round_Time = 0f;
        Round_No += 1;
        Reset_Timer();
    }

    private static bool SomeoneIsDown() =>
        (AIBoxer.Instance.Exists() && AIBoxer.Instance.AI_KO) ||
        (BoxerControls.Instance.Exists() && BoxerControls.Instance.Player_KO);

    private int _maxRounds;

    // Read once per bout: a count outside the page's choices (a hand-edited file) is warned about once, not each round.
    private int MaxRounds => _maxRounds > 0 ? _maxRounds : _maxRounds = RoundChoices.ReadStored(World.Settings, World.Log);

    /// <summary>Ends the round: both boxers to their corners, the round-finished call, then the break or the judges.</summary>
    public void Reset_Timer()
    {
        if (BoxerControls.Instance.Exists()) BoxerControls.Instance.PlayerWalk = true;
        if (AIBoxer.Instance.Exists()) AIBoxer.Instance.AI_Walk = true;
        Start_Timer = false;
        if (GameManager.Instance.Exists()) GameManager.Instance.Game_State = GameManager.GameStates.RoundFinished;
        if (HUDRoundAnimation.Instance.Exists()) HUDRoundAnimation.Instance.ShowRoundFinish();

        int maxRounds = MaxRounds;
        World.Log.Info("MAX ROUNDS = " + maxRounds);
        World.Log.Info("ROUND NO " + Round_No);
        if (Round_No == maxRounds + 1)
        {
            World.Log.Info("MAX ROUNDS REACHED JUDGES CARD");
            Invoke(nameof(JudgeCard), 3f);
        }
        else
        {
            Invoke(nameof(Call_Ad), 2f);
            Invoke(nameof(RoundFinished), 4f);
        }
    }

    /// <summary>Starts the next round: the announcement, the health bonus, both boxers back to their marks.</summary>
    public void Start_Fight()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.RoundFinishedPage.SetActive(false);
        if (Round_No == MaxRounds) Invoke(nameof(ShowFinal), 2f);

        if (HUDRoundAnimation.Instance.Exists())
        {
            HUDRoundAnimation.Instance.mtRoundNo = Round_No;
            HUDRoundAnimation.Instance.ScalingFunction();
        }

        // No upper bound: a boxer at 90 starts the round at 115 and the bar simply shows full.
        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        if (player.Exists())
        {
            player.Player_Health += RoundStartHealthBonus;
            if (hud.Exists()) hud.ShowPlayerHealth(player.Player_Health);
        }
        if (ai.Exists())
        {
            ai.AI_Health += RoundStartHealthBonus;
            if (hud.Exists()) hud.ShowAIHealth(ai.AI_Health);
        }

        if (player.Exists()) player.PlayerMove_FightPos();
        if (ai.Exists())
        {
            ai.AI_Move_FightPos();
            if (ai.AI_AnimController.Exists()) ai.AI_AnimController.SetInteger(AnimatorNames.AIState, AIStates.Guard);
            ai.Attack();
        }

        Round_Time = RoundSeconds;
        Start_Timer = true;
        if (GameManager.Instance.Exists()) GameManager.Instance.Game_State = GameManager.GameStates.Is_Playing;
    }

    public void RoundFinished()
    {
        var hud = UI_Handler.Instance;
        if (!hud.Exists()) return;
        hud.RoundFinishedPage.SetActive(true);
        hud.RoundFinishedTxt.Value = " ROUND " + (Round_No - 1) + " FINISHED";
    }

    public void JudgeCard()
    {
        if (!GameManager.Instance.Exists()) return;
        GameManager.Instance.Game_State = GameManager.GameStates.JudgeCard;
        GameManager.Instance.JudgesCard();
    }

    public void Call_Ad()
    {
        if (AdsManager.myScript.Exists()) AdsManager.myScript.LevelCompAd(World.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    public void ShowFinal()
    {
        if (HUDRoundAnimation.Instance.Exists()) HUDRoundAnimation.Instance.ShowFinal();
    }
}
