/*
 * Checks that a bucket survives when the game is quit between a win and the end of its pour.
 * WinAndQuit makes the first run: it wins a level, stops at the chosen moment and can delete the
 * save afterwards. A second run on the same folder then compares the player's level, the recorded
 * buckets and the painted share. The static lambdas can't capture anything, so the folder reaches
 * each run as an argument. What carries over is therefore what was written to disk.
 */
using Hueknot.Data.Caches;
using Hueknot.Data.Files;
using Hueknot.Engine.Hosting;
using Hueknot.Game;
using Hueknot.Paint.Session;
using Hueknot.Screens.Home;
using Hueknot.Studio.Playing;
using static Hueknot.Tests.Screens.Home.HomeTest;

namespace Hueknot.Tests.Screens.Home;

/// <summary>Several runs of the game on one data folder. The first picture takes five buckets.</summary>
public sealed class RestartTests : IDisposable
{
    private readonly string m_Data = Directory.CreateTempSubdirectory("hueknot-").FullName;

    public enum Moment { BeforeThePour, DuringTheWipe }

    public void Dispose() => Directory.Delete(m_Data, recursive: true);

    [Theory]
    [InlineData(Moment.BeforeThePour)]
    [InlineData(Moment.DuringTheWipe)]
    public void QuittingAfterAWinLosesNoBucket(Moment moment)
    {
        // Level 1 counts as won by starting at 2, so this win brings the second bucket.
        WinAndQuit(level: 2, moment);

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            // Asking for level 1 doesn't set the player back: the save already stands at level 3.
            var game = new GameDriver(host).StartAt(1);
            Assert.Equal((3, (2, false)), (DataHelper.GetPlayerCurrentLevelID(), Progress(0)));
            host.StepUntil(() => PaintController.Instance.HasPicture).Step(5);
            // Two buckets: 0.2 + 2 * 0.16 = 0.52. The missing pour has been made up for before the
            // next win.
            Assert.Equal(0.52f, PaintedShare, tolerance: 0.02f);

            game.Solve().AwaitHome();
            Assert.Equal((3, false), Progress(0));
            Assert.Empty(host.TakeErrors());
        });
    }

    [Theory]
    [InlineData(Moment.BeforeThePour)]
    [InlineData(Moment.DuringTheWipe)]
    public void QuittingAfterAPicturesLastWinFinishesItAndDropsItsUnfinishedImages(Moment moment)
    {
        WinAndQuit(level: 5, moment);

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            var game = new GameDriver(host).StartAt(1);
            Assert.Equal((5, true), Progress(0));
            // The low image serves while a picture is being painted, and must be gone once it is
            // finished.
            Assert.False(File.Exists(PathDefine.GetPicTexturePath(Picture(0), PicTextureType.Paint_Low)));

            var home = game.Solve().AwaitHome();
            Assert.Equal((1, false), Progress(1));
            Assert.True(home.GetPicItem(Picture(0))!.IsLoadingFinish);
            // The stored painting must match the served file byte for byte, which proves it is the
            // finished picture and not a rendering of the interrupted pour.
            Assert.Equal(
                File.ReadAllBytes($"{Engine.Platform.Folders.Content}/cdn/release/1.0/Colorful/{Picture(0)}.jpg"),
                File.ReadAllBytes(PathDefine.GetPicTexturePath(Picture(0), PicTextureType.Paint_High)));
            Assert.Empty(host.TakeErrors());
        });
    }

    [Fact]
    public void BucketsCountBesideAPaintRecordThatOutlivedTheSave()
    {
        WinAndQuit(level: 4, Moment.DuringTheWipe, losesSave: true);

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            var game = new GameDriver(host).StartAt(3).Solve();
            game.AwaitHome();
            // The painting still holds four buckets, 0.2 + 4 * 0.16 = 0.84, while the new save has
            // counted three. The pour must not take paint away, nor the record skip ahead.
            Assert.Equal(0.84f, PaintedShare, tolerance: 0.02f);
            Assert.Equal((3, false), Progress(0));

            game.PlayNext().Solve().PlayNext().Solve().AwaitHome();
            Assert.Equal((5, true), Progress(0));
            Assert.Empty(host.TakeErrors());
        });
    }

    [Fact]
    public void APictureWhoseWholePaintingOutlivedTheSaveGivesWayWithoutRobbingTheNext()
    {
        WinAndQuit(level: 5, Moment.DuringTheWipe, losesSave: true);

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            var game = new GameDriver(host).StartAt(4).Solve().PlayNext().Solve();
            // The first picture is already painted in full, so the screen moves on to the second.
            // The win belongs to the first, and the second must still stand at 0.
            Assert.Equal(Picture(1), game.AwaitHome().m_paintPic);
            Assert.True(Progress(0).IsFinished);
            Assert.Equal((0, false), Progress(1));

            game.PlayNext().Solve().AwaitHome();
            Assert.Equal((1, false), Progress(1));
            Assert.Empty(host.TakeErrors());
        });
    }

    /// <summary>
    /// Wins the level and ends the run before or during the pour. Leaving the lambda disposes the
    /// host, which is how the game quits.
    /// </summary>
    private void WinAndQuit(int level, Moment moment, bool losesSave = false)
    {
        string save = FreshContext.Run((m_Data, level, moment == Moment.DuringTheWipe), static run =>
        {
            var (data, level, duringTheWipe) = run;
            using var host = new HeadlessHost(data);
            new GameDriver(host).StartAt(level).Solve();
            // Five frames after the home screen and the picture are there, the pour has yet to
            // begin.
            host.StepUntil(() => GameDriver.Shown<Panel_MainView_Gallery>() is not null && PaintController.Instance.HasPicture)
                .Step(5);
            // Waits for the paint animation to start and goes a few frames into it, so that the
            // quit interrupts a wipe in progress.
            if (duringTheWipe)
                host.StepUntil(() => !PaintController.Instance.IsPaintAnimationFinish()).Step(5);
            return PathDefine.GetPlayerSavePath("save");
        });
        // Deleted after the run has ended, so that nothing the host writes on its way out can
        // bring the save back.
        if (losesSave)
            File.Delete(save);
    }
}
