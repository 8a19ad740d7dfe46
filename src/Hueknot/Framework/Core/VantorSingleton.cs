namespace Hueknot.Framework.Core;

/// <summary>
/// The base of managers that are components: one is found in the scene or created on first use. Main thread only.
/// </summary>
public abstract class VantorSingleton<T> : Component where T : VantorSingleton<T>
{
    private static bool s_IsDestroyed;
    private static T? s_Instance;

    private bool m_IsSingletonInit;

    /// <summary>
    /// Null once the manager has been destroyed, which is when the game ends. Disable and destruction hooks therefore use
    /// <see cref="InstanceNotAutoCreate"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (s_IsDestroyed)
                return null!;
            if (s_Instance == null)
                (World.Find<T>() ?? (T)Node.Spawn($"[{typeof(T).Name}]").Add(typeof(T))).Register();
            return s_Instance!;
        }
    }

    public static T? InstanceNotAutoCreate => s_Instance;

    /// <summary>False for a manager that belongs to the scene that holds it.</summary>
    protected virtual bool ShouldAutoMarkDontDestroyOnLoad => true;

    public void Init()
    {
        if (m_IsSingletonInit)
            return;
        m_IsSingletonInit = true;
        if (ShouldAutoMarkDontDestroyOnLoad)
            Node.KeepAcrossScenes = true;
        OnInit();
    }

    protected abstract void OnInit();

    protected override void OnCreate() => Register();

    protected override void OnDestroy()
    {
        m_IsSingletonInit = false;
        if (s_Instance != this)
            return;
        s_IsDestroyed = true;
        s_Instance = null;
    }

    /// <summary>A second component of the type is neither registered nor initialised.</summary>
    private void Register()
    {
        if (s_Instance != null)
            return;
        s_Instance = (T)this;
        Init();
    }
}
