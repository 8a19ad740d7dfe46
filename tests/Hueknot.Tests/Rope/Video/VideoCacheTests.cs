/*
 * Exercises the cache of sample videos: which files a level start clears out, how one download
 * displaces another, and what happens when a file cannot be stored. The tests put files into the
 * cache or the published place, drive the game by events or through VideoController, and compare
 * the folder's contents, the callbacks' answers and the reported events.
 */
using Hueknot.Data.Files;
using Hueknot.Framework.Events;
using Hueknot.Rope;
using Hueknot.Rope.Video;
using Hueknot.Tests.Screens.Popups;

namespace Hueknot.Tests.Rope.Video;

public sealed class VideoCacheTests : PopupTest
{
    private static string Folder => PathDefine.RopeLevelSampleVideoFolderPath;

    /// <summary>
    /// The folder is read again on each enumeration, and sorted because GetFiles promises no order.
    /// </summary>
    private static IEnumerable<string?> Cached => Directory.GetFiles(Folder).Select(Path.GetFileName).Order();

    [IsolatedFact]
    public void Starting_a_normal_level_keeps_only_its_video_and_a_challenge_leaves_the_cache_alone()
    {
        GiveLevelAVideo();
        Put(Folder + "GUIDE.mp4");
        Put(Folder + "other.mp4");
        // Only other.mp4 goes; GUIDE.mp4 stays, although its case differs from that of the level's
        // video.
        GameResponse.Rope.onRopeLevelStartProcess!(new() { levelID = 1, phase = RopeLevelStartProcessArgs.Phase.LoadingSuccess });
        Assert.Equal(["GUIDE.mp4"], Cached);

        Put(CachedVideo);
        Put(Folder + "other.mp4");
        // ToList takes a snapshot. Without it the lazy query would read the folder at comparison
        // time and match itself.
        var before = Cached.ToList();
        RopeSceneManager.Instance.ActiveScene(RopeLevelType.Challenge);
        GameResponse.Rope.onRopeLevelStartProcess(new() { levelID = 1, phase = RopeLevelStartProcessArgs.Phase.DirectFinish });
        GameResponse.Rope.onRopeLevelPreWin!(new() { levelID = 1, levelType = RopeLevelType.Challenge });
        Assert.Equal(before, Cached);
    }

    [IsolatedFact]
    public void A_download_that_gives_way_answers_nothing_and_the_wait_lasts_until_its_successor_has_arrived()
    {
        GiveLevelAVideo(level: 2);
        Put(PublishedVideo);
        Put(PublishedVideo.Replace(kVideoName, "older"));
        List<string> answers = [];
        VideoController videos = VideoController.Instance;
        videos.LoadLevelSampleVideo(1, "older", success => answers.Add($"older {success}"));
        // One step lets the first download begin before the next request displaces it.
        Host.Step();
        videos.PreDownloadLevelSampleVideo(2);
        // Asking again for a video already on its way starts no second download: the events below
        // show load_video 2 once.
        videos.PreDownloadLevelSampleVideo(2);
        videos.WaitDownloadFinish(() => answers.Add("replaced wait"));
        // A later wait replaces the earlier one, so only this callback answers, and only when
        // guide.mp4 is in the folder.
        videos.WaitDownloadFinish(() => answers.Add($"waited for {string.Concat(Cached)}"));
        Host.StepSeconds(2);

        Assert.Equal(["waited for guide.mp4"], answers);
        Assert.Equal("load_video 1, load_video 2, load_success 2", TakeEvents("act_load_video", "e_number"));
    }

    [IsolatedFact]
    public void A_video_that_cannot_be_stored_has_failed()
    {
        Put(PublishedVideo);
        // A directory at the target path makes writing the file fail although the download source
        // exists.
        Directory.CreateDirectory(CachedVideo);
        bool? answer = null;
        VideoController.Instance.LoadLevelSampleVideo(1, kVideoName, success => answer = success);
        Host.StepUntil(() => answer is not null);
        Host.TakeErrors();
        Assert.Equal((false, "load_video, load_failed"), (answer, TakeEvents("act_load_video")));
    }
}
