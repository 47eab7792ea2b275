/*
 * Checks that FixedStepper turns uneven frame times into sixty steps a second, caps a stall, and
 * ignores unusable clock readings.
 */
using PaddyToPlate.Desktop.App;

namespace PaddyToPlate.Desktop.Tests;

public sealed class FixedStepperTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(30)]
    [InlineData(75)]
    public void One_second_of_frames_at_any_display_rate_runs_sixty_steps(int displayHz)
    {
        var stepper = new FixedStepper();
        var steps = 0;
        for (var i = 0; i < displayHz; i++)
        {
            steps += stepper.Advance(1.0 / displayHz);
        }

        // Adding up rounded fractions can leave the last step just short, so 59 is allowed. The
        // extra half step then completes it, or adds nothing if 60 had already run.
        Assert.InRange(steps, 59, 60);
        steps += stepper.Advance(1.0 / 120);
        Assert.Equal(60, steps);
    }

    [Fact]
    public void A_stall_runs_at_most_five_steps_and_drops_the_rest()
    {
        var stepper = new FixedStepper();

        Assert.Equal(FixedStepper.MaxCatchUp, stepper.Advance(2.0));
        // Had the stall's remaining time been kept, this frame would run more than one step.
        Assert.Equal(1, stepper.Advance(1.0 / 60));
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(0.0)]
    public void Odd_clock_readings_run_nothing(double elapsed)
    {
        var stepper = new FixedStepper();

        Assert.Equal(0, stepper.Advance(elapsed));
        // A normal frame afterwards must still give one step, which shows that NaN or negative
        // time was not accumulated.
        Assert.Equal(1, stepper.Advance(1.0 / 60));
    }
}
