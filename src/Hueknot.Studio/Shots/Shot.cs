using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;

namespace Hueknot.Studio.Shots;

/// <summary>A picture of the screen, written where a command was told to put it.</summary>
internal static class Shot
{
    /// <summary>Null once it is written; else why it could not be, in a line for the command to say as it says the rest.</summary>
    public static string? Save(GameHost host, string path)
    {
        try
        {
            host.SaveScreenshot(path);
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // The system calls a folder in the way a want of permission.
            string why = SafeFile.FaultOf(error, path) switch
            {
                WriteFault.FolderInTheWay => "a folder stands there.",
                WriteFault.DiskFull => "the disk is full.",
                _ => error.Message,
            };
            return $"The shot {path} could not be written: {why}";
        }
    }
}
