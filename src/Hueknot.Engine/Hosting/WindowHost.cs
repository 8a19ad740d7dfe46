using System.Diagnostics;
using System.Runtime.InteropServices;
using Hueknot.Engine.Audio;
using Hueknot.Engine.Hosting.Windowing;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Hosting;

/// <summary>What one frame cost, from reading its events to showing its picture, without the wait for the next.</summary>
/// <param name="AllocatedBytes">The managed memory that the main thread allocated.</param>
public readonly record struct FrameCost(TimeSpan Work, long AllocatedBytes);

/// <summary>Runs frames in a desktop window, in real time. One per process.</summary>
public sealed class WindowHost : GameHost
{
    /// <summary>The exit code when building the first scene throws.</summary>
    public const int StartFailed = 1;

    /// <summary>The exit code when no window can be opened.</summary>
    public const int NoDisplay = 2;

    private const int MinimisedFrameRate = 10;

    private readonly FramePacer m_Pacer = new();
    private GameWindow? m_Window;

    public string Title { get; init; } = SystemFacts.ProductName;

    /// <summary>The resource path of an SVG file.</summary>
    public string Icon { get; init; } = "Sprites/AppIcon";

    /// <summary>
    /// The startup profile's name: runs that do alike should share one, since each overwrites what the one before recorded.
    /// </summary>
    public string ProfileName { get; init; } = StartupProfile.DefaultName;

    /// <summary>Turn it off to measure: otherwise the wait for the display counts as a frame's work.</summary>
    public bool WaitsForDisplay { get; init; } = true;

    /// <summary>
    /// Turn it off for a window that keeps nothing in <see cref="Folders.Data"/>, so that it neither waits for a game there
    /// nor keeps one out.
    /// </summary>
    public bool HoldsDataFolder { get; init; } = true;

    /// <summary>Raised after each frame has been shown.</summary>
    public event Action<FrameCost>? FrameShown;

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> to build the first scene, and runs until the window is closed, the
    /// process is told to end, or <see cref="Lifecycle.Quit"/> is called. Logged failures go to the standard error.
    /// A script may step frames from within <paramref name="start"/>. Where a game already runs on <see cref="Folders.Data"/>,
    /// it says so and ends at once, having written nothing.
    /// </summary>
    /// <returns>The process's exit code.</returns>
    public int Run(Action start)
    {
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        Log.Written += PrintFailure;
        try
        {
            // Ahead of the window, and of the startup profile, which the copy that is playing goes on recording.
            using var dataFolder = HoldsDataFolder ? TakeDataFolder() : null;
            if (HoldsDataFolder && dataFolder is null)
            {
                Console.Error.WriteLine(DataFolderLock.InUse(Folders.Data));
                return 0;
            }

            using var window = m_Window = GameWindow.Open(Title, Icon, WaitsForDisplay);

            // A run that cannot open its window would leave a profile of almost nothing.
            StartupProfile.Start(ProfileName);
            using var audio = AudioDevice.Open();
            bool started = TryStart(start);
            while (started && !Lifecycle.QuitRequested)
                Step();
            window.GiveBackMemory();
            Lifecycle.Shutdown();
            return started ? 0 : StartFailed;
        }
        catch (NoDisplayException error)
        {
            Console.Error.WriteLine($"{Title} needs a desktop to open its window on, and found none ({error.Message}).");
            return NoDisplay;
        }
        finally
        {
            m_Window = null;
            Log.Written -= PrintFailure;
        }
    }

    private protected override void RunFrame(float seconds)
    {
        var window = m_Window ?? throw new InvalidOperationException("The window is not open.");
        seconds = m_Pacer.AwaitFrame(window.IsMinimised ? MinimisedFrameRate : Screen.FrameRate);
        long began = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        window.ReadEvents();
        window.BeginDrawing();
        Frame.Run(seconds);
        window.Present();

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        FrameShown?.Invoke(new FrameCost(Stopwatch.GetElapsedTime(began), allocated));
    }

    // Left alone, the runtime would end the process before the game has been told to pause.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Lifecycle.Quit();
    });

    private static bool TryStart(Action start)
    {
        try
        {
            start();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    // Its warning, that a second copy cannot be kept off the folder, is one that the player must see.
    private static DataFolderLock? TakeDataFolder()
    {
        Log.Written += PrintWarning;
        try
        {
            return DataFolderLock.Take(Folders.Data);
        }
        finally
        {
            Log.Written -= PrintWarning;
        }
    }

    private static void PrintWarning(LogEntry entry)
    {
        if (entry.Type == LogType.Warning)
            Console.Error.WriteLine(entry);
    }

    private static void PrintFailure(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine(entry);
    }
}
