using System.Collections;
using Hueknot.Framework.Core;
using static Hueknot.Tools.Recorder.RopeRecordVideoDefine;

namespace Hueknot.Tools.Recorder;

// The output folders, and the video that the frames become.
public sealed partial class RopeRecordVideoCreator
{
    /// <summary>Asks for the output folder.</summary>
    public void SetDataFolderPath()
    {
        string start = Directory.Exists(OutputFolderPath) ? OutputFolderPath : FileBrowser.GetDesktopPath();
        if (FileBrowser.OpenFolderPanel("Output Folder", start) is { Length: > 0 } chosen)
            OutputFolderPath = chosen;
    }

    /// <param name="onFinish">Told whether there now is a video. If not, the reason has been logged.</param>
    public Routine? CreateVideo(string videoName, Action<bool>? onFinish) => StartRoutine(_DoCreateVideo(videoName, onFinish));

    private static bool CheckVideoOutputFolder() => TryPrepare(VideoOutputFolderPath);

    private static bool CheckFrameOutputFolder() => TryPrepare(FrameOutputFolderPath, folder =>
    {
        foreach (FileInfo file in folder.GetFiles().Where(file => file.Extension is ".png" or ".jpg"))
            file.Delete();
    });

    /// <summary>Creates the folder, but never the output folder around it.</summary>
    private static bool TryPrepare(string path, Action<DirectoryInfo>? tidy = null)
    {
        try
        {
            var folder = new DirectoryInfo(path);
            if (folder.Parent is { Exists: false } parent)
                throw new DirectoryNotFoundException($"{parent.FullName} does not exist.");
            folder.Create();
            tidy?.Invoke(folder);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debuger.LogError($"The folder {path} cannot be used: {failure.Message}");
            return false;
        }
    }

    /// <summary>The encoder would stop at the first gap in the numbers, and call the stump a success.</summary>
    private bool CheckFramesComplete()
    {
        int missing = m_CurrentFrameCount - (m_TextureFileWriter.WrittenCount - m_WrittenBeforeStart);
        if (missing > 0)
            Debuger.LogError($"No video is made: {missing} of {m_CurrentFrameCount} frames were not written.");
        return m_CurrentFrameCount > 0 && missing == 0;
    }

    private IEnumerator _DoCreateVideo(string videoName, Action<bool>? onFinish)
    {
        if (m_FrameTex2D is null || !CheckFramesComplete() || !CheckVideoOutputFolder())
        {
            onFinish?.Invoke(false);
            yield break;
        }

        bool isEncoded = false;
        var cmd = new FFmpegCmdInfo(VideoFPS, m_FrameTex2D.Width, m_FrameTex2D.Height, FrameOutputFolderPath,
            FrameFileExtensions, VideoOutputFolderPath, audioPath: null, videoName, () => isEncoded = true);
        cmd.CreateCmd();
        cmd.Execute();
        while (!isEncoded)
            yield return null;
        onFinish?.Invoke(cmd.Succeeded);
    }
}
