using System.Collections;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Paint.Analysis;
using Hueknot.Paint.Animated;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Session;
using Hueknot.Paint.Tasks;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.Playback;

/// <summary>Whether a playback analyses its picture itself, or borrows the one that the paint controller has open.</summary>
public enum PaintPlaybackType { Normal, OnPaintFinish }

/// <summary>Repaints a picture from its saved record into a target of its own, and can film that.</summary>
/// <remarks>There is one grid slot, so a normal playback is not prepared until no paint session is open.</remarks>
public sealed partial class PaintPlaybackController : VantorSingleton<PaintPlaybackController>
{
    public enum State { Idle, Preparing, Ready, Playing, Finished }

    private PaintPlaybackType m_PlaybackType;
    private TextureProcessTask? m_Analysis;
    private PaintPlaybackProcessor? m_Processor;
    private PaintPlaybackRenderTex? m_RenderTex;
    private bool m_IsUseAPScene;

    public State CurrentState { get; private set; }
    public PaintTextureData? Picture { get; private set; }

    /// <summary>Draws the picture as repainted so far, at any size.</summary>
    public Material Material { get; } = new(Shader.Find("ZuvurErid/PicPlaybackRenderer"));

    /// <summary>The playback as it runs, at half the picture's size.</summary>
    public RenderTarget? RenderTex => m_RenderTex?.Target;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    private static APAnimationController? AnimatedPicture => APAnimationController.InstanceNotAutoCreate;

    /// <param name="onFinish">Told whether the playback is ready. It is not when one is under way already.</param>
    public void StartPreprocess(
        string? picNameID, ImageData? imageData, AssetArchive? apScene, PaintPlaybackType type, Action<bool>? onFinish)
    {
        if (CurrentState != State.Idle || string.IsNullOrEmpty(picNameID) || imageData is null)
        {
            onFinish?.Invoke(false);
            return;
        }

        (CurrentState, m_PlaybackType) = (State.Preparing, type);
        StartRoutine(_DoPreprocess(picNameID, imageData, apScene, onFinish));
    }

    /// <summary>Ends the playback in any state, without its callbacks.</summary>
    public void BreakAndResetPlayback()
    {
        StopAllRoutines();
        m_Playing?.Stop(callFinishEvent: false);
        m_Analysis?.ForceStop();
        m_Analysis.DisposeOnComplete();
        m_FrameRenderer?.Abandon();
        m_Processor?.Destroy();
        m_RenderTex?.Destroy();
        Material.UnbindPicture();

        if (m_PlaybackType == PaintPlaybackType.Normal && m_IsUseAPScene)
            AnimatedPicture?.Close(releaseBundle: true);
        if (m_PlaybackType == PaintPlaybackType.Normal && Picture is not null)
        {
            Picture.Dispose();
            GameUtil.ClearMemory(false);
        }

        (m_Playing, m_Analysis, m_FrameRenderer, m_Processor, m_RenderTex, Picture) = (null, null, null, null, null, null);
        (CurrentState, m_IsUseAPScene) = (State.Idle, false);
    }

    /// <summary>Brings <see cref="Material"/> and <see cref="RenderTex"/> up to date ahead of the frame's end.</summary>
    public void Flush()
    {
        if (m_Processor?.ApplyIfNeed() == true || m_IsUseAPScene)
            m_RenderTex?.Render(Material);
    }

    protected override void OnInit() { }

    protected override void OnLateUpdate()
    {
        Flush();
        m_FrameRenderer?.CaptureIfMarked(RenderTex!);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BreakAndResetPlayback();
        Material.DestroyNow();
    }

    private IEnumerator _DoPreprocess(string picNameID, ImageData imageData, AssetArchive? apScene, Action<bool>? onFinish)
    {
        if (m_PlaybackType == PaintPlaybackType.Normal)
            yield return _DoAnalyse(picNameID, imageData, apScene);
        else if (PaintController.InstanceNotAutoCreate is { } session && session.PicNameID == picNameID)
            (Picture, m_IsUseAPScene) = (session.GetCurrentPaintTextureData(), session.IsUseAPScene);

        if (Picture is null)
            BreakAndResetPlayback();
        else
            CreateTextures(Picture);
        onFinish?.Invoke(CurrentState == State.Ready);
    }

    private IEnumerator _DoAnalyse(string picNameID, ImageData imageData, AssetArchive? apScene)
    {
        bool hasScene = AnimatedPicture is not null && Path.GetFileNameWithoutExtension(apScene?.Name) == picNameID;
        m_Analysis = new TextureProcessTask(
            imageData, picNameID, PaintSetting.roomGroupSortType, PaintSetting.AllowUsePremultipliedLineTex, !hasScene);
        m_Analysis.Start();
        while (!m_Analysis.IsCompleted)
            yield return null;

        Picture = m_Analysis.GetResult();
        m_Analysis.Dispose();
        m_Analysis = null;
        if (Picture is null || !hasScene)
            yield break;

        m_IsUseAPScene = true;
        AnimatedPicture!.SetAPScene(apScene);
        yield return AnimatedPicture.LoadAndStart(Picture, success => m_IsUseAPScene = success);
    }

    private void CreateTextures(PaintTextureData picture)
    {
        m_Processor = new PaintPlaybackProcessor(picture);
        m_RenderTex = new PaintPlaybackRenderTex(picture);

        // Rooms know their own pixels, and the next paint session must not have to wait for this playback.
        if (m_PlaybackType == PaintPlaybackType.Normal)
            picture.gridData.Release();

        Material.BindPicture(picture, m_Processor.GetPaintTexture());
        Material.SetKeyword(PictureMaterial.kAnimatedKeyword, m_IsUseAPScene);
        if (m_IsUseAPScene)
            AnimatedPicture?.ResetDataToInit();
        GameUtil.ClearMemory(false);
        CurrentState = State.Ready;
    }
}
