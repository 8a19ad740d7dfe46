/*
 * Runs enumerators step by step, keeping those in progress in one shared list. Start adds a
 * routine and runs it at once up to its first wait; later turns come from ResumeDue or
 * ResumeAtEndOfFrame, depending on what it last yielded. Each turn goes through Resume, which
 * checks the wait and catches exceptions, to RunToNextWait, which does the stepping.
 */
using System.Collections;

namespace Hueknot.Engine.Scene;

/// <summary>A running enumerator, started by <see cref="Component.StartRoutine"/>. Another routine can wait for it.</summary>
public sealed class Routine : Wait
{
    private static readonly List<Routine> s_Running = [];

    private readonly Stack<IEnumerator> m_Nesting = new();
    private object? m_WaitingFor;
    private int m_YieldFrame;

    internal Routine(IEnumerator steps) => m_Nesting.Push(steps);

    /// <summary>It ended, threw or was stopped.</summary>
    public override bool IsDone => m_Nesting.Count == 0;

    /// <summary>No further step runs, and no <c>finally</c> block either. A routine may stop itself.</summary>
    public void Stop() => m_Nesting.Clear();

    internal static void ResumeDue()
    {
        s_Running.RemoveAll(static routine => routine.IsDone);
        // The count is read afresh because a step may start routines; one that waits has yielded
        // in this very frame, so the frame check passes over it.
        for (int i = 0; i < s_Running.Count; i++)
        {
            var routine = s_Running[i];
            if (routine.m_YieldFrame < Clock.FrameCount && routine.m_WaitingFor != EndOfFrame)
                routine.Resume();
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        // With the count fixed first, a routine started during this pass that yields EndOfFrame
        // waits for the next pass.
        for (int i = 0, count = s_Running.Count; i < count; i++)
        {
            if (s_Running[i].m_WaitingFor == EndOfFrame)
                s_Running[i].Resume();
        }
    }

    internal void Start()
    {
        s_Running.Add(this);
        Resume();
    }

    private void Resume()
    {
        try
        {
            if (!IsDone && m_WaitingFor is not Wait { IsDone: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // Emptying the stack makes it done, which also releases routines waiting for it.
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (m_Nesting.TryPeek(out var steps))
        {
            bool yielded = steps.MoveNext();
            // The step may have stopped its own routine, which leaves nothing to pop.
            if (IsDone)
                return;

            if (!yielded)
            {
                m_Nesting.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                m_Nesting.Push(inner);
            }
            else
            {
                (m_WaitingFor, m_YieldFrame) = (steps.Current, Clock.FrameCount);
                return;
            }
        }
    }
}
