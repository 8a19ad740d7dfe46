using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hueknot.TestSupport;

/// <summary>
/// Runs the tests of an assembly in a home of their own: before any test can ask where the player's data is, the test
/// process's data, settings, cache and pictures folders are pointed at a new folder, removed when the process ends. So no
/// test finds or changes a file of the player's, even one that reaches those folders without a host.
/// </summary>
public sealed class ScratchHome : XunitTestFramework
{
    private static readonly Lazy<string> s_Home = new(Enter);

    public ScratchHome(IMessageSink sink)
        : base(sink) => _ = s_Home.Value;

    /// <summary>The variables that put the user's folders in <paramref name="home"/>; none of those folders need exist.</summary>
    public static (string Name, string Value)[] Variables(string home) =>
    [
        ("XDG_DATA_HOME", home + "/data"), ("XDG_CONFIG_HOME", home + "/config"), ("XDG_CACHE_HOME", home + "/cache"),
        ("XDG_PICTURES_DIR", home + "/pictures"), ("XDG_DESKTOP_DIR", home + "/desktop"),
    ];

    private static string Enter()
    {
        string home = Directory.CreateTempSubdirectory("hueknot-tests-").FullName;
        foreach (var (name, value) in Variables(home))
            Environment.SetEnvironmentVariable(name, value);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(home);
        return home;
    }

    private static void Remove(string home)
    {
        try
        {
            Directory.Delete(home, recursive: true);
        }
        catch (IOException)
        {
            // A game's worker thread may still be writing there; the folder is the system's temporary one.
        }
    }
}
