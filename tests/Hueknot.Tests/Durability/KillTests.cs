using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Levels;
using Hueknot.Paint.Session;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Screens.Home;
using static Hueknot.Tests.Screens.Home.HomeTest;

namespace Hueknot.Tests.Durability;

public sealed class KillTests(PlayedFolder played) : IClassFixture<PlayedFolder>
{
    /// <summary>
    /// The pour that finishes a picture writes its images, then its paint record, then the save, which is its file's fourth
    /// write: each of the two wins is written as well. Before the fourth write lands, the second win is on disk by its own
    /// write alone, and the game comes up after both. The folder is taken halfway through the write, while the game waits
    /// there, as a kill would leave it; the file must hold its old bytes or its new ones, though the game would come up on a
    /// mix of a picture or a paint record too.
    /// </summary>
    [Theory]
    [InlineData("PicTex", "sailboat_PH.png", 2)]
    [InlineData("PicSave", "sailboat.pg", 2)]
    [InlineData("PlayerSave", "save.player", 4)]
    public void AKillInTheMiddleOfSavingLosesNoSavedLevel(string folder, string file, int write)
    {
        string data = played.Copy(), killed = played.NewFolder();
        FreshContext.Run((data, killed, file: $"{folder}/{file}", write), static run =>
        {
            using var kill = new KillInAWrite(run.data, run.file, run.write, run.killed);
            using var host = new HeadlessHost(run.data);
            var game = new GameDriver(host).StartAt(PlayedFolder.Level).Solve();
            game.AwaitHome();
            game.PlayNext().Solve().Host.StepUntil(() => kill.HasLanded);
            kill.AssertLeftOldOrNew();
        });

        var sitting = Sitting.FinishThePicture(killed);
        Assert.Equal(PlayedFolder.Level + 2, sitting.Level);
        Assert.Empty(sitting.Errors);
    }

    /// <summary>
    /// The win is written as it is recorded, before the home screen, whose pour takes seconds more and writes the save again.
    /// The folder is taken as a kill right after the win's own write would leave it, before any later save can hold the win.
    /// </summary>
    [Fact]
    public void ALevelWonJustBeforeAKillStaysWon_AndItsBucketIsPaintedAfterTheRestart()
    {
        string data = played.Copy(), killed = played.NewFolder();
        FreshContext.Run((data, killed), static folders =>
        {
            using var host = new HeadlessHost(folders.data);
            var game = new GameDriver(host).StartAt(PlayedFolder.Level);
            // Heard after the game's own listeners, which have recorded the win and written the save.
            GameResponse.Rope.onRopeLevelPreWin += _ => FolderCopy.Make(folders.data, folders.killed);
            game.Solve().Host.StepUntil(() => Directory.Exists(folders.killed));
        });

        FreshContext.Run(killed, static data =>
        {
            using var host = new HeadlessHost(data);
            new GameDriver(host).StartAt(1);
            Assert.Equal((PlayedFolder.Level + 1, (4, false)), (GameController.Instance.GetCurrentLevelID(), Progress(1)));
            host.StepUntil(() => PaintController.Instance.HasPicture).Step(5);
            Assert.Equal(0.84f, PaintedShare, tolerance: 0.02f);
            Assert.Empty(host.TakeErrors());
        });
    }

    /// <summary>While no picture comes, no pour writes the save either: a win must not wait for one.</summary>
    [Fact]
    public void ALevelWonWhileNoPictureCanBeFetchedSurvivesAKill()
    {
        string data = played.NewFolder(), killed = played.NewFolder();
        FreshContext.Run((data, killed), static folders =>
        {
            GameResponse.Common.onDataInitStart += _ => Network.Handler = new PourTests.TroubledServer(PourTests.Trouble.Missing);
            using var host = new HeadlessHost(folders.data);
            new GameDriver(host).StartAt(6).Solve().AwaitHome();
            Assert.Equal((0, false), Progress(1));
            // What a kill would leave: the folder as it is while the game plays on.
            FolderCopy.Make(folders.data, folders.killed);
        });

        FreshContext.Run(killed, static data =>
        {
            using var host = new HeadlessHost(data);
            new GameDriver(host).StartAt(1);
            Assert.Equal((7, (1, false)), (GameController.Instance.GetCurrentLevelID(), Progress(1)));
        });
    }
}
