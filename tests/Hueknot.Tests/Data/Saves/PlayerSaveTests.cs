/*
 * Checks how the player's save and statistics are loaded, migrated, changed and written back. Many
 * tests put JSON or damaged text where the save lies, call StartUp and read the outcome through
 * DataHelper. StartUp has to follow that preparation, because loading is what migrates old data,
 * refills life points and sets damaged files aside. Wins, pours and picture saves enter through
 * the GameResponse delegates, raised by Win, Pour and SavePicture. Where the written form matters,
 * a test saves and then loads a second proxy or decodes the file.
 */
using System.Text.Json;
using Hueknot.Data;
using Hueknot.Data.Saves;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Paint.Progress;

namespace Hueknot.Tests.Data.Saves;

public class PlayerSaveTests : DataTest
{
    /// <summary>
    /// Sorted by name, the first item of the tuple, so that a check of the values does not depend
    /// on the order of the list.
    /// </summary>
    private static IEnumerable<(string, float, bool, int)> Pictures => DataHelper.GetAllMyPic()!
        .Select(pic => (pic.picNameID, pic.paintProgress, pic.isFinished, pic.paintCountProgress)).Order();

    /// <summary>
    /// Keeps the list's own order, newest first, which the tests of sorting need.
    /// </summary>
    private static IEnumerable<string> PictureOrder => DataHelper.GetAllMyPic()!.Select(pic => pic.picNameID);

    [IsolatedFact]
    public void AnOldSaveIsMigratedOnce()
    {
        PutSave($$"""
            {"lastPassedLevelID":13,"goldCoinCount":25,"myLevels":{{Levels(13)}},
             "myPics":[{"picNameID":"a","paintProgress":1,"isFinished":true,"timestamp":"100"},
                       {"picNameID":"b","paintProgress":0.4,"timestamp":"200"}],
             "myLevels_Challenge":[{"levelID":1,"passTime":25.5},{"levelID":9,"passTime":1}]}
            """);
        string finished = Put(Folders.Data + "/PicTex/a_PH.png", "finished");
        string halfPainted = Put(Folders.Data + "/PicTex/b_PH.png", "half painted");

        DataManager data = StartUp();

        // The 13 passed levels are turned into paint: b gets 5 buckets, which finish it, and c,
        // which the save did not hold, starts with 3, or 0.3 of its picture. Picture a was
        // finished already and keeps its count of 0.
        Assert.Equal([("a", 1, true, 0), ("b", 1, true, 5), ("c", 0.3f, false, 3)], Pictures);
        Assert.Equal(["c", "b", "a"], PictureOrder);
        // The half-painted image of b no longer fits a picture that the migration finished, so it
        // is gone, while the image of a stays.
        Assert.Equal((true, false), (File.Exists(finished), File.Exists(halfPainted)));
        Assert.Equal(2, DataHelper.GetLevelPassInfo_Challenge(1)!.starRank);
        Assert.Equal(-1, DataHelper.GetLevelPassInfo_Challenge(9)!.starRank);
        Assert.Equal(14, DataHelper.GetPlayerCurrentLevelID());

        // The count is the picture's new total and not an addition: c had 3 and reads 4 below, not
        // 7.
        Pour("c", 4);
        data.playerDataProxy.WriteToFile();
        var nextStart = new PlayerDataProxy();
        nextStart.Load();
        // The 25 coins of the old save grew by 1000 in the migration. A second migration on this
        // load would add to them again and could overwrite the 4 buckets of c.
        Assert.Equal(1025, nextStart.GetPropCount(PropType.GoldCoin));
        Assert.Equal(4, nextStart.GetMyPic("c")!.paintCountProgress);
        Assert.True(File.Exists(finished));
    }

    [IsolatedFact]
    public void ASaveFromBetweenTheMigrationsLosesTheLargeImagesOfItsFinishedPicturesAndNothingElse()
    {
        // Three dollar signs make the triple braces the hole, because the JSON itself ends in two
        // closing braces. The flag says that levels were already turned into paint, so the seven
        // levels must give b nothing.
        PutSave($$$"""
            {"myLevels":{{{Levels(7)}}},
             "myPics":[{"picNameID":"a","isFinished":true},{"picNameID":"b"},{"picNameID":"../PlayerSave/x","isFinished":true}],
             "patchInfo":{"hasDoneLevelProgressToPicProgressPatch":true}}
            """);
        // The name of the third picture climbs out of PicTex and leads to PlayerSave/x_PH.png.
        // That file must survive although its picture is finished; of the three, just the image of
        // a is deleted.
        string[] files =
            [.. new[] { "PicTex/a", "PicTex/b", "PlayerSave/x" }.Select(n => Put($"{Folders.Data}/{n}_PH.png", "-"))];

        StartUp();

        Assert.Equal([false, true, true], files.Select(File.Exists));
        Assert.Equal(0, DataHelper.GetMyPic("b")!.paintCountProgress);
    }

    [IsolatedFact]
    public void PartialProgressCanBePaidBackAsBuckets()
    {
        PutSave("""
            {"myLevels":[{"levelID":13}],"patchInfo":{"hasDoneLevelProgressToPicProgressPatch":true},
             "myPics":[{"picNameID":"a","paintProgress":1,"isFinished":true},{"picNameID":"b","paintProgress":0.47},
                       {"picNameID":"c","paintProgress":0.9}]}
            """);
        string record = Put(Folders.Data + "/PicSave/b.pg", "{}");
        PlayerDataProxy player = StartUp().playerDataProxy;

        // Called twice to show that the second call pays nothing more: the unfinished b and c
        // bring 3 + 4 buckets once and leave the list, and the record file of b goes with them.
        player.Patch_ConvertPicProgress();
        player.Patch_ConvertPicProgress();

        Assert.Equal(3 + 4, player.GetPropCount(PropType.PaintBucket));
        Assert.Equal([("a", 1, true, 10)], Pictures);
        Assert.False(File.Exists(record));
    }

    /// <summary>
    /// A time stamp that does not read as a number counts as the oldest, and pictures that tie keep
    /// their order in the file. So y with 5 comes first, then x and z. Null lists and null entries
    /// count as absent, and the last passed level 4 still makes 5 the current one.
    /// </summary>
    [IsolatedTheory]
    [InlineData("""{"lastPassedLevelID":4,"myLevels":null,"myPics":null,"myLevels_Challenge":null,"patchInfo":null}""", "")]
    [InlineData("""
        {"lastPassedLevelID":4,"myLevels":[null],"myLevels_Challenge":[null],"lifePointLastTimestamp":"9999999999999999",
         "myPics":[{"picNameID":"x","timestamp":"soon"},null,{"picNameID":"y","timestamp":"5"},
                   {"picNameID":"z","timestamp":null}]}
        """, "yxz")]
    [InlineData("""
        {"lastPassedLevelID":4,"lifePointLastTimestamp":false,
         "myPics":[{"picNameID":"x","timestamp":true},{"picNameID":"y","timestamp":5},{"picNameID":"z","timestamp":{"a":[1]}}]}
        """, "yxz")]
    public void NullsAndOddTimeStampsLoad(string json, string pictureOrder)
    {
        PutSave(json);

        StartUp();

        Assert.Equal(5, DataHelper.GetPlayerCurrentLevelID());
        Assert.Equal(pictureOrder, string.Concat(PictureOrder));
        Assert.Empty(DataHelper.GetAllPassedLevels()!);
    }

    [IsolatedTheory]
    [InlineData("not base 64")]
    [InlineData("eyJsYXN0UGFz")]
    [InlineData("")]
    public void DamagedFilesStartANewPlayerAndAreKept(string content)
    {
        // The name for a damaged save is taken here, so the new one must go to .damaged2 and leave
        // the earlier copy alone. The statistics find their first name free.
        Put(SavePath + ".damaged", "from last time");
        Put(SavePath, content);
        Put(StatisticsPath, content);

        StartUp();
        // Writes the new player out, since the values checked below are read from the saved data.
        DataSaver.Instance.SaveData();

        Assert.Equal(2, Host.TakeErrors().Count(error => error.Message.Contains("is damaged")));
        Assert.Equal((-1, 0), (Saved("lastPassedLevelID"), Saved("hammerCount")));
        Assert.Equal(["from last time", content, content],
            new[] { SavePath + ".damaged", SavePath + ".damaged2", StatisticsPath + ".damaged" }.Select(File.ReadAllText));
    }

    [IsolatedFact]
    public void ADamagedSaveGoesBesideAFolderThatHoldsItsFirstName_AndTheNewSaveIsWritten()
    {
        Put(SavePath, "?");
        // Makes .damaged a folder. A test for files alone would think the name free, and moving
        // the save there would fail.
        Put(SavePath + ".damaged/kept", "kept");

        StartUp();
        DataSaver.Instance.SaveData();

        string error = Assert.Single(Host.TakeErrors()).ToString();
        Assert.StartsWith($"[Error] SaveFile: {SavePath} is damaged, and was set aside as {SavePath}.damaged2: ", error);
        Assert.DoesNotContain('\n', error);
        Assert.Equal(("?", "kept", 1000),
            (File.ReadAllText(SavePath + ".damaged2"), File.ReadAllText(SavePath + ".damaged/kept"), Saved("goldCoinCount")));
    }

    /// <summary>
    /// A point returns every 300 seconds up to 5. From 2, 650 seconds give two points and leave 50
    /// towards the next, so 250 remain. From 4, the first 300 seconds fill the store and the rest
    /// is lost. After 299 seconds nothing has returned and one second is missing.
    /// </summary>
    [IsolatedTheory]
    [InlineData(2, 650, 4, 250)]
    [InlineData(4, 1000, 5, 0)]
    [InlineData(0, 299, 0, 1)]
    public void LifePointsRefillWhileTheGameIsClosed(int stored, int secondsAway, int expected, int secondsToNext)
    {
        Host.Now = Host.Now.Date.AddHours(12);
        PutSave($$"""{"lifePoint":{{stored}},"lifePointLastTimestamp":"{{GameUtil.GetCurrentTimestamp() - secondsAway}}"}""");
        // Subscribed before StartUp, so that an event raised during loading would be caught.
        GameResponse.Data.onPropCountChanged += _ => Assert.Fail("Loading raises no event.");

        StartUp();

        Assert.Equal(expected, DataHelper.GetMyPropCount(PropType.LifePoint));
        Assert.Equal(secondsToNext, DataHelper.GetLifePointRestoreRemainSeconds());
    }

    [IsolatedFact]
    public void PropsAreClampedAndAnnouncedAndLifeRefillsFromTheFirstLoss()
    {
        StartUp();
        var changes = new List<(PropType, int, int)>();
        GameResponse.Data.onPropCountChanged += change => changes.Add((change.type, change.count_old, change.count_new));

        // A new player has 1000 coins, so this silently leaves 30. Taking 50 then stops at 0 and
        // announces 30 to 0, and taking one more changes nothing and is not announced.
        DataHelper.AddMyPropCount(PropType.GoldCoin, -970, callEvent: false);
        DataHelper.AddMyPropCount(PropType.GoldCoin, -50);
        DataHelper.AddMyPropCount(PropType.GoldCoin, -1);
        DataHelper.AddMyPropCount(PropType.LifePoint, 1);
        // An hour at full life must not count towards a refill. The clock starts with the loss
        // below, and the second loss, 100 seconds later, does not restart it: 300 - 100 leaves
        // 200.
        Host.Now += TimeSpan.FromHours(1);
        DataHelper.AddMyPropCount(PropType.LifePoint, -1);
        Host.Now += TimeSpan.FromSeconds(100);
        DataHelper.AddMyPropCount(PropType.LifePoint, -1);
        Assert.Equal(200, DataHelper.GetLifePointRestoreRemainSeconds());
        Host.Now += TimeSpan.FromSeconds(200);
        // The refill happens in a frame and not when the clock moves, so the event from 3 to 4
        // needs this step.
        Host.Step();

        Assert.Equal(
            [(PropType.GoldCoin, 30, 0), (PropType.LifePoint, 5, 4), (PropType.LifePoint, 4, 3), (PropType.LifePoint, 3, 4)],
            changes);
        Assert.Contains("GetPropCount(): unexpected propType",
            Assert.Throws<ArgumentException>(() => DataHelper.GetMyPropCount((PropType)9)).Message);
    }

    [IsolatedFact]
    public void WinsAreRecordedAndCounted()
    {
        DataManager data = StartUp();

        // The second win of level 1 replaces the step count of the first. Level 99 gets no entry
        // in the list, yet it becomes the last passed level and counts among the three normal wins
        // in the statistics.
        Win(RopeLevelType.Normal, 1, steps: 2);
        Win(RopeLevelType.Normal, 1, steps: 6);
        Win(RopeLevelType.Normal, 99, steps: 1);
        Assert.Equal([(1, 6)], DataHelper.GetAllPassedLevels()!.Select(level => (level.levelID, level.stepCount)));

        // A faster time replaces the record together with its steps, so 20 seconds with 7 steps
        // beats 45. An equal time does not, which is why the later win with 3 steps leaves the 7.
        Win(RopeLevelType.Challenge, 1, steps: 5, time: 45);
        Win(RopeLevelType.Challenge, 1, steps: 7, time: 20);
        Win(RopeLevelType.Challenge, 1, steps: 3, time: 20);
        Win(RopeLevelType.Challenge, 2, steps: 3, time: 20);
        Assert.True(DataHelper.GetLevelPassInfo_Challenge(1) is { stepCount: 7, passTime: 20, starRank: 2 });
        Assert.Null(DataHelper.GetLevelPassInfo_Challenge(2));
        Assert.Equal(99, DataHelper.GetPlayerLastPassedLevelID());

        data.statisticsProxy.WatchInner();
        data.statisticsProxy.WatchInner();
        data.statisticsProxy.WriteToFile();
        // The second proxy has to load before it counts; otherwise its write would drop the three
        // wins and two inner views of the first.
        var nextStart = new StatisticsProxy();
        nextStart.Load();
        nextStart.WatchVideoComplete();
        nextStart.WriteToFile();
        Assert.Equal("""{"version":1,"finishNormalLevelCount_total":3,"watchVideoCount_total":1,"watchInnerCount_total":2}""",
            Decoded(StatisticsPath));
    }

    [IsolatedFact]
    public void SavingAPictureMovesItToTheFrontButPouringDoesNot()
    {
        StartUp();
        SavePicture("a", isFinished: true);
        SavePicture("b", isFinished: false);
        Assert.Equal(["b", "a"], PictureOrder);

        Host.Now += TimeSpan.FromSeconds(5);
        Pour("a", 5);
        Assert.Equal(["b", "a"], PictureOrder);

        Host.Now += TimeSpan.FromSeconds(5);
        Pour("c", 1);
        SavePicture("c", isFinished: false);
        // The pour made a newer than b without moving it. Saving c sorts the list again, and now a
        // comes before b.
        Assert.Equal(["c", "a", "b"], PictureOrder);
        Assert.Equal([("a", 1, true, 5), ("b", 0.5f, false, 0), ("c", 0.5f, false, 1)], Pictures);
    }

    /// <summary>Levels that the table does not know: only the migration, which just counts them, turns them into paint.</summary>
    private static string Levels(int count) =>
        JsonSerializer.Serialize(Enumerable.Range(101, count).Select(id => new { levelID = id }));

    /// <summary>
    /// Raises the delegate directly. Without a subscriber it is null and the call throws, so
    /// StartUp must have run.
    /// </summary>
    private static void Win(RopeLevelType type, int id, int steps, float time = 0) => GameResponse.Rope.onRopeLevelPreWin!(
        new RopeLevelPreWinArgs { levelType = type, levelID = id, stepCount = steps, passTime = time });

    /// <summary>
    /// The buckets are the total poured into the picture so far, as the event carries it.
    /// </summary>
    private static void Pour(string id, int buckets) =>
        GameResponse.Paint.onPaintByPaintBucket!(new PaintByPaintBucketArgs { picNameID = id, paintCountProgress = buckets });

    private static void SavePicture(string id, bool isFinished) => GameResponse.Paint.onSavePaintedData!(
        new SavePaintedDataArgs { picNameID = id, isFinishPaint = isFinished, runtimeData = new HalfPainted() });

    /// <summary>
    /// Reports half the paint and no rooms. A picture saved as unfinished takes its 0.5 from here,
    /// whatever its bucket count; one saved as finished ends with 1.
    /// </summary>
    private sealed class HalfPainted : IPaintRuntimeData
    {
        public float CalculateTotalPaintProgress() => 0.5f;
        public List<RuntimeRoom> GetRemainRooms(bool clone = false) => [];
        public List<RuntimeRoomGroup> GetRemainGroups(bool clone = false) => [];
        public List<RuntimeRoom> GetFinishedRooms(bool clone = false) => [];
        public List<RuntimeRoomGroup> GetFinishedGroups(bool clone = false) => [];
        public RuntimeRoom? GetRoom(int roomID) => null;
        public RuntimeRoomGroup? GetRoomGroup(int groupID) => null;
        public bool IsWallpaper() => false;
    }
}
