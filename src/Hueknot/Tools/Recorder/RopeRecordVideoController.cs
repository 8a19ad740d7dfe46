using System.Collections;
using Hueknot.Engine.Input;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Rules;
using static Hueknot.Tools.Recorder.RopeRecordVideoDefine;

namespace Hueknot.Tools.Recorder;

/// <summary>R replays the level's move record and makes a video of it; P chooses where the videos go.</summary>
public sealed class RopeRecordVideoController : VantorSingleton<RopeRecordVideoController>
{
    /// <summary>Several times what the slowest step takes. A replay that needs more is stuck.</summary>
    private const int kMaxFramesPerStep = 20 * VideoFPS;

    private bool m_IsRecording;

    private static RopeRecordShowComponent Show => RopeRecordShowComponent.Instance;

    private static RopeRecordVideoCreator Creator => RopeRecordVideoCreator.Instance;

    private static string? CurrentLevelName => DataHelper.GetLevelConfig(GameController.Instance.GetCurrentLevelID())?.levelName;

    public static bool CheckCanUseRecord(string recordName) => recordName == CurrentLevelName;

    /// <summary>Records the level's file in the folder that was last used. False when there is no such file.</summary>
    public bool TryLoadCurrentLevelRecordFile()
    {
        if (CurrentLevelName is not { } levelName || RecordFileLastOpenFolderPath.Length == 0)
            return false;
        string path = Path.Combine(RecordFileLastOpenFolderPath, $"{levelName}.{RopeDataDefine.kRecordFileExtensions}");
        if (!File.Exists(path))
            return false;
        StartRoutine(PlayAndRecord(File.ReadAllText(path), levelName));
        return true;
    }

    /// <summary>Asks for a file, and records it if it is named after the level.</summary>
    public void LoadRecordFileAndPlay()
    {
        string[]? chosen = FileBrowser.OpenFilePanel(
            "选择记录文件", RecordFileLastOpenFolderPath, RopeDataDefine.kRecordFileExtensions, allowMultiSelect: false);
        if (chosen is not [var path, ..])
            return;
        RecordFileLastOpenFolderPath = Path.GetDirectoryName(path) ?? "";
        string recordName = Path.GetFileNameWithoutExtension(path);
        if (CheckCanUseRecord(recordName))
            StartRoutine(PlayAndRecord(File.ReadAllText(path), recordName));
    }

    public IEnumerator PlayAndRecord(string recordContent, string videoName)
    {
        m_IsRecording = true;
        Show.SetStateBarShow(true);
        bool hasVideo = false;
        if (CountSteps(recordContent, videoName) is > 0 and var stepCount)
        {
            Show.SetStateText("Prepare...");
            yield return Wait.Seconds(1);

            bool isReplayed = false;
            Show.SetStateText("Recording...");
            yield return StartRoutine(_DoFilm(recordContent, stepCount, () => isReplayed = true));
            Creator.StopCreateFrame();
            while (!Creator.IsFrameCreateFinish())
                yield return null;

            if (isReplayed)
            {
                Show.SetStateText("Create Video...");
                yield return Creator.CreateVideo(videoName, isMade => hasVideo = isMade);
            }
        }

        Show.SetStateText(hasVideo ? "Finish!" : "Failed: see the log");
        yield return Wait.RealSeconds(hasVideo ? 0.5f : 3);
        Show.SetStateBarShow(false);
        m_IsRecording = false;
    }

    protected override void OnInit()
    {
    }

    protected override void OnUpdate()
    {
        if (m_IsRecording)
            return;
        if (Keyboard.WentDown(Key.R) && RopeGameStatus.state == RopeGameStatus.State.Playing && !TryLoadCurrentLevelRecordFile())
            LoadRecordFileAndPlay();
        if (Keyboard.WentDown(Key.P))
            Creator.SetDataFolderPath();
    }

    /// <summary>Zero, with an error, for a text that is no move record.</summary>
    private static int CountSteps(string recordContent, string videoName)
    {
        string fault = "It is empty, or has an odd number of characters.";
        try
        {
            if (RopeRecorder.LoadFromString(recordContent) is { } steps)
                return steps.Count;
        }
        catch (FormatException failure)
        {
            fault = failure.Message;
        }
        Debuger.LogError($"The record of {videoName} cannot be played. {fault}");
        return 0;
    }

    /// <summary>Run as a routine of its own, so that the cameras are given back even if it throws.</summary>
    private static IEnumerator _DoFilm(string recordContent, int stepCount, Action onFilmed)
    {
        RopeRecorder recorder = RopeController.Instance.recorder;
        bool isReplayFinished = false;
        Creator.StartCreateFrame();
        recorder.PlayRecord(recordContent, () => isReplayFinished = true);
        for (int frames = stepCount * kMaxFramesPerStep; frames > 0 && recorder.IsPlayingRecord; frames--)
            yield return null;

        if (isReplayFinished)
        {
            yield return Wait.Seconds(1.5f);
            onFilmed();
        }
        else if (recorder.IsPlayingRecord)
        {
            Debuger.LogError("The replay is stuck, so the recording is given up.");
        }
    }
}
