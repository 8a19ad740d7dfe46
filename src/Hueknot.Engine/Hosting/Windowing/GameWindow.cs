using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>The desktop window that shows the logical screen.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const int TitleBarAllowance = 48;

    // Art is rasterised again only once the window has kept its size for so many frames.
    private const int FramesToSettle = 12;

    private readonly WindowSurface m_Surface;
    private readonly WindowIcon m_Icon;
    private Letterbox m_Letterbox;
    private SKCanvas m_Canvas;
    private int m_FramesUntilSettled;

    private GameWindow(WindowSurface surface, WindowIcon icon)
    {
        (m_Surface, m_Icon) = (surface, icon);
        SDL_SetWindowMinimumSize(Window, Screen.DefaultWidth / 4, Screen.DefaultHeight / 4);
        SDL_ShowWindow(Window);
        m_Letterbox = new Letterbox(PixelSize);
        m_Canvas = surface.Resize(m_Letterbox.Window);
        Settle();
        RenderDevice.HasWindow = true;
        FileDialogs.Current = new SystemDialogs(Window);
    }

    public bool IsMinimised { get; private set; }

    private SDL_Window* Window => m_Surface.Window;

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Window, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static GameWindow Open(string title, string iconPath, bool waitsForDisplay)
    {
        var icon = new WindowIcon(iconPath);
        StartVideo();
        var size = OpeningSize();
        NativeHeap.ReturnLargeBlocks();
        WindowSurface? surface = GlSurface.TryOpen(title, size, waitsForDisplay);
        return new GameWindow(surface ?? RasterSurface.Open(title, size), icon);
    }

    /// <summary>Hands the canvas to the cameras, unless the window cannot be seen.</summary>
    public void BeginDrawing()
    {
        if (IsMinimised)
            return;
        FollowSize();
        m_Canvas.Clear(SKColors.Black);
        m_Canvas.Save();
        m_Canvas.ClipRect(m_Letterbox.Area);
        (RenderDevice.WindowCanvas, RenderDevice.WindowArea) = (m_Canvas, m_Letterbox.Area);
    }

    public void Present()
    {
        if (RenderDevice.WindowCanvas is null)
        {
            RenderDevice.Gpu?.Flush();
            return;
        }
        RenderDevice.WindowCanvas = null;
        m_Canvas.RestoreToCount(1);
        m_Surface.Present();
        NativeHeap.TrimWhenDue();
        m_Icon.ApplyWhenReady(Window);
    }

    /// <summary>
    /// Lets go of what the drawing keeps only for speed, the textures and surfaces that Skia and the engine hold for reuse, and
    /// gives the C heap's free pages back. Called as the window is minimised and as the game ends, before the game is told and
    /// saves: a save renders the picture at full size, which would otherwise come on top of memory that nothing uses.
    /// </summary>
    public void GiveBackMemory()
    {
        RenderDevice.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: false);
        GlTextures.TrimSpares(framesKept: 0);
        NativeHeap.TrimNow();
    }

    public void Dispose()
    {
        (RenderDevice.HasWindow, FileDialogs.Current) = (false, null);
        m_Surface.Dispose();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(SystemFacts.ProductName, SystemFacts.AppVersion, SystemFacts.ProductName.ToLowerInvariant());
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Through XInput2, a very short click arrives twice under a window manager that raises windows on a click.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Left to choose, SDL settles for a driver that shows nothing, and Wayland complains aloud where it is not running.
        bool hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());
    }

    private static SKSizeI OpeningSize()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, new Letterbox(new SKSizeI(room.w, room.h - (int)(TitleBarAllowance * scale))).Scale);
        return new SKSizeI((int)(Screen.DefaultWidth * scale), (int)(Screen.DefaultHeight * scale));
    }

    private void FollowSize()
    {
        if (PixelSize is var size && size != m_Letterbox.Window)
        {
            m_Letterbox = new Letterbox(size);
            m_Canvas = m_Surface.Resize(size);
            m_FramesUntilSettled = FramesToSettle;
        }
        else if (m_FramesUntilSettled > 0 && --m_FramesUntilSettled == 0)
        {
            Settle();
        }
    }

    private void Settle() => Screen.Resize(Screen.DefaultWidth, Screen.DefaultHeight, m_Letterbox.Scale);
}
