using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Effects;

namespace Hueknot.Framework.Styling;

/// <summary>
/// The builders from which every window is laid out, for <c>using static</c>. Each answers a node, centred in its parent unless
/// it says otherwise, and wires the field given as <c>out</c>; <see cref="NodeModifiers"/> place and size it.
/// </summary>
/// <example><code>
/// Card(width: 840, height: 860,
///     Ribbon(out lb_title),
///     CloseButton(out btn_close),
///     Label(out lb_message).At(y: -60),
///     GoButton(out btn_continue, Icons.Video).At(y: -190));
/// </code></example>
public static partial class WidgetKit
{
    /// <summary>An invisible node that fills its parent.</summary>
    public static Node Group(params ReadOnlySpan<Node> children) => Widget("Group", 0, 0).Stretch().Holding(children);

    /// <summary>An invisible node of this size.</summary>
    public static Node Group(float width, float height, params ReadOnlySpan<Node> children) =>
        Widget("Group", width, height).Holding(children);

    /// <summary>Lines up its active children from left to right, and is as large as they are together.</summary>
    public static Node Row(float spacing, params ReadOnlySpan<Node> children) =>
        Stack("Row", StackDirection.Horizontal, spacing).Holding(children);

    /// <summary>Lines up its active children from top to bottom, and is as large as they are together.</summary>
    public static Node Column(float spacing, params ReadOnlySpan<Node> children) =>
        Stack("Column", StackDirection.Vertical, spacing).Holding(children);

    /// <summary>An invisible sheet over its parent that stops the pointer.</summary>
    public static Node TouchArea() => Group().Named("TouchArea").With(new EmptyImage());

    /// <summary>A sprite at its own size.</summary>
    public static Node Art(Sprite sprite) =>
        Widget(sprite.Name, sprite.Size.X, sprite.Size.Y).With(new Image { Sprite = sprite, CatchesPointer = false });

    /// <summary>A sprite as large as fits a square.</summary>
    public static Node Icon(Sprite? sprite, float size = 96) =>
        Widget("Icon", size, size).With(new Image { Sprite = sprite, KeepAspect = true, CatchesPointer = false });

    /// <summary>A view's tree, with the view on its root. As a method group it is the template of a list's items.</summary>
    public static Node View<T>() where T : Component, IView, new() => View(out T _);

    /// <inheritdoc cref="View{T}()"/>
    public static Node View<T>(out T view) where T : Component, IView, new() => View(out view, new T());

    /// <summary>For a view whose layout depends on how it was constructed.</summary>
    public static Node View<T>(out T view, T instance) where T : Component, IView =>
        instance.Layout().Named(typeof(T).Name).With(instance, out view);

    private static Node Widget(string name, float width, float height) =>
        new Node(name) { Layer = Layers.UI }.Sized(width, height);

    private static Node Stack(string name, StackDirection direction, float spacing) =>
        Widget(name, 0, 0).With(new StackLayout { Direction = direction, Spacing = spacing }).Fit();
}
