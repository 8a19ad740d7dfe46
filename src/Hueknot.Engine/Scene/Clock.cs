namespace Hueknot.Engine.Scene;

/// <summary>The frame's clocks, in seconds. They stand still within a frame.</summary>
public static class Clock
{
    /// <summary>A longer frame counts as this long in game time, so that a stall skips no animation.</summary>
    public const float MaxDelta = 0.1f;

    public static int FrameCount { get; private set; }

    /// <summary>Game seconds per real second; 0 stops game time.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>When above 0, every frame lasts this long in game time however long it really took. For filming.</summary>
    public static float CaptureDelta { get; set; }

    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static float Time => (float)PreciseTime;
    public static float RealTime => (float)PreciseRealTime;

    /// <summary>The local date and time: the system's in a window, a stepped one on the headless host.</summary>
    public static DateTime Now => Calendar();

    public static DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>The step of animations that ignore the time scale: real time, up to <see cref="MaxDelta"/>.</summary>
    internal static float UnscaledDelta => MathF.Min(RealDelta, MaxDelta);

    internal static double PreciseTime { get; private set; }
    internal static double PreciseRealTime { get; private set; }
    internal static Func<DateTime> Calendar { get; set; } = () => DateTime.Now;

    /// <summary>How long the frame has been working, on the real clock.</summary>
    internal static TimeSpan FrameWorked => System.Diagnostics.Stopwatch.GetElapsedTime(s_FrameBegan);

    private static long s_FrameBegan;

    internal static void Advance(float realSeconds)
    {
        s_FrameBegan = System.Diagnostics.Stopwatch.GetTimestamp();
        FrameCount++;
        RealDelta = realSeconds;
        Delta = (CaptureDelta > 0 ? CaptureDelta : UnscaledDelta) * TimeScale;
        PreciseRealTime += RealDelta;
        PreciseTime += Delta;
    }
}
