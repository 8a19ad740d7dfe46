using Hueknot.Engine.Hosting;

namespace Hueknot.TestSupport;

public static class FrameAllocations
{
    /// <summary>
    /// The bytes that <paramref name="frames"/> frames allocate on this thread: the least of a few tries in a row.
    /// </summary>
    /// <remarks>
    /// While a test runs, the runtime recompiles the methods that it finds hot, and now and then that allocates on the thread
    /// that calls them, from a few bytes to a few kilobytes, once. What the frames allocate themselves they allocate in every
    /// try.
    /// </remarks>
    public static long LeastAllocated(this GameHost host, int frames, int tries = 5)
    {
        long least = long.MaxValue;
        for (int i = 0; i < tries; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
