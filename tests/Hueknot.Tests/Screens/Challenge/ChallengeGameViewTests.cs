/*
 * Plays challenge levels through their game view: the countdown, the clock, losing, retrying,
 * restarting, leaving and level files that cannot be used. Driver brings the game to a state, Host
 * supplies taps, keys and time, and the assertions read the view's texts, sounds and windows. Time
 * matters throughout, because signs, clock and popups are checked at set moments of simulated
 * seconds.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Rope.Levels;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Challenge.Play;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Screens.Home;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Tests.Game;
using Hueknot.Tests.Rope.Challenge;
using static Hueknot.Studio.Playing.GameDriver;

namespace Hueknot.Tests.Screens.Challenge;

public class ChallengeGameViewTests : ChallengeTest
{
    /// <summary>
    /// Looked up anew at each use, so it follows the window that is shown now; the null assertions
    /// below rely on it being null once the view has gone.
    /// </summary>
    private static Panel_ChallengeGameView View => Shown<Panel_ChallengeGameView>()!;

    [IsolatedFact]
    public void TheCountDownHoldsThePlayerBackAndThenTheClockRuns()
    {
        Open(3, limitTime: 65);
        // Starting half a second in and moving on 0.85 seconds per sign lands each check inside
        // the time of one sign.
        Host.StepSeconds(0.5f);
        foreach (string sign in (string[])["3", "2", "1", "Start"])
        {
            Assert.Equal(sign, Assert.Single(View.countDownComp.Node.GetAllInChildren<Text>()).Value);
            Assert.Equal(("01:05", false), (View.timeInfoComp.timeTxt.Value, IsSounding("timer")));
            // Close, restart and Escape must do nothing during the countdown; if one worked, the
            // next sign would not appear on time.
            Host.Tap(View.closeBtn).Tap(View.restartBtn).PressKey(Key.Escape).StepSeconds(0.85f);
        }
        Assert.Equal(("01:04", true, false), (View.timeInfoComp.timeTxt.Value, IsSounding("timer"), View.countDownComp.isShown));
        Assert.Equal(("Challenge Lv 3", 1), (View.levelName.Value, TimesPlayed("countdown")));
    }

    [IsolatedFact]
    public void ALostChallengeCanBeRetriedOrLeft()
    {
        // One move is made first, so that the zero step count after the retry proves a reset.
        Open(1).AwaitPlay().Play(Solution("challenge_01")[..2]);
        var clock = View.timeInfoComp;
        // The clock drops fractions: 4.1 seconds left reads 00:04 and 3.9 reads 00:03. The colour
        // changes between the same two moments.
        WaitUntilLeft(4.1f);
        Assert.Equal(("00:04", clock.normalCol), (clock.timeTxt.Value, clock.timeTxt.Color));
        WaitUntilLeft(3.9f);
        Assert.Equal(("00:03", clock.redlCol), (clock.timeTxt.Value, clock.timeTxt.Color));

        WaitUntilLeft(0);
        // The popup comes one second after the time is up, not at once.
        Assert.Equal(1, SecondsUntil(() => Shown<Panel_ChallengeRestartTipView>() is not null), 0.06f);
        Assert.False(IsSounding("timer"));
        // Escape must not dismiss the popup, or the wait for its OK button would fail.
        Host.PressKey(Key.Escape);
        Host.Tap(Driver.Await<Panel_ChallengeRestartTipView>().btn_ok);
        // A retry runs the whole countdown again before play resumes.
        Assert.Equal(4.2f, SecondsUntil(() => Driver.IsPlaying), 0.05f);
        Assert.Equal((0, "00:10", clock.normalCol), (Driver.StepsTaken, clock.timeTxt.Value, clock.timeTxt.Color));
        Assert.Equal(0.2f, Device.GetWaterHeight(), 0.005f);

        // No move is made in the second run, so this wait lasts until its time has run out too;
        // that gives the two level_fail sounds counted below.
        Host.Tap(Driver.Await<Panel_ChallengeRestartTipView>().btn_no);
        Driver.LeaveChallengeList();
        Assert.Equal(2, TimesPlayed("level_fail"));
        Assert.False(IsSounding("water_up"));
        Driver.PlayNext().Solve().AwaitHome();
        Assert.True(DataHelper.IsLevelPassed(PlayerLevel));
    }

    [IsolatedFact]
    public void ARunningChallengeCanBeRestartedAndLeft()
    {
        Open(1).AwaitPlay().Play(Solution("challenge_01")[..2]);
        Host.Tap(View.restartBtn);
        Assert.False(IsSounding("timer"));
        Assert.Equal(0, Driver.AwaitPlay().StepsTaken);

        // With a handle in the air.
        Driver.TapSlot(0).Host.Tap(View.closeBtn);
        // Leaving with a handle lifted must still clear the device and the ropes.
        Driver.Await<Panel_ChallengeLevelList>();
        Assert.False(IsSounding("timer") || Driver.IsPlaying);
        Assert.Null(Device);
        Assert.Empty(Ropes.Ropes);

        var win = Driver.EnterChallenge(2).Solve().Await<Panel_ChallengeWinView>();
        // The game view stays open beneath the win popup, and home stays hidden, until Escape
        // closes the popup.
        Assert.True(View.IsShown && win.particleFireWorkObj.ActiveSelf);
        Assert.Null(Shown<Panel_MainView_Gallery>());
        Host.PressKey(Key.Escape).StepSeconds(1);
        Assert.Null(View);
        Driver.LeaveChallengeList();
    }

    [IsolatedTheory]
    [InlineData("list from home", "it is missing")]
    [InlineData("list from a challenge", "it is damaged")]
    [InlineData("invitation", "it has no tank")]
    [InlineData("restart", "it is missing")]
    public void ABadFileEndsOnTheListWithAToastAndAWayHome(string way, string fault)
    {
        Driver.StartAt(PlayerLevel).LeaveLevel();
        // The two special ways need a challenge played or entered while its file is still good;
        // the others start from home.
        if (way == "list from a challenge")
            Driver.WinChallenge(1);
        else if (way == "restart")
            Driver.EnterChallenge(2);

        var config = DataHelper.GetLevelChallengeConfig(2)!;
        // The good bytes are read before the name changes, since the lookup goes by levelName.
        // With no file published as "bad", the level counts as missing.
        byte[] file = LevelFiles.Read(RopeLevelType.Challenge, config.levelName);
        config.levelName = "bad";
        if (fault != "it is missing")
            LevelFiles.Publish(RopeLevelType.Challenge, "bad", fault == "it is damaged" ? file[..100] : WithTankOffTheRow(file));

        if (way == "invitation")
        {
            Panel_PlayChallengeTipView.ShowView(config);
            Host.Tap(Driver.Await<Panel_PlayChallengeTipView>().rateBtn);
        }
        else if (way == "restart")
        {
            Host.Tap(View.restartBtn);
        }
        else
        {
            Driver.TapChallenge(2);
        }

        Assert.Contains(fault, Assert.Single(Host.TakeErrors()).Message);
        var list = Driver.Await<Panel_ChallengeLevelList>();
        Host.StepSeconds(1);
        var toast = Shown<Panel_CommonTipView>()!;
        Assert.Equal(DataHelper.GetLocalizationText("This level could not be loaded"), toast.tip.Value);
        // The toast must lie above the list, or the list that opens after the failure would cover
        // it.
        Assert.True(toast.MinPanelDepth > list.MinPanelDepth);
        Assert.Null(View);
        // A level that failed to load must leave no pass record.
        Assert.Null(DataHelper.GetLevelPassInfo_Challenge(2));

        Host.PressKey(Key.Escape).StepSeconds(1);
        Assert.False(list.IsShown);
        Driver.PlayNext();
    }

    private static byte[] WithTankOffTheRow(byte[] file)
    {
        var level = RopeLevelDataParser.ToRopeLevelData(file)!;
        // Slot 9 is outside the row, so the file parses well but the level ends up without a tank.
        level.sceneData!.deviceDatas![0].pinSlotID = 9;
        return RopeLevelDataParser.ToBytes(level)!;
    }
}
