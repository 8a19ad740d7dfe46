/*
 * Shows a won level's reward and pays it into the player's gold coins. OnBeforeShow stores the
 * amount and the optional counter, the entrance may count that counter down, and OnAfterShow
 * starts the sweep that moves the cursor and the multiplier. Claiming, closing and a watched video
 * all end in AddCoinAndHideView, which stops the sweep, pays, reports and answers the caller. The
 * sweep and the bar share one index, so randomDatas and the items of scrollMachine must keep the
 * same order.
 */
using Hueknot.Framework.Utilities;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Props;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Results;

public enum LevelWinViewExitType { getCoin }

/// <summary>Pays a won level's coins: as they are, or after a video times the multiplier under a sweeping cursor.</summary>
[UIResPath("UI/Prefabs/NormalGameView/Panel_LevelWinTipView")]
public sealed partial class Panel_LevelWinTipView : BaseAnswerPopup<LevelWinViewExitType>
{
    private readonly List<RandomData> randomDatas = [new(1, 2), new(1, 3), new(1, 4), new(1, 5), new(1, 4), new(1, 3), new(1, 2)];
    /// <summary>
    /// At 1.5 the cursor crosses the bar in about 0.67 seconds.
    /// </summary>
    private readonly ScrollMachine scrollMachine = new() { speed = 1.5f };
    private int baseCoinCount;
    private int ratioIndex = -1;
    private float cursorNum;

    /// <param name="levelWinAni">Null for no count-down.</param>
    public static void ShowView(int baseCoin, ILevelWinAni? levelWinAni, Action<LevelWinViewExitType>? action) =>
        UIManager.Instance
            .ShowWindow<Panel_LevelWinTipView>(new UIWindowContextData { ["baseCoin"] = baseCoin, ["levelWinAni"] = levelWinAni })
            ?.SetHandle(action);

    /// <summary>1 while the bar has no position.</summary>
    public int GetCurRatio() => randomDatas.ElementAtOrDefault(ratioIndex)?.ratio ?? 1;

    /// <param name="ratio">An index into the bar's multipliers.</param>
    public void SetRatio(int ratio, bool force)
    {
        // The sweep calls this on each frame, so texts and borders are rewritten only when the
        // cursor enters another box.
        if (!force && ratio == ratioIndex)
            return;
        ratioIndex = ratio;
        claimRatio.Value = $"{DataHelper.GetLocalizationText("Claim")} x{GetCurRatio()}";
        coinRatio.GetText().Value = $"{GetCurRatio() * baseCoinCount}";
        HighlightSegment(ratioIndex);
    }

    /// <param name="position">From 0 to 1.</param>
    public void SetCursor(float position)
    {
        cursorNum = position;
        cursorRect.SetAnchoredPositionX(cursorRoot.Width * cursorNum);
    }

    public void StartSM() => scrollMachine.Start(position =>
    {
        SetCursor(position);
        SetRatio(scrollMachine.GetCurrentItemIndex(), force: false);
    });

    public void StopSM() => scrollMachine.Stop();

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(cliamBtn, () => AddCoinAndHideView(useRatio: false, flyCoins: true));
        OnClick(adBtn, WatchVideo);
        m_Video.Refreshed += hasVideo => coinRatio.SetShadowGray(!hasVideo);
        // Index 3 of the machine must mean entry 3 here: at 0.5 the sweep has 3.5 of 7 weights
        // behind it, which falls in the fourth box, x5.
        randomDatas.ForEach(entry => scrollMachine.AddItem(entry.weight));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        baseCoinCount = showData?["baseCoin"] as int? ?? 0;
        orgin_tex = showData?["levelWinAni"] as ILevelWinAni;
        ShowBaseCoins(baseCoinCount);
        // Forced, because the index may already be 0 from an earlier showing while the coin amount
        // has changed.
        SetRatio(0, force: true);
        SetCursor(0);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        // Settles the label on the full amount after an entrance that counted up from 0.
        ShowBaseCoins(baseCoinCount);
        StartSM();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        StopSM();
    }

    protected override void OnDestroyWindow() => StopSM();

    protected override void OnDismiss() => AddCoinAndHideView(useRatio: false, flyCoins: false);

    private void ShowBaseCoins(int coins) => baseCoinNum.Value = $"{coins}";

    private void WatchVideo()
    {
        // Stopped before the video, so the multiplier paid is the one under the cursor at the tap.
        StopSM();
        NormalGameUICtr.TryToWatchVideo(Scenes_ShowAd.get_x_coin, () => AddCoinAndHideView(useRatio: true, flyCoins: true));
    }

    private void AddCoinAndHideView(bool useRatio, bool flyCoins)
    {
        StopSM();
        SetRatio(scrollMachine.GetCurrentItemIndex(), force: false);
        // With 20 coins and the cursor on x5 the video pays 100, the other ways 20.
        int add = baseCoinCount * (useRatio ? GetCurRatio() : 1);
        DataHelper.AddMyPropCount(PropType.GoldCoin, add);
        Send_Act_Coins(add, useRatio ? Scenes_Coins.claim_x : Scenes_Coins.claim_1);
        if (flyCoins)
            Panel_PropsInfoForAniView.PlayCoinsPaid(add, () => HideView(LevelWinViewExitType.getCoin));
        else
            HideView(LevelWinViewExitType.getCoin);
    }

    /// <summary>One multiplier of the bar, as wide as its share of the weights.</summary>
    public sealed record RandomData(int weight, int ratio);
}
