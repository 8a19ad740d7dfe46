using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Studio.Playing;

/// <summary>A headless game on the data folder that a command was given, where a game may already be running.</summary>
internal static class DataFolderHost
{
    /// <summary>Null, once it has said so, when a game in another process runs on the folder.</summary>
    public static HeadlessHost? Open(DirectoryInfo? folder)
    {
        try
        {
            return new HeadlessHost(folder?.FullName);
        }
        catch (DataFolderInUseException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return null;
        }
    }
}
