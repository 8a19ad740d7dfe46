/*
 * Checks the tips shown when a level is won, lost or about to be left. The win tip has the longest
 * path: it can borrow the level's move counter and turn moves into coins, then it pays the base
 * reward of 20 or, after a watched video, 20 times the multiplier under the cursor. Payments are
 * read from the coin events, and Note gathers the answers of the three tips in one list.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Framework.Events;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Popups.Props;
using Hueknot.Screens.Popups.Results;

namespace Hueknot.Tests.Screens.Popups;

public class ResultTipTests : RecordedGameTest
{
    private readonly List<Enum> m_Exits = [];

    private string[] Payments => Reported("act_coins", "e_amount", "e_scenes");

    [IsolatedFact]
    public void The_win_tip_borrows_the_move_counter_and_turns_its_moves_into_coins()
    {
        var counter = Start().Node.GetInChildren<GameMoveInfoComp>()!;
        Host.StepSeconds(1);
        Node text = counter.GetTransform();
        // Parent, size and anchor are kept to prove that the counter is handed back unchanged, and
        // the world position to prove that it does not jump when it is borrowed.
        var before = (text.Parent, text.Rect.Size, text.Rect.AnchoredPosition);
        Vector3 place = text.Position;
        Assert.Equal(1, UIManager.Instance.PreLoadWindow<Panel_LevelWinTipView>()!.GetCurRatio());

        Panel_LevelWinTipView.ShowView(20, counter, Note);
        var tip = UIManager.Instance.GetWindow<Panel_LevelWinTipView>()!;
        Assert.True(text.IsUnder(tip.Node));
        Assert.True(Vector3.Distance(place, text.Position) < 0.001f);
        Host.StepSeconds(0.45f).Tap(tip.cliamBtn);
        var seen = Watch(
            () => (Moves: int.Parse(counter.moveNunTxt.Value), Coins: int.Parse(tip.baseCoinNum.Value)), () => !tip.IsLock);

        // The moves run down to 0 without skipping a number; from 3 they would read 3, 2, 1, 0.
        Assert.Equal(Enumerable.Range(0, counter.GetOrginValue() + 1).Reverse(), seen.Select(each => each.Moves).Distinct());
        // Coins start to count up when the moves have reached 0, so the two are never above zero
        // together.
        Assert.All(seen, each => Assert.True(each.Moves == 0 || each.Coins == 0));
        Assert.Equal((0, 20), seen[^1]);
        Assert.Equal(before, (text.Parent, text.Rect.Size, text.Rect.AnchoredPosition));
        // The 20 is so far just a number on the tip; it is paid when the player claims or closes.
        Assert.Empty(Payments);
    }

    [IsolatedFact]
    public void The_cursor_sweeps_the_multipliers_and_a_watched_video_pays_the_one_it_stopped_on()
    {
        Start();
        SetCount(PropType.GoldCoin, 0);
        var tip = OpenWinTip();
        float turn = Clock.Time + 2 / 3f;
        // In two thirds of a second the cursor crosses the bar once, from 2 up to 5 and down to 2
        // at the far end. The list has an entry per change of multiplier, not per frame.
        Assert.Equal([2, 3, 4, 5, 4, 3, 2], Watch(tip.GetCurRatio, () => Clock.Time > turn));
        Assert.Equal(tip.cursorRoot.Width, tip.cursorRect.AnchoredPosition.X, tolerance: 20);

        Host.StepUntil(() => tip.GetCurRatio() == 4).Tap(tip.adBtn).StepSeconds(0.3f);
        EndVideo(watched: false);
        // The broken-off video pays nothing but keeps the multiplier where it stopped: 4 times 20
        // is 80.
        Assert.Equal(("Claim x4", "80", 0), (tip.claimRatio.Value, tip.coinRatio.GetText().Value, Count(PropType.GoldCoin)));

        Host.Tap(tip.adBtn);
        EndVideo(watched: true);
        Assert.Equal(80, Count(PropType.GoldCoin));
        // The coins are booked first; the answer comes once the tip closes.
        Assert.Empty(m_Exits);
        Host.StepUntil(() => !tip.IsShown);
        Assert.Equal([LevelWinViewExitType.getCoin], m_Exits);
        Assert.Equal(["80 claim_x"], Payments);
        // A new showing starts at 2 again, not at the 4 where the last one stopped.
        Assert.Equal(2, OpenWinTip().GetCurRatio());
    }

    [IsolatedFact]
    public void Claiming_or_closing_pays_the_base_reward_once()
    {
        Start();
        SetCount(PropType.GoldCoin, 0);
        var tip = OpenWinTip();
        SetVideoReady(true);
        SetVideoReady(false);
        Assert.True(tip.adBtn is { IsGray: true, Interactable: false });

        // The second tap aims at the same spot on the screen and the back key follows, yet the
        // reward is paid once.
        Host.Tap(tip.cliamBtn).Tap(HeadlessHost.ScreenPointOf(tip.cliamBtn.Node)).PressKey(Key.Escape);
        Assert.True(Panel_PropsInfoForAniView.IsAnimationIng());
        Host.StepUntil(() => !tip.IsShown);

        // Closing pays the 20 as well, but without flying coins, so three payments make 60 while
        // "coin_collect" is heard once.
        Host.Tap(OpenWinTip().closeBtn).PressKey(Key.Escape);
        Assert.False(IsOnScreen<Panel_PropsInfoForAniView>());
        Host.StepUntil(() => !tip.IsShown);
        OpenWinTip();
        Host.PressKey(Key.Escape);

        Assert.Equal(["20 claim_1", "20 claim_1", "20 claim_1"], Payments);
        Assert.Equal((60, 3, 1), (Count(PropType.GoldCoin), m_Exits.Count, TimesHeard("coin_collect")));
    }

    [IsolatedFact]
    public void The_fail_tip_answers_and_reports_each_way_out_and_fits_its_text()
    {
        Start();
        Panel_LevelFailTipView.ShowView(LoseType.RopeStepLimit, Note);
        var tip = Driver.Await<Panel_LevelFailTipView>();
        NodeRect body = tip.tip.Node.Parent!.Rect;
        // The height the body needs besides its text. With the text emptied, the next showing must
        // shrink the body to this.
        float withoutText = body.Height - tip.tip.Node.Rect.Height;
        Host.Tap(tip.okBtn).StepUntil(() => !tip.IsShown);

        tip.tip.Value = "";
        Panel_LevelFailTipView.ShowView(LoseType.Normal, Note);
        Assert.Equal(withoutText, body.Height, tolerance: 0.01);
        Host.Tap(Driver.Await<Panel_LevelFailTipView>().closeBtn).StepUntil(() => !tip.IsShown);

        Assert.Equal([LevelFailViewExitType.retry, LevelFailViewExitType.close], m_Exits);
        Assert.Equal(
            ["show bomb_fail", "click_try_again bomb_fail", "close bomb_fail", "show level_fail", "close level_fail"],
            Reported("v_level_failed", "e_action", "e_source"));
    }

    [IsolatedFact]
    public void The_quit_tip_answers_each_way_out_even_when_withdrawn_while_it_opens()
    {
        Start();
        // Withdrawing a tip that is not there must not answer, or the list at the end would hold a
        // fifth exit.
        Panel_LevelQuitTipView.HideView();
        // The second way hides the tip straight after ShowView, while it is opening, and still has
        // to answer closeClick.
        Action[] waysOut =
        [
            () => Host.Tap(Driver.Await<Panel_LevelQuitTipView>().okBtn),
            Panel_LevelQuitTipView.HideView,
            () => Host.Tap(Driver.Await<Panel_LevelQuitTipView>().closeBtn),
            () => Host.StepSeconds(0.6f).PressKey(Key.Escape),
        ];
        foreach (Action leave in waysOut)
        {
            Panel_LevelQuitTipView.ShowView(Note);
            leave();
            Host.StepUntil(() => !IsOnScreen<Panel_LevelQuitTipView>(), seconds: 2);
        }
        Assert.Equal("okClick closeClick closeClick closeClick", string.Join(' ', m_Exits));
    }

    /// <summary>
    /// Generic, so that the different exit enums of the tips fit one callback and one list.
    /// </summary>
    private void Note<T>(T exit) where T : Enum => m_Exits.Add(exit);

    private Panel_LevelWinTipView OpenWinTip()
    {
        Panel_LevelWinTipView.ShowView(20, null, Note);
        return Driver.Await<Panel_LevelWinTipView>();
    }
}
