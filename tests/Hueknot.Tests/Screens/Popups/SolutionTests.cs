/*
 * Drives the solution video popup and its introductory notice through a hosted game, stepping the
 * host's clock until the popup's videoStatus reaches the wanted value. The tests steer the outcome
 * by writing, replacing or deleting PublishedVideo, the file that gets downloaded, and look at
 * CachedVideo to see what was kept. Most steps go through three helpers: one opens the popup from
 * the level view, one waits for a status, and one compares a screen pixel with a colour.
 */
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Game;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Solution;
using Hueknot.Studio.Playing;
using static Hueknot.Screens.Popups.Solution.Panel_BestSolutionView;

namespace Hueknot.Tests.Screens.Popups;

public sealed class SolutionTests : PopupTest
{
    [FfmpegFact]
    public void A_video_is_downloaded_cached_played_to_its_end_and_evicted_by_the_win()
    {
        GiveLevelAVideo();
        SampleVideo.Write(PublishedVideo);
        var view = Open();
        Await(view, VideoStatusEnum.prepareEnd);
        Assert.Equal(File.ReadAllBytes(PublishedVideo), File.ReadAllBytes(CachedVideo));
        Assert.False(view.loadingPanel.ActiveInHierarchy);
        AssertShows(view, SampleVideo.Red);
        Assert.Equal(VideoStatusEnum.prepareEnd, view.videoStatus);

        Await(view, VideoStatusEnum.playEnd);
        // Read from the render target itself rather than from a screenshot, so nothing drawn over
        // the picture can affect the result.
        PixelAssert.Near(SampleVideo.Blue, ((RenderTarget)view.rawImage.Texture!).GetPixel(36, 40), SampleVideo.Tolerance);
        Assert.False(view.btn_retry.Node.ActiveInHierarchy);
        Host.Tap(view.btn_replay);
        Assert.Equal((VideoStatusEnum.playIng, false), (view.videoStatus, view.replayPanel.ActiveInHierarchy));
        Host.Tap(view.btn_close);
        AwaitHidden(view);
        Assert.Null(view.rawImage.Texture);

        // With the published file gone, reaching prepareEnd again is possible only from the cached
        // copy. The old view variable stays in use below, which relies on reopening giving back
        // the same popup instance.
        File.Delete(PublishedVideo);
        Await(Open(), VideoStatusEnum.prepareEnd);
        AssertShows(view, SampleVideo.Red);
        Await(view, VideoStatusEnum.playEnd);
        // One load and one success for two showings, so the second showing loaded nothing.
        Assert.Equal("load_video 1, load_success 1", TakeEvents("act_load_video", "e_number"));
        Host.PressKey(Key.Escape);
        AwaitHidden(view);

        Driver.Solve();
        Host.StepUntil(() => !File.Exists(CachedVideo), seconds: 3);
    }

    [FfmpegFact]
    public void A_failed_download_and_a_damaged_video_can_be_tried_again()
    {
        GiveLevelAVideo();
        Put(PublishedVideo, "");
        var view = Open();
        Await(view, VideoStatusEnum.loadEnd_fail);
        Driver.Await<Panel_BestSolutionView>();
        Assert.Equal(("load_video, load_failed", false), (TakeEvents("act_load_video"), view.loadingPanel.ActiveInHierarchy));

        // This content gets past the download but fails as a video. The cached copy must be gone
        // afterwards, or the next reload would meet the same damaged file.
        Put(PublishedVideo);
        Host.Tap(view.btn_reload);
        Await(view, VideoStatusEnum.loadEnd_fail);
        AssertError("missing or damaged");
        Assert.False(File.Exists(CachedVideo));

        SampleVideo.Write(PublishedVideo);
        Host.Tap(view.btn_reload);
        Await(view, VideoStatusEnum.playEnd);
    }

    [IsolatedFact]
    public void An_answer_to_an_earlier_showing_changes_nothing()
    {
        GiveLevelAVideo();
        Put(PublishedVideo);
        var view = Open();
        // Hides the popup while its first request is still unanswered, then shows it for another
        // one. The answer arrives during the wait below and must leave the new showing's status
        // and loading panel alone.
        view.UnLock();
        view.Hide(animate: false);
        ShowView(2, null);
        Host.StepUntil(() => File.Exists(CachedVideo)).StepSeconds(1);

        Assert.Equal((VideoStatusEnum.none, true), (view.videoStatus, view.loadingPanel.ActiveInHierarchy));
        Text sign = view.loadingTip.Node.Get<Text>()!;
        Assert.Equal("Loading level guide...", sign.Value);
        Host.StepSeconds(4.1f);
        Assert.Equal(DataHelper.GetLocalizationText("Level guide is almost ready. Please wait..."), sign.Value);
    }

    [IsolatedFact]
    public void The_notice_is_shown_once_and_keeps_its_height()
    {
        int runs = 0;
        var level = Driver.Await<Panel_GameView>();
        level.CheckToShowWatchSolutionTipView(() => runs++);
        var notice = Driver.Await<Panel_WatchSolutionTipView>();
        NodeRect card = notice.text_content.Node.Parent!.Rect;
        float height = card.Height;
        Host.Tap(notice.btn2_no);
        AwaitHidden(notice);
        Assert.Equal(0, runs);

        // Declining ran nothing, but the notice now counts as seen, so this call goes straight to
        // the callback and runs becomes 1.
        level.CheckToShowWatchSolutionTipView(() => runs++);
        Assert.Equal((1, false), (runs, notice.IsShown));

        // Calling ShowView directly skips the seen check. The two taps on OK add one run between
        // them, giving 2.
        Panel_WatchSolutionTipView.ShowView(() => runs++);
        Host.Tap(Driver.Await<Panel_WatchSolutionTipView>().btn2_ok).Tap(notice.btn2_ok);
        Assert.Equal((2, height), (runs, card.Height));
    }

    private Panel_BestSolutionView Open()
    {
        Driver.Await<Panel_GameView>().ShowSolutionView(1);
        return GameDriver.Shown<Panel_BestSolutionView>()!;
    }

    private void Await(Panel_BestSolutionView view, VideoStatusEnum status) => Host.StepUntil(() => view.videoStatus == status);

    /// <summary>
    /// Lets 0.4 seconds pass before the screenshot, so the expected colour has to last at least
    /// that long in the video.
    /// </summary>
    private void AssertShows(Panel_BestSolutionView view, Color color)
    {
        Host.StepSeconds(0.4f);
        Vector2 point = HeadlessHost.ScreenPointOf(view.rawImage.Node);
        PixelAssert.Near(color, Host.Screenshot().GetPixel((int)point.X, (int)point.Y), SampleVideo.Tolerance);
    }
}
