/*
 * Checks that pooled objects come back as their template made them, are lent to one borrower at a
 * time and stay within their pool's limits. Most tests register a template under a path and go
 * through Play, which takes an effect from PoolManager, hangs it under a borrower and starts it. A
 * pool set and the list pool are tested by themselves. Stepping the host lets effects run out and
 * return.
 */
using Hueknot.Engine.Animation.Particles;
using Hueknot.Framework.Effects;
using Hueknot.Framework.Pooling;

namespace Hueknot.Tests.Framework.Pooling;

public class PoolTests : HostedTest
{
    [IsolatedFact]
    public void An_effect_returns_by_itself_as_its_template_made_it_and_makes_room_under_the_ceiling()
    {
        // The ceiling of two copies is what makes the third Play below give null while both are
        // out.
        Template.Register("Spark", () => Spark(new PoolInfo(maxCount: 2)));
        Node borrower = Node.Spawn("Borrower");
        PoolEffect brief = Play(borrower)!, timed = Play(borrower)!;
        (brief.Node.LocalPosition, brief.Node.LocalScale, brief.Node.LocalAngle) = (Vector3.One, Vector3.One, 30);
        // The particles are over after about 0.6 seconds, but with a life time of its own this
        // effect stays out until 2 seconds have passed.
        timed.SetLifeTimeMax(2);
        Assert.Null(Play(borrower));

        Host.StepSeconds(0.4f);
        Assert.True(brief.IsPlaying);
        Host.StepSeconds(0.3f);
        // After 0.7 seconds the brief effect is back under its pool's node and inactive, with the
        // borrower's changes undone. The scale returns to the template's 2, not to 1.
        Assert.Equal(("[PoolManager]/pool_Spark/Spark", false), (brief.Node.Path, brief.Node.ActiveSelf));
        Assert.Equal((Vector3.Zero, new Vector3(2), 0), (brief.Node.LocalPosition, brief.Node.LocalScale, brief.Node.LocalAngle));
        // It has already returned by itself, so a second return is refused. Otherwise the pool
        // would hold it twice.
        Assert.False(PoolManager.Instance.PutBack(brief));
        Assert.Same(brief, Play(borrower));

        Assert.True(timed.IsPlaying);
        // That makes 2.1 seconds in all, just past the limit of 2.
        Host.StepSeconds(1.4f);
        Assert.False(timed.Node.ActiveSelf);
    }

    [IsolatedFact]
    public void An_effect_that_is_put_back_while_playing_is_not_handed_out_twice()
    {
        Template.Register("Spark", () => Spark(new PoolInfo()));
        Node borrower = Node.Spawn("Borrower");
        // If the running effect were returned once more when it ends, or listed twice, the two
        // calls below could get the same copy.
        Assert.True(PoolManager.Instance.PutBack(Play(borrower)));
        Assert.NotSame(Play(borrower), Play(borrower));
    }

    [IsolatedFact]
    public void A_pool_outlives_copies_that_were_destroyed_by_their_borrower()
    {
        Template.Register("Spark", () => Spark(new PoolInfo(maxCount: 2)));
        Node borrower = Node.Spawn("Borrower");
        // One copy is destroyed directly and the other, paused, goes down with its parent. Neither
        // is put back, yet they must not use up the ceiling of two for the next borrower.
        Play(borrower)!.Node.DestroyNow();
        Play(borrower)!.Pause();
        borrower.DestroyNow();

        borrower = Node.Spawn("Next borrower");
        Assert.True(Play(borrower).IsAlive() && Play(borrower).IsAlive());
    }

    [IsolatedFact]
    public void What_cannot_be_pooled_gives_nothing_and_is_tried_again()
    {
        Template.Register("Plain", () => new Node("Plain"));
        Template.Register("Fixed", () => Spark(new PoolInfo(increaseCount: 0)));
        // Spark has no template yet, Plain has no poolable component, and Fixed may not grow its
        // pool. All three answer null instead of throwing.
        Assert.All(["Spark", "Plain", "Fixed"], path => Assert.Null(PoolManager.Instance.TakeOut(path)));
        Assert.Equal(2, Host.Logged.Count(entry => entry.Message.StartsWith("PoolManager : CreateNewPool()")));

        // The earlier failure must not be remembered, or a template registered later would stay
        // out of reach.
        Template.Register("Spark", () => Spark(new PoolInfo()));
        Assert.NotNull(PoolManager.Instance.TakeOut("Spark"));
    }

    [IsolatedFact]
    public void Paths_whose_hash_codes_collide_keep_pools_of_their_own()
    {
        var seen = new Dictionary<int, string>();
        // String hashes differ from one process to the next, so a colliding pair has to be
        // searched for. A million paths over 2^32 hash values give about a hundred pairs, and the
        // search stops at the first.
        string[] paths = Enumerable.Range(0, 1_000_000).Select(i => $"Effects/Spark{i}")
            .Select(path => seen.TryAdd(path.GetHashCode(), path) ? null : new[] { seen[path.GetHashCode()], path })
            .First(pair => pair != null)!;
        // Each node is named after its path, so the names below tell which pool answered.
        foreach (string path in paths)
            Template.Register(path, () => new Node(path).With(new PoolEffect()));

        Assert.Equal(paths, paths.Select(path => PoolManager.Instance.TakeOut(path)!.Node.Name));
    }

    [IsolatedFact]
    public void A_pool_set_keeps_namesakes_apart_and_takes_everything_back()
    {
        // Both templates make nodes called Spark, so only the template itself can tell their pools
        // apart.
        Template first = new(() => Spark(new PoolInfo(preInitCount: 3))), second = new(() => Spark(new PoolInfo()));
        UIPoolSetAgent agent = Node.Spawn("Window").Add(new UIPoolSetAgent { target = first });
        agent.poolSet.PreInitPool(first);
        Node holder = agent.Node.Find("[UIPoolSet]")!;
        // One child of the holder is the pool, and its three children are the copies made in
        // advance.
        Assert.Equal(3, Assert.Single(holder.Children).Children.Count);

        IPoolObject[] taken = [agent.poolSet.TakeOut(first)!, agent.poolSet.TakeOut(second)!];
        Assert.Equal([first, second], taken.Select(obj => obj.Node.Source));
        agent.poolSet.PutBackAll();
        Assert.All(taken, obj => Assert.False(obj.Node.ActiveSelf || obj.poolContext!.putback != null));

        agent.poolSet.Clear();
        Assert.Empty(holder.Children);
    }

    [IsolatedFact]
    public void A_list_comes_back_empty_and_only_once()
    {
        List<int> list = ListPool<int>.Pop();
        list.Add(1);
        ListPool<int>.Push(list);
        // The second push is refused with an error. Were it accepted, two callers would later pop
        // the same list.
        ListPool<int>.Push(list);
        AssertError("already in the pool");

        Assert.Same(list, ListPool<int>.Pop());
        Assert.Empty(list);
        Assert.NotSame(list, ListPool<int>.Pop());
    }

    /// <summary>
    /// The emitter sits on a child node, and the scale of 2 differs from the default so that a
    /// reset to the template can be told from a reset to one.
    /// </summary>
    private static Node Spark(PoolInfo info) =>
        new Node("Spark", new Node("Particles").With(new ParticleEmitter { Burst = 5, Duration = 0.1f, Life = 0.5f }))
            { LocalScale = new Vector3(2) }.With(new PoolEffect { poolInfo = info });

    /// <summary>
    /// Answers null when the pool gives nothing, which lets tests check the ceiling through the
    /// same call.
    /// </summary>
    private static PoolEffect? Play(Node parent)
    {
        var effect = (PoolEffect?)PoolManager.Instance.TakeOut("Spark");
        effect?.Node.SetParent(parent);
        effect?.Play();
        return effect;
    }
}
