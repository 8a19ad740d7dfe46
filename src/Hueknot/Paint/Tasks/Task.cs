using System.Collections;
using Hueknot.Framework.Core;

namespace Hueknot.Paint.Tasks;

/// <summary>
/// A unit of background work: <see cref="Run"/> on a runner's thread, then <see cref="OnFinish"/> on the main one.
/// </summary>
public abstract class Task
{
    /// <summary>The cost that runners report, for they measure none.</summary>
    public const float kUnknownCost = -1;

    private volatile bool m_IsForceStop;

    /// <summary>Raised by the finish step, also after a failure, but not after <see cref="ForceStop"/>.</summary>
    public Action<Task>? onComplete;

    public virtual string Name
    {
        get => field ??= GetType().Name;
        set;
    }

    public float CostTime { get; private set; } = kUnknownCost;
    public bool IsCompleted { get; private set; }
    public bool IsFailed { get; private set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Prepares the input on the main thread and hands the task to its runner.</summary>
    public abstract void Start();

    public abstract void Run();

    public virtual void OnFinish(float costTime)
    {
        CostTime = costTime;
        IsCompleted = true;
        if (!__IsForcsStop())
            onComplete?.Invoke(this);
    }

    public virtual void Dispose()
    {
        onComplete = null;
        IsDisposed = true;
    }

    /// <summary>Asks the work step to end early. The finish step still runs.</summary>
    public virtual void ForceStop() => m_IsForceStop = true;

    protected bool __IsForcsStop() => m_IsForceStop;

    /// <summary>
    /// Runs one of the task's steps. A throw is logged and leaves the task failed: a foreseen fault, such as data that does not
    /// read, which the step says in its message, in one line; anything else with its trace, as nothing foresaw it.
    /// </summary>
    protected internal bool Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            IsFailed = true;
            Debuger.LogCaught($"{Name}: failed! msg = {e.Message}", e);
        }

        return !IsFailed;
    }
}

public static class TaskExtension
{
    /// <summary>Disposes the task once its worker has left it: within this call when it has already.</summary>
    public static void DisposeOnComplete(this Task? task, Action? onDispose = null)
    {
        if (task is not null)
            CoroutineController.DoCoroutine(_DoDisposeOnComplete(task, onDispose));
    }

    private static IEnumerator _DoDisposeOnComplete(Task task, Action? onDispose)
    {
        while (!task.IsCompleted)
        {
            yield return null;
            yield return null;
        }

        task.Dispose();
        onDispose?.Invoke();
    }
}
