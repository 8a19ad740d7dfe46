namespace Hueknot.Framework.Core;

/// <summary>The base of managers that are plain objects: one instance, created on first use from any thread.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly Lock s_Lock = new();
    private static T? s_Instance;
    private static volatile bool s_IsReady;

    private bool m_IsSingletonInit;

    /// <summary>Other threads wait until <see cref="OnInit"/> has ended; <see cref="OnInit"/> itself may use it.</summary>
    public static T Instance => s_IsReady ? s_Instance! : Create();

    public static T? InstanceNotAutoCreate => s_IsReady || s_Lock.IsHeldByCurrentThread ? s_Instance : null;

    public void Init()
    {
        if (m_IsSingletonInit)
            return;
        m_IsSingletonInit = true;
        OnInit();
    }

    protected virtual void OnInit() { }

    private static T Create()
    {
        lock (s_Lock)
        {
            if (s_Instance != null)
                return s_Instance;
            s_Instance = new T();
            try
            {
                s_Instance.Init();
            }
            finally
            {
                s_IsReady = true;
            }
            return s_Instance;
        }
    }
}
