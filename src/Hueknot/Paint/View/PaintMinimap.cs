/*
 * Redraws a small target when paint is applied, and reports the visible part of the picture after
 * each update of the view. The target is fitted and the material filled when a painting is about
 * to be ready; on leaving, the material is emptied and the target destroyed. Redraw and
 * AnnounceView can run outside that span, so both cope with a missing target.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Events;
using Hueknot.Paint.Session;
using Hueknot.Paint.Textures;

namespace Hueknot.Paint.View;

/// <summary>
/// Keeps a small copy of the painting and, while the view is zoomed in, announces which part of it is on screen.
/// </summary>
public sealed class PaintMinimap : Component
{
    /// <summary>
    /// One object serves for all announcements and is overwritten by the next, so a listener that
    /// needs the values later must copy them.
    /// </summary>
    private readonly MinimapStateChangedArgs m_MinimapStateChangedArgs = new();
    private readonly Material m_MinimapMat = new(Shader.Find(PictureMaterial.kSaveShader));
    private PaintController m_Controller = null!;
    private RenderTarget? m_MinimapRT;

    public int sizeW = 256;
    public float scaleThreshold = 3;

    public RenderTarget? GetMinimapTexture() => m_MinimapRT;

    public void ClearMinimapTexture() => m_MinimapRT?.Clear(Color.White);

    protected override void OnCreate()
    {
        m_Controller = PaintController.Instance;
        m_Controller.onApplyPaint += Redraw;
        m_Controller.onAfterDragCtrlUpdate += AnnounceView;
        GameResponse.Paint.onPrePaintInitFinish += OnPrePaintInitFinish;
        GameResponse.Paint.onExitPaint += OnExitPaint;
    }

    protected override void OnDestroy()
    {
        m_Controller.onApplyPaint -= Redraw;
        m_Controller.onAfterDragCtrlUpdate -= AnnounceView;
        GameResponse.Paint.onPrePaintInitFinish -= OnPrePaintInitFinish;
        GameResponse.Paint.onExitPaint -= OnExitPaint;
        m_MinimapMat.DestroyNow();
        m_MinimapRT?.DestroyNow();
    }

    private void OnPrePaintInitFinish(PrePaintInitFinishArgs args)
    {
        m_MinimapRT = PictureMaterial.FitTarget(m_MinimapRT, sizeW, args.paintWidth, args.paintHeight, "PaintMinimapRT");
        // The material must have its textures before Redraw, which draws nothing while _ColorTex
        // is missing.
        m_Controller.FillRenderPicMaterialProperties(m_MinimapMat);
        Redraw();
    }

    private void OnExitPaint(ExitPaintArgs args)
    {
        m_Controller.RemoveRenderPicMaterialProperties(m_MinimapMat);
        m_MinimapRT?.DestroyNow();
        // With the field null, later redraws are skipped and GetMinimapTexture does not hand out a
        // destroyed target.
        m_MinimapRT = null;
    }

    private void Redraw()
    {
        if (m_MinimapMat.GetTexture("_ColorTex") is not null)
            m_MinimapRT?.Blit(null, m_MinimapMat);
    }

    private void AnnounceView()
    {
        // The event is also raised below the threshold, with no texture and an empty viewport, so
        // that listeners learn when to hide the map.
        bool isShow = Node.LocalScale.X >= scaleThreshold;
        m_MinimapStateChangedArgs.isShow = isShow;
        m_MinimapStateChangedArgs.minimapTexture = isShow ? m_MinimapRT : null;
        m_MinimapStateChangedArgs.viewport = isShow ? VisiblePart() : default;
        GameResponse.Paint.onMinimapStateChanged?.Invoke(m_MinimapStateChangedArgs);
    }

    private Rect VisiblePart()
    {
        Bounds picture = m_Controller.GetRenderer().Bounds;
        // The size is checked first because ShareAt divides by it.
        return picture.Size is { X: > 0, Y: > 0 } ? Rect.FromCorners(ShareAt(Vector2.Zero), ShareAt(Screen.Size)) : default;

        // Gives a position as a share of the picture. If the picture runs from x = -5 to 5 and the
        // screen's edge lies at -1, the share is (-1 + 5) / 10 = 0.4. Beyond the picture it falls
        // below 0 or rises above 1.
        Vector2 ShareAt(Vector2 screenPos) =>
            (m_Controller.ScreenPosToWorldPos(screenPos) - picture.Min).XY() / picture.Size.XY();
    }
}
