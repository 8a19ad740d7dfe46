/*
 * Turns the UI's pointer interfaces into delegate fields, so code elsewhere can react to a node
 * without a component class of its own. A caller asks the generic Get for a listener, which adds
 * one if the node has none, and then assigns its callbacks. Each interface method passes the event
 * on with the listener's own node, so one handler can serve many nodes. The sealed listeners
 * differ in the interfaces they implement, and that decides which events stop at the node.
 */
using System.Diagnostics.CodeAnalysis;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Controls;

/// <summary>A component that hands its node's pointer events to callbacks.</summary>
public abstract class PointerListener<T> : Component where T : PointerListener<T>, new()
{
    /// <summary>The node's listener, added when missing.</summary>
    [return: NotNullIfNotNull(nameof(node))]
    public static T? Get(Node? node) => node?.GetOrAdd<T>();
}

/// <summary>Takes every pointer event, so drags that begin on it do not reach a list around it.</summary>
public sealed class UIEventListener : PointerListener<UIEventListener>, IClickHandler, IPressHandler, IHoverHandler, IDragHandler
{
    /// <summary>
    /// A plain delegate field: "=" replaces the handlers already there, while "+=" keeps them. Get
    /// may return a listener that other code has set up.
    /// </summary>
    public Action<Node, PointerEvent>? onClick;
    /// <summary>
    /// The flag is true for the press and false for the release.
    /// </summary>
    public Action<Node, bool, PointerEvent>? onPress;
    public Action<Node, bool, PointerEvent>? onHover;
    /// <summary>
    /// Leaving the drag callbacks null does not let drags through, because implementing
    /// IDragHandler is what takes them. Inside a scrolling list, use one of the narrower listeners
    /// below.
    /// </summary>
    public Action<Node, PointerEvent>? onBeginDrag;
    public Action<Node, PointerEvent>? onDrag;
    public Action<Node, PointerEvent>? onEndDrag;

    public void OnClick(PointerEvent pointer) => onClick?.Invoke(Node, pointer);
    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(Node, true, pointer);
    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(Node, false, pointer);
    public void OnPointerEnter(PointerEvent pointer) => onHover?.Invoke(Node, true, pointer);
    public void OnPointerExit(PointerEvent pointer) => onHover?.Invoke(Node, false, pointer);
    public void OnDragBegin(PointerEvent pointer) => onBeginDrag?.Invoke(Node, pointer);
    public void OnDrag(PointerEvent pointer) => onDrag?.Invoke(Node, pointer);
    public void OnDragEnd(PointerEvent pointer) => onEndDrag?.Invoke(Node, pointer);
}

/// <summary>Takes only clicks.</summary>
public sealed class UIClickListener : PointerListener<UIClickListener>, IClickHandler
{
    public Action<Node, PointerEvent>? onClick;

    public void OnClick(PointerEvent pointer) => onClick?.Invoke(Node, pointer);
}

/// <summary>Takes only presses and releases.</summary>
public sealed class UIPressListener : PointerListener<UIPressListener>, IPressHandler
{
    public Action<Node, bool, PointerEvent>? onPress;

    public void OnPointerDown(PointerEvent pointer) => onPress?.Invoke(Node, true, pointer);
    public void OnPointerUp(PointerEvent pointer) => onPress?.Invoke(Node, false, pointer);
}
