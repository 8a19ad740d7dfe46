using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

public sealed partial class Camera
{
    private static readonly List<Camera> s_Due = [];

    private readonly Painter m_Painter = new();
    private readonly DrawList m_DrawList = new();

    /// <summary>Raised after any camera's turn, following the <see cref="Component.OnPostRender"/> hooks on its node.</summary>
    public static event Action<Camera>? AnyRendered;

    /// <summary>
    /// Takes a turn now, enabled or not. The hooks run on both hosts, but without a window the screen is drawn only for
    /// <see cref="Screen.Capture()"/>.
    /// </summary>
    public void Render()
    {
        NotifyNode(static component => component.OnPreRender());
        if (Target is { } target)
        {
            DrawInto(target);
        }
        else if (RenderDevice.WindowCanvas is { } canvas)
        {
            var area = RenderDevice.WindowArea;
            var flip = Matrix4x4.CreateScale(area.Width, -area.Height, 1);
            Draw(canvas, flip * Matrix4x4.CreateTranslation(area.Left, area.Bottom, 0));
        }
        NotifyNode(static component => component.OnPostRender());
        foreach (var handler in Delegate.EnumerateInvocationList(AnyRendered))
            Log.Guard(this, handler);
    }

    internal static void RenderAll()
    {
        // A hook may enable and disable cameras.
        s_Due.Clear();
        s_Due.AddRange(s_Live);
        SortByOrder(s_Due);
        foreach (var camera in s_Due)
        {
            if (camera.IsLive)
                camera.Render();
        }
    }

    /// <summary>Draws what the screen's cameras see, without running their hooks.</summary>
    internal static void DrawScreenInto(RenderTarget target)
    {
        var cameras = s_Live.FindAll(camera => camera.Target is null);
        SortByOrder(cameras);
        target.Clear(Color.Black);
        foreach (var camera in cameras)
            camera.DrawInto(target);
    }

    private static void SortByOrder(List<Camera> cameras) =>
        CollectionsMarshal.AsSpan(cameras).Sort(static (a, b) => (a.Order, a.InstanceId).CompareTo((b.Order, b.InstanceId)));

    private void NotifyNode(Action<Component> hook)
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i].IsLive)
                Log.Guard(Node.Components[i], hook);
        }
    }

    private void DrawInto(RenderTarget target)
    {
        Draw(target.BeginDrawing(replacesAll: Clears), Matrix4x4.CreateScale(target.Width, target.Height, 1));
        target.EndDrawing();
    }

    private void Draw(SKCanvas canvas, in Matrix4x4 viewportToPixels)
    {
        if (Clears)
            canvas.Clear(Background.ToSkia());
        m_Painter.Begin(canvas, this, WorldToViewportMatrix * viewportToPixels);
        m_DrawList.Draw(m_Painter);
    }
}
