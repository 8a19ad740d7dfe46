/*
 * Once a frame, Run finds the graphic under the pointer, copies the pointer's state into one
 * shared event, and sends hover messages first, then at most one of press, release or drag, then
 * the wheel. A press picks its target nodes by walking up from that graphic and keeps them in
 * static fields, so later frames go to the same nodes wherever the pointer moves. A drag can drop
 * the click and press targets early, and the release clears what is left.
 */
using Hueknot.Engine.Input;

namespace Hueknot.Engine.UI;

/// <summary>Turns the pointer's state into events for the canvases, once a frame before the updates.</summary>
public static class PointerRouter
{
    private const float DragThreshold = 10;

    private static readonly PointerEvent s_Event = new();
    private static readonly List<Node> s_Hovered = [];
    private static Node? s_Pressed;
    private static Node? s_Clickable;
    private static Node? s_Draggable;
    private static bool s_IsDragging;

    /// <summary>Whether a graphic caught the pointer when this frame began, even if a handler has removed it since.</summary>
    public static bool IsOverUI => s_Event.Over is not null;

    internal static void Run()
    {
        var graphic = Canvas.Pick(Pointer.Position);
        s_Event.Position = Pointer.Position;
        s_Event.Delta = Pointer.Delta;
        s_Event.Wheel = Pointer.Scroll.Y;
        s_Event.Over = graphic?.Node;
        // The camera is held from press to release, so that a drag which leaves its graphic still
        // converts positions as it did at the press.
        if (Pointer.Phase is TouchPhase.None or TouchPhase.Began)
            s_Event.Camera = graphic?.Canvas?.PointerCamera;

        Hover(s_Event.Over);
        if (Pointer.WentDown())
            Press();
        else if (Pointer.WentUp())
            Release();
        else if (Pointer.Phase == TouchPhase.Moved)
            Drag();
        if (s_Event.Wheel != 0)
            Send<IWheelHandler>(FindHandler<IWheelHandler>(s_Event.Over), static handler => handler.OnWheel(s_Event));
    }

    private static void Hover(Node? over)
    {
        // Goes backwards because RemoveAt shifts the entries after it.
        for (int i = s_Hovered.Count - 1; i >= 0; i--)
        {
            var node = s_Hovered[i];
            if (over is not null && over.IsUnder(node))
                continue;
            s_Hovered.RemoveAt(i);
            Send<IHoverHandler>(node, static handler => handler.OnPointerExit(s_Event));
        }

        for (var node = over; node is not null; node = node.Parent)
        {
            if (s_Hovered.Contains(node))
                continue;
            s_Hovered.Add(node);
            Send<IHoverHandler>(node, static handler => handler.OnPointerEnter(s_Event));
        }
    }

    private static void Press()
    {
        var over = s_Event.Over;
        s_Event.PressPosition = s_Event.Position;
        // Set anew on each press, before OnDragPrepare, so a handler's change lasts for that press
        // only.
        s_Event.DragThreshold = DragThreshold;
        s_Pressed = FindHandler<IPressHandler>(over);
        s_Clickable = FindHandler<IClickHandler>(over);
        s_Draggable = FindHandler<IDragHandler>(over);
        Log.Guard(over?.GetInParent<Control>(), static control => Control.Focused = control);
        Send<IPressHandler>(s_Pressed, static handler => handler.OnPointerDown(s_Event));
        Send<IDragHandler>(s_Draggable, static handler => handler.OnDragPrepare(s_Event));
    }

    private static void Drag()
    {
        if (s_Draggable is null)
            return;
        if (!s_IsDragging)
        {
            // With a threshold of 10, a move of (6, 7) is about 9.2 and waits; (6, 8) is exactly
            // 10 and begins the drag.
            if (Vector2.Distance(s_Event.Position, s_Event.PressPosition) < s_Event.DragThreshold)
                return;
            s_IsDragging = true;
            Send<IDragHandler>(s_Draggable, static handler => handler.OnDragBegin(s_Event));
            // The click survives a drag only if the same node handles both.
            if (s_Clickable != s_Draggable)
                s_Clickable = null;
            if (s_Pressed != s_Draggable)
                EndPress();
        }
        Send<IDragHandler>(s_Draggable, static handler => handler.OnDrag(s_Event));
    }

    private static void Release()
    {
        // Two nulls also match, but Send does nothing for a null node. After a drag has cleared
        // the click target, a release over a clickable node does not match.
        bool clicks = FindHandler<IClickHandler>(s_Event.Over) == s_Clickable;
        EndPress();
        if (clicks)
            Send<IClickHandler>(s_Clickable, static handler => handler.OnClick(s_Event));
        if (s_IsDragging)
            Send<IDragHandler>(s_Draggable, static handler => handler.OnDragEnd(s_Event));
        s_Clickable = s_Draggable = null;
        s_IsDragging = false;
    }

    private static void EndPress()
    {
        // After a drag has ended the press, the node is null and the release sends no second
        // OnPointerUp.
        Send<IPressHandler>(s_Pressed, static handler => handler.OnPointerUp(s_Event));
        s_Pressed = null;
    }

    private static Node? FindHandler<T>(Node? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsLive: true } and T)
                    return node;
            }
        }
        return null;
    }

    private static void Send<T>(Node? node, Action<T> message) where T : class
    {
        for (int i = 0; i < node?.Components.Count; i++)
        {
            // Liveness is checked just before each call, so a component disabled by an earlier
            // handler is passed over.
            if (node.Components[i] is T handler and Component { IsLive: true })
                Log.Guard(handler, message);
        }
    }
}
