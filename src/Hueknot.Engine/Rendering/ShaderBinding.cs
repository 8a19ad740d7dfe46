/*
 * Turns a material's current values into the Skia shader of one variant. Refresh resolves each
 * uniform and sampler, compares it with what the last call stored, and rebuilds only after a
 * difference. The binding owns the shader it returns, and a later Refresh may dispose it.
 */
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>
/// A Skia shader together with the values it was made from, so that it is made again only when one of them differs.
/// </summary>
internal sealed class ShaderBinding(ShaderVariant variant) : IDisposable
{
    private readonly Vector4[] m_Values = new Vector4[variant.Uniforms.Length];
    private readonly SKShader[] m_Samplers = new SKShader[variant.Samplers.Length];
    private SKShader? m_Shader;

    public SKShader Refresh(Material material, Texture? main, Color tint)
    {
        bool changed = false;
        for (int i = 0; i < m_Values.Length; i++)
        {
            var value = ValueOf(variant.Uniforms[i], material, main, tint);
            changed |= !value.Equals(m_Values[i]);
            m_Values[i] = value;
        }
        for (int i = 0; i < m_Samplers.Length; i++)
        {
            var sampler = TextureOf(variant.Samplers[i].Property, material, main).Sampler(variant.Samplers[i].IsRaw);
            // Samplers are compared by reference, so a different sampler object forces a rebuild.
            changed |= sampler != m_Samplers[i];
            m_Samplers[i] = sampler;
        }
        // Dispose only drops the old shader and the binding stays usable: the line below builds
        // whenever none is held, which also covers a first call where nothing differed from the
        // zeroed arrays.
        if (changed)
            Dispose();
        return m_Shader ??= variant.CreateShader(m_Values, m_Samplers);
    }

    public void Dispose()
    {
        m_Shader?.Dispose();
        m_Shader = null;
    }

    private static Vector4 ValueOf(in ShaderUniform uniform, Material material, Texture? main, Color tint)
    {
        if (uniform.Property == ShaderProperty.Tint)
            return tint.ToVector();
        if (uniform.Property == ShaderProperty.Time)
            return new Vector4(Clock.Time, 0, 0, 0);
        if (uniform.SizeOf is not { } measured)
            return material.Resolve(uniform.Property);
        var texture = TextureOf(measured, material, main);
        return new Vector4(texture.Width, texture.Height, 0, 0);
    }

    /// <summary>
    /// Falls back to white, so neither a sampler nor a size uniform meets null.
    /// </summary>
    private static Texture TextureOf(ShaderProperty property, Material material, Texture? main) =>
        (property == ShaderProperty.MainTexture ? main : null)
        ?? material.GetTexture(property) ?? Material.Globals.GetTexture(property) ?? Texture.White;
}
