/*
 * Checks the three tips that offer a way on after a loss, mostly by their buttons, answers and
 * events. The first two share a base class and so one generic run of their buttons, while the
 * newest has its own opening helper and a second offer, the solution. Answers are collected in one
 * list and events are taken from the device, which together show that repeated input is answered
 * once. Video readiness is switched through SetVideoReady, and the end of a video is played by
 * calling OnAdFinish directly.
 */
using Hueknot.Engine.Input;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Losing;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Screens.Popups.Solution;
using static Hueknot.Screens.Popups.Losing.Panel_FailTipView_New;

namespace Hueknot.Tests.Screens.Popups;

public sealed class FailTipTests : PopupTest
{
    private readonly List<string> m_Answers = [];

    [IsolatedFact]
    public void The_first_two_tips_answer_once_and_their_video_buttons_only_record_the_click()
    {
        TryEveryButton<Panel_FailTipView>("click_3moves");
        TryEveryButton<Panel_SingleRopeFailTipView>("click_defuse_bomb");
    }

    [IsolatedFact]
    public void The_picture_follows_the_kind_of_level()
    {
        // The tip is opened for level 7 too, so changing this config object changes the picture it
        // picks.
        LevelConfig config = DataHelper.GetLevelConfig(7)!;
        (LevelDifficultType, bool, int)[] cases =
        [
            (LevelDifficultType.Hard, false, 1),
            (LevelDifficultType.Super_Hard, false, 2),
            (LevelDifficultType.Normal, true, 3),
            (LevelDifficultType.Normal, false, 0),
        ];
        // The number is an index into the pictures array below: a normal level with the hammer
        // flag gets the hammer panel, 3, and without the flag the plain picture, 0.
        foreach (var (difficulty, isHammerLevel, shown) in cases)
        {
            (config.difficultType, config.isHammerLevel) = (difficulty, isHammerLevel);
            var tip = Open<Panel_FailTipView>();
            Node[] pictures = [tip.normalbg, tip.hardbg, tip.superHardbg, tip.hammerPanel];
            Assert.Same(pictures[shown], Assert.Single(pictures, picture => picture.ActiveInHierarchy));
            tip.Hide(animate: false);
        }
    }

    [IsolatedFact]
    public void The_newest_tip_offers_what_suits_the_loss()
    {
        var tip = OpenNewest(FailViewType.GameFail, LoseType.Normal);
        Assert.Equal(("+3 MOVES", false, 1),
            (tip.btn_3moves.Label.Value, tip.btn_solution.Node.ActiveInHierarchy, TakeSounds("level_fail")));
        // The first tap records a click and leaves the tip open, so retry is the answer that
        // closes it.
        Host.Tap(tip.btn_3moves).Tap(tip.btn_retry);

        OpenNewest(FailViewType.SolutionClose, LoseType.RopeStepLimit);
        // Coming back from the solution is silent, where the failure above played its sound once.
        Assert.Equal(("Defuse Bomb", 0), (tip.btn_3moves.Label.Value, TakeSounds("level_fail")));
        Assert.Equal("video", SignOf(tip.btn_3moves, tip.AdLoad_3moves));
        SetVideoReady(false);
        Assert.Equal("grey loading", SignOf(tip.btn_3moves, tip.AdLoad_3moves));
        Host.Tap(tip.btn_3moves);
        tip.OnAdFinish();
        // The second call finds the tip already answered and must not add another "video".
        tip.OnAdFinish();

        Assert.False(tip.IsShown);
        Assert.Equal(["retry", "video"], m_Answers);
        Assert.Equal("show, click_3moves, click_retry, show, click_defuse_bomb", TakeEvents("v_failed_page"));

        FailTipTitleComp title = tip.failTipTitleComp;
        // The background's width is held between 430 and 940, and in between it is the text's
        // width plus 190.
        Assert.Equal((430, 940), (WidthFor("A"), WidthFor(new string('W', 20))));
        // WidthFor is evaluated first and leaves its text in the title, so PreferredWidth is
        // measured for the same words.
        Assert.Equal(WidthFor("Out of moves") - 190, title.tip.PreferredWidth, 0.01f);

        float WidthFor(string text)
        {
            title.tip.Value = text;
            title.AdjustBgSize();
            return title.rectTransform.Width;
        }
    }

    [IsolatedFact]
    public void The_solution_opens_only_once_it_is_unlocked_and_then_needs_neither_video_nor_network()
    {
        GiveLevelAVideo(7);
        var tip = OpenNewest(FailViewType.GameFail, LoseType.Normal);
        Assert.Equal(("video", true), (SignOf(tip.btn_solution, tip.AdLoad_solution), tip.tip_solution.ActiveInHierarchy));
        SetVideoReady(false);
        Assert.Equal("grey loading", SignOf(tip.btn_solution, tip.AdLoad_solution));
        Network.IsReachable = false;
        Host.Tap(tip.btn_solution);
        Assert.StartsWith("Network error", Driver.Await<Panel_CommonTipView>().tip.Value);

        // Once the solution is unlocked, the tip opened below shows neither video sign nor hint,
        // and its button works although the video is still not ready and the network still off.
        tip.SetWatchAdForSolution();
        Host.Tap(tip.btn_retry);
        OpenNewest(FailViewType.GameFail, LoseType.Normal);
        Assert.Equal(("", false), (SignOf(tip.btn_solution, tip.AdLoad_solution), tip.tip_solution.ActiveInHierarchy));
        Host.Tap(tip.btn_solution);
        Assert.False(tip.IsShown);
        Driver.Await<Panel_BestSolutionView>();
    }

    /// <summary>
    /// Sums up a button's look as text: empty for a plain button, "video" when the icon shows,
    /// "grey loading" while no video is ready.
    /// </summary>
    private static string SignOf(ThemedButton button, Node loading) =>
        (button.IsGray ? "grey " : "") + (button.Icon.Node.ActiveInHierarchy ? "video" : "")
        + (loading.ActiveInHierarchy ? "loading" : "");

    /// <summary>
    /// Tries the video button unready and ready, then leaves by retry, close, back key and finished
    /// video. The window is reused when it opens again, so tip stays valid through the loop.
    /// </summary>
    private void TryEveryButton<T>(string videoEvent) where T : BaseFailTipView<T>
    {
        m_Answers.Clear();
        T tip = Open<T>();
        SetVideoReady(false);
        Assert.True(tip.adBtn.IsGray && tip.adLoadingTxt.ActiveInHierarchy);
        Host.Tap(tip.adBtn);
        SetVideoReady(true);
        Assert.False(tip.adBtn.IsGray || tip.adLoadingTxt.ActiveInHierarchy);
        Host.Tap(tip.adBtn).StepSeconds(1);
        Assert.Equal("", TakeEvents("ad_show_rate"));

        Action[] exits =
            [() => Host.Tap(tip.retryBtn), () => Host.Tap(tip.closeBtn), () => Host.PressKey(Key.Escape), tip.OnAdFinish];
        foreach (Action leave in exits)
        {
            // In the first round the tip is still up from above, and opening it again reports
            // nothing: five calls of Open give four show events.
            Open<T>();
            leave();
            // The repeat meets a tip that is already leaving and must not add an answer.
            leave();
            AwaitHidden(tip);
        }
        Assert.Equal(["retry", "close", "close", "watchAD"], m_Answers);
        // The tap on the grey button is absent from this list, and the finished video at the end
        // answers without a click event.
        Assert.Equal($"show 7, {videoEvent} 7, click_retry 7, show 7, click_close 7, show 7, click_close 7, show 7",
            TakeEvents("v_failed_page", "e_number"));
    }

    private T Open<T>() where T : BaseFailTipView<T>
    {
        BaseFailTipView<T>.ShowView(7, exit => m_Answers.Add(exit.ToString()));
        return Driver.Await<T>();
    }

    private Panel_FailTipView_New OpenNewest(FailViewType viewType, LoseType loseType)
    {
        ShowView(viewType, 7, loseType, () => m_Answers.Add("retry"), () => m_Answers.Add("video"));
        Host.Step();
        return Driver.Await<Panel_FailTipView_New>();
    }
}
