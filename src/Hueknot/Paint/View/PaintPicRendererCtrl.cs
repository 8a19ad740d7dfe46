using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.View;

/// <summary>Keeps the picture in a render target for the screens to show, and draws it only when its look has changed.</summary>
public sealed class PaintPicRendererCtrl : Component
{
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
        if (m_Controller.HasPicture)
            m_RenderRT?.Blit(null, m_Controller.currentPicMaterial);
    }

    public void ClearRenderRT() => m_RenderRT?.Clear(Color.White);

    protected override void OnCreate()
    {
        m_Controller = PaintController.Instance;
        m_Controller.onPicRenderUpdate += MarkDirty;
        GameResponse.Paint.onPrePaintInitFinish += OnPrePaintInitFinish;
    }

    // An animated scene changes the picture in every frame.
    protected override void OnLateUpdate()
    {
        if (!m_EnableRender || !(m_IsPicDirty || m_Controller.IsUseAPScene))
            return;

        m_IsPicDirty = false;
        RenderPic();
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
        MarkDirty();
    }

    private void MarkDirty() => m_IsPicDirty = true;
}
