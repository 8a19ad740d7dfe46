using Hueknot.Engine.Ropes.Simulation;

namespace Hueknot.Engine.Ropes;

/// <summary>What a rope is made from: its build, and the particles it starts with, in its node's local space.</summary>
public sealed record RopeBlueprint
{
    private const int ParticlesAtFullResolution = 36;
    private const float RadiusPerThickness = 0.8f;

    public float Thickness { get; init; } = 0.3f;

    /// <summary>1 is the number of particles that the simulator is tuned for.</summary>
    public float Resolution { get; init; } = 1;

    /// <summary>Ropes that share a phase other than 0 pass through each other.</summary>
    public int Phase { get; init; }

    /// <summary>The length of the path it was generated along. Other particles do not change it.</summary>
    public float Length { get; init; }

    /// <summary>From the start to the end; empty until it is generated.</summary>
    public Vector3[] Positions { get; init; } = [];

    public Vector3[] Velocities { get; init; } = [];

    public float Radius => Thickness * RadiusPerThickness;

    public int ParticleCount => Math.Max(RopeStrand.MinParticles, (int)MathF.Round(ParticlesAtFullResolution * Resolution));

    /// <summary>A rope of this build that lies still and straight between two points.</summary>
    public RopeBlueprint Generate(Vector3 start, Vector3 end) => this with
    {
        Length = Vector3.Distance(start, end),
        Positions = RopeStrand.Line(start, end, ParticleCount),
        Velocities = new Vector3[ParticleCount],
    };
}
