/*
 * Checks the ways of running code later: the main-thread queue, delayed actions and coroutine
 * handles. Each test lets its callbacks write to m_Seen and steps the host in between, so the list
 * shows both the order and the step in which things ran. Begin supplies a handle that is already
 * started, on a coroutine with another nested in it.
 */
using System.Collections;
using Hueknot.Framework.Core;

namespace Hueknot.Tests.Framework.Core;

public class RoutineServiceTests : HostedTest
{
    private readonly List<string> m_Seen = [];

    [IsolatedFact]
    public void Queued_actions_run_in_order_on_the_main_thread_and_a_failure_defers_the_rest()
    {
        YTools.Init();
        MainLoop.Init();
        var worker = new Thread(() =>
        {
            m_Seen.Add($"worker {YTools.IsMainThread()}");
            MainLoop.DispatchMainQueue(() => m_Seen.Add($"first {YTools.IsMainThread()}"));
            // A null between two actions must not hold up the queue: the throwing action after it
            // still runs in the same step.
            MainLoop.DispatchMainQueue(null);
            MainLoop.DispatchMainQueue(() => throw new InvalidOperationException("broken"));
            MainLoop.DispatchMainQueue(() => MainLoop.DispatchMainQueue(Note("nested")));
        });
        worker.Start();
        // Joining first means that all the actions are queued before the step, and that the two
        // threads never use the list at the same time.
        worker.Join();

        Host.Step();
        AssertError("broken");
        Assert.Equal(["worker False", "first True"], m_Seen);
        Host.Step();
        Assert.Equal("nested", m_Seen[^1]);
    }

    [IsolatedFact]
    public void Delayed_actions_wait_for_their_frames_and_their_own_clock()
    {
        // With game time frozen, the two delays of 0.1 seconds can be told apart: just the
        // real-time one may end before the scale goes back to 1.
        Clock.TimeScale = 0;
        CoroutineController.DelayDoAction(-1, Note("no delay"));
        CoroutineController.DelayDoAction(0.1f, Note("game time"));
        CoroutineController.DelayDoAction(realtime: true, 0.1f, Note("real time"));
        CoroutineController.DelayDoActionOnMultiFrame(3, Note("third frame"));
        CoroutineController.DelayDoActionOnMultiFrame(0, Note("at once"));
        Assert.Null(CoroutineController.DelayDoActionNextFrame(null));
        // A delay of 0 frames runs inside the call itself, whereas a delay of -1 seconds still
        // waits for a step.
        Assert.Equal(["at once"], m_Seen);

        Host.Step(2);
        Assert.Equal(["at once", "no delay"], m_Seen);
        Host.Step();
        Assert.Equal("third frame", m_Seen[^1]);
        Host.StepSeconds(1);
        Assert.Equal("real time", m_Seen[^1]);
        Clock.TimeScale = 1;
        Host.StepSeconds(0.1f);
        Assert.Equal("game time", m_Seen[^1]);
    }

    [IsolatedFact]
    public void A_handle_pauses_and_reports_its_end_unless_it_is_stopped_silently()
    {
        CoroutineInfo paused = Begin("paused"), silent = Begin("silent"), loud = Begin("loud");
        // Begin has already started the handle, and a second start gives null.
        Assert.Null(paused.Start());
        paused.Pause();
        silent.Stop(callFinishEvent: false);
        loud.Stop(callFinishEvent: true);
        // Even the loud stop does not report from within Stop; its event arrives once the host
        // steps.
        Assert.Empty(m_Seen);

        Host.StepSeconds(2);
        Assert.Equal(["loud finished"], m_Seen);
        paused.Unpause();
        Host.StepSeconds(2);
        Assert.Equal(["loud finished", "paused inner", "paused outer", "paused finished"], m_Seen);
        Assert.False(paused.isRunning);
    }

    [IsolatedFact]
    public void A_running_handle_can_be_hurried_to_its_end_and_then_does_nothing_more()
    {
        Begin("it").ExecuteToEnd(callFinishEvent: true);
        // Both the nested coroutine and its wait of one second are run through within the call,
        // with no host step.
        Assert.Equal(["it inner", "it outer", "it finished"], m_Seen);
        Host.StepSeconds(2);
        Assert.Equal(3, m_Seen.Count);
    }

    private Action Note(string what) => () => m_Seen.Add(what);

    private CoroutineInfo Begin(string name)
    {
        CoroutineInfo info = CoroutineController.CreateCoroutine(Outer());
        info.onFinished += () => m_Seen.Add($"{name} finished");
        info.Start();
        return info;

        IEnumerator Outer()
        {
            yield return null;
            yield return Inner();
            m_Seen.Add($"{name} outer");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            m_Seen.Add($"{name} inner");
        }
    }
}
