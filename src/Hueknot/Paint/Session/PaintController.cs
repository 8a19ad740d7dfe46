/*
 * Keeps the state of one painting session and drives its parts. OnInit must run first: it fetches
 * the sibling components, stores the highlight tiling and hooks up the drag callbacks. After that
 * OnLateUpdate moves the wipes and uploads changed textures each frame, and raises events for
 * whoever draws the picture. PaintProcessor owns the paint textures while this class owns the
 * analysed picture, so both are released together through ReleasePicture. ResetPaint returns
 * everything to the empty square state, ready for another picture.
 */
using Hueknot.Data.Caches;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game;
using Hueknot.Paint.Animated;
using Hueknot.Paint.Effects;
using Hueknot.Paint.Files;
using Hueknot.Paint.Model;
using Hueknot.Paint.Playback;
using Hueknot.Paint.Progress;
using Hueknot.Paint.Textures;
using Hueknot.Paint.View;
using Hueknot.Paint.Wipe;

namespace Hueknot.Paint.Session;

/// <summary>Square, or twice as tall as wide.</summary>
public enum PaintSizeType { _1_1, _1_2 }

/// <summary>
/// The session in which one picture is painted: <see cref="SetConfig(ImageData, string)"/> and <see cref="StartPaint"/> open it,
/// <see cref="PaintRooms"/> paints, and <see cref="ResetPaint"/> makes room for the next. <see cref="PaintScene"/> builds it.
/// </summary>
public sealed partial class PaintController : VantorSingleton<PaintController>
{
    public enum State { None, ProcessingTexture, Ready, Finished }

    public enum FinishState { None, WillFinish, AlreadyFinish }

    public enum Mode { UseImage, UseConfig }

    private const string kHighlightTiling = "_HighlightTexSample_Tiling";

    /// <summary>
    /// Both sizes are in world scale; the tall one gives _Aspect 7 / 14 = 0.5, the square one 1.
    /// </summary>
    private static readonly Vector2 s_SquareSize = new(10, 10);
    private static readonly Vector2 s_TallSize = new(7, 14);

    private readonly PaintProcessor m_PaintProcessor = new();
    private readonly PaintRuntimeData m_PaintRuntimeData = new();
    private PaintTextureData? m_PaintTextureData;
    private PaintRoomAnimation m_PaintRoomAnimation = null!;
    private PaintHighlightTexSetting m_PaintHighlightTexSetting = null!;
    private PaintBucketEffectController? m_PaintBucketEffectController;
    private Vector2 m_HighlightTex_OriginalTiling;
    /// <summary>
    /// Matches the default of CurrentPaintSizeType, which matters because SetPaintSizeType does
    /// nothing when the type is unchanged.
    /// </summary>
    private Vector2 m_RendererSize = s_SquareSize;

    public Node root = null!;
    public MeshRenderer picRenderer = null!;
    public int picLayerMask;

    /// <summary>Raised in a frame in which a paint texture was uploaded.</summary>
    public event Action? onApplyPaint;

    /// <summary>Raised in a frame in which the picture's look changed.</summary>
    public event Action? onPicRenderUpdate;

    public State CurrentState { get; private set; }
    public FinishState currentFinishState { get; private set; }
    public PaintSizeType CurrentPaintSizeType { get; private set; }
    public bool IsUseAPScene { get; private set; }
    public ImageData? currentImageData { get; private set; }

    /// <summary>
    /// Empty when no session is set up. It is set before the analysis, so it does not mean that the picture is ready.
    /// </summary>
    public string PicNameID { get; private set; } = "";

    public string currentPicNameID => PicNameID;
    public Material currentPicMaterial => picRenderer.Material!;
    public PaintRecorder recorder { get; } = new();
    public PaintDragCtrl dragCtrl { get; private set; } = null!;
    public PaintCollectionCtrl paintCollectionCtrl { get; private set; } = null!;
    public PaintPicRendererCtrl paintPicRendererCtrl { get; private set; } = null!;
    public PaintPlaybackOnFinish playbackOnFinish { get; private set; } = null!;

    /// <summary>The picture is analysed and restored: the state is Ready or Finished.</summary>
    public bool HasPicture => CurrentState is State.Ready or State.Finished;

    /// <summary>
    /// The processor's own set, not a copy: tiles added here and tiles added by painting end up
    /// together.
    /// </summary>
    internal PictureTiles StaleTiles => m_PaintProcessor.StaleTiles;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    /// <summary>
    /// Does not create the controller, so a session without an animated scene simply skips the
    /// calls made through it.
    /// </summary>
    private static APAnimationController? AnimatedPicture => APAnimationController.InstanceNotAutoCreate;

    /// <summary>
    /// Stays null while the texture is still being processed, even if the field is already filled,
    /// so callers do not see a half-prepared picture.
    /// </summary>
    public PaintTextureData? GetCurrentPaintTextureData() => HasPicture ? m_PaintTextureData : null;

    public PaintRuntimeData? GetCurrentRuntimeData() => HasPicture ? m_PaintRuntimeData : null;

    public MeshRenderer GetRenderer() => picRenderer;

    public void Show() => root.SetActive(true);

    public void Hide() => root.SetActive(false);

    public void SetAPScene(AssetArchive? bundle) => AnimatedPicture?.SetAPScene(bundle);

    /// <summary>Ends the session, in any state, without saving. Its callbacks and events are dropped.</summary>
    /// <param name="releaseImageDataAndBundle">
    /// Also empties the picture data cache and unloads the animated scene's archive.
    /// </param>
    public void ResetPaint(bool releaseImageDataAndBundle)
    {
        // Comes first, so that no routine of this component carries on with a picture that is
        // about to be released.
        StopAllRoutines();
        // The materials let go of the textures before ReleasePicture disposes them.
        ResetMaterials();
        ReleasePicture();

        m_PaintRoomAnimation.StopAll();
        m_PaintRoomAnimation.ReleaseRenderBuffer();
        m_PaintBucketEffectController?.DoReset();
        m_PaintRuntimeData.Clear();
        paintCollectionCtrl.ResetData();
        // Clears the pending-change flags along with the data, so nothing of the old picture still
        // counts as waiting to be saved.
        IsPaintDirty = m_SaveDataDirty = false;
        dragCtrl.DoReset();

        AnimatedPicture?.Close(releaseImageDataAndBundle);
        IsUseAPScene = false;
        if (releaseImageDataAndBundle)
            DataCacheManager.InstanceNotAutoCreate?.ReleaseAllImageDatas();

        // Runs after ResetMaterials and has work only after a tall picture, when it puts back the
        // scale, tiling and aspect of the square.
        SetPaintSizeType(PaintSizeType._1_1);
        (currentPaintMode, CurrentState, currentFinishState) = (PaintMode.Normal, State.None, FinishState.None);
        GameUtil.ClearMemory(false);
    }

    /// <summary>Frees the paint textures ahead of the reset, and keeps the analysed picture for a playback.</summary>
    public void ResetPaintEarly()
    {
        // Both materials drop the textures before the processor disposes them. State and
        // m_PaintTextureData stay as they are, so HasPicture and the getters answer as before; a
        // later ResetPaint finishes the job.
        currentPicMaterial.Set("_SpecialMaskTex", null);
        currentPicMaterial.Set("_ColorTex", null);
        m_PicRenderMat.Set("_ColorTex", null);
        m_PaintProcessor.Reset(removePictureData: false);
    }

    public void SetPaintSizeType(PaintSizeType type)
    {
        if (type == CurrentPaintSizeType)
            return;

        CurrentPaintSizeType = type;
        bool isTall = type == PaintSizeType._1_2;
        Vector2 tiling = m_HighlightTex_OriginalTiling;
        m_RendererSize = isTall ? s_TallSize : s_SquareSize;
        picRenderer.Node.LocalScale = m_RendererSize.WithZ(1);
        // Y is derived from X, not from the stored Y: a tiling of (4, 4) becomes (4, 8), which
        // keeps the pattern's proportions on a surface twice as tall as wide.
        currentPicMaterial.Set(kHighlightTiling, isTall ? tiling with { Y = 2 * tiling.X } : tiling);
        currentPicMaterial.Set("_Aspect", m_RendererSize.X / m_RendererSize.Y);
    }

    protected override void OnInit()
    {
        Vector4 tiling = currentPicMaterial.GetVector(kHighlightTiling);
        // Read before anything changes the material; both SetPaintSizeType and ResetMaterials go
        // back to this value.
        m_HighlightTex_OriginalTiling = new Vector2(tiling.X, tiling.Y);
        m_PicRenderMat = new Material(Shader.Find(PictureMaterial.kSaveShader));

        dragCtrl = Node.Get<PaintDragCtrl>()!;
        paintCollectionCtrl = Node.Get<PaintCollectionCtrl>()!;
        paintPicRendererCtrl = Node.Get<PaintPicRendererCtrl>()!;
        m_PaintRoomAnimation = Node.Get<PaintRoomAnimation>()!;
        m_PaintHighlightTexSetting = Node.Get<PaintHighlightTexSetting>()!;
        // The one component here that may be absent; its uses check for null, and group painting
        // then goes without the effect.
        m_PaintBucketEffectController = Node.Get<PaintBucketEffectController>();
        playbackOnFinish = new PaintPlaybackOnFinish(this);

        m_PaintProcessor.Init();
        paintCollectionCtrl.Init();
        m_PaintRoomAnimation.Init();
        dragCtrl.onPressUp = OnPressUp;
        dragCtrl.onAfterUpdate = OnAfterDragCtrlUpdate;
    }

    protected override void OnLateUpdate()
    {
        // PreTick gets the processor before its upload, so whatever it writes to the textures
        // there goes up in the same frame. Tick then advances the wipes by the frame time.
        bool wipesChanged = m_PaintRoomAnimation.PreTick(m_PaintProcessor);
        bool uploaded = m_PaintProcessor.Tick();
        // The operator is |= and not ||, so Tick runs even when PreTick has already reported a
        // change.
        wipesChanged |= m_PaintRoomAnimation.Tick(Clock.Delta);
        if (wipesChanged && m_PaintRoomAnimation.blurPass.enable)
            StaleTiles.AddAll();
        // RaisePaintApplied raises onPicRenderUpdate too, so the else keeps that event to one call
        // per frame from here.
        if (uploaded)
            RaisePaintApplied();
        else if (wipesChanged)
            onPicRenderUpdate?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReleasePicture();
        playbackOnFinish?.Destroy();
        m_PicRenderMat?.DestroyNow();
    }

    private void ReleasePicture()
    {
        ForgetSources();
        // The worker may still be filling from this picture. The processor therefore takes Dispose
        // as a callback and runs it once the fill has finished, or at once when none is running.
        // The delegate is bound to the picture itself, so clearing the field below does not affect
        // it.
        m_PaintProcessor.Reset(removePictureData: true, m_PaintTextureData is { } picture ? picture.Dispose : null);
        m_PaintTextureData = null;
    }

    /// <summary>
    /// Uploads without waiting for OnLateUpdate. It does nothing while the initial fill is running
    /// or when no texture has changed, and then raises no event.
    /// </summary>
    private void ApplyPaintNow()
    {
        if (m_PaintProcessor.Flush())
            RaisePaintApplied();
    }

    private void RaisePaintApplied()
    {
        onApplyPaint?.Invoke();
        onPicRenderUpdate?.Invoke();
    }

    private void ResetMaterials()
    {
        Material material = currentPicMaterial;
        material.UnbindPicture();
        material.Set("_SpecialMaskTex", null);
        material.Set("_TweenMask", null);
        material.Set("_UseLineCutout", 0);
        // Written here as well because SetPaintSizeType returns early when the size is already
        // square.
        material.Set(kHighlightTiling, m_HighlightTex_OriginalTiling);
        material.SetKeyword(kHighlightKeyword, false);
        StopBlinking();
        RemoveRenderPicMaterialProperties(m_PicRenderMat);
    }
}
