/*
 * Shows that a busy world allocates nothing per step once it is warm. Forty Busy components keep
 * delayed calls, a routine, transform writes and child lookups going, while Run feeds touches and
 * key presses through a HeadlessHost and steps it. A first Run pays the one-time costs, and only
 * then are runs of 600 steps measured.
 */
using System.Collections;
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class SteadyStateAllocationTests
{
    private sealed class Busy : Component
    {
        public int Frames, Calls, Resumes;
        public Busy? Partner;

        protected internal override void OnCreated()
        {
            InvokeRepeating(nameof(Beat), 0.05f, 0.05f);
            StartRoutine(Loop());
        }

        protected internal override void OnFrame()
        {
            Frames++;
            // Only even-numbered components get a partner, so they stay enabled and flip the odd
            // ones every seventh frame. That keeps switching on and off within the measured work.
            if (Frames % 7 == 0 && Partner is not null) Partner.Enabled = !Partner.Enabled;
            Owner.LocalPosition += new Vector3(0f, World.Clock.DeltaTime, 0f);
            if (Owner.Parent!.Find(Owner.Name) != Owner) throw new InvalidOperationException("lost myself");
        }

        protected internal override void OnAfterFrame() => Owner.Rotate(new Vector3(0f, 1f, 0f));

        private void Beat()
        {
            Calls++;
            Invoke(nameof(Echo), 0.02f); // scheduled while delayed calls run
        }

        private void Echo() => Calls++;

        private IEnumerator Loop()
        {
            while (true)
            {
                Resumes++;
                yield return null;
                yield return Wait.Seconds(0.1f);
                yield return Wait.RealSeconds(0.05f);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)] // other code on this thread asked for many one-off lengths first, as random waits do
    public void Stepping_components_delayed_calls_routines_and_input_allocates_nothing(int oneOffWaitsBefore)
    {
        // The lengths all differ and none is yielded. They come first to show that the short waits
        // used in Loop still cost nothing after them.
        for (int i = 0; i < oneOffWaitsBefore; i++) Wait.Seconds(1000f + i * 0.37f);
        var world = TestWorlds.WithEmptyScene();
        var host = new HeadlessHost(world);
        var busy = new List<Busy>();
        for (int i = 0; i < 40; i++)
        {
            var parent = world.CreateObject("Holder " + i);
            busy.Add(world.CreateObject("Busy " + i, parent).Add<Busy>());
        }
        for (int i = 0; i + 1 < busy.Count; i += 2) busy[i].Partner = busy[i + 1];

        void Run(int steps)
        {
            for (int s = 0; s < steps; s++)
            {
                if (s % 30 == 0) host.TouchDown(1, new Vector2(s, 10));
                else if (s % 30 == 15) host.TouchUp(1);
                else host.TouchMove(1, new Vector2(s, 10));
                if (s % 10 == 0) host.PressKey(Key.Space);
                host.Step();
            }
        }

        Run(300); // first use: compiled invokers, list growth, shared waits
        long allocated = SteadyAllocation.QuietestOf(3, () => Run(600));

        Assert.Equal(0, allocated);
        // Zero bytes would prove nothing if the components had sat idle, so this makes sure that
        // calls and routines really ran.
        Assert.All(busy, b => Assert.True(b.Calls > 100 && b.Resumes > 50, $"calls {b.Calls}, resumes {b.Resumes}"));
    }
}
