/*
 * Damages or blocks a data folder that has been played in, plays on with it, and checks the level,
 * the errors, the messages and the files that are left. The class shares one PlayedFolder, and
 * each test works on its own copy in m_Data. Sitting starts a game on a folder, plays, and returns
 * what that game reported; its Level is the one it came up with. Trouble with the disk itself is
 * staged on a SmallDisk filled from m_Data, since m_Data lies on an ordinary one. Paths in
 * messages are compared through Unbroken, because the message window breaks long ones.
 */
using System.Globalization;
using System.Text.Json;
using Hueknot.Data.Files;
using Hueknot.Data.Saves;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Durability;

/// <summary>Whatever has happened to the data folder, the game starts, and finishes and shows its pictures.</summary>
public sealed class DataFolderTests(PlayedFolder played) : IClassFixture<PlayedFolder>
{
    private const string Save = "save.player";

    /// <summary>
    /// xUnit makes a new instance for every test case, so each row of a theory starts from a fresh
    /// copy too.
    /// </summary>
    private readonly string m_Data = played.Copy();

    /// <summary>
    /// Emptied and CutShort change a file's length, while the three kinds of noise keep it and
    /// change the content alone. Spoil holds the exact ranges.
    /// </summary>
    public enum Damage { Emptied, CutShort, Noise, NoiseNearTheStart, NoiseNearTheEnd }

    /// <summary>
    /// Built from the enum, so a new kind of damage becomes a test case without being listed here.
    /// Spoil needs a case for it, or it leaves the file unchanged.
    /// </summary>
    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamageToEveryFileButTheSaveCostsNothing(Damage damage)
    {
        foreach (string file in Files("*").Where(file => !file.EndsWith(Save, StringComparison.Ordinal)))
            Spoil(file, damage);

        // Coming up at the usual level shows that progress rests on the save alone, the one file
        // left whole.
        Assert.Equal(PlayedFolder.Level, Sitting.FinishThePicture(m_Data).Level);

        // The picture's data was damaged as well, and must be back to the shipped bytes after the
        // sitting.
        Assert.Equal(Shipped("sailboat.npic"), File.ReadAllBytes(Files("sailboat.npic").Single()));
    }

    [Fact]
    public void ADamagedSaveIsKept_AndSaid_AndANewPlayerGetsOnBesideTheOldPaintings()
    {
        string save = Files(Save).Single();
        Spoil(save, Damage.CutShort);
        string settings = Files("settings.json").Single();
        // With the first name taken, the settings must go to .unreadable2, while the save still
        // finds .damaged free.
        File.WriteAllText(settings + ".unreadable", "set aside before");
        Spoil(settings, Damage.Noise);

        var sitting = Sitting.FinishThePicture(m_Data);

        Assert.Equal(1, sitting.Level);
        // Each foreseen, so each one line: what, where and why, with no trace.
        Assert.Collection(sitting.Errors,
            error => Assert.StartsWith($"[Error] The settings are unreadable and were set aside as {settings}.unreadable2: ", error),
            error => Assert.StartsWith($"[Error] SaveFile: {save} is damaged, and was set aside as {save}.damaged: ", error));
        Assert.All(sitting.Errors, error => Assert.DoesNotContain('\n', error));
        Assert.Single(Files(Save + ".damaged"));
        Assert.Equal("set aside before", File.ReadAllText(settings + ".unreadable"));
        // Sorted, so that the texts are matched whatever order they came in; the save's sorts
        // first.
        Assert.Collection(sitting.Messages.Order(),
            message => Assert.Contains("saved game couldn't be read, so a new game begins", Unbroken(message)),
            message => Assert.Contains("settings couldn't be read", message));
        // Here the messages stand in the order they were given: the save's first and the settings'
        // last, the reverse of the error lines above.
        Assert.Contains(Unbroken(Files(Save + ".damaged").Single()), sitting.Messages.Select(Unbroken).First());
        Assert.Contains(Unbroken(settings + ".unreadable2"), sitting.Messages.Select(Unbroken).Last());
    }

    /// <summary>
    /// What already occupies the first name for a file set aside. A link whose target is missing
    /// still takes up its name.
    /// </summary>
    public enum Holder { File, Folder, LinkToNothing }

    [Theory]
    [InlineData(Holder.File)]
    [InlineData(Holder.Folder)]
    [InlineData(Holder.LinkToNothing)]
    public void ADamagedSaveAndSettingsGoToTheNextFreeName_WhateverHoldsTheFirst_AndTheSittingIsSaved(Holder holder)
    {
        string save = Files(Save).Single(), settings = Files("settings.json").Single();
        Spoil(save, Damage.CutShort);
        Spoil(settings, Damage.Noise);
        // Read before the sitting, to prove afterwards that setting aside keeps the damaged bytes
        // exactly.
        byte[][] damaged = [File.ReadAllBytes(save), File.ReadAllBytes(settings)];
        foreach (string taken in new[] { save + ".damaged", settings + ".unreadable" })
        {
            if (holder == Holder.File)
                File.WriteAllText(taken, "set aside before");
            else if (holder == Holder.Folder)
                File.WriteAllText(Directory.CreateDirectory(taken).FullName + "/kept", "set aside before");
            else
                File.CreateSymbolicLink(taken, m_Data + "/nowhere");
        }

        var sitting = Sitting.WinALevel(m_Data);

        Assert.Equal(1, sitting.Level);
        Assert.Equal(damaged, [File.ReadAllBytes(save + ".damaged2"), File.ReadAllBytes(settings + ".unreadable2")]);
        Assert.Contains(Unbroken(save + ".damaged2"), string.Join("", sitting.Messages.Select(Unbroken)));
        Assert.DoesNotContain(sitting.Messages, message => message.Contains("couldn't be saved", StringComparison.Ordinal));
        // The new game must have written a save under the normal name, holding the win of its
        // first level.
        Assert.Equal(1, SerializeUtil.ToObjectFromEncode<PlayerSaveData>(File.ReadAllBytes(save))!.lastPassedLevelID);
        using var stored = JsonDocument.Parse(File.ReadAllText(settings));
        Assert.Equal(1, stored.RootElement.GetProperty("active_day_count").GetInt32());
    }

    [Fact]
    public void WhereNothingCanBeWrittenTheGameStillPlays_AndSaysSoOnce()
    {
        // Unlike permissions, a file in the folder's way also stops the superuser.
        var sitting = Sitting.FinishThePicture(Files(Save).Single() + "/data");

        // The path leads through the save, which is a file, so no folder can be made there.
        // Several writes may fail and be logged, but the player gets a single message.
        Assert.Contains(sitting.Errors, error => error.Contains("CheckAndCreateFolder"));
        Assert.Contains("Your progress couldn't be saved", Assert.Single(sitting.Messages));
    }

    [Fact]
    public void ASaveThatAFolderStandsInTheWayOfIsSaidOnce_AndWhatWasSetAsideStaysAsItWas()
    {
        string save = Files(Save).Single();
        File.Copy(save, save + ".damaged");
        // Both names for setting aside now hold a good save and the save's own name is free for
        // the folder. If the game treated the folder as a damaged save, one of these would change
        // or the folder would move.
        File.Move(save, save + ".damaged2");
        Directory.CreateDirectory(save);
        byte[][] setAside = [File.ReadAllBytes(save + ".damaged"), File.ReadAllBytes(save + ".damaged2")];

        var sitting = Sitting.FinishThePicture(m_Data);

        string message = Unbroken(Assert.Single(sitting.Messages));
        Assert.Contains("A folder stands where the save belongs", message);
        Assert.Contains(Unbroken(save), message);
        // The folder is still there and still empty: it was neither moved nor written into.
        Assert.Empty(Directory.GetFileSystemEntries(save));
        Assert.Equal(setAside, [File.ReadAllBytes(save + ".damaged"), File.ReadAllBytes(save + ".damaged2")]);
        Assert.Empty(Files("*.tmp"));
    }

    [MountFact]
    public void OnAFullDiskTheGamePlaysOn_SaysWhyOnce_AndLeavesEveryFileAsItWas() =>
        AssertPlaysOnAndSays(disk => disk.Fill(), "The disk is full.");

    [MountFact]
    public void OnAReadOnlyDiskTheGamePlaysOn_SaysWhyOnce_AndLeavesEveryFileAsItWas() => AssertPlaysOnAndSays(disk =>
    {
        // A folder that is missing tells the same reason: it cannot be made.
        Directory.Delete(disk.Folder + "/PicTex", recursive: true);
        // Comes last, because after it the folder above could no longer be deleted.
        disk.MakeReadOnly();
    }, "The game isn't allowed to write to its folder.");

    [MountFact]
    public void ADamagedSaveAndSettingsThatCannotBeSetAsideAreSaid_UnderTheNamesTheyKeep()
    {
        Spoil(Files(Save).Single(), Damage.CutShort);
        Spoil(Files("settings.json").Single(), Damage.Noise);
        using var disk = new SmallDisk(m_Data);
        disk.MakeReadOnly();

        var sitting = Sitting.WinALevel(disk.Folder);

        Assert.Equal(1, sitting.Level);
        string[] said = [.. sitting.Messages.Select(Unbroken)];
        // The message must end with the file's own path. A name such as save.player.damaged at the
        // end would point to a file that was never made.
        Assert.Contains(said, message => message.Contains("saved game couldn't be read", StringComparison.Ordinal)
            && message.EndsWith(Unbroken($"{disk.Folder}/PlayerSave/{Save}"), StringComparison.Ordinal));
        Assert.Contains(said, message => message.Contains("settings couldn't be read", StringComparison.Ordinal)
            && message.EndsWith(Unbroken(disk.Folder + "/settings.json"), StringComparison.Ordinal));
    }

    [Fact]
    public void AFinishedPictureThatCannotBeWrittenLeavesNoUnfinishedImageInItsPlace()
    {
        string image = Files("sailboat_PH.png").Single();
        byte[] unfinished = File.ReadAllBytes(image);

        // Like a full disk, a folder in the sibling's way stops the write and lets the old file be deleted.
        Directory.CreateDirectory($"{image}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp");
        var sitting = Sitting.FinishThePicture(m_Data);
        // Proves that the folder was in the way. Its name carries this process's and this thread's
        // id, so it blocks a write made from the same thread.
        Assert.NotEmpty(sitting.Errors);
        Assert.Contains("Your progress couldn't be saved", Assert.Single(sitting.Messages));

        // Either outcome is good, no image or a different one. What must not remain is the old,
        // unfinished image beside a save that counts the picture as finished.
        Assert.False(File.Exists(image) && File.ReadAllBytes(image).SequenceEqual(unfinished));
    }

    [Fact]
    public void WhatAKilledRunLeftHalfWrittenIsSweptAway()
    {
        string abandoned = Files(Save).Single() + ".4711-1.tmp", underWay = Files(Save).Single() + ".4712-1.tmp";
        File.WriteAllText(abandoned, "half");
        // The names are alike, so the times make the difference: the file from an hour ago is
        // swept away, and the one dated after the start stays, as another run might still be
        // writing it.
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(underWay, "half");
        File.SetLastWriteTimeUtc(underWay, DateTime.UtcNow.AddHours(1));

        Assert.Empty(Sitting.FinishThePicture(m_Data).Errors);

        // This also shows that the sitting left no temporary file of its own.
        Assert.Equal([underWay], Files("*.tmp"));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    [InlineData("tr-TR")]
    public void WhatIsStoredInOneLocaleIsReadInAnother(string locale)
    {
        var own = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(locale);
        try
        {
            var sitting = Sitting.FinishThePicture(m_Data);
            Assert.Equal(PlayedFolder.Level, sitting.Level);
            Assert.Empty(sitting.Errors);
        }
        finally
        {
            // Restored even after a failure, so that later code on this thread doesn't run in the
            // foreign locale. The reading below needs the own locale as well.
            CultureInfo.CurrentCulture = own;
        }

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            new GameDriver(host).Boot();
            // The sitting came up at PlayedFolder.Level and won two levels to finish the picture,
            // so the next game must stand two further on.
            Assert.Equal(PlayedFolder.Level + 2, DataHelper.GetPlayerCurrentLevelID());
            // A date read by the wrong calendar would be centuries off: a Thai year is 543 higher.
            // Two days either way leave room for midnight and nothing more.
            Assert.InRange(GlobalData.lastLoginDateTime, DateTime.Now.AddDays(-2), DateTime.Now.AddDays(2));
            Assert.InRange(GlobalData.retentionDayCount, 1, 2);
        });
    }

    private void AssertPlaysOnAndSays(Action<SmallDisk> spoil, string why)
    {
        // The device begins a new log at every start, which would free the old one's room on the disk.
        File.Delete(m_Data + "/device.log");
        using var disk = new SmallDisk(m_Data);
        spoil(disk);
        // Taken after the disk is spoiled, so that whatever spoiling added or removed counts as
        // the state to be kept.
        Dictionary<string, byte[]> before = disk.Files();

        var sitting = Sitting.WinALevel(disk.Folder);

        Assert.Equal(PlayedFolder.Level, sitting.Level);
        string message = Unbroken(Assert.Single(sitting.Messages));
        Assert.Contains(why, message);
        Assert.Contains(Unbroken(disk.Folder + "/"), message);
        // What every start makes anew: the device's log, and the empty file that carries the folder's lock.
        Dictionary<string, byte[]> after = disk.Files();
        // Removed from the later state alone, because neither file is there before. Remove does
        // nothing if the game couldn't make them, as on a read-only disk.
        after.Remove(disk.Folder + "/device.log");
        after.Remove(disk.Folder + "/" + DataFolderLock.FileName);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(after, file => Assert.Equal(before[file.Key], file.Value));
    }

    /// <summary>
    /// Single makes this fail if the name is missing or occurs twice in the shipped content,
    /// instead of comparing with the wrong file.
    /// </summary>
    private static byte[] Shipped(string name) =>
        File.ReadAllBytes(Directory.GetFiles(AppContext.BaseDirectory + "/content/cdn", name, SearchOption.AllDirectories).Single());

    internal static void Spoil(string file, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        // For a file of 1000 bytes, a tenth is 100: noise near the start covers bytes 100 to 124,
        // noise near the end 800 to 899, and a cut keeps the first 900. Below ten bytes a tenth is
        // 0, so a cut empties the file and noise near either end changes nothing.
        int tenth = bytes.Length / 10;
        // The fixed seed gives the same noise in every run. It is written straight into bytes
        // through the spans; Emptied and CutShort get an empty target and take effect in the write
        // below.
        new Random(1).NextBytes(damage switch
        {
            Damage.Noise => bytes,
            Damage.NoiseNearTheStart => bytes.AsSpan(tenth, tenth / 4),
            Damage.NoiseNearTheEnd => bytes.AsSpan(8 * tenth, tenth),
            _ => [],
        });
        File.WriteAllBytes(file, damage switch { Damage.Emptied => [], Damage.CutShort => bytes[..(9 * tenth)], _ => bytes });
    }

    /// <summary>The message window's text without its markup and the breaks that it puts into long paths.</summary>
    internal static string Unbroken(string message) => message.Replace("\n", "").Replace("<b>", "").Replace("</b>", "");

    /// <summary>
    /// Searches anew at each call, so it sees what a sitting has changed. A pattern without a
    /// wildcard matches the whole name: save.player doesn't find save.player.damaged.
    /// </summary>
    private string[] Files(string pattern) => Directory.GetFiles(m_Data, pattern, SearchOption.AllDirectories);
}
