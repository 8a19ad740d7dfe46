using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes.Drawing;
using Hueknot.Engine.Ropes.Simulation;

namespace Hueknot.Engine.Ropes;

/// <summary>Shows the <see cref="RopeBody"/> on its node as a lit tube, while both are enabled.</summary>
public sealed class RopeRenderer : Component
{
    public const int MaxSmoothing = 3;

    public static readonly ShaderProperty ColorProperty = "_Color";

    /// <summary>The light on the side that faces away from the lamp.</summary>
    public static readonly ShaderProperty AmbientProperty = "_AmbientColor";

    /// <summary>The share of the tube, from its start, that the paint has run out of.</summary>
    public static readonly ShaderProperty DrainedProperty = "_H";

    public static readonly ShaderProperty OpacityProperty = "_AlphaFactor";

    /// <summary>1 is a dark outline, 3.5 a white one.</summary>
    public static readonly ShaderProperty EdgeProperty = "_OutterEdgeColorMultiplier";

    private static readonly Material s_Plain = CreateMaterial();

    /// <summary>One made by <see cref="CreateMaterial"/>, or a clone of one. Shared, not owned.</summary>
    public Material? Material { get; set; }

    public RopeSection Section { get; set; } = RopeSection.Tube;

    /// <summary>x narrows the glint; y is the number of waves of sheen in the rope, or in each unit of its length.</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;

    /// <summary>Whether <see cref="UvScale"/> counts for the whole rope.</summary>
    public bool NormalizeV { get; set; } = true;

    /// <summary>Where the sheen is fixed, from 0 at the start to 1 at the end.</summary>
    public float UvAnchor { get; set; }

    /// <summary>Changes the drawn width only.</summary>
    public float ThicknessScale { get; set; } = 1;

    /// <summary>How many times the corners between particles are cut.</summary>
    public int Smoothing { get; set => field = Math.Clamp(value, 0, MaxSmoothing); } = 2;

    /// <summary>A material for a full, opaque, white rope.</summary>
    public static Material CreateMaterial()
    {
        var material = new Material { Name = "Rope" };
        material.Set(ColorProperty, Color.White);
        material.Set(AmbientProperty, new Color(0.2f, 0.2f, 0.2f));
        material.Set(DrainedProperty, 0);
        material.Set(OpacityProperty, 1);
        material.Set(EdgeProperty, 1);
        return material;
    }

    internal Tube Describe(RopeStrand strand, float length)
    {
        Material material = Material.OrNull() ?? s_Plain;
        var look = new TubeLook(
            Section, material.GetColor(ColorProperty), material.GetColor(AmbientProperty),
            material.GetFloat(EdgeProperty), UvScale.X);
        float waves = UvScale.Y * (NormalizeV ? 1 : length);
        return new Tube(
            strand.Points, strand.Radius * ThicknessScale, Smoothing, look,
            material.GetFloat(DrainedProperty), material.GetFloat(OpacityProperty), -UvAnchor * waves, (1 - UvAnchor) * waves)
        {
            IsBehindOthers = strand.IsSetAside,
        };
    }
}
