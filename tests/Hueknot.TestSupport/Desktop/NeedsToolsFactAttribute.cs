namespace Hueknot.TestSupport;

/// <summary>
/// An isolated fact that needs programs on the PATH. Without one of them it is skipped, except where CI is set: there it fails.
/// </summary>
public class NeedsToolsFactAttribute : IsolatedFactAttribute
{
    public NeedsToolsFactAttribute(params string[] tools)
    {
        string[] missing = [.. tools.Where(tool => !IsInstalled(tool))];
        if (missing.Length > 0 && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = $"Not on the PATH: {string.Join(", ", missing)}.";
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? tool + ".exe" : tool)));
}

/// <summary>A fact that uses a <see cref="VirtualDisplay"/>.</summary>
public sealed class WindowFactAttribute() : NeedsToolsFactAttribute("Xvfb", "openbox", "xdotool", "wmctrl", "import");

/// <summary>A fact that encodes or decodes video.</summary>
public sealed class FfmpegFactAttribute() : NeedsToolsFactAttribute("ffmpeg", "ffprobe");

/// <summary>A fact that mounts file systems of its own. Without the superuser it is skipped, except where CI is set.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess)
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            Skip = "Mounting needs the superuser on Linux.";
    }
}
