using Hueknot.Engine.Animation;
using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>Fills its node's rectangle on the canvas above it, and catches the pointer there however transparent it is.</summary>
/// <remarks>A subclass from outside the engine draws nothing: it is a touch area.</remarks>
public abstract class Graphic : Component, ITinted
{
    private Color m_TintFrom = Color.White;
    private Color m_TintTo = Color.White;
    private double m_TintStart;
    private float m_TintSeconds;

    public Color Color { get; set; } = Color.White;

    /// <summary>Shared, not owned. Text and boxes have no texture: each of their colours passes through it as a tint.</summary>
    public Material? Material { get => field.OrNull(); set; }

    public bool CatchesPointer { get; set; } = true;

    /// <summary>A factor on all its colours, by which a control shows its state.</summary>
    public Color Tint =>
        m_TintSeconds > 0
            ? Color.Lerp(m_TintFrom, m_TintTo, (float)(Clock.PreciseRealTime - m_TintStart) / m_TintSeconds)
            : m_TintTo;

    public Canvas? Canvas => Node.GetInParent<Canvas>();

    /// <summary>Takes <see cref="Tint"/> to a new value on the real clock.</summary>
    public void FadeTint(Color tint, float seconds) =>
        (m_TintFrom, m_TintTo, m_TintStart, m_TintSeconds) = (Tint, tint, Clock.PreciseRealTime, seconds);

    /// <summary>Asked about points inside the rectangle; false lets the pointer through to what lies beneath.</summary>
    public virtual bool HitTest(Vector2 screenPoint, Camera? camera) => true;

    internal virtual void Draw(in GraphicContext context)
    {
    }
}

/// <summary>What a graphic draws with. The canvas is in the node's local space, y up, and is restored afterwards.</summary>
internal readonly struct GraphicContext(Painter painter, Graphic graphic, float groupAlpha)
{
    private readonly Color m_Shade = graphic.Tint * Color.White.WithAlpha(graphic.Color.A * groupAlpha);

    public Painter Painter => painter;

    public SKCanvas Canvas => painter.Canvas;

    /// <summary>The graphic's colour, times its state's tint and the alpha of its groups.</summary>
    public Color Tint => graphic.Color.WithAlpha(1) * m_Shade;

    /// <summary>One of the graphic's flat colours as it is to be drawn: through the material, tinted and faded.</summary>
    public Color Shade(Color color) => (graphic.Material?.Recolor(color) ?? color) * m_Shade;
}
