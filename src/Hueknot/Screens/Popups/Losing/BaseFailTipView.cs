/*
 * Builds and runs a lost-level card with three ways out. A subclass's Layout calls FailCard, which
 * fills the button, text and loading fields, and OnInit then wires the buttons. Close and retry go
 * through Leave, which reports the action and hides with the matching exit. The offer button only
 * reports adAction, and the window stays up until OnAdFinish is called.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Screens.Popups.Shared;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>
/// Only OnAdFinish passes watchAD, so it stands for a watched video and not for a press on the
/// offer.
/// </summary>
public enum FailViewExitType { retry, watchAD, close }

/// <summary>A fail tip with retry, close and a video offer. The offer records its click, and starts no video.</summary>
public abstract class BaseFailTipView<T>(Failed_Page_Action adAction) : BaseLossView<FailViewExitType>
    where T : BaseFailTipView<T>
{
    internal ThemedButton adBtn = null!;
    internal Node adLoadingTxt = null!;

    public static void ShowView(int levelId, Action<FailViewExitType>? action) =>
        UIManager.Instance.ShowWindow<T>(new UIWindowContextData { ["levelId"] = levelId })?.SetHandle(action);

    /// <summary>To be called when the player has watched the video.</summary>
    public void OnAdFinish() => HideView(FailViewExitType.watchAD);

    protected Node FailCard(string tipKey, string offerKey, params ReadOnlySpan<Node> header)
    {
        Node offer = GoButton(out adBtn, Icons.Video, offerKey).With(new RewardedVideoButton(), out var video).Holding(
            Pill(200, 56, Label(out _, "Loading", Theme.ButtonText with { Size = 34 }).Inset(8))
                .At(Alignment.BottomRight, -60, 8).As(out adLoadingTxt));
        // The loading pill is the inverse of the video's readiness, updated at each Refreshed
        // event.
        video.Refreshed += hasVideo => adLoadingTxt.SetActive(!hasVideo);
        Node card = LossParts.OfferCard(out tip, out retryBtn, out closeBtn, offer, header);
        tip.SetLocalizationText(tipKey);
        return card;
    }

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(adBtn, () => Send_Failed_Page(adAction, LevelId));
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // The base call sets LevelId, which the report below reads; in the other order the report
        // would carry the level of the previous show, or 0.
        base.OnBeforeShow(showData);
        Send_Failed_Page(Failed_Page_Action.show, LevelId);
        content.GrownToFit(tip);
    }

    protected override void OnDismiss() => Leave(Failed_Page_Action.click_close, FailViewExitType.close);

    protected override void OnRetryBtnClick() => Leave(Failed_Page_Action.click_retry, FailViewExitType.retry);

    private void Leave(Failed_Page_Action action, FailViewExitType exitType)
    {
        Send_Failed_Page(action, LevelId);
        HideView(exitType);
    }
}
