/*
 * Checks when a level asks the device for adverts, what it reports about them and when a video
 * earns its reward. The tests set whether an advert is ready through Device.Answers, drive the
 * game, and then compare the ordered e_action values of ad_show_rate with the calls the device
 * received. Calls empties the device's list as it reads, so each use sees just what came after the
 * previous look.
 */
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Ads;
using Hueknot.Studio.Playing;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Tests.Screens.Level.Control;

public class AdvertRuleTests : RecordedGameTest
{
    private string[] Steps => Reported("ad_show_rate", "e_action");

    /// <summary>
    /// Two restarts stay within one cooldown. With an advert ready at level 9, the first gives
    /// "try_to_show show" and the second stops at "try_to_show"; level 8 does not even try.
    /// </summary>
    [IsolatedTheory]
    [InlineData(8, true, "")]
    [InlineData(9, false, "try_to_show try_to_show")]
    [InlineData(9, true, "try_to_show show try_to_show")]
    public void RestartsOfferOneInterstitialInACooldownFromLevelNine(int level, bool isReady, string steps)
    {
        Device.Answers["IsInterstitialADSuc"] = isReady;
        Start(level);

        NormalGameUICtr.Instance.ReplayStartNormalLevel();
        NormalGameUICtr.Instance.ReplayStartNormalLevel();

        Assert.Equal(steps, string.Join(' ', Steps));
        Assert.Equal(Steps.Count(step => step == "show"), Calls("ShowInterstitialAD").Length);
        Assert.All(Reported("ad_show_rate", "e_object", "e_scenes"), sent => Assert.Equal("inter level_failed", sent));
    }

    /// <summary>
    /// The cooldown is set to 5 seconds. IsCooldown_InterstitialAD is true when no wait is running:
    /// it stays true after the two item clicks, turns false on the first PlayNext, and is true
    /// again 5 seconds later.
    /// </summary>
    [IsolatedFact]
    public void OnlyTheFirstLevelEnteredFromHomeStartsTheCooldown()
    {
        Start();
        Driver.AwaitPlay().LeaveLevel();
        var cooldown = AdManager.cooldownControl;
        cooldown.cooldownTime_InterstitialAD = 5;

        UIBridge.onNormalLevelItemClick!(new() { levelId = 999 });
        UIBridge.onChallengeItemClick!(new() { levelId = 20 });
        Assert.True(cooldown.IsCooldown_InterstitialAD());

        Driver.PlayNext();
        Assert.False(cooldown.IsCooldown_InterstitialAD());

        Host.StepSeconds(5);
        // Entering a level a second time must not start a new wait, or the last assertion would
        // find false.
        Driver.LeaveLevel();
        Driver.PlayNext();
        Assert.True(cooldown.IsCooldown_InterstitialAD());
    }

    [IsolatedTheory]
    [InlineData(false, false, "try_to_show")]
    [InlineData(true, false, "try_to_show show")]
    [InlineData(true, true, "try_to_show show show_success")]
    public void OnlyAVideoWatchedToItsEndIsRewarded(bool isReady, bool isWatched, string steps)
    {
        Start();
        SetVideoReady(isReady);
        bool isRewarded = false;

        NormalGameUICtr.TryToWatchVideo(Scenes_ShowAd.hammer, () => isRewarded = true);
        // An unready video never begins, so there is none to end; the player gets the tip asserted
        // below instead.
        if (isReady)
            EndVideo(isWatched);

        Assert.Equal((isWatched, steps), (isRewarded, string.Join(' ', Steps)));
        Assert.All(Reported("ad_show_rate", "e_object", "e_scenes"), sent => Assert.Equal("reward hammer", sent));
        Assert.Equal(
            isReady ? null : DataHelper.GetLocalizationText("The video is not ready"),
            GameDriver.Shown<Panel_CommonTipView>()?.tip.Value);
    }

    [IsolatedFact]
    public void TheBannerIsShownOnceWhenReadyAndHiddenOnlyIfShown()
    {
        Start();
        // Drops the calls made during start-up, so that Assert.Empty judges the banner requests
        // alone.
        Device.TakeCalls();

        // A refused show leaves nothing to hide, so neither request reaches the device.
        Array.ForEach([true, false], NormalGameUICtr.TryToShowOrHideAdBanner);
        Assert.Empty(Calls("BottomADBannar"));

        Device.Answers["IsBannerSuc"] = true;
        Array.ForEach([true, true, false, false], NormalGameUICtr.TryToShowOrHideAdBanner);
        Assert.Equal(["ShowBottomADBannar", "HiddenBottomADBannar"], Calls("BottomADBannar"));
    }

    /// <summary>The names of the device's calls since the last look that contain the text.</summary>
    private string[] Calls(string text) =>
        [.. Device.TakeCalls().Select(call => call.Split('(')[0]).Where(name => name.Contains(text))];
}
