namespace Hueknot.Engine.Animation.Particles;

/// <summary>A value that each particle draws at random. Written as a pair, or as one number for all.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
