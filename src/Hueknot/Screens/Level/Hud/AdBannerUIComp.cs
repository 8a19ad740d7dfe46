/*
 * Combines two facts into one banner switch: whether its own window is on show, and which other
 * windows stand over it. The window callbacks set the first, and UIManager's immediate show and
 * hide events maintain the second as a list. Each change ends in RefreshBanner, which works the
 * answer out again from both.
 */
using Hueknot.Framework.Windows;
using Hueknot.Screens.Challenge.Play;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Ads;

namespace Hueknot.Screens.Level.Hud;

/// <summary>Keeps the banner advert up while its window is shown and no other window covers it.</summary>
public sealed class AdBannerUIComp : WindowListener
{
    /// <summary>
    /// Matched by exact runtime type, so a subclass of one of these would count as covering the
    /// banner.
    /// </summary>
    private readonly List<Type> ignoreWindow = [typeof(Panel_GameView), typeof(Panel_ChallengeGameView), typeof(Panel_CommonTipView)];
    /// <summary>
    /// Holds one entry per show event: a window announced twice must be hidden twice before the
    /// count falls back to zero.
    /// </summary>
    private readonly List<BaseWindow> hasShownWindow = [];

    public bool IsGameWindowShown { get; private set; }

    public void OnGameWindowShow() => SetGameWindowShown(true);

    public void OnGameWindowHide() => SetGameWindowShown(false);

    public override void OnWindowInit()
    {
        UIManager.Instance.onWindowShowImmediate += OnAnyWindowShow;
        UIManager.Instance.onWindowHideImmediate += OnAnyWindowHide;
    }

    public override void OnWindowAfterShow(UIWindowContextData? showData) => OnGameWindowShow();

    public override void OnWindowBeforeHide(UIWindowContextData? hideData) => OnGameWindowHide();

    protected override void OnDestroy()
    {
        // A null manager skips the unsubscription, so teardown does not fail on it.
        UIManager.InstanceNotAutoCreate?.onWindowShowImmediate -= OnAnyWindowShow;
        UIManager.InstanceNotAutoCreate?.onWindowHideImmediate -= OnAnyWindowHide;
    }

    private void SetGameWindowShown(bool isShown)
    {
        IsGameWindowShown = isShown;
        RefreshBanner();
    }

    private void OnAnyWindowShow(BaseWindow shown)
    {
        if (ignoreWindow.Contains(shown.GetType()))
            return;
        hasShownWindow.Add(shown);
        RefreshBanner();
    }

    private void OnAnyWindowHide(BaseWindow hidden)
    {
        // Ignored windows were not added, so for them Remove finds nothing and the list stays as
        // it was.
        hasShownWindow.Remove(hidden);
        RefreshBanner();
    }

    private void RefreshBanner() => AdManager.ShowOrHideBannerAD(IsGameWindowShown && hasShownWindow.Count == 0);
}
