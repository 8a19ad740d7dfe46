/*
 * Tests the loading mask that covers the game while a level or a win waits for its data. Two tests
 * raise the rope level's process events by hand and check how each phase changes the mask and when
 * UIBridge passes the start or win on. The third calls ShowView directly to test the timers of the
 * close button and of the mask itself.
 */
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Screens.Home.StartUp;
using static Hueknot.Studio.Playing.GameDriver;
using StartPhase = Hueknot.Framework.Events.RopeLevelStartProcessArgs.Phase;
using WinPhase = Hueknot.Framework.Events.RopeLevelWinProcessArgs.Phase;

namespace Hueknot.Tests.Screens.Home;

public class LoadingMaskTests : GameTest
{
    [IsolatedFact]
    public void ALevelThatFailsToLoadCanBeTriedAgain()
    {
        Driver.StartAt(3);
        int starts = 0;
        // Counted from here on, so the start made by StartAt is left out and the retry alone gives
        // 1.
        UIBridge.onLevelStart += _ => starts++;

        GameResponse.Rope.onRopeLevelStartProcess!(new() { levelID = 3, phase = StartPhase.LoadingData });
        var mask = Driver.Await<Panel_LoadingMask>();
        Assert.Equal((true, false, false), PartsOf(mask));

        GameResponse.Rope.onRopeLevelStartProcess(new() { levelID = 3, phase = StartPhase.LoadingFailed });
        Assert.Equal((false, true, true), PartsOf(mask));

        Host.StepSeconds(0.5f).Tap(mask.btn_center).StepSeconds(1);
        Assert.Equal((false, 1), (mask.IsShown, starts));
    }

    [IsolatedFact]
    public void AWinWaitsUnderTheMaskUntilItsDataHasLoaded()
    {
        Driver.StartAt(3);
        int wins = 0;
        UIBridge.onLevelFinish += _ => wins++;

        GameResponse.Rope.onRopeLevelWinProcess!(new() { levelID = 3, phase = WinPhase.LoadingData });
        var mask = Driver.Await<Panel_LoadingMask>();
        // A phase without a meaning is logged as an error, but neither reports the win nor ends
        // the wait: the success that follows still counts once.
        GameResponse.Rope.onRopeLevelWinProcess(new() { levelID = 3, phase = (WinPhase)7 });
        AssertError("Phase=7");
        Assert.Equal(0, wins);

        GameResponse.Rope.onRopeLevelWinProcess(new() { levelID = 3, phase = WinPhase.LoadingSuccess });
        Host.StepSeconds(1);
        Assert.Equal((false, 1), (mask.IsShown, wins));
    }

    [IsolatedFact]
    public void EachShowingRestartsTheTimers()
    {
        Driver.StartAt(3);
        Panel_LoadingMask.ShowView(showLoading: true, showTxt: true, clostBtnInterval: 1, clostViewInterval: 1.5f);
        var mask = Shown<Panel_LoadingMask>()!;
        Assert.Equal(DataHelper.GetLocalizationText("Please wait!"), mask.txt_notice.Value);

        Host.StepSeconds(0.8f);
        Panel_LoadingMask.ShowView(showLoading: true, clostBtnInterval: 1);
        // By now 1.6 seconds have passed since the first show, enough for both its timers. The
        // mask is still up without its button, because the second show restarted the one and
        // dropped the other.
        Host.StepSeconds(0.8f);
        Assert.False(mask.btn_close.Node.ActiveSelf);
        Host.StepSeconds(2).Tap(mask.btn_close).StepSeconds(0.5f);
        Assert.False(mask.IsShown);

        // Without an interval for the button none appears, and the mask closes by itself after its
        // second.
        Panel_LoadingMask.ShowView(showLoading: true, clostViewInterval: 1);
        mask = Shown<Panel_LoadingMask>()!;
        Assert.False(mask.btn_close.Node.ActiveSelf);
        Host.StepSeconds(1.5f);
        Assert.False(mask.IsShown);
    }

    private static (bool Spinner, bool Notice, bool Button) PartsOf(Panel_LoadingMask mask) =>
        (mask.rect_loading.ActiveSelf, mask.txt_notice.Node.ActiveSelf, mask.btn_center.Node.ActiveSelf);
}
