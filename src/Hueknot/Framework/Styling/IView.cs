namespace Hueknot.Framework.Styling;

/// <summary>
/// A component that brings its own tree: a part of a window, or a list item. See <see cref="WidgetKit.View{T}()"/>.
/// </summary>
public interface IView
{
    /// <summary>Builds the node that the component will stand on, and wires the component's fields.</summary>
    Node Layout();
}
