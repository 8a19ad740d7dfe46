using Hueknot.Data.Tables;
using Hueknot.Engine.Platform;
using Hueknot.Game.Config;
using Hueknot.Rope.Levels;

namespace Hueknot.Studio.Braids;

/// <summary>A baked level as it lies beside the program: its file, the braid of its ropes and its solution.</summary>
internal sealed class ShippedLevel
{
    private ShippedLevel(string folder, string name)
    {
        Name = name;
        Data = RopeLevelDataParser.ToRopeLevelData(
            File.ReadAllBytes($"{Folders.Resources}/{folder}/{name}.{RopeDataDefine.kDataFileExtensions}"))
            ?? throw new InvalidDataException($"The file of {name} is damaged.");
        Braid = BraidReader.Read(Data);
        Solution = HandleMove.ParseAll(
            File.ReadAllText($"{Folders.Content}/solutions/{name}.{RopeDataDefine.kRecordFileExtensions}"));
    }

    public string Name { get; }

    public RopeLevelData Data { get; }

    public Braid Braid { get; }

    public HandleMove[] Solution { get; }

    /// <summary>The ropes that must be freed to win.</summary>
    public int Goal => Data.sceneData!.deviceDatas is [var device, ..] ? 1 << device.pinSlotID : Braid.Ropes;

    /// <summary>The table of the normal levels.</summary>
    public static ShippedTable<LevelConfig> Levels { get; } =
        new(ConfigDataParser.LevelTable, text => ConfigDataParser.ParseLevelConfig(text, false, false, false));

    /// <summary>The table of the challenges.</summary>
    public static ShippedTable<LevelChallengeConfig> Challenges { get; } =
        new(ConfigDataParser.ChallengeTable, ConfigDataParser.ParseLevelChallengeConfig);

    /// <summary>The rows of the normal levels, once <see cref="TableFault"/> has found that they read.</summary>
    public static List<LevelConfig> Table() => Levels.Rows ?? throw new InvalidOperationException(Levels.Fault);

    /// <summary>The rows of the challenges, once <see cref="TableFault"/> has found that they read.</summary>
    public static List<LevelChallengeConfig> ChallengeTable() =>
        Challenges.Rows ?? throw new InvalidOperationException(Challenges.Fault);

    /// <summary>
    /// The line that says why a table that a game needs does not read; null when they read. Every game needs the table of the
    /// normal levels: without it the home screen offers no level.
    /// </summary>
    /// <param name="needsChallenges">Whether the game is to reach the challenges, whose table it otherwise does without.</param>
    public static string? TableFault(bool needsChallenges) => Levels.Fault ?? (needsChallenges ? Challenges.Fault : null);

    public static ShippedLevel Of(LevelConfig row) => new(RopeDataDefine.kLevelFolder, row.levelName);

    public static ShippedLevel Of(LevelChallengeConfig row) => new(RopeDataDefine.kChallengeLevelFolder, row.levelName);

    public static List<ShippedLevel> All() => [.. Table().Select(Of), .. ChallengeTable().Select(Of)];
}
