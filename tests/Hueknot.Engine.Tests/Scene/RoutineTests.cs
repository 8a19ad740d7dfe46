/*
 * Checks when routines resume, and what ends them. Steps is the routine under test: it notes the
 * frame count when it starts and again after each wait, so the numbers in m_Frames show both how
 * far it got and when. Runner is an empty component that serves as its host.
 */
using System.Collections;

namespace Hueknot.Engine.Tests.Scene;

public class RoutineTests : HostedTest
{
    private readonly Runner m_Runner = Node.Spawn("runner").Add<Runner>();
    private readonly List<int> m_Frames = [];

    [IsolatedFact]
    public void EachKindOfWaitResumesOnItsFrame()
    {
        var routine = m_Runner.StartRoutine(Steps(
            () => null, () => Wait.EndOfFrame, () => Wait.Seconds(0), () => Wait.Seconds(1), () => Steps(() => null)))!;
        Assert.Equal([0], m_Frames);

        Host.StepUntil(() => routine.IsDone);

        // The start is at once, in frame 0; null resumes in 1, the end of the frame still in 1,
        // zero seconds in 2, and one second 60 frames later in 62. The nested routine starts in 62
        // and ends in 63, and the outer one goes on in that same frame.
        Assert.Equal([0, 1, 1, 2, 62, 62, 63, 63], m_Frames);
    }

    [IsolatedFact]
    public void OnlyRealTimePassesAtTimeScaleZero()
    {
        Clock.TimeScale = 0;
        var scaled = m_Runner.StartRoutine(Steps(() => Wait.Seconds(0.5f)))!;
        var real = m_Runner.StartRoutine(Steps(() => Wait.RealSeconds(0.5f)))!;

        Host.StepSeconds(1);

        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
    }

    [IsolatedTheory]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable", true)]
    public void ARoutineEndsWithItsHost(string fate, bool goesOn)
    {
        // Notes its first entry right here, before any frame, so a count of 1 below means that it
        // was ended and 2 that it went on.
        m_Runner.StartRoutine(Steps(() => null));
        if (fate == "deactivate")
        {
            m_Runner.Node.SetActive(false);
            // Activating the node again must not bring the routine back.
            m_Runner.Node.SetActive(true);
        }
        else if (fate == "destroy")
        {
            m_Runner.DestroyNow();
        }
        m_Runner.Enabled = false;

        Host.Step(2);

        Assert.Equal(goesOn ? 2 : 1, m_Frames.Count);
    }

    [IsolatedFact]
    public void AThrowEndsTheRoutineAndThoseItIsNestedIn()
    {
        // The innermost wait throws while StartRoutine is still running, so both routines are over
        // without a step.
        var routine = m_Runner.StartRoutine(Steps(() => Steps(() => throw new InvalidOperationException("boom"))))!;

        Assert.True(routine.IsDone);
        AssertError("boom");
    }

    /// <summary>
    /// Each wait is made only when the routine reaches it, so a nested routine starts, or an
    /// exception is thrown, at that point and not when the list is put together.
    /// </summary>
    private IEnumerator Steps(params Func<object?>[] waits)
    {
        m_Frames.Add(Clock.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait();
            m_Frames.Add(Clock.FrameCount);
        }
    }

    private sealed class Runner : Component;
}
