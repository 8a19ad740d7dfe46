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

    public static List<LevelConfig> Table() =>
        ConfigDataParser.ParseLevelConfig(File.ReadAllText($"{Folders.Resources}/levelconfig.json"), false, false, false)!;

    public static List<LevelChallengeConfig> ChallengeTable() =>
        ConfigDataParser.ParseLevelChallengeConfig(File.ReadAllText($"{Folders.Resources}/levelconfig_c.json"))!;

    public static ShippedLevel Of(LevelConfig row) => new(RopeDataDefine.kLevelFolder, row.levelName);

    public static ShippedLevel Of(LevelChallengeConfig row) => new(RopeDataDefine.kChallengeLevelFolder, row.levelName);

    public static List<ShippedLevel> All() => [.. Table().Select(Of), .. ChallengeTable().Select(Of)];
}
