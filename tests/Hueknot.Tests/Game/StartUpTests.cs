using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Services.Ads;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Game;

public class StartUpTests : GameTest
{
    [IsolatedTheory]
    [InlineData(29, 120)]
    [InlineData(30, 100)]
    [InlineData(60, 80)]
    public void InterstitialsComeSoonerAsLevelsArePassed(int passedLevels, float cooldown)
    {
        Driver.Boot(level: passedLevels + 1);

        Assert.Equal(cooldown, AdManager.cooldownControl.cooldownTime_InterstitialAD);
    }

    [IsolatedFact]
    public void TheFeedbackMailCarriesTheFactsThatSupportNeeds()
    {
        AppSettings.Current = AppSettings.Current with { SupportAddress = "help@example.org" };
        Driver.Boot();

        GameHelper.GotoEmail_ContactUs();

        string[] body = Uri.UnescapeDataString(Assert.Single(Host.OpenedUrls).Split("body=")[1]).ReplaceLineEndings("\n").Split('\n');
        Assert.Equal(24, body.Length);
        Assert.Equal("***Please don't delete the information below.***", body[9]);
        Assert.Equal("Sdk" + body[11].Replace("Id:", "ID:"), body[12]);
        Assert.All(body[11..21], line => Assert.Matches(@"^[\w ]+:(?!\{\d\}).+", line));
    }
}

public class ActiveDayTests
{
    [Fact]
    public void StartsAreCountedByCalendarDay()
    {
        var data = Directory.CreateTempSubdirectory();
        try
        {
            // New user, days since the first start, days played, starts today.
            Assert.Equal((true, 1, 1, 1), StartAt(new DateTime(2030, 3, 1, 23, 0, 0)));
            Assert.Equal((false, 1, 1, 2), StartAt(new DateTime(2030, 3, 1, 23, 30, 0)));
            Assert.Equal((false, 5, 2, 1), StartAt(new DateTime(2030, 3, 5, 0, 10, 0)));
            Assert.Equal((false, 1, 2, 2), StartAt(new DateTime(2030, 2, 1)));
        }
        finally
        {
            data.Delete(recursive: true);
        }

        (bool, int, int, int) StartAt(DateTime now) => FreshContext.Run((data.FullName, now), static run =>
        {
            using var host = new HeadlessHost(run.FullName) { Now = run.now };
            new GameDriver(host).Boot();
            return (GlobalData.isNewUser, GlobalData.retentionDayCount, GlobalData.activeDayCount, GlobalData.appLaunchDailyCount);
        });
    }
}
