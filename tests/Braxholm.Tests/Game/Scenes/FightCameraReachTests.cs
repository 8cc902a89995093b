using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Replay;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The desktop leaves out the hall's faces that turn away from every place in the fight's camera reach, so a
/// camera that strays outside it would see holes in the crowd and the walls.
/// </summary>
[Collection(GameCollection.Name)]
public class FightCameraReachTests
{
    [Fact]
    public void Both_replay_angles_stand_inside_the_reach_wherever_the_heads_are_within_the_ropes()
    {
        const float reach = RingBuilder.Half + 0.3f;
        var heads = new List<Vector3>();
        for (float x = -reach; x <= reach + 1e-3f; x += reach / 4f)
            for (float z = -reach; z <= reach + 1e-3f; z += reach / 4f)
                heads.Add(new Vector3(x, 1.5f, z));
        foreach (var puncher in heads)
            foreach (var hit in heads)
            {
                AssertInside(ReplayAngles.Low(puncher, hit).Position, $"low, {puncher} to {hit}");
                AssertInside(ReplayAngles.Wide(puncher, hit).Position, $"wide, {puncher} to {hit}");
            }
    }

    [Fact]
    public void Every_camera_that_draws_the_hall_through_a_knockdown_and_its_replay_stands_inside_the_reach()
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        KnockdownRing.KnockDown(host);
        var replay = host.Require("ReplayCam").GetComponent<Camera>()!;
        bool replayed = false;
        for (int step = 0; step < 60 * 20; step++)
        {
            host.Step();
            var camera = host.World.Cameras.Drawing!;
            replayed |= camera == replay;
            // The result stage's cameras look at a podium far from the hall, with a backdrop behind it.
            if (Vector3.Distance(camera.Owner.Position, FightStage.ResultStageAt) < 12f) continue;
            AssertInside(camera.Owner.Position, $"{camera.Owner.Name} at step {step}");
        }
        Assert.True(replayed, "the knockdown was not replayed");
    }

    private static void AssertInside(Vector3 eye, string what) =>
        Assert.True(FightCameraReach.Places.Any(p => p.Contains(eye)), $"{what}: {eye} is outside the fight's camera reach");
}
