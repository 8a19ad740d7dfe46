/*
 * Checks what happens from the launch of the game until the player can act: launch reports, the
 * first screen, ad cooldowns, missing texts, the support mail and the count of active days. The
 * tests prepare saved state, device answers or damaged resources first and then start the game
 * through the driver, because start-up is what reads them. The day count needs several starts on
 * one data folder, so it builds its own hosts.
 */
using Hueknot.Data.Files;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Screens.Home;
using Hueknot.Screens.Home.StartUp;
using Hueknot.Screens.Level;
using Hueknot.Screens.Popups.Messages;
using Hueknot.Services.Ads;
using Hueknot.Studio.Playing;
using Hueknot.Tests.Screens;

namespace Hueknot.Tests.Game;

public class StartUpTests : RecordedGameTest
{
    [IsolatedTheory]
    [InlineData(0, "", "local_notify")]
    [InlineData(1, "hueknot://level", "deeplink")]
    [InlineData(1, "", "other")]
    public void TheLaunchIsReportedBeforeAndAfterLoadingWithItsSource(int enterType, string deepLink, string source)
    {
        (Device.Answers["GetEnterType"], Device.Answers["getDeepLinkInfo"]) = (enterType, deepLink);

        // The device's answers have to be in place by now, since the launch source is worked out
        // from them. Type 1 counts as a deep link when there is link text, and as "other" when
        // there is none.
        Start();

        Assert.Equal(["first_open", "first_open_success"], Reported("act_first_open", "e_action"));
        Assert.Equal([$"app_launch {source}", $"launch_success {source}"], Reported("act_app_launch", "e_action", "e_source"));
    }

    [IsolatedTheory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void TheGameOpensInThePlayersLevelOrAtHomeAndClearsItsTemporaryFiles(int level, bool isAtHome)
    {
        // Lies in a subfolder, so clearing must remove whole folders and not just loose files.
        string leftOver = Path.Combine(PathDefine.TempDataFolderPath, "old", "file");
        Directory.CreateDirectory(Path.GetDirectoryName(leftOver)!);
        File.WriteAllText(leftOver, "");

        Driver.Boot(level).Host.Step();

        // Level 100 is the last one at which the game opens in the level itself; from 101 it opens
        // at home.
        Assert.Equal((isAtHome, !isAtHome), (IsOnScreen<Panel_MainView_Gallery>(), IsOnScreen<Panel_GameView>()));
        Assert.Null(World.Find<Panel_PreLoading>());
        Assert.Empty(Directory.GetFileSystemEntries(PathDefine.TempDataFolderPath));
    }

    [IsolatedTheory]
    [InlineData(30, 120, 100)]
    [InlineData(60, 100, 80)]
    public void InterstitialsComeSoonerOnceTheseLevelsArePassed(int level, float before, float after)
    {
        Driver.StartAt(level);
        Assert.Equal(before, AdManager.cooldownControl.cooldownTime_InterstitialAD);

        // The shorter cooldown applies once the level is passed: solving level 30 brings it from
        // 120 to 100, and level 60 from 100 to 80.
        Driver.Solve().Await<Panel_MainView_Gallery>();
        Assert.Equal(after, AdManager.cooldownControl.cooldownTime_InterstitialAD);
    }

    /// <param name="damage">The bytes kept of the table, its text, or null when it is missing.</param>
    [IsolatedTheory]
    [InlineData(null, "is missing")]
    [InlineData(500, "could not be read")]
    [InlineData("""{"x": 1}""", "It holds no texts.")]
    public void WithoutItsTableOfTextsTheGameSaysSoInOneLineAndPlaysOnWithTheKeys(object? damage, string why)
    {
        // Text replaces the table with valid JSON that has no texts in it; a number cuts the file
        // off in the middle, and null deletes it.
        if (damage is string text)
            DamagedInstall.Write("Data/Language.json", text);
        else
            DamagedInstall.Cut("Data/Language.json", (int?)damage);

        Driver.StartAt(1);

        LogEntry error = Assert.Single(Host.TakeErrors());
        Assert.Contains("Data/Language.json", error.Message);
        Assert.Contains(why, error.Message);
        // An empty stack keeps the report to a single line.
        Assert.Equal((LogType.Error, ""), (error.Type, error.Stack));
        // Without a table a key is returned as its own text, so messages still show something.
        Assert.Equal(Panel_CommonTipView.LevelNotLoaded, DataHelper.GetLocalizationText(Panel_CommonTipView.LevelNotLoaded));
        Driver.Solve().AwaitHome();
        Assert.True(DataHelper.IsLevelPassed(1));
    }

    [IsolatedFact]
    public void TheFeedbackMailCarriesTheFactsThatSupportNeeds()
    {
        AppSettings.Current = AppSettings.Current with { SupportAddress = "help@example.org" };
        Driver.Boot();

        GameHelper.GotoEmail_ContactUs();

        // The mail opens as a link, so its text has to be cut out after "body=" and unescaped
        // before it can be split into lines.
        string escaped = Assert.Single(Host.OpenedUrls).Split("body=")[1];
        string[] body = Uri.UnescapeDataString(escaped).ReplaceLineEndings("\n").Split('\n');
        Assert.Equal(24, body.Length);
        Assert.Equal("***Please don't delete the information below.***", body[9]);
        // Both lines carry the same value, under labels that differ in the prefix and in the
        // spelling of "ID".
        Assert.Equal("Sdk" + body[11].Replace("Id:", "ID:"), body[12]);
        // Ten lines must have a label and a value, and a value that begins with an unfilled
        // placeholder such as {0} fails.
        Assert.All(body[11..21], line => Assert.Matches(@"^[\w ]+:(?!\{\d\}).+", line));
    }
}

/// <summary>
/// Starts the game four times on one data folder with a different clock, so that each start finds
/// what the earlier ones saved.
/// </summary>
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
            // Little more than three days have passed by the clock, but the dates from 1 to 5
            // March count as five, the first included. Two of them were played, and the daily
            // count begins again at 1.
            Assert.Equal((false, 5, 2, 1), StartAt(new DateTime(2030, 3, 5, 0, 10, 0)));
            // A clock set back before the first start gives 1 and not a negative number; it adds
            // no day played, and the start counts towards the same day.
            Assert.Equal((false, 1, 2, 2), StartAt(new DateTime(2030, 2, 1)));
        }
        finally
        {
            data.Delete(recursive: true);
        }

        (bool, int, int, int) StartAt(DateTime now) => FreshContext.Run((data.FullName, now), static run =>
        {
            // The lambda is static and cannot capture, so folder and time reach it through the
            // tuple. Disposing the host ends this start before the next one opens the folder.
            using var host = new HeadlessHost(run.FullName) { Now = run.now };
            new GameDriver(host).Boot();
            return (GlobalData.isNewUser, GlobalData.retentionDayCount,
                GlobalData.activeDayCount, GlobalData.appLaunchDailyCount);
        });
    }
}
