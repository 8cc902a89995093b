/*
 * Runs boxer rigs headlessly to check that GuardLife moves the drawn body visibly but leaves the
 * outcome of punches alone. Watch measures a lone dummy's motion, PlayerPunch and OpponentPunch
 * report contacts between two facing rigs with the life on or off, and Bout plays the boxing scene
 * from a fixed seed into a text log. The tests run a helper twice and compare what it returns.
 * Time is counted in stepped frames, and the life needs a stretch of drawn steps to fade in before
 * anything is measured.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// The bounce, weight shift and guard sway over a waiting boxer: seen in the drawn pose, never in the fight.
[Collection(GameCollection.Name)]
public sealed class GuardLifeTests
{
    private const int PunchFrames = 50;

    /// <summary>
    /// The pelvis values are peak to peak, while GloveSway and BallDrift are the largest distance
    /// from where the watch began. LowestSole is signed: a foot 0.005 below AnkleHeight gives
    /// -0.005.
    /// </summary>
    private sealed record Motion(float PelvisRise, float PelvisShift, float GloveSway, float BallDrift, float LowestSole);

    /// <summary>Ranges of the drawn pose of a dummy in its guard over a few seconds, once the life has faded in.</summary>
    private static Motion Watch(BoxerLook look)
    {
        using var host = new HeadlessHost(new TestGame("Life").With("Life", scene => BoxerRig.BuildDummy(scene, "Dummy", look)),
            new HeadlessOptions { Scene = "Life" });
        host.StepDrawn(40);
        var root = host.Require("Dummy");
        var pelvis = root.Find(BoxerBones.Pelvis)!;
        var glove = root.Find(BoxerBones.GloveL)!;
        var feet = new[] { root.Find(BoxerBones.FootL)!, root.Find(BoxerBones.FootR)! };
        // ToArray fixes the resting points here, after the 40 settling frames, so movement during
        // the fade-in does not count as drift.
        var balls = feet.Select(BallOf).ToArray();

        float minY = float.MaxValue, maxY = float.MinValue, minX = float.MaxValue, maxX = float.MinValue;
        float drift = 0f, lowest = float.MaxValue;
        var gloveStart = glove.Position;
        float sway = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            host.StepDrawn();
            var p = pelvis.Position;
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            sway = MathF.Max(sway, Vector3.Distance(glove.Position, gloveStart));
            for (int f = 0; f < feet.Length; f++)
            {
                drift = MathF.Max(drift, Vector3.Distance(BallOf(feet[f]), balls[f]));
                lowest = MathF.Min(lowest, feet[f].Position.Y - BoxerSkeleton.AnkleHeight);
            }
        }
        return new Motion(maxY - minY, maxX - minX, sway, drift, lowest);
    }

    /// <summary>
    /// The point is fixed in the foot's own frame, below and ahead of its origin, so a heel that
    /// lifts by pivoting over the ball moves the foot but leaves this point still.
    /// </summary>
    private static Vector3 BallOf(SceneObject foot) => foot.TransformPoint(new Vector3(0f, -BoxerSkeleton.AnkleHeight, 0.13f));

    [Fact]
    public void A_waiting_boxer_bounces_shifts_his_weight_and_sways_his_guard_on_planted_feet_in_his_builds_rhythm()
    {
        var heavy = Watch(Looks.Magnus);
        var lean = Watch(Looks.Pell);
        foreach (var (name, m) in new[] { ("heavy", heavy), ("lean", lean) })
        {
            Assert.True(m.PelvisRise > 0.012f, $"{name}: the hips rise and fall {m.PelvisRise:0.000}");
            Assert.True(m.PelvisShift > 0.025f, $"{name}: the weight shifts {m.PelvisShift:0.000}");
            Assert.True(m.GloveSway > 0.02f, $"{name}: the guard sways {m.GloveSway:0.000}");
            Assert.True(m.BallDrift < 0.012f, $"{name}: the balls of the feet stay where they stand, moved {m.BallDrift:0.000}");
            Assert.True(m.LowestSole > -0.01f, $"{name}: no heel sinks into the canvas, lowest {m.LowestSole:0.000}");
        }
        // The heavy build has already passed 0.012 in the loop, so the lean one must rise more
        // than 0.018 here, a tighter bound than its own check above.
        Assert.True(lean.PelvisRise > heavy.PelvisRise * 1.5f, $"a light man bounces more than a heavy one: {lean.PelvisRise:0.000} against {heavy.PelvisRise:0.000}");
    }

    /// <summary>
    /// Taken from the animator's own list, so a punch added there is tested here too.
    /// </summary>
    public static TheoryData<string> PlayerPunches => new(PlayerAnimator.Punches);

    // The contacts are the fight: each punch lands on the same frame with the life on as with it off.
    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void A_players_punch_lands_on_the_same_frame_over_a_bouncing_guard(string punch)
    {
        var (count, frame) = PlayerPunch(punch, withLife: false);
        var (lifeCount, lifeFrame) = PlayerPunch(punch, withLife: true);
        // This requires one contact with the life on and equal first frames; the bare run's count
        // is left to the next check, since two contacts there would still pass this one.
        Assert.Equal((1, frame), (lifeCount, lifeFrame));
        Assert.Equal(1, count);
    }

    private static (int Count, long Frame) PlayerPunch(string punch, bool withLife)
    {
        using var rigs = new FacingRigs(withLife: withLife);
        rigs.Host.StepDrawn(45); // the guard's life has faded in on both boxers
        rigs.PlayerAnimator.Play(punch);
        rigs.Host.StepDrawn(PunchFrames);
        return (rigs.OpponentHead.Count, rigs.OpponentHead.FirstFrame);
    }

    // The opponent's punches, on a guard and on a held dodge, between a heavy man and a light one.
    [Theory]
    [InlineData(1, false), InlineData(2, false), InlineData(3, false), InlineData(4, false)]
    [InlineData(1, true), InlineData(2, true), InlineData(3, true), InlineData(4, true)]
    public void An_opponents_punch_meets_or_misses_exactly_as_without_the_life(int code, bool dodging)
    {
        var without = OpponentPunch(code, dodging, withLife: false);
        var with = OpponentPunch(code, dodging, withLife: true);
        Assert.Equal(without, with);
        // Pins the outcome itself, so two runs that agree on a wrong result still fail.
        Assert.Equal(dodging ? 0 : 1, with.Count);
    }

    private static (int Count, long Frame) OpponentPunch(int code, bool dodging, bool withLife)
    {
        using var rigs = new FacingRigs(playerIndex: 3, opponentIndex: 4, withLife: withLife);
        rigs.Host.StepDrawn(45);
        if (dodging)
        {
            rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, BoxerStates.Dodge);
            rigs.Host.StepDrawn(4);
        }
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        // With the dodge, the rigs run 4 frames before the punch and 24 after it starts; a later
        // contact is not counted.
        rigs.Host.StepDrawn(dodging ? 24 : PunchFrames);
        return (rigs.PlayerHead.Count, rigs.PlayerHead.FirstFrame);
    }

    // Once a punch is under way the drawn pose is the clip's own: the life has let go of every bone.
    [Fact]
    public void The_life_lets_go_of_the_body_as_soon_as_a_punch_starts()
    {
        using var still = new FacingRigs();
        using var alive = new FacingRigs(withLife: true);
        // Both rigs take the same 45 and 8 drawn steps around the same punch, so their clips stand
        // at the same point when the poses are compared.
        foreach (var rigs in new[] { still, alive })
        {
            rigs.Host.StepDrawn(45);
            rigs.PlayerAnimator.Play(AnimatorNames.PlayerStates.Cross);
            rigs.Host.StepDrawn(8);
        }
        Assert.Equal(0f, alive.Player.GetComponent<GuardLife>()!.Weight);
        foreach (var bone in new[] { BoxerBones.GloveR, BoxerBones.GloveL, BoxerBones.Head, BoxerBones.FootL })
            Assert.True(Vector3.Distance(still.Player.Find(bone)!.Position, alive.Player.Find(bone)!.Position) < 1e-4f, bone);
    }

    // A whole stretch of a real bout, punches thrown from the keyboard and every step drawn: with the life on
    // both boxers or off, the bout comes out the same to the frame.
    [Fact]
    public void A_bout_plays_out_identically_with_the_guards_life_on_or_off()
    {
        Assert.Equal(Bout(withLife: false), Bout(withLife: true));
    }

    private static readonly Key[] PunchKeys = [Key.J, Key.F, Key.I, Key.L, Key.K];

    private static string Bout(bool withLife)
    {
        using var host = TestGame.Host(SceneNames.MenuNew, new HeadlessOptions { Seed = 11 });
        host.World.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        host.World.Settings.SetInt(PrefKeys.MaxRounds, 3);
        host.World.Scenes.Load(SceneNames.Boxing);
        host.Step();
        var boxers = new[] { BoxerControls.Instance!.Owner, AIBoxer.Instance!.Owner };
        // The component stays on both boxers and only its Enabled flag differs, so Weight can be
        // read in either run.
        foreach (var boxer in boxers) boxer.GetComponent<GuardLife>()!.Enabled = withLife;

        var log = new System.Text.StringBuilder();
        float life = 0f, lowestHealth = float.MaxValue;
        for (int frame = 0; frame < 2400; frame++)
        {
            foreach (var boxer in boxers) life = MathF.Max(life, boxer.GetComponent<GuardLife>()!.Weight);
            lowestHealth = MathF.Min(lowestHealth, MathF.Min(BoxerControls.Instance!.Player_Health, AIBoxer.Instance!.AI_Health));
            // Each key owns a 37-frame slot and is down for its first two frames: F is pressed at
            // 37 and 38 and released from 39, and J comes round again at 185.
            host.World.Input.Feed.SetKey(PunchKeys[frame / 37 % PunchKeys.Length], frame % 37 < 2);
            host.StepDrawn();
            // Samples at frames 0, 60 and so on to 2340, giving 40 entries, with health rounded to
            // three decimals.
            if (frame % 60 == 0)
                log.Append($"{BoxerControls.Instance!.Player_Health:0.###}/{AIBoxer.Instance!.AI_Health:0.###}/{GameManager.Instance!.Game_State};");
        }
        // Proves the switch took effect: the weight must pass 0.99 at some point with the life on
        // and never with it off, or equal logs would show nothing.
        Assert.Equal(withLife, life > 0.99f);
        // A bout without hits would match trivially, so one boxer's health has to drop below 90.
        Assert.True(lowestHealth < 90f, $"punches landed in the bout: lowest health {lowestHealth}");
        return log.ToString();
    }
}
