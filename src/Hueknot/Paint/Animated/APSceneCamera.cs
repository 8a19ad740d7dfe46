/*
 * Films the nodes on one layer into a single square texture and publishes it as a global for
 * shaders to read. Build makes the camera node with its veil child, and the camera stays off until
 * StartRendering; RenderScene films one frame on request. Both create the texture if it is
 * missing, and Release frees it until one of them runs again.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.Animated;

/// <summary>
/// Films the animated scene into the texture that picture shaders read. Its alpha says where the scene is revealed.
/// </summary>
public sealed class APSceneCamera : Component
{
    private const int kSize = 1024;
    private const string kGlobalTexture = "_APSceneRT";

    private Camera m_Camera = null!;
    private RenderTarget? m_RenderRT;
    private bool m_IsRendering;

    public static Node Build()
    {
        // Drawn over the whole scene and under the areas' masks.
        var material = new Material(Shader.Find(APAreaMark.kMaskShader));
        material.SetKeyword("VEIL", true);
        Node veil = new Node("Veil") { Layer = Layers.Named(APDefine.kAPLayerName) }.With(new MeshRenderer
        {
            Mesh = Mesh.Quad(100, 100),
            Material = material,
            SortingLayer = APDefine.kAPSortingLayerName,
            SortingOrder = -1,
        });

        // A half height of 5 on a square target shows 10 by 10 world units, so the veil's 100 by
        // 100 covers the view wherever its centre is.
        return new Node("APSceneCamera", veil)
            .With(new Camera { HalfHeight = 5, Mask = Layers.Mask(APDefine.kAPLayerName), Background = Color.White, Order = -10 })
            .With(new APSceneCamera());
    }

    public void StartRendering()
    {
        EnsureTarget();
        m_Camera.Enabled = true;
    }

    public void StopRendering() => m_Camera.Enabled = false;

    /// <summary>Films one frame, now.</summary>
    public void RenderScene()
    {
        // Turns away a call made while Render is still running.
        if (m_IsRendering)
            return;
        m_IsRendering = true;
        EnsureTarget();
        m_Camera.Render();
        m_IsRendering = false;
    }

    public void Release()
    {
        StopRendering();
        m_RenderRT?.DestroyNow();
        // The camera and the global must let go of the destroyed texture too; the null field makes
        // EnsureTarget create a new one.
        m_Camera.Target = m_RenderRT = null;
        Material.Globals.Set(kGlobalTexture, null);
    }

    protected override void OnCreate()
    {
        m_Camera = Node.Get<Camera>()!;
        StopRendering();
    }

    protected override void OnDestroy() => Release();

    private void EnsureTarget()
    {
        m_Camera.Target = m_RenderRT ??= new RenderTarget(kSize, kSize) { Name = "APSceneRT" };
        Material.Globals.Set(kGlobalTexture, m_RenderRT);
    }
}
