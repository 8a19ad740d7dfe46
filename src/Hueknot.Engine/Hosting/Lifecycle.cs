using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>The application's pauses and its end.</summary>
public static class Lifecycle
{
    private static bool s_IsInBackground;
    private static bool s_IsCovered;

    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>The game goes to the background, or returns. Every component on an active node is told of a change.</summary>
    public static void SetPaused(bool paused) => Change(ref s_IsInBackground, paused);

    /// <summary>A full-screen cover pauses the game too. It resumes once it is neither covered nor in the background.</summary>
    public static void SetCovered(bool covered) => Change(ref s_IsCovered, covered);

    internal static void Shutdown()
    {
        // Frames run on during a pause, so a game that is already paused may have more to save: it is told again.
        IsPaused = false;
        SetPaused(true);
        Broadcast(component => component.OnApplicationQuit());
        World.DestroyRoots(_ => true);
        StoredSettings.Flush();
    }

    private static void Change(ref bool cause, bool holds)
    {
        cause = holds;
        bool paused = s_IsInBackground || s_IsCovered;
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(component => component.OnApplicationPause(paused));
        if (paused)
            StoredSettings.Flush();
    }

    private static void Broadcast(Action<Component> hook)
    {
        foreach (var component in World.FindAll<Component>())
        {
            if (component.IsAlive())
                Log.Guard(component, hook);
        }
    }
}
