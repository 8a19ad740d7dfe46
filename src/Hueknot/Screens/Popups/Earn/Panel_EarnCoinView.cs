/*
 * Offers coins for a video and reports each step to the statistics. ShowView passes the reason for
 * opening as context data, OnBeforeShow stores it, and Source turns it into the label sent on show
 * and on click. WatchVideo hands OnAdFinish to the ad call, and the coins are credited only there.
 * The window leaves with addCoin after a reward and with close on dismissal.
 */
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Earn;

public enum EarnCoinViewExitType { addCoin, close }

/// <summary>Why the coin pop-up was opened.</summary>
public enum EarnCoinViewEnterType { main, noEnoughMoves, noEnoughLife, noEnoughHammer }

/// <summary>Gives coins for a watched video.</summary>
[UIResPath("UI/Prefabs/MonetarySystemView/Panel_EarnCoinView")]
public sealed partial class Panel_EarnCoinView : BaseEarnView<EarnCoinViewExitType>
{
    /// <summary>
    /// The label on the card, the amount credited, the statistics and the coin animation all take
    /// this number, so they change together.
    /// </summary>
    private const int kCoinsPerVideo = 100;

    private EarnCoinViewEnterType m_enterType;

    private Source_CoinView Source => m_enterType switch
    {
        EarnCoinViewEnterType.noEnoughMoves => Source_CoinView.keep_playing,
        EarnCoinViewEnterType.noEnoughLife => Source_CoinView.refill_life,
        EarnCoinViewEnterType.noEnoughHammer => Source_CoinView.use_hammer,
        _ => Source_CoinView.home_page,
    };

    /// <summary>
    /// The window may come back null, and then the action is not attached and will not be called.
    /// </summary>
    public static void ShowView(Action<EarnCoinViewExitType>? action, EarnCoinViewEnterType enterType) =>
        UIManager.Instance.ShowWindow<Panel_EarnCoinView>(new UIWindowContextData { ["enterType"] = enterType })
            ?.SetHandle(action);

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(PayBtn1, WatchVideo);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // A missing or mistyped entry falls back to main, which Source reports as home_page. It
        // has to be set here because OnAfterShow already reads Source.
        m_enterType = showData?["enterType"] as EarnCoinViewEnterType? ?? EarnCoinViewEnterType.main;
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => Send_CoinView(Action_CoinView.show, Source);

    protected override void OnDismiss() => HideView(EarnCoinViewExitType.close);

    private void WatchVideo()
    {
        Send_CoinView(Action_CoinView.click_free, Source);
        NormalGameUICtr.TryToWatchVideo(Scenes_ShowAd.get_100_coin, OnAdFinish);
    }

    private void OnAdFinish()
    {
        // The coins are credited before the window closes and the animation starts, so the balance
        // does not depend on either of them.
        DataHelper.AddMyPropCount(PropType.GoldCoin, kCoinsPerVideo);
        Send_Act_Coins(kCoinsPerVideo, Scenes_Coins.watch_video);
        HideView(EarnCoinViewExitType.addCoin);
        Panel_PropsInfoForAniView.PlayCoinsPaid(kCoinsPerVideo, onfinish: null);
    }
}
