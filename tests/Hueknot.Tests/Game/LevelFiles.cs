using Hueknot.Engine.Platform;
using Hueknot.Framework.Events;
using Hueknot.Rope.Levels;

namespace Hueknot.Tests.Game;

/// <summary>Reads shipped level files, and gives the game others.</summary>
internal static class LevelFiles
{
    public static byte[] Read(RopeLevelType type, string levelName) => File.ReadAllBytes(PathIn(Folders.Resources, type, levelName));

    /// <summary>Switches to a copy of the resources that has this level too.</summary>
    public static void Publish(RopeLevelType type, string levelName, byte[] file) =>
        File.WriteAllBytes(PathIn(ResourcesCopy.Folder(), type, levelName), file);

    private static string PathIn(string resources, RopeLevelType type, string levelName) => Path.Combine(
        resources, type == RopeLevelType.Challenge ? RopeDataDefine.kChallengeLevelFolder : RopeDataDefine.kLevelFolder,
        $"{levelName}.{RopeDataDefine.kDataFileExtensions}");
}
