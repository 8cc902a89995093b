using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The real fight scene with its opponent standing in its guard on the attack point and making no decisions
/// of its own: a test throws its punches by their codes, so each throw is the only thing going on.
/// </summary>
internal static class QuietRing
{
    public static HeadlessHost Open(int boxer, int opponent, int seed = 1)
    {
        var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, boxer);
            settings.SetInt(PrefKeys.Selected_AI, opponent);
        }, seed: seed);
        Assert.True(host.RunUntil(() => GameManager.Instance?.Game_State == GameManager.GameStates.Is_Playing
            && GameTimer.Instance?.Start_Timer == true && AIBoxer.Instance is { Dist: 0f }, 60 * 30), "the bout never started");
        var ai = AIBoxer.Instance!;
        ai.CancelInvoke();
        ai.once = false;
        ai.BlockFrequency = int.MaxValue;
        ai.SetAIState(AIStates.Guard);
        // A punch it had begun plays to its end first.
        var anim = ai.AI_AnimController!;
        Assert.True(host.RunUntil(() => anim.CurrentState.IsName(AnimatorNames.OpponentStates.Idle) && !anim.IsInTransition, 60 * 3));
        host.Step(30);
        return host;
    }

    /// <summary>
    /// The opponent's punch code, held as its attack decision holds it (the hit rule reads it at the contact)
    /// until the punch is nearly over, then back to the guard so it throws once.
    /// </summary>
    public static void OpponentThrows(HeadlessHost host, AIBoxer ai, int code)
    {
        var anim = ai.AI_AnimController!;
        int before = anim.CurrentState.Entry;
        ai.SetAIState(code);
        Assert.True(host.RunUntil(() => anim.CurrentState.IsTag(AnimatorNames.Attacking) && anim.CurrentState.Entry != before, 30),
            $"code {code} threw nothing");
        int punch = anim.CurrentState.Entry;
        Assert.True(host.RunUntil(() => anim.CurrentState.Entry != punch || anim.CurrentState.NormalizedTime >= 0.9f, 60));
        ai.SetAIState(AIStates.Guard);
    }
}
