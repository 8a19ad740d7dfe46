using System.Globalization;
using System.Text.Json;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;
using Hueknot.Game.Config;

namespace Hueknot.Data.Tables;

/// <summary>
/// Turns the level tables, JSON arrays of rows whose values are all texts, into records. Bad rows are dropped, and so is a
/// row whose level comes again, which is said. A table that does not read, or that is left with no row to play, is said in
/// one line that names it.
/// </summary>
public static class ConfigDataParser
{
    /// <summary>The resource paths of the tables, which are JSON files.</summary>
    public const string LevelTable = "levelconfig", ChallengeTable = "levelconfig_c";

    private const int kUnknownMinMoves = 99999;

    /// <summary>
    /// Null when there is no text (a missing table is said where it is loaded), or when it is no table or leaves no row.
    /// </summary>
    public static List<LevelConfig>? ParseLevelConfig(
        string? text, bool canUseHammerConfig, bool canUseDifficultConfig, bool canUseColorTypeConfig) =>
        ParseRows(text, LevelTable,
            (LevelConfig_Temp row) => ToLevel(row, canUseHammerConfig, canUseDifficultConfig, canUseColorTypeConfig),
            level => level.levelId);

    /// <inheritdoc cref="ParseLevelConfig"/>
    public static List<LevelChallengeConfig>? ParseLevelChallengeConfig(string? text) =>
        ParseRows<LevelChallengeConfig_Temp, LevelChallengeConfig>(text, ChallengeTable, ToChallenge, level => level.levelId);

    /// <summary>
    /// The rows of <paramref name="table"/> that <paramref name="convert"/> keeps, each level once: a row whose level an
    /// earlier row has is said and left out, since the game looks a level up by its id and would offer it twice. Null, once
    /// said, when none is left, as for a text that is no table: with no level to offer, the game would count every level won.
    /// </summary>
    internal static List<TConfig>? ParseRows<TRow, TConfig>(
        string? text, string table, Func<TRow, TConfig?> convert, Func<TConfig, int> idOf)
    {
        if (text is null)
            return null;
        List<TRow?> rows;
        try
        {
            rows = JsonHelper.ToObject<List<TRow?>>(text) ?? throw new JsonException("It holds no rows.");
        }
        catch (Exception error)
        {
            Log.Caught($"The level table {table}.json could not be read: {error.Message}", error, isDamagedInstall: true);
            return null;
        }
        List<TConfig> kept = [.. rows.OfType<TRow>().Select(convert).OfType<TConfig>()];
        if (kept.Count == 0)
        {
            string why = rows.Count == 0 ? "It holds no rows." : "None of its rows reads.";
            Log.DamagedInstall($"The level table {table}.json could not be read: {why}");
            return null;
        }
        foreach ((int id, int count) in kept.CountBy(idOf).Where(level => level.Value > 1))
        {
            string times = count == 2 ? "twice; the second row is" : $"in {count} rows; all but the first are";
            Log.DamagedInstall($"The level table {table}.json holds level {id} {times} left out.");
        }
        return [.. kept.DistinctBy(idOf)];
    }

    private static LevelConfig? ToLevel(LevelConfig_Temp row, bool useHammer, bool useDifficulty, bool useColor)
    {
        int? hammerCount = useHammer ? ToNumber<int>(row.hammer_config) : null;
        int? limit = hammerCount is null ? ToNumber<int>(row.limit_value) : 0;
        if (ToNumber<int>(row.level_order) is not { } levelId || limit is not { } limitValue)
            return null;
        if (string.IsNullOrEmpty(row.pic_id))
        {
            Debuger.LogWarning($"ConfigDataParser: ParseLevelConfig(): picture_id is empty! levelId = {row.level_order}");
            return null;
        }

        string? color = useColor ? row.color_type : null;
        var level = new LevelConfig
        {
            levelId = levelId,
            limitType = row.limit_type == "time" ? LevelLimitTyoe.Time : LevelLimitTyoe.Move,
            limitValue = limitValue,
            picName = row.pic_id,
            picSource1024 = row.pic_source == "1",
            levelName = row.level_name ?? "",
            videoName = row.video_name ?? "",
            ropeColorType = color switch
            {
                null or "" or "0" => LevelRopeColorType.FromRopeData,
                "1" => LevelRopeColorType.RandomColor,
                _ => LevelRopeColorType.PureColor,
            },
            ropeColorTypeConfig = color,
            isHammerLevel = hammerCount is not null,
            hammerCount = hammerCount ?? 0,
            difficultType = (useDifficulty ? row.difficulty : null) switch
            {
                "hard" => LevelDifficultType.Hard,
                "super_hard" => LevelDifficultType.Super_Hard,
                _ => LevelDifficultType.Normal,
            },
            minMoves = ToNumber<int>(row.mini_moves) ?? kUnknownMinMoves,
        };
        if (level.limitType == LevelLimitTyoe.Move && ToPair<int>(row.bomb_config) is var (rope, steps) && steps < limitValue)
            level.ropeStepLimitInfos = [new LevelRopeStepLimitInfo { ropeSortID = rope, stepLimit = steps }];
        return level;
    }

    private static LevelChallengeConfig? ToChallenge(LevelChallengeConfig_Temp row)
    {
        if (ToNumber<int>(row.level_order) is not { } levelId
            || ToNumber<int>(row.unlock_level) is not { } unlockLevelID
            || ToNumber<float>(row.limit_time) is not { } limitTime)
        {
            return null;
        }

        var level = new LevelChallengeConfig
        {
            levelId = levelId,
            levelName = row.level_name ?? "",
            unlockLevelID = unlockLevelID,
            limitTime = limitTime,
        };
        if (ToPair<float>(row.star_rank) is var (first, second))
            level.starRank = [Math.Min(first, second), Math.Max(first, second)];
        else if (!string.IsNullOrEmpty(row.star_rank))
            Debuger.LogWarning($"ConfigDataParser: ParseLevelChallengeConfig(): star_rank is error! levelId = {row.level_order}");
        return level;
    }

    private static T? ToNumber<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out T number) ? number : null;

    private static (T, T)? ToPair<T>(string? text) where T : struct, IParsable<T> =>
        text?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ToNumber<T>).ToArray() is [{ } first, { } second]
            ? (first, second)
            : null;

    /// <summary>A row of the normal table.</summary>
    public class LevelConfig_Temp
    {
        public string? level_order;
        public string? limit_type;
        public string? limit_value;
        public string? pic_id;
        public string? pic_source;
        public string? level_name;
        public string? video_name;
        public string? color_type;
        public string? bomb_config;
        public string? hammer_config;
        public string? difficulty;
        public string? mini_moves;
    }

    /// <summary>A row of the challenge table.</summary>
    public class LevelChallengeConfig_Temp
    {
        public string? level_order;
        public string? level_name;
        public string? unlock_level;
        public string? limit_time;
        public string? star_rank;
    }
}
