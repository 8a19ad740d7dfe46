using System.Reflection;
using System.Runtime;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Hosting;

/// <summary>
/// Has the runtime record which methods a run compiles, and compile them on other cores, ahead of their first call, in the
/// runs that follow. Without it the first level, the first pour and the first of each window stall on compiling.
/// </summary>
/// <remarks>
/// Each program has a profile of its own, so that the studio's tools do not overwrite the game's. The runtime ignores a profile
/// that is damaged or was recorded by another build.
/// </remarks>
internal static class StartupProfile
{
    private static string FileName => $"{Assembly.GetEntryAssembly()?.GetName().Name ?? SystemFacts.ProductName}.jitprofile";

    public static void Start()
    {
        try
        {
            Directory.CreateDirectory(Folders.Cache);
            ProfileOptimization.SetProfileRoot(Folders.Cache);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Info($"Code compiles as it is first called: the cache folder cannot be written ({error.Message}).");
        }
    }
}
