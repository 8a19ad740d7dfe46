using Hueknot.Studio.Monkeys;

namespace Hueknot.Tests.Studio.Monkeys;

public sealed class SightingsTests : GameTest
{
    // Each win pours a bucket. A window is counted by its class, which is no noun to take an s.
    [IsolatedFact]
    public void The_tally_says_its_counts_in_English_and_names_windows_by_their_class()
    {
        var sightings = new Sightings(new Trail());
        Driver.Boot();
        sightings.Watch();

        Driver.AwaitPlay().Solve().AwaitHome();
        Driver.PlayNext().Solve().AwaitHome();

        string[] tally = [.. sightings.ToString().Split('\n').Select(line => line.TrimStart())];
        Assert.Contains("2 levels won", tally);
        Assert.Contains("2 pours", tally);
        Assert.Contains("2 Panel_MainView_Gallery", tally);
    }
}
