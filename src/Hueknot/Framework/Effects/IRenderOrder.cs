namespace Hueknot.Framework.Effects;

/// <summary>
/// Something in a window, other than a canvas, that the window manager gives a sorting order among the canvases.
/// </summary>
public interface IRenderOrder
{
    int sortingOrder { get; set; }
}
