/*
 * Checks how the tables of normal and challenge levels become configs, and what is said about rows
 * or whole tables that do not read. Some tests replace a resource and start the game, then ask
 * DataHelper, which shows the sorting, the grouping into pictures and the loading state. Others
 * call ConfigDataParser directly, where null means that no level came out of the table. Errors
 * collect in the host, and TakeErrors hands them over for checking.
 */
using System.Globalization;
using Hueknot.Data;
using Hueknot.Data.Tables;
using Hueknot.Engine.Platform;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Tests.Data.Tables;

public class LevelTableTests : DataTest
{
    [IsolatedFact]
    public void PicturesFollowTheLevelOrderWhateverTheRowOrder()
    {
        // The rows are shuffled on purpose. Those with an order that is no number, without a
        // limit, or null are passed over in silence, while the empty picture name earns a warning.
        PutResource("levelconfig", """
            [{"level_order":"7","limit_value":"9","pic_id":"C"},
             {"level_order":"3","limit_value":"9","pic_id":"C","pic_source":"1"},
             {"level_order":"2","limit_value":"4","pic_id":"B"}, {"level_order":"2","limit_value":"5","pic_id":"B"},
             {"level_order":"5","limit_value":"9","pic_id":"C"}, {"level_order":"1","limit_value":"9","pic_id":"A"},
             {"level_order":"x","limit_value":"9","pic_id":"D"}, {"level_order":"8","pic_id":"D"}, null,
             {"level_order":"9","limit_value":"9","pic_id":""}]
            """);

        StartUp();

        // Each line gives the name, the buckets needed, the flags and the levels. The rows of C
        // come as 7, 3, 5 and must be sorted to 3, 5, 7.
        Assert.Equal(["A 5 local 1", "B 5 2", "C 10 large 3,5,7"],
            DataHelper.GetAllLevelPics()!.Select(name => Describe(DataHelper.GetPicConfig(name)!)));
        // The first row of level 2 wins, so the limit is 4 and not 5. No row has a column for the
        // fewest moves, which gives 99999.
        Assert.True(DataHelper.GetLevelConfig(2) is { limitValue: 4, minMoves: 99999 });
        Assert.EndsWith("picture_id is empty! levelId = 9", Assert.Single(Warnings));
        AssertError("The level table levelconfig.json holds level 2 twice; the second row is left out.");

        static string Describe(PicConfig pic) => $"{pic.picName} {pic.requireBucketCount} "
            + $"{(pic.isLocal ? "local " : "")}{(pic.is1024 ? "large " : "")}{string.Join(',', pic.levelIds)}";
    }

    [IsolatedFact]
    public void ChallengesAreSortedAndReadTheSameInEveryLocale()
    {
        // With a comma as the decimal sign, parsing by the current culture would misread 45.5 and
        // 20.5.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        PutResource("levelconfig", "not a table");
        // Level 4 drops out because its time is no number, and level 3 keeps the first of its
        // three rows. An empty star_rank is accepted silently, but the single value of level 2 is
        // warned about.
        PutResource("levelconfig_c", """
            [{"level_order":"2","unlock_level":"8","limit_time":"60","star_rank":"30"},
             {"level_order":"1","unlock_level":"8","limit_time":"45.5","star_rank":"40,,20.5"},
             {"level_order":"3","unlock_level":"9","limit_time":"60","star_rank":""},
             {"level_order":"4","unlock_level":"9","limit_time":"long"}, {"level_order":"3","unlock_level":"7","limit_time":"9"},
             {"level_order":"3","unlock_level":"6","limit_time":"9"}]
            """);

        StartUp();

        Assert.Null(DataHelper.GetLevelConfig(1));
        Assert.Equal([1, 2, 3], DataHelper.GetAllLevelChallengeConfigs()!.Select(level => level.levelId));
        Assert.True(DataHelper.GetLevelChallengeConfig(3) is { unlockLevelID: 9, limitTime: 60 });
        // Levels 1 and 2 both unlock at 8, and the lower one is returned although its row comes
        // second. The empty part between the commas is skipped and the limits are sorted upwards.
        Assert.True(DataHelper.GetLevelChallengeConfigByUnlockLevelID(8)
            is { levelId: 1, limitTime: 45.5f, starRank: [20.5f, 40] });
        // A limit has to be beaten, not just met: 20 is under 20.5 and earns three stars, 20.5
        // itself earns two, and 40 earns one.
        Assert.Equal([3, 2, 2, 1], new[] { 20f, 20.5f, 39, 40 }.Select(time => DataHelper.CalcLevelChallengeStarRank(1, time)));
        Assert.Equal(-1, DataHelper.CalcLevelChallengeStarRank(2, 1));
        Assert.EndsWith("star_rank is error! levelId = 2", Assert.Single(Warnings));
        Assert.Collection(Host.TakeErrors(),
            error => Assert.StartsWith("The level table levelconfig.json could not be read: ", error.Message),
            error => Assert.Equal("The level table levelconfig_c.json holds level 3 in 3 rows; all but the first are left out.",
                error.Message));
    }

    [IsolatedFact]
    public void ATableThatDoesNotReadIsOneLineThatNamesIt_AndAFaultOfTheCodeKeepsItsTrace()
    {
        string shipped = File.ReadAllText(Folders.Resources + "/levelconfig.json");
        // Cuts the shipped table off in the middle of its JSON; the file must hold at least 3000
        // characters, or the range throws.
        Assert.Null(ConfigDataParser.ParseLevelConfig(shipped[..3000], false, false, false));
        Assert.Null(ConfigDataParser.ParseLevelChallengeConfig(""));
        Assert.Null(ConfigDataParser.ParseLevelChallengeConfig("null"));
        Assert.Null(ConfigDataParser.ParseLevelChallengeConfig("""{"level_order":"1"}"""));
        Assert.Null(ConfigDataParser.ParseLevelChallengeConfig("not json {\n"));
        // One that reads but leaves no row to play.
        Assert.Null(ConfigDataParser.ParseLevelConfig("[]", false, false, false));
        Assert.Null(ConfigDataParser.ParseLevelChallengeConfig("""[null, {"level_order":"x","unlock_level":"8"}]"""));

        var errors = Host.TakeErrors();
        // The fourth word of each message is the name of the table, so this checks both the names
        // and the order of the seven errors.
        Assert.Equal(
            ["levelconfig.json", .. Enumerable.Repeat("levelconfig_c.json", 4), "levelconfig.json", "levelconfig_c.json"],
            errors.Select(error => error.Message.Split(' ')[3]));
        Assert.Equal(["It holds no rows.", "None of its rows reads."],
            errors.TakeLast(2).Select(error => error.Message.Split(": ")[1]));
        Assert.All(errors, error => Assert.Equal((LogType.Error, "", true), (error.Type, error.Stack, error.IsDamagedInstall)));
        Assert.All(errors, error => Assert.DoesNotContain('\n', error.Message));

        // The serializer cannot create an interface, so it throws NotSupportedException. Unlike a
        // damaged table, this keeps its exception name and its stack.
        Assert.Null(ConfigDataParser.ParseRows<UnreadableRow, int>("""[{"handle":{}}]""", "test", _ => 0, id => id));
        LogEntry fault = Assert.Single(Host.TakeErrors());
        Assert.StartsWith("NotSupportedException: The level table test.json could not be read: ", fault.Message);
        Assert.Contains(nameof(ConfigDataParser.ParseRows), fault.Stack);
    }

    [IsolatedFact]
    public void AMissingTableIsSaidAndLeavesNoLevels_AndIsToldOnceButNotBeforeItIsKnown()
    {
        File.Delete(Folders.Data + "/fixtures/resources/levelconfig.json");
        DataManager.Instance.LoadData();
        Assert.Equal((TableState.Loading, TableState.Loading), (DataHelper.LevelTable, DataHelper.ChallengeTable));
        // Asking while the tables still load must answer false without using up the notice, which
        // is due once below.
        Assert.False(DataHelper.TakeNoLevelsNotice());

        // Loading goes on over several frames, so the states may be read as final after isDone.
        Host.StepUntil(() => DataManager.Instance.isDone);

        AssertError("The built-in file \"levelconfig.json\" is missing");
        Assert.Equal((TableState.Unreadable, TableState.Read), (DataHelper.LevelTable, DataHelper.ChallengeTable));
        Assert.Empty(DataHelper.GetAllLevelPics()!);
        Assert.Single(DataHelper.GetAllLevelChallengeConfigs()!);
        Assert.Equal([true, false], new[] { DataHelper.TakeNoLevelsNotice(), DataHelper.TakeNoLevelsNotice() });
    }

    [IsolatedFact]
    public void BombsAndTheSwitchedColumns()
    {
        // Rope 2 gets a bomb of 24 steps, which is below the level's limit of 25.
        Assert.True(Parse("""  "bomb_config":"2,24"  """).ropeStepLimitInfos is [{ ropeSortID: 2, stepLimit: 24 }]);
        // None of these gives a bomb: 25 steps is not below the level's limit, a step count is
        // missing or no number, or the level is limited by time. The last entry closes its value
        // and adds a second column.
        string[] noBombs = ["\"2,25\"", "\"2\"", "\"2,x\"", "\"2,24\",\"limit_type\":\"time\""];
        Assert.All(noBombs, value => Assert.Null(Parse("\"bomb_config\":" + value).ropeStepLimitInfos));

        const string columns = """ "hammer_config":"3","difficulty":"super_hard","color_type":"Red" """;
        Assert.True(Parse(columns) is { isHammerLevel: false, limitValue: 25, difficultType: LevelDifficultType.Normal }
            and { ropeColorType: LevelRopeColorType.FromRopeData, ropeColorTypeConfig: null });
        // With the switches on, the same columns count. A hammer level has 3 hammers and its step
        // limit drops to 0, although the row says 25.
        Assert.True(Parse(columns, switches: true) is { isHammerLevel: true, hammerCount: 3, limitValue: 0 }
            and { difficultType: LevelDifficultType.Super_Hard }
            and { ropeColorType: LevelRopeColorType.PureColor, ropeColorTypeConfig: "Red" });

        // Builds a table of one row around the given columns and sets all three switches alike.
        static LevelConfig Parse(string columns, bool switches = false) => ConfigDataParser.ParseLevelConfig(
            $$"""[{"level_order":"1","limit_value":"25","pic_id":"a",{{columns}}}]""", switches, switches, switches)![0];
    }

    /// <summary>A row that no JSON can fill: a fault of the code, not of the table.</summary>
    private sealed class UnreadableRow
    {
        public IDisposable? handle = null;
    }
}
