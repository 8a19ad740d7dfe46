using Hueknot.Engine.Platform;
using Hueknot.Rope.Levels;

namespace Hueknot.Tools.Editor;

/// <summary>The level editor's settings.</summary>
public static class LESetting
{
    /// <summary>The boards are made for one thickness, so writing it changes nothing.</summary>
    public static float ropeThickness { get => RopeBoard.kRopeThickness; set { } }
}

/// <summary>The level editor's places on disk.</summary>
public static class LEUtil
{
    public static string GetDesktopPath() => Folders.Desktop;
}
