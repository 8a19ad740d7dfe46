/*
 * Checks triangle geometry, copies it into arrays and turns it into a Skia vertex buffer the first
 * time it is drawn. MeshRenderer takes its bounds from the extent worked out in the constructor
 * and hands the mesh to Painter.DrawMesh, which asks for the buffer. The buffer is then reused
 * until the mesh is destroyed.
 */
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>Flat triangles that never change.</summary>
public sealed class Mesh : EngineObject
{
    private readonly Vector2[]? m_Uvs;
    private readonly Color[]? m_Colors;
    private SKVertices? m_SkiaVertices;

    /// <param name="triangles">Three vertex indices for each.</param>
    /// <param name="uvs">Without them, a vertex's position is its texture coordinate.</param>
    public Mesh(
        IEnumerable<Vector2> vertices, IEnumerable<int> triangles,
        IEnumerable<Vector2>? uvs = null, IEnumerable<Color>? colors = null)
    {
        (Vertices, Triangles, m_Uvs, m_Colors) = ([.. vertices], [.. triangles], uvs?.ToArray(), colors?.ToArray());
        int count = Vertices.Count;
        // SkiaVertices narrows each index to 16 bits without a check, so an index of 65536 would
        // silently become 0 if it got past here.
        if (count > ushort.MaxValue || Triangles.Count % 3 != 0 || Triangles.Any(index => index < 0 || index >= count))
            throw new ArgumentException("The triangles do not fit the vertices.", nameof(triangles));
        if ((m_Uvs?.Length ?? count) != count || (m_Colors?.Length ?? count) != count)
            throw new ArgumentException("Every vertex needs its texture coordinate and colour.", nameof(vertices));
        // Aggregate without a seed throws on an empty sequence, so an empty mesh keeps a default
        // extent.
        if (count > 0)
            Extent = Rect.FromCorners(Vertices.Aggregate(Vector2.Min), Vertices.Aggregate(Vector2.Max));
    }

    public IReadOnlyList<Vector2> Vertices { get; }

    public IReadOnlyList<int> Triangles { get; }

    public Rect Extent { get; }

    internal SKVertices SkiaVertices => m_SkiaVertices ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. Vertices.Select(SkiaConversions.ToSkia)],
        m_Uvs?.Select(SkiaConversions.ToSkia).ToArray(),
        m_Colors?.Select(SkiaConversions.ToSkia).ToArray(),
        [.. Triangles.Select(index => (ushort)index)]);

    /// <summary>A rectangle around the origin, with texture coordinates from 0 to 1.</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        // The corners serve as texture coordinates too. With width 2, corner (1, 0) lands at (1,
        // -0.5).
        return new Mesh(corners.Select(uv => (uv - new Vector2(0.5f)) * new Vector2(width, height)), [0, 1, 2, 0, 2, 3], corners);
    }

    protected override void ReleaseResources() => m_SkiaVertices?.Dispose();
}
