namespace Hueknot.Paint.Tasks;

/// <summary>A runner that is reached by its type. It is not made on demand: the scene has to hold one.</summary>
public abstract class SceneTaskManager<T> : BaseTaskManager where T : SceneTaskManager<T>
{
    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = (T)this;
        Node.KeepAcrossScenes = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this)
            Instance = null;
    }
}

/// <summary>The runner of picture analyses and texture fills.</summary>
public sealed class PaintTaskManager : SceneTaskManager<PaintTaskManager>;

/// <summary>A second runner, for work that must not hold up painting.</summary>
public sealed class CompressTaskManager : SceneTaskManager<CompressTaskManager>;
