using System.Diagnostics;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>Keeps frames to a rate. Time lost in a slow frame is not made up for.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch m_Clock = Stopwatch.StartNew();
    private TimeSpan? m_LastFrame;
    private TimeSpan m_Due;

    /// <summary>Sleeps until the next frame is due, and answers the seconds since the last one.</summary>
    public float AwaitFrame(int framesPerSecond)
    {
        var period = TimeSpan.FromSeconds(1.0 / Math.Max(1, framesPerSecond));
        var early = m_Due - m_Clock.Elapsed;
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        else
            m_Due -= early;
        m_Due += period;

        var now = m_Clock.Elapsed;
        var passed = now - m_LastFrame ?? period;
        m_LastFrame = now;
        return (float)passed.TotalSeconds;
    }
}
