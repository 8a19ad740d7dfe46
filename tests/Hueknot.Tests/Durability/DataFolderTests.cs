using System.Globalization;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Hosting;
using Hueknot.Game;
using Hueknot.Studio.Playing;

namespace Hueknot.Tests.Durability;

/// <summary>Whatever has happened to the data folder, the game starts, and finishes and shows its pictures.</summary>
public sealed class DataFolderTests(PlayedFolder played) : IClassFixture<PlayedFolder>
{
    private const string Save = "save.player";

    private readonly string m_Data = played.Copy();

    public enum Damage { Emptied, CutShort, Noise, NoiseNearTheStart, NoiseNearTheEnd }

    public static TheoryData<Damage> Damages => [.. Enum.GetValues<Damage>()];

    [Theory]
    [MemberData(nameof(Damages))]
    public void DamageToEveryFileButTheSaveCostsNothing(Damage damage)
    {
        foreach (string file in Files("*").Where(file => !file.EndsWith(Save, StringComparison.Ordinal)))
            Spoil(file, damage);

        Assert.Equal(PlayedFolder.Level, Sitting.FinishThePicture(m_Data).Level);

        Assert.Equal(Shipped("sailboat.npic"), File.ReadAllBytes(Files("sailboat.npic").Single()));
    }

    [Fact]
    public void ADamagedSaveIsKept_AndANewPlayerGetsOnBesideTheOldPaintings()
    {
        Spoil(Files(Save).Single(), Damage.CutShort);

        var sitting = Sitting.FinishThePicture(m_Data);

        Assert.Equal(1, sitting.Level);
        Assert.Contains("is damaged", Assert.Single(sitting.Errors));
        Assert.Single(Files(Save + ".damaged"));
    }

    [Fact]
    public void WhereNothingCanBeWrittenTheGameStillPlays()
    {
        // Unlike permissions, a file in the folder's way also stops the superuser.
        var sitting = Sitting.FinishThePicture(Files(Save).Single() + "/data");

        Assert.Contains(sitting.Errors, error => error.Contains("CheckAndCreateFolder"));
    }

    [Fact]
    public void AFinishedPictureThatCannotBeWrittenLeavesNoUnfinishedImageInItsPlace()
    {
        string image = Files("sailboat_PH.png").Single();
        byte[] unfinished = File.ReadAllBytes(image);

        // Like a full disk, a folder in the sibling's way stops the write and lets the old file be deleted.
        Directory.CreateDirectory($"{image}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp");
        Assert.NotEmpty(Sitting.FinishThePicture(m_Data).Errors);

        Assert.False(File.Exists(image) && File.ReadAllBytes(image).SequenceEqual(unfinished));
    }

    [Fact]
    public void WhatAKilledRunLeftHalfWrittenIsSweptAway()
    {
        string abandoned = Files(Save).Single() + ".4711-1.tmp", underWay = Files(Save).Single() + ".4712-1.tmp";
        File.WriteAllText(abandoned, "half");
        File.SetLastWriteTimeUtc(abandoned, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(underWay, "half");
        File.SetLastWriteTimeUtc(underWay, DateTime.UtcNow.AddHours(1));

        Assert.Empty(Sitting.FinishThePicture(m_Data).Errors);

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
            CultureInfo.CurrentCulture = own;
        }

        FreshContext.Run(m_Data, static data =>
        {
            using var host = new HeadlessHost(data);
            new GameDriver(host).Boot();
            Assert.Equal(PlayedFolder.Level + 2, DataHelper.GetPlayerCurrentLevelID());
            Assert.InRange(GlobalData.lastLoginDateTime, DateTime.Now.AddDays(-2), DateTime.Now.AddDays(2));
            Assert.InRange(GlobalData.retentionDayCount, 1, 2);
        });
    }

    private static byte[] Shipped(string name) =>
        File.ReadAllBytes(Directory.GetFiles(AppContext.BaseDirectory + "/content/cdn", name, SearchOption.AllDirectories).Single());

    internal static void Spoil(string file, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        int tenth = bytes.Length / 10;
        new Random(1).NextBytes(damage switch
        {
            Damage.Noise => bytes,
            Damage.NoiseNearTheStart => bytes.AsSpan(tenth, tenth / 4),
            Damage.NoiseNearTheEnd => bytes.AsSpan(8 * tenth, tenth),
            _ => [],
        });
        File.WriteAllBytes(file, damage switch { Damage.Emptied => [], Damage.CutShort => bytes[..(9 * tenth)], _ => bytes });
    }

    private string[] Files(string pattern) => Directory.GetFiles(m_Data, pattern, SearchOption.AllDirectories);
}
