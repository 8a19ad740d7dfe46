/*
 * Checks the guidance of the first two levels: a finger with hints in level 1, and glowing handles
 * and slots in level 2. The tests tap or drag slots and then ask where the fingertip is or which
 * of the six slots glow, both read from the live screen. They also restart halfway, since the
 * guide has to begin again from its first step.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Framework.Effects;
using Hueknot.Rope;
using Hueknot.Rope.Effects;

namespace Hueknot.Tests.Screens.Level;

public class GuideTests : LevelScreenTest
{
    private const string FirstHint = "Untwist the tubes to get all the paint";
    private const string SecondHint = "Now put it down";

    /// <summary>The slots in which the handle or the socket glows.</summary>
    private static int[] GlowingSlots =>
        [.. Enumerable.Range(0, 6).Where(slot => Glows(HandleIn(slot)) || Glows(Facade.sceneController.GetHandleSlot(slot)))];

    [IsolatedFact]
    public void TheFirstLevelLeadsThePlayerByTheHand()
    {
        Open(level: 1);
        Assert.Contains("Beat this level in", Texts);
        // The start tip holds play back for longer than 2.7 seconds and for no more than 3.
        Host.StepSeconds(2.7f);
        Assert.False(Driver.IsPlaying);
        Host.StepSeconds(0.3f);
        Assert.True(Driver.IsPlaying);
        Assert.True(IsVisible(Hud.moveInfoPanel.moveNunTxt));

        // Slot 2 is not the one pointed at, so the tap changes nothing and the finger stays on
        // slot 3.
        Driver.TapSlot(2);
        AssertPointsAt(slot: 3, FirstHint);
        // Slot 3 lifts the handle, while slots 2 and 4 are refused as places for it. Nothing has
        // been put down, so no step is counted.
        Driver.TapSlot(3).TapSlot(2).TapSlot(4);
        AssertPointsAt(slot: 0, SecondHint);
        Assert.Equal(0, Driver.StepsTaken);

        // Slot 1 is accepted too, although the finger points at 0, and this one move wins the
        // level.
        Driver.TapSlot(1);
        Assert.False(IsVisible(Hud.fingerGuideComp));
        Assert.True(IsVisible(View.settingBtn));
        Host.StepUntil(() => Texts.Contains("You've Collected All the Colors!"), seconds: 2);
        AssertLeaves(level: 1, isWin: true);
    }

    [IsolatedFact]
    public void ARestartBeginsTheGuideAgainAndATapSkipsItsTip()
    {
        Open(level: 1);
        Driver.AwaitPlay().TapSlot(3);

        Host.Tap(Hud.restartBtn);
        Assert.DoesNotContain(SecondHint, Texts);
        Assert.False(Driver.IsPlaying);
        // This tap is used up by skipping the tip. Had it also lifted the handle, the finger would
        // now point at slot 0.
        Host.Tap(Driver.SlotOnScreen(3));

        Assert.True(Driver.IsPlaying);
        Assert.True(IsVisible(Hud.moveInfoPanel.moveNunTxt));
        AssertPointsAt(slot: 3, FirstHint);
        Driver.Drag(3, 0);
        AssertLeaves(level: 1, isWin: true);
    }

    [IsolatedFact]
    public void TheSecondLevelLightsAHandleAndThenItsSlots()
    {
        Open(level: 2);
        Host.StepSeconds(2);
        Assert.Equal([0], GlowingSlots);
        Driver.TapSlot(0);
        Assert.Equal([2, 3], GlowingSlots);
        Driver.TapSlot(2);
        Assert.Empty(GlowingSlots);

        Host.Tap(Hud.restartBtn).Step();
        Assert.Equal([0], GlowingSlots);
        // Lifting a handle other than the lit one ends the guide as well.
        Driver.TapSlot(5);
        Assert.Empty(GlowingSlots);
    }

    /// <summary>
    /// A null part, such as the handle of an empty slot, counts as not glowing, so GlowingSlots can
    /// ask about every slot.
    /// </summary>
    private static bool Glows(Component? part) =>
        part?.Node.Get<HintEffect>()!.hint_eff_holder.GetInChildren<BaseEffect>() is { IsPlaying: true };

    private void AssertPointsAt(int slot, string hint)
    {
        // Compares screen points with a tolerance of one unit, as the fingertip need not match the
        // slot exactly.
        Vector2 fingertip = HeadlessHost.ScreenPointOf(Hud.fingerGuideComp.fingerRoot.Node);
        Assert.InRange(Vector2.Distance(Driver.SlotOnScreen(slot), fingertip), 0, 1);
        Assert.Contains(hint, Texts);
        Assert.False(IsVisible(View.settingBtn));
    }
}
