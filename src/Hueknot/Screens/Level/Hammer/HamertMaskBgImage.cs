using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>An image with a clear window. Windows are (left, bottom, right, top) in shares of the image.</summary>
public sealed class HamertMaskBgImage : Image
{
    public static readonly Vector4 WholeImage = new(0, 0, 1, 1);

    private static readonly ShaderProperty s_NewClipRect = "_NewClipRect";

    private NodeRect? maskTarget;

    /// <param name="target">Shares this image's parent, and is anchored at its centre.</param>
    public void Init(NodeRect? target)
    {
        maskTarget = target;
        Material = new Material(Shader.Find("Game/UI/CustomClip2")) { Name = "CustomClip2" };
        Material.Set("_Aspect", Node.Rect.Height / Node.Rect.Width);
    }

    public void UpdateMaskMaskRect(Vector4 rect) => Material?.Set(s_NewClipRect, rect);

    /// <summary>The window that the target now covers.</summary>
    public Vector4 GetNewClipRect()
    {
        if (maskTarget is null)
            return WholeImage;
        Vector2 size = Node.Rect.Size;
        Vector2 low = (maskTarget.Node.LocalPosition.XY() + (size - maskTarget.Size) / 2) / size;
        Vector2 high = low + maskTarget.Size / size;
        return new Vector4(low.X, low.Y, high.X, high.Y);
    }

    protected override void OnDestroy() => Material?.Destroy();
}
