/*
 * Turns pairs of cuts into one Skia mesh in which nearer pieces paint over deeper ones. Begin
 * sizes the arrays, Add fills the next slot, and End sorts and builds the mesh that Draw uses
 * until the next End. Corners stay in the order they were added; only the indices follow depth.
 */
using SkiaSharp;

namespace Hueknot.Engine.Ropes.Drawing;

/// <summary>A line across a tube or a shadow, which shows one row of the <see cref="TubeAtlas"/> from left to right.</summary>
internal readonly record struct Cut(Vector2 Left, Vector2 Right, float Row, SKColor LeftTint, SKColor RightTint);

/// <summary>Four-cornered pieces that are drawn in one call, the deepest first.</summary>
internal sealed class PieceMesh : IDisposable
{
    private SKPoint[] m_Corners = [], m_Texels = [];
    private SKColor[] m_Tints = [];
    private float[] m_Nearness = [];
    private ushort[] m_Order = [], m_Indices = [];
    private int m_Count;
    private SKVertices? m_Vertices;

    /// <summary>Exactly <paramref name="pieces"/> must be added before <see cref="End"/>.</summary>
    public void Begin(int pieces)
    {
        m_Count = 0;
        // The arrays must fit the count exactly, because End sorts and indexes their whole length.
        if (pieces == m_Order.Length)
            return;

        (m_Corners, m_Texels, m_Tints) = (new SKPoint[4 * pieces], new SKPoint[4 * pieces], new SKColor[4 * pieces]);
        (m_Nearness, m_Order, m_Indices) = (new float[pieces], new ushort[pieces], new ushort[6 * pieces]);
    }

    /// <summary>
    /// Depth is negated so that the ascending sort in End puts the largest first.
    /// </summary>
    public void Add(in Cut from, in Cut to, float depth)
    {
        (m_Nearness[m_Count], m_Order[m_Count]) = (-depth, (ushort)m_Count);
        SetCorners(4 * m_Count, from);
        SetCorners(4 * m_Count + 2, to);
        m_Count++;
    }

    public void End()
    {
        Array.Sort(m_Nearness, m_Order);
        ReadOnlySpan<ushort> twoTriangles = [0, 1, 2, 2, 1, 3];
        // Index 8 is corner 2 of the second-deepest piece: if m_Order[1] is 5, that gives 4 * 5 +
        // 2 = 22. A ushort reaches the corners of at most 16384 pieces.
        for (int i = 0; i < m_Indices.Length; i++)
            m_Indices[i] = (ushort)(4 * m_Order[i / 6] + twoTriangles[i % 6]);

        m_Vertices?.Dispose();
        m_Vertices = m_Count == 0 ? null : SKVertices.CreateCopy(SKVertexMode.Triangles, m_Corners, m_Texels, m_Tints, m_Indices);
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // Modulate multiplies the paint's shader colours by the tints.
        if (m_Vertices is not null)
            canvas.DrawVertices(m_Vertices, SKBlendMode.Modulate, paint);
    }

    public void Dispose() => m_Vertices?.Dispose();

    private void SetCorners(int first, in Cut cut)
    {
        (m_Corners[first], m_Corners[first + 1]) = (new SKPoint(cut.Left.X, cut.Left.Y), new SKPoint(cut.Right.X, cut.Right.Y));
        (m_Texels[first], m_Texels[first + 1]) = (new SKPoint(0, cut.Row), new SKPoint(TubeAtlas.Width, cut.Row));
        (m_Tints[first], m_Tints[first + 1]) = (cut.LeftTint, cut.RightTint);
    }
}
