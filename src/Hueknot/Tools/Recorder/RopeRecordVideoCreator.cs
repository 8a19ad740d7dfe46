/*
 * Renders the main and UI cameras into an off-screen target and saves a cropped copy of it each
 * time the UI camera has drawn. StartCreateFrame prepares the folder and textures, fixes the clock
 * step and redirects the cameras. From then on the render event drives the work until
 * StopCreateFrame puts cameras and clock back. The encoded frames go to a texture file writer, so
 * the caller waits for IsFrameCreateFinish before asking for the video, which is refused while any
 * frame is unwritten.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Game;
using static Hueknot.Tools.Recorder.RopeRecordVideoDefine;

namespace Hueknot.Tools.Recorder;

/// <summary>Films the record area into numbered files, one for each frame of the game, and has a video made of them.</summary>
public sealed partial class RopeRecordVideoCreator : VantorSingleton<RopeRecordVideoCreator>
{
    private static readonly ShaderProperty s_MainTex = "_MainTex";

    private readonly RopeRecordTextureFileWriter m_TextureFileWriter = new();
    private RenderTarget m_FrameRT = null!;
    private RenderTarget? m_FrameRT_clip;
    private PixelTexture? m_FrameTex2D;
    private Material m_CopyFrameRTMat = null!;
    private Rect m_ReadRect;
    private string m_TextureFileWriteFolderPath = "";
    private int m_CurrentFrameCount;
    /// <summary>
    /// The writer's count runs on from one recording to the next, so this mark is subtracted from
    /// it: 120 at the start and 150 now means 30 files written.
    /// </summary>
    private int m_WrittenBeforeStart;
    private bool m_Start;

    /// <summary>Takes no frames if their folder cannot be prepared.</summary>
    public void StartCreateFrame() => _DoStartCreateFrame(RopeRecordShowComponent.Instance.CalcRecordRect());

    public void StopCreateFrame()
    {
        m_Start = false;
        Clock.CaptureDelta = 0;
        DirectCamerasTo(null);
        RopeRecordShowComponent.Instance.HideFrameRT();
    }

    public bool IsFrameCreateFinish() => m_TextureFileWriter.IsFinish();

    protected override void OnInit()
    {
        // The event is static, so OnDestroy has to take the handler off again, or it would outlive
        // the textures it uses.
        Camera.AnyRendered += OnCameraPostRender;
        m_CopyFrameRTMat = new Material(Shader.Find("RopeGame/RopeRecordTexClip"));
        m_FrameRT = NewFrameRT();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Camera.AnyRendered -= OnCameraPostRender;
        m_TextureFileWriter.Dispose();
        m_FrameTex2D?.DestroyNow();
        m_FrameRT.DestroyNow();
        m_FrameRT_clip?.DestroyNow();
        m_CopyFrameRTMat.DestroyNow();
    }

    private static void DirectCamerasTo(RenderTarget? target)
    {
        // With no such camera the assignment is skipped. Null undoes an earlier redirection.
        Camera.Main?.Target = target;
        GameUtil.GetUICamera()?.Target = target;
    }

    private static RenderTarget NewFrameRT() => new(Screen.Width, Screen.Height) { Name = "FrameBuffer_Temp" };

    /// <summary>The video format wants even sides.</summary>
    private static int EvenSide(float length) => (int)length + (int)length % 2;

    private void _DoStartCreateFrame(Rect area)
    {
        // Reset before the folder is checked, so that after a failed start the count is zero and
        // CheckFramesComplete refuses a video.
        m_CurrentFrameCount = 0;
        m_WrittenBeforeStart = m_TextureFileWriter.WrittenCount;
        if (!CheckFrameOutputFolder())
            return;

        m_ReadRect = area;
        m_TextureFileWriteFolderPath = FrameOutputFolderPath;
        PrepareTextures(EvenSide(area.Width), EvenSide(area.Height));

        // The window may have been resized since the last recording, and the area is measured on the screen as it is now.
        if (m_FrameRT.Width != Screen.Width || m_FrameRT.Height != Screen.Height)
        {
            m_FrameRT.DestroyNow();
            m_FrameRT = NewFrameRT();
        }
        m_Start = true;

        // However long a frame takes to film, the video then runs at the game's own speed.
        Clock.CaptureDelta = 1f / VideoFPS;
        DirectCamerasTo(m_FrameRT);
        RopeRecordShowComponent.Instance.ShowFrameRT(m_FrameRT);
    }

    private void PrepareTextures(int width, int height)
    {
        // Before the first recording the texture is null, which equals no width, so both are
        // created. They are always replaced together, so the size of one speaks for the other.
        if (m_FrameTex2D?.Width == width && m_FrameTex2D.Height == height)
            return;
        m_FrameTex2D?.DestroyNow();
        m_FrameRT_clip?.DestroyNow();
        m_FrameTex2D = new PixelTexture(width, height, PixelFormat.Rgb8) { Name = "RopeRecordVideoFrameTex" };
        m_FrameRT_clip = new RenderTarget(width, height) { Name = "RopeRecordVideoFrameRT" };
    }

    private void OnCameraPostRender(Camera camera)
    {
        // Both cameras draw into the target, but only the UI camera's turn takes a frame, so each
        // is counted once.
        if (!m_Start || camera != GameUtil.GetUICamera())
            return;
        DrawRT();
        CreateFrame();
    }

    private void DrawRT()
    {
        var size = new Vector2(m_FrameRT.Width, m_FrameRT.Height);
        // Screen pixels become fractions of the target: an area from 480 to 1440 on a width of
        // 1920 gives 0.25 to 0.75.
        var uv = Rect.FromCorners(m_ReadRect.Min / size, m_ReadRect.Max / size);
        m_CopyFrameRTMat.Set(s_MainTex, m_FrameRT);
        m_FrameRT_clip!.DrawQuad(new Rect(0, 0, 1, 1), uv, m_CopyFrameRTMat);
    }

    private void CreateFrame()
    {
        // Counted before writing, so file numbers start at 1.
        m_CurrentFrameCount++;
        m_FrameTex2D!.ReadFrom(m_FrameRT_clip!);
        byte[] bytes = RenderTextureFileFormat == TextureFileFormat.JPG ? m_FrameTex2D.ToJpeg() : m_FrameTex2D.ToPng();
        m_TextureFileWriter.Write(m_TextureFileWriteFolderPath, m_CurrentFrameCount, RenderTextureFileFormat, bytes);
    }
}
