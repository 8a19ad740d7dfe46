/*
 * Blurs a render target in place by way of smaller rented ones. Init must come before DoBlur,
 * which does nothing without its material; the caller reads enable, as DoBlur does not.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Wipe;

/// <summary>Softens the tween mask, on smaller copies of it.</summary>
public sealed class PaintRoomAnimBlurPass
{
    private const int kBlurPass = 2;
    private const int kEnlargePass = 3;

    private static readonly ShaderProperty s_BlurSize = "_BlurSize";

    private Material? m_BlurMat;

    public bool enable;
    public int downSample = 2;
    public float blurSize = 1.5f;
    public int iteration = 4;

    public void Init() => m_BlurMat = new Material(Shader.Find("ZuvurErid/PicRoomAnimBlur"));

    public void DoBlur(RenderTarget? target)
    {
        if (target is null || m_BlurMat is null)
            return;

        // Dividing a side of 1 by 2 gives 0 in whole numbers, so each side is kept at 1 or more.
        int width = Math.Max(1, target.Width / downSample), height = Math.Max(1, target.Height / downSample);
        var current = RenderTarget.Rent(width, height);
        current.Blit(target);
        m_BlurMat.Set(s_BlurSize, blurSize);
        for (int i = 0; i < iteration; i++)
        {
            // Each round reads one target and writes another, then returns the one it has read, so
            // two are rented at most.
            var next = RenderTarget.Rent(width, height);
            next.Blit(current, m_BlurMat, kBlurPass);
            RenderTarget.Return(current);
            current = next;
        }

        target.Blit(current, m_BlurMat, kEnlargePass);
        RenderTarget.Return(current);
    }

    public void Destroy() => m_BlurMat?.DestroyNow();
}
