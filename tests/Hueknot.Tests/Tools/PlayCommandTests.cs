using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Tools;

public sealed class PlayCommandTests
{
    [Fact]
    public void ErrorsOfTheLastSaveAreReportedLikeTheOthers()
    {
        // Unlike permissions, a file in the folder's way also stops the superuser.
        string blocked = Path.GetTempFileName();
        try
        {
            using var play = new ChildProcess(ChildProcess.DotNet(typeof(GameDriver), "play", "--data", blocked + "/data"));
            string[] output = play.ReadToEnd();

            Assert.Contains("won 1 of 1", output);
            Assert.Contains(play.Errors, line => line.Contains("save.player"));
            Assert.DoesNotContain(play.Errors, line => line.Contains("Unhandled"));
        }
        finally
        {
            File.Delete(blocked);
        }
    }
}
