/*
 * Fetches sample videos in the background and looks after their cache folder. Download notes the
 * name of the running request, and its local OnAnswer stores the bytes, reports the outcome and
 * tells the caller. Two game events prune the cache: starting a normal level drops the other
 * levels' videos, and winning one deletes its own. Both handlers stay subscribed from the
 * constructor until Dispose.
 */
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Data.Net;
using Hueknot.Framework.Events;
using Hueknot.Game;
using static Hueknot.Framework.Events.RopeLevelStartProcessArgs;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Rope.Video;

/// <summary>Downloads sample videos into their cache folder, where only that of the level in play is kept.</summary>
public sealed class VideoDownloader : IDisposable
{
    private string? m_CurrentVideoName;
    private int m_DownloadCount;

    public VideoDownloader()
    {
        GameResponse.Rope.onRopeLevelStartProcess += OnRopeLevelStartProcess;
        GameResponse.Rope.onRopeLevelPreWin += OnRopeLevelPreWin;
    }

    public bool IsDownloading => m_CurrentVideoName is not null;

    public static bool IsCached(string videoName) => File.Exists(PathDefine.GetRopeLevelSampleVideoPath(videoName));

    public static void Evict(string videoName) => FileUtil.DeleteFile(PathDefine.GetRopeLevelSampleVideoPath(videoName));

    public bool CheckNeedDownloadRopeLevelSampleVideo(string videoName) =>
        m_CurrentVideoName != videoName && !IsCached(videoName);

    /// <param name="onFinish">Told whether the video is now in the cache, unless the download is given up.</param>
    public void Download(int levelID, string videoName, Action<bool>? onFinish)
    {
        m_CurrentVideoName = videoName;
        // Tells a late answer from a current one. If download 1 is stopped and 2 begins, the
        // answer to 1 finds the count at 2 and leaves the name of the second download alone.
        int number = ++m_DownloadCount;
        Send_Load_Video(Load_Video_Action.load_video, levelID, -1);
        NetLoader.Instance.Load(NetUrlDefine.GetRopeLevelSampleVideoUrl(videoName), LoadPriority.Background, OnAnswer);

        void OnAnswer(NetLoadRequest request, int callbackIndex, int callbackID)
        {
            // The answer to a stopped download comes after its successor has begun.
            if (number == m_DownloadCount)
                m_CurrentVideoName = null;

            bool hasArrived = request is { error: null, bytes.Length: > 0 };
            // An abort that is not a timeout means the download was given up, so neither analytics
            // nor onFinish hears of it. A timeout goes on and counts as a failure.
            if (!hasArrived && request is { isAbort: true, isTimeout: false })
                return;
            // The callback with index 0 writes the file; one with another index just looks whether
            // it is there, so the same bytes are not written twice.
            bool isStored = hasArrived && (callbackIndex == 0 ? Store(videoName, request.bytes) : IsCached(videoName));
            // Success is reported by index 0 alone, but a failure by whichever callback meets it.
            if (!isStored || callbackIndex == 0)
            {
                var action = isStored ? Load_Video_Action.load_success : Load_Video_Action.load_failed;
                Send_Load_Video(action, levelID, request.GetLoadTime());
            }
            onFinish?.Invoke(isStored);
        }
    }

    public void StopCurrentDownload()
    {
        if (m_CurrentVideoName is { } name)
            NetLoader.Instance.AbortNetLoadRequest(NetUrlDefine.GetRopeLevelSampleVideoUrl(name));
        m_CurrentVideoName = null;
    }

    public void Dispose()
    {
        GameResponse.Rope.onRopeLevelStartProcess -= OnRopeLevelStartProcess;
        GameResponse.Rope.onRopeLevelPreWin -= OnRopeLevelPreWin;
    }

    private static bool Store(string videoName, byte[]? bytes) =>
        FileUtil.WriteAllBytes(PathDefine.GetRopeLevelSampleVideoPath(videoName), bytes);

    private static void EvictAllBut(string videoName)
    {
        if (!Directory.Exists(PathDefine.RopeLevelSampleVideoFolderPath))
            return;
        // Both sides are cut down to the bare file name, because GetFiles puts the folder in front
        // of what it returns.
        string kept = Path.GetFileName(PathDefine.GetRopeLevelSampleVideoPath(videoName));
        foreach (string file in Directory.GetFiles(PathDefine.RopeLevelSampleVideoFolderPath))
        {
            if (!Path.GetFileName(file).Equals(kept, StringComparison.OrdinalIgnoreCase))
                FileUtil.DeleteFile(file);
        }
    }

    private void OnRopeLevelStartProcess(RopeLevelStartProcessArgs args)
    {
        if (RopeSceneManager.Instance.currentLevelType != RopeLevelType.Normal
            || args.phase is not (Phase.DirectFinish or Phase.LoadingSuccess)
            || DataHelper.GetLevelConfig(args.levelID) is not { } config)
            return;
        // A download of this very level's video may run on; one for another level is stopped.
        if (m_CurrentVideoName != config.videoName)
            StopCurrentDownload();
        EvictAllBut(config.videoName);
    }

    private void OnRopeLevelPreWin(RopeLevelPreWinArgs args)
    {
        if (args.levelType != RopeLevelType.Normal)
            return;
        StopCurrentDownload();
        if (DataHelper.GetLevelConfig(args.levelID) is { } config)
            Evict(config.videoName);
    }
}
