/*
 * Tests the paths, records and writers that put the game's files on the disk. Path tests check
 * that names stay in their folder; record tests cover JSON that is sound, odd or cut short; writer
 * tests cover the queue, background writes and the fallback to the device. Several tests skip
 * StartUp on purpose, because the startup folders do not exist before it and a write into them
 * fails.
 */
using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Saves;
using Hueknot.Engine.Platform;
using Hueknot.Paint.Progress;
using Hueknot.Services.Sdk;
using static System.Environment;

namespace Hueknot.Tests.Data.Files;

public class FileTests : DataTest
{
    [IsolatedFact]
    public void NoNameLeadsOutOfItsFolder()
    {
        (string Folder, Func<string, string> PathOf)[] kinds =
        [
            ("PicSave", PathDefine.GetPicSaveDataPath),
            ("PicRaw", PathDefine.GetDownloadedImageDataPath),
            ("PicTex", name => PathDefine.GetPicTexturePath(name, PicTextureType.NoPaint_Low)),
            ("NetImageIcon", name => PathDefine.GetPicTexturePath(name, PicTextureType.NetImageIcon, PicSourceType.Story_Cover)),
            ("faAB", name => PathDefine.GetDownloadedAssetbundlePath(AssetbundleType.FAData_Line, name)),
            ("LevelSampleVideo", name => PathDefine.GetRopeLevelSampleVideoPath(name)),
            ("_VideoCache", PathDefine.GetVideoCachePath),
        ];
        // Names with parent steps, either kind of slash, a root, a drive or a null character. The
        // last would make GetFullPath throw if it were left in the path.
        foreach (string name in new[] { "plain", "..", "../x", @"..\x", "/etc/x", "C:x", "a\0b" })
        {
            // GetFullPath resolves any parent steps first, so the result must lie directly in the
            // folder, neither above nor below it.
            Assert.All(kinds, kind => Assert.Equal(
                Path.GetFullPath($"{Folders.Data}/{kind.Folder}"), Path.GetDirectoryName(Path.GetFullPath(kind.PathOf(name)))));
        }
        // The address keeps the space and the Chinese character as they are, without
        // percent-encoding.
        Assert.Equal($"file://{Folders.Data}/LevelSampleVideo/第 1.mp4",
            PathDefine.GetRopeLevelSampleVideoPath("第 1", isUrl: true));
    }

    [IsolatedFact]
    public void APaintRecordIsPlainJsonAndAFailedWriteAnswersNoPath()
    {
        var record = new PictureSaveData
        {
            picNameID = "a", timestamp = "7", record = new RecordInfo { steps = [new StepInfo { roomID = 3, x = 4, y = 5 }] },
        };
        // The PicSave folder does not exist yet, so the write fails and null is answered in place
        // of a path. StartUp makes the folder, and the same call then succeeds.
        Assert.Null(FileHelper.SavePicData(record));
        AssertError("FileUtil: WriteAllBytes() error!");

        StartUp();
        Assert.Equal(Folders.Data + "/PicSave/a.pg", FileHelper.SavePicData(record));
        Assert.Equal($$$"""
            {"appVersion":"{{{SDKManager.Instance!.GetAppVersion()}}}","dataVersion":0,"picNameID":"a","timestamp":"7",
            "record":{"steps":[{"roomID":3,"x":4,"y":5}]}}
            """.ReplaceLineEndings(""), File.ReadAllText(Folders.Data + "/PicSave/a.pg"));
        Assert.True(FileHelper.LoadPicSaveData("a")?.record.steps is [{ roomID: 3 }]);

        // A timestamp written as a number is read as text, while JSON that breaks off gives null
        // and no exception.
        Put(Folders.Data + "/PicSave/a.pg", """{"timestamp":7,"record":{"steps":[]}}""");
        Assert.Equal("7", FileHelper.LoadPicSaveData("a")?.timestamp);
        Put(Folders.Data + "/PicSave/a.pg", "{\"record\":");
        Assert.Null(FileHelper.LoadPicSaveData("a"));
    }

    [IsolatedFact]
    public void AFailedWriteIsHandedToTheDevice()
    {
        Device device = SDKManager.Place(new Device());

        Assert.True(FileUtil.WriteAllBytes(Folders.Data + "/fine", [1]));
        // The folder is missing, so the ordinary write fails. The result is still true, because
        // the device took the bytes over; the error is logged all the same, and the write that
        // worked never reaches the device.
        Assert.True(FileUtil.WriteAllBytes(Folders.Data + "/no/folder", [1]));

        AssertError("FileUtil: WriteAllBytes() error!");
        Assert.Equal([Folders.Data + "/no/folder"], device.Written);
    }

    [IsolatedFact]
    public void ARecordThatCannotBeSerialisedIsLoggedAndLeavesTheFileAlone()
    {
        PutSave("""{"hammerCount":7,"myPics":[{"picNameID":"a"}]}""");
        PlayerDataProxy player = StartUp().playerDataProxy;
        string before = File.ReadAllText(SavePath);

        // NaN has no form in JSON, so serialising fails. It must do so before the file is opened,
        // or the old save would be lost.
        player.GetMyPic("a")!.paintProgress = float.NaN;
        player.WriteToFile();
        // Put back so that a later save of this player can be serialised again.
        player.GetMyPic("a")!.paintProgress = 0;

        AssertError("PlayerSaveData cannot be serialised");
        Assert.Equal(before, File.ReadAllText(SavePath));
    }

    [IsolatedTheory]
    [InlineData(5, 5)]
    [InlineData(6, 3)]
    public void TheVideoCacheIsTrimmedFromSixFilesOn(int before, int after)
    {
        // Five files are left alone, but a sixth brings the folder down to three and not just to
        // five, so trimming is not needed again at the next file.
        for (int i = 0; i < before; i++)
            Put(PathDefine.GetVideoCachePath($"{i}.mp4"), "-");
        FileHelper.CheckVideoCacheFileAndDeleteSomeIfNeed();
        Assert.Equal(after, Directory.GetFiles(PathDefine.VideoCacheFolderPath).Length);
    }

    [IsolatedFact]
    public void TheWriterWritesAFileAFrameAndAFlushTheRest()
    {
        string folder = Directory.CreateDirectory(Folders.Data + "/out").FullName;
        int finished = 0;
        for (int i = 0; i < 10; i++)
            FileWriter.Instance.WriteFile($"{folder}/{i}", [1], _ => finished++);

        // One file a frame: three frames give three files and three callbacks, with seven still
        // queued.
        Host.Step(3);
        Assert.Equal((3, 3), (Directory.GetFiles(folder).Length, finished));

        FileWriter.Instance.WriteFileAsync($"{folder}/background", [1]);
        // The flush writes those seven and waits for the background one, making 3 + 7 + 1 = 11
        // files. With callFinish false the callbacks are dropped, so the count stays at 3.
        FileWriter.Instance.FlushWriteProcess(callFinish: false);
        Assert.Equal((11, 3), (Directory.GetFiles(folder).Length, finished));
    }

    [IsolatedFact]
    public void BackgroundWritesAnswerOnTheMainThreadEvenWhenTheyFail()
    {
        var threads = new List<int>();
        // The first write fails for want of its folder and the second succeeds. Both must answer,
        // or the wait below would not end as it should.
        foreach (string name in new[] { "no/folder", "fine" })
            FileWriter.Instance.WriteFileAsync($"{Folders.Data}/{name}", [7], _ => threads.Add(CurrentManagedThreadId));

        Host.StepUntil(() => threads.Count == 2);

        // The test steps the host on its own thread, so that is the main thread the callbacks have
        // to run on.
        Assert.All(threads, thread => Assert.Equal(CurrentManagedThreadId, thread));
        Assert.Equal([7], File.ReadAllBytes(Folders.Data + "/fine"));
        AssertError("_WriteAllBytesByAsyncProcess() error!");
    }

    private sealed class Device : SDKManager
    {
        public List<string?> Written { get; } = [];

        /// <summary>
        /// Answering true tells the caller that the write was taken care of, though only the path
        /// is noted.
        /// </summary>
        public override bool WriteFileByNative(string? path, byte[]? bytes)
        {
            Written.Add(path);
            return true;
        }
    }
}
