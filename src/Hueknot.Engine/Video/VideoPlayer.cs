using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.Video;

/// <summary>Plays the pictures of an MP4 file into a render target, in real time. ffmpeg decodes them.</summary>
public sealed class VideoPlayer : Component
{
    private const string FileScheme = "file://";
    private const float FrameTime = 1f / VideoDecoder.FramesPerSecond;

    private VideoDecoder? m_Decoder;
    private PixelTexture? m_Picture;
    private float m_TimeOnFrame;

    /// <summary>The name or path of the ffmpeg program.</summary>
    public string Ffmpeg { get; set; } = FfmpegProgram.Find();

    /// <summary>A path, with or without "file://". It is read by <see cref="Prepare"/>.</summary>
    public string Source { get; set; } = "";

    /// <summary>A new target gets the current frame at once.</summary>
    public RenderTarget? Target
    {
        get => field.OrNull();
        set
        {
            field = value;
            if (m_Picture is not null)
                Target?.Blit(m_Picture);
        }
    }

    /// <summary>From the first frame until <see cref="Stop"/>. Only then has it a width and a height.</summary>
    public bool IsPrepared => m_Picture is not null;

    public bool IsPlaying { get; private set; }
    public int Width => m_Picture?.Width ?? 0;
    public int Height => m_Picture?.Height ?? 0;

    /// <summary>The size is known and the first frame is showing.</summary>
    public event Action? Prepared;

    /// <summary>Playback has reached the end. The last frame stays.</summary>
    public event Action? Ended;

    /// <summary>The video cannot be played, or not any further. The reason has been logged, and the player has stopped.</summary>
    public event Action? Failed;

    public void Prepare()
    {
        Stop();
        StartDecoding();
    }

    /// <summary>Plays from the start, unless it is playing. A player that is not prepared prepares itself first.</summary>
    public void Play()
    {
        if (m_Decoder is null)
            StartDecoding();
        IsPlaying = true;
    }

    /// <summary>Ends playback or preparation without a notice. The target keeps what it shows.</summary>
    public void Stop()
    {
        StopDecoding();
        m_Picture?.DestroyNow();
        m_Picture = null;
    }

    protected internal override void OnUpdate()
    {
        if (m_Decoder is not { } decoder || (IsPrepared && !IsPlaying))
            return;

        // Time that the decoder could not fill is dropped, so that a stall delays the video and skips none of it.
        m_TimeOnFrame = MathF.Min(m_TimeOnFrame + Clock.RealDelta, FrameTime + Clock.MaxDelta);
        if (m_TimeOnFrame < FrameTime)
            return;
        if (decoder.TryTake(out VideoFrame? frame))
            Advance(decoder, frame);
        else if (decoder.HasEnded)
            Finish(decoder.Error);
    }

    protected internal override void OnDestroy() => Stop();

    private void StartDecoding()
    {
        string path = Source.StartsWith(FileScheme, StringComparison.Ordinal) ? Source[FileScheme.Length..] : Source;
        m_Decoder = new VideoDecoder(Ffmpeg, path);
        m_TimeOnFrame = FrameTime;
    }

    private void StopDecoding()
    {
        m_Decoder?.Dispose();
        m_Decoder = null;
        IsPlaying = false;
    }

    private void Advance(VideoDecoder decoder, VideoFrame frame)
    {
        bool isFirst = !IsPrepared;
        m_TimeOnFrame = isFirst ? 0 : m_TimeOnFrame - FrameTime;
        for (; m_TimeOnFrame >= FrameTime && decoder.TryTake(out VideoFrame? later); m_TimeOnFrame -= FrameTime)
        {
            decoder.Recycle(frame);
            frame = later;
        }

        m_Picture ??= new PixelTexture(frame.Width, frame.Height, PixelFormat.Rgb8);
        frame.Pixels.CopyTo(m_Picture.Pixels);
        decoder.Recycle(frame);
        m_Picture.Upload();
        Target?.Blit(m_Picture);
        if (isFirst)
            Prepared?.Invoke();
    }

    private void Finish(string? error)
    {
        if (error is null)
        {
            StopDecoding();
            Ended?.Invoke();
            return;
        }
        Stop();
        Log.Error($"The video {Source} cannot be played: {error}");
        Failed?.Invoke();
    }
}
