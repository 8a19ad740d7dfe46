/*
 * Checks that a task runner does its work on one thread and reports back on another. Tasks are
 * queued from the main thread, run on a worker in order, and have their finish callbacks called on
 * the main thread while the host steps. The second test uses semaphores to fix the moment at which
 * the runner is destroyed.
 */
using Hueknot.Paint.Tasks;

namespace Hueknot.Tests.Paint.Tasks;

public sealed class TaskRunnerTests : HostedTest
{
    private readonly BaseTaskManager m_Runner = Node.Spawn("Runner").Add<CompressTaskManager>();

    [IsolatedFact]
    public void TasksRunInOrderOffTheMainThreadAndAllFinishOnItWhateverBefellThem()
    {
        int main = Environment.CurrentManagedThreadId;
        List<string> runs = [], finishes = [];
        var stopped = new BaseTaskManager.GenericTask(() => Note(runs, "c"), () => Note(finishes, "c"));
        stopped.onComplete = _ => finishes.Add("completed");
        // Stopping the task before it is queued suppresses only onComplete; its work and its
        // finish callback still run.
        stopped.ForceStop();

        m_Runner.AddTask(() => Note(runs, "a"), () => Note(finishes, "a"));
        m_Runner.AddTask(() => throw new InvalidOperationException("broken"), () => Note(finishes, "b"));
        m_Runner.AddTask(() => throw new InvalidDataException("the picture does not read"), () => Note(finishes, "d"));
        m_Runner.AddTask(stopped);
        Host.StepUntil(() => stopped.IsCompleted);

        // Tasks b and d throw before they note a run, yet they finish in their turn and do not
        // keep c from running.
        Assert.Equal(["a worker", "c worker"], runs);
        Assert.Equal(["a main", "b main", "d main", "c main"], finishes);
        // Data that does not read is foreseen and said in one line; what nothing foresaw keeps its trace.
        Assert.Collection(Host.TakeErrors(),
            error => Assert.Contains(nameof(TasksRunInOrderOffTheMainThreadAndAllFinishOnItWhateverBefellThem), error.Stack),
            error => Assert.Equal("[Error] GenericTask: failed! msg = the picture does not read", error.ToString()));

        void Note(List<string> log, string name) =>
            log.Add($"{name} {(Environment.CurrentManagedThreadId == main ? "main" : "worker")}");
    }

    [IsolatedFact]
    public void DestroyingTheRunnerDropsTheWaitingTasks()
    {
        using SemaphoreSlim started = new(0), release = new(0);
        Thread? worker = null;
        bool laterRan = false;
        m_Runner.AddTask(() =>
        {
            worker = Thread.CurrentThread;
            started.Release();
            release.Wait();
        }, null);
        m_Runner.AddTask(() => laterRan = true, null);
        // The first task now occupies the worker, so the second is certainly still waiting when
        // the runner goes.
        started.Wait();

        m_Runner.Node.DestroyNow();
        release.Release();
        // Only once the worker thread has ended is it settled that the second task will not run.
        worker!.Join();
        Assert.False(laterRan);
        Assert.Null(CompressTaskManager.Instance);
    }
}
