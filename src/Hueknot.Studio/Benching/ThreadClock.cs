using System.Runtime.InteropServices;

namespace Hueknot.Studio.Benching;

/// <summary>
/// The processor time that the calling thread has used. Unlike a frame's wall-clock time, it hardly grows when other programs
/// share the machine, though it leaves out what the driver's own threads do.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTimeLinux = 3;

    /// <summary>Null where the system does not tell it.</summary>
    public static double? Milliseconds() =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTimeLinux, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : null;

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
