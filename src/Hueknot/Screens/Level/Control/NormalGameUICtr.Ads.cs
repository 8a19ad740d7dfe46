/*
 * Puts each kind of advert behind a check by AdManager and reports the steps to analytics.
 * Interstitials and videos send try_to_show before the check and show after it, so refused tries
 * are counted as well. The banner sends no event and keeps its state in adBannerIsShown. All
 * members here are static, so callers need neither a controller instance nor a loaded level.
 */
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Ads;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Level.Control;

// The adverts, as every screen asks for them.
public sealed partial class NormalGameUICtr
{
    /// <summary>
    /// Inclusive: level 8 gets false without even a try_to_show event, while level 9 goes on to
    /// TryToShowInterstitialAD.
    /// </summary>
    private const int kFirstInterstitialLevel = 9;

    public static bool adBannerIsShown { get; private set; }

    /// <param name="levelId">The player's normal level, whatever the level type.</param>
    public static bool CheckShowInterstitialAd(RopeLevelType levelType, int levelId, Scenes_ShowAd scene) =>
        levelId >= kFirstInterstitialLevel && TryToShowInterstitialAD(levelType, scene);

    public static bool TryToShowInterstitialAD(RopeLevelType levelType, Scenes_ShowAd scene)
    {
        Send_ShowAd(Action_ShowAd.try_to_show, Object_ShowAd.inter, scene);
        if (!AdManager.CanShowInterstitialAD(isIgnoreCooldown: false))
            return false;
        Send_ShowAd(Action_ShowAd.show, Object_ShowAd.inter, scene);
        AdManager.ShowInterstitialAD(null);
        // True says that an advert was requested; with no callback passed, the caller does not
        // learn how it ended.
        return true;
    }

    /// <summary>A video that is not ready gives a toast; one that fails or is cancelled gives nothing.</summary>
    public static void TryToWatchVideo(Scenes_ShowAd scene, Action? onSuccess)
    {
        Send_ShowAd(Action_ShowAd.try_to_show, Object_ShowAd.reward, scene);
        if (!AdManager.CanWatchVideoAD())
        {
            Panel_CommonTipView.ShowView(DataHelper.GetLocalizationText("The video is not ready"), 1.3f);
            return;
        }

        Send_ShowAd(Action_ShowAd.show, Object_ShowAd.reward, scene);
        AdManager.WatchVideoAD(isOpenElapse: false, success =>
        {
            if (!success)
                return;
            Send_ShowAd(Action_ShowAd.show_success, Object_ShowAd.reward, scene);
            onSuccess?.Invoke();
        });
    }

    public static void TryToShowOrHideAdBanner(bool show)
    {
        // A request for the present state is ignored. A refused show leaves the flag false, so a
        // later call can try again; hiding skips the AdManager check.
        if (show == adBannerIsShown || (show && !AdManager.CanShowBannerAD()))
            return;
        adBannerIsShown = show;
        AdManager.ShowOrHideBannerAD(show);
    }
}
