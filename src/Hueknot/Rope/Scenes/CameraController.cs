using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;

namespace Hueknot.Rope.Scenes;

/// <summary>The holder that carries the rope camera from one scene to the other.</summary>
public sealed class CameraController : VantorSingleton<CameraController>
{
    public Camera mainCamera = null!;

    protected override bool ShouldAutoMarkDontDestroyOnLoad => false;

    public void SetPos(Vector3 pos) => Node.Position = pos;

    protected override void OnInit()
    {
    }
}
