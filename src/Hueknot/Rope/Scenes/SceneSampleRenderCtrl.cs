using Hueknot.Engine.Physics;
using Hueknot.Engine.Rendering;

namespace Hueknot.Rope.Scenes;

/// <summary>Holds the target for a thumbnail of the play area. Thumbnails are switched off, so it stays empty.</summary>
public sealed class SceneSampleRenderCtrl : Component
{
    private const int kWidth = 700;

    public Camera renderCam = null!;

    private RenderTarget? m_SceneSampleRT;

    public Texture? GetTexture() => m_SceneSampleRT;

    public void Render(int levelID)
    {
    }

    public void InitRT_IfNeed()
    {
        if (m_SceneSampleRT is not null)
            return;
        var area = SceneController.Instance.guideMaskAreaObj.Get<BoxCollider>()!.Bounds.Extents;
        m_SceneSampleRT = new RenderTarget(kWidth, Scalar.FloorToInt(kWidth / (area.X / area.Y))) { Name = "SceneSampleRT" };
        renderCam.Target = m_SceneSampleRT;
    }

    protected override void OnDestroy() => m_SceneSampleRT?.DestroyNow();
}
