using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.View;

/// <summary>Keeps the picture in a render target for the screens to show, and draws only what has changed, when it has.</summary>
public sealed class PaintPicRendererCtrl : Component
{
    private readonly List<Rect> m_StaleAreas = [];
    private PaintController m_Controller = null!;
    private RenderTarget? m_RenderRT;
    private bool m_EnableRender;
    private bool m_IsPicDirty;

    /// <summary>The target's width in pixels.</summary>
    public int sizeW = 256;

    public void SetRenderEnable(bool enable) => m_EnableRender = enable;

    /// <summary>Null until the first picture is ready. It stays the same object for pictures of the same shape.</summary>
    public RenderTarget? GetRednerTexture() => m_RenderRT;

    public void RenderPic()
    {
        m_Controller.StaleTiles.AddAll();
        RenderStaleTiles();
    }

    public void ClearRenderRT()
    {
        m_RenderRT?.Clear(Color.White);
        m_Controller.StaleTiles.AddAll();
    }

    protected override void OnCreate()
    {
        m_Controller = PaintController.Instance;
        m_Controller.onPicRenderUpdate += MarkDirty;
        GameResponse.Paint.onPrePaintInitFinish += OnPrePaintInitFinish;
    }

    protected override void OnLateUpdate()
    {
        // An animated scene changes the picture in every frame.
        if (m_EnableRender && m_Controller.IsUseAPScene)
            RenderPic();
        else if (m_EnableRender && m_IsPicDirty)
            RenderStaleTiles();
    }

    protected override void OnDestroy()
    {
        m_RenderRT?.DestroyNow();
        m_Controller.onPicRenderUpdate -= MarkDirty;
        GameResponse.Paint.onPrePaintInitFinish -= OnPrePaintInitFinish;
    }

    private void OnPrePaintInitFinish(PrePaintInitFinishArgs args)
    {
        m_RenderRT = PictureMaterial.FitTarget(m_RenderRT, sizeW, args.paintWidth, args.paintHeight, "PaintRenderRT");
        m_Controller.StaleTiles.AddAll();
        MarkDirty();
    }

    // Drawing all of it in every frame of a wipe would take most of the frame on software OpenGL.
    private void RenderStaleTiles()
    {
        m_IsPicDirty = false;
        if (!m_Controller.HasPicture || m_RenderRT is null)
            return;

        m_StaleAreas.Clear();
        m_Controller.StaleTiles.CollectAreas(m_StaleAreas);
        m_Controller.StaleTiles.Clear();
        m_RenderRT.Patch(m_Controller.currentPicMaterial, m_StaleAreas);
    }

    private void MarkDirty() => m_IsPicDirty = true;
}
