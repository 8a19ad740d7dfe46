using Hueknot.Data.Files;
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Textures;
using Hueknot.Paint.Wipe;

namespace Hueknot.Paint.Playback;

/// <summary>How a playback is filmed.</summary>
public sealed class PaintPlaybackRecordContextData
{
    private const int kShorterSide = 512;

    public int width = kShorterSide;
    public int height = kShorterSide;

    /// <summary>A longer record paints several rooms a frame.</summary>
    public int maxFrameCount = 100;

    /// <summary>For how many frames the film stays on a finished animated picture.</summary>
    public int apPicVideoEndingFrameCount = 300;

    /// <summary>Where the frames go instead of the frame cache folder.</summary>
    public string? saveFolder;

    public bool writeFiles = true;

    /// <summary>Told the share of the frames that are done.</summary>
    public Action<float>? onFrame;

    /// <summary>Told how many frames were filmed.</summary>
    public Action<int>? onAllFinish;

    /// <summary>Takes the texture's proportions.</summary>
    public void InitDefaultParams(Texture playbackTex)
    {
        int shorter = Math.Min(playbackTex.Width, playbackTex.Height);
        (width, height) = (kShorterSide * playbackTex.Width / shorter, kShorterSide * playbackTex.Height / shorter);
    }
}

/// <summary>One film of a playback: numbered JPEG files, for an encoder to make a video of.</summary>
internal sealed class PaintPlaybackFrameRenderer
{
    private readonly PaintPlaybackRecordContextData m_Context;
    private readonly PixelTexture m_CaptureTex;
    private readonly RenderBufferInfo m_Buffers;
    private readonly int m_TotalFrames;
    private int m_FrameCount;
    private bool m_IsMarked;
    private bool m_HasWriteFailed;

    public PaintPlaybackFrameRenderer(PaintPlaybackRecordContextData context, int totalFrames)
    {
        (m_Context, m_TotalFrames) = (context, totalFrames);
        m_CaptureTex = new PixelTexture(context.width, context.height, PixelFormat.Rgb8);
        m_Buffers = new RenderBufferInfo(context.width, context.height, doubleBuffer: true);
        FileUtil.DeleteFolderContentRecursive(PathDefine.GetVideoRecordFrameCacheFolderPath());
        FileHelper.CheckVideoCacheFileAndDeleteSomeIfNeed();
    }

    public void Mark() => m_IsMarked = true;

    public void CaptureIfMarked(Texture playbackTex)
    {
        if (!m_IsMarked)
            return;

        m_IsMarked = false;
        m_Buffers.frontBuffer.Blit(playbackTex);
        m_Buffers.SwapBuffer();
        if (m_Context.writeFiles && !m_HasWriteFailed)
        {
            TextureHelper.LoadFromRT(m_CaptureTex, m_Buffers.backBuffer, doApply: false);
            string folder = m_Context.saveFolder ?? PathDefine.GetVideoRecordFrameCacheFolderPath();
            m_HasWriteFailed = !FileUtil.WriteAllBytes(Path.Combine(folder, $"{m_FrameCount:D5}.jpg"), m_CaptureTex.ToJpeg());
        }

        m_FrameCount++;
        m_Context.onFrame?.Invoke((float)m_FrameCount / m_TotalFrames);
    }

    public void Close()
    {
        Abandon();
        m_Context.onAllFinish?.Invoke(m_FrameCount);
    }

    public void Abandon()
    {
        m_CaptureTex.DestroyNow();
        m_Buffers.Destroy();
    }
}
