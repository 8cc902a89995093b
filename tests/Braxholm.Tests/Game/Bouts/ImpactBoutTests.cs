/*
 * Plays the same scripted bout twice from one seed, once with the impacts and once with the freeze
 * or the whole impacts object taken out, and compares the two recordings. Play opens a fresh fight
 * scene for each run, steps it through ScriptedBout and has Moment snapshot the fight after every
 * step. Moment reads the scene's static instances, so it works only while a host is open and its
 * fight components are live.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// How landed and blocked punches look, in whole bouts played through the pads in the real fight scene:
/// the freeze and every other impact effect leave the fight itself exactly as it was, step by step.
/// </summary>
[Collection(GameCollection.Name)]
public class ImpactBoutTests
{
    /// <summary>
    /// Freeze only switches the hold off and leaves the other effects running; AllImpacts destroys
    /// the object that owns them.
    /// </summary>
    public enum Without { Freeze, AllImpacts }

    /// <summary>Everything the fight's course is made of at one step: clocks, timers, bars, clips, places.</summary>
    private readonly record struct FightMoment(
        double Time, GameManager.GameStates State, float PlayerHealth, float PlayerStamina, float AiHealth, float AiStamina,
        int PlayerState, int AiState, string PlayerClip, float PlayerClipTime, string AiClip, float AiClipTime,
        int RoundNo, int Minute, int Seconds, bool TimerRuns, Vector3 PlayerAt, Vector3 AiAt, Vector3 PlayerGlove, Vector3 AiGlove,
        int PlayerHits, int AiHits);

    /// <summary>
    /// One finished bout: a moment for each step played, plus how many of those steps ended with
    /// the picture held.
    /// </summary>
    private sealed class Run
    {
        public readonly List<FightMoment> Moments = new();
        public int HeldSteps;
        public bool Won;
    }

    /// <summary>
    /// Passing null for without plays the bout with its impacts intact. The change is made before
    /// the first step, so both runs differ from the very start.
    /// </summary>
    private static Run Play(BoutScript script, int seed, Without? without)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, PlayedBout.PlayerBoxer);
            settings.SetInt(PrefKeys.Selected_AI, 0);
        }, seed: seed);
        var impacts = FightImpacts.Instance!;
        if (without == Without.Freeze) impacts.Stop!.On = false;
        if (without == Without.AllImpacts) host.World.Destroy(impacts.Owner);

        var run = new Run();
        var bout = new ScriptedBout(host, script);
        while (!ScriptedBout.ResultShown)
        {
            // A bout that never reaches its result fails here after 900 seconds' worth of steps
            // instead of looping forever.
            Assert.True(bout.Steps < ScriptedBout.StepsOf(900f), "the bout ends");
            bout.PlayStep();
            run.Moments.Add(Moment(host.World));
            if (host.World.Picture.IsHeld) run.HeldSteps++;
        }
        // Read before the return disposes the host, since the result page belongs to the open
        // scene.
        run.Won = ScriptedBout.WinPageShown;
        return run;
    }

    private static FightMoment Moment(World world)
    {
        var player = BoxerControls.Instance!;
        var ai = AIBoxer.Instance!;
        var timer = GameTimer.Instance!;
        var pa = player.BoxerAnimController!;
        var aa = ai.AI_AnimController!;
        return new FightMoment(world.Clock.Time, GameManager.Instance!.Game_State,
            player.Player_Health, player.Player_Stamina, ai.AI_Health, ai.AI_Stamina,
            pa.GetInteger(AnimatorNames.PlayerState), aa.GetInteger(AnimatorNames.AIState),
            pa.CurrentState.Name, pa.CurrentState.NormalizedTime, aa.CurrentState.Name, aa.CurrentState.NormalizedTime,
            timer.Round_No, timer.Minute, timer.Seconds, timer.Start_Timer,
            player.Owner.Position, ai.Owner.Position,
            player.Owner.Find(BoxerBones.GloveR)!.Position, ai.Owner.Find(BoxerBones.GloveL)!.Position,
            CollisionHandler.PlayerHitVal, CollisionHandler.AIHitval);
    }

    [Theory]
    [InlineData(nameof(BoutScript.Brawler), 4, Without.Freeze)]
    [InlineData(nameof(BoutScript.Counterpuncher), 11, Without.Freeze)]
    [InlineData(nameof(BoutScript.Brawler), 4, Without.AllImpacts)]
    [InlineData(nameof(BoutScript.Cautious), 2, Without.AllImpacts)]
    public void The_bout_plays_the_same_step_by_step_with_and_without_the_impacts(string script, int seed, Without without)
    {
        var with = Play(BoutScript.Named(script), seed, without: null);
        var bare = Play(BoutScript.Named(script), seed, without);

        Assert.True(with.HeldSteps > 0, "landed punches froze the picture");
        // Checked for Freeze alone; it shows that the switch really took the holds out, so the
        // comparison below is between two different runs.
        if (without == Without.Freeze) Assert.Equal(0, bare.HeldSteps);
        Assert.Equal(with.Won, bare.Won);
        // Equal counts come first because the loop indexes both lists by the first one's length.
        Assert.Equal(with.Moments.Count, bare.Moments.Count);
        // Record equality compares every field without a tolerance, so the first step at which any
        // clock, bar or position drifts is the one reported.
        for (int i = 0; i < with.Moments.Count; i++)
            Assert.True(with.Moments[i] == bare.Moments[i], $"step {i}: {with.Moments[i]} against {bare.Moments[i]}");
    }
}
