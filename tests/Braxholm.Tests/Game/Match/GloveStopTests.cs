using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Rigs;

namespace Braxholm.Tests.Game.Match;

// A punch into a guard stops on the gloves in the picture and comes back, while the stepped glove, and so
// every contact, goes on as the clip has it; a punch into no guard is drawn exactly as it is stepped.
[Collection(GameCollection.Name)]
public sealed class GloveStopTests
{
    private const int Frames = 60;
    // Gloves may press into each other this much where they meet; a glove through a glove goes far deeper.
    private const float Squeeze = 0.015f;
    private const float Touching = 2f * GloveStop.GloveRadius + 0.02f;

    [Theory]
    [InlineData(AIStates.Cross), InlineData(AIStates.Uppercut), InlineData(AIStates.Hook), InlineData(AIStates.Jab)]
    public void An_opponent_punch_stops_on_the_held_block_and_still_registers(int code)
    {
        using var rigs = new FacingRigs();
        var stop = rigs.Opponent.Add(new GloveStop { Other = rigs.Player });
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, BoxerStates.Block);
        rigs.Host.Step(10);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);

        var path = Watch(rigs, rigs.Opponent, rigs.Player, stop);
        Assert.True(path.Closest >= 2f * GloveStop.GloveRadius - Squeeze, $"code {code}: a glove went {2f * GloveStop.GloveRadius - path.Closest:0.000} into the guard");
        Assert.True(path.Closest < Touching && path.StoppedFrames > 0, $"code {code}: never stopped on the guard (closest {path.Closest:0.000})");
        Assert.True(path.SteppedClosest < path.Closest - 0.05f, $"code {code}: the stepped glove was held back too ({path.SteppedClosest:0.000})");
        Assert.Equal(1, rigs.PlayerHead.Count);
        Assert.True(path.BackToClip, $"code {code}: the arm was still bent after the punch");
    }

    [Theory]
    [InlineData(AIStates.Cross), InlineData(AIStates.Uppercut), InlineData(AIStates.Hook), InlineData(AIStates.Jab)]
    public void A_punch_into_an_open_guard_is_drawn_as_it_steps(int code)
    {
        using var rigs = new FacingRigs();
        var stop = rigs.Opponent.Add(new GloveStop { Other = rigs.Player });
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);

        var path = Watch(rigs, rigs.Opponent, rigs.Player, stop);
        Assert.Equal(0, path.StoppedFrames);
        Assert.True(path.LargestDrawnShift < 1e-5f, $"code {code}: drawn {path.LargestDrawnShift:0.0000} away from the stepped glove");
        Assert.Equal(1, rigs.PlayerHead.Count);
    }

    // The opponent answers each punch with the moves of each defence: wherever his gloves are, the player's
    // glove does not go through them, and it misses his head as before.
    public static TheoryData<string, int, Defence> AnsweredPunches()
    {
        var data = new TheoryData<string, int, Defence>();
        foreach (var defence in Enum.GetValues<Defence>())
            foreach (var (punch, reaction) in new[] { ("Cross", 5), ("Uppercut_Right", 6), ("Hook_Right", 7), ("Hook_Left", 7), ("Jab", 8), ("Overhand_Right", 6) })
                data.Add(punch, reaction, defence);
        return data;
    }

    [Theory]
    [MemberData(nameof(AnsweredPunches))]
    public void A_player_punch_into_a_block_move_goes_through_no_glove(string punch, int reaction, Defence defence)
    {
        int rung = OpponentStyles.Ladder.ToList().FindIndex(s => s.Defence == defence);
        using var rigs = new FacingRigs(opponentIndex: rung);
        var stop = rigs.Player.Add(new GloveStop { Other = rigs.Opponent });
        rigs.PlayerAnimator.Play(punch);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, reaction);

        var path = Watch(rigs, rigs.Player, rigs.Opponent, stop);
        Assert.True(path.Closest >= 2f * GloveStop.GloveRadius - Squeeze, $"{punch}: a glove went {2f * GloveStop.GloveRadius - path.Closest:0.000} into his gloves");
        Assert.Equal(0, rigs.OpponentHead.Count);
        Assert.True(path.BackToClip, $"{punch}: the arm was still bent after the punch");
    }

    private readonly record struct Path(float Closest, float SteppedClosest, int StoppedFrames, float LargestDrawnShift, bool BackToClip);

    /// <summary>How near the attacker's gloves came to the defender's, as drawn and as stepped, over the punch and its return.</summary>
    private static Path Watch(FacingRigs rigs, SceneObject attacker, SceneObject defender, GloveStop stop)
    {
        var punching = new[] { attacker.Find(BoxerBones.GloveL)!, attacker.Find(BoxerBones.GloveR)! };
        var guard = new[] { defender.Find(BoxerBones.GloveL)!, defender.Find(BoxerBones.GloveR)! };
        float closest = float.MaxValue, stepped = float.MaxValue, shift = 0f;
        int stopped = 0;
        for (int i = 0; i < Frames; i++)
        {
            rigs.Host.StepDrawn();
            if (stop.Stopping) stopped++;
            foreach (var g in punching)
            {
                var drawn = Drawn(g);
                var real = g.TransformPoint(new Vector3(0f, 0f, BoxerSkeleton.GloveReach));
                shift = MathF.Max(shift, Vector3.Distance(drawn, real));
                foreach (var b in guard)
                {
                    closest = MathF.Min(closest, Vector3.Distance(drawn, Drawn(b)));
                    stepped = MathF.Min(stepped, Vector3.Distance(real, Drawn(b)));
                }
            }
        }
        bool back = !stop.Stopping && Array.TrueForAll(punching, g => Vector3.Distance(Drawn(g), g.TransformPoint(new Vector3(0f, 0f, BoxerSkeleton.GloveReach))) < 1e-5f);
        return new Path(closest, stepped, stopped, shift, back);
    }

    private static Vector3 Drawn(SceneObject glove) => Vector3.Transform(new Vector3(0f, 0f, BoxerSkeleton.GloveReach), glove.DrawnWorldMatrix);
}
