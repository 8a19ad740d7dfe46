using System.ComponentModel;
using System.Diagnostics;

namespace Hueknot.Engine.Platform;

/// <summary>Hands web and mail links to the user's own programs.</summary>
public static class UrlOpener
{
    private static readonly TimeSpan s_FailureWindow = TimeSpan.FromMilliseconds(400);

    /// <summary>Opens a checked link and tells whether a program took it. The headless host only records the links.</summary>
    public static Func<string, bool> Launcher { get; set; } = Launch;

    /// <summary>False when nothing took the link. Other kinds of link are refused, since they could start a program.</summary>
    public static bool Open(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? link)
        && link.Scheme is "http" or "https" or "mailto" or "fb"
        && Launcher(link.AbsoluteUri);

    private static bool Launch(string url)
    {
        // On Windows this asks the system for the link's handler; no command interpreter sees the link anywhere.
        ProcessStartInfo start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(url) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [url]);
        try
        {
            // An opener that finds no program gives up at once; one that does may run for as long as the program.
            using Process? opener = Process.Start(start);
            return opener is null || !opener.WaitForExit(s_FailureWindow) || opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
