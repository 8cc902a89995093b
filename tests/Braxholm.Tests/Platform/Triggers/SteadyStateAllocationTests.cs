/*
 * Measures that the trigger pass allocates nothing once warm, while volumes keep entering and
 * leaving each other. A row of alternating spheres and boxes stands 0.8 apart, and every third one
 * hops between y = 0 and y = 3. Only `triggers.Step` is called, so the other passes of the world
 * do not enter the measurement.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Tests.Platform.Animation;

namespace Braxholm.Tests.Platform.Triggers;

public class SteadyStateAllocationTests
{
    private sealed class Hits : Component
    {
        /// <summary>
        /// A plain counter, because a growing contact list would itself allocate during the
        /// measurement.
        /// </summary>
        public int Count;

        protected internal override void OnTriggerEntered(TriggerVolume other) => Count++;
    }

    [Fact]
    public void Finding_and_reporting_entries_allocates_nothing()
    {
        var rig = new RigWorld();
        var movers = new List<SceneObject>();
        var hits = new List<Hits>();
        for (int i = 0; i < 12; i++)
        {
            var obj = rig.Object("Volume " + i, position: new Vector3(i * 0.8f, 0f, 0f));
            hits.Add(obj.Add<Hits>());
            obj.Add(i % 2 == 0
                ? new TriggerVolume { Radius = 0.5f }
                : new TriggerVolume { Kind = TriggerShape.Box, Size = new Vector3(0.8f, 0.8f, 0.8f) });
            obj.LocalRotation = Rotations.Euler(0f, i * 20f, 0f);
            if (i % 3 == 0) movers.Add(obj);
        }
        var triggers = rig.World.Triggers;

        void Run(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                for (int i = 0; i < movers.Count; i++)
                {
                    var p = movers[i].LocalPosition;
                    // Each mover spends 15 steps in the row and 15 above it, and `i * 7` shifts
                    // the movers against each other.
                    movers[i].LocalPosition = new Vector3(p.X, (s + i * 7) % 30 < 15 ? 0f : 3f, p.Z);
                }
                triggers.Step();
            }
        }

        // Warms up first, so that first calls and growing collections fall outside the measured
        // windows.
        Run(300);
        long allocated = SteadyAllocation.QuietestOf(3, () => Run(300));

        Assert.Equal(0, allocated);
        // Guards against passing because nothing happened. Seven neighbouring pairs meet about ten
        // times in a run and both sides hear of it, so one run gives about 140 calls.
        Assert.True(hits.Sum(h => h.Count) > 100);
    }
}
