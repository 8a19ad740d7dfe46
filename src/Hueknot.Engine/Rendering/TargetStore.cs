using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>Where a render target keeps what is drawn into it.</summary>
internal abstract class TargetStore : IDisposable
{
    public static TargetStore Create(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = RenderDevice.Gpu is { } gpu
            ? SKSurface.Create(gpu, budgeted: true, info, sampleCount: 0, GRSurfaceOrigin.TopLeft)
            : RenderDevice.HasWindow ? SKSurface.Create(info) : null;
        return surface is null ? new Recorded(info.Size) : new Immediate(surface);
    }

    public abstract SKCanvas Begin(bool replacesAll);

    public abstract void End();

    /// <summary>The contents now, for the caller to dispose.</summary>
    public abstract SKImage Snapshot();

    public virtual void OnSampled()
    {
    }

    /// <summary>Sends what has been drawn to the device now, rather than with the frame.</summary>
    public virtual void Submit()
    {
    }

    public abstract void Dispose();

    /// <summary>In a window, what is drawn is about to be seen.</summary>
    public sealed class Immediate : TargetStore
    {
        private readonly SKSurface m_Surface;
        private readonly SKCanvas m_Canvas;

        public Immediate(SKSurface surface)
        {
            (m_Surface, m_Canvas) = (surface, surface.Canvas);
            m_Canvas.Clear();
        }

        public override SKCanvas Begin(bool replacesAll)
        {
            m_Canvas.Save();
            return m_Canvas;
        }

        public override void End() => m_Canvas.RestoreToCount(1);

        public override SKImage Snapshot() => m_Surface.Snapshot();

        public override void Submit() => m_Surface.Flush();

        public override void Dispose() => m_Surface.Dispose();
    }

    /// <summary>
    /// Without a window, drawing is only recorded, and Skia plays the record when the pixels are first needed. A picture that is
    /// redrawn every frame and never looked at, as in a headless game, then costs next to nothing.
    /// </summary>
    private sealed class Recorded(SKSizeI size) : TargetStore
    {
        // A record holds on to the records of the targets it read, its own past included. Beyond this it is played.
        private const int MaxDepth = 12;

        private static int s_DeepestSampled;

        private readonly SKPictureRecorder m_Recorder = new();
        private SKPicture? m_Record;
        private int m_Depth;

        private SKRect Bounds => SKRect.Create(size);

        public override SKCanvas Begin(bool replacesAll)
        {
            var canvas = m_Recorder.BeginRecording(Bounds);
            s_DeepestSampled = 0;
            if (!replacesAll && m_Record != null)
            {
                canvas.DrawPicture(m_Record);
                OnSampled();
            }
            return canvas;
        }

        public override void End()
        {
            Keep(s_DeepestSampled + 1);
            if (m_Depth <= MaxDepth)
                return;
            using var recorded = Snapshot();
            using var played = recorded.ToRasterImage(ensurePixelData: true);
            m_Recorder.BeginRecording(Bounds).DrawImage(played, 0, 0, default(SKSamplingOptions));
            Keep(1);
        }

        public override SKImage Snapshot()
        {
            if (m_Record != null)
                return SKImage.FromPicture(m_Record, size);
            using var empty = new SKPictureRecorder();
            empty.BeginRecording(Bounds);
            using var nothing = empty.EndRecording();
            return SKImage.FromPicture(nothing, size);
        }

        public override void OnSampled() => s_DeepestSampled = Math.Max(s_DeepestSampled, m_Depth);

        public override void Dispose()
        {
            m_Record?.Dispose();
            m_Recorder.Dispose();
        }

        private void Keep(int depth)
        {
            m_Record?.Dispose();
            (m_Record, m_Depth) = (m_Recorder.EndRecording(), depth);
        }
    }
}
