using Hueknot.Engine.UI;

namespace Hueknot.Tools.Editor.Picker;

/// <summary>A rectangle in which a press or a drag picks a point, which a marker shows. Points run from 0 to 1, y up.</summary>
public abstract class PickArea : Component, IPressHandler, IDragHandler
{
    public NodeRect indicator = null!;
    public Action? onColorDragEnd;

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnPointerUp(PointerEvent pointer) { }

    public void OnDragBegin(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var area = Node.Rect.Bounds;
        OnPick(Vector2.Clamp((pointer.PositionIn(Node) - area.Min) / area.Size, Vector2.Zero, Vector2.One));
    }

    public void OnDragEnd(PointerEvent pointer) => onColorDragEnd?.Invoke();

    protected abstract void OnPick(Vector2 point);

    protected void MoveIndicator(Vector2 point) => indicator.AnchoredPosition = (point - new Vector2(0.5f)) * Node.Rect.Size;
}
