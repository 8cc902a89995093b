/*
 * Checks the opened gym scene itself: which figures are present, and how the strongest punch is
 * measured and shown.
 */
using Braxholm.Platform;
using Braxholm.Tests.Game.Tutorial;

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

    [Fact]
    public void The_strongest_punch_shows_a_light_cross_as_more_than_nothing()
    {
        // The boxer is chosen explicitly, so the result does not hang on the fixture's default.
        using var gym = new GymFixture(boxer: 0);
        gym.Punch(Gesture.TapRight);
        Assert.True(gym.Drills.Tally.Strongest is > 0f and < 1f, $"a cross of boxer 0 without gloves: {gym.Drills.Tally.Strongest}");
        // The label is read after two more steps, and the invariant culture keeps the decimal
        // point whatever the machine's locale.
        gym.Host.Step(2);
        Assert.Equal(gym.Drills.Tally.Strongest.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), gym.Drills.Strongest_Txt.Value);
        Assert.NotEqual("0.0", gym.Drills.Strongest_Txt.Value);
    }
}
