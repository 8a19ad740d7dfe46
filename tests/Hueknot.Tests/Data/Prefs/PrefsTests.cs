/*
 * Checks that the settings accept a value from the main thread alone, reach settings.json after a
 * save was asked for, and hold the last login as a day but the registration to the tick.
 */
using Hueknot.Data.Prefs;
using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Data.Prefs;

public class PrefsTests : DataTest
{
    [IsolatedFact]
    public void OnlyTheMainThreadStoresAndOnlyASaveThatWasAskedForWrites()
    {
        GamePrefs.SetInt("n", 1);
        var worker = new Thread(() => GamePrefs.SetInt("n", 2));
        worker.Start();
        worker.Join();
        Assert.Equal(1, GamePrefs.GetInt("n"));

        // A stored value does not by itself make RealSave write: the first call leaves no file,
        // and the one after Save does.
        GamePrefs.RealSave();
        Assert.False(File.Exists(Folders.Data + "/settings.json"));
        GamePrefs.Save();
        GamePrefs.RealSave();
        Assert.True(File.Exists(Folders.Data + "/settings.json"));
    }

    [IsolatedFact]
    public void LoginDatesAreStoredAsDaysAndTheRegistrationAsTicks()
    {
        var moment = new DateTime(2024, 3, 7, 14, 5, 0);
        Assert.Equal(new DateTime(1980, 1, 1), GlobalData.lastLoginDateTime);
        Assert.Equal((false, Host.Now), (GlobalData.TryGetRegisterDateTime(out DateTime registered), registered));

        GlobalData.lastLoginDateTime = moment;
        GlobalData.SetRegisterDateTime(moment);

        Assert.Equal(("2024-3-7", moment.Date), (GamePrefs.GetString("last_login_time"), GlobalData.lastLoginDateTime));
        Assert.Equal((true, moment), (GlobalData.TryGetRegisterDateTime(out registered), registered));
        // A tick count below zero is no date, so the stored text is refused instead of throwing.
        GamePrefs.SetString("user_register_date", "-5");
        Assert.False(GlobalData.TryGetRegisterDateTime(out _));
    }
}
