using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Studio.Playing;

/// <summary>A headless game on the data folder that a command was given, where a game may already be running.</summary>
internal static class DataFolderHost
{
    /// <summary>
    /// Null, once it has said so, when a game in another process runs on the folder, or when none is given and the game
    /// cannot play in a temporary folder.
    /// </summary>
    public static HeadlessHost? Open(DirectoryInfo? folder)
    {
        if (folder is null && OptionRules.TemporaryFolderRefusal() is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return null;
        }
        try
        {
            return new HeadlessHost(folder?.FullName);
        }
        catch (DataFolderInUseException inUse)
        {
            Console.Error.WriteLine(inUse.Message);
            return null;
        }
    }
}
