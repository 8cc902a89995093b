using Braxholm.Platform;

namespace Braxholm.Game;

// Corner walks, fight positions and the player's side of a knockdown.
public partial class BoxerControls
{
    /// <summary>Corner-walk speed, units per second.</summary>
    public const float WalkSpeed = 1f;

    public void PlayerMove_FightPos() => PlayerMoves.ToFightPosition(Owner, Fight_Pos_Player, BoxerAnimController);

    /// <summary>One step of the walk to the corner: straight there, then stand until the next round or get-up.</summary>
    public void PlayerWalk_RingEnd()
    {
        if (PlayerMoves.StepToCorner(Owner, Player_RingEnd, WalkSpeed, World.Clock.DeltaTime, BoxerAnimController)) PlayerWalk = false;
    }

    public void CallKO()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio!.KO_Sound();
        BoxerAnimController?.SetTrigger("KO");

        var manager = GameManager.Instance;
        if (manager.Exists()) manager!.Game_State = GameManager.GameStates.Player_KO;
        Player_KO = true;

        Invoke(nameof(CallAIWalk), 2f);
        KnockdownCamera.AimAtRing(false);
        SetPlayerState(BoxerStates.KnockedDown);
        Invoke(nameof(Start_Count), 3f);

        // The opponent's next attack decision, among others, must not fire over a downed player.
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent!.CancelInvoke();
    }

    public void Start_Count()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists() && hud!.KO_UI.Exists()) hud.KO_UI.SetActive(true);
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count!.ShowCount();
    }

    public void Player_Getup() => BoxerAnimController?.SetTrigger("Getup");

    public void AfterGetUP()
    {
        var manager = GameManager.Instance;
        if (manager.Exists()) manager!.Game_State = GameManager.GameStates.Is_Playing;
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count!.HideCount();
        KnockdownCamera.AimAtRing(true);

        SetPlayerState(BoxerStates.Guard);
        Player_State = PlayerAction.None;
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent!.SetAIState(AIStates.Guard);

        World.Log.Info("Calledddd AIIIIII");
        if (opponent.Exists())
        {
            opponent!.AI_Move_FightPos();
            opponent.AfterGetUP();
        }

        Player_Health = 25f;
        var hud = UI_Handler.Instance;
        if (hud.Exists())
        {
            if (hud!.Player_HealthBar is not null) hud.Player_HealthBar.FillAmount = 0.25f;
            if (hud.KO_Slider is not null) hud.KO_Slider.Value = 0f;
            // Up before the count of 5 (the developer's shortcut): the get-up game must not stay over the fight.
            if (hud.KO_UI is not null) hud.KO_UI.SetActive(false);
        }
    }

    public void Check_Player_KO()
    {
        World.Log.Info("PLAYERRRR LOSTTTTTTTTTT");
        var manager = GameManager.Instance;
        if (manager.Exists()) manager!.PlayerKOFail();
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio!.KO10_Sound();
        CallAIWalk();
        CancelInvoke(nameof(Check_Player_KO));
    }

    public void CallAIWalk()
    {
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent!.AI_Walk = true;
    }
}
