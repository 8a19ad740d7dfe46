/*
 * Holds one render target, or two of equal size that swap roles by reference, so code that keeps a
 * frontBuffer must fetch it again after a swap.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Wipe;

/// <summary>A render target, or a front and a back one that change places.</summary>
public sealed class RenderBufferInfo(int width, int height, bool doubleBuffer)
{
    public RenderTarget frontBuffer { get; private set; } = new(width, height);
    public RenderTarget? backBuffer { get; private set; } = doubleBuffer ? new(width, height) : null;
    public int bufferWidth => width;
    public int bufferHeight => height;

    public void ClearBuffer(Color color)
    {
        frontBuffer.Clear(color);
        backBuffer?.Clear(color);
    }

    public void SwapBuffer()
    {
        // With a single target there is nothing to exchange, and the call leaves it in front.
        if (backBuffer is not null)
            (frontBuffer, backBuffer) = (backBuffer, frontBuffer);
    }

    public void Destroy()
    {
        frontBuffer.DestroyNow();
        backBuffer?.DestroyNow();
    }
}
