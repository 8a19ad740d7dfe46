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
        Assert.Equal(new RoomBounds(left: 31, right: 46, down: 15, up: 30), room.bounds);
        Assert.Equal((39, 23), Picture.GetLabelPoint(room));

        var pixels = new List<int>();
        room.ForEachGrid(pixels.Add);
        Assert.Equal(TiledPicture.RoomPixels + 4 * 14, pixels.Count);
        Assert.Equal(pixels[..TiledPicture.RoomPixels], Enumerable.Range(0, 48 * 48).Where(index => room.Contains(index)));
    }

    [IsolatedFact]
    public void GroupsFollowTheTableAndWhatItLeavesOutComesLast()
    {
        ImageData data = TiledPicture.Create();
        data.metaData.roomDatas![1].valid = 0;
        data.metaData.roomDatas[2].notPaintCol = 1;
        data.metaData.roomGroupsData =
            [new() { roomIds = [8, 8, 1, 0] }, new() { roomIds = [2, 99] }, new() { roomIds = [4, 0] }];
        Open(data);

        Assert.Equal("1:8,0 2:4 3:3,5,6,7", Groups);
        Assert.Equal(7, Picture.paintValidRoomCount);
        Assert.Null(Picture.GetRoom(2));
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
        Assert.Equal("1:5,4,3 2:2,1,0", Analyse(RoomGroupSortType.总面积最大的排前面, limit: 2));

        string Analyse(RoomGroupSortType sortType, int limit)
        {
            var task = new TextureProcessTask(data, Id, sortType, true, true);
            task.SetRoomGroupCountLimit(limit);
            task.Start();
            Host.StepUntil(() => task.IsCompleted);
            string groups = Describe(task.GetResult()!);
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
        seeds[0].useAreaData = seeds[8].useAreaData = 1;
        data.roomAreaDataBytes = ImageDataWriter.RoomAreaDataToBytes(new RoomAreaData
        {
            datas = [new() { roomID = 0, indexList = [-5, 2300, int.MaxValue, 48], sizeList = [8, int.MaxValue, 9] }],
        });

        Assert.True(Open(data));
        AssertError("rejected 5 rooms");
        Assert.Equal([(0, 1 + 3), (6, 196), (7, 196), (8, 196)], Picture.rooms.Select(room => (room.roomID, room.GridCount)));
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
            ImageData data = TiledPicture.Create();
            damage(data);
            Assert.False(Open(data));
            AssertError("TextureProcessTask: failed!");
            Assert.Equal(
                (PaintController.State.None, "", null), (Controller.CurrentState, Controller.PicNameID, GridCoreData.current));
        }

        Assert.True(Open());
    }

    [IsolatedFact]
    public void AThrowOnAFinderThreadReachesTheCallerAndTheThreadGoesOn()
    {
        TextureRoomFinder finder = TextureRoomFinder.Instance;
        finder.StartRun([new RoomData { px = 99 }], null, new GridFlag(4), 2, 2, false);
        finder.WaitForAllFinish();
        Assert.Throws<IndexOutOfRangeException>(() => finder.GetResult([]));
        Assert.True(Open());
        Assert.Equal(9, Picture.rooms.Count);
    }

    [IsolatedFact]
    public void TwoPlainImagesGiveRoomsWithTheirColoursAndLabels()
    {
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
            PixelAssert.Near(new Color32(0, 0, 100, 127), target.ToTexture().GetPixel(14, 7));
            picture.Dispose();
        }
    }

    private static string Describe(PaintTextureData picture) => string.Join(
        ' ', picture.roomGroups.Select(group => $"{group.groupID}:{string.Join(',', group.rooms.Select(room => room.roomID))}"));
}
