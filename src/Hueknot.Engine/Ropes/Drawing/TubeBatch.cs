using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Hueknot.Engine.Ropes.Drawing;

/// <summary>
/// Draws tubes as short pieces from the farthest to the nearest, over their shadows on the board. Neighbouring pieces share
/// their corners exactly, so a tube has no seams and fades evenly.
/// </summary>
internal sealed class TubeBatch : IDisposable
{
    /// <summary>The pieces of each rounded end.</summary>
    private const int CapPieces = 4;

    /// <summary>In radii: half the width of a shadow on the board, and how far it falls from a tube that lies on it.</summary>
    private const float ShadowReach = 1.7f, ShadowThrow = 0.6f;

    private const float ThrowPerHeight = 0.15f;

    /// <summary>How far the shade that one tube casts on another reaches, in radii, and how dark it gets.</summary>
    private const float ShadeReach = 2.7f, ShadeDepth = 0.5f;

    private const float BehindAll = 100;
    private const float SheenDepth = 0.04f;

    private static readonly Vector2 s_ToLamp = new(-0.8f, 0.6f);

    private readonly TubeAtlas m_Atlas = new();
    private readonly SKPaint m_Paint = new();
    private readonly PieceMesh m_Mesh = new();
    private Vector3[] m_Points = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(ReadOnlySpan<Tube> tubes)
    {
        m_Atlas.Refresh(tubes);
        m_Paint.Shader = m_Atlas.Shader;
        int pieces = 0;
        foreach (ref readonly Tube tube in tubes)
            pieces += tube.PointCount - 1 + 2 * CapPieces + tube.Path.Length - 1;

        m_Mesh.Begin(pieces);
        for (int i = 0; i < tubes.Length; i++)
        {
            AddShadow(tubes[i]);
            AddTube(tubes, i);
        }

        m_Mesh.End();
    }

    /// <summary>Draws what was built last, in the tubes' own space.</summary>
    public void Draw(SKCanvas canvas) => m_Mesh.Draw(canvas, m_Paint);

    public void Dispose()
    {
        m_Mesh.Dispose();
        m_Paint.Dispose();
        m_Atlas.Dispose();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddShadow(in Tube tube)
    {
        ReadOnlySpan<Vector3> path = tube.Path.Span;
        Cut previous = default;
        for (int i = 0; i < path.Length; i++)
        {
            Vector2 half = SideAt(path, i, window: 2) * (tube.Radius * ShadowReach);
            Vector2 middle = Flat(path[i]) - s_ToLamp * (ShadowThrow * tube.Radius + ThrowPerHeight * MathF.Max(0, -path[i].Z));
            float paint = Scalar.Clamp01((i / (path.Length - 1f) - tube.Drained) * path.Length + 1);
            SKColor tint = Tint(1, i == 0 || i == path.Length - 1 ? 0 : tube.Opacity * float.Lerp(0.3f, 1, paint));
            var cut = new Cut(middle - half, middle + half, TubeAtlas.ShadowRow, tint, tint);
            if (i > 0)
                m_Mesh.Add(previous, cut, depth: float.MaxValue);
            previous = cut;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddTube(ReadOnlySpan<Tube> tubes, int index)
    {
        ref readonly Tube tube = ref tubes[index];
        if (m_Points.Length < tube.PointCount)
            m_Points = new Vector3[tube.PointCount];
        Span<Vector3> points = m_Points.AsSpan(0, tube.PointCount);
        tube.Trace(points);

        Cut previous = default;
        for (int step = -CapPieces, last = points.Length - 1; step <= last + CapPieces; step++)
        {
            int i = Math.Clamp(step, 0, last);
            float share = i / (float)last, sheen = float.SinPi(float.Lerp(tube.SheenStart, tube.SheenEnd, share));
            (float beyond, float width) = step == i ? (0, 1) : float.SinCosPi((step - i) / (2f * CapPieces));

            // A direction taken over whole segments keeps the inside of a sharp bend from folding over.
            Vector2 side = SideAt(points, i, window: 1 << tube.Smoothing);
            Vector2 middle = Flat(points[i]) + new Vector2(side.Y, -side.X) * (beyond * tube.Radius);
            Vector2 half = side * (width * tube.Radius * TubeAtlas.Reach);
            float depth = points[i].Z + (tube.IsBehindOthers ? BehindAll : 0);
            Vector2 light = LightAt(middle - half, middle + half, depth, tubes, index) * (1 - SheenDepth * sheen * sheen);
            var cut = new Cut(
                middle - half, middle + half, TubeAtlas.RowInBand(lampSide: Vector2.Dot(side, s_ToLamp)),
                Tint(light.X, tube.Opacity), Tint(light.Y, tube.Opacity));
            if (step > -CapPieces)
            {
                int band = TubeAtlas.FirstRow(index, isEmpty: tube.Drained > 0 && share <= tube.Drained);
                m_Mesh.Add(previous with { Row = band + previous.Row }, cut with { Row = band + cut.Row }, depth);
            }

            previous = cut;
        }
    }

    /// <summary>
    /// The light that other tubes leave to the two sides of a cut. Shadows drawn as pieces of their own would end in a hard
    /// line wherever two tubes change places in depth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector2 LightAt(Vector2 left, Vector2 right, float depth, ReadOnlySpan<Tube> tubes, int receiver)
    {
        Vector2 cover = Vector2.Zero;
        for (int index = 0; index < tubes.Length; index++)
        {
            if (index == receiver || tubes[index].IsBehindOthers)
                continue;

            float radius = tubes[index].Radius, reach = ShadeReach * radius, level = (left.Y + right.Y) / 2;
            foreach (Vector3 particle in tubes[index].Path.Span)
            {
                if (MathF.Abs(particle.Y - level) > reach + 2 * radius || particle.Z >= depth)
                    continue;

                Vector2 centre = Flat(particle) - s_ToLamp * (ShadowThrow * radius);
                var distances = new Vector2(Vector2.DistanceSquared(left, centre), Vector2.DistanceSquared(right, centre));
                Vector2 nearness = Vector2.MaxNative(Vector2.One - distances / (reach * reach), Vector2.Zero);
                float height = float.MinNative((depth - particle.Z) / (1.5f * radius), 1);
                cover += nearness * nearness * (height * tubes[index].Opacity);
            }
        }

        return Vector2.One - ShadeDepth * cover / (cover + new Vector2(0.6f));
    }

    /// <summary>The unit vector to the left of a path, as seen from the front.</summary>
    private static Vector2 SideAt(ReadOnlySpan<Vector3> path, int i, int window)
    {
        Vector2 along = Flat(path[Math.Min(i + window, path.Length - 1)] - path[Math.Max(i - window, 0)]);
        return along.LengthSquared() > 1e-10f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitX;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>Shade keeps more of its blue, like the shadows on the board.</summary>
    private static SKColor Tint(float light, float opacity) => new(
        (byte)(255 * light), (byte)(255 * light * (0.85f + 0.15f * light)), (byte)(255 * (0.2f + 0.8f * light)),
        (byte)(255 * Scalar.Clamp01(opacity)));
}
