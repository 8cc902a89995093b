using Braxholm.Platform;

namespace Braxholm.Tests.Game.Gym;

[Collection(GameCollection.Name)]
public class GymSceneTests
{
    [Fact]
    public void No_referee_stands_by_the_bag()
    {
        using var gym = new GymFixture();
        var referee = gym.Host.Require("Referee");
        Assert.False(referee.ActiveInHierarchy);
    }
}
