/*
 * Holds the steps that a derived home screen runs through on each show. Show puts the caller's
 * callback into the context, OnBeforeShow takes it out and refreshes the challenge badge and the
 * banner, and OnAfterShow calls it. The level in curLevelConfig decides what StartLevel, the
 * interstitial check and the banner do, so a derived class must keep it current. The banner is
 * judged again whenever the advert manager reports a change.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Rope;
using Hueknot.Screens.Challenge;
using Hueknot.Screens.Challenge.LevelList;
using Hueknot.Screens.Level.Control;
using Hueknot.Services.Ads;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home.Classic;

/// <summary>What the home screens without a pager share: the show handle, the challenge badge and the adverts.</summary>
public abstract class BaseClassicHomeView : BaseWindow
{
    /// <summary>
    /// Levels 1 and 2 ask for no banner. Level 3 and later ones do, and so does a null config, past
    /// the last level.
    /// </summary>
    private const int kLastLevelWithoutBanner = 2;

    internal ThemedButton challengeBtn = null!;
    internal Node challengeRedPoint = null!;

    /// <summary>Null when the player is past the last level. An override of OnBeforeShow sets it before it calls base.</summary>
    protected LevelConfig? curLevelConfig;

    private Action? onAfterShownHandle;

    protected static void Show<T>(UIWindowContextData context, Action? onAfterShown) where T : BaseClassicHomeView
    {
        context.AddAction("onAfterShown", onAfterShown);
        UIManager.Instance.ShowWindow<T>(context);
    }

    protected static void OpenChallengeList() =>
        Panel_ChallengeLevelList.ShowView(ChallengeListViewExitArgs.ViewType.mainLevle, isWin: false);

    protected override void OnInitProperty(UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit() => AdManager.AddBannerADChangedListener(OnAdBannerADChanged);

    /// <summary>
    /// Takes back the listener added in OnInit, so that the advert manager does not go on calling a
    /// destroyed window.
    /// </summary>
    protected override void OnDestroyWindow() => AdManager.RemoveBannerADChangedListener(OnAdBannerADChanged);

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // The key must match the one used in Show. A show without context data leaves the handle
        // null, which also drops one left from before.
        onAfterShownHandle = showData?.GetAction("onAfterShown");
        challengeRedPoint.SetActive(ChallengeListDataModel.HasNewChallengeLevel(DataHelper.GetAllLevelChallengeConfigs()));
        CheckToShowOrHideAdBanner();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        (Action? handle, onAfterShownHandle) = (onAfterShownHandle, null);
        handle?.Invoke();
    }

    protected void CheckToShowInterstitialAd()
    {
        // Past the last level there is no level id to pass on, so nothing is requested.
        if (curLevelConfig is not null)
            NormalGameUICtr.CheckShowInterstitialAd(RopeLevelType.Normal, curLevelConfig.levelId, Scenes_ShowAd.finish_level);
    }

    protected void StartLevel()
    {
        // Raises an event with the level's id and leaves the opening of the level to its
        // listeners.
        if (curLevelConfig is not null)
            UIBridge.onNormalLevelItemClick?.Invoke(new() { levelId = curLevelConfig.levelId });
    }

    private void OnAdBannerADChanged(bool isAvailable) => CheckToShowOrHideAdBanner();

    private void CheckToShowOrHideAdBanner() =>
        NormalGameUICtr.TryToShowOrHideAdBanner(curLevelConfig is null or { levelId: > kLastLevelWithoutBanner });
}
