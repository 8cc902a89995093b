/*
 * Takes the fight boxer from a knockdown to either way out of it. CallKO starts the fall through
 * GoDown and the count 3 seconds later. AfterGetUP puts both boxers back into the bout with the
 * player's health at GetUpHealth, while Check_Player_KO reports the loss to GameManager.
 */
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Boxers;

// The fight boxer's corner walk and his side of a knockdown.
public partial class BoxerControls
{
    /// <summary>Corner-walk speed, units per second.</summary>
    public const float WalkSpeed = 1f;

    protected override float CornerWalkSpeed => WalkSpeed;

    public override void CallKO()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio.KO_Sound();
        GoDown();
        // GoDown cancels the opponent's queued calls, not this boxer's, so CallAIWalk at 2 seconds
        // and this count at 3 both still fire.
        Invoke(nameof(Start_Count), 3f);
    }

    public void Start_Count()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists() && hud.KO_UI.Exists()) hud.KO_UI.SetActive(true);
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count.ShowCount();
    }

    public override void AfterGetUP()
    {
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.Game_State = GameManager.GameStates.Is_Playing;
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count.HideCount();
        // Player_KO is cleared in here too, by the opponent's AI_Move_FightPos.
        BackToTheFight();

        Player_Health = GetUpHealth;
        var hud = UI_Handler.Instance;
        if (hud.Exists())
        {
            hud.ShowPlayerHealth(Player_Health);
            if (hud.KO_Slider is not null) hud.KO_Slider.Value = 0f;
            // Up before the count of 5 (the developer's shortcut): the get-up game must not stay over the fight.
            if (hud.KO_UI is not null) hud.KO_UI.SetActive(false);
        }
    }

    public override void Check_Player_KO()
    {
        World.Log.Info("PLAYERRRR LOSTTTTTTTTTT");
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.PlayerKOFail();
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio.KO10_Sound();
        // AIWalk_RingEnd drops AI_Walk on reaching the corner, so the flag is raised again here.
        CallAIWalk();
        CancelInvoke(nameof(Check_Player_KO));
    }
}
