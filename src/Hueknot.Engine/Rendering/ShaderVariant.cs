/*
 * Compiles the SkSL text of a ShaderCode and describes what the result needs as two arrays,
 * Uniforms and Samplers. ShaderBinding resolves a value for each entry, in the same order, and
 * passes them to CreateShader. The Skia containers for uniforms and children are kept and refilled
 * on each call.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <param name="Length">The number of floats; zero for an int.</param>
/// <param name="SizeOf">The texture whose size in pixels it receives, if it is named after one.</param>
internal readonly record struct ShaderUniform(string Name, ShaderProperty Property, int Length, ShaderProperty? SizeOf);

internal readonly record struct ShaderSampler(string Name, ShaderProperty Property, bool IsRaw);

/// <summary>A shader compiled for one set of keywords and one pass.</summary>
internal sealed partial class ShaderVariant
{
    private readonly SKRuntimeEffect m_Effect;
    private readonly SKRuntimeEffectUniforms m_Uniforms;
    private readonly SKRuntimeEffectChildren m_Children;

    /// <exception cref="FormatException">The code does not compile.</exception>
    public ShaderVariant(ShaderCode code)
    {
        // A failed compile yields null and the error text; the FormatException is what Shader
        // catches and logs.
        m_Effect = SKRuntimeEffect.CreateShader(code.Text, out string errors) ?? throw new FormatException(errors);
        m_Uniforms = new SKRuntimeEffectUniforms(m_Effect);
        m_Children = new SKRuntimeEffectChildren(m_Effect);
        Samplers = [.. m_Effect.Children.Select(name => new ShaderSampler(name, name, code.RawTextures.Contains(name)))];
        // MeasuredBy reads m_Effect, so the effect has to exist by now.
        Uniforms =
            [.. m_Effect.Uniforms.Select(name => new ShaderUniform(name, name, LengthOf(name, code.Text), MeasuredBy(name)))];
        Blend = code.Blend;
        TakesTint = Uniforms.Any(uniform => uniform.Property == ShaderProperty.Tint);
    }

    public ShaderUniform[] Uniforms { get; }

    public ShaderSampler[] Samplers { get; }

    public BlendMode? Blend { get; }

    public bool TakesTint { get; }

    /// <summary>
    /// Both arrays must run parallel to Uniforms and Samplers, since entries are matched by index.
    /// </summary>
    public SKShader CreateShader(Vector4[] values, SKShader[] samplers)
    {
        for (int i = 0; i < values.Length; i++)
        {
            // Views one Vector4 as its four floats, of which a float3 takes the first three.
            ReadOnlySpan<float> floats = MemoryMarshal.Cast<Vector4, float>(values.AsSpan(i, 1));
            if (Uniforms[i].Length == 0)
                m_Uniforms.Add(Uniforms[i].Name, (int)floats[0]);
            else if (Uniforms[i].Length == 1)
                m_Uniforms.Add(Uniforms[i].Name, floats[0]);
            else
                m_Uniforms.Add(Uniforms[i].Name, floats[..Uniforms[i].Length]);
        }
        for (int i = 0; i < samplers.Length; i++)
            m_Children.Add(Samplers[i].Name, samplers[i]);
        return m_Effect.ToShader(m_Uniforms, m_Children);
    }

    /// <summary>
    /// Finds the type by searching the code text for the declaration. The last digit gives the
    /// length: half4 gives 4, plain float 1, and int the marker 0. Matrices and arrays do not match
    /// the pattern, so they end in the exception and the variant fails like any other compile
    /// error.
    /// </summary>
    private static int LengthOf(string name, string code)
    {
        foreach (Match declaration in Declaration().Matches(code))
        {
            if (!declaration.Groups["names"].Value.Split(',', StringSplitOptions.TrimEntries).Contains(name))
                continue;
            string type = declaration.Groups["type"].Value;
            return type == "int" ? 0 : char.IsDigit(type[^1]) ? type[^1] - '0' : 1;
        }
        throw new FormatException($"Uniform {name} must be an int, a float or a vector of floats.");
    }

    [GeneratedRegex(@"\buniform\s+(?<type>int|(?:float|half)[234]?)\s+(?<names>[\w\s,]+);")]
    private static partial Regex Declaration();

    /// <summary>
    /// _MaskTex_Size measures _MaskTex only if the shader declares that child; otherwise this is
    /// null and the uniform is read from the material like any other.
    /// </summary>
    private ShaderProperty? MeasuredBy(string uniform) =>
        m_Effect.Children.FirstOrDefault(name => uniform == name + "_Size") is { } texture
            ? new ShaderProperty(texture)
            : default(ShaderProperty?);
}
