using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>The application's pauses and its end.</summary>
public static class Lifecycle
{
    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Tells every component on an active node, unless nothing changes.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(component => component.OnApplicationPause(paused));
        if (paused)
            StoredSettings.Flush();
    }

    internal static void Shutdown()
    {
        SetPaused(true);
        Broadcast(component => component.OnApplicationQuit());
        World.DestroyRoots(_ => true);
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
