namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class FightFrameAllocationTests
{
    // The clock ticking through its texts, the cameras, both stamina bars and the boxers standing their ground;
    // drawn as in the window (the picture's own work after every step) or never, as in a headless bout; and
    // with reduced motion and no flashes, whose calmer pictures are asked for every frame.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_running_round_allocates_nothing_per_frame(bool drawn, bool calm)
    {
        using var fight = new FightFixture(roundTime: 600f);
        if (calm)
        {
            var options = Braxholm.Game.PlayerOptions.Of(fight.Host.World);
            options.Set(Braxholm.Game.Options.ReducedMotion, 1);
            options.Set(Braxholm.Game.Options.FlashStrength, 0);
        }
        Step(fight, 240, drawn); // past the round announcement and every first-time lookup

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(fight, 600, drawn);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("09:46", fight.Hud.Timer_Txt.Value);
    }

    private static void Step(FightFixture fight, int frames, bool drawn)
    {
        if (drawn) fight.Host.StepDrawn(frames);
        else fight.Host.Step(frames);
    }
}
