/*
 * Exercises the advert manager against a recording device that returns preset answers and logs
 * each call. Time moves only when the host is stepped, and leaving for an advert is imitated by
 * pausing and resuming the lifecycle, while video results arrive as SDK messages. Results passed
 * to callbacks and listeners collect in m_Heard, so its contents show both what was reported and
 * how often. The constructor attaches the device before initialising the game system, and each
 * test builds on that state.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Services.Ads;
using Hueknot.Services.Sdk;

namespace Hueknot.Tests.Services.Ads;

public class AdManagerTests : HostedTest
{
    private readonly RecordingDevice m_Device = new() { Answers = { ["IsInterstitialADSuc"] = true } };
    private readonly List<bool> m_Heard = [];
    private readonly SDKManager m_Sdk;

    public AdManagerTests()
    {
        m_Sdk = m_Device.AttachToAndroid();
        GameSystem.Instance.Init();
    }

    [IsolatedFact]
    public void An_interstitial_ends_when_the_player_comes_back()
    {
        AdManager.ShowInterstitialAD(m_Heard.Add);
        Assert.Contains("ShowInterstitialAD('null', 0, 0)", m_Device.TakeCalls());
        // A second request while the first is pending reaches neither the device nor its callback.
        m_Device.Expect("", () => AdManager.ShowInterstitialAD(m_Heard.Add));

        Host.StepSeconds(1);
        Lifecycle.SetPaused(true);
        Host.StepSeconds(100);
        Assert.Empty(m_Heard);
        // Resuming is what ends the advert: the callback has run by the time this returns, with no
        // further step, however long the pause lasted.
        Lifecycle.SetPaused(false);

        Assert.Equal([true], m_Heard);
        Assert.Equal(["u_watch_inter"], m_Device.Events.Select(sent => sent.Name));
        Assert.False(AdManager.CanShowInterstitialAD());
        Assert.True(AdManager.IsBackFromInterstitialAD());
        Host.StepSeconds(2.1f);
        Assert.False(AdManager.IsBackFromInterstitialAD());
    }

    [IsolatedFact]
    public void An_interstitial_that_never_opens_is_given_up_but_its_cooldown_runs_to_the_current_length()
    {
        Assert.True(AdManager.CanShowInterstitialAD());
        AdManager.ShowInterstitialAD(m_Heard.Add);
        // Without a pause within about three seconds the advert is given up. A later pause and
        // return must then not be mistaken for the end of it.
        Host.StepSeconds(3.1f);
        Assert.Contains(Host.Logged, entry => entry.Message == "插屏广告没有播放出来!");
        LeaveAndComeBack();
        Assert.Empty(m_Heard);
        Assert.Equal(AdManager.ReturnType.None, AdManager.LastReturnType);

        Host.StepSeconds(86);
        // The new length applies to the cooldown already running, which counts from the show: 3.1
        // + 86 + 30 = 119.1 seconds is still too early, and 1.5 more passes 120.
        AdManager.cooldownControl.cooldownTime_InterstitialAD = 120;
        Host.StepSeconds(30);
        Assert.Equal((false, true), (AdManager.CanShowInterstitialAD(), AdManager.CanShowInterstitialAD(isIgnoreCooldown: true)));
        Host.StepSeconds(1.5f);
        Assert.True(AdManager.CanShowInterstitialAD());

        AdManager.cooldownControl.StartCooldown_InterstitialAD_Additional(10);
        // The shorter addition must not cut the longer one: still blocked after 9 seconds, free
        // after 10.1.
        AdManager.cooldownControl.StartCooldown_InterstitialAD_Additional(2);
        Host.StepSeconds(9);
        Assert.False(AdManager.CanShowInterstitialAD());
        Host.StepSeconds(1.1f);
        Assert.True(AdManager.CanShowInterstitialAD());
    }

    /// <summary>
    /// With isOpenElapse set, a failed video pays once enough time has passed: 30 seconds do, 20 do
    /// not. Without it a failure pays nothing, even after 30.
    /// </summary>
    [IsolatedTheory]
    [InlineData("onVideoComplete", false, 1, true)]
    [InlineData("onVideoFailed", false, 30, false)]
    [InlineData("onVideoFailed", true, 20, false)]
    [InlineData("onVideoFailed", true, 30, true)]
    public void A_video_is_settled_once_and_delays_the_next_interstitial(
        string message, bool isOpenElapse, int seconds, bool reward)
    {
        m_Device.Expect("ShowRewardVideo('null')", () => AdManager.WatchVideoAD(isOpenElapse, m_Heard.Add));
        m_Device.Expect("", () => AdManager.WatchVideoAD(isOpenElapse, m_Heard.Add));
        Host.StepSeconds(seconds);
        m_Sdk.ReceiveMessage(message);
        // The video is already settled, so this late message adds no second result.
        m_Sdk.ReceiveMessage("onVideoComplete");

        Assert.Equal([reward], m_Heard);
        Assert.Equal(reward, m_Device.Events.Any(sent => sent.Name == "u_watch_video"));
        Assert.False(AdManager.CanShowInterstitialAD());
    }

    [IsolatedFact]
    public void A_video_asked_for_by_the_callback_of_the_last_one_still_pays()
    {
        // The first failure runs a callback that asks for another video. The finished request has
        // to be cleared before its callback runs, or the new one would be refused as a duplicate
        // and never pay.
        AdManager.WatchVideoAD(false, _ => AdManager.WatchVideoAD(false, m_Heard.Add));
        Host.StepSeconds(1);
        m_Sdk.ReceiveMessage("onVideoFailed");
        m_Sdk.ReceiveMessage("onVideoComplete");
        Assert.Equal([true], m_Heard);
    }

    [IsolatedFact]
    public void An_opening_advert_has_a_cooldown_of_its_own_and_its_callback_may_show_the_next_advert()
    {
        m_Device.Answers["IsOpenAdSuc"] = m_Device.Answers["ShowOpenAd"] = true;
        m_Device.Expect("ShowOpenAd()",
            () => AdManager.ShowInterstitialAD_OpenAD(_ => AdManager.ShowInterstitialAD(m_Heard.Add)));
        Assert.Equal((false, true), (AdManager.CanShowInterstitialAD_OpenAD(false), AdManager.CanShowInterstitialAD()));

        // The first return ends the opening advert, whose callback shows the interstitial; the
        // second return ends that one. After 30.1 seconds only the opening advert's cooldown is
        // over.
        LeaveAndComeBack();
        LeaveAndComeBack();
        Host.StepSeconds(30.1f);

        Assert.Equal([true], m_Heard);
        Assert.Equal((true, false), (AdManager.CanShowInterstitialAD_OpenAD(false), AdManager.CanShowInterstitialAD()));
    }

    [IsolatedFact]
    public void A_listener_that_throws_does_not_end_the_poll()
    {
        m_Device.Answers["IsBannerSuc"] = true;
        // This listener throws in the same poll that checks banners, and the banner listener must
        // still hear its change.
        AdManager.AddInterstitialADChangedListener(_ => throw new InvalidOperationException("bad listener"));
        AdManager.AddBannerADChangedListener(m_Heard.Add);

        Host.StepSeconds(4);

        AssertError("bad listener");
        Assert.Equal([true], m_Heard);
    }

    [IsolatedFact]
    public void The_poll_reports_only_changes_and_loads_nothing()
    {
        AdManager.AddVideoStateChangedListener(m_Heard.Add);
        GameResponse.Common.onDataInitFinish?.Invoke(new());
        Host.StepSeconds(10);
        string[] round = ["IsRewardVideoSuc('null')", "IsInterstitialADSuc('null')", "IsBannerSuc()"];
        // Ten seconds hold three rounds of queries and no load calls. Video readiness stayed false
        // throughout, so the listener heard nothing.
        Assert.Equal([.. round, .. round, .. round], m_Device.TakeCalls());
        Assert.Empty(m_Heard);

        m_Device.Answers["IsRewardVideoSuc"] = true;
        Host.StepSeconds(10);
        m_Device.Answers["IsRewardVideoSuc"] = false;
        Host.StepSeconds(10);
        // An explicit check reports even without a change, which accounts for the second false.
        // Removal works with a fresh m_Heard.Add because delegates compare by target and method.
        AdManager.CheckVideoStateNow();
        AdManager.RemoveVideoStateChangedListener(m_Heard.Add);
        AdManager.CheckVideoStateNow();
        Assert.Equal([true, false, false], m_Heard);
    }

    [IsolatedFact]
    public void Without_automatic_loading_a_cheap_advert_is_bettered_ten_times_between_shows()
    {
        (AdDefine.kSDKAutoLoadAdEnable, AdDefine.kShouldTryLoadHighPriceAD) = (false, true);
        m_Device.Answers["IsRewardVideoSuc"] = true;
        m_Device.Answers["GetRewardVideoReadyInfo"] = "0,1,0,0";
        m_Device.Answers["GetInterstitialReadyInfo"] = "0,0,1,0";
        AdManager.Instance.Init();
        // Nothing is loaded until the data is initialised, however long the poll runs.
        Assert.Empty(LoadsWithin(12));

        GameResponse.Common.onDataInitFinish?.Invoke(new());
        Assert.Equal(Enumerable.Repeat("LoadAdByType(1)", 10), LoadsWithin(70));
        AdManager.ShowInterstitialAD(null);
        // Showing the advert triggers one load and renews the allowance of ten.
        Assert.Equal(Enumerable.Repeat("LoadAdByType(1)", 1 + 10), LoadsWithin(70));

        // While image data is loading, LoadAdByType(0) still goes out but LoadAdByType(2) is held
        // back; it follows within 1.1 seconds of the next phase.
        GameResponse.Paint.onPaintInitProcess?.Invoke(new() { phase = PaintInitProcessArgs.ProcessPhase.LoadImageData });
        AdManager.Instance.Node.Get<AdControl>()!.LoadOpenAD();
        AdManager.WatchVideoAD(false, null);
        Assert.Equal(["LoadAdByType(0)"], LoadsWithin(11));
        GameResponse.Paint.onPaintInitProcess?.Invoke(new() { phase = PaintInitProcessArgs.ProcessPhase.ProcessTexture });
        Assert.Equal(["LoadAdByType(2)"], LoadsWithin(1.1f));
    }

    private static void LeaveAndComeBack()
    {
        Lifecycle.SetPaused(true);
        Lifecycle.SetPaused(false);
    }

    /// <summary>
    /// Takes the whole call log, dropping other calls, so each result covers only the time since
    /// the log was last taken.
    /// </summary>
    private string[] LoadsWithin(float seconds)
    {
        Host.StepSeconds(seconds);
        return [.. m_Device.TakeCalls().Where(call => call.StartsWith("LoadAdByType", StringComparison.Ordinal))];
    }
}
