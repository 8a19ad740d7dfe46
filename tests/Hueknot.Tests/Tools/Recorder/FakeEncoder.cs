using Hueknot.Engine.Platform;

namespace Hueknot.Tests.Tools.Recorder;

/// <summary>Puts a shell script where the bundled encoder is looked for.</summary>
internal static class FakeEncoder
{
    /// <summary>In the script, <c>$out</c> is the video's path. Without a script the file cannot be run.</summary>
    public static void Install(string? script)
    {
        Folders.Streaming = Folders.Data + "/streaming";
        SystemFacts.Platform = PlatformKind.Linux;
        string program = Directory.CreateDirectory(Folders.Streaming + "/ffmpegBin/Win").FullName + "/ffmpeg";
        File.Delete(program);
        File.WriteAllText(program, $"#!/bin/sh\nfor out; do :; done\n{script}\n");
        if (script is not null && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
