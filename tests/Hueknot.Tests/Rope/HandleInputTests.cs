/*
 * Checks how taps and drags on handle slots turn into lifts, moves and recorded steps. Input goes
 * through the driver or straight to the host as screen positions, and the tests then read the
 * handle's slot, its lifted state, the step count and the record string. In these levels slots 0
 * and 1 hold handles and slot 2 is empty, so a move to 2 counts and a move to 1 does not.
 */
using Hueknot.Framework.Events;
using Hueknot.Game.Levels;
using Hueknot.Rope;

namespace Hueknot.Tests.Rope;

public class HandleInputTests : RopeTest
{
    [IsolatedFact]
    public void TapsLiftSwapAndLowerHandlesAndOnlyAnEmptySlotIsAStep()
    {
        Start();
        var (first, second) = (HandleIn(0)!, HandleIn(1)!);
        var rest = first.Node.Position;

        Driver.TapSlot(0);
        Assert.True(first.IsPickUp);
        Driver.TapSlot(1);
        Assert.Equal((false, true), (first.IsPickUp, second.IsPickUp));
        // The handle is lowered where it was lifted, so neither the swap nor the lowering counts.
        Driver.TapSlot(1).Settle();
        Assert.False(second.IsPickUp);
        Assert.True(Vector3.Distance(rest, first.Node.Position) < 1e-4f);
        Assert.Equal(0, Driver.StepsTaken);

        Driver.TapSlot(0);
        Host.Tap(Driver.SlotOnScreen(2));
        // The step counts as soon as the tap is taken, but the handle belongs to slot 0 until its
        // glide ends.
        Assert.Equal(1, Driver.StepsTaken);
        Assert.Same(first, HandleIn(0));
        Host.StepUntil(() => !Ropes.IsRopeHandleTweening());
        Assert.Same(first, HandleIn(2));
        Assert.Null(HandleIn(0));
        Assert.Equal("02", GameController.Instance.GetCurrentRecordDataString());
    }

    [IsolatedTheory]
    [InlineData(2, 0.25f, 2, 1, false)]
    [InlineData(1, 0.25f, 0, 0, false)]
    [InlineData(0, 0.7f, 0, 0, false)]
    [InlineData(0, 0.4f, 0, 0, true)]
    public void ADragEndsInTheNearestSlotIfThatIsEmpty(int releasedOver, float seconds, int endsIn, int steps, bool staysHeld)
    {
        Start();
        var handle = HandleIn(0)!;

        Driver.Drag(0, releasedOver, seconds);

        Assert.Equal((endsIn, steps, staysHeld), (handle.currentSlot!.id, Driver.StepsTaken, handle.IsPickUp));
    }

    [IsolatedTheory]
    [InlineData(0.69f, 0.1f)]
    [InlineData(0.7f, 0.2f)]
    [InlineData(2.59f, 0.2f)]
    [InlineData(2.6f, 0.3f)]
    public void AGlideTakesLongerTheMoreSlotsItCrosses(float spacings, float seconds)
    {
        Start();
        GameController.Instance.Pause();
        var handle = HandleIn(0)!;
        var slot = handle.currentSlot!;
        // Displaces the handle sideways by a number of slot spacings, then sends it home. The
        // limits lie at 0.7 and 2.6 spacings: 0.69 takes 0.1 seconds, 0.7 takes 0.2 and 2.6 takes
        // 0.3.
        handle.SetPositionX(slot.GetSlotPos() + new Vector3(spacings * Facade.sceneController.GetHandleSlotLayoutSpace(), 0, 0));
        float start = Clock.Time;
        bool hasArrived = false;

        handle.TweenToSlot(slot, () => hasArrived = true);
        Host.StepUntil(() => hasArrived);

        Assert.InRange(Clock.Time - start, seconds, seconds + 0.035f);
        Assert.Equal(slot.GetSlotPos().X, handle.Node.Position.X, 1e-4);
    }

    [IsolatedFact]
    public void AHeldHandleStopsBesideTheRowAndFreesNothingUntilItIsDown()
    {
        Start();
        var handle = HandleIn(0)!;

        // The finger goes 300 pixels past the row's end, but the handle stops 0.6 units left of
        // its slot.
        Host.Press(Driver.SlotOnScreen(0)).Glide(Driver.SlotOnScreen(0) - new Vector2(300, 0)).StepSeconds(0.3f);
        Assert.Equal(handle.currentSlot!.Node.Position.X - 0.6f, handle.Node.Position.X, 1e-3);

        // Hovering over the freeing slot for a second changes nothing; only the release commits
        // the move. Once the rope is on its way out, its handle cannot be lifted again.
        Host.Glide(Driver.SlotOnScreen(2)).StepSeconds(1);
        Assert.False(handle.ropeObj.isWillFree);
        Host.Release().StepSeconds(0.5f);
        Assert.True(handle.ropeObj.isWillFree);

        Driver.TapSlot(2);
        Assert.False(handle.IsPickUp);
    }

    [IsolatedFact]
    public void APausedLevelTakesNoInputAndNoTime()
    {
        Start();
        List<bool> pauses = [];
        GameResponse.Rope.onRopeGamePauseOrResume += args => pauses.Add(args.isPause);
        var game = GameController.Instance;
        float playTime = game.GetRuntimeData().PlayTime;

        // Resuming a running level and pausing a paused one raise no event, which is why only one
        // true and one false are recorded.
        game.Resume();
        game.Pause();
        game.Pause();
        Driver.TapSlot(0);
        Assert.Equal((false, playTime), (HandleIn(0)!.IsPickUp, game.GetRuntimeData().PlayTime));

        game.Resume();
        Driver.TapSlot(0);
        Assert.True(HandleIn(0)!.IsPickUp);
        Assert.Equal([true, false], pauses);
    }

    [IsolatedFact]
    public void AnUrgentBombLooksSelectedOnlyWhileItsHandleIsHeld()
    {
        // Sort ID 1 belongs to slot 0, so that bomb has 2 steps left and counts as urgent, while
        // the 3 steps in slot 1 do not. Tapping slot 1 moves the hold there, yet its mask stays
        // off.
        Start(level => level.ropeStepLimitInfos =
            [new() { ropeSortID = 1, stepLimit = 2 }, new() { ropeSortID = 0, stepLimit = 3 }]);
        var (urgent, calm) = (HandleIn(0)!.Bomb!.sp_selectedMask.Node, HandleIn(1)!.Bomb!.sp_selectedMask.Node);

        Driver.TapSlot(0);
        Assert.True(urgent.ActiveSelf);

        Driver.TapSlot(1);
        Assert.Equal((false, false), (urgent.ActiveSelf, calm.ActiveSelf));
    }

    [IsolatedFact]
    public void AGuideCanRefuseAPickUpOrAPutDown()
    {
        Start();
        // Pick-up is allowed from slot 1 alone and put-down into slot 3 alone. The taps on 0 and 2
        // are refused, and the handle stays held between them, so the record is one move, 13.
        GameResponse.Rope.onRopeHandleCanPiclUpExternalCheck += args => args.handleSlotID == 1;
        GameResponse.Rope.onRopeHandleCanPutDownExternalCheck += args => args.handleSlotID == 3;

        Driver.TapSlot(0).TapSlot(1).TapSlot(2).TapSlot(3);

        Assert.Equal("13", GameController.Instance.GetCurrentRecordDataString());
    }
}
