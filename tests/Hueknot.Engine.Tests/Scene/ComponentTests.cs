/*
 * Pins down when component hooks run: on activation, within a frame, on destruction and around a
 * pause. Probe writes the name of each hook into a list it shares with the test, and AssertCalls
 * compares that list and empties it. Each assertion therefore covers just the calls since the one
 * before, which makes their order within a test matter.
 */
using Hueknot.Engine.Hosting;

namespace Hueknot.Engine.Tests.Scene;

public class ComponentTests : HostedTest
{
    private readonly List<string> m_Calls = [];

    [IsolatedFact]
    public void HooksRunInOrderAndWaitForAnActiveParent()
    {
        var parent = Node.Spawn("parent");
        parent.SetActive(false);
        // Placed under an inactive parent, the child gets no hooks at all, not even create,
        // however many frames pass.
        var child = new Template(() => new Node("child").With(new Probe(m_Calls))).Instantiate(parent);
        Host.Step();
        AssertCalls();
        Assert.Null(World.Find<Probe>());
        Assert.NotNull(World.Find<Probe>(includeInactive: true));

        // Create and enable run inside SetActive itself, while start waits for the next frame and
        // comes once, before the first update.
        parent.SetActive(true);
        AssertCalls("create", "enable");
        Host.Step(2);
        AssertCalls("start", "update", "late", "update", "late");

        // Switching off and on again repeats disable and enable, but neither create nor start.
        parent.SetActive(false);
        parent.SetActive(true);
        Lifecycle.SetPaused(true);
        AssertCalls("disable", "enable", "pause True");

        // Destroy waits for the frame to end: the child is still alive here and gets one more
        // update and late update before disable and destroy. The pause set above does not hold
        // these back.
        parent.Destroy();
        Assert.True(child.IsAlive());
        Host.Step();
        AssertCalls("update", "late", "disable", "destroy");
        Assert.False(child.IsAlive());
        Assert.Empty(World.Roots);
    }

    [IsolatedFact]
    public void APrototypeIsInertAndACopyIsBuiltAnew()
    {
        // Registering the template, reading its prototype and stepping a frame call no hooks,
        // though the prototype has a probe on it.
        Template.Register("Probe", () => new Node("probe") { LocalScale = new Vector3(2) }.With(new Probe(m_Calls)));
        var template = Template.Find("Probe")!;
        Assert.Equal(2, template.Prototype.LocalScale.X);
        Host.Step();
        AssertCalls();

        // The instance is rescaled to 1, yet its copy has 2: Copy builds from the template again
        // and does not take over the changed state.
        var first = template.Instantiate();
        first.LocalScale = Vector3.One;
        Assert.Equal(2, first.Copy().LocalScale.X);
        AssertCalls("create", "enable", "create", "enable");
    }

    [IsolatedFact]
    public void AHookMayThrowOrDestroyOthersWithoutEndingTheFrame()
    {
        // Enters the world only after the thrower, so its update is still to come in the frame
        // when the thrower destroys it. Its other hooks write to a throwaway list, so that m_Calls
        // gets nothing but what the Update callbacks add.
        var victim = new Node("victim").With(new Probe(["unseen"]) { Update = () => m_Calls.Add("victim") });
        Node.Spawn("thrower").Add(new Probe([])
        {
            Update = () =>
            {
                victim.DestroyNow();
                throw new InvalidOperationException("boom");
            },
        });
        victim.EnterWorld();
        Node.Spawn("last").Add(new Probe([]) { Update = () => m_Calls.Add("last") });

        Host.Step();

        AssertCalls("last");
        // Nothing foresaw it, so it keeps the trace that tells where it came from.
        LogEntry error = Assert.Single(Host.TakeErrors());
        Assert.Equal((LogType.Exception, "InvalidOperationException: boom"), (error.Type, error.Message));
        Assert.Contains(nameof(AHookMayThrowOrDestroyOthersWithoutEndingTheFrame), error.Stack);
    }

    [IsolatedFact]
    public void TheEndBringsAPauseEvenDuringOne()
    {
        Node.Spawn("probe").Add(new Probe(m_Calls));
        Lifecycle.SetPaused(true);
        // Being covered while already paused brings no second call. Disposing the host does bring
        // one, ahead of disable and destroy.
        Lifecycle.SetCovered(true);
        AssertCalls("create", "enable", "pause True");

        Host.Dispose();
        AssertCalls("pause True", "disable", "destroy");
    }

    /// <summary>
    /// Called without arguments, it asserts that no hook has run since the last check.
    /// </summary>
    private void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, m_Calls);
        m_Calls.Clear();
    }

    private sealed class Probe(List<string> calls) : Component
    {
        /// <summary>
        /// When set, runs in place of noting "update"; the other hooks are noted either way.
        /// </summary>
        public Action? Update { get; init; }

        protected internal override void OnCreate() => calls.Add("create");
        protected internal override void OnEnable() => calls.Add("enable");
        protected internal override void OnStart() => calls.Add("start");
        protected internal override void OnUpdate() => (Update ?? (() => calls.Add("update")))();
        protected internal override void OnLateUpdate() => calls.Add("late");
        protected internal override void OnDisable() => calls.Add("disable");
        protected internal override void OnDestroy() => calls.Add("destroy");
        protected internal override void OnApplicationPause(bool paused) => calls.Add($"pause {paused}");
    }
}
