/*
 * Films the replay of a recorded solution inside a running game and checks the frames, the video,
 * the states shown and the errors logged. Open starts level 3 with the recorder on a small screen
 * and points the output at a fresh folder; most tests then call Record, which presses R and waits
 * until the state bar hides. Dialogs are scripted for the whole class, and m_States collects each
 * text of the state label, so a test can check the order of the stages. Open has to come before
 * Record, since it sets m_Show.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Studio.Playing;
using Hueknot.Studio.Tools;
using Hueknot.Tools.Recorder;
using static Hueknot.Tools.Recorder.RopeRecordVideoDefine;

namespace Hueknot.Tests.Tools.Recorder;

public sealed class RecorderTests : GameTest
{
    private const string Failed = "Failed: see the log";

    private readonly ScriptedDialogs m_Dialogs = ScriptedDialogs.Install();
    private readonly List<string> m_States = [];
    private RopeRecordShowComponent m_Show = null!;

    private static string Records => Folders.Data + "/records";

    private static string Video => VideoOutputFolderPath + "/level_003.mp4";

    [FfmpegFact]
    public void R_leaves_a_video_of_the_solution()
    {
        Open();
        OutputFolderPath = Directory.CreateDirectory(Folders.Data + "/a \"b\" 100%d").FullName;
        Directory.CreateDirectory(FrameOutputFolderPath);
        // Leftovers of an earlier recording: the two images must be gone afterwards, while the
        // text file must survive.
        foreach (string name in (string[])["99999.png", "00001.jpg", "notes.txt"])
            File.WriteAllText($"{FrameOutputFolderPath}/{name}", "");
        // The recorder's own interface is hidden for the reference picture, because it must not
        // appear in the film either.
        m_Show.root.SetActive(false);
        PixelTexture unsolved = Host.Screenshot();
        m_Show.root.SetActive(true);

        // Both keys are pressed again in mid-recording and must be ignored, so no dialog opens and
        // the states run through once.
        Record(meanwhile: () => Host.PressKey(Key.P).PressKey(Key.R));

        Assert.Equal(["Prepare...", "Recording...", "Create Video...", "Finish!"], m_States.SkipWhile(string.IsNullOrEmpty));
        Assert.Empty(m_Dialogs.Opened);
        Assert.Equal(4, DataHelper.GetPlayerCurrentLevelID());
        string[] files = [.. Directory.GetFiles(FrameOutputFolderPath).Select(Path.GetFileName).Order()!];
        // One of the files is notes.txt.
        int frames = files.Length - 1;
        Assert.Equal([.. Enumerable.Range(1, frames).Select(number => $"{number:D5}.png"), "notes.txt"], files);

        // Each move takes 0.6 s and two short animations, and the film runs on for 1.5 s.
        int moves = GameDriver.Solution("level_003").Length / 2;
        Assert.InRange(frames / 30f, moves * 0.6f + 1.5f, moves * 2 + 1.5f);
        Assert.Equal(
            [$"h264,{Screen.Width},{Screen.Height},30/1,{frames}"],
            Run("ffprobe", "-show_entries", "stream=codec_name,width,height,r_frame_rate,nb_frames", "-of", "csv=p=0", Video));
        // The first frame must still show the unsolved level and the last must not. The tolerance
        // allows for the losses of video compression.
        Assert.InRange(PixelAssert.Difference(unsolved, FrameOfVideo(0), tolerance: 80), 0, 0.02f);
        Assert.InRange(PixelAssert.Difference(unsolved, FrameOfVideo(frames - 1), tolerance: 80), 0.05f, 1);
    }

    [IsolatedFact]
    public void The_keys_ask_for_what_is_missing()
    {
        Open();
        m_Dialogs.Answer = [Folders.Data];
        Host.PressKey(Key.P);
        // An empty answer is a cancelled dialog: it opens at the folder chosen before and leaves
        // that choice alone.
        m_Dialogs.Answer = [];
        Host.PressKey(Key.P);
        Assert.Equal([("Output Folder", Folders.Data + "/out"), ("Output Folder", Folders.Data)], m_Dialogs.Opened);
        Assert.Equal(Folders.Data, OutputFolderPath);

        m_Dialogs.Opened.Clear();
        RecordFileLastOpenFolderPath = Folders.Data;
        // R does nothing while the game is paused, although a record is still missing.
        GameController.Instance.Pause();
        Host.PressKey(Key.R);
        Assert.Empty(m_Dialogs.Opened);

        GameController.Instance.Resume();
        // This record belongs to level 4 while level 3 is being played, so nothing starts, yet its
        // folder is remembered.
        m_Dialogs.Answer = [Folders.Content + "/solutions/level_004.steps"];
        Host.PressKey(Key.R);
        Assert.Equal([("选择记录文件", Folders.Data)], m_Dialogs.Opened);
        Assert.Equal(Folders.Content + "/solutions", RecordFileLastOpenFolderPath);
        Assert.False(m_Show.stateBar.ActiveSelf);

        RecordFileLastOpenFolderPath = "";
        m_Dialogs.Answer = [Folders.Content + "/solutions/level_003.steps"];
        Host.PressKey(Key.R);
        Assert.True(m_Show.stateBar.ActiveSelf);
    }

    [IsolatedFact]
    public void A_record_that_cannot_be_played_ends_with_an_error()
    {
        Open();
        RecordFileLastOpenFolderPath = Directory.CreateDirectory(Records).FullName;
        // A move is two characters, each a slot. "123" leaves half a move over, "A1" has a letter
        // for a slot, and "99" is well formed but names a slot that the level cannot use.
        foreach (var (record, error) in new[] { ("", "empty"), ("123", "odd"), ("A1", "not a slot"), ("99", "cannot be made") })
        {
            File.WriteAllText(Records + "/level_003.steps", record);
            Record();
            AssertFailure(error);
        }
    }

    [IsolatedFact]
    public void Without_its_folder_and_with_a_stuck_replay_it_still_ends()
    {
        Open();
        OutputFolderPath = Folders.Data + "/gone";
        // With the clock stopped no move can finish, so the replay has to give up by itself before
        // Record's wait runs out.
        Record(meanwhile: () => Clock.TimeScale = 0);
        Assert.Collection(Host.TakeErrors(),
            error => Assert.Contains("gone does not exist", error.Message),
            error => Assert.Contains("stuck", error.Message));
        Assert.Equal(Failed, m_States[^1]);
    }

    [NeedsToolsFact("sh")]
    public void A_lost_frame_or_a_failing_encoder_is_no_success()
    {
        Open();
        m_Show.recordRange.Node.Inset(480);
        FakeEncoder.Install("exit 1");
        // A folder with the name of the second frame makes writing that frame fail.
        Directory.CreateDirectory(FrameOutputFolderPath + "/00002.png");
        RecordFileLastOpenFolderPath = Directory.CreateDirectory(Records).FullName;
        // The first move alone is enough to get frames, and it does not win the level.
        File.WriteAllText(Records + "/level_003.steps", GameDriver.Solution("level_003")[..2]);

        Record();
        Assert.Collection(Host.TakeErrors(),
            error => Assert.Contains("00002.png could not be written", error.Message),
            error => Assert.Contains("No video is made: 1 of", error.Message));
        Assert.Equal(Failed, m_States[^1]);

        Directory.Delete(FrameOutputFolderPath + "/00002.png");
        // The move has already been made, so the level must be reset before the same record can be
        // played again.
        GameController.Instance.ReplayLevel();
        Driver.AwaitPlay();
        Record();
        // With every frame written the encoder does run, and now its exit code is what fails the
        // recording.
        AssertFailure("ended with code 1");
    }

    [IsolatedFact]
    public void The_area_is_cut_to_the_screen_as_it_is_now_and_filmed_with_even_sides()
    {
        Open();
        // The creator is made before the screen changes size, so a size remembered from then would
        // show up as a wrong area.
        _ = RopeRecordVideoCreator.Instance;
        Host.SetScreenSize(270, 480).StepSeconds(1);
        // On a screen 270 pixels wide this is 4 units to a pixel, which lets the area below be
        // given in pixels.
        float unit = 1080f / Screen.Width;
        NodeRect range = m_Show.recordRange;
        range.AnchorMin = range.AnchorMax = range.Pivot = Vector2.Zero;
        (range.AnchoredPosition, range.Size) = (new Vector2(-20, 150) * unit, new Vector2(121.6f, 100.9f) * unit);
        // The area runs from -20 to 101.6 across and from 150 to 250.9 up. Cut at the left edge
        // and brought to even sides, it is 102 by 100 pixels.
        PixelTexture expected = Screen.Capture(new Rect(0, 150, 102, 100));

        RopeRecordVideoCreator.Instance.StartCreateFrame();
        // One step between start and stop gives exactly one frame.
        Host.Step();
        RopeRecordVideoCreator.Instance.StopCreateFrame();
        Host.StepUntil(RopeRecordVideoCreator.Instance.IsFrameCreateFinish);

        PixelTexture frame = PixelTexture.Decode(File.ReadAllBytes(Assert.Single(Directory.GetFiles(FrameOutputFolderPath))))!;
        Assert.InRange(PixelAssert.Difference(expected, frame, tolerance: 80), 0, 0.06f);
    }

    /// <summary>
    /// Each row fails one condition and meets the other: a phone that is asked to record, and a
    /// desktop that is not.
    /// </summary>
    [IsolatedTheory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.Linux, false)]
    public void It_stays_off_on_a_phone_or_when_not_asked_for(PlatformKind platform, bool useRecord)
    {
        SystemFacts.Platform = platform;
        WidgetKit.View(out var show, new RopeRecordShowComponent { useRecord = useRecord }).EnterWorld();
        Host.PressKey(Key.P);
        Assert.False(show.root.ActiveSelf);
        Assert.Empty(m_Dialogs.Opened);
    }

    private static string[] Run(string tool, params string[] arguments)
    {
        using var process = new ChildProcess([tool, "-v", "error", .. arguments]);
        return process.ReadToEnd();
    }

    private static PixelTexture FrameOfVideo(int index)
    {
        string file = $"{Folders.Data}/frame{index}.png";
        // The index counts from zero. The comma is escaped because a bare one would end the
        // filter.
        Run("ffmpeg", "-nostdin", "-i", Video, "-vf", $"select=eq(n\\,{index})", "-frames:v", "1", file);
        return PixelTexture.Decode(File.ReadAllBytes(file))!;
    }

    /// <summary>On a small screen, because every frame that is filmed has to be drawn.</summary>
    private void Open()
    {
        Host.SetScreenSize(216, 384);
        Driver.StartAt(3).Settle();
        m_Show = RecorderCommand.Open();
        m_Show.lb_state.Changed += () => m_States.Add(m_Show.lb_state.Value);
        OutputFolderPath = Directory.CreateDirectory(Folders.Data + "/out").FullName;
        Host.StepSeconds(2);
    }

    /// <summary>Presses R and waits for the end, by which the game must have its screen and its clock back.</summary>
    private void Record(Action? meanwhile = null)
    {
        m_States.Clear();
        Host.PressKey(Key.R);
        Assert.True(m_Show.stateBar.ActiveSelf);
        if (meanwhile is not null)
        {
            // Waiting for this state makes sure that the action falls into the filming and not
            // into the preparation.
            Host.StepUntil(() => m_States.Contains("Recording..."));
            meanwhile();
        }
        // The bar stays up while the video is encoded, so the limit covers both the replay and the
        // encoder.
        Host.StepUntil(() => !m_Show.stateBar.ActiveSelf, seconds: 60);

        Assert.Null(Camera.Main!.Target);
        Assert.Null(GameUtil.GetUICamera()!.Target);
        Assert.False(m_Show.cam.Clears || m_Show.showImg.Node.ActiveSelf);
        Assert.Equal(0, Clock.CaptureDelta);
    }

    private void AssertFailure(string error)
    {
        AssertError(error);
        Assert.Equal(Failed, m_Show.lb_state.Value);
        // A failed recording must not leave a video behind that could pass for a good one.
        Assert.False(File.Exists(Video));
    }
}
