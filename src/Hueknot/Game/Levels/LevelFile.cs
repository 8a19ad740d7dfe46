using System.Text.Json;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Ropes;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;
using Hueknot.Rope.Scenes;
using Hueknot.Rope.Slots;

namespace Hueknot.Game.Levels;

/// <summary>Reads a built-in level, and makes sure that it can be played before any of it is built.</summary>
public static class LevelFile
{
    /// <summary>Null, after one error line, for a file that is missing, damaged, of the other type or unplayable.</summary>
    public static RopeLevelData? Load(RopeLevelType type, string levelName)
    {
        var (level, fault) = Read(type, levelName);
        if (fault is null)
            return level;
        Debuger.LogError($"The level file \"{PathOf(type, levelName)}\" cannot be played: {fault}.");
        return null;
    }

    /// <summary>
    /// What keeps <see cref="Load"/> from answering the level, in the words of its error line; null when nothing does. It logs
    /// nothing, so that a tool may know ahead of the game what the game will say.
    /// </summary>
    public static string? FaultOf(RopeLevelType type, string levelName) => Read(type, levelName).Fault;

    private static (RopeLevelData? Level, string? Fault) Read(RopeLevelType type, string levelName)
    {
        var asset = BuiltIn.Load<DataAsset>(PathOf(type, levelName));
        var level = asset is null ? null : Parse([.. asset.Bytes]);
        asset?.DestroyNow();
        return (level, asset is null ? "it is missing" : level is null ? "it is damaged" : FindFault(level, type));
    }

    private static string PathOf(RopeLevelType type, string levelName)
    {
        string folder = type == RopeLevelType.Challenge ? RopeDataDefine.kChallengeLevelFolder : RopeDataDefine.kLevelFolder;
        return $"{folder}/{levelName}";
    }

    private static RopeLevelData? Parse(byte[] bytes)
    {
        try
        {
            return RopeLevelDataParser.ToRopeLevelData(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? FindFault(RopeLevelData level, RopeLevelType type)
    {
        var fileType = level.levelType == (int)RopeLevelType.Challenge ? RopeLevelType.Challenge : RopeLevelType.Normal;
        if (fileType != type)
            return "it is of the wrong type";
        if (level is not { sceneData: { } scene, ropeDatas: { Length: > 0 } ropes })
            return "it has no ropes or no scene";
        if (SceneTemplates.PinRow(type, scene.pinObjName) is null || SceneTemplates.HandleRow(type, scene.handleObjName) is null)
            return $"one of its rows, \"{scene.pinObjName}\" and \"{scene.handleObjName}\", does not exist";
        if (type == RopeLevelType.Challenge && !HasTank(scene))
            return "it has no tank, so it cannot be won";

        int particles = new RopeBlueprint().ParticleCount;
        int unfit = Array.FindIndex(ropes, rope => !HasParticles(rope?.bpData, particles));
        return unfit < 0 ? null : $"rope {unfit} does not have its {particles} particles";
    }

    private static bool HasParticles(RopeBpData? state, int count) =>
        state?.positions?.Length == count && state.velocities?.Length == count;

    private static bool HasTank(RopeSceneData scene) => scene.deviceDatas is [{ } device, ..]
        && SceneTemplates.Device(device.deviceObjName) is not null
        && SceneTemplates.PinRow(RopeLevelType.Challenge, scene.pinObjName)!.Prototype
            .GetAllInChildren<PinSlot>(includeInactive: true).Any(slot => slot.id == device.pinSlotID);
}
