using Hueknot.Engine.Maths;

namespace Hueknot.TestSupport;

/// <summary>Makes a small video with ffmpeg.</summary>
public static class SampleVideo
{
    public const int Width = 72;
    public const int Height = 128;

    /// <summary>How far a colour may stray in encoding.</summary>
    public const int Tolerance = 12;

    public static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>One second at 10 frames a second: red for its first half, then blue, under a white band along the top.</summary>
    public static string Write(string path, int width = Width, int height = Height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string film = $"color=red:s={width}x{height}:r=10:d=1,"
            + "drawbox=c=blue:t=fill:enable='gte(t,0.5)',drawbox=c=white:t=fill:h=16";
        using var ffmpeg = new ChildProcess(["ffmpeg", "-v", "error", "-y", "-f", "lavfi", "-i", film, "-c:v", "mpeg4", path]);
        Assert.Equal(0, ffmpeg.WaitForExit());
        return path;
    }
}
