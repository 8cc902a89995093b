using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

/// <summary>
/// A player's figure and an opponent's facing each other at the fight distance, each with its real animator
/// and a stand-in that answers the clips' events, so punches can be thrown by hand and contacts counted.
/// </summary>
public sealed class FacingRigs : IDisposable
{
    /// <param name="withLife">Lays the guard's bounce and sway, and the opponent's stance, over both boxers, as the fight's own boxers have them.</param>
    public FacingRigs(int playerIndex = 0, int opponentIndex = 0, bool withLife = false)
    {
        Host = new HeadlessHost(new TestGame("Facing").With("Facing", scene => Build(scene, playerIndex, opponentIndex, withLife)),
            new HeadlessOptions { Scene = "Facing" });
        Host.Step();
        Player = Host.Require("Player_0");
        Opponent = Host.Require("AI_0");
        PlayerAnimator = Player.GetComponent<AnimationController>()!;
        OpponentAnimator = Opponent.GetComponent<AnimationController>()!;
        PlayerHead = Player.Find(BoxerBones.Head)!.GetComponent<ContactCount>()!;
        OpponentHead = Opponent.Find(BoxerBones.Head)!.GetComponent<ContactCount>()!;
    }

    public HeadlessHost Host { get; }
    public SceneObject Player { get; }
    public SceneObject Opponent { get; }
    public AnimationController PlayerAnimator { get; }
    public AnimationController OpponentAnimator { get; }
    /// <summary>Entries of the opponent's gloves into the player's head.</summary>
    public ContactCount PlayerHead { get; }
    /// <summary>Entries of the player's gloves into the opponent's head.</summary>
    public ContactCount OpponentHead { get; }

    private static void Build(Scene scene, int playerIndex, int opponentIndex, bool withLife)
    {
        var player = BoxerFigure.Build(scene, "Player_0", Roster.Players[playerIndex].Look, player: true, withVolumes: true);
        player.LocalPosition = new Vector3(0f, 0f, -BoxerSkeleton.FightDistance / 2f);
        player.Add<PlayerClipEvents>();
        player.Add(new AnimationController(BoxerAnimators.Player));
        player.Find(BoxerBones.Head)!.Add(new ContactCount(BoxerTags.AIHand));

        var ai = BoxerFigure.Build(scene, "AI_0", Roster.Opponents[opponentIndex].Look, player: false, withVolumes: true);
        ai.LocalPosition = new Vector3(0f, 0f, BoxerSkeleton.FightDistance / 2f);
        ai.LocalRotation = Rotations.Euler(0f, 180f, 0f);
        ai.Add<OpponentClipEvents>();
        ai.Add(new AnimationController(BoxerAnimators.OpponentFor(opponentIndex)));
        ai.Find(BoxerBones.Head)!.Add(new ContactCount(BoxerTags.PlayerHand));

        if (!withLife) return;
        BoxerRig.AddLife(player, Roster.Players[playerIndex].Look);
        BoxerRig.AddLife(ai, Roster.Opponents[opponentIndex].Look).Stance = GuardStances.For(OpponentStyles.ForRung(opponentIndex).Defence);
    }

    /// <summary>Closest the centre of either glove of <paramref name="attacker"/> came to the other head, minus both radii, over <paramref name="frames"/>.</summary>
    public float ClosestApproach(SceneObject attacker, SceneObject defender, int frames)
    {
        float best = float.MaxValue;
        var head = defender.Find(BoxerBones.Head)!;
        var gloveL = attacker.Find(BoxerBones.GloveL)!;
        var gloveR = attacker.Find(BoxerBones.GloveR)!;
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            var h = head.GetComponent<TriggerVolume>()!.ShapeInWorld();
            foreach (var g in new[] { gloveL, gloveR })
            {
                var s = g.GetComponent<TriggerVolume>()!.ShapeInWorld();
                best = MathF.Min(best, Vector3.Distance(h.Center, s.Center) - h.Radius - s.Radius);
            }
        }
        return best;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Counts entries of volumes with one tag into the volume of its own object.</summary>
public sealed class ContactCount(string otherTag) : Component
{
    public int Count { get; private set; }
    public long FirstFrame { get; private set; } = -1;

    protected internal override void OnTriggerEntered(TriggerVolume other)
    {
        if (other.Tag != otherTag) return;
        if (Count++ == 0) FirstFrame = World.Clock.Frame;
    }
}

/// <summary>Answers the player clips' events the way the boxer's controller does for the pose: the move ends, guard again.</summary>
public sealed class PlayerClipEvents : Component
{
    public List<string> Calls { get; } = new();
    public long CamshakeFrame { get; private set; } = -1;
    private AnimationController Animator => GetComponent<AnimationController>()!;

    public void AttackStarted() => Calls.Add(nameof(AttackStarted));
    public void Call_Camshake() { Calls.Add(nameof(Call_Camshake)); CamshakeFrame = World.Clock.Frame; }
    public void StaminaUseage() { Calls.Add(nameof(StaminaUseage)); Animator.SetInteger(AnimatorNames.PlayerState, 0); }
    public void AfterAttack_Player() { Calls.Add(nameof(AfterAttack_Player)); }
    public void PlayerRandomBlock() => Calls.Add(nameof(PlayerRandomBlock));
    public void AfterGetUP() { Calls.Add(nameof(AfterGetUP)); Animator.SetInteger(AnimatorNames.PlayerState, 0); }
}

public sealed class OpponentClipEvents : Component
{
    public List<string> Calls { get; } = new();
    private AnimationController Animator => GetComponent<AnimationController>()!;

    public void AI_AfterAttack() { Calls.Add(nameof(AI_AfterAttack)); Animator.SetInteger(AnimatorNames.AIState, 0); }
    public void AI_AfterBlock() { Calls.Add(nameof(AI_AfterBlock)); Animator.SetInteger(AnimatorNames.AIState, 0); }
    public void AfterGetUP() { Calls.Add(nameof(AfterGetUP)); Animator.SetInteger(AnimatorNames.AIState, 0); }
}
