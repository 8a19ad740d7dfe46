using System.Diagnostics;
using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

// Groups that prepare while hidden draw into a scratch surface as big as the one that the camera draws into, in the same
// space, so that each graphic is drawn at the size and in the way that it will be seen.
public sealed partial class Canvas
{
    /// <summary>What preparing may add to a frame, across all groups.</summary>
    private static readonly TimeSpan s_PreparingPerFrame = TimeSpan.FromMilliseconds(2.5);

    /// <summary>A frame that has already worked this long prepares nothing.</summary>
    private static readonly TimeSpan s_BusyFrame = TimeSpan.FromMilliseconds(5);

    private static int s_PreparingFrame = -1;
    private static TimeSpan s_PreparedThisFrame;

    // Kept while some group prepares: a new one is cleared whole, which on software OpenGL takes a millisecond or more.
    private static SKSurface? s_Scratch;
    private static SKSizeI s_ScratchSize;

    private static void Prepare(GraphicGroup group, Painter painter)
    {
        if (Clock.FrameCount < group.PreparesFrom)
            return;
        if (s_PreparingFrame != Clock.FrameCount)
            (s_PreparingFrame, s_PreparedThisFrame) = (Clock.FrameCount, TimeSpan.Zero);
        var (left, beforeBusy) = (s_PreparingPerFrame - s_PreparedThisFrame, s_BusyFrame - Clock.FrameWorked);
        var allowed = left < beforeBusy ? left : beforeBusy;
        if (allowed <= TimeSpan.Zero)
            return;

        if (Scratch(painter.Canvas.DeviceClipBounds) is not { } scratch)
        {
            group.Prepared = null;
            return;
        }

        var preparation = new Preparation(group, scratch, allowed);
        var (canvas, camera, toPixels) = (painter.Canvas, painter.Camera, painter.WorldToPixels);
        painter.Begin(scratch.Canvas, camera, toPixels);
        try
        {
            DrawTree(group.Node, painter, 1, preparation);
        }
        finally
        {
            painter.Begin(canvas, camera, toPixels);
            s_PreparedThisFrame += preparation.Elapsed;
        }
        group.Prepared = preparation.IsSpent ? preparation.Reached : null;
    }

    /// <summary>Called once a frame: lets go of the scratch surface once no group has prepared for a frame.</summary>
    internal static void TrimPreparing()
    {
        if (s_Scratch is not null && Clock.FrameCount - s_PreparingFrame > 1)
        {
            s_Scratch.Dispose();
            s_Scratch = null;
        }
    }

    private static SKSurface? Scratch(SKRectI covered)
    {
        var info = new SKImageInfo(Math.Max(1, covered.Right), Math.Max(1, covered.Bottom), SKColorType.Rgba8888, SKAlphaType.Premul);
        if (s_Scratch is not null && s_ScratchSize == info.Size)
            return s_Scratch;
        s_Scratch?.Dispose();
        s_ScratchSize = info.Size;
        return s_Scratch = RenderDevice.Gpu is { } gpu ? SKSurface.Create(gpu, budgeted: true, info) : SKSurface.Create(info);
    }

    /// <summary>One frame's turn of a group's preparing: the graphics after those drawn before, for as long as the frame allows.</summary>
    private sealed class Preparation(GraphicGroup group, SKSurface scratch, TimeSpan allowed)
    {
        private readonly int m_Start = group.Prepared ?? 0;
        private readonly long m_Began = Stopwatch.GetTimestamp();

        public GraphicGroup Group => group;

        /// <summary>How many graphics have been passed or drawn, this turn included.</summary>
        public int Reached { get; private set; }

        public bool IsSpent { get; private set; }

        public TimeSpan Elapsed => Stopwatch.GetElapsedTime(m_Began);

        /// <summary>Whether the next graphic in the tree is drawn.</summary>
        public bool Takes() => !IsSpent && Reached++ >= m_Start;

        /// <summary>
        /// Sends what the graphic drew to the device at once, so that its cost is counted: a shader is compiled as it is first
        /// drawn with.
        /// </summary>
        public void Drawn()
        {
            scratch.Flush();
            IsSpent = Elapsed >= allowed;
        }
    }
}
