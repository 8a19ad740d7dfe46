/*
 * Checks the wipe that spreads paint over a batch of rooms, from its geometry to the pixels it
 * changes. WipeShapeTests works on the pure calculation of radius, duration and aspect from a box
 * and a starting point. WipeTests runs whole wipes through the controller, stepping the host and
 * comparing rendered pictures, and also checks that the tiles marked stale cover each change.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;
using Hueknot.Paint.Textures;
using Hueknot.Paint.Wipe;

namespace Hueknot.Tests.Paint.Wipe;

public sealed class WipeShapeTests
{
    [Theory]
    [InlineData(256, 0.2f, 0.2f)]
    [InlineData(512, 0.26f, 0.2f)]
    [InlineData(1024, 0.5f, 0.1f)]
    [InlineData(1026, 0.5f, 0)]
    public void ALargerBoxTakesLongerAndStartsSmaller(int side, float seconds, float headStart)
    {
        // The end radius is the distance from the middle of a unit box to its corner. The duration
        // grows with area between sides of 256 and 1024: for 512 the share is (512² - 256²) /
        // (1024² - 256²) = 0.2, giving 0.2 + 0.2 * 0.3 = 0.26 seconds.
        var shape = WipeShape.Over(new RoomBounds(0, side, 0, side), side / 2, side / 2, 0.2f, 0.5f);
        Assert.Equal(MathF.Sqrt(0.5f), shape.EndRadius, 1e-4f);
        Assert.Equal(headStart * shape.EndRadius, shape.StartRadius, 1e-4f);
        Assert.Equal(seconds, shape.Duration, 1e-4f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 0)]
    [InlineData(0, 40)]
    public void ABoxWithoutWidthOrHeightHasAFiniteWipe(int width, int height)
    {
        var shape = WipeShape.Over(new RoomBounds(5, 5 + width, 5, 5 + height), 5, 5, 0.2f, 0.5f);
        // One infinite or NaN term spoils the whole sum, so a single check covers all four values.
        Assert.True(float.IsFinite(shape.Center.X + shape.Center.Y + shape.Aspect + shape.EndRadius) && shape.Aspect > 0);
    }
}

public sealed class WipeTests : PaintTest
{
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void PaintSpreadsFromTheLargestRoom(bool blurred)
    {
        var data = TiledPicture.Create();
        // Room 8 gets a radius of 7 against 6 for the rest, so the wipe must start there although
        // room 0 comes first in the batch.
        data.metaData.roomDatas![8].pr = 7;
        var animation = Controller.Node.Get<PaintRoomAnimation>()!;
        (animation.blurPass.enable, animation.bufferSizeDivide, animation.blurPass.iteration) = (blurred, 1, 1);
        Open(data);
        Paint(1);

        Controller.PaintRooms(Rooms(0, 8), tween: true);
        Host.Step(3);
        AssertShowsPainted([1, 8]);
        Host.StepUntil(Controller.IsPaintAnimationFinish, seconds: 0.2f);
        AssertShowsPainted([0, 1, 8]);
    }

    [IsolatedFact]
    public void ThreeWipesRunSideBySideAndAFourthBatchIsPaintedAtOnce()
    {
        Open(TiledPicture.Create());
        // Five seconds keep the first three wipes running at the check after 1.3 seconds. By then
        // each has covered only its first room, while rooms 1 and 7 of the fourth batch are both
        // complete.
        Controller.Node.Get<PaintRoomAnimation>()!.minDuration = 5;
        foreach (int[] batch in new int[][] { [0, 2], [3, 5], [6, 8], [1, 7] })
            Controller.PaintRooms(Rooms(batch), tween: true);
        Host.StepSeconds(1.3f);
        AssertShowsPainted([0, 3, 6, 1, 7]);

        Host.StepUntil(Controller.IsPaintAnimationFinish);
        Controller.PaintRooms(Rooms(4), tween: true);
        Assert.False(Controller.IsPaintAnimationFinish());
    }

    [IsolatedFact]
    public void EveryPixelThatAWipeChangesLiesInAStaleTileAndAnIdleFrameHasNone()
    {
        // Twelve tiles of 16 pixels make 192, so one rendered pixel stands for one picture pixel.
        // Dividing a coordinate by 6 gives its stale tile, 32 to a side.
        const int size = 192;
        Open(TiledPicture.Create(columns: 12, rows: 12));
        Controller.paintPicRendererCtrl.SetRenderEnable(false);
        PictureTiles stale = Controller.StaleTiles;
        PixelTexture last = Render();

        Controller.PaintRooms(Rooms(Enumerable.Range(13, 100).Where(id => id % 5 != 0)), tween: true);
        while (!Controller.IsPaintAnimationFinish())
        {
            // Clearing before the step leaves just the tiles marked during that frame to compare
            // with its changes.
            stale.Clear();
            Host.Step();
            PixelTexture next = Render();
            // This query is lazy and reads last when enumerated, so the assertion must run before
            // last is replaced.
            var changed = Enumerable.Range(0, size * size).Where(i => last.Colors[i] != next.Colors[i]);
            Assert.DoesNotContain(changed, i => !stale.Contains(i % size / 6, i / size / 6));
            Assert.InRange(StaleShare(), 0, 0.6f);
            last = next;
        }

        stale.Clear();
        Controller.onPicRenderUpdate += () => Assert.Fail("Nothing has changed.");
        Host.Step(3);
        Assert.Equal(0, StaleShare());

        PixelTexture Render() => TextureHelper.RenderToTexture2D(Controller.currentPicMaterial, size, size)!;

        float StaleShare()
        {
            var areas = new List<Rect>();
            stale.CollectAreas(areas);
            return areas.Sum(area => area.Width * area.Height);
        }
    }
}
