/*
 * Loads a picture's flip-book archive and steps its frames onto the node's image. LoadAndPlayAnim
 * drops what was held, takes a new number and requests the archive; OnArchive loads the archive's
 * first asset, and playing starts once that arrives. Both callbacks compare their number with the
 * current one, which StopAndRelease clears, so late answers are turned away. The archive stays
 * held while its frames may be shown.
 */
using Hueknot.Data;
using Hueknot.Data.Archives;
using Hueknot.Data.Caches;
using Hueknot.Data.Loading;
using Hueknot.Engine.UI;

namespace Hueknot.Paint.Animated;

/// <summary>Numbers the flip-book loads, so that an agent knows the answer to its latest.</summary>
internal static class APTextureLoadCallbackIDGenerator
{
    private static int s_CurrentID;

    public static int NextID() => ++s_CurrentID;
}

/// <summary>Plays a picture's flip-book on the image of its node, and holds the flip-book's archive meanwhile.</summary>
public sealed class APTextureAnimAgent : Component
{
    public enum State { None, Loading, Playing }

    private AssetbundleCache? m_CurrentBundleCache;
    private APFrameAnimData? m_APFrameAnimData;
    private string? m_PicNameID;
    private bool m_IsColored;
    private int? m_CurrentCallbackID;
    private float m_AnimTimer;
    private int m_TotalPlayFrame;

    public State CurrentState { get; private set; }

    /// <summary>Asking again for the same picture and colouring changes nothing.</summary>
    public void LoadAndPlayAnim(string? picNameID, bool isColor, Action? onPlayAnim)
    {
        // The name is kept until StopAndRelease, so a repeat is ignored even after StopPlay. A
        // failed load clears it, and the same request then tries again.
        if (string.IsNullOrEmpty(picNameID) || (picNameID, isColor) == (m_PicNameID, m_IsColored))
            return;

        // Must precede the new values, since it clears the name and the number.
        StopAndRelease();
        APFiles.RegisterLoaders();
        int callbackID = APTextureLoadCallbackIDGenerator.NextID();
        (m_PicNameID, m_IsColored, CurrentState, m_CurrentCallbackID) = (picNameID, isColor, State.Loading, callbackID);
        DataManager.Instance.LoadAssetbundle(
            isColor ? AssetbundleType.FAData_Color : AssetbundleType.FAData_Line, picNameID, LoadPriority.Independent3,
            localOnly: false, onLoadProgress: null, (cache, _, id) => OnArchive(cache, id, onPlayAnim), callbackID);
    }

    public void StopAndRelease()
    {
        // Read before the state is cleared. The abort needs the name, which is therefore wiped
        // last.
        bool wasLoading = CurrentState == State.Loading;
        (CurrentState, m_CurrentCallbackID) = (State.None, null);
        if (wasLoading)
            DataManager.InstanceNotAutoCreate?.AbortFADataAssetbundleLoading(m_PicNameID, m_IsColored);

        ResetAnimParams();
        m_CurrentBundleCache?.Release();
        (m_CurrentBundleCache, m_APFrameAnimData, m_PicNameID) = (null, null, null);
    }

    public void StartPlay()
    {
        if (m_APFrameAnimData is not null)
            CurrentState = State.Playing;
    }

    public void StopPlay()
    {
        if (CurrentState == State.Playing)
            CurrentState = State.None;
    }

    public void ResetAnimParams() => (m_AnimTimer, m_TotalPlayFrame) = (0, 0);

    protected override void OnUpdate()
    {
        if (CurrentState != State.Playing || m_APFrameAnimData is not { textures.Count: > 0 } data)
            return;

        // The floor keeps an fps of 0 from dividing by zero; 10 fps gives 0.1 seconds a frame.
        float frameTime = 1 / MathF.Max(0.001f, data.fps);
        m_AnimTimer += Clock.Delta;
        if (m_AnimTimer < frameTime)
            return;

        // Keeps the remainder: at 10 fps, a timer of 0.13 leaves 0.03. One update advances one
        // frame at most, so a long pause is caught up over the following updates.
        m_AnimTimer -= frameTime;
        Node.Get<TextureImage>()?.Texture = data.textures[data.FrameAt(++m_TotalPlayFrame)];
    }

    protected override void OnDestroy() => StopAndRelease();

    private void OnArchive(AssetbundleCache? cache, int callbackID, Action? onPlayAnim)
    {
        if (callbackID != m_CurrentCallbackID)
        {
            // No field holds an outdated archive, so it has to be given back here.
            cache?.Release();
            return;
        }

        (CurrentState, m_CurrentBundleCache) = (State.None, cache);
        // A missing or empty archive ends here. The cache is already in its field, so
        // StopAndRelease gives it back.
        if (cache?.GetAllAssetNames() is not [var first, ..])
        {
            StopAndRelease();
            return;
        }

        cache.LoadAssetAsync<APFrameAnimData>(first, data =>
        {
            // StopAndRelease has already released the archive in this case, so nothing is left to
            // do.
            if (callbackID != m_CurrentCallbackID)
                return;

            m_APFrameAnimData = data;
            // Leaves the state at None when the data is null.
            StartPlay();
            if (data is null)
                StopAndRelease();
            else
                onPlayAnim?.Invoke();
        });
    }
}
