/*
 * Takes the paint controller through whole sessions: opening, painting, saving, restoring,
 * resetting and finishing. The constructor subscribes to the game's paint events and writes them
 * to m_Events as short words, and AssertEvents compares that log and empties it, so a check covers
 * what happened since the last one. Analysis and filling run on a worker while callbacks arrive as
 * the host steps, which is why tests step the host before they look. Most pictures are 3 x 3 rooms
 * of 16 grid pixels, with each row forming a room group.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;
using Hueknot.Paint.Tasks;
using State = Hueknot.Paint.Session.PaintController.State;

namespace Hueknot.Tests.Paint.Session;

public sealed class PaintSessionTests : PaintTest
{
    private static readonly int[] s_All = [.. Enumerable.Range(0, 9)];

    private readonly List<string> m_Events = [];

    /// <summary>
    /// The base constructor has already built the scene. These handlers are added before those of a
    /// test, so an event is logged before a test's own handler reacts to it.
    /// </summary>
    public PaintSessionTests()
    {
        GameResponse.Paint.onPaintInitProcess += _ => m_Events.Add("process");
        GameResponse.Paint.onPrePaintInitFinish += args => m_Events.Add($"pre-init {args.paintWidth}");
        GameResponse.Paint.onPaintInitFinish += _ => m_Events.Add("init");
        GameResponse.Paint.onPaintRoom += args => m_Events.Add($"room {args.roomID}");
        GameResponse.Paint.onFinishRoomGroup += args => m_Events.Add($"group {args.groupID}");
        GameResponse.Paint.onPreFinishAllPaint += _ => m_Events.Add("pre-finish");
        GameResponse.Paint.onSavePaintedData += args => m_Events.Add(args.isFinishPaint ? "saved finished" : "saved");
        GameResponse.Paint.onFinishAllPaint += _ => m_Events.Add("finish");
    }

    [IsolatedFact]
    public void APictureIsOpenedPaintedAndFinishedWithItsEventsInOrder()
    {
        Controller.SetConfig(TiledPicture.Create(), Id);
        Controller.StartPaint(null, () => m_Events.Add("ready"));
        // A second start while the first is under way is ignored, and its callback is never
        // called.
        Controller.StartPaint(null, () => m_Events.Add("ready again"));
        Assert.Null(Controller.GetCurrentPaintTextureData());
        Host.StepUntil(() => m_Events.Contains("init"));
        AssertEvents("process, pre-init 48, ready, init");
        AssertShowsPainted([]);

        // Room 0 is given twice but raises one event. Group 1 is the top row, so it finishes with
        // room 1, its third.
        Paint(2, 0, 1, 0, 3);
        AssertEvents("room 2, room 0, room 1, group 1, room 3");
        AssertShowsPainted([0, 1, 2, 3]);

        Controller.PaintRooms(Rooms(4, 5, 6, 7, 8), tween: true, fromCenter: true);
        Host.StepUntil(Controller.IsPaintAnimationFinish);
        Assert.Equal(State.Ready, Controller.CurrentState);
        // Row 3 to 5 was begun above with room 3 and closes with room 5. The pre-finish comes with
        // the last room, before anything is saved.
        AssertEvents("room 4, room 5, group 2, room 6, room 7, room 8, group 3, pre-finish");

        Host.StepUntil(() => Controller.currentFinishState == PaintController.FinishState.AlreadyFinish);
        AssertEvents("saved finished, finish");
        AssertShowsPainted(s_All);
        Assert.True(DataHelper.GetMyPic(Id)!.isFinished);
    }

    [IsolatedFact]
    public void ASavedPaintingIsRestoredAsItWasAndSavedOnlyWhenItChanges()
    {
        Open();
        Paint(7, 2);
        // No frame passes before the save, so the wipe of room 3 has barely begun; the saved
        // images must show it fully painted all the same.
        Controller.PaintRooms(Rooms(3), tween: true);
        m_Events.Clear();
        Controller.CheckSave();
        // Nothing changed since the first call, so this one saves nothing.
        Controller.CheckSave();
        AssertEvents("saved");
        foreach (var (type, size) in new[] { (PicTextureType.Paint_High, 1024), (PicTextureType.Paint_Low, 400) })
        {
            PixelTexture saved = PixelTexture.Decode(File.ReadAllBytes(PathDefine.GetPicTexturePath(Id, type)))!;
            Assert.Equal((size, size), (saved.Width, saved.Height));
            AssertShowsPainted([7, 2, 3], saved);
        }

        Host.StepSeconds(2.5f);
        Assert.NotNull(DataCacheManager.Instance.GetTextureCache(Id, PicTextureType.Paint_High));
        PixelTexture before = Live.ToTexture();

        Open();
        Controller.CheckSave();
        // Restored rooms raise no room events, and checking an unchanged painting raises no save.
        AssertEvents("process, pre-init 48, init");
        Assert.Equal([7, 2, 3], Painted);
        Assert.Equal(0, PixelAssert.Difference(before, Live.ToTexture(), tolerance: 0));

        Paint(0);
        Controller.CheckSave();
        var steps = FileHelper.LoadPicSaveData(Id)!.record.steps!;
        // A step keeps the room's id and a point at column * 16 + 7 and row * 16 + 7: room 7 lies
        // in column 1 and row 2, which gives 23 and 39.
        Assert.Equal([(7, 23, 39), (2, 39, 7), (3, 7, 23), (0, 7, 7)], steps.Select(step => (step.roomID, step.x, step.y)));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveDuringTheLastWipeDoesNotKeepThePictureFromFinishing(bool sessionEndsThere)
    {
        Open();
        Controller.PaintRooms(Rooms(s_All), tween: true);
        Host.Step(2);
        // The rooms are all recorded, but the wipe still runs, so this save must not mark the
        // picture as finished.
        Controller.CheckSave();
        Assert.False(DataHelper.GetMyPic(Id)!.isFinished);

        // Opening again resets the session in the middle of the wipe. Either way the picture has
        // to finish once, not twice.
        if (sessionEndsThere)
            Open();
        Host.StepSeconds(1);
        Assert.True(DataHelper.GetMyPic(Id)!.isFinished);
        Assert.Single(m_Events, "finish");
    }

    [IsolatedFact]
    public void ARecordThatCouldNotBeWrittenIsWrittenByTheNextSave()
    {
        Open();
        Paint(4);
        // A directory in place of the record makes writing it fail.
        DirectoryInfo obstacle = Directory.CreateDirectory(PathDefine.GetPicSaveDataPath(Id));
        Controller.CheckSave();
        Host.TakeErrors();

        obstacle.Delete();
        // Nothing was painted in between, so the failed save must have left the change marked as
        // unsaved.
        Controller.CheckSave();
        Assert.Equal(4, Assert.Single(FileHelper.LoadPicSaveData(Id)!.record.steps!).roomID);
    }

    [IsolatedTheory]
    [InlineData("analysis")]
    [InlineData("fill")]
    public void AResetLeavesTheWorkerItsGridAndDropsTheOldCallbacks(string stage)
    {
        // The gate keeps the worker inside a task; held tells that it has got there. The stage
        // decides whether that task is queued before or after the first start.
        using var gate = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        if (stage == "analysis")
            HoldWorker();
        Controller.SetConfig(TiledPicture.Create(columns: 5), "old");
        Controller.StartPaint(null, () => m_Events.Add("old ready"), () => m_Events.Add("old failed"));
        if (stage == "fill")
            HoldWorker();
        held.Wait();
        Host.Step();
        GridCoreData grid = GridCoreData.current!;

        Controller.ResetPaint(true);
        Controller.SetConfig(TiledPicture.Create(columns: 4), "waiting");
        Controller.StartPaint(null, () => m_Events.Add("waiting ready"));
        Host.Step(5);
        Controller.ResetPaint(true);
        Host.Step(5);
        // Two resets have passed, but the worker is still held, so the grid it may be using must
        // not be emptied yet.
        Assert.NotEmpty(grid.lineFactors);

        gate.Set();
        Assert.True(Open());
        Assert.Empty(grid.lineFactors);
        // Three starts, but only the last gets past the process event; the callbacks of the two
        // dropped sessions stay silent.
        AssertEvents("process, process, process, pre-init 48, init");

        void HoldWorker() => PaintTaskManager.Instance!.AddTask(() =>
        {
            held.Set();
            gate.Wait();
        }, null);
    }

    [IsolatedFact]
    public void ATallPictureGetsItsOwnProportionsEverywhere()
    {
        Open(TiledPicture.Create(columns: 2, rows: 4));
        Assert.Equal((96, 192), (Live.Width, Live.Height));
        Assert.Equal((350, 700), Controller.GetPicSaveSize(PicTextureType.Paint_Low));
        // The 32 x 64 grid spans 7 x 14 world units around the centre, so a grid pixel measures 7
        // / 32. Column 99 lies outside and is held to the right edge at 3.5.
        Assert.Equal(new Vector3(3.5f, -7, 0), Controller.GridPosToWorldPos(99, 0));
        Assert.Equal(new Rect(0, 0, 7 / 32f, 14 / 64f), Controller.GridBoundsToWorldBounds(new RoomBounds(16, 16, 32, 32)));

        Open();
        Assert.Equal((96, PaintSizeType._1_1), (Live.Height, Controller.CurrentPaintSizeType));
    }

    [IsolatedFact]
    public void ProgressReachesOneOnlyWithTheLastRoom()
    {
        Open(TiledPicture.Create(columns: 40, rows: 25));
        Paint([.. Enumerable.Range(1, 999)]);
        var progress = Controller.GetCurrentRuntimeData()!;
        // Clearing the clone must not touch the session's own list, or progress would count the
        // last room as painted.
        progress.GetRemainRooms(clone: true).Clear();
        // With 1 of 1000 rooms left the value stays below 1, so that 1 can be read as complete.
        Assert.Equal(0.998f, progress.CalculateTotalPaintProgress());

        Paint(0);
        Assert.Equal(1, progress.CalculateTotalPaintProgress());
    }

    [IsolatedFact]
    public void AStartOutlivesAThrowingHandlerAndEndsQuietlyWhenItsCheckSaysNo()
    {
        Controller.PaintRooms([new Room(GridStructureType.NormalList)], tween: false);
        AssertError("__PaintRooms(): can't paint room");

        GameResponse.Paint.onPaintInitProcess += _ => throw new InvalidOperationException("broken");
        Controller.SetConfig(TiledPicture.Create(), Id);
        Controller.StartPaint((_, _) => false, () => m_Events.Add("ready"));
        AssertError("onPaintInitProcess error!, msg = broken");
        Host.StepUntil(() => Controller.HasPicture).Step(5);

        // The throwing handler did not stop the start, but the check that answers false did: no
        // ready, pre-init or init follows.
        AssertEvents("process");
    }

    [IsolatedFact]
    public void AHandlerOfTheFinishMayResetTheSession()
    {
        Open();
        GameResponse.Paint.onFinishAllPaint += _ => Controller.ResetPaint(true);

        Paint(s_All);
        Host.StepUntil(() => m_Events.Contains("finish"));

        // The controller must not write a finished state over the reset once the handler returns.
        Assert.Equal((State.None, PaintController.FinishState.None), (Controller.CurrentState, Controller.currentFinishState));
    }

    private void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(", ", m_Events));
        m_Events.Clear();
    }
}
