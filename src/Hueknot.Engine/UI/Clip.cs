using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>Hides whatever of its descendants lies outside its rectangle, from the eye and from the pointer.</summary>
/// <remarks>The graphic on its own node is not cut, and neither is a nested canvas with its own order.</remarks>
public sealed class Clip : Component
{
    private static readonly SKRoundRect s_Shape = new();

    /// <summary>Rounds the corners of what is seen.</summary>
    public float Radius { get; set; }

    internal static Clip? On(Node node) => node.Get<Clip>() is { Enabled: true } clip ? clip : null;

    internal void Apply(Painter painter)
    {
        var area = Node.Rect.Bounds;
        painter.SetSpace(Node.LocalToWorld);
        if (Radius <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            painter.Canvas.ClipRect(area.ToSkia());
            return;
        }
        s_Shape.SetRect(area.ToSkia(), Radius, Radius);
        painter.Canvas.ClipRoundRect(s_Shape, antialias: true);
    }
}
