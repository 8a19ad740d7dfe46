/*
 * Replays saved painting records and checks the pictures, films and thumbnails that come of them.
 * A test saves a record of room ids, lets Prepare load it, then starts the shared playback
 * controller and steps the host. Playback draws into its own RenderTex, apart from the live
 * session, and several tests open or go on with a session around it to show that neither disturbs
 * the other. BreakAndResetPlayback ends a playback before the session is used again.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Files;
using Hueknot.Paint.Playback;
using Hueknot.Paint.Progress;
using Hueknot.Paint.Session;

namespace Hueknot.Tests.Paint.Playback;

public sealed class PlaybackTests : PaintTest
{
    /// <summary>
    /// Preparing and recovering are given only the picture's id, so its file has to be on disk
    /// first.
    /// </summary>
    public PlaybackTests() =>
        File.WriteAllBytes(PathDefine.GetDownloadedImageDataPath(Id), ImageDataWriter.ToBytes(TiledPicture.Create()));

    private static PaintPlaybackController Playback => PaintPlaybackController.Instance;

    [IsolatedFact]
    public void APlaybackRepaintsTheRecordInOrderAndCanBeBrokenOff()
    {
        SaveRecord(8, 0, 4);
        Prepare(PaintPlaybackType.Normal);
        Playback.Play(_ => Assert.Fail("It was broken off."));
        // By now two of the three steps are painted and room 4 is still to come, so the playback
        // is broken off in the middle.
        Host.StepSeconds(0.27f);
        AssertShowsPainted([8, 0], Playback.RenderTex);

        Playback.BreakAndResetPlayback();
        // A finish callback that outlived the break would fail the test during this second.
        Host.StepSeconds(1);
        Assert.True(Open());
    }

    [IsolatedFact]
    public void AFilmSpreadsTheStepsOverItsFrames()
    {
        SaveRecord(8, 0, 4, 5, 1, 2);
        Open();
        Prepare(PaintPlaybackType.OnPaintFinish);
        var (progress, frames) = (new List<float>(), 0);
        Playback.Play(
            null, new() { width = 96, height = 96, maxFrameCount = 2, onFrame = progress.Add, onAllFinish = n => frames = n });
        Host.StepUntil(() => frames > 0);

        string folder = PathDefine.GetVideoRecordFrameCacheFolderPath();
        // Six steps over at most two frames make three a frame: the first shows 8, 0 and 4 at
        // progress 0.5, the second the rest at 1.
        Assert.Equal([0.5f, 1], progress);
        Assert.Equal(["00000.jpg", "00001.jpg"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        AssertShowsPainted([8, 0, 4], PixelTexture.Decode(File.ReadAllBytes(folder + "00000.jpg")));

        Playback.BreakAndResetPlayback();
        // The session was opened from the same record, so it must still hold the six rooms and
        // take a seventh.
        Paint(3);
        AssertShowsPainted([8, 0, 4, 5, 1, 2, 3]);
    }

    [IsolatedFact]
    public void LostImagesAreRecoveredFromTheRecordIfThereIsOne()
    {
        var recovered = new List<string>();
        GameResponse.Data.onPicDataRecovered += args => recovered.Add(args.picNameID);
        string thumbnail = PathDefine.GetPicTexturePath(Id, PicTextureType.Paint_Low);
        // The file is looked for only after recovery has failed, so this also shows that a failure
        // leaves no thumbnail.
        Assert.False(Recover() || File.Exists(thumbnail));

        SaveRecord(1, 6);
        Assert.True(Recover());
        AssertShowsPainted([1, 6], PixelTexture.Decode(File.ReadAllBytes(thumbnail)));
        // One entry, though recovery ran twice: the failed attempt raised no event.
        Assert.Equal([Id], recovered);
        Assert.True(Open());

        bool Recover()
        {
            bool? success = null;
            PaintRecoverTools.Instance.RecoverPic(Id, result => success = result);
            Host.StepUntil(() => success is not null);
            return success!.Value;
        }
    }

    [IsolatedFact]
    public void AFinishedSessionReplaysItselfARoomAFrame()
    {
        Open();
        Paint(8, 7, 6, 5, 4, 3, 2, 1, 0);
        Host.StepUntil(() => Controller.currentFinishState == PaintController.FinishState.AlreadyFinish);

        bool isDone = false;
        Controller.playbackOnFinish.StartPlayback(() => isDone = true);
        Host.Step(2);
        AssertShowsPainted([8, 7]);
        // Two frames showed two rooms, so seven more complete the nine.
        Host.Step(7);
        Assert.True(isDone);
        // Still nine steps: the replay is not recorded as new painting.
        Assert.Equal(9, Controller.recorder.GetResult().steps!.Count);
    }

    [IsolatedFact]
    public void APlaybackThatIsLeftRunningDoesNotHoldUpTheNextSession()
    {
        SaveRecord(8, 0);
        Prepare(PaintPlaybackType.Normal);

        Assert.True(Open());
        Playback.Play(null);
        Host.StepUntil(() => Playback.CurrentState == PaintPlaybackController.State.Finished).Step();

        AssertShowsPainted([8, 0], Playback.RenderTex);
        Playback.BreakAndResetPlayback();
        // Ending the playback must not empty the room data of the session that was opened
        // meanwhile.
        Assert.True(Picture.GetRoom(0)!.Contains(7, 7));
    }

    private static void SaveRecord(params int[] roomIDs) =>
        FileHelper.SavePicData(
            new() { picNameID = Id, record = { steps = [.. roomIDs.Select(id => new StepInfo { roomID = id })] } });

    private void Prepare(PaintPlaybackType type)
    {
        bool isReady = false;
        // A failed preparation leaves isReady false, so the wait below ends only on success.
        PaintPlaybackHelper.Preprocess(Id, type, success => isReady = success);
        Host.StepUntil(() => isReady);
    }
}
