using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Durability;

public sealed class KillTests(PlayedFolder played) : IClassFixture<PlayedFolder>
{
    /// <summary>The pour that finishes a picture writes its images, then its paint record, then the save.</summary>
    [Theory]
    [InlineData("PicTex", "sailboat_PH.png")]
    [InlineData("PicSave", "sailboat.pg")]
    [InlineData("PlayerSave", "save.player")]
    public void AKillInTheMiddleOfSavingLosesNoSavedLevel(string folder, string file)
    {
        string data = played.Copy();
        using var writes = new SemaphoreSlim(0);
        using var watcher = new FileSystemWatcher($"{data}/{folder}", $"{file}.*.tmp");
        watcher.Created += (_, _) => writes.Release();
        watcher.EnableRaisingEvents = true;

        using (var game = new ChildProcess(
            ChildProcess.DotNet(typeof(GameDriver), "play", "--levels", $"{PlayedFolder.Level}-100", "--data", data)))
        {
            Assert.True(writes.Wait(ChildProcess.Patience) && writes.Wait(ChildProcess.Patience));
            game.Kill();
        }
        watcher.EnableRaisingEvents = false;

        var sitting = Sitting.FinishThePicture(data);
        Assert.True(sitting.Level > PlayedFolder.Level);
        Assert.Empty(sitting.Errors);
    }
}
