using Hueknot.Framework.Core;
using Hueknot.Paint.Files;
using Hueknot.Paint.Loading;

namespace Hueknot.Paint.Playback;

/// <summary>Fetches the picture data for a playback.</summary>
public sealed class PaintPlaybackAssetLoader : Singleton<PaintPlaybackAssetLoader>
{
    private int m_LastRequest;

    /// <summary>Answers null on failure, and also when a newer request has been made meanwhile.</summary>
    public void Load(string picNameID, Action<ImageData?> onFinish)
    {
        int request = ++m_LastRequest;
        GameAssetLoader.Instance.LoadImageDataNow(picNameID, data => onFinish(request == m_LastRequest ? data : null));
    }
}
