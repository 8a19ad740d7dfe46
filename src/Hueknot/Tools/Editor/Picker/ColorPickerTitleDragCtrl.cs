using Hueknot.Engine.UI;

namespace Hueknot.Tools.Editor.Picker;

/// <summary>The title bar by which a panel is dragged.</summary>
public sealed class ColorPickerTitleDragCtrl : Component, IDragHandler
{
    /// <summary>Gives the node in whose space movements are measured; without it, that is the title's parent.</summary>
    public Func<Node?>? onGetDragParent;

    /// <summary>Told of each movement.</summary>
    public Action<Vector2>? onDrag;

    private Vector2 m_LastPos;

    public void OnDragBegin(PointerEvent pointer) => m_LastPos = PositionOf(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var pos = PositionOf(pointer);
        onDrag?.Invoke(pos - m_LastPos);
        m_LastPos = pos;
    }

    public void OnDragEnd(PointerEvent pointer) { }

    private Vector2 PositionOf(PointerEvent pointer) =>
        (onGetDragParent?.Invoke() ?? Node.Parent) is { } space ? pointer.PositionIn(space) : pointer.Position;
}
