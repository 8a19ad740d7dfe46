/*
 * Shows the lives and sells a refill to the maximum for one flat price. RefreshHp runs through
 * RefreshProps, on show and on each prop change, and sets the count, the texts and IsHPFull.
 * OnUpdate then polls the countdown only while lives are missing. Refill pays and closes, closes
 * without charge if nothing is missing, or opens the coin pop-up on top when the coins fall short.
 */
using Hueknot.Data.Saves;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Widgets;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Earn;

public enum EarnHPViewExitType { addHP, close }

/// <summary>Shows the lives and the wait for the next one, and refills them for coins.</summary>
[UIResPath("UI/Prefabs/MonetarySystemView/Panel_EarnHPView")]
public sealed partial class Panel_EarnHPView : BaseEarnView<EarnHPViewExitType>
{
    private const int kRefillPrice = 500;

    /// <summary>
    /// Cached by RefreshHp so that OnUpdate need not look up the lives in every frame.
    /// </summary>
    private bool IsHPFull;

    /// <summary>The seconds shown; -1 while the lives are full.</summary>
    private int secondNum = -1;

    private static int Lives => DataHelper.GetMyPropCount(PropType.LifePoint);

    public static void ShowView(Action<EarnHPViewExitType>? action) =>
        UIManager.Instance.ShowWindow<Panel_EarnHPView>()?.SetHandle(action);

    public void SetHPCountDownNum(int seconds)
    {
        // OnUpdate calls this every frame, so the text is rebuilt only when the second changes. A
        // first call with -1 also stops here, and the label keeps the 00:00 of the layout.
        if (seconds == secondNum)
            return;
        secondNum = seconds;
        // 125 seconds give 02:05.
        countDownTxt.Value = seconds < 0 ? "00:00" : $"{seconds / 60:D2}:{seconds % 60:D2}";
    }

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(okBtn, Refill);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // The base call must come first, because it sets the tip's text through RefreshProps and
        // the card is fitted to that text.
        content.GrownToFit(tip);
    }

    protected override void OnUpdate()
    {
        if (!IsHPFull)
            SetHPCountDownNum(DataHelper.GetLifePointRestoreRemainSeconds());
    }

    protected override void RefreshProps()
    {
        base.RefreshProps();
        RefreshHp();
    }

    protected override void OnDismiss() => HideView(EarnHPViewExitType.close);

    private void RefreshHp()
    {
        HpCountNum.Value = $"{Lives}";
        IsHPFull = Lives >= PlayerDataProxy.kMaxLifePoint;
        SetHPCountDownNum(IsHPFull ? -1 : DataHelper.GetLifePointRestoreRemainSeconds());
        tip.SetLocalizationText(IsHPFull ? "Your lives are full!" : "Refill all your lives at once!");
        okBtn.Label.SetLocalizationText(IsHPFull ? "OK" : "Refill");
        coinPanel.SetActive(!IsHPFull);
    }

    private void Refill()
    {
        // The price is 500 whether one life is missing or several. With none missing, the button
        // reads OK and only closes the window, still with the addHP exit.
        int missing = PlayerDataProxy.kMaxLifePoint - Lives;
        if (missing > 0)
        {
            if (Coins < kRefillPrice)
            {
                // The window stays open here, and coins earned in the other pop-up reach its
                // counter through the prop event.
                Panel_EarnCoinView.ShowView(null, EarnCoinViewEnterType.noEnoughLife);
                return;
            }
            DataHelper.AddMyPropCount(PropType.GoldCoin, -kRefillPrice);
            Send_Act_Coins(-kRefillPrice, Scenes_Coins.refill_life);
            DataHelper.AddMyPropCount(PropType.LifePoint, missing);
        }
        HideView(EarnHPViewExitType.addHP);
    }
}
