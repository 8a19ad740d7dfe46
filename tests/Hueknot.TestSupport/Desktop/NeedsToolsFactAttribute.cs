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

    internal static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? tool + ".exe" : tool)));
}

/// <summary>A fact that uses a <see cref="VirtualDisplay"/>, which signals through <c>sh</c>, and <paramref name="tools"/>.</summary>
public sealed class WindowFactAttribute(params string[] tools)
    : NeedsToolsFactAttribute(["Xvfb", "openbox", "xdotool", "wmctrl", "import", "sh", .. tools]);

/// <summary>A fact that encodes or decodes video.</summary>
public sealed class FfmpegFactAttribute() : NeedsToolsFactAttribute("ffmpeg", "ffprobe");

/// <summary>
/// A fact that mounts file systems of its own. Without the superuser, or mount and umount, it is skipped, except where CI is
/// set.
/// </summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")))
            return;
        if (!(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess))
            Skip = "Mounting needs the superuser on Linux.";
        else if (!NeedsToolsFactAttribute.IsInstalled("mount") || !NeedsToolsFactAttribute.IsInstalled("umount"))
            Skip = "Not on the PATH: mount, umount.";
    }
}
