using System.Reflection;
using System.Runtime;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>
/// Has the runtime record which methods a run compiles, and compile them on other cores, ahead of their first call, in the
/// runs that follow. Without it the first level, the first pour and the first of each window stall on compiling.
/// </summary>
/// <remarks>The runtime ignores a profile that is damaged or was recorded by another build.</remarks>
internal static class StartupProfile
{
    /// <summary>Each program's own, so that the studio's tools do not overwrite the game's.</summary>
    public static string DefaultName => Assembly.GetEntryAssembly()?.GetName().Name ?? SystemFacts.ProductName;

    public static void Start(string name)
    {
        try
        {
            Directory.CreateDirectory(Folders.Cache);
            ProfileOptimization.SetProfileRoot(Folders.Cache);
            ProfileOptimization.StartProfile(name + ".jitprofile");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Info($"Code compiles as it is first called: the cache folder cannot be written ({error.Message}).");
        }
    }
}
