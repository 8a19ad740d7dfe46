namespace Hueknot.Engine.Ropes;

/// <summary>The cross-section of a rope, as far as light shows it.</summary>
/// <param name="Gloss">The strength of the glint along the rope, from 0 to 1.</param>
/// <param name="EdgeWidth">The share of the radius that the outline takes.</param>
public sealed record RopeSection(float Gloss = 0.8f, float EdgeWidth = 0.15f)
{
    public static RopeSection Tube { get; } = new();
}
