using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Hueknot.Engine.Video;

/// <summary>One picture of a video: four bytes a pixel, bottom row first.</summary>
internal sealed record VideoFrame(int Width, int Height, byte[] Pixels);

/// <summary>One pass of ffmpeg over an MP4 file, read on a thread of its own that stays a few frames ahead.</summary>
internal sealed class VideoDecoder : IDisposable
{
    /// <summary>Whatever the file's rate, frames come at this one.</summary>
    public const int FramesPerSecond = 30;

    /// <summary>
    /// Frames larger than the solution panel shows at its largest are scaled down to fit: it is 432×768 of the screen, which
    /// on a display 4320 pixels tall (the tallest made) is 1620×2880 pixels.
    /// </summary>
    public const int LargestWidth = 1620, LargestHeight = 2880;

    // ffmpeg refuses frames of more pixels before it allocates them: a 4K frame either way up, with the rows that a codec
    // pads it to, is already far more than any solution video.
    private const int LargestDecodedPixels = 4096 * 2304;

    private const int FramesAhead = 4;

    private readonly BlockingCollection<VideoFrame> m_Ready = new(FramesAhead);
    private readonly ConcurrentBag<byte[]> m_Spare = [];
    private readonly CancellationTokenSource m_Stop = new();

    public VideoDecoder(string program, string path) =>
        new Thread(() => Run(program, path)) { Name = nameof(VideoDecoder), IsBackground = true }.Start();

    /// <summary>Every frame has been taken.</summary>
    public bool HasEnded => m_Ready.IsCompleted;

    /// <summary>Why it ended early. To be read once it <see cref="HasEnded"/>.</summary>
    public string? Error { get; private set; }

    public bool TryTake([NotNullWhen(true)] out VideoFrame? frame) => m_Ready.TryTake(out frame);

    /// <summary>Hands a frame's memory back for a later one.</summary>
    public void Recycle(VideoFrame frame) => m_Spare.Add(frame.Pixels);

    public void Dispose() => m_Stop.Cancel();

    // The container and the protocol are named, or a downloaded file could be a playlist that has other addresses opened.
    // PAM pictures carry their size, which saves probing the file first. The scaling comes last, where a frame that fits
    // passes through it untouched.
    private static string[] Arguments(string path) =>
    [
        "-nostdin", "-v", "error", "-xerror", "-protocol_whitelist", "file",
        "-max_pixels", LargestDecodedPixels.ToString(CultureInfo.InvariantCulture), "-f", "mp4", "-i", "file:" + path,
        "-an", "-vf", $"fps={FramesPerSecond},vflip,"
            + $"scale=w='min(iw,{LargestWidth})':h='min(ih,{LargestHeight})':force_original_aspect_ratio=decrease",
        "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe", "pipe:1",
    ];

    private static string? ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        for (int letter; (letter = stream.ReadByte()) != '\n'; line.Append((char)letter))
        {
            if (letter < 0)
                return null;
        }
        return line.ToString();
    }

    private void Run(string program, string path)
    {
        try
        {
            using var ffmpeg = FfmpegProgram.Start(program, Arguments(path), redirectOutput: true);
            using var killer = m_Stop.Token.Register(() => Kill(ffmpeg));
            Error = Decode(ffmpeg);
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException)
        {
            Error = failure.Message;
        }
        finally
        {
            m_Ready.CompleteAdding();
        }
    }

    private static void Kill(Process ffmpeg)
    {
        try
        {
            ffmpeg.Kill();
        }
        catch (Win32Exception)
        {
            // It was already on its way out.
        }
    }

    /// <summary>Answers what went wrong, if anything.</summary>
    private string? Decode(Process ffmpeg)
    {
        Task<string> complaints = ffmpeg.StandardError.ReadToEndAsync();
        using var output = new BufferedStream(ffmpeg.StandardOutput.BaseStream);
        int count = 0;
        try
        {
            for ((int, int)? size = null; ReadFrame(output, size) is { } frame; count++)
            {
                m_Ready.Add(frame, m_Stop.Token);
                size = (frame.Width, frame.Height);
            }
        }
        catch (InvalidDataException refusal)
        {
            // It would wait for ever to write the rest.
            Kill(ffmpeg);
            return refusal.Message;
        }

        ffmpeg.WaitForExit();
        if (ffmpeg.ExitCode == 0 && count > 0)
            return null;
        string[] lines = complaints.Result.Trim().Split('\n');
        string reason = lines.Any(line => line.Contains("max pixel count", StringComparison.Ordinal))
            ? $"its pictures are over {LargestDecodedPixels} pixels"
            : lines[^1].Length > 0 ? lines[^1] : "no pictures";
        return $"the file is missing or damaged ({reason}).";
    }

    /// <summary>The next frame, or null at the end.</summary>
    /// <exception cref="InvalidDataException">Its header claims a size that no frame of this video may have.</exception>
    /// <param name="size">That of the frames before it, if any.</param>
    private VideoFrame? ReadFrame(Stream stream, (int Width, int Height)? size)
    {
        int width = 0, height = 0;
        for (string? line; (line = ReadLine(stream)) != "ENDHDR";)
        {
            switch (line?.Split(' '))
            {
                case null:
                    return null;
                case ["WIDTH", var value]:
                    int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out width);
                    break;
                case ["HEIGHT", var value]:
                    int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out height);
                    break;
            }
        }

        // ffmpeg scales every picture to the size of the first, so any spare memory fits; memory is taken for no other size.
        if (width is < 1 or > LargestWidth || height is < 1 or > LargestHeight
            || (size is not null && (width, height) != size))
            throw new InvalidDataException($"the file is damaged (a picture of {width}x{height} pixels came out of it).");
        byte[] pixels = m_Spare.TryTake(out byte[]? spare) ? spare : new byte[width * height * 4];
        bool isWhole = stream.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length;
        return isWhole ? new VideoFrame(width, height, pixels) : null;
    }
}
