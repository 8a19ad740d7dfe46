/*
 * Starts the recorder as a real process on a virtual display, presses R in its window and follows
 * its progress by the folders and files that appear. The frames folder shows that filming has
 * begun, the video folder that it is over, and the video's frame count that encoding is done.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Studio.Tools;

namespace Hueknot.Tests.Tools.Recorder;

public sealed class RecorderWindowTests
{
    [WindowFact("ffmpeg", "ffprobe")]
    public void Studio_films_a_shipped_solution_into_the_working_folder()
    {
        using var display = new VirtualDisplay();
        string folder = Directory.CreateDirectory(display.DataHome).FullName;
        // The shell takes the folder as $0 and the command as its arguments; exec then replaces
        // the shell, so the process started is the studio itself.
        using var studio = display.Start(
            ["sh", "-c", "cd \"$0\" && exec \"$@\"", folder, .. ChildProcess.DotNet(typeof(RecorderCommand), "recorder")]);
        display.FindWindow("Hueknot recorder");

        // The key counts only once the level is being played.
        VirtualDisplay.Await(() =>
        {
            display.Xdotool("key r");
            return Directory.Exists(folder + "/vr_frames");
        }, "the first frame");
        VirtualDisplay.Await(() => Directory.Exists(folder + "/vr_video"), "the last frame");
        // Listed only once the video folder exists, when no more frames are to come.
        string[] frames = [.. Directory.GetFiles(folder + "/vr_frames").Order()];
        VirtualDisplay.Await(() => CountFrames(folder + "/vr_video/level_001.mp4") == $"{frames.Length}", "the video");

        Assert.InRange(PixelAssert.Difference(Load(frames[0]), Load(frames[^1]), tolerance: 80), 0.02f, 0.9f);
        Assert.DoesNotContain(studio.Errors, line => line.StartsWith("[E", StringComparison.Ordinal));
    }

    private static PixelTexture Load(string path) => PixelTexture.Decode(File.ReadAllBytes(path))!;

    /// <summary>Null until the file is whole.</summary>
    private static string? CountFrames(string video)
    {
        using var ffprobe = new ChildProcess(["ffprobe", "-show_entries", "stream=nb_frames", "-of", "csv=p=0", video]);
        return ffprobe.ReadToEnd().FirstOrDefault();
    }
}
