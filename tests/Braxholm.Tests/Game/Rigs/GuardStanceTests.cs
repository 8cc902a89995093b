using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// An opponent's style shows in how he waits: a crouch, a side-on stance, a high guard. The drawn pose only:
// his head stays about where his guard clip has it, his feet stay planted, and every punch meets him as before.
[Collection(GameCollection.Name)]
public sealed class GuardStanceTests
{
    private readonly record struct Drawn(float Hips, float HipsTurn, float LeadGlove, float RearGlove, Vector3 Head, float BallDrift, float LowestSole);

    /// <summary>The waiting boxer's drawn pose, averaged over a few seconds once the life has faded in.</summary>
    private static Drawn Watch(GuardStance stance)
    {
        using var host = new HeadlessHost(new TestGame("Stance").With("Stance", scene => BoxerRig.BuildDummy(scene, "Dummy", Looks.Jory)),
            new HeadlessOptions { Scene = "Stance" });
        host.StepDrawn();
        var root = host.Require("Dummy");
        root.GetComponent<GuardLife>()!.Stance = stance;
        host.StepDrawn(40);
        var pelvis = root.Find(BoxerBones.Pelvis)!;
        var head = root.Find(BoxerBones.Head)!;
        var (lead, rear) = (root.Find(BoxerBones.GloveL)!, root.Find(BoxerBones.GloveR)!);
        var feet = new[] { root.Find(BoxerBones.FootL)!, root.Find(BoxerBones.FootR)! };
        var balls = feet.Select(BallOf).ToArray();
        const int frames = 120;
        float hips = 0f, turn = 0f, leadY = 0f, rearY = 0f, drift = 0f, lowest = float.MaxValue;
        var headAt = Vector3.Zero;
        for (int i = 0; i < frames; i++)
        {
            host.StepDrawn();
            hips += pelvis.Position.Y / frames;
            var forward = pelvis.Forward;
            turn += MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI / frames;
            leadY += lead.Position.Y / frames;
            rearY += rear.Position.Y / frames;
            headAt += head.TransformPoint(BoxerSkeleton.HeadCentre) / frames;
            for (int f = 0; f < feet.Length; f++)
            {
                drift = MathF.Max(drift, Vector3.Distance(BallOf(feet[f]), balls[f]));
                lowest = MathF.Min(lowest, feet[f].Position.Y - BoxerSkeleton.AnkleHeight);
            }
        }
        return new Drawn(hips, turn, leadY, rearY, headAt, drift, lowest);
    }

    private static Vector3 BallOf(SceneObject foot) => foot.TransformPoint(new Vector3(0f, -BoxerSkeleton.AnkleHeight, 0.13f));

    public enum Look { Crouch, Blade, HighGuard }

    [Theory]
    [InlineData(Defence.Roller, Look.Crouch)]
    [InlineData(Defence.Slipper, Look.Blade)]
    [InlineData(Defence.BackFoot, Look.HighGuard)]
    public void A_style_shows_in_the_stance_with_the_head_and_feet_where_the_guard_has_them(Defence defence, Look look)
    {
        var plain = Watch(GuardStances.Upright);
        var styled = Watch(GuardStances.For(defence));
        string seen = $"{defence}: hips {styled.Hips - plain.Hips:+0.000;-0.000}, turned {styled.HipsTurn - plain.HipsTurn:+0.0;-0.0}°, " +
                      $"lead glove {styled.LeadGlove - plain.LeadGlove:+0.000;-0.000}, rear glove {styled.RearGlove - plain.RearGlove:+0.000;-0.000}";
        switch (look)
        {
            case Look.Crouch:
                Assert.True(plain.Hips - styled.Hips > 0.02f, seen);
                break;
            case Look.Blade:
                Assert.True(MathF.Abs(styled.HipsTurn - plain.HipsTurn) > 10f, seen);
                Assert.True(plain.LeadGlove - styled.LeadGlove > 0.05f, seen);
                break;
            case Look.HighGuard:
                Assert.True(styled.LeadGlove - plain.LeadGlove > 0.04f && styled.RearGlove - plain.RearGlove > 0.04f, seen);
                break;
        }
        // Punches are aimed at the guard clip's head: the stance keeps it within a few centimetres of there, less
        // than the heights of the roster move it.
        Assert.True(Vector3.Distance(styled.Head, plain.Head) < 0.05f, $"{seen}; the head moved {Vector3.Distance(styled.Head, plain.Head):0.000} ({styled.Head - plain.Head:0.000})");
        Assert.True(styled.BallDrift < 0.012f, $"{seen}; the balls of the feet moved {styled.BallDrift:0.000}");
        Assert.True(styled.LowestSole > -0.01f, $"{seen}; a heel went {-styled.LowestSole:0.000} into the canvas");
    }

    public static TheoryData<Defence> Defences => new(Enum.GetValues<Defence>());

    // The contacts are the fight: over every stance each punch lands on the same frame as over the bare clip.
    [Theory]
    [MemberData(nameof(Defences))]
    public void Every_punch_lands_on_the_same_frame_over_every_stance(Defence defence)
    {
        int rung = OpponentStyles.Ladder.ToList().FindIndex(s => s.Defence == defence);
        foreach (var punch in PlayerAnimator.Punches)
        {
            var bare = Land(rung, punch, withLife: false);
            var styled = Land(rung, punch, withLife: true);
            Assert.True(bare == styled && bare.Count == 1, $"{defence}, {punch}: {bare} bare, {styled} over the stance");
        }
    }

    private static (int Count, long Frame) Land(int rung, string punch, bool withLife)
    {
        using var rigs = new FacingRigs(opponentIndex: rung, withLife: withLife);
        rigs.Host.StepDrawn(30);
        rigs.PlayerAnimator.Play(punch);
        rigs.Host.StepDrawn(50);
        return (rigs.OpponentHead.Count, rigs.OpponentHead.FirstFrame);
    }
}
