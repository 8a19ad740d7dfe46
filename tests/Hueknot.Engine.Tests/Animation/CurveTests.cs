/*
 * Checks easing values, curve keys and gradient stops as plain calculations, with no host or
 * clock.
 */
using Hueknot.Engine.Animation;

namespace Hueknot.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Each value is the ease a quarter of the way in: InOutQuad gives 2 × 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutSine, 0.1464f)]
    [InlineData(Ease.OutSine, 0.3827f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5781f)]
    [InlineData(Ease.OutExpo, 0.8232f)]
    [InlineData(Ease.InCirc, 0.0318f)]
    [InlineData(Ease.InBack, -0.0641f)]
    [InlineData(Ease.OutBack, 0.8174f)]
    public void EasesFollowTheStandardFormulas(Ease ease, float atAQuarter) => Assert.Equal(atAQuarter, ease.Apply(0.25f), 1e-3f);

    [Fact]
    public void ACurveSortsItsKeysAndIsLevelOutsideThem()
    {
        // A key's ease shapes the stretch that leads up to it, so the Step key holds 30 at 3.9 and
        // jumps to 0 at 4.
        Curve curve = [(3, 30, Ease.Linear), (1, 10), (4, 0, Ease.Step)];

        Assert.Equal([10, 10, 20, 30, 0, 0], new[] { 0, 1, 2, 3.9f, 4, 9 }.Select(curve.At));
    }

    [Fact]
    public void AGradientBlendsBetweenNeighbouringStops()
    {
        var gradient = new Gradient((0.25f, Color.Black), (0.75f, Color.White), (1, new Color(1, 0, 0)));

        Assert.Equal([Color.Black, new Color(0.5f, 0.5f, 0.5f), new Color(1, 0, 0)], new[] { 0, 0.5f, 2 }.Select(gradient.At));
    }
}
