using System.Text.RegularExpressions;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Tools;

public sealed class PlayCommandTests
{
    [Fact]
    public void ErrorsOfTheLastSaveAreReportedLikeTheOthers()
    {
        // Unlike permissions, a file in the way of the saves' folder also stops the superuser.
        var data = Directory.CreateTempSubdirectory("hueknot-play-");
        try
        {
            File.WriteAllText(Path.Combine(data.FullName, "PlayerSave"), "");
            using var play = new ChildProcess(ChildProcess.DotNet(typeof(GameDriver), "play", "--data", data.FullName));
            string[] output = play.ReadToEnd();

            Assert.Contains("won 1 of 1", output);
            Assert.Contains(play.Errors, line => line.Contains("save.player"));
            Assert.DoesNotContain(play.Errors, line => line.Contains("Unhandled"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The moves are not begun, and the sitting ends there as after a level lost.
    [Fact]
    public void MovesThatNameASlotThatTheLevelLacksAreSaidInOneLine()
    {
        using var play = new ChildProcess(ChildProcess.DotNet(typeof(GameDriver), "play", "--levels", "1-2", "--steps", "3009"));

        Assert.Equal(["level_001: it has no slot 9", "won 0 of 2"], play.ReadToEnd());
        Assert.NotEqual(0, play.WaitForExit());
        Assert.Empty(play.Errors);
    }

    // Booting at level 11 finishes the first two pictures, which the play did not; challenges paint nothing.
    [Theory]
    [InlineData("--levels", "11", "0 pictures finished")]
    [InlineData("--challenges", "1", null)]
    public void OnlyThePicturesThatThePlayFinishedAreCounted(string option, string value, string? finished)
    {
        var data = Directory.CreateTempSubdirectory("hueknot-play-");
        try
        {
            using var play =
                new ChildProcess(ChildProcess.DotNet(typeof(GameDriver), "play", option, value, "--data", data.FullName));
            string[] output = play.ReadToEnd();

            Assert.Equal("won 1 of 1", output[^1]);
            Assert.Equal(finished, Array.Find(output, line => Regex.IsMatch(line, @"^\d+ pictures? finished$")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
