/*
 * Gives background work a single worker thread and brings its results back to the frame update.
 * AddTask queues a task and starts the thread on first use; Work takes tasks in order, runs each
 * and posts its finish step to the dispatch queue, which OnUpdate empties. OnDestroy ends the loop
 * and asks the running task to stop.
 */
using System.Collections.Concurrent;

namespace Hueknot.Paint.Tasks;

/// <summary>Runs tasks one after the other on a worker thread, and their finish steps in its own frame update.</summary>
public abstract class BaseTaskManager : Component
{
    private readonly ConcurrentQueue<Action> m_MainDispatchQueue = new();

    // Guards the fields below, and is pulsed when there is something for the worker to notice.
    private readonly object m_TaskQueueLock = new();
    private readonly Queue<Task> m_TaskQueue = new();
    private Thread? m_RunThread;
    private Task? m_CurrentRunningTask;
    private bool m_IsStopped;

    /// <summary>May be called from any thread.</summary>
    public void AddTask(Task? task)
    {
        if (task is null)
            return;

        lock (m_TaskQueueLock)
        {
            if (m_RunThread is null)
            {
                // The new thread blocks on the lock held here until the task is queued.
                m_RunThread = new Thread(Work) { IsBackground = true, Name = GetType().Name };
                m_RunThread.Start();
            }

            m_TaskQueue.Enqueue(task);
            Monitor.Pulse(m_TaskQueueLock);
        }
    }

    public void AddTask(Action? onRun, Action? onFinish)
    {
        if (onRun is not null)
            AddTask(new GenericTask(onRun, onFinish));
    }

    /// <summary>
    /// Leaves out the running task: three added with one under way gives 2.
    /// </summary>
    public int GetTaskQueueCount()
    {
        lock (m_TaskQueueLock)
            return m_TaskQueue.Count;
    }

    public string? GetCurrentRunningTaskName()
    {
        lock (m_TaskQueueLock)
            return m_CurrentRunningTask?.Name;
    }

    public void DispatchMainLoop(Action? action)
    {
        if (action is not null)
            m_MainDispatchQueue.Enqueue(action);
    }

    protected override void OnUpdate()
    {
        while (m_MainDispatchQueue.TryDequeue(out Action? action))
            action();
    }

    protected override void OnDestroy()
    {
        Task? running;
        lock (m_TaskQueueLock)
        {
            m_IsStopped = true;
            running = m_CurrentRunningTask;
            // Tasks still waiting are dropped: neither their work nor their finish step runs.
            m_TaskQueue.Clear();
            Monitor.Pulse(m_TaskQueueLock);
        }

        // Called outside the lock because ForceStop is virtual, and an override should not run
        // while holding it.
        running?.ForceStop();
    }

    private void Work()
    {
        while (WaitForTask() is { } task)
        {
            // Attempt catches what Run throws, so the thread survives and the finish step is
            // posted even after a failure.
            task.Attempt(task.Run);
            DispatchMainLoop(() => task.OnFinish(Task.kUnknownCost));
        }
    }

    private Task? WaitForTask()
    {
        lock (m_TaskQueueLock)
        {
            // Needed for stopping too: the loop then skips TryDequeue, and an old value left here
            // would be returned and run again.
            m_CurrentRunningTask = null;
            // Checked again after each wake-up, since a pulse may mean a task or the stop.
            while (!m_IsStopped && !m_TaskQueue.TryDequeue(out m_CurrentRunningTask))
                Monitor.Wait(m_TaskQueueLock);
            return m_CurrentRunningTask;
        }
    }

    /// <summary>A task made of two actions. The second runs even when the task was stopped or has failed.</summary>
    public sealed class GenericTask(Action? onRun, Action? onFinish = null) : Task
    {
        public override void Start()
        {
        }

        public override void Run() => onRun?.Invoke();

        public override void OnFinish(float costTime)
        {
            base.OnFinish(costTime);
            // Copied first because Dispose clears onFinish; the callback then sees a task already
            // disposed.
            Action? finish = onFinish;
            Dispose();
            finish?.Invoke();
        }

        public override void Dispose()
        {
            base.Dispose();
            onRun = onFinish = null;
        }
    }
}
