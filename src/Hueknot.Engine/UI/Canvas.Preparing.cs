using System.Diagnostics;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

// Groups that prepare while hidden draw into a temporary target as big as the one that the camera draws into, in the same
// space, so that each graphic is drawn at the size and in the way that it will be seen.
public sealed partial class Canvas
{
    /// <summary>What preparing may add to a frame, across all groups.</summary>
    private static readonly TimeSpan s_PreparingPerFrame = TimeSpan.FromMilliseconds(2.5);

    /// <summary>A frame that has already worked this long prepares nothing.</summary>
    private static readonly TimeSpan s_BusyFrame = TimeSpan.FromMilliseconds(5);

    private static int s_PreparingFrame = -1;
    private static TimeSpan s_PreparedThisFrame;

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

        var covered = painter.Canvas.DeviceClipBounds;
        var scratch = RenderTarget.Rent(Math.Max(1, covered.Right), Math.Max(1, covered.Bottom));
        var preparation = new Preparation(group, scratch, allowed);
        var (canvas, camera, toPixels) = (painter.Canvas, painter.Camera, painter.WorldToPixels);
        painter.Begin(scratch.BeginDrawing(replacesAll: false), camera, toPixels);
        try
        {
            DrawTree(group.Node, painter, 1, preparation);
        }
        finally
        {
            painter.Begin(canvas, camera, toPixels);
            scratch.EndDrawing();
            RenderTarget.Return(scratch);
            s_PreparedThisFrame += preparation.Elapsed;
        }
        group.Prepared = preparation.IsSpent ? preparation.Reached : null;
    }

    /// <summary>
    /// One frame's turn of a group's preparing: the graphics after those drawn before, for as long as the frame allows.
    /// </summary>
    private sealed class Preparation(GraphicGroup group, RenderTarget scratch, TimeSpan allowed)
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
            scratch.Submit();
            IsSpent = Elapsed >= allowed;
        }
    }
}
