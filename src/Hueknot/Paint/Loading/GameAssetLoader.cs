using Hueknot.Data;
using Hueknot.Data.Files;
using Hueknot.Data.Loading;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Paint.Files;

namespace Hueknot.Paint.Loading;

/// <summary>Loads picture data on demand, and downloads it ahead of need, one picture at a time.</summary>
public sealed class GameAssetLoader : VantorSingleton<GameAssetLoader>
{
    private readonly DownloadQueue m_ImageDataLoadQueue = new();
    private int m_RunningLoads;

    public void LoadImageDataInBackQueue(string? picNameID) => m_ImageDataLoadQueue.Add(picNameID);

    /// <summary>Whether the picture is neither built in, nor downloaded, nor queued.</summary>
    public bool CheckNeedLoadImageDataFromNet(string? picNameID) =>
        !string.IsNullOrEmpty(picNameID) && DataHelper.GetGenericPicData(picNameID)?.GetIsLocal() != true
        && !IsImageDataLocalExist(picNameID) && !m_ImageDataLoadQueue.Contains(picNameID);

    public bool IsImageDataLocalExist(string picNameID) => FileHelper.IsImageDataFileExist(picNameID);

    /// <summary>Answers null on failure. The queue waits meanwhile.</summary>
    public void LoadImageDataNow(string? picNameID, Action<ImageData?>? onFinish)
    {
        if (string.IsNullOrEmpty(picNameID))
            onFinish?.Invoke(null);
        else
            _DoLoadImageData(picNameID, onFinish);
    }

    protected override void OnInit() { }

    protected override void OnUpdate()
    {
        if (m_RunningLoads > 0 || m_ImageDataLoadQueue.PeekDue() is not { } picNameID)
            return;

        if (IsImageDataLocalExist(picNameID))
            m_ImageDataLoadQueue.Report(picNameID, succeeded: true);
        else
            _DoLoadImageData(picNameID, null);
    }

    // The cache reference that comes with the answer is kept: the paint controller's reset empties that cache.
    private void _DoLoadImageData(string picNameID, Action<ImageData?>? onFinish)
    {
        m_RunningLoads++;
        DataManager.Instance.LoadImageData(picNameID, LoadPriority.Normal, localOnly: false, null, (cache, _, _) =>
        {
            m_RunningLoads--;
            m_ImageDataLoadQueue.Report(picNameID, succeeded: cache is not null);
            onFinish?.Invoke(cache?.GetImageData());
        });
    }
}
