/*
 * Follows levels to their end: won, lost by steps or by a bomb, continued, or replayed halfway.
 * Most tests change the level's limits in Start, play FirstMove and SecondMove, and compare the
 * reported ending with AssertEnds. The two moves together solve the level, so playing only the
 * first leaves it open for a loss or an extension. Rewards and barrel state come from events and
 * the scene after the moves.
 */
using Hueknot.Engine.Animation.Clips;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Rope;
using Hueknot.Rope.Effects;
using Hueknot.Rope.Objects;
using Hueknot.Rope.Scenes;

namespace Hueknot.Tests.Rope;

public class LevelEndTests : RopeTest
{
    private static string BarrelState => SceneController.Instance.barrelObj.Node.Get<ClipAnimator>()!.State;

    [IsolatedTheory]
    [InlineData(6, 2, 1, 60)]
    [InlineData(5, 1, 1, 52)]
    [InlineData(2, 1, 0, 30)]
    [InlineData(0, 2, 1, 60)]
    public void AWinEarnsABucketAndComesAtOnceAfterTheLastAllowedStep(int limit, int minMoves, float delay, int coins)
    {
        float preWinTime = 0;
        RopeLevelWinProcessArgs? win = null;
        GameResponse.Rope.onRopeLevelPreWin += _ => preWinTime = Clock.Time;
        GameResponse.Rope.onRopeLevelWinProcess += args => win = args;
        // Two moves are played, so a limit of 2 is used up and the win follows without delay. A
        // limit of 0 does not run out: it waits a second and pays 60 coins, just as a limit of 6
        // does.
        Start(level => (level.limitValue, level.minMoves) = (limit, minMoves));

        Driver.Play(FirstMove + SecondMove);
        AssertEnds("win");

        Assert.Equal(delay, Clock.Time - preWinTime, 0.05);
        Assert.Equal(coins, win!.rewardGoldCoin);
        Assert.Equal((0.2f, 0.4f), (win.paintProgressInfo.lastProgress, win.paintProgressInfo.currentProgress));
        Assert.Equal(1, DataHelper.GetMyPropCount(PropType.PaintBucket));
        Assert.True(DataHelper.IsLevelPassed(2));
    }

    [IsolatedFact]
    public void ALevelOutOfStepsIsLostAndGoesOnOnlyWithMore()
    {
        Start(level => level.limitValue = 1);

        Driver.Play(FirstMove);
        AssertEnds("lose Normal -1");
        Assert.Equal(0, DataHelper.GetMyPropCount(PropType.PaintBucket));
        // Continuing is refused while no step is left; the three added steps make it possible and
        // are all still there afterwards.
        Assert.False(GameController.Instance.ContinueLevel());

        GameController.Instance.IncreaseRopeMoveStep(3);
        Assert.True(GameController.Instance.ContinueLevel());
        Assert.Equal(3, GameController.Instance.GetRuntimeData().RemainStep);
    }

    [IsolatedFact]
    public void ABombAtItsLimitSparesARopeThatSwingsFreeAndBlowsUpOneThatDoesNot()
    {
        // The first move frees the rope with sort ID 1, so its bomb is spared although its limit
        // is reached too. Rope 3 stays and explodes at its limit of 1, regardless of its second
        // entry of 9.
        Start(level => level.ropeStepLimitInfos =
        [
            new() { ropeSortID = 1, stepLimit = 1 },
            new() { ropeSortID = 3, stepLimit = 1 },
            new() { ropeSortID = 3, stepLimit = 9 },
        ]);

        Driver.Play(FirstMove);
        AssertEnds("lose RopeStepLimit 3");

        // Intersect keeps the order of first appearance, so this also proves that the throw comes
        // before the explosion.
        Assert.Equal(["bomb_throw", "explode"], Host.Sounds.Select(sound => sound.Name).Intersect(["bomb_throw", "explode"]));
        Assert.Empty(World.FindAll<RopeHandleBomb>());
    }

    [IsolatedFact]
    public void ABombCountsStepsDownAndTakesOnlyItsOwnExtension()
    {
        Start(level => level.ropeStepLimitInfos = [new() { ropeSortID = 3, stepLimit = 2 }]);
        var bomb = World.Find<RopeHandleBomb>()!;

        Driver.Play(FirstMove);
        // Neither steps added to the level nor an extension for rope 2 changes this bomb, which
        // shows 2 - 1 = 1. Its own extension then makes 1 + 2 = 3.
        GameController.Instance.IncreaseRopeMoveStep(5);
        GameController.Instance.IncreaseRopeStepLimit(ropeID: 2, 5);
        Assert.Equal("1", bomb.lb_step.Value);

        GameController.Instance.IncreaseRopeStepLimit(ropeID: 3, 2);
        Assert.Equal(("3", 12), (bomb.lb_step.Value, GameController.Instance.GetRuntimeData().RemainStep));
    }

    [IsolatedFact]
    public void AHandleLiftedAsTheLastStepLandsDoesNotLoseASolvedLevel()
    {
        Start(level => level.limitValue = 2);
        // Subtracting '0' turns a digit character of the move into its slot number.
        Driver.Play(FirstMove).TapSlot(SecondMove[0] - '0').TapSlot(SecondMove[1] - '0');

        // Taps the slot the last handle has just reached, trying to lift it before the win is
        // decided with no steps left.
        Host.Tap(Driver.SlotOnScreen(SecondMove[1] - '0'));

        AssertEnds("win");
    }

    [IsolatedTheory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void OnlyAHammerLevelCountsBlowsAndFixesItsHandles(bool isHammerLevel, int steps)
    {
        Start(level => (level.isHammerLevel, level.hammerCount) = (isHammerLevel, 2));
        Assert.Equal(!isHammerLevel, Ropes.runtimeData.CanHandleRope(HandleIn(0)!.ropeObj));

        foreach (int slot in (int[])[0, 4])
            GameController.Instance.ForceFreeRope(HandleIn(slot)!.ropeObj.ropeID, tweenBombDrop: false);

        // The blows are recorded in both kinds of level, but only the hammer level counts them as
        // steps.
        Assert.Equal((steps, "F0F4"), (Driver.StepsTaken, GameController.Instance.GetCurrentRecordDataString()));
        AssertEnds("win");
    }

    [IsolatedFact]
    public void DropsFillTheBarrelAndAReplayStartsAfresh()
    {
        Start();
        int drops = 0;
        GameResponse.Rope.onPigmentGet += _ => drops++;
        Assert.Equal(BarrelObject.kEmptyState, BarrelState);

        Driver.Play(FirstMove).Host.StepSeconds(1);
        // One move frees two ropes, so two drops have landed and the barrel is half full.
        Assert.Equal((2, BarrelObject.kHalfState), (drops, BarrelState));

        Driver.TapSlot(SecondMove[0] - '0').TapSlot(SecondMove[1] - '0');
        // The replay begins while a drop is in the air. That drop must not reach the new barrel,
        // so the count stays at 2 for three seconds, and the win of the abandoned run must not
        // arrive either.
        Host.StepUntil(() => World.Find<RopeFreeDropEff>() is not null);
        Replay();
        Host.StepSeconds(3);

        Assert.Equal((2, BarrelObject.kEmptyState, 0), (drops, BarrelState, Driver.StepsTaken));
        Assert.Equal(4, Ropes.Ropes.Count(rope => !rope.isWillFree));
        Assert.All(Facade.sceneController.GetAllPinSlots(), tap => Assert.Equal(0, tap.switchSpriteRenderer.Node.LocalAngle));
        Assert.Empty(Ends);
    }
}
