using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Progression;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// Decides whether a glove touching a head is a landed punch, and applies everything that follows: the
/// blocked-hit reaction, the hurt animation, the health loss or the knockdown, blood, the hit counters, the
/// per-punch coins and the sounds. A contact counts only while the puncher's animation state is tagged
/// "Attacking". It sits on the two head volumes only, so each contact is handled once.
///
/// A punch lands at most once. A glove that goes through the head and comes back, or a head that rocks back
/// into a glove still out, makes a second contact of the same punch; it is ignored until the puncher starts
/// a new punch (a new start of an attacking state on his animation).
/// </summary>
public sealed class CollisionHandler : Component
{
    public AnimatorStateInfo Anim_Info_Player;
    public AnimatorStateInfo Anim_Info_AI;
    public int blockcount;
    public static int PlayerHitVal = 1;
    public static int AIHitval = 1;

    /// <summary>A boxer hit while his health is this or less goes down instead of losing health.</summary>
    public const float KnockdownHealth = 5f;
    public const float HitBloodAmount = 0.4f;
    /// <summary>A block that has absorbed this many hits ends with the next one.</summary>
    public const int BlockHolds = 2;

    private TriggerVolume? _ownVolume;
    private LandedPunch _playerLanded;
    private LandedPunch _aiLanded;

    static CollisionHandler() => GameStatics.Register(() => { PlayerHitVal = 1; AIHitval = 1; });

    protected override void OnCreated() => _ownVolume = GetComponent<TriggerVolume>();

    // Each bout counts its hits from 1.
    protected override void OnEnabled()
    {
        PlayerHitVal = 1;
        AIHitval = 1;
    }

    protected override void OnTriggerEntered(TriggerVolume other)
    {
        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        var hud = UI_Handler.Instance;
        if (!player.Exists() || !ai.Exists() || !hud.Exists()) return;

        string own = _ownVolume.Exists() ? _ownVolume.Tag : Owner.Tag;
        string theirs = other.Tag;
        Anim_Info_Player = player.BoxerAnimController.Exists() ? player.BoxerAnimController.CurrentState : default;
        Anim_Info_AI = ai.AI_AnimController.Exists() ? ai.AI_AnimController.CurrentState : default;

        if (Anim_Info_AI.IsTag(AnimatorNames.Attacking) && IsPair(own, theirs, BoxerTags.AIHand, BoxerTags.PlayerHead)
            && !_aiLanded.Is(ai.AI_AnimController, Anim_Info_AI) && ComputerPunchLands(player, ai, hud!, other))
            _aiLanded = new LandedPunch(ai.AI_AnimController, Anim_Info_AI.Entry);
        hud.ShowPlayerHealth(player.Player_Health);

        if (!Anim_Info_Player.IsTag(AnimatorNames.Attacking)) return;
        if (IsPair(own, theirs, BoxerTags.PlayerHand, BoxerTags.AIHead)
            && !_playerLanded.Is(player.BoxerAnimController, Anim_Info_Player) && PlayerPunchLands(player, ai, other))
            _playerLanded = new LandedPunch(player.BoxerAnimController, Anim_Info_Player.Entry);
        hud.ShowAIHealth(ai.AI_Health);
    }

    /// <summary>The glove and the head in either order, so the handler may sit on either volume.</summary>
    private static bool IsPair(string own, string other, string hand, string head) =>
        (own == hand && other == head) || (own == head && other == hand);

    /// <summary>The computer's punch reaches the player's head; true if it counted, blocked or not.</summary>
    private bool ComputerPunchLands(BoxerControls player, AIBoxer ai, UI_Handler hud, TriggerVolume other)
    {
        var manager = GameManager.Instance;
        if (hud.BlockPressed)
        {
            // The first block a handler sees holds three punches, every later one two: the counter is left at 1.
            if (blockcount >= BlockHolds)
            {
                blockcount = 0;
                hud.BlockPressed = false;
            }
            if (manager.Exists() && manager.Game_State == GameManager.GameStates.Is_Playing)
                SetTrigger(player.BoxerAnimController, AnimatorNames.HurtCross);
            blockcount += 1;
            BoutRecorder.Blocked(Corner.Player);
            FightImpacts.ReportBlock(ImpactPoint(other));
            return true;
        }

        int aiState = ai.AI_AnimController.Exists() ? ai.AI_AnimController.GetInteger(AnimatorNames.AIState) : AIStates.Guard;
        var punch = PunchDamage.OfComputer(aiState);
        if (!punch.Lands) return false;

        SpawnBlood(other);
        FightImpacts.Report(PunchImpact.FromComputer(aiState, ImpactPoint(other), knockdown: player.Player_Health <= KnockdownHealth));
        if (player.Player_Health <= KnockdownHealth)
        {
            // The knockdown replaces the damage; a boxer already down is not knocked down again.
            if (!player.Player_KO) player.CallKO();
        }
        else
        {
            SetTrigger(player.BoxerAnimController, punch.HurtTrigger);
            player.Player_Health -= punch.DamageFrom(ai.AI_PunchPower);
            BloodOverlay.BloodAmount = HitBloodAmount;
            if (HUDRoundAnimation.Instance.Exists()) HUDRoundAnimation.Instance.AIHitTextAnimation();
            if (RewardManager.staticScript.Exists()) RewardManager.staticScript.HitsTaken();
            BoutRecorder.Landed(Corner.Opponent, PunchKinds.OfOpponentMove(Anim_Info_AI.Name) ?? PunchKinds.OfOpponent(aiState));
            AIHitval += 1;
        }
        if (Audio_Manager.Instance.Exists())
        {
            Audio_Manager.Instance.Punch_Land();
            Audio_Manager.Instance.HurtSoundPlayer();
        }
        return true;
    }

    /// <summary>The player's punch reaches the computer's head; true if it counted.</summary>
    private bool PlayerPunchLands(BoxerControls player, AIBoxer ai, TriggerVolume other)
    {
        var punch = PunchDamage.OfPlayer(player.Player_State);
        if (!punch.Lands) return false;

        var rewards = RewardManager.staticScript;
        SpawnBlood(other);
        FightImpacts.Report(PunchImpact.FromPlayer(player.Player_State, ImpactPoint(other), knockdown: ai.AI_Health <= KnockdownHealth));
        if (ai.AI_Health <= KnockdownHealth)
        {
            if (!ai.AI_KO) ai.CallKO();
            // The jab alone is paid also when it knocks the opponent down.
            if (player.Player_State == BoxerControls.PlayerAction.Jab && rewards.Exists())
                rewards.CashRewardOnSuccessPunch((int)ePunch_STATE.Cross);
        }
        else
        {
            SetTrigger(ai.AI_AnimController, punch.HurtTrigger);
            ai.AI_Health -= punch.DamageFrom(player.Player_PunchPower);
            if (HUDRoundAnimation.Instance.Exists()) HUDRoundAnimation.Instance.PlayerHitTextAnimation();
            if (rewards.Exists())
            {
                rewards.HitsGiven();
                rewards.CashRewardOnSuccessPunch((int)punch.Reward);
            }
            BoutRecorder.Landed(Corner.Player, PunchKinds.OfPlayerMove(Anim_Info_Player.Name) ?? PunchKinds.OfPlayer(player.Player_State));
            PlayerHitVal += 1;
        }
        if (Audio_Manager.Instance.Exists())
        {
            Audio_Manager.Instance.Punch_Land();
            Audio_Manager.Instance.HurtSoundAI();
        }
        return true;
    }

    /// <summary>The punch that landed last: which puncher's animation, and which start of its attacking state.</summary>
    private readonly record struct LandedPunch(AnimationController? Puncher, int Entry)
    {
        public bool Is(AnimationController? puncher, in AnimatorStateInfo state) =>
            Puncher is not null && ReferenceEquals(Puncher, puncher) && Entry == state.Entry;
    }

    private static void SetTrigger(AnimationController? controller, string trigger)
    {
        if (controller.Exists()) controller.SetTrigger(trigger);
    }

    /// <summary>Where glove meets head, for the picture: halfway between the centres of the two volumes.</summary>
    private Vector3 ImpactPoint(TriggerVolume other)
    {
        var glove = other.Owner.TransformPoint(other.Center);
        var head = _ownVolume.Exists() ? _ownVolume.Owner.TransformPoint(_ownVolume.Center) : Owner.Position;
        return Vector3.Lerp(glove, head, 0.5f);
    }

    private static void SpawnBlood(TriggerVolume other)
    {
        if (GameManager.Instance.Exists()) GameManager.Instance.ShowBloodSplash(other.Owner.Position);
    }
}
