/*
 * Tests when the player's save and the statistics reach the disk, and what survives a failed or
 * interrupted write. Most tests start the game on small tables, change a value or raise a game
 * event, and read the file back decoded. A pause writes everything, including the queue of the
 * file writer; a painted picture, a won level or a gain writes the player's save without one.
 * Saves go to a sibling file first, which the failure tests occupy to make the write fail.
 */
using Hueknot.Data;
using Hueknot.Data.Files;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Tests.Data;

public class DataSaverTests : DataTest
{
    // Where a write of the save goes before it is renamed.
    private static string SaveSibling => $"{SavePath}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";

    [IsolatedFact]
    public void AFirstStartAndAPauseWriteTheSaveAndTheStatistics()
    {
        // Fixes the clock at the Unix time 1700000000, which the expected save holds as
        // lifePointLastTimestamp.
        Host.Now = DateTime.UnixEpoch.ToLocalTime().AddSeconds(1_700_000_000);
        GlobalData.isNewUser = true;
        StartUp();
        Assert.False(File.Exists(SavePath));

        Lifecycle.SetPaused(true);

        Assert.Equal("""
            {"lastPassedLevelID":-1,"hammerCount":1,"levelVideoGuideCount":0,"paintBucketCount":0,"goldCoinCount":1000,
            "lifePoint":5,"lifePointLastTimestamp":"1700000000","myLevels":[],"myPics":[],"myLevels_Challenge":[],
            "patchInfo":{"hasDonePicPaintCountProgressPatch":false,"hasDonePicPaintCountProgressPatch2":false,
            "hasGetInitGoldCoin":true,"hasDoneLevelProgressToPicProgressPatch":true,
            "hasDoneLevelProgressToPicProgressPatch2":true}}
            """.ReplaceLineEndings(""), Decoded(SavePath));
        Assert.Equal("""{"version":1,"finishNormalLevelCount_total":0,"watchVideoCount_total":0,"watchInnerCount_total":0}""",
            Decoded(StatisticsPath));
        Assert.All(PathDefine.StartupFolders, folder => Assert.True(Directory.Exists(folder)));
    }

    [IsolatedFact]
    public void NothingIsSavedUntilLoadingHasReportedItsEnd()
    {
        var progress = new List<float>();
        int checkpoints = 0;
        GameResponse.Data.onSaveGameDataCheckPoint += _ => checkpoints++;
        DataSaver.Instance.Init();
        DataManager.Instance.LoadData(progress.Add);

        // Tries a pause and a painted picture in each frame of loading. A save made then could put
        // half-loaded data over the player's, so no file may appear.
        while (!DataManager.Instance.isDone)
        {
            PauseAndResume();
            GameResponse.Paint.onAfterSavePaintedData!(new AfterSavePaintedDataArgs());
            Assert.False(File.Exists(SavePath));
            Host.Step();
        }
        PauseAndResume();

        // Progress is reported once, as 1, and only the pause after loading reaches a checkpoint;
        // those during it raise none.
        Assert.Equal([1f], progress);
        Assert.Equal(1, checkpoints);
    }

    [IsolatedFact]
    public void APaintedPictureSavesThePlayerAloneAndAPauseEverything()
    {
        StartUp();
        string download = Folders.Data + "/PicRaw/b.npic";
        // This write is only queued. No frame is stepped before the check below, so the file is
        // absent until the pause flushes the queue.
        FileWriter.Instance.WriteFile(download, [1, 2, 3]);

        GameResponse.Paint.onAfterSavePaintedData!(new AfterSavePaintedDataArgs());
        Assert.Equal([true, false, false], new[] { SavePath, StatisticsPath, download }.Select(File.Exists));

        PauseAndResume();
        Assert.All([StatisticsPath, download], path => Assert.True(File.Exists(path)));
    }

    [IsolatedFact]
    public void WhatIsEarnedInTheBackgroundIsSavedWhenTheGameEndsThere()
    {
        // The pause has already saved, so the three hammers earned after it depend on the save
        // made when the host is disposed. The listener reads the file from within the checkpoint,
        // which shows that the event comes after the write.
        StartUp();
        Lifecycle.SetPaused(true);
        DataHelper.AddMyPropCount(PropType.Hammer, 3);
        var saved = new List<int>();
        GameResponse.Data.onSaveGameDataCheckPoint += _ => saved.Add(Saved("hammerCount"));

        Host.Dispose();

        Assert.Equal([3], saved);
    }

    /// <summary>A kill after the win must not take it, nor wait for the pour, whose picture may never come.</summary>
    [IsolatedTheory]
    [InlineData(RopeLevelType.Challenge, """myLevels_Challenge":[{"levelID":1,"stepCount":3,"passTime":30,"starRank":2}]""")]
    [InlineData(RopeLevelType.Normal, """myLevels":[{"levelID":1,"stepCount":3}]""")]
    public void AWonLevelIsOnTheDiskAsSoonAsItIsRecorded(RopeLevelType type, string passed)
    {
        StartUp();

        // Neither a frame nor a pause follows, so the event itself must write the save. For the
        // challenge, 30 s is over the 20 s limit but within the 40 s one, hence a starRank of 2; a
        // normal level records no time or stars.
        GameResponse.Rope.onRopeLevelPreWin!(new() { levelType = type, levelID = 1, stepCount = 3, passTime = 30 });

        Assert.Contains(passed, Decoded(SavePath));
    }

    /// <summary>Coins claimed after a win, or a hammer bought, must not wait for the next win or pause.</summary>
    [IsolatedFact]
    public void WhatThePlayerGainsIsOnTheDiskByTheNextFrame()
    {
        StartUp();
        int coins = DataHelper.GetMyPropCount(PropType.GoldCoin);

        DataHelper.AddMyPropCount(PropType.GoldCoin, 60);
        Host.Step();

        Assert.Equal(coins + 60, Saved("goldCoinCount"));
    }

    [IsolatedFact]
    public void AListenerThatSavesOrThrowsDisturbsNeitherThisSaveNorTheNext()
    {
        StartUp();
        // Saving from within the checkpoint would recurse without end if the saver did not guard
        // against it, and the exception must not leave that guard set: the save below still has to
        // go through.
        GameResponse.Data.onSaveGameDataCheckPoint = _ =>
        {
            DataSaver.Instance.SaveData();
            throw new InvalidOperationException("bad listener");
        };
        PauseAndResume();
        AssertError("bad listener");

        GameResponse.Data.onSaveGameDataCheckPoint = null;
        DataHelper.AddMyPropCount(PropType.Hammer, 4);
        PauseAndResume();
        Assert.Equal(4, Saved("hammerCount"));
    }

    [IsolatedFact]
    public void TheOldSaveIsNeverTouchedAndTheRemainsOfAnInterruptedWriteAreIgnored()
    {
        PutSave("""{"hammerCount":7}""");
        // Leaves a file under the very name that the next write will use, as an interrupted write
        // would.
        Put(SaveSibling, "eyJsYXN0UGFz");
        string before = File.ReadAllText(SavePath);
        // The open handle stays with the old file when another is renamed over its path. Had the
        // save been written in place, the reader would see the new text. Sharing deletion lets the
        // rename go ahead while the file is open.
        using var old = new StreamReader(
            File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

        StartUp();
        DataHelper.AddMyPropCount(PropType.Hammer, 1);
        PauseAndResume();

        Assert.Equal(before, old.ReadToEnd());
        Assert.Equal(8, Saved("hammerCount"));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnAFullOrUnwritableDiskTheOldSaveStaysAndTheNextOneSucceeds(bool isFull)
    {
        // Where the system has no such device, this row falls back to the unwritable case.
        isFull &= File.Exists("/dev/full");
        int fullNotices = 0;
        FileUtil.onDiskFullErrorMessageReceived += () => fullNotices++;
        PutSave("""{"hammerCount":7}""");
        StartUp();
        DataHelper.AddMyPropCount(PropType.Hammer, 1);

        // Both obstacles sit at the sibling path. The link leads to a device that refuses writes
        // for want of space; a folder there cannot be opened as a file. Only the first may raise
        // the disk-full notice.
        FileSystemInfo obstacle =
            isFull ? File.CreateSymbolicLink(SaveSibling, "/dev/full") : Directory.CreateDirectory(SaveSibling);
        PauseAndResume();
        AssertError("FileUtil: WriteAllBytes() error!");
        Assert.Equal(isFull ? 1 : 0, fullNotices);
        Assert.Equal(7, Saved("hammerCount"));
        // The statistics are still written, so one failed file does not stop the rest.
        Assert.True(File.Exists(StatisticsPath));

        // The eighth hammer was kept in memory through the failure, so the next pause saves 7 + 1
        // = 8.
        obstacle.Delete();
        PauseAndResume();
        Assert.Equal(8, Saved("hammerCount"));
    }

    [IsolatedFact]
    public void TheGameStartsEvenWhereNoFolderCanBeMade()
    {
        string usable = Folders.Data;
        // A path beneath a plain file can never become a folder, so creating folders and writing
        // files both fail.
        Folders.Data = Put(usable + "/a file", "") + "/data";

        StartUp();

        Assert.Equal(1, DataHelper.GetPlayerCurrentLevelID());
        Assert.NotEmpty(Host.TakeErrors());
        Lifecycle.SetPaused(true);
        Assert.NotEmpty(Host.TakeErrors());
        DataSaver.Instance.Node.DestroyNow();
        Folders.Data = usable;
    }

    /// <summary>
    /// The pause does the saving; the resume lets a later call pause the game afresh.
    /// </summary>
    private static void PauseAndResume()
    {
        Lifecycle.SetPaused(true);
        Lifecycle.SetPaused(false);
    }
}
