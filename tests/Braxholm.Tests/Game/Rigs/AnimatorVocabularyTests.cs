/*
 * Drives the player's and the opponents' animation controllers and checks that codes and triggers
 * reach the expected states and that clips call the expected methods. Most tests open a fresh
 * FacingRigs, set a parameter or play a state, step the host, then read the current state or the
 * Calls list of the clip event component. That component also answers some events by putting the
 * state code back to 0, which lets the boxer return to guard. The tag and method name tests run no
 * scene and walk the definitions from Controllers() instead.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// The two boxer controllers speak the vocabulary the boxer code relies on: parameter codes lead to their
// moves, triggers to their reactions, and every move ends with the event that hands control back.
[Collection(GameCollection.Name)]
public sealed class AnimatorVocabularyTests
{
    /// <summary>
    /// Twenty steps must be enough to leave guard, yet the move must still be the current state
    /// then, so a clip much shorter than that would fail here.
    /// </summary>
    [Theory]
    [InlineData(BoxerStates.Cross, "Cross")]
    [InlineData(BoxerStates.RightUppercut, "Uppercut_Right")]
    [InlineData(BoxerStates.RightHook, "Hook_Right")]
    [InlineData(BoxerStates.Jab, "Jab")]
    [InlineData(BoxerStates.Dodge, "Dodge")]
    [InlineData(BoxerStates.SecondBlockMove, "Block_Duck")]
    [InlineData(BoxerStates.ThirdBlockMove, "Block_Lean")]
    [InlineData(BoxerStates.Block, "Block")]
    [InlineData(BoxerStates.LeftUppercut, "Uppercut_Left")]
    [InlineData(BoxerStates.LeftHook, "Hook_Left")]
    [InlineData(BoxerStates.RightOverhand, "Overhand_Right")]
    [InlineData(BoxerStates.LeftOverhand, "Overhead_Left")]
    [InlineData(BoxerStates.WalkingToCorner, "Walk_Corner")]
    [InlineData(BoxerStates.InCorner, "Corner_Idle")]
    public void Each_PlayerState_code_plays_its_move(int code, string state)
    {
        using var rigs = new FacingRigs();
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, code);
        rigs.Host.Step(20);
        Assert.Equal(state, rigs.PlayerAnimator.CurrentState.Name);
    }

    /// <summary>
    /// The block named after a punch has that punch's code plus 4: Hook is 3 and Block_Hook is 7.
    /// </summary>
    [Theory]
    [InlineData(-1, "Walk")]
    [InlineData(1, "Cross")]
    [InlineData(2, "Uppercut")]
    [InlineData(3, "Hook")]
    [InlineData(4, "Jab")]
    [InlineData(5, "Block_Cross")]
    [InlineData(6, "Block_Uppercut")]
    [InlineData(7, "Block_Hook")]
    [InlineData(8, "Block_Jab")]
    [InlineData(500, "Walk_Corner")]
    [InlineData(501, "Corner_Idle")]
    public void Each_AI_State_code_plays_its_move(int code, string state)
    {
        using var rigs = new FacingRigs();
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        rigs.Host.Step(20);
        Assert.Equal(state, rigs.OpponentAnimator.CurrentState.Name);
    }

    [Fact]
    public void Only_the_punches_carry_the_Attacking_tag()
    {
        foreach (var (definition, _) in Controllers())
            foreach (var state in definition.States)
            {
                // Comparing the two booleans catches both mistakes, a punch without the tag and
                // another state with it. Both lists are searched for either controller, so a state
                // that shares its name with the other side's punch needs the tag too.
                bool punch = Array.IndexOf(PlayerAnimator.Punches, state.Name) >= 0 || Array.IndexOf(OpponentAnimator.Punches, state.Name) >= 0;
                Assert.True(punch == (state.Tag == AnimatorNames.Attacking), $"{definition.Name}: {state.Name} tagged \"{state.Tag}\"");
            }
    }

    [Fact]
    public void Every_event_of_every_clip_names_a_method_of_the_boxers_controller()
    {
        foreach (var (definition, controller) in Controllers())
            foreach (var state in definition.States)
                foreach (var e in state.Clip.Events)
                    Assert.True(MethodTable.Find(controller, e.MethodName) is not null, $"{state.Name} calls {controller.Name}.{e.MethodName}");
    }

    // The player's controller and every rung's opponent controller, with the component their clips call.
    private static IEnumerable<(AnimatorDefinition, Type)> Controllers()
    {
        yield return (BoxerAnimators.Player, typeof(BoxerControls));
        for (int rung = 0; rung < Roster.Opponents.Count; rung++) yield return (BoxerAnimators.OpponentFor(rung), typeof(AIBoxer));
    }

    /// <summary>
    /// Taken from the game's own punch list, so a punch added there is tested without a new line
    /// here. MemberData needs the member to be public and static.
    /// </summary>
    public static TheoryData<string> PlayerPunches => new(PlayerAnimator.Punches);

    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void A_player_punch_whooshes_shakes_the_camera_as_it_lands_and_ends_by_paying_stamina(string punch)
    {
        using var rigs = new FacingRigs();
        var events = rigs.Player.GetComponent<PlayerClipEvents>()!;
        rigs.PlayerAnimator.Play(punch);
        rigs.Host.Step(60);

        // The list must match exactly and in order, so a second StaminaUseage or a stray
        // AfterAttack_Player fails as well.
        Assert.Equal(["AttackStarted", "Call_Camshake", "StaminaUseage"], events.Calls);
        // The shake's frame may differ by one from the glove's first entry into the head. A punch
        // that never touches leaves FirstFrame at -1 and so fails here too.
        Assert.True(Math.Abs(events.CamshakeFrame - rigs.OpponentHead.FirstFrame) <= 1, $"shake {events.CamshakeFrame}, contact {rigs.OpponentHead.FirstFrame}");
        Assert.Equal(AnimatorNames.PlayerStates.Idle, rigs.PlayerAnimator.CurrentState.Name);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void An_opponent_punch_ends_with_AI_AfterAttack(int code)
    {
        using var rigs = new FacingRigs();
        var events = rigs.Opponent.GetComponent<OpponentClipEvents>()!;
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        rigs.Host.Step(90);
        Assert.Equal(["AI_AfterAttack"], events.Calls);
        Assert.Equal(AnimatorNames.OpponentStates.Idle, rigs.OpponentAnimator.CurrentState.Name);
    }

    [Theory]
    [InlineData(5), InlineData(6), InlineData(7), InlineData(8)]
    public void An_opponent_block_ends_with_AI_AfterBlock(int code)
    {
        using var rigs = new FacingRigs();
        var events = rigs.Opponent.GetComponent<OpponentClipEvents>()!;
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        rigs.Host.Step(60);
        Assert.Equal(["AI_AfterBlock"], events.Calls);
    }

    // Nothing but an event puts "PlayerState" back to 0 after a dodge, a random block move or a blow that cut
    // a punch short; without it the boxer would never throw again.
    [Theory]
    [InlineData(BoxerStates.Dodge)]
    [InlineData(BoxerStates.SecondBlockMove)]
    [InlineData(BoxerStates.ThirdBlockMove)]
    public void Defensive_moves_hand_the_input_back(int code)
    {
        using var rigs = new FacingRigs();
        var events = rigs.Player.GetComponent<PlayerClipEvents>()!;
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, code);
        rigs.Host.Step(3);
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, 0);
        rigs.Host.Step(60);
        Assert.Contains("AfterAttack_Player", events.Calls);
        Assert.Equal(AnimatorNames.PlayerStates.Idle, rigs.PlayerAnimator.CurrentState.Name);
    }

    [Theory]
    [InlineData("Hurt_Cross"), InlineData("Hurt_Uppercut"), InlineData("Hurt_Hook"), InlineData("Hurt_Jab")]
    public void A_blow_that_cuts_a_punch_short_still_hands_the_input_back(string hurt)
    {
        using var rigs = new FacingRigs();
        var events = rigs.Player.GetComponent<PlayerClipEvents>()!;
        rigs.PlayerAnimator.Play(AnimatorNames.PlayerStates.Cross);
        // Four steps put the boxer inside the punch but before its closing event, so the blow
        // really interrupts it.
        rigs.Host.Step(4);
        rigs.PlayerAnimator.SetTrigger(hurt);
        rigs.Host.Step(2);
        // Two steps after the trigger the blend is still running, so the reaction is found in
        // NextState and not yet in CurrentState.
        Assert.Equal(hurt, rigs.PlayerAnimator.NextState.Name);
        rigs.Host.Step(60);
        // StaminaUseage is the punch's usual closing event, and a cut punch must not reach it. The
        // hand-back therefore has to come from AfterAttack_Player, the event checked next.
        Assert.DoesNotContain("StaminaUseage", events.Calls);
        Assert.Contains("AfterAttack_Player", events.Calls);
    }

    [Theory]
    [InlineData("Hurt_Cross"), InlineData("Hurt_Jab"), InlineData("Hurt_Hook"), InlineData("Hurt_hook_Left"), InlineData("Hurt_Uppercut"), InlineData("Hurt_Overhand")]
    public void Each_opponent_hurt_trigger_plays_its_reaction_and_returns_to_guard(string hurt)
    {
        using var rigs = new FacingRigs();
        rigs.OpponentAnimator.SetTrigger(hurt);
        // By now the blend is over and the reaction is the current state. No code was set, so the
        // return to guard below happens without any help from the test.
        rigs.Host.Step(8);
        Assert.Equal(hurt, rigs.OpponentAnimator.CurrentState.Name);
        rigs.Host.Step(60);
        Assert.Equal(AnimatorNames.OpponentStates.Idle, rigs.OpponentAnimator.CurrentState.Name);
    }

    [Fact]
    public void A_knocked_down_boxer_stays_down_until_Getup_and_the_get_up_ends_with_AfterGetUP()
    {
        using var rigs = new FacingRigs();
        var events = rigs.Opponent.GetComponent<OpponentClipEvents>()!;
        var head = rigs.Opponent.Find(BoxerBones.Head)!;
        rigs.OpponentAnimator.SetTrigger(AnimatorNames.KO);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, 1111);
        rigs.Host.RunSeconds(8f);
        Assert.Equal(AnimatorNames.OpponentStates.Knockdown, rigs.OpponentAnimator.CurrentState.Name);
        Assert.True(head.Position.Y < 0.3f, $"head at {head.Position.Y:0.00} while down");

        // The count's last "KO" while he lies there must not throw him down again.
        rigs.OpponentAnimator.SetTrigger(AnimatorNames.KO);
        rigs.Host.Step(10);
        Assert.Equal(AnimatorNames.OpponentStates.Knockdown, rigs.OpponentAnimator.CurrentState.Name);
        // A value above 1 means the clip has played past its end. A fall begun again ten steps ago
        // would have restarted the time near 0, which the state's name alone would not show.
        Assert.True(rigs.OpponentAnimator.CurrentState.NormalizedTime > 1f);

        // The second KO may still be pending, and left so it could throw him down again as he
        // rises.
        rigs.OpponentAnimator.ResetTrigger(AnimatorNames.KO);
        rigs.OpponentAnimator.SetTrigger(AnimatorNames.Getup);
        rigs.Host.RunSeconds(2.2f);
        // The one entry covers the whole test, so neither the fall nor the long wait on the canvas
        // may call a recorded event.
        Assert.Equal(["AfterGetUP"], events.Calls);
        Assert.Equal(AnimatorNames.OpponentStates.Idle, rigs.OpponentAnimator.CurrentState.Name);
        Assert.True(head.Position.Y > 1.3f, $"head at {head.Position.Y:0.00} after the get-up");
    }
}
