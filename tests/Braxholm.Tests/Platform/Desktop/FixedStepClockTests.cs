using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

public class FixedStepClockTests
{
    private const double Step = 1.0 / 60;

    [Theory]
    [InlineData(60, 60)]   // a 60 Hz screen: one step a frame
    [InlineData(144, 60)]  // a fast screen: some frames step, most do not
    [InlineData(30, 60)]   // a slow machine: two steps a frame
    public void A_second_of_frames_is_sixty_steps_at_any_frame_rate(int framesPerSecond, int expectedSteps)
    {
        var clock = new FixedStepClock(Step, maxStepsPerFrame: 4);
        int steps = 0;
        for (int i = 0; i < framesPerSecond; i++) steps += clock.StepsFor(1.0 / framesPerSecond);

        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void After_a_stall_only_a_few_steps_are_made_up_and_the_rest_is_let_go()
    {
        var clock = new FixedStepClock(Step, maxStepsPerFrame: 4);

        Assert.Equal(4, clock.StepsFor(1.0));   // a second-long hitch
        Assert.Equal(1, clock.StepsFor(Step));  // and then back to normal, not 56 steps behind
    }

    [Fact]
    public void Time_going_backwards_makes_no_steps()
    {
        var clock = new FixedStepClock(Step, maxStepsPerFrame: 4);

        Assert.Equal(0, clock.StepsFor(-5.0));
        Assert.Equal(1, clock.StepsFor(Step));
    }
}
