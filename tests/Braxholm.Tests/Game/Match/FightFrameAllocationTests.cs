namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class FightFrameAllocationTests
{
    // The clock ticking through its texts, the cameras, both stamina bars and the boxers standing their ground.
    [Fact]
    public void A_running_round_allocates_nothing_per_frame()
    {
        using var fight = new FightFixture(roundTime: 600f);
        fight.Host.Step(240); // past the round announcement and every first-time lookup

        long before = GC.GetAllocatedBytesForCurrentThread();
        fight.Host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("09:46", fight.Hud.Timer_Txt.Value);
    }
}
