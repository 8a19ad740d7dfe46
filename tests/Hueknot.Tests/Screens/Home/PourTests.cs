/*
 * Follows a won level's bucket from the home screen's pour to the saved progress. Each test starts
 * at a level, solves it and awaits the home screen, then compares three things that must agree:
 * the painted share of rooms, the recorded buckets and the slider's text. The first picture takes
 * levels 1 to 5, so each of its buckets is worth 0.16 on top of the 0.2 painted from the start.
 * TroubledServer replaces the network handler to show what happens to a bucket whose picture can't
 * be loaded.
 */
using System.Net;
using Hueknot.Desktop;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Paint.Session;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Widgets;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Game;

namespace Hueknot.Tests.Screens.Home;

public sealed class PourTests : HomeTest
{
    /// <summary>The first level of the second picture, which has to be downloaded.</summary>
    private const int kSecondPictureLevel = 6;

    /// <summary>
    /// Picks the pour's sounds in the order they were played, so a comparison checks sequence and
    /// repetition at once.
    /// </summary>
    private string[] Fanfares =>
        [.. Host.Sounds.Select(sound => sound.Name).Where(name => name is "paint_splash" or "level_finish" or "picture_finish")];

    [IsolatedFact]
    public void AWinPoursOneBucketBehindAMaskAndLeadsToTheNextLevel()
    {
        Driver.StartAt(1).Solve();
        Host.StepUntil(() => GameDriver.Shown<Panel_MainView_Gallery>() is not null);
        var home = GameDriver.Shown<Panel_MainView_Gallery>()!;
        // The first fanfare marks the start of the pour: the home screen is up, but share, slider
        // and play button must still be as before the win.
        Host.StepUntil(() => Fanfares.Length > 0);
        Assert.Equal(0.2f, PaintedShare, tolerance: 0.02f);
        Assert.Equal("0/5", Centred(home).slider.txt.Value);
        Assert.False(HeadlessHost.CanTap(home.btn_play.normalBtn.Node));

        Driver.AwaitHome();
        // One bucket: 0.2 + 0.8 / 5 = 0.36.
        Assert.Equal(0.36f, PaintedShare, tolerance: 0.02f);
        Assert.Equal((1, false), Progress(0));
        Assert.Equal(("1/5", "Level 2"), (Centred(home).slider.txt.Value, home.levelTxt.Value));
        Assert.Equal(["paint_splash", "level_finish"], Fanfares);

        Driver.PlayNext();
        Assert.Equal(2, CurrentLevel);
        Assert.False(home.IsShown);
        Driver.LeaveLevel();
        // Leaving a level without solving it must not add a bucket.
        Assert.Equal((1, false), Progress(0));
    }

    [IsolatedFact]
    public void WithoutItsNoiseTextureTheWipeIsSaidInOneLineAndStillPours()
    {
        // A null length removes the file altogether, where a number would leave a part of it.
        DamagedInstall.Cut("Textures/paint_tween_noise.svg", null);

        Driver.StartAt(1).Solve().AwaitHome();

        LogEntry error = Assert.Single(Host.TakeErrors());
        Assert.Equal((LogType.Error, ""), (error.Type, error.Stack));
        Assert.Equal("The built-in file \"Textures/paint_tween_noise.svg\" is missing: the game's install is damaged.", error.Message);
        Assert.Equal(0.36f, PaintedShare, tolerance: 0.02f);
    }

    [IsolatedFact]
    public void TheLastBucketFinishesThePictureAndScrollsOnToTheNext()
    {
        // Starting at level 5 means four buckets are in already, so this win brings the fifth.
        var home = Driver.StartAt(kSecondPictureLevel - 1).Solve().AwaitHome();
        // The home screen can be ready before the next picture is, so the test waits for its
        // painting to appear in the middle.
        Host.StepUntil(() => Centred(home).paintPanel.ActiveSelf);

        Assert.Equal((5, true), Progress(0));
        Assert.Equal(["paint_splash", "picture_finish"], Fanfares);
        Assert.Equal((Picture(1), Picture(1)), (Centred(home).picName, PaintController.Instance.PicNameID));
        Assert.StartsWith("0/", Centred(home).slider.txt.Value);
        Assert.True(home.GetPicItem(Picture(0))!.IsLoadingFinish);

        Driver.PlayNext().Solve().AwaitHome();
        Assert.Equal((1, false), Progress(1));
    }

    [IsolatedTheory]
    [InlineData(Trouble.Missing)]
    [InlineData(Trouble.Stalled)]
    public void APictureThatDoesNotLoadKeepsItsBucketsForTheNextShow(Trouble trouble)
    {
        var server = new TroubledServer(trouble);
        // Subscribed before StartAt, so the troubled server is in place when the game begins to
        // load its data, ahead of the first picture request.
        GameResponse.Common.onDataInitStart += _ => Network.Handler = server;

        var home = Driver.StartAt(kSecondPictureLevel).Solve().AwaitHome();
        // The win counts as a level but not yet as a bucket: with nothing to pour on, the record
        // stays at 0, no fanfare plays and the mask is lifted.
        Assert.Equal((0, false), Progress(1));
        Assert.Empty(Fanfares);
        Assert.Null(GameDriver.Shown<Panel_TopMaskWindow>());
        Assert.Equal(DataHelper.GetLocalizationText("Loading failed. Try again later."),
            Centred(home).lockTagRoot.lb_lockTag.Value);
        Assert.True(Centred(home).lockTagRoot.isShown);

        Driver.PlayNext();
        server.Recover();
        // The second win pours its own bucket together with the one held back, which makes two.
        Driver.Solve().AwaitHome();
        Assert.Equal((2, false), Progress(1));
        Assert.StartsWith("2/", Centred(home).slider.txt.Value);
        Assert.False(Centred(home).lockTagRoot.isShown);
    }

    [IsolatedFact]
    public void PastTheLastLevelThereIsNothingToPlayButTheChallenges()
    {
        var home = Driver.StartAt(100).Solve().AwaitHome();

        Assert.All(DataHelper.GetAllLevelPics()!, picture => Assert.True(DataHelper.GetMyPic(picture)!.isFinished));
        Assert.Equal(MainGalleryPicUiData.ItemType.finish, Centred(home).itemType);
        Assert.False(home.btn_play.isShown);
        Assert.True(home.btn_challenge.Node.ActiveInHierarchy);
        Assert.True(home.noBtnTip.Node.ActiveInHierarchy);
        Assert.Equal("New pictures will be updated soon,please stay tuned", home.noBtnTip.textKey);
    }

    [IsolatedFact]
    public void PaintingTheLevelsShareRecordsNoBucket()
    {
        Driver.StartAt(3);
        Host.StepUntil(() => PaintController.Instance.HasPicture).Step(5);

        // Level 3's share includes its own bucket, 0.2 + 3 * 0.16 = 0.68, while the record keeps
        // the two that were won.
        GameController.Instance.PaintImage();
        Assert.Equal(0.68f, PaintedShare, tolerance: 0.02f);
        Assert.Equal((2, false), Progress(0));
    }

    public enum Trouble { Missing, Stalled }

    /// <summary>The content servers, with trouble in serving picture data.</summary>
    internal sealed class TroubledServer(Trouble trouble) : DelegatingHandler(new ContentServers(Folders.Content + "/cdn"))
    {
        /// <summary>
        /// Completed once, by Recover. It serves both as the flag that the trouble is over and as
        /// the signal that held requests wait for.
        /// </summary>
        private readonly TaskCompletionSource m_Recovered = new();

        /// <summary>
        /// May be called once per server, since SetResult throws on a completed task.
        /// </summary>
        public void Recover() => m_Recovered.SetResult();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // Requests for other files pass through even during the trouble, so the game still
            // boots.
            if (!m_Recovered.Task.IsCompleted && request.RequestUri!.AbsolutePath.EndsWith(".npic", StringComparison.Ordinal))
            {
                if (trouble == Trouble.Missing)
                    return new HttpResponseMessage(HttpStatusCode.ServiceUnavailable);
                // A stalled request ends in one of two ways: recovery lets it go on to the real
                // content, or the caller's cancellation throws.
                await m_Recovered.Task.WaitAsync(cancellation).ConfigureAwait(false);
            }
            return await base.SendAsync(request, cancellation).ConfigureAwait(false);
        }
    }
}
