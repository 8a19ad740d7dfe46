using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Session;

// The picture lies centred on the controller's node, with grid point (0, 0) at its bottom left. Without one, all is zero.
public sealed partial class PaintController
{
    private PictureFrame? Frame => m_PaintTextureData is { } picture ? new PictureFrame(Node, m_RendererSize, picture) : null;

    public Vector3 GridPosToLocalPos(int gx, int gy) => Frame?.ToLocal(gx, gy) ?? default;

    public Vector3 GridPosToWorldPos(int gx, int gy) => Frame?.ToWorld(gx, gy) ?? default;

    public Vector2 GridPosToScreenPos(int gx, int gy) => Camera.Main?.WorldToScreen(GridPosToWorldPos(gx, gy)) ?? default;

    /// <summary>The point of the picture's plane that the main camera shows there.</summary>
    public Vector3 ScreenPosToWorldPos(Vector2 screenPos) =>
        Camera.Main is { } camera && camera.ScreenRay(screenPos).HitsPlaneZ(Node.Position.Z, out Vector3 point) ? point : default;

    public float GridLengthToWorldLength(float length) =>
        m_PaintTextureData is { } picture ? m_RendererSize.X * Node.LocalScale.X / picture.width * length : 0;

    public Rect GridBoundsToWorldBounds(RoomBounds bounds) => Frame?.ToWorld(bounds) ?? default;
}
