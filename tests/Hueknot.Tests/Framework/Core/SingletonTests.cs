/*
 * Checks the life of the two singleton bases: VantorSingleton, whose managers are components in
 * the world, and the plain Singleton. The tests follow a manager from first use to destruction,
 * and count OnInit calls to show that it is set up once, whichever way it is first reached.
 */
using Hueknot.Framework.Core;

namespace Hueknot.Tests.Framework.Core;

public class SingletonTests : HostedTest
{
    [IsolatedFact]
    public void A_manager_is_created_on_first_use_and_never_again_once_destroyed()
    {
        Assert.Null(Manager.InstanceNotAutoCreate);
        Assert.Empty(World.Roots);

        Manager manager = Manager.Instance;
        // The manager was created on demand and outlives the scene, which SceneManager below opts
        // out of.
        World.UnloadScene();
        Assert.Same(manager, Manager.Instance);
        Assert.Equal(("[Manager]", 1), (manager.Name, manager.Inits));

        manager.Node.DestroyNow();
        Assert.Null(Manager.Instance);
        Assert.Empty(World.Roots);
    }

    [IsolatedFact]
    public void A_duplicate_is_never_initialised_and_its_end_spares_the_live_manager()
    {
        Manager first = Node.Spawn("First").Add<Manager>();
        Manager duplicate = Node.Spawn("Second").Add<Manager>();
        Assert.Equal((1, 0), (first.Inits, duplicate.Inits));

        // The end of a duplicate must not clear the instance that is registered, which is the
        // first one.
        duplicate.Node.DestroyNow();
        Assert.Same(first, Manager.Instance);
    }

    [IsolatedFact]
    public void A_scene_manager_can_be_reached_by_a_component_created_before_it_and_ends_with_the_scene()
    {
        var (early, manager) = (new EarlyCaller(), new SceneManager());
        // "A" comes before "B", so EarlyCaller asks for the manager before the manager's own
        // creation. One init in all shows that its later turn does not initialise it again.
        new Node("Scene", new Node("A").With(early), new Node("B").With(manager)).EnterWorld();
        Assert.Same(manager, early.Found);
        Assert.Equal(1, manager.Inits);

        World.UnloadScene();
        Assert.Null(SceneManager.Instance);
    }

    [IsolatedFact]
    public void Another_thread_waits_for_a_plain_manager_to_finish_initialising()
    {
        bool sawItReady = false;
        var other = new Thread(() => sawItReady = SlowManager.Instance.IsReady);
        SlowManager.WhileInitialising = () =>
        {
            other.Start();
            // This runs inside OnInit, while the other thread is held up in Instance. Without a
            // time limit each would wait for the other for ever; after 200 ms OnInit goes on and
            // sets IsReady. A thread let in too early would read false.
            other.Join(TimeSpan.FromMilliseconds(200));
        };

        SlowManager manager = SlowManager.Instance;
        other.Join();
        Assert.True(sawItReady);
        Assert.Same(manager, manager.SeenFromInside);
    }

    private sealed class Manager : VantorSingleton<Manager>
    {
        public int Inits;

        protected override void OnInit() => Inits++;
    }

    private sealed class SceneManager : VantorSingleton<SceneManager>
    {
        public int Inits;

        protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

        protected override void OnInit() => Inits++;
    }

    private sealed class EarlyCaller : Component
    {
        public SceneManager? Found;

        protected override void OnCreate() => Found = SceneManager.Instance;
    }

    private sealed class SlowManager : Singleton<SlowManager>
    {
        /// <summary>
        /// It is static because it has to be set before the first use of Instance, which runs
        /// OnInit.
        /// </summary>
        public static Action? WhileInitialising;

        public SlowManager? SeenFromInside;
        public bool IsReady;

        protected override void OnInit()
        {
            // Asking for the instance during its own initialisation must give this same object,
            // and not block.
            SeenFromInside = Instance;
            WhileInitialising?.Invoke();
            IsReady = true;
        }
    }
}
