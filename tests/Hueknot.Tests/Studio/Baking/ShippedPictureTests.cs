/*
 * Loads the pictures listed in Curriculum through DataManager and checks their regions, the share
 * each bucket paints, their room counts, their finished look and their image files. Load starts a
 * request and steps Host until the callback has stored the data; OpenShipped then opens that data,
 * setting its config before the start. The tests read the opened picture through the shared
 * Picture, Controller and Live, so OpenShipped has to come first.
 */
using Hueknot.Data;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Desktop;
using Hueknot.Engine.Rendering;
using Hueknot.Game;
using Hueknot.Game.Painting;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Studio.Baking.Levels;
using Hueknot.Tests.Paint;

namespace Hueknot.Tests.Studio.Baking;

/// <summary>Holds the committed pictures to their rules, as the game loads, analyses and draws them.</summary>
public class ShippedPictureTests : PaintTest
{
    private const int Size = 1024;

    public ShippedPictureTests() => ContentServers.Install();

    [IsolatedFact]
    public void Every_region_is_one_room_in_one_group_and_every_bucket_shows() => Assert.All(Curriculum.Pictures, id =>
    {
        ImageData data = OpenShipped(id);
        GridCoreData grid = Picture.gridData;
        Assert.Equal((Size, Size), (grid.width, grid.height));

        bool IsLine(int pixel) => grid.lineFactors[pixel] >= 255 - Picture.lineFactorDiff;
        bool HasRoom(int pixel) => grid.roomIDs[pixel] != GridCoreData.kNoRoom;
        // Equal answers mean a pixel that is both line and room, or neither, so each pixel must be
        // exactly one of the two.
        Assert.DoesNotContain(Enumerable.Range(0, grid.length), pixel => IsLine(pixel) == HasRoom(pixel));

        // A second seed in a region would make two rooms that touch.
        bool Touches(int pixel, int other) => HasRoom(pixel) && HasRoom(other) && grid.roomIDs[pixel] != grid.roomIDs[other];
        // Leaving out the last row keeps pixel + Size inside the grid, and the GetGX check keeps
        // the right edge from being compared with the start of the next row.
        Assert.DoesNotContain(Enumerable.Range(0, grid.length - Size), pixel =>
            Touches(pixel, pixel + Size) || (grid.GetGX(pixel) < Size - 1 && Touches(pixel, pixel + 1)));
        Assert.All(Picture.rooms, room => Assert.True(room.centerGridRadius >= 3 && room.GridCount >= 20, "a sliver"));

        // The ids of all groups are sorted but not made distinct, so a room in two groups, or in
        // none, breaks the equality.
        Assert.Equal(
            Picture.rooms.Select(room => room.roomID), data.metaData.roomGroupsData!.SelectMany(group => group.roomIds!).Order());

        Room[] order = [.. Picture.RoomsInOrder()];
        int buckets = DataHelper.GetPicConfig(id)!.requireBucketCount;
        int RoomsAfter(int poured) => PaintShare.RoomCount(order.Length, (float)poured / buckets);
        // A bucket paints the rooms between two running counts: with 4 buckets, bucket 2 takes
        // those from the count at 0.25 to the count at 0.5. The divisor is the whole grid, lines
        // included.
        float ShareOf(int bucket) =>
            order[RoomsAfter(bucket - 1)..RoomsAfter(bucket)].Sum(room => room.GridCount) / (float)grid.length;
        Assert.All(Enumerable.Range(1, buckets), bucket => Assert.InRange(ShareOf(bucket), 0.035, 0.35));
    });

    [IsolatedFact]
    public void The_pictures_grow_from_sixty_rooms_to_over_two_hundred_and_fifty()
    {
        int[] rooms = [.. Curriculum.Pictures.Select(id => Load(id).metaData.roomDatas!.Count)];
        Assert.InRange(rooms[0], 60, 70);
        Assert.InRange(rooms[^1], 250, 400);
        // Sorting must change nothing, so counts may repeat but not fall from one picture to the
        // next.
        Assert.Equal(rooms.Order(), rooms);
    }

    [IsolatedFact]
    public void A_finished_picture_shows_no_paper_and_looks_like_its_served_image() => Assert.All(Curriculum.Pictures, id =>
    {
        Controller.paintPicRendererCtrl.sizeW = Size;
        OpenShipped(id);
        Paint([.. Picture.roomsDic.Keys]);
        Color32[] painted = Live.ToTexture().Colors.ToArray();
        Assert.Equal(Size * Size, painted.Length);
        // The smallest channel decides, so a strong yellow with no blue passes, while a near-white
        // pixel fails.
        Assert.DoesNotContain(painted, pixel => Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)) > 232);

        // Paper behind a soft line is not white, but is lighter than the paint that belongs there.
        Color32[] served = PixelTexture.Decode(File.ReadAllBytes(Served($"Colorful/{id}.jpg")))!.Colors.ToArray();
        // The weights add up to 10, which keeps the result within 0 to 255: (200, 100, 50) gives
        // 1250 / 10 = 125.
        static int Lightness(Color32 pixel) => (3 * pixel.R + 6 * pixel.G + pixel.B) / 10;
        Assert.InRange(painted.Zip(served).Max(pair => Math.Abs(Lightness(pair.First) - Lightness(pair.Second))), 0, 40);
    });

    [IsolatedFact]
    public void Every_picture_has_its_icon_and_finished_images()
    {
        PicTextureType[] types = [PicTextureType.NoPaint_Low, PicTextureType.Paint_Low, PicTextureType.Paint_High];
        Assert.All(Curriculum.Pictures, id => Assert.All(types, type =>
        {
            LoadResultType? result = null;
            DataManager.Instance.LoadPicture(id, type, LoadPriority.Normal, true, (_, answer, _) => result = answer);
            Host.StepUntil(() => result is not null);
            Assert.Equal(LoadResultType.Success, result);
        }));
    }

    private static string Served(string image) => Path.Combine(AppContext.BaseDirectory, "content/cdn/release/1.0", image);

    private ImageData OpenShipped(string id)
    {
        ImageData data = Load(id);
        Assert.True(Open(data, beforeStart: () => Controller.SetConfig(data, id)));
        return data;
    }

    private ImageData Load(string id)
    {
        ImageData? data = null;
        // An answer without a cache leaves data null, and the wait below goes on.
        DataManager.Instance.LoadImageData(id, LoadPriority.Normal, false, null, (cache, _, _) => data = cache?.GetImageData());
        Host.StepUntil(() => data is not null);
        return data!;
    }
}
