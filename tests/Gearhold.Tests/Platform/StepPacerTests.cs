/*
 * Checks how elapsed seconds become whole steps of 0.02 s, with the remainder kept inside the
 * pacer between calls.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

public sealed class StepPacerTests
{
    [Fact]
    public void Time_in_pieces_gives_whole_fiftieths_and_carries_the_rest()
    {
        var pacer = new StepPacer();
        Assert.Equal(0, pacer.StepsFor(0.015));
        Assert.Equal(1, pacer.StepsFor(0.015));
        // 0.015 twice left 0.01 over, and 0.06 makes three steps. The -1 below must leave no debt,
        // or the last two 0.01 would not make a step.
        Assert.Equal(3, pacer.StepsFor(0.05));
        Assert.Equal(0, pacer.StepsFor(0));
        Assert.Equal(0, pacer.StepsFor(-1));
        Assert.Equal(0, pacer.StepsFor(0.01));
        Assert.Equal(1, pacer.StepsFor(0.01));
    }

    [Fact]
    public void A_step_given_as_a_float_fiftieth_is_one_step_however_often()
    {
        var pacer = new StepPacer();
        for (int i = 0; i < 100_000; i++)
        {
            // As a double, 0.02f is slightly less than 0.02, so plain summing and flooring would
            // give 0 on the first call.
            Assert.Equal(1, pacer.StepsFor(0.02f));
        }
    }
}
