/*
 * Checks that Excess rounds to each figure's own decimals, one for FrameP99 and three for
 * RopeStep: 14.26 reads 14.3.
 */
using Hueknot.Studio.Benching;

namespace Hueknot.Tests.Studio.Benching;

public class FigureTests
{
    [Fact]
    public void A_figure_over_its_budget_is_said_with_what_was_measured()
    {
        Assert.Equal("frame_p99_ms 14.3 is over its budget of 12.0", Figure.FrameP99.Excess(14.26));
        Assert.Equal("rope_step_ms 0.512 is over its budget of 0.400", Figure.RopeStep.Excess(0.5123));
    }
}
