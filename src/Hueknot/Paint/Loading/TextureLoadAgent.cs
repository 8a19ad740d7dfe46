/*
 * Gives an image's node one load slot and one held cache reference. LoadPicture drops what the
 * agent held or awaited, takes a new callback ID and asks DataManager; OnAnswer accepts only the
 * answer with that ID, stores its cache and calls back. OnSetTexture then keeps the reference if
 * the stored cache's texture is the one being shown, and releases it otherwise. Destroying the
 * node's agent releases and aborts as well.
 */
using Hueknot.Data;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Animated;

namespace Hueknot.Paint.Loading;

/// <summary>Numbers the texture loads, so that an agent knows the answer to its latest.</summary>
internal static class TextureLoadCallbackIDGenerator
{
    private static int s_CurrentID;

    public static int NextID() => ++s_CurrentID;
}

/// <summary>
/// Loads one picture texture at a time for the image on its node, and holds the cache reference while that shows it.
/// </summary>
public sealed class TextureLoadAgent : Component
{
    private ITextureCache? m_CurTextureCache;
    private Action<Texture?, LoadResultType>? m_OnFinishCallback;
    /// <summary>
    /// The ID of the awaited answer; null when nothing is loading.
    /// </summary>
    private int? m_CurrentCallbackID;

    public string currentPicNameID { get; private set; } = "";
    public PicTextureType currentPicTextureType { get; private set; }
    public PicSourceType currentPicSourceType { get; private set; }
    public bool IsLoading => m_CurrentCallbackID is not null;

    public void InitIfNeed() => TextureLoadAgentManager.Instance.Add(this);

    /// <summary>Only the newest request is answered. Asking again for what is being loaded just replaces the callback.</summary>
    public void LoadPicture(
        string? picNameID, PicTextureType type, PicSourceType source, LoadPriority priority, bool recoverFromNetIfNotExist,
        Action<Texture?, LoadResultType>? onFinish)
    {
        if (string.IsNullOrEmpty(picNameID))
        {
            onFinish?.Invoke(null, LoadResultType.Failed);
            return;
        }

        if (IsLoading && (picNameID, type, source) == (currentPicNameID, currentPicTextureType, currentPicSourceType))
        {
            // The earlier callback is dropped without being called, and the new priority and
            // recover flag are ignored.
            m_OnFinishCallback = onFinish;
            return;
        }

        ReleaseIfNeed();
        AbortIfNeed();
        (currentPicNameID, currentPicTextureType, currentPicSourceType) = (picNameID, type, source);
        // The ID is stored before the request goes out, so that even an answer given during the
        // call is recognised.
        int callbackID = TextureLoadCallbackIDGenerator.NextID();
        (m_OnFinishCallback, m_CurrentCallbackID) = (onFinish, callbackID);
        DataManager.Instance.LoadPicture(picNameID, type, source, priority, recoverFromNetIfNotExist, OnAnswer, callbackID);
    }

    /// <summary>The image is about to show this texture, or none.</summary>
    public void OnSetTexture(Texture? texture)
    {
        Node.Get<APTextureAnimAgent>()?.StopAndRelease();
        _OnSetTexture(texture);
    }

    /// <summary>
    /// The callback uses _OnSetTexture, because the public OnSetTexture would stop the very
    /// animation being started.
    /// </summary>
    public void LoadAndPlayAPAnim(string? picNameID, bool isColor) =>
        Node.GetOrAdd<APTextureAnimAgent>().LoadAndPlayAnim(picNameID, isColor, () => _OnSetTexture(null));

    public void ReleaseIfNeed()
    {
        m_CurTextureCache?.Release();
        m_CurTextureCache = null;
    }

    public void AbortIfNeed()
    {
        if (!IsLoading)
            return;

        (m_OnFinishCallback, m_CurrentCallbackID) = (null, null);
        // The pending ID is already cleared here, so an answer set off by the abort counts as
        // outdated and only has its cache released.
        DataManager.InstanceNotAutoCreate?.AbortPictureLowLoading(currentPicNameID, currentPicTextureType, currentPicSourceType);
    }

    protected override void OnCreate() => InitIfNeed();

    protected override void OnDestroy()
    {
        TextureLoadAgentManager.InstanceNotAutoCreate?.Remove(this);
        _OnSetTexture(null);
    }

    private void _OnSetTexture(Texture? texture)
    {
        if (texture is null || texture != m_CurTextureCache?.GetTexture())
            ReleaseIfNeed();
        AbortIfNeed();
        // Cleared only after AbortIfNeed, which needs the name to say which load to abort.
        if (texture is null)
            currentPicNameID = "";
    }

    private void OnAnswer(ITextureCache? cache, LoadResultType result, int callbackID)
    {
        // An outdated answer still brings a reference, which must be released here because nobody
        // else receives it.
        if (callbackID != m_CurrentCallbackID)
        {
            cache?.Release();
            return;
        }

        // The slot is emptied before the callback runs, since the callback may start the next load
        // on this agent, as LoadPictureSmart does for the icon.
        var onFinish = m_OnFinishCallback;
        (m_CurTextureCache, m_OnFinishCallback, m_CurrentCallbackID) = (cache, null, null);
        onFinish?.Invoke(cache?.GetTexture(), result);
    }
}
