/*
 * Each override calls the base handling and then raises the matching event with the same pointer.
 * A subclass that overrides one of these methods must call its base, or both the handling and the
 * event are lost.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Lists;

/// <summary>A scroll area that reports its drags, after it has handled them.</summary>
public class MyScrollRect : ScrollArea
{
    public event Action<PointerEvent>? onBeginDrag;
    public event Action<PointerEvent>? onDrag;
    public event Action<PointerEvent>? onEndDrag;

    public override void OnDragBegin(PointerEvent pointer)
    {
        base.OnDragBegin(pointer);
        onBeginDrag?.Invoke(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        onDrag?.Invoke(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        onEndDrag?.Invoke(pointer);
    }
}
