/*
 * Measures when each stage of a freed rope's farewell happens, in seconds of the game clock. Each
 * test starts a level, triggers a full, struck or short farewell, and steps the host until a
 * visible change appears. SecondsUntil only steps forward, so stages must be awaited in the order
 * they occur.
 */
using Hueknot.Framework.Events;
using Hueknot.Rope.Challenge;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Scenes;

namespace Hueknot.Tests.Rope;

public class FreeAnimationTests : RopeTest
{
    /// <summary>An animation is seen to end up to a few frames after its time.</summary>
    private const double Slack = 0.06;

    [IsolatedFact]
    public void AFreedRopeShutsItsTapDrainsThrowsItsDropIntoTheBarrelAndFades()
    {
        Start();
        var rope = HandleIn(0)!.ropeObj;
        var tap = rope.ropePin.currentSlot!.switchSpriteRenderer.Node;
        Driver.TapSlot(0).TapSlot(2).Host.StepUntil(() => rope.isWillFree);
        // All times below count from the frame in which the rope is marked to go free, not from
        // the stage before.
        float start = Clock.Time;

        Assert.Equal(0.36, TimeOf(() => rope.FillAmount < 1), Slack);
        Assert.Equal(-90, tap.LocalAngle, 0.01);
        Assert.Equal(0.6, TimeOf(() => World.Find<RopeFreeDropEff>() is not null), Slack);
        var drop = World.Find<RopeFreeDropEff>()!;
        Assert.Equal(0.76, TimeOf(() => rope.AlphaFactor < 1), Slack);
        Assert.Equal(0, rope.FillAmount);
        Assert.Equal(1.26, TimeOf(() => HandleIn(2) is null), Slack);

        float nearest = float.MaxValue;
        var opening = SceneController.Instance.barrelObj.dropEffTarget.Position.XY();
        // Tracks the closest approach over the whole flight, ignoring depth, since the drop may
        // vanish a little before or after the opening.
        for (; drop.IsPlaying; Host.Step())
            nearest = MathF.Min(nearest, Vector2.Distance(drop.Node.Position.XY(), opening));
        Assert.InRange(nearest, 0, 0.6f);

        float TimeOf(Func<bool> condition) => SecondsUntil(condition, start);
    }

    [IsolatedTheory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5)]
    public void AStruckRopeWaitsForItsBombOnlyIfThatIsThrown(bool isThrown, double wait)
    {
        // The rope with sort ID 1 is the one whose handle stands in slot 0, so the bomb belongs to
        // the rope struck below.
        Start(level => level.ropeStepLimitInfos = [new() { ropeSortID = 1, stepLimit = 5 }]);
        float start = Clock.Time;

        Ropes.ForceFreeRope(HandleIn(0)!.ropeObj.ropeID, tweenBombDrop: isThrown);
        Host.Step();

        Assert.Equal(isThrown, World.Find<RopeHandleBomb>() is not null);
        // A thrown bomb takes 0.5 seconds to arrive and the farewell another 0.5, so the handle
        // goes after 1 second; without a throw it goes after 0.5.
        Assert.Equal(wait + 0.5, SecondsUntil(() => HandleIn(0) is null, start), Slack);
        Host.StepUntil(() => World.Find<RopeHandleBomb>() is null, seconds: 2);
    }

    [IsolatedTheory]
    [InlineData(false, 0.7, 1)]
    [InlineData(true, 0.5, 0)]
    public void TheShortFarewellsFadeARopeThatIsStillFull(bool isChallenge, double seconds, int drops)
    {
        Start();
        var rope = HandleIn(0)!.ropeObj;
        var (isOver, landed) = (false, 0);
        GameResponse.Rope.onPigmentGet += _ => landed++;

        if (isChallenge)
            rope.Node.Add<RopeFreeAnimCtrl_Challenge>().PlayShort(() => isOver = true);
        else
            rope.Node.Add<RopeFreeAnimCtrl>().PlayShort(() => isOver = true);

        Assert.Equal(seconds, SecondsUntil(() => isOver, Clock.Time), Slack);
        // The extra second lets a drop land after the callback: the normal farewell delivers one,
        // the challenge one none. Fill stays at 1 while alpha reaches 0.
        Host.StepSeconds(1);
        Assert.Equal((1f, 0f, drops), (rope.FillAmount, rope.AlphaFactor, landed));
    }

    private float SecondsUntil(Func<bool> condition, float since)
    {
        Host.StepUntil(condition);
        return Clock.Time - since;
    }
}
