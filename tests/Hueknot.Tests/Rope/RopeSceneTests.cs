/*
 * Tests what a rope level looks like and the geometry behind it: rope colours under each colour
 * rule, crossing checks between ropes, camera and backdrop fitting, and the point-in-polygon test.
 * The colour and crossing tests start level 2 through RopeTest, the fitting test only boots the
 * game, and the polygon test calls a static method with no game at all.
 */
using Hueknot.Game.Config;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Scenes;

namespace Hueknot.Tests.Rope;

public class RopeColorTests : RopeTest
{
    /// <summary>
    /// The colour name is case-sensitive: "green" paints all ropes alike, while "Green" leaves four
    /// different colours.
    /// </summary>
    [IsolatedTheory]
    [InlineData(LevelRopeColorType.PureColor, "green", 1)]
    [InlineData(LevelRopeColorType.PureColor, "Green", 4)]
    [InlineData(LevelRopeColorType.RandomColor, null, 4)]
    [InlineData(LevelRopeColorType.FromRopeData, "green", 4)]
    public void RopesAndTheirTapsShareTheColoursOfTheRule(LevelRopeColorType rule, string? config, int colours)
    {
        Start(level => (level.ropeColorType, level.ropeColorTypeConfig) = (rule, config));

        Assert.Equal(colours, Ropes.Ropes.Select(rope => rope.GetColor()).Distinct().Count());
        Assert.All(Ropes.Ropes, rope => Assert.Equal(rope.ropePin.currentSlot!.colorStyle, rope.colorStyle));
    }

    [IsolatedFact]
    public void EveryCrossingTestTellsCrossedRopesFromParallelOnes()
    {
        Start();
        // Slots 0 and 1 hold a crossed pair; the rope in slot 5 belongs to the other pair and must
        // not count as crossing.
        var (left, itsPartner, right) = (HandleIn(0)!.ropeObj, HandleIn(1)!.ropeObj, HandleIn(5)!.ropeObj);

        Func<RopeObject, bool>[] tests = [left.CheckIntersection, left.CheckIntersection_point, left.CheckIntersection_cross];
        foreach (var crosses in tests)
            Assert.Equal((true, false), (crosses(itsPartner), crosses(right)));
    }
}

public class SceneFittingTests : GameTest
{
    /// <summary>
    /// The view keeps at least 5.4 units of half width and 9.6 of half height. At 540x1200 the half
    /// height grows to 5.4 / 0.45 = 12, so the backdrop stretches by 12 / 9.6 = 1.25; at 864x1152
    /// the half width is 7.2, a stretch of 1.3333.
    /// </summary>
    [IsolatedTheory]
    [InlineData(648, 1152, 9.6f, 1, 1)]
    [InlineData(540, 1200, 12, 1, 1.25f)]
    [InlineData(864, 1152, 9.6f, 1.3333f, 1)]
    public void TheBoardStaysInViewAndTheBackdropFillsTheRest(int width, int height, float halfHeight, float scaleX, float scaleY)
    {
        Host.SetScreenSize(width, height);

        Driver.Boot();

        Assert.Equal(halfHeight, CameraController.Instance.mainCamera.HalfHeight, 1e-3);
        var scale = World.Find<SceneScreenAdaptor_Scale>()!.Node.LocalScale;
        Assert.True(Vector2.Distance(new Vector2(scaleX, scaleY), scale.XY()) < 1e-3f, $"The backdrop's scale is {scale}.");
    }
}

public class PolygonTests
{
    /// <summary>
    /// The square runs from (0,0) to (2,2). Counting only the lower edge as inside means that a
    /// point on an edge shared by two stacked shapes belongs to one of them.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 1, false)]
    [InlineData(-1, 1, false)]
    public void APolygonHoldsItsLowerEdgeAndNotItsUpper(float x, float y, bool inside) =>
        Assert.Equal(inside, RopeObject.IsInPolygon(new Vector2(x, y), [new(0, 0), new(2, 0), new(2, 2), new(0, 2)]));
}
