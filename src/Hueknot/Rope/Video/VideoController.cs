using System.Collections;
using Hueknot.Data.Files;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Video;
using Hueknot.Framework.Core;
using Hueknot.Game;

namespace Hueknot.Rope.Video;

/// <summary>Fetches a level's sample video, and plays it into a texture for the solution pop-up.</summary>
public sealed class VideoController : VantorSingleton<VideoController>
{
    private VideoPlayer vPlayer = null!;
    private RenderTarget? m_VideoRT;
    private Action? m_OnPrepareFinish;
    private Action? m_OnPlayFinish;
    private Action? m_OnFailed;
    private VideoDownloader m_VideoDownloader = null!;
    private CoroutineInfo? m_WaitDownloadFinishCoroutine;

    public Texture? GetVideoTexture() => m_VideoRT;

    /// <summary>Answers true at once for a cached video. A download that is given up answers nothing.</summary>
    public void LoadLevelSampleVideo(int levelID, string levelVideoName, Action<bool>? onFinish)
    {
        if (VideoDownloader.IsCached(levelVideoName))
            onFinish?.Invoke(true);
        else
            m_VideoDownloader.Download(levelID, levelVideoName, onFinish);
    }

    public void PreDownloadLevelSampleVideo(int levelID)
    {
        if (DataHelper.GetLevelConfig(levelID)?.videoName is not { Length: > 0 } name
            || !m_VideoDownloader.CheckNeedDownloadRopeLevelSampleVideo(name))
            return;
        m_VideoDownloader.StopCurrentDownload();
        m_VideoDownloader.Download(levelID, name, null);
    }

    /// <summary>Replaces an earlier wait. With no download running, <paramref name="onFinish"/> runs inside this call.</summary>
    public void WaitDownloadFinish(Action? onFinish)
    {
        StopWaiting();
        var wait = m_WaitDownloadFinishCoroutine = CoroutineController.CreateCoroutine(_WaitDownloadFinish());
        wait.onFinished += () =>
        {
            m_WaitDownloadFinishCoroutine = null;
            onFinish?.Invoke();
        };
        wait.Start();
    }

    /// <summary>A file that turns out not to play leaves the cache, so that the next load fetches it again.</summary>
    public void PrepareLevelSampleVideo(string levelVideoName, Action? onFinish, Action? onFailed = null) =>
        PrepareWithURL(PathDefine.GetRopeLevelSampleVideoPath(levelVideoName, isUrl: true), onFinish, () =>
        {
            VideoDownloader.Evict(levelVideoName);
            onFailed?.Invoke();
        });

    /// <param name="onFinish">Runs once the first frame is in the texture.</param>
    /// <param name="onFailed">Runs if the video fails, now or during a later playback.</param>
    public void PrepareWithURL(string url, Action? onFinish, Action? onFailed = null)
    {
        m_VideoRT?.Clear(Color.White);
        (m_OnPrepareFinish, m_OnFailed) = (onFinish, onFailed);
        vPlayer.Source = url;
        vPlayer.Prepare();
    }

    public void Play(Action? onFinish)
    {
        m_OnPlayFinish = onFinish;
        vPlayer.Play();
    }

    public void Stop()
    {
        StopWaiting();
        vPlayer.Stop();
    }

    protected override void OnInit()
    {
        m_VideoDownloader = new VideoDownloader();
        vPlayer = Node.GetOrAdd<VideoPlayer>();
        vPlayer.Prepared += OnPrepared;
        vPlayer.Ended += () => RunOnce(ref m_OnPlayFinish);
        vPlayer.Failed += () => RunOnce(ref m_OnFailed);
    }

    protected override void OnDestroy()
    {
        m_VideoRT?.DestroyNow();
        m_VideoDownloader?.Dispose();
        base.OnDestroy();
    }

    private static void RunOnce(ref Action? stored)
    {
        Action? callback = stored;
        stored = null;
        callback?.Invoke();
    }

    private IEnumerator _WaitDownloadFinish()
    {
        while (m_VideoDownloader.IsDownloading)
            yield return null;
    }

    private void StopWaiting()
    {
        m_WaitDownloadFinishCoroutine?.Stop();
        m_WaitDownloadFinishCoroutine = null;
    }

    private void OnPrepared()
    {
        if (m_VideoRT?.Width != vPlayer.Width || m_VideoRT.Height != vPlayer.Height)
        {
            m_VideoRT?.Destroy();
            vPlayer.Target = m_VideoRT = new RenderTarget(vPlayer.Width, vPlayer.Height) { Name = "VideoRT" };
        }
        RunOnce(ref m_OnPrepareFinish);
    }
}
