using System.Diagnostics;
using Hueknot.Engine.Rendering;

namespace Hueknot.TestSupport;

/// <summary>An X display of the test's own, with a window manager, for programs that open a real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly string m_Home = Directory.CreateTempSubdirectory("hueknot-display-").FullName;
    private readonly ChildProcess m_Server;
    private readonly ChildProcess m_WindowManager;
    private readonly string m_Name;

    public VirtualDisplay(int width = 1400, int height = 1300)
    {
        m_Server = new ChildProcess(
            ["Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset"]);
        m_Name = ":" + m_Server.ReadLine();
        m_WindowManager = Start(["openbox", "--sm-disable", "--startup", "echo ready"]);
        while (m_WindowManager.ReadLine() != "ready")
        {
        }
    }

    /// <summary>What the programs on this display take for the local application data folder.</summary>
    public string DataHome => m_Home + "/data";

    /// <summary>What the programs on this display take for the user's cache folder.</summary>
    public string CacheHome => m_Home + "/cache";

    /// <summary>Tries again until <paramref name="condition"/> holds; a real window does things in its own time.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (clock.Elapsed > ChildProcess.Patience)
                throw new TimeoutException($"Still waiting for {what}.");
        }
    }

    public ChildProcess Start(IEnumerable<string> command, params (string Name, string? Value)[] environment) => new(
        command,
        [
            ("DISPLAY", m_Name), ("WAYLAND_DISPLAY", null),
            ("XDG_DATA_HOME", DataHome), ("XDG_CACHE_HOME", CacheHome), ("SDL_AUDIO_DRIVER", "dummy"), .. environment,
        ]);

    /// <summary>Runs a tool to its end and answers its output.</summary>
    public string[] Run(params string[] command)
    {
        using var tool = Start(command);
        string[] output = tool.ReadToEnd();
        Assert.True(tool.WaitForExit() == 0, $"{string.Join(' ', command)} failed: {string.Join('\n', tool.Errors)}");
        return output;
    }

    /// <summary>Runs xdotool with words that hold no spaces of their own.</summary>
    public string[] Xdotool(string words) => Run(["xdotool", .. words.Split(' ')]);

    /// <summary>Waits for a window with this title to show, gives it the keyboard and answers its id.</summary>
    public string FindWindow(string title)
    {
        string window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{title}$")[0];
        Xdotool($"windowactivate --sync {window}");
        return window;
    }

    /// <summary>Does what the close button does.</summary>
    public void Close(string window) => Run("wmctrl", "-i", "-c", window);

    public PixelTexture Screenshot(string window)
    {
        string file = m_Home + "/window.png";
        Run("import", "-silent", "-window", window, "-quality", "10", "png24:" + file);
        return PixelTexture.Decode(File.ReadAllBytes(file))!;
    }

    public void Dispose()
    {
        m_WindowManager.Dispose();

        // Asked rather than killed, the server takes its socket and lock file with it.
        m_Server.Signal("TERM");
        m_Server.WaitForExit();
        m_Server.Dispose();
        Directory.Delete(m_Home, recursive: true);
    }
}
