/*
 * Checks the pop-ups that follow a won level: the request for a rating after level 20 and the hand
 * that points at the challenges after level 10. The tests win levels through Driver, wait for the
 * window, then tap by screen position or button and check what was opened or left in place. Two of
 * them open their window directly, to try full marks and a forced guide without playing up to it.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Screens.Popups;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Rating;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Screens.Home;

namespace Hueknot.Tests.Screens.Popups;

public sealed class AfterLevelPopupTests : HomeTest
{
    /// <summary>
    /// Runs before each test's body, so the mail address and store link checked below are known
    /// values.
    /// </summary>
    public AfterLevelPopupTests() => AppSettings.Current = AppSettings.Current with
    {
        SupportAddress = "help@example.invalid",
        StoreLink = "https://store.example.invalid/hueknot",
    };

    [IsolatedFact]
    public void TheRatingIsAskedForOnceAfterLevel20()
    {
        SystemFacts.Language = DeviceLanguage.English;
        // Level 19 comes just before the one that asks, and must pass without a window.
        Driver.StartAt(19).Solve().AwaitHome();
        Assert.Null(GameDriver.Shown<Panel_Comment>());

        Driver.PlayNext().Solve();
        var rating = Driver.Await<Panel_Comment>();
        // No star is chosen yet, so the button is grey and the tap leaves the window open.
        Host.Tap(HeadlessHost.ScreenPointOf(rating.rateBtn.Node)).StepSeconds(0.6f);
        Assert.True(rating.rateBtn.IsGray);
        Assert.True(rating.IsShown);

        // The later tap wins: after the fifth star, the third leaves three lit. That is short of
        // full marks, so the answer goes to mail and not to the store.
        Host.Tap(rating.stars[4].btn).Tap(rating.stars[2].btn);
        Assert.Equal([true, true, true, false, false], rating.stars.Select(star => star.StarImage.ActiveSelf));
        Host.Tap(rating.rateBtn).StepUntil(() => !rating.IsShown);
        Assert.StartsWith("mailto:help@example.invalid", Assert.Single(Host.OpenedUrls));

        Driver.PlayNext().Solve().AwaitHome();
        Assert.Null(GameDriver.Shown<Panel_Comment>());
    }

    [IsolatedFact]
    public void FullMarksLeadToTheStoreAndAFrenchDeviceIsNotAsked()
    {
        Driver.StartAt(2);
        SystemFacts.Language = DeviceLanguage.French;
        // Level 20 would qualify, so the refusal comes from the language. ShowView below opens the
        // window without this check.
        Assert.False(CheckToShowPopWindowCtrl.Instance.CheckToShowComment(20));

        Panel_Comment.ShowView();
        var rating = Driver.Await<Panel_Comment>();
        Host.Tap(rating.stars[4].btn);
        Assert.Equal("Thank You", rating.lb_describe1.Value);
        Host.Tap(rating.rateBtn).StepUntil(() => !rating.IsShown);
        Assert.Equal(["https://store.example.invalid/hueknot"], Host.OpenedUrls);
    }

    [IsolatedFact]
    public void AfterLevel10AHandPointsAtTheChallengesUntilAnyTouchWhichGoesThrough()
    {
        var home = Driver.StartAt(9).Solve().AwaitHome();
        Assert.Null(GameDriver.Shown<Panel_CommonGuideView>());

        Driver.PlayNext().Solve();
        var guide = Driver.Await<Panel_CommonGuideView>();
        Assert.True(Vector2.Distance(home.btn_challenge.Node.Position.XY(), guide.clickMaskRect.Node.Position.XY()) < 0.01f);

        string current = Centred(home).picName!;
        // The touch that dismisses the guide also reaches the gallery, which moves on to another
        // picture.
        Assert.NotEqual(current, TapNeighbour(-1).picName);
        Assert.False(guide.IsShown);
    }

    [IsolatedFact]
    public void AForcedGuideLeavesOnlyItsTargetAndPutsItBack()
    {
        Driver.StartAt(2);
        var home = Driver.LeaveLevel();
        Node button = home.btn_play.Node;
        // Remembers the button's place among its siblings, because the guide lifts it to the top
        // while it is open.
        var before = (button.Parent, button.SiblingIndex);
        Vector3 position = button.Position;

        var guide = Panel_CommonGuideView.ShowView(
            new() { froceGuide = true, guideRectt = button.Rect, guideStr = "Play!", NeedMoveGuideRecttToTop = true })!;
        // A tap beside the target must not close a forced guide, and the settings button stays out
        // of reach.
        Host.Step().Tap(new Vector2(100, 700)).StepSeconds(0.5f);
        Assert.True(guide.IsShown);
        Assert.False(HeadlessHost.CanTap(home.btn_setting.Node));
        Assert.Equal(480, guide.content.Width);

        Host.Tap(home.btn_play.normalBtn);
        Assert.False(guide.IsShown);
        // Parent, order and position must all return, or the home screen would be left with a
        // misplaced button.
        Assert.Equal(before, (button.Parent, button.SiblingIndex));
        Assert.True(Vector3.Distance(position, button.Position) < 0.001f);
    }
}
