/*
 * Checks how a level runs from its start to its exit: restarting, losing, continuing by video,
 * bombs, settings and the banners of hard levels. The tests change the level's table through
 * OpenPairs, often to a limit of one move so that a single play loses, and read the moves shown.
 * Most end in AssertLeaves, which demands exactly one exit with the right level and result, so a
 * retry or a continue that left the level would fail there.
 */
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Settings;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Screens.Level;

public class LevelFlowTests : LevelScreenTest
{
    [IsolatedFact]
    public void RestartBringsTheKnotBackOnceInTwoSeconds()
    {
        OpenPairs();
        Assert.Contains("Level 11", Texts);
        Assert.Contains("Beat this level in 6 moves", Texts);
        Driver.Play(FreeLeftPair);
        Assert.Equal("5", MovesShown);

        // Waits out the two seconds in which a restart is refused.
        Host.StepSeconds(2).Tap(Hud.restartBtn);
        Assert.Equal("6", MovesShown);
        Assert.NotNull(HandleIn(0));

        // One move is spent and the restart follows too soon after the last, so the counter stays
        // at 5 instead of returning to 6.
        Driver.TapSlot(4).TapSlot(3);
        Host.Tap(Hud.restartBtn);
        Assert.Equal("5", MovesShown);
    }

    [IsolatedFact]
    public void AVideoBuysThreeMovesAfterALoss()
    {
        // With one move allowed, freeing the left pair uses it up while the right pair is still
        // crossed.
        OpenPairs(configure: level => level.limitValue = 1);
        Driver.Play(FreeLeftPair);
        Assert.Equal("0", MovesShown);

        ContinueByVideo();

        Assert.Equal("3", MovesShown);
        Assert.Contains("Continue with 3 moves", Texts);
        Assert.Equal(1, DeviceCalls("add_moves"));
        Driver.Play(FreeRightPair);
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedFact]
    public void ALostLevelCanBeRetriedOrLeft()
    {
        OpenPairs(configure: level => level.limitValue = 1);
        Driver.Play(FreeLeftPair);
        // Retrying gives back the single move and records no exit; closing the same window after
        // the second loss does.
        Host.Tap(Driver.Await<Panel_OutOfMovesTipView>().retryBtn).StepSeconds(1);
        Assert.Equal("1", MovesShown);

        Driver.Play(FreeLeftPair);
        Host.Tap(Driver.Await<Panel_OutOfMovesTipView>().closeBtn);
        AssertLeaves(level: 11, isWin: false);
    }

    [IsolatedFact]
    public void ABombWarnsExplodesAndIsDefusedByAVideo()
    {
        // The bomb allows 3 steps, which is announced at once, but the lasting warning appears
        // after the first move, with 2 left.
        OpenPairs(configure: level => level.ropeStepLimitInfos = [new() { ropeSortID = 2, stepLimit = 3 }]);
        Assert.Equal("The bomb is going to explode!", GameDriver.Shown<Panel_CommonTipView_Down>()?.tip.Value);
        Assert.False(IsVisible(View.ropeLimitLevelAniComp));

        Driver.Play(FreeLeftPair);
        Assert.True(IsVisible(View.ropeLimitLevelAniComp));
        // Moves a handle from 4 to 3 and back, using the last two steps without changing the knot,
        // so the bomb goes off.
        Driver.Play("4334");
        Assert.True(Driver.Await<Panel_OutOfMovesTipView>().bombPanel.ActiveSelf);
        Assert.False(IsVisible(View.ropeLimitLevelAniComp));

        ContinueByVideo();

        // Six moves less the three played: the video removes the bomb and adds no moves, hence no
        // "Continue with" text.
        Assert.Equal("3", MovesShown);
        Assert.DoesNotContain(Texts, text => text.StartsWith("Continue with"));
        Driver.Play(FreeRightPair);
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedFact]
    public void TheSettingsLeadOutOfTheLevel()
    {
        OpenPairs();
        Host.Tap(View.settingBtn).StepSeconds(0.5f).Tap(Driver.Await<Panel_GameSetting2>().btn_exit);
        AssertLeaves(level: 11, isWin: false);
        Assert.False(Driver.IsPlaying);
    }

    [IsolatedFact]
    public void ADecidedLevelClosesTheSettingsAndIgnoresItsButtons()
    {
        OpenPairs();
        // The last tap puts down the winning handle, and the settings are opened before the win
        // has been decided.
        Driver.Play(FreeLeftPair).TapSlot(5).TapSlot(0);
        Host.Tap(View.settingBtn);
        Driver.Await<Panel_GameSetting2>();

        // Once play has ended, taps on these buttons must open nothing and restart nothing.
        Host.StepUntil(() => !Driver.IsPlaying).Step().Tap(View.settingBtn).Tap(Hud.hammerBtn).Tap(Hud.restartBtn);

        Assert.Null(GameDriver.Shown<Panel_GameSetting2>());
        Assert.False(IsVisible(View.hammerMaskComp));
        AssertLeaves(level: 11, isWin: true);
    }

    [IsolatedTheory]
    [InlineData(LevelDifficultType.Hard, "HARD LEVEL", false)]
    [InlineData(LevelDifficultType.Super_Hard, "SUPER HARD", true)]
    public void AHardLevelsBannerHoldsPlayBackAtTheStartOnly(LevelDifficultType difficulty, string banner, bool isTapped)
    {
        OpenPairs(configure: level => (level.difficultType, level.limitValue) = (difficulty, 1));
        Host.StepSeconds(1);
        Assert.Contains(banner, Texts);
        Assert.False(Driver.IsPlaying || IsVisible(View.settingBtn) || IsVisible(Hud.hammerBtn));
        Assert.Equal(difficulty == LevelDifficultType.Hard, Hud.moveInfoPanel.hardbg.ActiveSelf);
        Assert.Equal(difficulty == LevelDifficultType.Super_Hard, Hud.moveInfoPanel.superHardbg.ActiveSelf);

        // The banner goes away by itself within two seconds, or at once on a tap; the two cases
        // cover one way each.
        _ = isTapped ? Host.Tap(Driver.SlotOnScreen(0)) : Host.StepSeconds(1);
        Assert.True(Driver.IsPlaying && IsVisible(View.settingBtn) && IsVisible(Hud.hammerBtn));

        Driver.Play(FreeLeftPair);
        // Continuing resumes the same attempt, so its own tip appears and the banner does not
        // return.
        ContinueByVideo();
        Assert.Contains("Continue with 3 moves", Texts);
        Assert.DoesNotContain(banner, Texts);
    }
}
