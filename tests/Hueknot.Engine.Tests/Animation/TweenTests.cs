/*
 * Runs tweens and sequences on one node, step by step, and checks its position, its scale and the
 * order of callbacks. Note makes a callback that adds a word to a shared list, so the list shows
 * what ran and when. The host makes 60 steps a second, and the step counts are chosen to land on
 * or just beside a start or an end. Where no ease is given, the expected values follow the default
 * one, which slows towards the end.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Tests.Animation;

public class TweenTests : HostedTest
{
    private readonly Node m_Node = Node.Spawn("mover");
    private readonly List<string> m_Calls = [];

    private float X => m_Node.LocalPosition.X;

    [IsolatedFact]
    public void ATweenEasesOutFromWhereItStartsAndEndsOnItsFrame()
    {
        var tween = Tween.Sequence().At(0.25f, m_Node.TweenLocalX(100, 0.5f).OnStart(Note("start"))).OnComplete(Note("end"));
        // The routine yields the tween itself, so it is done only once the tween has ended.
        var waiter = m_Node.Add<Runner>().StartRoutine(new[] { tween }.GetEnumerator())!;

        Host.Step(14);
        // Moved one step before the inner tween starts at step 15, so that tween must read 20 as
        // its start and leave Y alone.
        m_Node.LocalPosition = new Vector3(20, 5, 0);
        Assert.Empty(m_Calls);
        Host.Step(16);
        // Step 30 is halfway, where the default ease has covered 0.75: 20 + 0.75 × 80 = 80.
        Assert.Equal(80, X, 0.01f);
        Host.Step(14);
        Assert.Equal(["start"], m_Calls);
        Assert.False(waiter.IsDone);

        // Step 45 is 0.25 + 0.5 s, the exact end. The waiting routine notices one step later.
        Host.Step();
        Assert.Equal(new Vector3(100, 5, 0), m_Node.LocalPosition);
        Assert.Equal(["start", "end"], m_Calls);
        Host.Step();
        Assert.True(waiter.IsDone);
    }

    [IsolatedFact]
    public void ASequenceReadsEachStartValueInTurnUnlessItWasGiven()
    {
        // The callback is added first but falls at 0.5 s, so it sees X at 10, where the first
        // tween ends. The second tween starts from that 10, while the third starts from its given
        // -100.
        Tween.Sequence()
            .At(0.5f, () => m_Calls.Add($"at {X}"))
            .At(0, m_Node.TweenLocalX(10, 0.5f))
            .At(0.5f, m_Node.TweenLocalX(30, 0.5f).Eased(Ease.Linear))
            .Then(m_Node.TweenLocalX(0, 0.5f).From(-100).Eased(Ease.Linear))
            .Wait(0.5f)
            .OnComplete(Note("end"));

        Host.StepSeconds(0.75f);
        Assert.Equal(20, X, 0.01f);
        Host.StepSeconds(0.5f);
        Assert.Equal(-50, X, 0.01f);
        // This comes to 1.95 s. The closing wait lasts until 2 s and holds back the completion
        // callback.
        Host.StepSeconds(0.7f);
        Assert.Equal(["at 10"], m_Calls);
        Host.StepSeconds(0.05f);
        Assert.Equal(["at 10", "end"], m_Calls);
    }

    [IsolatedFact]
    public void AnEaseOverTheWholePacesTheStepsAndOnlyUnscaledOnesOutliveAStoppedClock()
    {
        Clock.TimeScale = 0;
        // The outer ease bends the sequence's own time: half a second in, InQuad gives 0.25, and
        // the linear tween inside stands at 25.
        Tween.Sequence().At(0, m_Node.TweenLocalX(100, 1).Eased(Ease.Linear)).Eased(Ease.InQuad).Unscaled();
        m_Node.TweenScale(2, 0.1f);

        Host.StepSeconds(0.5f);

        Assert.Equal(25, X, 0.01f);
        Assert.Equal(Vector3.One, m_Node.LocalScale);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStalledFrameSkipsNoTween(bool unscaled)
    {
        // The three-second frame counts as one MaxDelta, a quarter of the tween, on either clock.
        var tween = m_Node.TweenLocalX(100, 4 * Clock.MaxDelta).Eased(Ease.Linear);
        if (unscaled)
            tween.Unscaled();

        Host.Step(frameTime: 3);

        Assert.Equal(25, X, 0.01f);
    }

    [IsolatedFact]
    public void LapsRestartOrRunBack()
    {
        var pulse = m_Node.TweenScale(2, 0.25f).Eased(Ease.Linear).Repeat(4).BackAndForth();
        var loop = Tween.Sequence().Then(m_Node.TweenLocalX(10, 0.5f).Eased(Ease.Linear)).Then(Note("lap")).Forever();

        // A lap of the pulse is 15 steps, so step 21 is 6 steps into the way back: 2 - 0.4 = 1.6.
        Host.Step(21);
        Assert.Equal(1.6f, m_Node.LocalScale.X, 0.01f);
        // At step 75 the pulse has ended its fourth lap back at 1, and the 30-step loop is halfway
        // through its third lap.
        Host.Step(54);
        Assert.True(pulse.IsDone);
        Assert.Equal(Vector3.One, m_Node.LocalScale);
        Assert.Equal(["lap", "lap"], m_Calls);

        loop.Pause();
        Host.Step(7);
        Assert.Equal(5, X, 0.01f);
        loop.Resume();
        // The 7 paused steps do not count: 18 of 30 steps give 6.
        Host.Step(3);
        Assert.Equal(6, X, 0.01f);
    }

    [IsolatedFact]
    public void KillingAndCompletingDecideWhatStillRuns()
    {
        (Action<Tween> End, float X, string[] Calls)[] cases =
        [
            (tween => tween.Kill(), 0, []),
            (tween => tween.Complete(callbacks: false), 10, []),
            (tween => tween.Complete(), 10, ["step", "inner", "end"]),
        ];
        foreach (var (end, x, calls) in cases)
        {
            // Every case starts from the same place with an empty list.
            m_Node.ResetTransform();
            m_Calls.Clear();
            var sequence = Tween.Sequence()
                .At(0.2f, Note("step")).At(0.3f, m_Node.TweenLocalX(10, 0.2f).OnComplete(Note("inner"))).OnComplete(Note("end"));
            // After one step no entry has been reached, so whatever the list holds comes from the
            // ending itself. The second that follows shows that nothing goes on running.
            Host.Step();
            end(sequence);
            Host.StepSeconds(1);

            Assert.Equal(x, X);
            Assert.Equal(calls, m_Calls);
        }
    }

    [IsolatedFact]
    public void ASequenceSurvivesADestroyedTargetAndAThrowingCallbackButNotItsOwnKill()
    {
        var sprite = m_Node.Add<SpriteRenderer>();
        // The node is destroyed at 0.1 s, where the default ease has taken 0.19 off the alpha. It
        // stays near 0.81, and the completion callback does not run.
        sprite.TweenAlpha(0, 1).OnComplete(Note("orphan"));
        var sequence = Tween.Sequence().At(0, m_Node.TweenLocalX(10, 0.5f)).At(0.1f, m_Node.Destroy);
        // The exception is logged and the sequence goes on. Entries for the same moment run in the
        // order they were added, so the kill comes after "on" and before "late".
        sequence.At(0.2f, () => throw new InvalidOperationException("oops")).At(0.6f, Note("on")).At(0.6f, sequence.Kill);
        sequence.At(0.6f, Note("late")).OnComplete(Note("end"));

        Host.StepSeconds(2);

        AssertError("oops");
        Assert.Equal(["on"], m_Calls);
        Assert.InRange(sprite.Color.A, 0.7f, 0.9f);
    }

    [IsolatedFact]
    public void APathPassesThroughItsPointsAtAnEvenSpeed()
    {
        Vector3 bend = new(10, 10, 0), end = new(100, 0, 0);
        var tween = m_Node.TweenLocalPath([Vector3.Zero, bend, end], 2).Eased(Ease.Linear);
        var places = new List<Vector3>();
        // Notes each place before stepping, so the end point is checked separately.
        for (; !tween.IsDone; Host.Step())
            places.Add(m_Node.LocalPosition);

        var strides = places.Zip(places.Skip(1), Vector3.Distance).ToArray();
        // Comparing strides a little way in from both extremes leaves out the few that cut across
        // the bend and measure short.
        Assert.InRange(strides.Order().ElementAt(10) / strides.Order().ElementAt(^10), 0.7f, 1);
        // Some 105 units in 120 steps make strides of about 0.87, so one place must lie within
        // about half of that from the bend.
        Assert.Contains(places, place => Vector3.Distance(place, bend) < 0.6f);
        Assert.Equal(end, m_Node.LocalPosition);
    }

    private Action Note(string call) => () => m_Calls.Add(call);

    /// <summary>
    /// Exists only to give the node a component that can start a routine.
    /// </summary>
    private sealed class Runner : Component;
}
