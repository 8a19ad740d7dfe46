namespace Hueknot.Framework.Core;

/// <summary>Runs on the main thread, once a frame and in order, the actions that any thread has queued.</summary>
public sealed class MainLoop : Component
{
    private static readonly Lock s_InstanceLock = new();
    private static MainLoop? s_Instance;

    private readonly Lock m_QueueLock = new();
    private readonly Queue<Action> m_FuncQueue = new();

    public static MainLoop instance
    {
        get
        {
            if (s_Instance == null)
            {
                lock (s_InstanceLock)
                    Init();
            }
            return s_Instance!;
        }
    }

    /// <summary>Call it on the main thread before any other thread dispatches.</summary>
    public static void Init() => s_Instance ??= World.Find<MainLoop>() ?? Node.Spawn("[MainLoop]").Add<MainLoop>();

    public static void DispatchMainQueue(Action? action) => instance.Enqueue(action);

    public void Enqueue(Action? action)
    {
        if (action == null)
            return;
        lock (m_QueueLock)
            m_FuncQueue.Enqueue(action);
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes = true;
        s_Instance = this;
    }

    // The lock is held throughout, so a busy worker cannot keep the frame from ending.
    protected override void OnUpdate()
    {
        lock (m_QueueLock)
        {
            while (m_FuncQueue.TryDequeue(out Action? action))
                action();
        }
    }
}
