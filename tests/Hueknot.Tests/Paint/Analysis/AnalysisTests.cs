/*
 * Checks how picture data is turned into rooms, paint groups, colours and label points. Many tests
 * open a tiled picture through the session and read Picture. Others drive TextureProcessTask,
 * TextureRoomFinder or RoomFiller directly, to set options or to reach states that opening a
 * picture does not offer. Shape and Describe turn rooms and groups into strings, so that whole
 * results can be compared at once. The default picture is a 48 by 48 grid of nine rooms, each 14
 * by 14 pixels, with line pixels between them.
 */
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Analysis;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;

namespace Hueknot.Tests.Paint.Analysis;

public sealed class AnalysisTests : PaintTest
{
    private static string Groups => Describe(Picture);

    [IsolatedFact]
    public void FindsEachRoomUpToItsLinesWithRowsCountedFromTheBottom()
    {
        Open();
        Room room = Picture.GetRoom(5)!;
        Assert.Equal((TiledPicture.RoomPixels, 2, TiledPicture.RowColor(1)), (room.GridCount, room.groupID, room.color));
        // Room 5 covers x 32 to 45 and y 16 to 29. The bounds reach one pixel further on each
        // side, because they take in the outline.
        Assert.Equal(new RoomBounds(left: 31, right: 46, down: 15, up: 30), room.bounds);
        Assert.Equal((39, 23), Picture.GetLabelPoint(room));

        var pixels = new List<int>();
        room.ForEachGrid(pixels.Add);
        // The outline adds 14 pixels on each of the four sides and no corners: 196 + 56 = 252. The
        // room's own pixels come first, in ascending index order, as the next check relies on.
        Assert.Equal(TiledPicture.RoomPixels + 4 * 14, pixels.Count);
        Assert.Equal(pixels[..TiledPicture.RoomPixels], Enumerable.Range(0, 48 * 48).Where(index => room.Contains(index)));
    }

    [IsolatedFact]
    public void GroupsFollowTheTableAndWhatItLeavesOutComesLast()
    {
        ImageData data = TiledPicture.Create();
        data.metaData.roomDatas![1].valid = 0;
        data.metaData.roomDatas[2].notPaintCol = 1;
        // The first entry drops the repeated 8 and the invalid room 1, leaving 8,0 in table order.
        // The second holds an unpaintable room and an unknown id, so it yields no group and uses
        // up no number. In the third, room 0 is already taken, so room 4 alone becomes group 2.
        data.metaData.roomGroupsData =
            [new() { roomIds = [8, 8, 1, 0] }, new() { roomIds = [2, 99] }, new() { roomIds = [4, 0] }];
        Open(data);

        Assert.Equal("1:8,0 2:4 3:3,5,6,7", Groups);
        Assert.Equal(7, Picture.paintValidRoomCount);
        Assert.Null(Picture.GetRoom(2));
        // The point (39, 7) lies in room 2 and (23, 7) in room 1, the two rooms switched off
        // above.
        Assert.Equal(GridCoreData.kNoRoom, Picture.gridData.roomIDs[39 + 7 * 48]);
        PixelAssert.Near(Color.Black, Shown(23, 7));
    }

    [IsolatedFact]
    public void WithoutATableRoomsAreGroupedByColourAndSorted()
    {
        ImageData data = TiledPicture.Create(columns: 6, rows: 1);
        (data.metaData.roomGroupsData, data.metaData.colorDiff) = ([], 2);
        foreach (var (room, red) in data.metaData.roomDatas!.Zip([10, 12, 11, 100, 101, 130]))
            room.R = red;

        Assert.Equal("1:2,1,0 2:4,3 3:5", Analyse(RoomGroupSortType.色块最多的排前面, limit: -1));
        Assert.Equal("1:5 2:4,3 3:2,1,0", Analyse(RoomGroupSortType.块数最少的排前面, limit: -1));
        // A limit of 2 forces three groups into two, so room 5 joins the group whose red is
        // nearest, 100 and 101.
        Assert.Equal("1:5,4,3 2:2,1,0", Analyse(RoomGroupSortType.总面积最大的排前面, limit: 2));

        string Analyse(RoomGroupSortType sortType, int limit)
        {
            var task = new TextureProcessTask(data, Id, sortType, true, true);
            task.SetRoomGroupCountLimit(limit);
            task.Start();
            Host.StepUntil(() => task.IsCompleted);
            string groups = Describe(task.GetResult()!);
            // The result is disposed only after Describe has read its groups. No session holds
            // this picture, so the test has to release it.
            task.GetResult()!.Dispose();
            return groups;
        }
    }

    [IsolatedFact]
    public void BadSeedsAreRejectedAndRunsAreClipped()
    {
        ImageData data = TiledPicture.Create();
        List<RoomData> seeds = data.metaData.roomDatas!;
        (seeds[1].px, seeds[2].py, seeds[3].id, seeds[4].id, seeds[5].id) = (48, -1, 0, 65535, -4);
        // Room 8 asks for area data but has no entry below, so it is flood filled and still gets
        // its 196 pixels.
        seeds[0].useAreaData = seeds[8].useAreaData = 1;
        data.roomAreaDataBytes = ImageDataWriter.RoomAreaDataToBytes(new RoomAreaData
        {
            datas = [new() { roomID = 0, indexList = [-5, 2300, int.MaxValue, 48], sizeList = [8, int.MaxValue, 9] }],
        });

        Assert.True(Open(data));
        AssertError("rejected 5 rooms");
        // Room 0 keeps its seed pixel and gains three. The run of 8 from -5 is clipped to 0 to 2,
        // the run from 2300 covers only line pixels, the one at int.MaxValue lies outside, and the
        // last start has no size to go with it.
        Assert.Equal([(0, 1 + 3), (6, 196), (7, 196), (8, 196)], Picture.rooms.Select(room => (room.roomID, room.GridCount)));
    }

    [IsolatedFact]
    public void RunsThatOverlapOrLeaveTheGridGiveTheRoomsOfTheirClippedUnion()
    {
        // Gives one run for each of the 14 rows of a room, where a pixel's index is x + y * 48.
        static IEnumerable<(int Start, int Size)> Rows(int left, int down) =>
            Enumerable.Range(down, 14).Select(y => (left + y * 48, 14));
        RoomAreaRawData[] clean = [Area(0, Rows(0, 0)), Area(8, Rows(32, 32))];

        // Room 0 starts below the grid, and room 8 ends past its top, over line pixels. A second entry of a room is not read.
        RoomAreaRawData[] overlapping =
        [
            Area(0, [(-100, 114), .. Rows(0, 1).SelectMany(row => new[] { (row.Start, 8), (row.Start + 4, 10) }),
                .. Rows(0, 0).Reverse(), (int.MinValue, int.MaxValue), (48 * 48, 9)]),
            Area(8, [.. Rows(32, 32).Take(13), .. Rows(32, 32), (45 * 48 + 32, int.MaxValue)]),
            Area(0, (0, 48 * 48)),
        ];

        // The flood fill sets the expected shapes. Clean runs must match it, and so must the
        // untidy ones, whose overlaps may not count a pixel twice and whose huge sizes may not
        // overflow when added to a start.
        string[] flooded = Shapes(null), fromRuns = Shapes(clean);
        Assert.Equal(flooded, fromRuns);
        Assert.Equal(fromRuns, Shapes(overlapping));

        string[] Shapes(RoomAreaRawData[]? areas)
        {
            ImageData data = TiledPicture.Create();
            data.metaData.roomDatas![0].useAreaData = data.metaData.roomDatas[8].useAreaData = 1;
            // Without area bytes the two flagged rooms fall back to the flood fill, which gives
            // the reference shapes.
            data.roomAreaDataBytes = areas is null ? null : ImageDataWriter.RoomAreaDataToBytes(new() { datas = [.. areas] });
            Assert.True(Open(data));
            return [.. Picture.rooms.Select(Shape)];
        }
    }

    [IsolatedFact]
    public void ARealPictureGivenAsRepeatedRunsGetsTheRoomsItsFloodFillFinds()
    {
        string file = Folders.Content + $"/cdn/vorrelin-3d/1024_npic/{Id}.npic";
        ImageData data = ImageDataParser.ToImageData(File.ReadAllBytes(file))!;
        Assert.True(Open(data));
        // Shapes and owners are copied out now, because opening the data again replaces Picture.
        string[] flooded = [.. Picture.rooms.Select(Shape)];
        ushort[] owners = [.. Picture.gridData.roomIDs];

        // Each room lists its runs in halves that overlap, then whole and backwards; a second entry of a room is not read.
        static IEnumerable<(int, int)> Halves((int Start, int Length) run) =>
            [(run.Start, run.Length / 2 + 1), (run.Start + run.Length / 2, run.Length - run.Length / 2)];
        // The halves share one pixel: a run of 5 from s becomes s to s+2 and s+2 to s+4. A run of
        // 1 is simply listed twice.
        List<RoomAreaRawData> areas = [.. Picture.rooms.Select(room =>
            Area(room.roomID, [.. Runs(room).SelectMany(Halves), .. Enumerable.Reverse(Runs(room))]))];
        areas.Add(Area(Picture.rooms[0].roomID, (0, owners.Length)));
        data.roomAreaDataBytes = ImageDataWriter.RoomAreaDataToBytes(new() { datas = areas });
        data.metaData.roomDatas!.ForEach(seed => seed.useAreaData = 1);

        Assert.True(Open(data));
        Assert.Equal(flooded, Picture.rooms.Select(Shape));
        Assert.Equal(owners, Picture.gridData.roomIDs);
    }

    /// <summary>
    /// No time is measured. Walking each listed pixel would take about 10^12 steps per room, so a
    /// fill without a shortcut would in practice not finish.
    /// </summary>
    [IsolatedFact]
    public void RoomsThatListTheWholeGridAMillionTimesCostNoMoreThanTheGrid()
    {
        const int Side = 1024, Length = Side * Side, Times = 1_000_000;
        List<int> starts = [.. Enumerable.Repeat(0, Times)], sizes = [.. Enumerable.Repeat(Length, Times)];
        // Both rooms share the same two lists, so the million runs are held in memory once.
        RoomAreaRawData Whole(int id) => new() { roomID = id, indexList = starts, sizeList = sizes };
        RoomData Seed(int id, int index) => new() { id = id, px = index % Side, py = index / Side, useAreaData = 1 };

        TextureRoomFinder finder = TextureRoomFinder.Instance;
        var areas = new RoomAreaData { datas = [Whole(0), Whole(1)] };
        finder.StartRun([Seed(0, 0), Seed(1, Length - 1)], areas, new GridFlag(Length), Side, Side, true);
        finder.WaitForAllFinish();
        List<Room> rooms = [];
        // The rooms are copied into the test's own list before ClearAll empties the finder, which
        // is a shared instance that later runs use again.
        finder.GetResult(rooms);
        finder.ClearAll();

        // Whichever room comes first takes the grid, the other's seed perhaps aside; the other keeps its seed.
        Assert.Equal(1, rooms.Min(room => room.GridCount));
        Assert.InRange(rooms.Max(room => room.GridCount), Length - 1, Length);
    }

    [IsolatedFact]
    public void AStopEndsAFillFromRunsAsItEndsAFloodFill()
    {
        var search = new RoomSearch(new GridFlag(64 * 64), 64, 64, ExtrudeOutline: false, Compress: true);
        RoomAreaRawData whole = Area(0, (0, 64 * 64));
        var filler = new RoomFiller { ForceStop = true };
        // A stopped fill still claims its seed, so both calls return a room of one pixel, at
        // indexes 0 and 1.
        Assert.Equal((1, 1), (filler.Flood(search, 0).GridCount, filler.FromRuns(search, 1, whole).GridCount));

        filler.ForceStop = false;
        // The three fills share one GridFlag, so the pixels claimed by the two stopped fills are
        // no longer free: 4096 - 2 = 4094.
        Assert.Equal(64 * 64 - 2, filler.FromRuns(search, 2, whole).GridCount);
    }

    [IsolatedFact]
    public void AFailureOnEitherThreadIsReportedAndLeavesTheSessionFree()
    {
        Action<ImageData>[] damages =
        [
            data => data.imageBytes = data.imageBytes[..40],
            data => data.metaData.roomDatas = null,
            data => data.metaData.roomGroupsData = [null!],
        ];
        foreach (var damage in damages)
        {
            // Each damage gets a fresh picture, so the failures do not add up and each one is
            // tested alone.
            ImageData data = TiledPicture.Create();
            damage(data);
            Assert.False(Open(data));
            AssertError("TextureProcessTask: failed!");
            // A failed analysis must leave no state, id or grid behind, or the next picture could
            // not start cleanly. The last Open proves that it can.
            Assert.Equal(
                (PaintController.State.None, "", null), (Controller.CurrentState, Controller.PicNameID, GridCoreData.current));
        }

        Assert.True(Open());
    }

    [IsolatedFact]
    public void AThrowOnAFinderThreadReachesTheCallerAndTheThreadGoesOn()
    {
        TextureRoomFinder finder = TextureRoomFinder.Instance;
        // Opening a picture rejects a seed outside the grid, so the seed goes straight to the
        // finder here. Index 99 in a grid of four pixels makes the fill itself throw.
        finder.StartRun([new RoomData { px = 99 }], null, new GridFlag(4), 2, 2, false);
        finder.WaitForAllFinish();
        // The exception is held until the results are fetched. Waiting for the threads does not
        // raise it.
        Assert.Throws<IndexOutOfRangeException>(() => finder.GetResult([]));
        Assert.True(Open());
        Assert.Equal(9, Picture.rooms.Count);
    }

    [IsolatedFact]
    public void TwoPlainImagesGiveRoomsWithTheirColoursAndLabels()
    {
        // The colours are twice the size of the lines, so x < 32 covers the first column of rooms,
        // which is white and appears in no group. The division y / 64 gives the lower two rows one
        // colour and the top row the next.
        var colors = TiledPicture.Image(96, 96, (x, y) => x < 32 ? Color.White : TiledPicture.RowColor(y / 64));
        Open(beforeStart: () => Controller.SetTex(colors, TiledPicture.Lines()));

        Assert.Equal("1:5,4,2,1 2:8,7", Groups);
        Assert.Equal(TiledPicture.RowColor(1), Picture.GetRoom(8)!.color);
        Assert.Equal(((23, 23), 7), (Picture.GetLabelPoint(Picture.GetRoom(4)!), Picture.GetRoom(4)!.centerGridRadius));
    }

    [IsolatedFact]
    public void EveryVariantGivesTheSamePicture()
    {
        ImageData data = TiledPicture.Create();
        data.metaData.useOriginLineColor = 1;
        byte[] factors = [.. TiledPicture.Lines().Colors.ToArray().Select(pixel => pixel.A)];

        // The loop covers the declared members of the enum, so a newly declared variant is tested
        // without a change here.
        foreach (AnalysisVariants variant in Enum.GetValues<AnalysisVariants>())
        {
            var task = new TextureProcessTask(data, Id, default, true, true) { Variants = variant };
            task.Start();
            Host.StepUntil(() => task.IsCompleted);
            PaintTextureData picture = task.GetResult()!;

            Assert.Equal(factors, picture.gridData.lineFactors);
            Assert.Equal("1:0,1,2 2:3,4,5 3:6,7,8", Describe(picture));
            Assert.True(picture.isLineTexPremultiplied);

            var target = new RenderTarget(48, 48);
            target.Blit(picture.lineTexture);
            // Pixel (14, 7) is a line pixel just right of room 0, whose last column is 13.
            PixelAssert.Near(new Color32(0, 0, 100, 127), target.ToTexture().GetPixel(14, 7));
            picture.Dispose();
        }
    }

    private static RoomAreaRawData Area(int roomID, params IEnumerable<(int Start, int Size)> runs) =>
        new() { roomID = roomID, indexList = [.. runs.Select(run => run.Start)], sizeList = [.. runs.Select(run => run.Size)] };

    private static List<(int Start, int Length)> Runs(Room room, bool includeOutline = false)
    {
        List<(int, int)> runs = [];
        room.ForEachRun(includeOutline, (start, length) => runs.Add((start, length)));
        return runs;
    }

    // All that is read of a room. The order of its outline follows the order its pixels were found in.
    private static string Shape(Room room)
    {
        // The outline's order depends on how the room was found, so Shape sorts these indexes and
        // two ways of filling can compare equal.
        List<int> outlined = [];
        room.ForEachGrid(outlined.Add);
        return $"{room.roomID}: {room.GridCount} {room.bounds} {string.Join(',', Runs(room))} "
            + $"| {string.Join(',', Runs(room, includeOutline: true))} | {string.Join(',', outlined.Order())}";
    }

    /// <summary>
    /// Writes groups as "1:8,0 2:4", keeping the order of groups and rooms, so the tests check the
    /// sorting as well as the membership.
    /// </summary>
    private static string Describe(PaintTextureData picture) => string.Join(
        ' ', picture.roomGroups.Select(group => $"{group.groupID}:{string.Join(',', group.rooms.Select(room => room.roomID))}"));
}
