using Hueknot.Engine.UI;

namespace Hueknot.Screens.Level.Hammer;

/// <summary>Reports where the graphic on its node is clicked.</summary>
public sealed class MaskTarget : Component, IClickHandler
{
    public Action<PointerEvent>? clickHandle;

    public NodeRect rectTransform => Node.Rect;

    public void OnClick(PointerEvent pointer) => clickHandle?.Invoke(pointer);
}
