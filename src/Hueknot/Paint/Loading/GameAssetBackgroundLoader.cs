/*
 * Queues icon ids and, on update, starts the first one that is due unless a download is still
 * running. The answer frees the slot and reports to the queue, which drops the id or puts it back
 * with a delay of 2, 4, 8 and up to 60.
 */
using Hueknot.Data;
using Hueknot.Framework.Core;

namespace Hueknot.Paint.Loading;

/// <summary>Downloads picture icons ahead of need, one at a time.</summary>
public sealed class GameAssetBackgroundLoader : VantorSingleton<GameAssetBackgroundLoader>
{
    private readonly DownloadQueue m_ImageIconLoadQueue = new();
    private bool m_IsImageIconLoading;

    public void LoadImageIcon(string? picNameID) => m_ImageIconLoadQueue.Add(picNameID);

    protected override void OnInit() { }

    protected override void OnUpdate()
    {
        if (!m_IsImageIconLoading && m_ImageIconLoadQueue.PeekDue() is { } picNameID)
            Download(picNameID);
    }

    private void Download(string picNameID)
    {
        // Set before the call, so that an answer arriving during it still leaves the flag cleared.
        m_IsImageIconLoading = true;
        DataManager.Instance.LoadImageIconFromNetInBackground(picNameID, succeeded =>
        {
            m_IsImageIconLoading = false;
            m_ImageIconLoadQueue.Report(picNameID, succeeded);
        });
    }
}
