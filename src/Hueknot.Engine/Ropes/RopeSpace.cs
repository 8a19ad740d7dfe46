using System.Runtime.InteropServices;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes.Drawing;
using Hueknot.Engine.Ropes.Simulation;

namespace Hueknot.Engine.Ropes;

/// <summary>
/// Simulates the ropes under its node together, in the node's local space, once the frame has moved their anchors. It also
/// draws them, since ropes that wind round each other cannot be drawn one by one: its layer and order are theirs.
/// </summary>
public sealed class RopeSpace : Drawable
{
    private readonly List<RopeBody> m_Bodies = [];
    private List<Tube> m_Tubes = [], m_BuiltTubes = [];
    private TubeBatch? m_Batch;
    private int m_BuiltVersion;

    public RopeSolver Solver { get; } = new();

    internal void Add(RopeBody body, RopeStrand strand)
    {
        m_Bodies.Add(body);
        Solver.Add(strand);
    }

    internal void Remove(RopeBody body, RopeStrand strand)
    {
        m_Bodies.Remove(body);
        Solver.Remove(strand);
    }

    internal override void Draw(Painter painter)
    {
        m_Tubes.Clear();
        for (int i = 0; i < m_Bodies.Count; i++)
        {
            if (m_Bodies[i].Node.Get<RopeRenderer>() is { IsLive: true } renderer)
                m_Tubes.Add(renderer.Describe(Solver.Strands[i], m_Bodies[i].Length));
        }

        Span<Tube> tubes = CollectionsMarshal.AsSpan(m_Tubes);
        if (m_BuiltVersion != Solver.Version || !tubes.SequenceEqual(CollectionsMarshal.AsSpan(m_BuiltTubes)))
        {
            (m_Batch ??= new TubeBatch()).Build(tubes);
            (m_BuiltVersion, m_BuiltTubes, m_Tubes) = (Solver.Version, m_Tubes, m_BuiltTubes);
        }

        m_Batch?.Draw(painter.Canvas);
    }

    protected internal override void OnLateUpdate()
    {
        foreach (RopeBody body in m_Bodies)
            body.FollowAnchors();
        Solver.Advance(Clock.Delta);
    }

    protected internal override void OnDestroy() => m_Batch?.Dispose();
}
