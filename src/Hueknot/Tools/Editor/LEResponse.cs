namespace Hueknot.Tools.Editor;

/// <summary>The level editor's events.</summary>
public static class LEResponse
{
    public static Action<LoadLevelArgs>? onLoadLevel;
    public static Action? onCreateLevel;

    /// <summary>A handle sets off for another slot.</summary>
    public static Action? onRopeHandleMove;
}

/// <summary>The level that has been loaded into the editor.</summary>
public sealed class LoadLevelArgs
{
    public string levelName = "";
}
