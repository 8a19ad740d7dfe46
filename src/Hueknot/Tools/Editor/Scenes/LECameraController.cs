using Hueknot.Rope.Scenes;

namespace Hueknot.Tools.Editor.Scenes;

/// <summary>The holder that carries the editor's camera from one board to the other.</summary>
public sealed class LECameraController : BaseSceneObjectController<LECameraController>
{
    public void SetPos(Vector3 pos) => Node.Position = pos;
}
