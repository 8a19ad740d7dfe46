/*
 * Tests three challenge popups: the star award, the restart question and the invitation to a
 * challenge. Each is shown by its static ShowView or by UIManager, awaited through Driver, then
 * answered with a tap, and the callbacks' answers are compared. The popups are shown several times
 * within a test, so the checks also cover what one showing leaves for the next.
 */
using Hueknot.Engine.Input;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Screens.Challenge.Results;
using Hueknot.Screens.Home;
using Hueknot.Tests.Rope.Challenge;
using static Hueknot.Studio.Playing.GameDriver;

namespace Hueknot.Tests.Screens.Challenge;

public class ChallengePopupTests : ChallengeTest
{
    [IsolatedFact]
    public void TheStarPopupAwardsUpToThreeStarsAndReportsARetry()
    {
        Driver.StartAt(PlayerLevel);
        // Each case gives the stars passed in, the stars expected and the button to press; 5 is
        // cut to 3.
        foreach (var (given, shown, retry) in ((int, int, bool)[])[(5, 3, true), (0, 0, false), (2, 2, false)])
        {
            // Cleared on each pass, so that star_rank is counted for one popup alone.
            Host.Sounds.Clear();
            var answers = new List<bool>();
            Panel_ChallengeWinView_Star.ShowView(null, given, answers.Add);
            Host.PressKey(Key.Escape);
            var popup = Driver.Await<Panel_ChallengeWinView_Star>();
            Host.Step(2);

            bool[] earned = [.. Enumerable.Range(1, 3).Select(star => star <= shown)];
            Assert.Equal(earned, popup.StarInfoComp.stars.Select(star => star.ActiveSelf));
            // The empty backgrounds are the reverse of the stars: one is enabled exactly where no
            // star was earned.
            Assert.Equal(earned, popup.StarInfoComp.starBgs.Select(empty => !empty.Enabled));
            Assert.Equal((shown, shown > 0), (TimesPlayed("star_rank"), popup.particleFireWorkObj.ActiveSelf));

            Host.Tap(retry ? popup.retryBtn : popup.rateBtn).PressKey(Key.Escape).StepUntil(() => !popup.IsShown);
            // Exactly one answer is allowed, although Escape is pressed both before and after the
            // tap.
            Assert.Equal([retry], answers);
        }
    }

    [IsolatedFact]
    public void TheRestartPopupFitsItsMessageAndCallsOneOfItsActions()
    {
        Driver.StartAt(PlayerLevel);
        var (answers, heights) = (new List<string>(), new List<float>());
        foreach (string next in (string[])["", "one\ntwo\nthree\nfour", ""])
        {
            Panel_ChallengeRestartTipView_Star.ShowView(() => answers.Add("ok"), () => answers.Add("cancel"));
            var popup = Driver.Await<Panel_ChallengeRestartTipView_Star>();
            heights.Add(popup.text_content.Node.Parent!.Rect.Height);
            Host.Tap(next == "" ? popup.btn_ok : popup.btn_close).StepUntil(() => !popup.IsShown);
            // The text set here is measured on the next showing, so the heights belong to the
            // popup's first message, an empty one and one of four lines. The same value picks the
            // button, which gives ok, cancel, ok.
            popup.text_content.Value = next;
        }

        Assert.Equal(["ok", "cancel", "ok"], answers);
        // Four lines must add twice the height that the first message adds over an empty one.
        Assert.Equal(2 * (heights[0] - heights[1]), heights[2] - heights[1], 1f);
        Assert.True(heights[0] > heights[1]);
    }

    [IsolatedFact]
    public void TheInvitationStartsItsLevelAndWithoutOneOnlyCloses()
    {
        Driver.StartAt(PlayerLevel).LeaveLevel();
        // Shown without a level, the popup has a title with no number, hides its second line and
        // plays no sound; its button then only closes it.
        UIManager.Instance.ShowWindow<Panel_PlayChallengeTipView>();
        var popup = Driver.Await<Panel_PlayChallengeTipView>();
        Assert.Equal(("Challenge Level", false), (popup.lb_describe1.Value, popup.lb_describe2.Node.ActiveSelf));
        Host.Tap(popup.rateBtn).StepSeconds(1);
        Assert.False(popup.IsShown || Driver.IsChallenge);
        Assert.Equal(0, TimesPlayed("man_help"));

        Panel_PlayChallengeTipView.ShowView(DataHelper.GetLevelChallengeConfig(2));
        Host.StepSeconds(1);
        // These checks use the window fetched earlier, so they rely on the second showing filling
        // that same window.
        Assert.Equal(("Challenge Lv 2", "Save him in 50s", 1),
            (popup.lb_describe1.Value, popup.lb_describe2.Value, TimesPlayed("man_help")));
        Host.Tap(popup.rateBtn);
        Driver.AwaitPlay();
        Assert.Equal(2, GameController_Challenge.Instance.GetCurrentLevelID());
        Assert.Null(Shown<Panel_MainView_Gallery>());
    }
}
