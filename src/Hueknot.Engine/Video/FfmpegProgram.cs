using System.ComponentModel;
using System.Diagnostics;
using Hueknot.Engine.Platform;

namespace Hueknot.Engine.Video;

/// <summary>Finds and starts ffmpeg, which decodes and encodes all video.</summary>
public static class FfmpegProgram
{
    /// <summary>The copy among the streaming files if there is one, else the bare name, which is looked up on the PATH.</summary>
    public static string Find()
    {
        string bundled = $"{Folders.Streaming}/ffmpegBin/{(SystemFacts.Platform == PlatformKind.MacOS ? "Mac" : "Win")}/ffmpeg";
        return File.Exists(OperatingSystem.IsWindows() ? bundled + ".exe" : bundled) ? bundled : "ffmpeg";
    }

    /// <summary>Starts it without a shell, a window or any input. The caller must read its standard error.</summary>
    /// <exception cref="IOException">It is missing, or cannot be run.</exception>
    public static Process Start(string program, IEnumerable<string> arguments, bool redirectOutput = false)
    {
        try
        {
            var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = redirectOutput,
                RedirectStandardError = true,
                CreateNoWindow = true,
            })!;
            process.StandardInput.Close();
            return process;
        }
        catch (Win32Exception failure)
        {
            throw new IOException("ffmpeg could not be started. Install it, and put it on the PATH.", failure);
        }
    }
}
