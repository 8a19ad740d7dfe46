using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Fitting;

/// <summary>Stands beside the camera that draws the UI: it announces each drawing, and can divert it into a texture.</summary>
public sealed class UICamera : Component
{
    private static readonly ShaderProperty s_PostprocessTexture = "_UIPostprocessTex";

    private RenderTarget? m_CameraRT;

    /// <summary>The last one created.</summary>
    public static UICamera? Current { get; private set; }

    public event Action<UICamera>? onPreRenderCallback;

    /// <summary>Raised after each drawing while <see cref="usePostprocessRT"/> is on.</summary>
    public event Action<RenderTarget>? onPostprocessCallback;

    public Camera currentCamera => field ??= Node.Get<Camera>()!;

    /// <summary>The UI is drawn into a texture, which shaders see as "_UIPostprocessTex", and not onto the screen.</summary>
    public bool usePostprocessRT
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (!value)
                StopDiverting();
        }
    }

    protected override void OnCreate() => Current = this;

    protected override void OnPreRender()
    {
        onPreRenderCallback?.Invoke(this);
        if (usePostprocessRT)
            currentCamera.Target = m_CameraRT ??= new RenderTarget(Screen.Width, Screen.Height);
    }

    protected override void OnPostRender()
    {
        if (!usePostprocessRT || m_CameraRT == null)
            return;
        onPostprocessCallback?.Invoke(m_CameraRT);
        Material.Globals.Set(s_PostprocessTexture, m_CameraRT);
    }

    protected override void OnDestroy()
    {
        StopDiverting();
        m_CameraRT?.DestroyNow();
    }

    private void StopDiverting()
    {
        if (m_CameraRT == null)
            return;
        Material.Globals.Set(s_PostprocessTexture, null);
        if (currentCamera.Target == m_CameraRT)
            currentCamera.Target = null;
    }
}
