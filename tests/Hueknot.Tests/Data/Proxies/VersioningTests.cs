/*
 * Checks that stepwise version patching stops at a failing step, and that an enciphered archive
 * survives its round trip. Record and Proxy are minimal subclasses whose DoPatch refuses version
 * 4; Proxy also opens the archive helpers of its base class to the test.
 */
using Hueknot.Data.Prefs;
using Hueknot.Data.Proxies;
using Hueknot.Data.Updates;
using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Data.Proxies;

public class VersioningTests : DataTest
{
    [IsolatedFact]
    public void PatchingStopsAtTheVersionThatFails()
    {
        // From 1 towards 5, the steps to 2 and 3 succeed and the step to 4 fails, so the version
        // rests at 3, the last step that worked.
        var record = new Record { version = 1 };
        record.Check();
        AssertError("Record update from 3 to 4 failed");
        Assert.Equal(3, record.version);

        new Proxy().CheckVersion();
        AssertError("Proxy DoPatch Failed, oldVersion = 3, newVersion = 4, originVersion = 1, defineVersion = 5, error = no");
        Assert.Equal(3, GamePrefs.GetInt("__ProxyVersion"));
    }

    [IsolatedFact]
    public void AnEncipheredArchiveIsReadBackFromTheSettingsOrElseFromItsFile()
    {
        var digests = new MD5ConfigSaveData();
        digests.AddOrModifyPicMD5("fox", "first", "icon");
        // Replaces the image digest alone; the thumbnail's "icon" from the line before must still
        // be there after loading.
        digests.AddOrModifyPicMD5("fox", PicMD5Type.ImageData, "second");
        string path = Folders.Data + "/archive";

        Proxy.Save(digests, path);

        Assert.DoesNotContain("second", File.ReadAllText(path) + GamePrefs.GetString("archive"));
        Assert.True(Proxy.Load(null)?.picMD5List is [{ md5_npic: "second", md5_thumbnail: "icon" }]);
        // With a null path the load above could use nothing but the settings; with the key gone,
        // the file has to answer.
        GamePrefs.DeleteKey("archive");
        MD5ConfigSaveData fromFile = Proxy.Load(path)!;
        fromFile.Preprocess();
        Assert.Equal("second", fromFile.GetPicMD5("fox")?.md5_npic);
    }

    private sealed class Record : BaseSaveData
    {
        public override int targetVersion => 5;

        protected override bool DoPatch(int oldVersion, int newVersion) => newVersion != 4;
    }

    private sealed class Proxy : VitalDataProxy
    {
        public override int DefineVersion => 5;

        public static void Save(object record, string path) => SaveObjToArchiveData(record, "archive", path, true, true);

        public static MD5ConfigSaveData? Load(string? path) => LoadObjFromArchiveData<MD5ConfigSaveData>("archive", path, true);

        public override void Load() { }

        protected override bool DoPatch(int oldVersion, int newVersion, out string? error)
        {
            error = "no";
            return newVersion != 4;
        }
    }
}
