/*
 * Drives the coin pop-up and the life pop-up with taps, rewarded videos and a moved clock, then
 * compares coins, lives, answers and analytics. The two meet in the refill test, where a purse
 * that is too small leads from the life pop-up to the coin pop-up and back. The callbacks of a
 * test add their answers to one list, so its expected contents run across several openings.
 * OpenLives starts the game and sets the purse before the window opens.
 */
using Hueknot.Engine.Input;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Earn;
using Hueknot.Screens.Popups.Props;

namespace Hueknot.Tests.Screens.Popups;

public class EarnPopupTests : RecordedGameTest
{
    private readonly List<string> m_Exits = [];

    private static (int Coins, int Lives) Purse => (Count(PropType.GoldCoin), Count(PropType.LifePoint));

    [IsolatedFact]
    public void The_coin_pop_up_reports_why_it_was_opened_and_is_grey_without_a_video()
    {
        Start();
        SetVideoReady(false);
        foreach (var reason in Enum.GetValues<EarnCoinViewEnterType>())
        {
            Panel_EarnCoinView.ShowView(exit => m_Exits.Add($"{exit}"), reason);
            var popup = Driver.Await<Panel_EarnCoinView>();
            Assert.True(popup.PayBtn1.IsGray);
            // The tap on the grey button leaves no click event and no answer: the two lists below
            // hold one show and one close per reason.
            Host.Tap(popup.PayBtn1).Tap(popup.closeBtn).StepUntil(() => !popup.IsShown);
        }
        Assert.Equal(
            ["show home_page", "show keep_playing", "show refill_life", "show use_hammer"],
            Reported("v_get_coins", "e_action", "e_source"));
        Assert.Equal(["close", "close", "close", "close"], m_Exits);

        Panel_EarnCoinView.ShowView(exit => m_Exits.Add($"{exit}"), EarnCoinViewEnterType.main);
        SetVideoReady(true);
        Host.Tap(Driver.Await<Panel_EarnCoinView>().PayBtn1);
        EndVideo(watched: true);
        Assert.Equal("addCoin", m_Exits[^1]);
    }

    [IsolatedFact]
    public void A_player_one_coin_short_earns_more_by_video_and_then_refills()
    {
        var lives = OpenLives(coins: 499, lives: 2);
        // Refilling costs 500, so at 499 the tap spends nothing and leads to the coin pop-up
        // instead.
        Host.Tap(lives.okBtn);
        Assert.Equal((499, 2), Purse);

        Host.Tap(Driver.Await<Panel_EarnCoinView>().PayBtn1);
        EndVideo(watched: true);
        Assert.True(Panel_PropsInfoForAniView.IsAnimationIng());
        // The video adds 100 to 499, and the life pop-up already shows 599 while the overlay is
        // still playing. The refill then takes 500, which leaves 99.
        Assert.Equal("599", lives.coinProp.numTxt.Value);
        Host.StepUntil(() => !IsOnScreen<Panel_PropsInfoForAniView>()).Tap(lives.okBtn);

        Assert.Equal((99, 5), Purse);
        Assert.Equal(["addHP"], m_Exits);
        Assert.Equal(["show refill_life", "click_free refill_life"], Reported("v_get_coins", "e_action", "e_source"));
        Assert.Equal(
            ["get_coins 100 watch_video", "use_coins 500 refill_life"],
            Reported("act_coins", "e_action", "e_amount", "e_scenes"));
    }

    [IsolatedFact]
    public void The_wait_counts_down_to_full_lives_which_then_cost_nothing()
    {
        var popup = OpenLives(coins: 500, lives: 4);
        // The figures fit a wait of 300 s for a life: after 174.5 s about 125.5 are left, shown as
        // 02:05, and 126 more pass the end.
        Host.Now += TimeSpan.FromSeconds(174.5);
        Host.Step();
        Assert.Equal(("4", "02:05"), (popup.HpCountNum.Value, popup.countDownTxt.Value));
        Host.Now += TimeSpan.FromSeconds(126);
        Host.StepSeconds(1);
        Assert.Equal(("5", "00:00"), (popup.HpCountNum.Value, popup.countDownTxt.Value));

        Host.Tap(popup.okBtn).StepUntil(() => !popup.IsShown);
        Assert.Equal((500, 5), Purse);
        Assert.Empty(Reported("act_coins"));

        // With no lives left the same window closes on the back key without a purchase, and the
        // next opening takes the full 500 coins.
        SetCount(PropType.LifePoint, 0);
        Panel_EarnHPView.ShowView(exit => m_Exits.Add($"{exit}"));
        Host.StepSeconds(0.6f).PressKey(Key.Escape).StepUntil(() => !popup.IsShown);
        Panel_EarnHPView.ShowView(exit => m_Exits.Add($"{exit}"));
        Host.Tap(Driver.Await<Panel_EarnHPView>().okBtn);
        Assert.Equal((0, 5), Purse);
        Assert.Equal(["addHP", "close", "addHP"], m_Exits);
    }

    private Panel_EarnHPView OpenLives(int coins, int lives)
    {
        Start();
        SetCount(PropType.GoldCoin, coins);
        SetCount(PropType.LifePoint, lives);
        Panel_EarnHPView.ShowView(exit => m_Exits.Add($"{exit}"));
        return Driver.Await<Panel_EarnHPView>();
    }
}
