/*
 * Fires one ImpactSpray burst in a headless scene and, step by step, compares each drop's world
 * position with what ImpactSpray.DropAt gives for the same moment. The drops hang under moved,
 * turned and scaled parents, so a path written in local space would miss. Once the drops' time has
 * run out, their renderers must be off.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Match;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class ImpactSprayTests
{
    private const int Drops = 6;

    // The spray's object stands wherever the stage put it, turned and scaled; one drop hangs elsewhere.
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1.5f, 35f, 1f)]
    [InlineData(-2f, 120f, 0.5f)]
    public void Drops_fly_along_their_fan_in_the_world_wherever_the_spray_stands(float x, float yaw, float scale)
    {
        using var host = new HeadlessHost(new TestGame("Spray").With("Spray", scene =>
        {
            var group = scene.CreateObject("Impacts");
            group.LocalPosition = new Vector3(x, 0.3f, 1f);
            group.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0.2f, 0f);
            group.LocalScale = new Vector3(scale, 1f, scale * 2f);
            var elsewhere = scene.CreateObject("Elsewhere");
            elsewhere.LocalPosition = new Vector3(0f, 2f, -3f);
            var spray = group.Add<ImpactSpray>();
            // The last drop, index 5, gets the other parent, so one burst has to place drops under
            // two different transforms.
            for (int i = 0; i < Drops; i++)
                spray.Drops.Add(scene.CreateObject("Sweat" + i, i == Drops - 1 ? elsewhere : group).Add<ShapeRenderer>());
        }), new HeadlessOptions { Scene = "Spray" });

        var spray = host.Require("Impacts").GetComponent<ImpactSpray>()!;
        var from = new Vector3(0.2f, 1.6f, 0.4f);
        var way = Vector3.Normalize(new Vector3(0.3f, 0.1f, 1f));
        // Burst takes the weight but DropAt takes a speed, so the conversion is repeated here and
        // must agree with the spray's own: 1.4 + 1.6 × 0.5 = 2.2.
        const float weight = 0.5f, speed = 1.4f + 1.6f * weight;
        spray.Burst(from, way, weight);
        double at = host.World.Clock.Time;

        for (int step = 0; step < 12; step++)
        {
            host.Step();
            float t = (float)(host.World.Clock.Time - at);
            for (int i = 0; i < Drops; i++)
            {
                var drop = spray.Drops[i];
                Assert.True(drop.Enabled);
                var want = ImpactSpray.DropAt(i, Drops, from, way, speed, t);
                Assert.True(Vector3.Distance(want, drop.Owner.Position) < 1e-4f, $"drop {i} at {drop.Owner.Position}, not {want}, {t:0.000} s in");
            }
        }

        // The cast can drop a part of a step, but the 12 steps already run more than cover it.
        host.Step((int)(ImpactSpray.DropSeconds * GameClock.StepsPerSecond));
        Assert.All(spray.Drops, d => Assert.False(d.Enabled));
    }
}
