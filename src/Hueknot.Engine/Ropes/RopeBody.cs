using Hueknot.Engine.Ropes.Simulation;

namespace Hueknot.Engine.Ropes;

/// <summary>A rope in the <see cref="RopeSpace"/> above its node. While disabled it is still and touches nothing.</summary>
public sealed class RopeBody : Component
{
    private RopeStrand? m_Strand;
    private bool m_IsSimulated;

    /// <summary>Null until the rope has a blueprint.</summary>
    public RopeSpace? Space { get; private set; }

    /// <summary>Setting it restarts the rope from the blueprint's particles, and takes its length.</summary>
    public RopeBlueprint? Blueprint
    {
        get;
        set
        {
            if (value is not null && value.Positions.Length != value.Velocities.Length)
                throw new ArgumentException("A blueprint needs a velocity for each position.");

            SetSimulated(false);
            field = value;
            m_Strand = value is null ? null : CreateStrand(value);
            Length = value?.Length ?? 0;
            SetSimulated(IsLive);
        }
    }

    /// <summary>The rope's own length. Changing it pays rope out or takes it in.</summary>
    public float Length
    {
        get;
        set
        {
            field = value;
            RefreshRestLength();
        }
    }

    /// <summary>The share of its length that the rope tries to shrink to; below 1 it is taut.</summary>
    public float StretchScale
    {
        get;
        set
        {
            field = value;
            RefreshRestLength();
        }
    } = 1;

    /// <summary>The node that carries the first particle. Without one the particle stays where it is.</summary>
    public Node? StartAnchor { get; set; }

    /// <summary>The node that carries the last particle.</summary>
    public Node? EndAnchor { get; set; }

    /// <summary>From the start to the end, in the local space of <see cref="Space"/>; empty without a blueprint.</summary>
    public ReadOnlySpan<Vector3> Particles => m_Strand is null ? [] : m_Strand.Positions;

    /// <summary>Takes <see cref="Particles"/> to world space.</summary>
    public Matrix4x4 ParticlesToWorld => Space?.Node.LocalToWorld ?? Matrix4x4.Identity;

    /// <summary>From now on the other ropes do not feel this one, and are drawn over it.</summary>
    public void SetAside()
    {
        if (m_Strand is not null)
            Space!.Solver.SetAside(m_Strand);
    }

    /// <summary>The rope's blueprint with the particles as they are now.</summary>
    public RopeBlueprint SaveState()
    {
        if (Blueprint is null || m_Strand is not { } strand)
            throw new InvalidOperationException($"{this} has no blueprint.");

        Matrix4x4 toLocal = Between(Space!.Node, Node);
        IEnumerable<int> particles = Enumerable.Range(0, strand.Count);
        return Blueprint with
        {
            Length = Length,
            Positions = [.. particles.Select(i => Vector3.Transform(strand.Positions[i], toLocal))],
            Velocities = [.. particles.Select(i => Vector3.TransformNormal(strand.GetVelocity(i), toLocal))],
        };
    }

    internal void FollowAnchors()
    {
        if (StartAnchor.IsAlive())
            m_Strand!.StartTarget = Space!.Node.ToLocal(StartAnchor.Position);
        if (EndAnchor.IsAlive())
            m_Strand!.EndTarget = Space!.Node.ToLocal(EndAnchor.Position);
    }

    protected internal override void OnEnable() => SetSimulated(true);

    protected internal override void OnDisable() => SetSimulated(false);

    private static Matrix4x4 Between(Node from, Node to) =>
        Matrix4x4.Invert(to.LocalToWorld, out Matrix4x4 fromWorld) ? from.LocalToWorld * fromWorld : Matrix4x4.Identity;

    private RopeStrand CreateStrand(RopeBlueprint blueprint)
    {
        Space = Node.GetInParent<RopeSpace>() ?? throw new InvalidOperationException($"{this} is not under a rope space.");
        Matrix4x4 toSpace = Between(Node, Space.Node);
        Vector3[] positions = Array.ConvertAll(blueprint.Positions, position => Vector3.Transform(position, toSpace));
        var strand = new RopeStrand(positions, blueprint.Radius, blueprint.Length) { Phase = blueprint.Phase };
        for (int i = 0; i < strand.Count; i++)
            strand.SetVelocity(i, Vector3.TransformNormal(blueprint.Velocities[i], toSpace));
        return strand;
    }

    private void RefreshRestLength()
    {
        m_Strand?.RestLength = Length * StretchScale;
        Space?.Solver.Wake();
    }

    private void SetSimulated(bool simulated)
    {
        if (m_Strand is null || simulated == m_IsSimulated)
            return;

        m_IsSimulated = simulated;
        if (simulated)
            Space!.Add(this, m_Strand);
        else
            Space!.Remove(this, m_Strand);
    }
}
