/*
 * Checks the hammer in its two forms: an owned item used through an overlay, and the limited blows
 * of a hammer level. A blow lands some time after its tap, so the tests step the clock to just
 * before and just after that moment and look at the hammer count, the hit sound and the device's
 * reports. OpenHammerLevel prepares the second form, and AssertLeaves closes many tests by proving
 * that the knot can still be won.
 */
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Game.Levels;
using Hueknot.Rope.Rules;
using Hueknot.Screens.Level.Hammer;

namespace Hueknot.Tests.Screens.Level;

public class HammerTests : LevelScreenTest
{
    /// <summary>
    /// A tap here dismisses the open overlay, while one on s_BareBoard neither strikes nor
    /// dismisses.
    /// </summary>
    private static readonly Vector2 s_Floor = new(100, 40);
    private static readonly Vector2 s_BareBoard = new(324, 600);

    private static int Hammers => DataHelper.GetMyPropCount(PropType.Hammer);

    private static string BlowsShown => Hud.moveInfoPanel.hammerNumTxt.Value;

    private int Hits => TimesHeard("hit_rock");

    [IsolatedFact]
    public void AnOwnedHammerBreaksTheTappedRopeAndIsSpent()
    {
        OpenPairs();
        Assert.Equal("1", Hud.hammerPropCountText.Value);
        Driver.TapSlot(0);
        var rope = HandleIn(4)!.ropeObj;

        // Taps during the overlay's first moments are ignored: a blow on slot 5 would have landed
        // before the check below, and the floor would have closed the overlay.
        Host.Tap(Hud.hammerBtn).Tap(Driver.SlotOnScreen(5)).Tap(s_Floor).StepSeconds(0.4f);
        // Once slot 4 is chosen, the floor can no longer call the blow off. It lands between 0.55
        // and 0.65 seconds after the tap, and the hammer is spent then, not at the tap.
        Host.Tap(s_BareBoard).Tap(Driver.SlotOnScreen(4)).Tap(s_Floor).StepSeconds(0.55f);
        Assert.Equal((1, false), (Hammers, rope.isWillFree));
        Host.StepSeconds(0.1f);

        Assert.Equal((0, true, 1), (Hammers, rope.isWillFree, Hits));
        Assert.Equal(rope.GetColor(), View.hammerMaskComp.hammer.paint_1.Color);
        Assert.True(Hud.hammerADObj.ActiveSelf && !Hud.hammerPropObj.ActiveSelf);
        // A blow costs a hammer but no move.
        Assert.Equal("6", MovesShown);
        Host.StepSeconds(0.6f);
        Driver.Play(FreeLeftPair);
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedFact]
    public void AVideoEarnsAHammerThatIsKeptWhenTheOverlayIsDismissed()
    {
        OpenPairs();
        // Takes away all owned hammers, so the button has to offer a video.
        DataHelper.AddMyPropCount(PropType.Hammer, -Hammers);

        Host.Tap(Hud.hammerBtn).StepSeconds(1);
        Assert.False(IsVisible(View.hammerMaskComp));
        Host.StepSeconds(3);
        Assert.True(IsVisible(View.hammerMaskComp));
        Assert.True(Hud.hammerPropObj.ActiveSelf && !Hud.hammerADObj.ActiveSelf);
        // The overlay darkens the floor but leaves the knot bright; red runs from 0 to 1.
        Assert.InRange(RedAt(s_Floor), 0, 0.35f);
        Assert.InRange(RedAt(Driver.SlotOnScreen(0)), 0.9f, 1);

        Host.Tap(s_Floor);
        Assert.False(IsVisible(View.hammerMaskComp));
        Assert.Equal(1, Hammers);
    }

    [IsolatedFact]
    public void TheOverlayStaysShutWhileAHandleMoves()
    {
        OpenPairs();
        Driver.TapSlot(4);
        // No time passes between the two taps, so the handle is still on its way to slot 3 when
        // the button is pressed.
        Host.Tap(Driver.SlotOnScreen(3)).Tap(Hud.hammerBtn).StepSeconds(1);
        Assert.False(IsVisible(View.hammerMaskComp));
    }

    [IsolatedTheory]
    [InlineData("rope")]
    [InlineData("level")]
    public void NothingIsSpentOnWhatIsGoneBeforeTheBlowLands(string gone)
    {
        OpenPairs();
        // Stops 0.3 seconds after aiming, while the blow is still in the air.
        Host.Tap(Hud.hammerBtn).StepSeconds(0.4f).Tap(Driver.SlotOnScreen(4)).StepSeconds(0.3f);

        // Either the rope is freed by other means, or the step count reaches the limit of 6 and
        // ends the level.
        if (gone == "rope")
            GameController.Instance.ForceFreeRope(HandleIn(4)!.ropeObj.ropeID, tweenBombDrop: true);
        else
            RopeController.Instance.runtimeData.currentStepCount = 6;
        Host.StepSeconds(1);

        Assert.Equal((1, 0, 0), (Hammers, Hits, DeviceCalls("use_hammer")));
        Assert.False(IsVisible(View.hammerMaskComp));
    }

    [IsolatedFact]
    public void AHammerLevelIsWonByBlowsThatMayOverlap()
    {
        OpenHammerLevel(blows: 2);
        Assert.Equal("2", BlowsShown);
        Assert.False(IsVisible(Hud.hammerBtn) || IsVisible(Hud.moveInfoPanel.moveNunTxt));

        Host.Tap(Driver.SlotOnScreen(0)).StepSeconds(0.3f).Tap(Driver.SlotOnScreen(5)).StepSeconds(0.25f);
        // The second blow is under way but not yet counted, so the number falls on landing rather
        // than on tapping.
        Assert.Equal("1", BlowsShown);
        // Both blows are already taken, so a third tap adds no hammer to the two in flight.
        Host.Tap(Driver.SlotOnScreen(4));
        Assert.Equal(2, View.Node.GetAllInChildren<HammerPropAniComp>().Count);
        Host.StepSeconds(1.2f);

        Assert.Empty(View.Node.GetAllInChildren<HammerPropAniComp>());
        // The level's own blows are reported like any other, yet the owned hammer is untouched.
        Assert.Equal(("0", 2, 1, 2), (BlowsShown, Hits, Hammers, DeviceCalls("use_hammer")));
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedFact]
    public void AHammerLevelOutOfBlowsContinuesWithOneMore()
    {
        OpenHammerLevel(blows: 1);
        // The second tap finds no blow left, hence the single hit.
        Host.Tap(Driver.SlotOnScreen(0)).StepSeconds(0.6f).Tap(Driver.SlotOnScreen(4)).StepSeconds(0.6f);
        Assert.Equal(1, Hits);

        ContinueByVideo();
        Assert.Contains("Continue with", Texts);
        Host.StepSeconds(2);

        Assert.Equal("1", BlowsShown);
        Host.Tap(Driver.SlotOnScreen(4));
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedFact]
    public void ABlowAimedBeforeARestartMissesTheNewKnot()
    {
        OpenHammerLevel(blows: 2);
        // The tap on the bare board skips the new start tip, so play is on again before the old
        // blow would have landed.
        Host.StepSeconds(1).Tap(Driver.SlotOnScreen(0)).Tap(Hud.restartBtn).Tap(s_BareBoard);
        Assert.True(Driver.IsPlaying);

        Host.StepSeconds(1.5f);

        Assert.Equal(("2", 0), (BlowsShown, Hits));
    }

    [IsolatedFact]
    public void AReplayedRecordStrikesWithoutSpendingAHammer()
    {
        OpenPairs();
        RopeController.Instance.recorder.PlayRecord("F0", null);
        Host.StepUntil(() => !RopeController.Instance.recorder.IsPlayingRecord);
        Assert.Equal((1, 1), (Hits, Hammers));

        Driver.Settle().Play(FreeRightPair);
        AssertLeaves(level: 11, isWin: true);
    }

    private float RedAt(Vector2 point) => ((Color)Host.Screenshot().GetPixel((int)point.X, (int)point.Y)).R;

    private void OpenHammerLevel(int blows)
    {
        // Runs after the defaults of OpenPairs, so the knot stays the same and just the hammer
        // rules are added.
        OpenPairs(configure: level => (level.isHammerLevel, level.hammerCount) = (true, blows));
        Assert.Contains("Crush the gem bolts to untwist all the tubes!", Texts);
        // Play is held back for between 1.7 and 2 seconds; the helper returns when it has begun.
        Host.StepSeconds(1.7f);
        Assert.False(Driver.IsPlaying);
        Host.StepSeconds(0.3f);
    }
}
