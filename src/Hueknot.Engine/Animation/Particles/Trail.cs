using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.Animation.Particles;

/// <summary>A streak through the places its node has been, tapering to nothing at its old end.</summary>
public sealed class Trail : Drawable
{
    private readonly List<(Vector2 Place, double Time)> m_Points = [];

    /// <summary>How long a place stays part of it.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>At the node, in world units.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>At the node.</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public void Clear() => m_Points.Clear();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected internal override void OnLateUpdate()
    {
        while (m_Points.Count > 0 && AgeOf(0) >= 1)
            m_Points.RemoveAt(0);
        if (m_Points.Count == 0 || m_Points[^1].Place != Node.Position.XY())
            m_Points.Add((Node.Position.XY(), Clock.PreciseTime));
    }

    internal override void Draw(Painter painter)
    {
        painter.SetSpace(Matrix4x4.Identity);
        for (int i = 1; i < m_Points.Count; i++)
        {
            var brush = Painter.Brush(null, Color.Lerp(StartColor, EndColor, AgeOf(i)), Material);
            (brush.StrokeWidth, brush.StrokeCap) = (Width * (1 - AgeOf(i)), SKStrokeCap.Round);
            painter.Canvas.DrawLine(m_Points[i - 1].Place.ToSkia(), m_Points[i].Place.ToSkia(), brush);
        }
    }

    private float AgeOf(int point) => (float)(Clock.PreciseTime - m_Points[point].Time) / Seconds;
}
