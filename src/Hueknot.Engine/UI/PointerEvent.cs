using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

/// <summary>
/// The pointer as the handlers see it. Positions are logical screen pixels, y up. One instance is reused: do not keep it.
/// </summary>
public sealed class PointerEvent
{
    /// <summary>Tells fingers apart. The mouse is finger 0.</summary>
    public int Id { get; set; }

    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Notches that the wheel turned; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The camera that shows what was pressed or, between presses, what is under the pointer.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The node of the topmost graphic under the pointer.</summary>
    public Node? Over { get; set; }

    /// <summary>
    /// How far the pointer must move before a press becomes a drag; <see cref="IDragHandler.OnDragPrepare"/> may change it.
    /// </summary>
    public float DragThreshold { get; set; }

    /// <summary>Where the pointer is in a node's own space.</summary>
    public Vector2 PositionIn(Node node) => node.ScreenToLocal(Position, Camera);
}

// An event goes to the nearest node, from the graphic that was hit upwards, with an enabled component that handles it.

/// <summary>
/// The release goes to whoever got the press, wherever it happens, and comes early if a drag takes the pointer away.
/// </summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same handler. It follows <see cref="IPressHandler.OnPointerUp"/>.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, these reach every ancestor of the graphic.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>A drag that begins on something else inside the handler's node cancels that press and its click.</summary>
public interface IDragHandler
{
    /// <summary>A press has landed that may become a drag.</summary>
    void OnDragPrepare(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Takes the mouse wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
