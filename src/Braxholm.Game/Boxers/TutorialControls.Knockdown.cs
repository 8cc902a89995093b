using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Boxers;

// Corner walks, the fight position, and the knockdown the developer can call to try the fall and the get-up.
// Nothing hurts in the tutorial, so no count is shown and no get-up test is played. The tutorial has no result
// pages either: each knockdown's count lives only until the get-up, or a later knockdown would find a count
// already near ten and end a bout that is not there.
public partial class TutorialControls
{
    /// <summary>Corner-walk speed, units per second: a little slower than in the fight.</summary>
    public const float WalkSpeed = 0.75f;

    public int KO_count;

    protected override float CornerWalkSpeed => WalkSpeed;

    public override void CallKO()
    {
        // Already on the floor (or on his way up): the knockdown under way stands.
        if (Player_KO) return;
        StopCount();
        GoDown();
        InvokeRepeating(nameof(Check_Player_KO), 3f, 1.2f);
        int seconds = World.Chance.Range(5, 10);
        World.Log.Info(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Invoke(nameof(Player_Getup), seconds);
    }

    public override void Check_Player_KO()
    {
        World.Log.Info("KO COUNT = " + KO_count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (KO_count == 10)
        {
            if (PlayerStateCode == BoxerStates.KnockedDown)
            {
                World.Log.Info("PLAYERRRR LOSTTTTTTTTTT");
                BoxerAnimController?.SetTrigger(AnimatorNames.KO);
                var manager = GameManager.Instance;
                if (manager.Exists()) manager.PlayerKOFail();
                CallAIWalk();
            }
            KO_count = 0;
            CancelInvoke(nameof(Check_Player_KO));
        }
        KO_count++;
    }

    public override void AfterGetUP()
    {
        StopCount();
        var opponent = BackToTheFight();
        // The opponent only stands in the tutorial: its get-up must not line up an attack.
        if (opponent.Exists()) opponent.CancelInvoke();
        // The opponent's get-up puts only the fight's boxer back; this one goes back to its place itself.
        Player_KO = false;
        PlayerWalk = false;
        PlayerMove_FightPos();
        Player_Health = GetUpHealth;
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.Game_State = GameManager.GameStates.Is_Playing;
    }

    private void StopCount()
    {
        CancelInvoke(nameof(Check_Player_KO));
        KO_count = 0;
    }
}
